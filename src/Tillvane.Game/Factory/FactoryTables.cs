/*
 * Turns the factory's XML tables into the lists that FactoryScenesController.Build stores. Each
 * reader opens its table, walks the entries and picks fields by index through Elements and Attrs,
 * so reordering attributes in the XML changes their meaning. Row order matters too: the registry
 * finds products and machine kinds by list index, not by searching for an id. A row with too few
 * parts throws and ends the read.
 */
using System.Globalization;
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Factory;

/// <summary>
/// Reads the three factory tables. Entries are the children of the document element's first child,
/// and attributes count by position, not by name.
/// </summary>
public static class FactoryTables
{
    public const string ProductPath = "Factory/XMLFile/ProductInfomation";
    public const string MachinePath = "Factory/XMLFile/MachineInformation";
    public const string PositionPath = "Factory/XMLFile/MachinePosition";

    /// <summary>
    /// Row n must hold the product with id FirstId + n, since ProductOf subtracts FirstId and
    /// indexes this list. The id is read but not checked against the row.
    /// </summary>
    public static List<ProductInfomation> ReadProducts()
    {
        var list = new List<ProductInfomation>();
        foreach (var entry in Entries(new ReadXML(ProductPath, 0)))
        {
            var parts = Elements(entry);
            if (parts.Count < 2) throw XmlValues.Fail(entry, null, "needs a recipe and an info element");
            // The recipe's attributes all become numbers in their written order; their names are
            // ignored.
            var p = new ProductInfomation { listIDMaterial = Attrs(parts[0]).Select(a => Int(parts[0], a)).ToList() };
            var info = Attrs(parts[1]);
            if (info.Count < 6) throw XmlValues.Fail(parts[1], null, "needs id, name, time, store price, market price and level");
            p.IDProduct = Int(parts[1], info[0]);
            p.productionName = info[1].Value;
            p.productionTime = Float(parts[1], info[2]);
            p.productionCostShop = Int(parts[1], info[3]);
            p.productionCostMarket = Int(parts[1], info[4]);
            p.levelMachineUnlock = Int(parts[1], info[5]);
            list.Add(p);
        }
        return list;
    }

    /// <summary>
    /// Builds new objects at each call, so the shop's price cut in Build starts from the table's
    /// price and does not add up over missions.
    /// </summary>
    public static List<MachineInfomation> ReadMachines()
    {
        var list = new List<MachineInfomation>();
        foreach (var entry in Entries(new ReadXML(MachinePath, 0)))
        {
            var parts = Elements(entry);
            if (parts.Count < 3) throw XmlValues.Fail(entry, null, "needs info, products and failure ratios");
            var info = Attrs(parts[0]);
            if (info.Count < 4) throw XmlValues.Fail(parts[0], null, "needs id, two names and a price");
            list.Add(new MachineInfomation
            {
                IDMachine = Int(parts[0], info[0]),
                machineNameVie = info[1].Value,
                machineNameEng = info[2].Value,
                machineCost = Int(parts[0], info[3]),
                listProductOfMachine = Attrs(parts[1]).Select(a => Int(parts[1], a)).ToList(),
                listRationFail = Attrs(parts[2]).Select(a => Int(parts[2], a)).ToList(),
            });
        }
        return list;
    }

    /// <summary>Positions by [kind − 1][position − 1], and the missions with the factory tutorial.</summary>
    public static (List<List<PositionMachine>> Positions, List<int> TutorialMissions) ReadPositions()
    {
        var xml = new ReadXML(PositionPath, 0);
        var positions = new List<List<PositionMachine>>();
        foreach (var kind in Entries(xml))
        {
            var row = new List<PositionMachine>();
            foreach (var at in Elements(kind))
            {
                var a = Attrs(at);
                if (a.Count < 3) throw XmlValues.Fail(at, null, "needs a name, x and y");
                // The name a[0] must be present to keep the indexes right, but it is not read. The
                // third element of the first kind lands in positions[0][2].
                row.Add(new PositionMachine(Float(at, a[1]), Float(at, a[2])));
            }
            positions.Add(row);
        }
        var tutorial = new List<int>();
        // The mission list is the second element of the document. Without it the list stays empty
        // and no mission gets the factory tutorial.
        var second = Elements(xml.xmlDoc.DocumentElement!).Skip(1).FirstOrDefault();
        if (second != null)
            foreach (var m in Elements(second))
                if (Attrs(m) is { Count: > 0 } a) tutorial.Add(Int(m, a[0]));
        return (positions, tutorial);
    }

    /// <summary>
    /// Comments and whitespace nodes are dropped, so they do not shift the counting.
    /// </summary>
    private static IEnumerable<XmlElement> Entries(ReadXML xml) => xml.xmlNodeList.OfType<XmlElement>();

    private static List<XmlElement> Elements(XmlNode node) => node.ChildNodes.OfType<XmlElement>().ToList();

    private static List<XmlAttribute> Attrs(XmlNode node) => node.Attributes?.Cast<XmlAttribute>().ToList() ?? new();

    private static int Int(XmlNode node, XmlAttribute a) => XmlValues.ParseInt(a.Value, node, a.Name);

    /// <summary>
    /// The invariant culture makes "0.5" read the same on a system that writes decimals with a
    /// comma.
    /// </summary>
    private static float Float(XmlNode node, XmlAttribute a) =>
        float.TryParse(a.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw XmlValues.Fail(node, a.Name, $"'{a.Value}' is not a number");
}
