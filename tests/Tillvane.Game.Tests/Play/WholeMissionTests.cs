/*
 * Plays mission 3 through the real scenes, with MissionPlayer doing the taps and keeping a tally
 * of money spent, yields harvested and products ordered. One test wins the mission and balances
 * that tally against the game's own money, stock, queues and sales. The other abandons a busy
 * attempt through the pause panel and checks that the next one starts clean. Both begin from the
 * save written by SavedAtMission3 and enter through StartFromMap. Mission state is static and
 * outlives scene changes, which is why the checks look at it again on the map and in each scene.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Factory;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Store;
using Tillvane.Game.Tests.Map;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Play;

/// <summary>Mission 3 played from the map across the farm, the factory, the store and the town, as a player plays it.</summary>
public class WholeMissionTests
{
    private const int Mission = 3;
    private const int StartMoney = 350;
    /// <summary>
    /// Positions in arrayMaterials and Harvested, which are the breed id less one.
    /// </summary>
    private const int Wheat = 0, Chicken = 4;
    /// <summary>
    /// Stock positions, counted from the first product id, as in arrayProducts, productDatas and
    /// Ordered. The subtraction must stay, because the queues and flying products carry full ids.
    /// </summary>
    private static readonly int Bread = 7 - ProductInfo.FirstId, Roast = 13 - ProductInfo.FirstId;
    // Mission 3's farm: three fields and one barn; its factory: the bakery on 6, the grill on 5.
    private static readonly int[] Fields = [0, 1, 2];
    private const int Barn = 12, Bakery = 6, Grill = 5;

    /// <summary>Missions 1 and 2 won, so the map opens on mission 3.</summary>
    internal static void SavedAtMission3()
    {
        // Missions 1 and 2 are stored with 100 and 2, mission 3 with 0 and 0, so that mission 3 is
        // reached but not yet won.
        DataCache.GetMissionDataCache();
        for (int i = 1; i <= Mission; i++) DataCache.UpdateMissionScore(i < Mission ? 100 : 0, i < Mission ? 2 : 0, i, 1);
        DataCache.SaveMissionDataCache(false);
        Prefs.SetString(PrefKeys.CurrentMissionData, DataCacheText.FormatPositions([new CurrentMission(DataCacheText.OwnId, "User", Mission.ToString())]));
        // Dropped after saving, so the game does not go on with the copy built here but has to
        // read what was saved.
        DataCache.dataMissionCache = null;
    }

    /// <summary>
    /// Pass tapNode as false when the mission's dialog is already open, as it is after a try again;
    /// the title is checked either way. It returns a new player, so its tallies start from zero.
    /// </summary>
    private static MissionPlayer StartFromMap(MapGame g, bool tapNode = true)
    {
        if (tapNode) g.OpenMission(Mission);
        Assert.Equal("MISSION 3", g.Host.Text(MapGame.Mid + "/BackGround/Logo/name"));
        g.Host.Tap(MapGame.Mid + "/Start");
        // The right scene name is not enough: loading must be over and the display must have its
        // labels, because the tests read the money text straight away.
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm && !MissionStart.IsLoading && CommonObjectScript.Current?.labels.Count >= 4, 600));
        g.Host.Step(3);
        var p = new MissionPlayer(g.Host);
        p.CloseNewItems();
        return p;
    }

    [Fact]
    public void Mission_3_is_won_from_the_map_through_farm_factory_and_store_with_money_stock_and_targets_adding_up_and_the_map_opens_mission_4()
    {
        using var g = new MapGame(SavedAtMission3);
        g.ToMap();
        Assert.True(g.Node(Mission).IsCurrentLevel);
        var p = StartFromMap(g);
        var h = g.Host;
        // One heart is out while the mission runs; the count is back at 5 after the win below.
        Assert.Equal(4, VariableSystem.heart);
        Assert.Equal(StartMoney, CommonObjectScript.dollar);

        // Day 1: chickens in the barn, wheat on the fields; the wheat is ripe first.
        p.Plant(Barn, 0);
        foreach (var c in Fields) p.Plant(c, 0);
        foreach (var c in Fields) p.Harvest(c);
        foreach (var c in Fields) p.Plant(c, 0);
        p.Harvest(Barn);
        p.Plant(Barn, 0);
        Assert.Equal(StartMoney - p.Spent, MissionPlayer.Shown(h.Text(MissionPlayer.Money)));

        // Bread and roast chicken from what was harvested, then the store sells them while the rest grows.
        p.GoTo("Btn_Factory", SceneNames.Factory);
        // A roast takes one chicken and a bread two wheat, so this round needs 2 chickens and 8
        // wheat from the first harvest.
        p.Order(Grill, 0, 2);
        p.Order(Bakery, 0, 4);
        p.GoTo("Btn_Shop", SceneNames.Store);
        h.StepSeconds(6f);

        // The second harvest while the machines and the store carry on without the player.
        p.GoTo("Btn_Farm", SceneNames.Farm);
        // The crops sown before leaving the farm have kept growing while other scenes were open;
        // Harvest waits for whatever is not yet ripe.
        foreach (var c in Fields) p.Harvest(c);
        p.Harvest(Barn);
        p.GoTo("Btn_Factory", SceneNames.Factory);
        p.Order(Grill, 0, 2);
        p.Order(Bakery, 0, 4);
        p.GoTo("Btn_Shop", SceneNames.Store);

        var ask = h.Require("AudioControl/" + DialogAskResult.ObjectName).GetRequired<DialogAskResult>();
        // The dialog that offers to end the mission appears once the targets are met, so waiting
        // for it also proves that they were. The limit is 7,200 steps.
        Assert.True(h.StepUntil(() => ask.Show, 60 * 60 * 2), "the targets were not all met before the mission's end");
        h.StepSeconds(1f);
        var shop = ShopCenterScript.Current!;
        // Taken before the mission is ended and used in both money sums below. The second sum
        // therefore also requires that no sale is added after this point.
        int paid = MissionPlayer.StorePaid(shop);

        // The targets panel, the stock and the money all tell the same story.
        var rows = DialogTask.Find()!.Items;
        Assert.All(rows, r => Assert.True(r.finish, r.lbContent?.Text));
        // The order of the rows matters here. The last one shows the money itself against 600, so
        // it follows the running amount instead of stopping at the target.
        Assert.Equal(["(2/2)", "(4/4)", $"({CommonObjectScript.dollar}/600)"], rows.Select(r => r.lbResult!.Text));
        Assert.Equal(StartMoney - p.Spent + paid, CommonObjectScript.dollar);
        Assert.Equal(CommonObjectScript.dollar, MissionPlayer.Shown(h.Text(MissionPlayer.Money)));
        var queued = MissionPlayer.Queued();
        // What is left must be the harvest less what the orders used. Eight breads take 16 wheat
        // and four roasts take 4 chickens, whether or not the machines have finished them.
        Assert.Equal(p.Harvested[Wheat] - 2 * p.Ordered[Bread], CommonObjectScript.arrayMaterials[Wheat]);
        Assert.Equal(p.Harvested[Chicken] - p.Ordered[Roast], CommonObjectScript.arrayMaterials[Chicken]);
        // A product ordered is in exactly one place: in stock, sold, still in a machine's queue,
        // or on its way as an object. A product lost or counted twice between two stages breaks
        // the sum.
        foreach (int product in new[] { Bread, Roast })
            Assert.Equal(p.Ordered[product], CommonObjectScript.arrayProducts[product] + shop.productDatas[product].currentNumber + queued[product] + InFlight(product));
        Assert.Equal(4, p.Ordered[Roast]);

        // Ending now pays for every day left; the result shows the stars the money earned.
        int bonus = int.Parse(h.Text("AudioControl/DialogAskResult/Main/TextShow2"));
        Assert.Equal(DialogAskResult.BonusPerDay * CommonObjectScript.maxTimeOfMission, bonus);
        h.Tap("AudioControl/DialogAskResult/Main/Ok");
        h.StepSeconds(3f);
        // Computed from the tally and not read from the game, so the total on the result dialog is
        // checked against an independent figure.
        int money = StartMoney - p.Spent + paid + bonus;
        Assert.Equal(money, CommonObjectScript.dollar);
        Assert.Equal(money, MissionPlayer.Shown(h.Text("AudioControl/DialogResult/Main/Score/Label")));
        // From 800 up is three stars and from 700 up is two; 750, for instance, gives two. One
        // star is the least, because the mission was won.
        int stars = money >= 800 ? 3 : money >= 700 ? 2 : 1;
        Assert.Equal([true, stars >= 2, stars >= 3], new[] { "Star1", "Star2", "Star3" }.Select(s => h.Require("AudioControl/DialogResult/Main/" + s).ActiveSelf));
        Assert.False(h.Require("AudioControl/DialogResult/Main/MissionFail").ActiveSelf);
        Assert.Equal(5, VariableSystem.heart);

        h.Tap("AudioControl/DialogResult/Main/Ok");
        Assert.True(h.StepUntil(() => h.SceneName == SceneNames.Mission && !MissionStart.IsLoading, 600));
        h.Step(2);
        // The map must show the same stars as the result dialog, and winning must have opened the
        // next node and made it the current one.
        Assert.Equal(stars, g.Node(Mission).Star);
        Assert.True(g.Node(Mission + 1).IsOpen);
        Assert.True(g.Node(Mission + 1).IsCurrentLevel);
        // The display, the machines and the store outlive changes between the mission's scenes, so
        // their absence here shows that leaving the mission removed them.
        Assert.Null(CommonObjectScript.Current);
        Assert.Empty(MachineController.All());
        Assert.Null(ShopCenterScript.Current);
    }

    [Fact]
    public void Try_again_from_the_pause_panel_starts_mission_3_with_no_machine_customer_staff_or_order_of_the_first_attempt()
    {
        using var g = new MapGame(SavedAtMission3);
        g.ToMap();
        var p = StartFromMap(g);
        var h = g.Host;

        // The first attempt: wheat growing, a second staff member hired in the town, the machines busy, customers queuing.
        p.Plant(Fields[0], 0);
        p.GoTo("Btn_City", SceneNames.Town);
        h.Tap("Towns/Building" + TownScenesController.StaffHouse);
        h.StepSeconds(0.5f);
        string house = "PanelTown/" + TownSceneBuilder.PanelNames[TownScenesController.StaffHouse] + "/Body/";
        h.Tap(house + "Staff2");
        h.Step();
        h.Tap(house + "Btn_HireOrTrain");
        h.Step();
        // The store's staff list can be read from the town, before the store scene has been opened
        // in this test. Index 1 is the second member, tapped as Staff2.
        Assert.True(ShopCenterScript.Current!.listStaffsinShop[1].isHired);
        h.Back();
        h.StepSeconds(0.5f);
        p.GoTo("Btn_Farm", SceneNames.Farm);
        p.Harvest(Fields[0]);
        p.Plant(Fields[0], 0);
        p.GoTo("Btn_Factory", SceneNames.Factory);
        p.Order(Bakery, 0, 1);
        p.GoTo("Btn_Shop", SceneNames.Store);
        // Waits up to 1,800 steps so that the first attempt leaves at least one customer behind;
        // otherwise the later customer check would prove little.
        Assert.True(h.StepUntil(() => ShopCenterScript.Current!.customersArrived > 0, 60 * 30), "no customer came");
        Assert.NotEmpty(MachineController.All());

        h.Tap("CommonObject/Btn_Pause");
        Assert.True(h.StepUntil(() => Time.TimeScale == 0f, 120));
        h.Tap("CommonObject/PanelPause/Main/Btn_RePlay");
        Assert.True(h.StepUntil(() => GameObject.FindObjectOfType<DialogConfirm>() is { Show: true }, 120));
        h.StepSeconds(0.6f);
        h.Tap(GameObject.FindObjectOfType<DialogConfirm>()!.GameObject.Path + "/Main/Ok");
        // Back on the map, the mission's dialog opens again by itself.
        Assert.True(h.StepUntil(() => h.SceneName == SceneNames.Mission && g.Dialog is { Show: true, Busy: false }, 600), "the mission dialog did not open again");
        // Checked on the map, before the second start, so that leftovers are caught before new
        // machines and a new store can hide them.
        Assert.Empty(MachineController.All());
        Assert.Null(ShopCenterScript.Current);
        Assert.Empty(TimerController.Running());
        var again = StartFromMap(g, tapNode: false);
        Assert.Equal(2, MissionRun.Attempt);

        // The second attempt is a fresh one in every scene.
        Assert.Equal(StartMoney, CommonObjectScript.dollar);
        Assert.Equal(StartMoney.ToString(), h.Text(MissionPlayer.Money));
        Assert.All(CommonObjectScript.arrayMaterials, n => Assert.Equal(0, n));
        Assert.All(CommonObjectScript.arrayProducts, n => Assert.Equal(0, n));
        Assert.False(FarmCenterScript.Current!.IsOccupied(Fields[0]));
        Assert.Equal(0, ProductController.InFlight);
        again.GoTo("Btn_Factory", SceneNames.Factory);
        // The two machines the mission gives are back, sorted by position: the grill on 5, then
        // the bakery on 6. Their queues must be empty, although the bakery had taken an order in
        // the first attempt.
        Assert.Equal([Grill, Bakery], MachineController.All().Select(m => m.idMachinePosition).Order());
        Assert.All(MachineController.All(), m => Assert.Empty(m.IDProductQueue));
        again.GoTo("Btn_Shop", SceneNames.Store);
        shopCheck(ShopCenterScript.Current!);
        Assert.Empty(TimerController.Running());
        // Exactly one of each tagged object may exist; a second would mean that an object of the
        // first attempt had survived next to the new one.
        Assert.Single(GameObject.FindGameObjectsWithTag(CommonObjectScript.ObjectTag));
        Assert.Single(GameObject.FindGameObjectsWithTag(ShopCenterScript.ObjectTag));

        static void shopCheck(ShopCenterScript shop)
        {
            Assert.False(shop.listStaffsinShop[1].isHired);
            Assert.Equal(1, shop.numberOfStaff);
            // One customer may already have come while the scene was loading, so zero or one is
            // accepted.
            Assert.True(shop.customersArrived <= 1);
            int waiting = 0;
            for (int r = 0; r < ShopCenterScript.Rows; r++)
                for (int c = 0; c < ShopCenterScript.Columns; c++)
                    if (!shop.cusDatas[r, c].IsEmpty) waiting++;
            // Each customer counted must still stand in a cell of the grid. One left over from the
            // first attempt would make the grid hold more than the count.
            Assert.Equal(shop.customersArrived, waiting);
        }
    }

    /// <summary>
    /// Counts product objects not yet destroyed, matched by stock position; it fills the gap
    /// between a machine's queue and the stock in the sum above.
    /// </summary>
    private static int InFlight(int product) =>
        GameObject.FindObjectsOfType<ProductController>().Count(c => !c.GameObject.IsDestroyed && c.idProduct - ProductInfo.FirstId == product);
}
