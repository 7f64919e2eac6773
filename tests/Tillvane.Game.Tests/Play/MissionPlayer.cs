using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Factory;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Play;

/// <summary>
/// Plays a running mission as a player does, through taps on named objects and fixed frame steps,
/// and keeps a tally of what the taps did: money paid on the farm, yields harvested, products ordered.
/// </summary>
internal sealed class MissionPlayer(HeadlessHost host)
{
    public const string Plots = "Farm/Plots/";
    public const string Money = "CommonObject/FrameObject/Fr_dollar/LbDollar";

    public int Spent { get; private set; }
    public int[] Harvested { get; } = new int[9];
    /// <summary>Orders the machines took, by stock position (product id − 7).</summary>
    public int[] Ordered { get; } = new int[16];

    public HeadlessHost Host => host;

    /// <summary>Closes the new-items announcement the mission opens with.</summary>
    public void CloseNewItems()
    {
        string ok = "CommonObject/" + CommonObjectScript.NewItemsPopupName + "/Body/Btn_OK";
        Assert.True(host.StepUntil(() => host.Find(ok) is { ActiveInHierarchy: true }, 120), "no new-items announcement");
        host.StepSeconds(0.5f);
        host.Tap(ok);
        Assert.True(host.StepUntil(() => !CommonObjectScript.Current!.isOpennew, 120));
    }

    /// <summary>Taps a cell, reads the price on slot <paramref name="slot"/> of its item frame and taps it.</summary>
    public void Plant(int cell, int slot)
    {
        host.Tap(Plots + PlantControlScript.CellPrefix + cell);
        host.Step(20);
        string item = Plots + "KhungItem/Item" + slot;
        int price = int.Parse(host.Text(item + "/Price"), CultureInfo.InvariantCulture);
        int before = CommonObjectScript.dollar;
        host.Tap(item);
        host.Step();
        Assert.True(FarmCenterScript.Current!.IsOccupied(cell), $"cell {cell} was not planted; money {CommonObjectScript.dollar} popup {CommonObjectScript.isViewPoppup} new {CommonObjectScript.Current?.isOpennew} log {string.Join(" / ", Log.Recent.TakeLast(6))}");
        Assert.Equal(before - price, CommonObjectScript.dollar);
        Spent += price;
    }

    /// <summary>Waits until the cell is ripe and taps it.</summary>
    public void Harvest(int cell)
    {
        var farm = FarmCenterScript.Current!;
        Assert.True(host.StepUntil(() => farm.IsRipe(cell), 60 * 40), $"cell {cell} did not ripen");
        var unit = farm.listDatas[cell];
        int breed = unit.idBreed, yield = unit.Yield;
        int before = CommonObjectScript.arrayMaterials[breed - 1];
        host.Tap(Plots + PlantControlScript.CellPrefix + cell);
        host.Step(5);
        Assert.Equal(before + yield, CommonObjectScript.arrayMaterials[breed - 1]);
        Harvested[breed - 1] += yield;
    }

    /// <summary>Taps a scene's button on the display and waits until the scene stands.</summary>
    public void GoTo(string button, string scene)
    {
        host.Tap("CommonObject/" + button);
        Assert.True(host.StepUntil(() => host.SceneName == scene && !MissionStart.IsLoading, 600), $"{button} did not open {scene}");
        host.Step(5);
    }

    /// <summary>Opens the popup of the machine on <paramref name="position"/> and taps product slot <paramref name="slot"/> <paramref name="times"/> times.</summary>
    public void Order(int position, int slot, int times)
    {
        string machine = FactoryLayout.MachineName(position);
        host.Tap(machine);
        host.Step(15);
        for (int i = 0; i < times; i++)
        {
            var m = MachineController.OnPosition(position)!;
            int queued = m.IDProductQueue.Count;
            host.Tap($"{machine}/{FactoryLayout.PopupName}/Button{slot}");
            host.Step(5);
            Assert.Equal(queued + 1, m.IDProductQueue.Count);
            Ordered[m.IDProductQueue.Last().IDProduct - ProductInfo.FirstId]++;
        }
        host.Tap(machine);
        host.Step(15);
    }

    /// <summary>Products still in the machines' queues, by stock position.</summary>
    public static int[] Queued()
    {
        var q = new int[16];
        foreach (var m in MachineController.All())
            foreach (var p in m.IDProductQueue) q[p.IDProduct - ProductInfo.FirstId]++;
        return q;
    }

    /// <summary>What the store has paid so far: its sales at the shelf prices.</summary>
    public static int StorePaid(ShopCenterScript shop) =>
        Enumerable.Range(0, StoreProducts.Count).Sum(i => shop.productDatas[i] is { } p ? p.currentNumber * StoreProducts.Price(i) : 0);

    public static int Shown(string text) => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
