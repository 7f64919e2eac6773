using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>Start values and the money / customer-star targets of a mission.</summary>
public class TargetCommon : ItemAbstract
{
    public int startMoney;
    public int targetMoney;
    public int maxTime;
    public int maxCustomer = 100;
    public int targetCustomerRate;
    public List<int> itemsInShop = new();
    /// <summary>1 farm, 2 factory, 3 store.</summary>
    public int startScene = 1;

    public override int getTarget() => typeShow != 0 ? targetMoney : targetCustomerRate;

    public override int getType() => 0;

    public void Readxml(XmlNode node)
    {
        startMoney = XmlValues.Int(node, "startMoney");
        if (startMoney < 0) throw XmlValues.Fail(node, "startMoney", $"start money {startMoney} is negative");
        currentNumber = startMoney;
        targetMoney = XmlValues.IntOr(node, "targetMoney", 0);
        // Without days the clock never runs and the mission never ends.
        maxTime = XmlValues.Int(node, "timeMission");
        if (maxTime < 1) throw XmlValues.Fail(node, "timeMission", $"a mission of {maxTime} days never ends; it needs 1 day or more");
        targetCustomerRate = XmlValues.IntOr(node, "targetCustomerRate", 0);
        maxCustomer = XmlValues.IntOr(node, "maxCustomer", maxCustomer);
        var items = XmlValues.TextOrNull(node, "item");
        if (items != null) getListItem(items, node);
        startScene = XmlValues.IntOr(node, "startScreen", 1);
    }

    /// <summary>Appends the "-"-separated 16-bit ids of <paramref name="text"/> to <see cref="itemsInShop"/>.</summary>
    public void getListItem(string text) => getListItem(text, null);

    private void getListItem(string text, XmlNode? node)
    {
        foreach (var piece in XmlValues.Pieces(text))
            itemsInShop.Add(XmlValues.ParseShort(piece, node, "item"));
    }
}
