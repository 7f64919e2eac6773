/*
 * Follows the store object across scene loads: it has to outlive a move to the town or farm,
 * disappear on the mission map, and be replaced when a mission is started again. The tests read it
 * through ShopCenterScript.Current and count tagged objects, which would reveal a second copy left
 * behind. MissionGameLoad performs the plain scene changes, while the restart test goes through
 * MissionRun.Start and has to wait for it.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Store;

public class StoreLifetimeTests
{
    [Fact]
    public void The_store_keeps_selling_for_60_seconds_in_the_town_and_its_figures_redraw_on_return()
    {
        using var t = new StoreTestGame(days: 5, maxCustomer: 30, staff: 3, stock: 30);
        var shop = t.Shop;
        MissionGameLoad(t, SceneNames.Town);
        Assert.Same(shop, ShopCenterScript.Current);
        Assert.Single(GameObject.FindGameObjectsWithTag(ShopCenterScript.ObjectTag));
        int soldBefore = MissionData.shopDataMission.currentNumber;
        int money = CommonObjectScript.dollar;
        t.Host.StepSeconds(60f);
        // A sale takes 5 seconds, so three counters could make at most 36 in this minute; the
        // floor of 5 leaves room for gaps between arrivals.
        Assert.True(MissionData.shopDataMission.currentNumber - soldBefore >= 5, $"sold {MissionData.shopDataMission.currentNumber - soldBefore}");
        Assert.True(CommonObjectScript.dollar > money);

        MissionGameLoad(t, SceneNames.Store);
        // Flattens 3 counters of 5 places into one index: i = 7 reads counter 1, place 2.
        int waiting = Enumerable.Range(0, 15).Count(i => !shop.cusDatas[i / 5, i % 5].IsEmpty);
        Assert.Equal(waiting, t.Customers.FigureCount);
        Assert.All(Enumerable.Range(0, 3), r => Assert.Equal(1, t.Employees.FiguresOn(r)));
        Assert.All(Enumerable.Range(0, 3), r =>
            Assert.Equal(shop.staffDatas[r].statement, t.Employees.FigureOf(r)!.GetRequired<Animator>().CurrentState));
    }

    [Fact]
    public void A_problem_left_behind_marks_the_Shop_button_in_another_scene()
    {
        using var t = new StoreTestGame(staff: 1);
        t.Shop.staffDatas[0].statement = Staff.Lazy;
        MissionGameLoad(t, SceneNames.Farm);
        t.Host.Step(2);
        Assert.False(ShopCenterScript.isNeedWarning);
        Assert.Equal(CommonObjectScript.WarningState,
            t.Host.Require(CommonObjectScript.ObjectName + "/Btn_Shop").GetRequired<Animator>().CurrentState);
    }

    [Fact]
    public void Loading_the_mission_map_leaves_no_store_and_no_customers_owed()
    {
        using var t = new StoreTestGame(maxCustomer: 30);
        ShopCenterScript.getBonueResearch(50);
        // Nonzero values are set first, so the zeros and false asserted below must come from
        // loading the map and not from defaults.
        ShopCenterScript.isAddCustomer = true;
        ShopCenterScript.bonusCustomer = 7;
        MissionGameLoad(t, SceneNames.Mission);
        t.Host.Step(2);
        Assert.Null(ShopCenterScript.Current);
        Assert.Empty(GameObject.FindGameObjectsWithTag(ShopCenterScript.ObjectTag));
        Assert.Equal((0, 0, false), (ShopCenterScript.bonusCustomer, ShopCenterScript.maxCustomer, ShopCenterScript.isAddCustomer));
    }

    [Fact]
    public void A_new_attempt_starts_a_fresh_store_with_the_start_stock()
    {
        using var t = new StoreTestGame(staff: 1, stock: 4);
        t.CustomerAt(0);
        // Long enough for one 5-second sale, which takes the stock from 4 to 3 and gives the
        // restart something to restore.
        t.Host.StepSeconds(5.5f);
        Assert.Equal(3, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
        var first = t.Shop;
        Assert.True(MissionRun.Start(StoreTestGame.Mission, SceneNames.Store));
        // Current can still be the old store while loading runs, so the wait needs a different
        // instance as well as the scene name.
        Assert.True(t.Host.StepUntil(() => ShopCenterScript.Current is { } s && s != first && t.Host.SceneName == SceneNames.Store, 1200));
        t.Host.Step(2);
        Assert.Equal(4, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
        Assert.True(t.Shop.cusDatas[0, 0].IsEmpty);
        Assert.Single(GameObject.FindGameObjectsWithTag(ShopCenterScript.ObjectTag));
    }

    private static void MissionGameLoad(StoreTestGame t, string scene)
    {
        SceneManager.LoadScene(scene);
        t.Host.Step(2);
    }
}
