/*
 * Checks the town's media centre and technology centre, from the draw of a campaign's result and
 * the price of an upgrade to whole runs in which money is paid, a timer counts down and a result
 * popup appears. A purchase marks its building in townsBusy and starts a timer; when that ends,
 * the effect reaches the store, farm or factory data and a popup joins queuePopup, to be shown a
 * moment later. The tests step game time at 24 seconds to the day, one second to the hour.
 */
using Tillvane.Engine;
using Tillvane.Game.Factory;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Store;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

/// <summary>
/// The panel number 2 in the helper calls is the media centre and 5 the technology centre; the same
/// numbers index townsBusy.
/// </summary>
public class MediaAndTechnologyTests
{
    [Theory]
    [InlineData(10, 30)]
    [InlineData(5, 15)]
    [InlineData(20, 21)]
    public void Campaign_results_over_many_seeded_draws_follow_their_distribution(int min, int max)
    {
        // With 10 and 30 a draw gives 30, or 10 to 28. With 20 and 21, two below the highest would
        // fall under the lowest, so high is held at 20 and only 20 and 21 can come.
        using var t = new TownTestGame(seed: 7);
        const int n = 20000;
        var results = Enumerable.Range(0, n).Select(_ => MultimediaResultController.Draw(min, max)).ToList();
        // 320 of the 1000 draws give the highest; the rest spread evenly from the lowest to two below it.
        int low = min, high = Math.Max(min, max - 2);
        Assert.All(results, r => Assert.True(r == max || (r >= low && r <= high), $"{r} is outside {min}..{max}"));
        // The filter ignores the element and keeps the whole list or nothing. For 10 and 30 it
        // checks that 29 never comes; for 20 and 21 the value below the highest is allowed, so
        // nothing is checked.
        Assert.DoesNotContain(max - 1, results.Where(_ => max - 1 > high));
        double share = results.Count(r => r == max) / (double)n;
        Assert.InRange(share, 0.30, 0.34);
        // The mean weighs the highest by 0.32 and the middle of the even spread by 0.68: for 10
        // and 30 that is 9.6 + 0.68 × 19 = 22.52.
        double expected = 0.32 * max + 0.68 * (low + high) / 2.0;
        Assert.InRange(results.Average(), expected - 0.3, expected + 0.3);
    }

    [Fact]
    public void A_campaign_bought_in_the_media_centre_brings_its_share_of_the_customers_when_it_ends()
    {
        using var t = new TownTestGame(money: 5000, maxCustomer: 90);
        t.OpenBuilding(TownScenesController.Media);
        Assert.Equal("MEDIA CENTRE", t.PanelText(2, "Ribbon/Title"));
        Assert.Equal("5-15%", t.PanelText(2, "Data/Range"));
        Assert.Equal("1 Day 12 Hours", t.PanelText(2, "Data/Time"));
        Assert.Equal("600", t.PanelText(2, "Data/Cost"));
        t.TapPanel(2, "Magazine");
        Assert.Equal("2 Days", t.PanelText(2, "Data/Time"));
        int before = ShopCenterScript.bonusCustomer;
        // Apply is tapped twice on purpose: the 1200 dollars may be taken only once, leaving 3800
        // of 5000, and only one timer may run.
        t.TapPanel(2, "Data/Btn_Apply");
        t.TapPanel(2, "Data/Btn_Apply");
        Assert.Equal(3800, CommonObjectScript.dollar);
        Assert.True(TownScenesController.townsBusy[2]);
        t.Host.StepSeconds(1.2f);
        Assert.False(t.Panel<MutilmediaController>(2).IsOpen);
        Assert.Single(TimerController.Running());

        // With the 1.2 seconds above, about 47.2 of the 48 seconds of two days have passed; the
        // part of an hour that is left shows as a full one.
        t.Host.StepSeconds(46f);
        Assert.Equal("1 Hour", t.Host.Text(TimerController.MediaName + "/Frame/Time"));
        // The campaign's last moment, between two frames: the store owes 90 × result / 100 more at once.
        before = ShopCenterScript.bonusCustomer;
        // Finishing by hand lets no frame pass between reading the bonus and paying it, so the
        // difference is the campaign's last payment alone.
        TimerController.Running().Single().Finish();
        var popup = Assert.IsType<MultimediaResultController>(TownScenesController.queuePopup.Single().GetRequired<TownResultPopup>());
        Assert.InRange(popup.result, 10, 22);
        // The division drops the fraction: a result of 15 brings 90 × 15 / 100 = 13 customers.
        Assert.Equal(before + 90 * popup.result / 100, ShopCenterScript.bonusCustomer);
        Assert.True(ShopCenterScript.isAddCustomer);
        t.Host.Step(2);
        Assert.Same(popup, t.ShownPopup);
        Assert.Equal("Your campaign brings " + popup.result + "% more customers to the store!", t.Host.Text(TownPopups.MediaResultName + "/Body/Text"));
    }

    [Fact]
    public void A_locked_campaign_kind_says_where_it_opens_and_cannot_start_and_too_little_money_starts_nothing()
    {
        using var t = new TownTestGame(money: 300);
        t.OpenBuilding(TownScenesController.Media);
        t.TapPanel(2, "Radio");
        Assert.Equal("Opens in mission 64", t.PanelText(2, "LockLabel"));
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelMutilmedia/Body/Data").ActiveSelf);
        // -1 means that no kind is chosen, so a tap on a locked kind leaves nothing to apply.
        Assert.Equal(-1, t.Panel<MutilmediaController>(2).selected);

        t.TapPanel(2, "Flyer");
        t.TapPanel(2, "Data/Btn_Apply");
        Assert.False(TownScenesController.townsBusy[2]);
        Assert.Equal(300, CommonObjectScript.dollar);
        // The flyer costs 600 and 300 is held, so the exchange is asked for the missing 300.
        Assert.Equal(300, t.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName).GetRequired<PanelChangeDolarController>().coinNeed);
    }

    [Theory]
    [InlineData(1, 0, 1, 360)]   // six fields at level 1
    [InlineData(2, 1, 2, 240)]   // two barns at level 2: still the base price
    [InlineData(3, 2, 1, 0)]     // no pond owned
    [InlineData(4, 3, 1, 1000)]  // two bakeries
    [InlineData(6, 4, 2, 550)]   // one fruit press
    public void The_technology_centre_offers_plots_then_owned_machines_priced_per_unit(int id, int entry, int level, int cost)
    {
        using var t = new TownTestGame();
        t.OpenBuilding(TownScenesController.Technology);
        var panel = t.Panel<TechnogyController>(5);
        // The three plots are listed even when none is owned, as the pond's cost of 0 shows, but
        // machines only when owned, so id 5 is missing. The entry number is a position in this
        // list: entry 4 is id 6.
        Assert.Equal([1, 2, 3, 4, 6], panel.iDChange);
        t.TapPanel(5, "Item" + entry);
        Assert.Equal(id, panel.iDSelected);
        Assert.Equal(level, panel.levelSelected);
        Assert.Equal(cost, panel.cost);
        Assert.Equal(id <= 3 ? "Yield" : "Queue", t.PanelText(5, "Info/Gain"));
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelTechnogy/Body/Item5").ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 30)]
    [InlineData(4, 60)]
    public void Each_level_above_two_adds_its_step_to_the_unit_price(int level, int added)
    {
        using var t = new TownTestGame();
        var fields = TownScenesController.ListTechnogyData[0];
        // Fields cost 60 each with a step of 30 per level above two, so six of them cost 360 at
        // levels 1 and 2, 540 at level 3 and 720 at level 4.
        Assert.Equal((60 + added) * 6, TechnogyController.CostOf(fields, level, 6));
    }

    [Fact]
    public void A_machine_upgrade_takes_two_days_and_then_the_factory_machines_of_the_kind_hold_a_longer_queue()
    {
        using var t = new TownTestGame(money: 5000);
        CommonObjectScript.Current!.Factory_Click();
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Factory && !MissionStart.IsLoading, 300));
        t.Host.Step(5);
        var bakeries = GameObject.FindObjectsOfType<MachineController>().Where(m => m.idMachineType == 0 || m.levelMachine == 1).ToList();
        Assert.All(bakeries, m => Assert.Equal(5, m.Capacity));
        CommonObjectScript.Current!.City_Click();
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Town && !MissionStart.IsLoading, 300));
        t.Host.Step(2);

        t.OpenBuilding(TownScenesController.Technology);
        t.TapPanel(5, "Item3");
        Assert.True(t.Host.Require(TownTestGame.Panels + "PanelTechnogy/Body/Info/NewProduct").ActiveSelf);
        t.TapPanel(5, "Info/Btn_Upgrade");
        Assert.Equal(4000, CommonObjectScript.dollar);
        Assert.True(TownScenesController.townsBusy[5]);
        // The upgrade takes 48 seconds, so the level is looked at on both sides of that moment,
        // after 47 and after 48.5.
        t.Host.StepSeconds(47f);
        Assert.Equal(1, MissionData.factoryDataMission.machinedatas[0].currentLevel);
        t.Host.StepSeconds(1.5f);
        Assert.Equal(2, MissionData.factoryDataMission.machinedatas[0].currentLevel);
        Assert.Equal(2, FactoryScenesController.ListQueue[0]);
        var popup = Assert.IsType<TechnogyResultController>(t.ShownPopup);
        // The popup names the bakery by its technology id 4, while the machine data and ListQueue
        // hold it at index 0.
        Assert.Equal((4, 2), (popup.IDObject, popup.levelObject));
        t.ClosePopup();

        CommonObjectScript.Current!.Factory_Click();
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Factory && !MissionStart.IsLoading, 300));
        t.Host.Step(5);
        var upgraded = GameObject.FindObjectsOfType<MachineController>().Where(m => m.indextMachine == 0).ToList();
        // Assert.All passes on an empty list, so the machines must first be shown to exist.
        Assert.NotEmpty(upgraded);
        Assert.All(upgraded, m => Assert.Equal(7, m.Capacity));
    }

    [Fact]
    public void With_machine_guide_an_upgrade_finishes_on_the_next_frame_and_an_entry_at_its_top_level_offers_none()
    {
        using var t = new TownTestGame(money: 5000);
        // Owning the item cuts the two days to almost nothing, so two steps are enough for the new
        // level and the queued popup.
        DialogShop.BoughtItem[ShopItems.MachineGuide] = true;
        t.OpenBuilding(TownScenesController.Technology);
        t.TapPanel(5, "Item0");
        t.TapPanel(5, "Info/Btn_Upgrade");
        t.Host.Step(2);
        Assert.Equal(2, MissionData.farmDataMission.fieldFarms[0].currentLevel);
        Assert.Single(TownScenesController.queuePopup);
        t.Host.StepSeconds(1.5f);
        t.ClosePopup();

        // The level is set straight to 3, the fields' highest, to spare the upgrades in between;
        // the panel reads it when the entry is tapped.
        MissionData.farmDataMission.fieldFarms[0].currentLevel = 3;
        t.OpenBuilding(TownScenesController.Technology);
        t.TapPanel(5, "Item0");
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelTechnogy/Body/Info").ActiveSelf);
        Assert.Equal("Highest level reached!", t.PanelText(5, "MaxLevel"));
    }
}
