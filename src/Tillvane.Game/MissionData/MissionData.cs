using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>
/// The loaded mission definition, shared by every scene. The target records double as the live
/// progress counters, so each load builds them fresh.
/// </summary>
public static class MissionData
{
    public const string PathPrefix = "Mission/DataMission";

    public static TargetCommon targetCommon = new();
    public static StarMission starMission = new();
    public static FarmDataMission farmDataMission = new();
    public static FactoryDataMission factoryDataMission = new();
    public static ShopDataMission shopDataMission = new();
    public static TownDataMission townDataMission = new();
    public static List<NewItem> itemsInNew = new();
    public static string tip_en = "";
    public static string tip_vi = "";
    private static ReadXML? readXML;

    public static string PathOf(int mission) => PathPrefix + mission;

    /// <summary>
    /// Loads mission <paramref name="level"/>; below 1 nothing changes. A broken file raises
    /// <see cref="MissionDataException"/> and leaves the previously loaded mission untouched.
    /// </summary>
    public static void READ_XML(int level)
    {
        if (level < 1) return;
        var xml = new ReadXML(PathOf(level), -1);
        var root = xml.xmlDoc.DocumentElement!;
        if (root.Name != "Missions")
            throw XmlValues.Fail(root, null, "the root element must be Missions");

        var target = new TargetCommon();
        target.Readxml(Required(xml, "Target"));
        var farm = new FarmDataMission();
        farm.getDataFromXML(Required(xml, "Farm"));
        var factory = new FactoryDataMission();
        factory.getDataFromXML(Required(xml, "Factory"));
        var shop = new ShopDataMission();
        shop.getDataFromXML(Required(xml, "Shop"));
        var town = new TownDataMission();
        town.GetDataFromXML(Required(xml, "City"));

        string en = "", vi = "";
        if (xml.getDataByName("Tip") is { } tip)
        {
            vi = XmlValues.TextOrNull(tip, "text") ?? vi;
            en = XmlValues.TextOrNull(tip, "text1") ?? en;
        }

        var star = new StarMission();
        if (xml.getDataByName("Star") is { } starNode) star.Readxml(starNode);

        var news = new List<NewItem>();
        if (xml.getDataByName("NewItem") is { } newNode)
            foreach (var child in XmlValues.Children(newNode))
            {
                var item = new NewItem();
                item.Readxml(child);
                news.Add(item);
            }

        // Commit only a complete load, so a bad file never leaves a half-built mission behind.
        readXML = xml;
        targetCommon = target;
        farmDataMission = farm;
        factoryDataMission = factory;
        shopDataMission = shop;
        townDataMission = town;
        tip_en = en;
        tip_vi = vi;
        starMission = star;
        itemsInNew = news;
    }

    private static XmlNode Required(ReadXML xml, string name) =>
        xml.getDataByName(name) ?? throw new MissionDataException(xml.ResourcePath, "Missions", null, $"required element '{name}' is missing");
}
