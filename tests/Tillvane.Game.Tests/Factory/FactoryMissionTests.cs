/*
 * Follows factory state across its borders: machines given at the mission's start, a level bought
 * before the factory is visited, a product bought in the supermarket, and the tutorial's change to
 * the farm. The tests set static mission state or call the other scene's entry point, then change
 * scene or step frames and compare the machines, the stock and the mission record.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Factory;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Factory;

/// <summary>The factory's meeting points with the rest of the mission: its start, the town's upgrades and the supermarket.</summary>
public class FactoryMissionTests
{
    [Fact]
    public void Starting_machines_beyond_the_open_positions_are_logged_and_skipped_never_placed_on_a_locked_one()
    {
        // Three bakeries for two open positions: they fill 6 and 5, and the third would land on 4,
        // which must keep its lock.
        using var t = new FactoryTestGame(FactoryTestGame.Fixture(open: 2, bakeries: 3));
        Assert.Equal([6, 5], MachineController.All().Select(m => m.idMachinePosition).OrderDescending());
        // Compared without sorting, so this also fixes the order in which positions are filled.
        Assert.Equal([6, 5], FactoryScenesController.IDCreatMachine);
        Assert.Contains(Log.Recent, l => l.Contains("no open position left", StringComparison.Ordinal));
        Assert.Equal(FactoryPictures.Lock, FactoryTestGame.Picture(t.Host.Require(FactoryTestGame.Positions + "4/Lock")));
    }

    [Fact]
    public void A_technology_upgrade_before_the_first_factory_visit_changes_only_the_mission_record_and_the_factory_starts_at_it()
    {
        // Starting in the store means no machine exists yet, so the upgrade has only the mission
        // record to change.
        using var t = new FactoryTestGame(scene: SceneNames.Store);
        TimerController.UpdateLevelForMachine(0);
        TimerController.UpdateLevelForMachine(7); // no such kind position: ignored
        Assert.Empty(FactoryScenesController.ListQueue);
        Assert.False(FactoryScenesController.isChangeLevel);
        Assert.Equal(2, MissionData.factoryDataMission.machinedatas[0].currentLevel);

        // The first visit creates the machines from the record, which is where the level 2 below
        // comes from.
        t.GoTo(SceneNames.Factory);
        Assert.Equal(2, FactoryTestGame.Machine(6).levelMachine);
        Assert.Equal(2, FactoryScenesController.ListQueue[0]);
        // The failure ratio stays the one of the level the machine started with.
        Assert.Equal(FactoryScenesController.listMachineInfomation[0].RatioOf(2), FactoryTestGame.Machine(6).rationFail);
    }

    [Fact]
    public void A_supermarket_item_buys_one_unit_into_the_stock_and_offers_the_exchange_when_money_is_short()
    {
        using var t = new FactoryTestGame();
        var frame = new GameObject("Frame", t.Host.Require("UI Root")) { Layer = 50 };
        var item = new GameObject("Item", frame) { Size = new Vector2(120), Hittable = true, LocalPosition = new Vector2(100, 0) };
        var buy = item.AddComponent<ContainerItemProductController>();
        buy.IDProduct = 19;
        buy.costProduct = ProductInfo.MarketPrice(19);
        buy.panelFrame = frame;
        bool closed = false;
        buy.closeSupermarket = () => closed = true;
        t.Host.Step();
        // Adds the difference, which sets the balance to exactly the price plus 20. The first
        // purchase then leaves 20 and the second is short by the price less 20.
        CommonObjectScript.Current!.AddDollar(buy.costProduct + 20 - CommonObjectScript.dollar);

        t.Host.Tap("UI Root/Frame/Item");
        // Product ids start at 7 and the stock array at 0, so id 19 is at index 12.
        Assert.Equal(1, CommonObjectScript.arrayProducts[19 - 7]);
        Assert.Equal(20, CommonObjectScript.dollar);
        Assert.NotNull(frame.FindChild("product"));
        t.Host.Step(60);
        Assert.Null(frame.FindChild("product"));

        t.Host.Tap("UI Root/Frame/Item");
        t.Host.Step(30);
        Assert.True(closed);
        // The refused purchase must leave the stock at one.
        Assert.Equal(1, CommonObjectScript.arrayProducts[19 - 7]);
        Assert.Equal(buy.costProduct - 20, t.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName).GetRequired<PanelChangeDolarController>().coinNeed);
    }

    [Fact]
    public void In_mission_1s_factory_tutorial_the_first_product_reaching_the_door_loads_the_farm_once()
    {
        using var t = new FactoryTestGame(mission: 1);
        // Both flags are set by hand to put the mission into its factory tutorial.
        FactoryScenesController.isHelp = true;
        CommonObjectScript.isGuide = true;
        var m = FactoryTestGame.Machine(6);
        CommonObjectScript.arrayMaterials[0] = 4;
        var bread = FactoryScenesController.ProductOf(7)!;
        Assert.Equal(MachineController.Refusal.None, m.Order(bread, 0));
        // Ends the order at once, so the test need not wait out the production time.
        m.FinishHeadOrder();
        t.Host.Step();
        Assert.Equal(1, ProductController.InFlight);
        Assert.True(t.Host.StepUntil(() => ProductController.tutorialEnded, 900));
        Assert.False(FactoryScenesController.isHelp);
        // The scene's name alone is not enough; the load must also have finished before the stock
        // is read.
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Farm && !MissionStart.IsLoading, 240));
        Assert.Equal(1, CommonObjectScript.arrayProducts[0]);
    }
}
