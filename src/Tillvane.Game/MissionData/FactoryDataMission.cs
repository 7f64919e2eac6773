using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>The factory section of a mission; itself the "products made in all" target.</summary>
public class FactoryDataMission : ItemAbstract
{
    public PositionUnLockInData positionUnlock = new(0, 0);
    /// <summary>Sorted by machine id; <see cref="ItemAbstract.index"/> keeps the file position.</summary>
    public List<MachineInData> machinedatas = new();
    public int targetProducts;

    public override int getTarget() => typeShow != 0 ? targetProducts : 0;

    public override int getType() => 0;

    public void getDataFromXML(XmlNode factoryNode)
    {
        // The open-position count is the first attribute by position, whatever it is called.
        var attrs = factoryNode.Attributes;
        if (attrs == null || attrs.Count == 0)
            throw XmlValues.Fail(factoryNode, null, "needs a first attribute with the machine positions open at the start");
        var first = attrs[0];
        int begin = XmlValues.ParseShort(first.Value, factoryNode, first.Name);

        positionUnlock = new PositionUnLockInData(begin, XmlValues.ShortOr(factoryNode, "targetPosition", 0))
        {
            isCanBreak = XmlValues.BoolOr(factoryNode, "fail", false),
        };
        targetProducts = XmlValues.ShortOr(factoryNode, "targetProductions", targetProducts);

        var machines = new List<MachineInData>();
        foreach (var child in XmlValues.Children(factoryNode))
        {
            var m = new MachineInData(MissionIds.Machine(XmlValues.Short(child, "id"), child))
            {
                targetNumber = XmlValues.ShortOr(child, "targetNumber", 0),
                startLevel = XmlValues.ShortOr(child, "startLevel", 1),
                targetLevel = XmlValues.ShortOr(child, "targetLevel", 1),
                maxLevel = XmlValues.ShortOr(child, "maxLevel", 1),
                startNumber = XmlValues.ShortOr(child, "startNumber", 0),
                index = machines.Count,
            };
            m.currentLevel = m.startLevel;
            m.currentNumber = m.startNumber;
            m.maxLevel = Math.Max(m.maxLevel, m.targetLevel);
            machines.Add(m);
        }
        // Stable, so two entries of one kind keep their file order.
        machinedatas = Common.ShortSort.By(machines, m => m.iDMachine);
    }
}
