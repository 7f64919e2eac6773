/*
 * Parses the numbered mission XML embedded in the game assembly and answers typed questions about
 * it for the content tests. All loads the missions on first use and keeps them in number order,
 * and Get indexes into that list. The section properties return live XElements, and the id lists
 * are built from them afresh on each access through Int.
 */
using System.Xml.Linq;

namespace Tillvane.Game.Tests.Content;

/// <summary>One shipped mission file read straight from the game's embedded resources, with small typed lookups.</summary>
internal sealed class MissionFile
{
    public const int Count = 100;

    /// <summary>
    /// Lazy runs the loading once and shares the result between tests, so the elements must be
    /// treated as read-only. One missing or malformed file makes every use of All throw.
    /// </summary>
    private static readonly Lazy<MissionFile[]> all = new(() => Enumerable.Range(1, Count).Select(Load).ToArray());

    public static IReadOnlyList<MissionFile> All => all.Value;

    public static MissionFile Get(int number) => All[number - 1];

    public int Number { get; }
    public XElement Root { get; }

    private MissionFile(int number, XElement root) => (Number, Root) = (number, root);

    public static string ResourceName(int number) => $"Mission/DataMission{number}.xml";

    public static MissionFile Load(int number)
    {
        using var stream = typeof(TillvaneGame).Assembly.GetManifestResourceStream(ResourceName(number))
            ?? throw new FileNotFoundException($"resource {ResourceName(number)} is missing");
        return new MissionFile(number, XDocument.Load(stream).Root!);
    }

    public XElement Target => Root.Element("Target")!;
    public XElement Farm => Root.Element("Farm")!;
    public XElement Factory => Root.Element("Factory")!;
    public XElement Shop => Root.Element("Shop")!;
    public XElement City => Root.Element("City")!;

    public IEnumerable<XElement> Plots => Farm.Elements("Field");
    /// <summary>
    /// Whatever under Farm is neither a plot nor a harvest entry counts as a breed, so a new kind
    /// of child element would show up here.
    /// </summary>
    public IEnumerable<XElement> Breeds => Farm.Elements().Where(e => e.Name != "Field" && e.Name != "Harvest");
    public IEnumerable<XElement> Machines => Factory.Elements();
    public IEnumerable<XElement> Products => Shop.Elements("Product");
    /// <summary>
    /// The gift is found by not being a Product; with several such elements the last wins, and with
    /// none this is null.
    /// </summary>
    public XElement? GiftItem => Shop.Elements().LastOrDefault(e => e.Name != "Product");
    public IEnumerable<XElement> NewItems => Root.Element("NewItem")?.Elements() ?? [];

    public List<int> BreedIds => Breeds.Select(e => Int(e, "id")).ToList();
    public List<int> MachineKinds => Machines.Select(e => Int(e, "id")).ToList();
    public List<int> ProductIds => Products.Select(e => Int(e, "id")).ToList();
    public List<int> PlotKinds => Plots.Select(e => Int(e, "id")).ToList();

    public XElement? Building(int id) => City.Elements().FirstOrDefault(e => Int(e, "id") == id);
    public bool IsOpen(int building) => Building(building) != null;
    public IEnumerable<XElement> Staff => Building(0)?.Elements() ?? [];
    /// <summary>
    /// A closed building gives an empty list, the same as an open one with no children.
    /// </summary>
    public List<int> Offered(int building) => Building(building)?.Elements().Select(e => Int(e, "id")).ToList() ?? [];

    public int StartScreen => Int(Target, "startScreen", 1);
    public int TargetMoney => Int(Target, "targetMoney");
    public bool GiftInUse => GiftItem != null && Bool(GiftItem, "startNumber");

    /// <summary>
    /// An absent attribute gives the fallback, but one that is present and not a whole number
    /// throws.
    /// </summary>
    public static int Int(XElement e, string name, int missing = 0) =>
        e.Attribute(name) is { } a ? int.Parse(a.Value.Trim(), System.Globalization.CultureInfo.InvariantCulture) : missing;

    public static bool Bool(XElement e, string name) => e.Attribute(name) is { } a && bool.Parse(a.Value.Trim());
}
