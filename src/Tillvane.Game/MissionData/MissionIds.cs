namespace Tillvane.Game.Missions;

/// <summary>The ids and levels the game's tables know; a mission file naming others is rejected when read.</summary>
public static class MissionIds
{
    public const int FirstBreed = 1, LastBreed = 9;
    public const int FirstMachine = 1, LastMachine = 4;
    public const int FirstProduct = 7, LastProduct = 22;
    public const int FirstPlotLevel = 1, LastPlotLevel = 4;

    /// <summary>Fails naming the file, element and attribute when <paramref name="value"/> lies outside [first, last].</summary>
    internal static int Check(int value, int first, int last, string what, System.Xml.XmlNode node, string attr)
    {
        if (value >= first && value <= last) return value;
        throw XmlValues.Fail(node, attr, $"{what} {value} does not exist (the game has {what}s {first}–{last})");
    }

    internal static int Breed(int id, System.Xml.XmlNode node, string attr = "id") => Check(id, FirstBreed, LastBreed, "breed", node, attr);
    internal static int Machine(int id, System.Xml.XmlNode node, string attr = "id") => Check(id, FirstMachine, LastMachine, "machine", node, attr);
    internal static int Product(int id, System.Xml.XmlNode node, string attr) => Check(id, FirstProduct, LastProduct, "product", node, attr);

    internal static int PlotLevel(int level, System.Xml.XmlNode node, string attr)
    {
        if (level >= FirstPlotLevel && level <= LastPlotLevel) return level;
        throw XmlValues.Fail(node, attr, $"plot level {level} is outside {FirstPlotLevel}–{LastPlotLevel}");
    }
}
