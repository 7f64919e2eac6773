/*
 * Exercises the town scene as a whole: how buildings look and unlock, how timed processes run and
 * finish, and how their results reach the player. A process marks its building in townsBusy and
 * runs in a TimerController; when it ends, its result enters queuePopup, from which the town shows
 * one popup at a time, and closing that popup frees the building. Timers, queue and busy flags are
 * shared static state that outlives a scene change, so several tests walk between town, farm and
 * map to see what is kept and what is cleared.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

public class TownSceneTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Vietnamese")]
    public void Every_panels_title_fits_on_the_front_of_its_ribbon(string language)
    {
        using var t = new TownTestGame(language: language);
        for (int b = 0; b < TownScenesController.BuildingCount; b++)
        {
            t.OpenBuilding(b);
            var title = t.Host.Require(TownTestGame.Panels + TownSceneBuilder.PanelNames[b] + "/Body/Ribbon/Title").GetRequired<Label>();
            Assert.NotEqual("", title.Text);
            Assert.True(title.MeasuredSize.X <= TownPanelKit.TitleWidth, $"'{title.Text}' is {title.MeasuredSize.X:0} wide");
            // The panel is closed and given half a second to go away, because an open one would
            // hold the tap on the next building.
            t.Panel<TownPanel>(b).Close();
            t.Host.StepSeconds(0.5f);
        }
        // The ribbon's red front, inside its rounded ends, at the size the panels draw it.
        var ribbon = t.Host.Require(TownTestGame.Panels + TownSceneBuilder.PanelNames[0] + "/Body/Ribbon");
        // Of the ribbon picture's 380 units the usable front is 304 - 24 = 280, so the title limit
        // may take at most 280/380 of the width at which the ribbon is drawn. This ties the
        // TitleWidth constant to the real layout.
        Assert.True(TownPanelKit.TitleWidth <= ribbon.Size.X * (304f - 24f) / 380f);
    }

    [Theory]
    [InlineData(3, 1, 1, 1, 1, 1, 1, 0)]
    [InlineData(4, 2, 1, 1, 1, 1, 1, 1)]
    [InlineData(9, 2, 1, 1, 1, 2, 1, 2)]
    [InlineData(13, 2, 1, 1, 2, 2, 1, 3)]
    [InlineData(17, 2, 1, 1, 2, 2, 2, 4)]
    [InlineData(21, 2, 1, 2, 2, 2, 2, 5)]
    [InlineData(23, 2, 2, 2, 2, 2, 2, 6)]
    public void Buildings_and_decorations_grow_with_the_highest_mission_opened(int highest, int staff, int market, int media, int research, int lottery, int tech, int decoAtLevel2)
    {
        var before = Tillvane.Game.Farm.FarmUpgradeImageScript.MaxMission;
        // Replaced before the game is created, because the scene picks its pictures from it while
        // it is built. The finally block puts the old function back, or later tests would see this
        // mission number.
        Tillvane.Game.Farm.FarmUpgradeImageScript.MaxMission = () => highest;
        try
        {
            using var t = new TownTestGame();
            // The order is that of the building numbers 0 to 5, which the loop uses as its index.
            int[] expected = [staff, market, media, research, lottery, tech];
            for (int b = 0; b < 6; b++)
                Assert.Equal(TownPictures.Building(b, expected[b]), t.Host.Require("Towns/Building" + b).GetRequired<Sprite>().PicturePath);
            var deco = t.Host.Require("Ground/PanelDeco");
            for (int p = 0; p < 6; p++)
            {
                var place = deco.Children[p];
                // Exactly one of the two versions is active at each place, so both flags are
                // checked.
                Assert.Equal(p < decoAtLevel2, place.FindChild("Level2")!.ActiveSelf);
                Assert.Equal(p >= decoAtLevel2, place.FindChild("Level1")!.ActiveSelf);
            }
        }
        finally { Tillvane.Game.Farm.FarmUpgradeImageScript.MaxMission = before; }
    }

    [Fact]
    public void A_building_the_mission_does_not_open_shows_its_opening_mission_and_no_panel()
    {
        using var t = new TownTestGame(city: """<City><Building id="0"><Staff id="1" startNumber="True" /></Building></City>""");
        // A building absent from the mission's city text is locked; here that is each one but the
        // staff house.
        Assert.True(t.Towns.IsLocked(TownScenesController.Research));
        Assert.False(t.Towns.IsLocked(TownScenesController.StaffHouse));
        t.Host.Tap("Towns/Building3");
        t.Host.Step(5);
        Assert.True(t.Host.Require("Towns/Building3/PanelUnlock").ActiveSelf);
        Assert.Equal("Opens in mission 11", t.Host.Text("Towns/Building3/PanelUnlock/Label"));
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelMaketResearch").ActiveSelf);
        // The note is no popup: it must leave this flag down, or taps elsewhere in the town would
        // be held back.
        Assert.False(CommonObjectScript.isViewPoppup);
        // The note goes away by itself after a while, with no tap needed.
        t.Host.StepSeconds(3f);
        Assert.False(t.Host.Find("Towns/Building3/PanelUnlock")!.ActiveSelf);

        t.OpenBuilding(TownScenesController.StaffHouse);
        Assert.True(t.Panel<StaffHouseControllScript>(0).IsOpen);
        Assert.True(CommonObjectScript.isViewPoppup);
    }

    [Fact]
    public void Two_processes_ending_in_one_frame_show_their_results_one_after_the_other_and_free_their_buildings()
    {
        using var t = new TownTestGame();
        // The timers are created directly and not through the panels, so the busy flags that
        // applying would raise are set by hand. Index 2 is the media building and 5 the technology
        // one.
        TownScenesController.townsBusy[2] = TownScenesController.townsBusy[5] = true;
        TimerController.Create(TimerController.MediaName, 2f, 10, 10);
        TimerController.Create(TimerController.TechnogyName, 2f, 4, 4);
        // Both timers are set to 2 seconds, so 2.2 takes the two past their end in the same frame.
        t.Host.StepSeconds(2.2f);
        Assert.Empty(TimerController.Running());

        var first = t.ShownPopup;
        Assert.IsType<MultimediaResultController>(first);
        // The first result has left the queue to be shown, and the second one waits in it.
        Assert.Single(TownScenesController.queuePopup);
        Assert.True(CommonObjectScript.isViewPoppup);
        // Thirty further frames show that the waiting result does not replace the one on screen.
        t.Host.Step(30);
        Assert.Same(first, t.ShownPopup);

        // Closing frees the popup's own building only. The half second that ClosePopup runs is
        // also enough for the next result to come up.
        t.ClosePopup();
        Assert.False(TownScenesController.townsBusy[2]);
        Assert.True(TownScenesController.townsBusy[5]);
        var second = t.ShownPopup;
        Assert.IsType<TechnogyResultController>(second);
        Assert.Equal(2, ((TechnogyResultController)second!).levelObject);
        t.ClosePopup();
        Assert.Null(t.ShownPopup);
        Assert.False(TownScenesController.townsBusy[5]);
        Assert.False(CommonObjectScript.isViewPoppup);
    }

    [Fact]
    public void A_result_made_on_the_farm_holds_no_taps_there_waits_and_is_shown_on_the_next_town_visit()
    {
        using var t = new TownTestGame();
        CommonObjectScript.Current!.Farm_Click();
        t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Farm && !MissionStart.IsLoading, 300);
        TownScenesController.townsBusy[2] = true;
        TimerController.Create(TimerController.MediaName, 1f, 20, 20);
        // The timer runs on outside the town. Its result is queued on the farm, where the city
        // button blinks to call the player back.
        t.Host.StepSeconds(1.5f);
        Assert.Single(TownScenesController.queuePopup);
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.Equal(CommonObjectScript.WarningState, t.Host.Require("CommonObject/Btn_City").GetRequired<Animator>().CurrentState);

        CommonObjectScript.Current!.City_Click();
        t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Town && !MissionStart.IsLoading, 300);
        t.Host.Step(3);
        Assert.IsType<MultimediaResultController>(t.ShownPopup);
        // Being shown is not enough to free the building; that happens when the player closes the
        // result.
        Assert.True(TownScenesController.townsBusy[2]);

        // Leaving with the result up puts it back in front of the queue; the farm takes taps.
        CommonObjectScript.Current!.Farm_Click();
        t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Farm && !MissionStart.IsLoading, 300);
        // The result must survive leaving the town unread. If it were dropped, the building would
        // stay busy with nothing left to close.
        Assert.Single(TownScenesController.queuePopup);
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.Null(t.ShownPopup);
        CommonObjectScript.Current!.City_Click();
        t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Town && !MissionStart.IsLoading, 300);
        t.Host.Step(3);
        t.ClosePopup();
        Assert.False(TownScenesController.townsBusy[2]);
    }

    [Fact]
    public void A_busy_building_opens_no_panel_and_tells_how_long_its_process_still_runs()
    {
        using var t = new TownTestGame();
        t.OpenBuilding(TownScenesController.Media);
        t.TapPanel(2, "Data/Btn_Apply");
        t.Host.StepSeconds(1.5f);
        Assert.True(t.Host.Require("Towns/Building2/Busy").ActiveSelf);
        // Tapped directly, since no panel is expected to open. The building answers with a note
        // instead and raises no popup flag.
        t.Host.Tap("Towns/Building2");
        t.Host.Step(3);
        Assert.False(t.Panel<MutilmediaController>(2).IsOpen);
        Assert.False(CommonObjectScript.isViewPoppup);
        // 1 day 11 hours are 35 hours left. Only the start is compared, so what follows the hours
        // may vary.
        Assert.StartsWith("Still working: 1 Day 11 Hours", t.Host.Text("Towns/Building2/PanelUnlock/Label"));
    }

    [Fact]
    public void Finishing_a_process_now_costs_exactly_one_diamond_and_ends_it_a_moment_later()
    {
        using var t = new TownTestGame(diamonds: 3);
        // The timer is made by hand, so its building must be marked busy as well, as applying
        // would have done.
        TownScenesController.townsBusy[5] = true;
        var timer = TimerController.Create(TimerController.TechnogyName, 48f, 1, 1);
        t.Host.Step(2);
        Assert.True(t.Host.Require("TimerTechnogy/Frame").ActiveSelf);
        Assert.Equal("2 Days", t.Host.Text("TimerTechnogy/Frame/Time"));
        t.Host.Tap("TimerTechnogy/Frame/Btn_Faster");
        // The second tap falls in the time between paying and ending, and must cost nothing: 3 - 1
        // = 2 diamonds. isEfect tells that the timer is already on its way out.
        t.Host.Tap("TimerTechnogy/Frame/Btn_Faster");
        Assert.Equal(2, VariableSystem.diamond);
        Assert.True(timer.isEfect);
        t.Host.StepSeconds(1.3f);
        Assert.Empty(TimerController.Running());
        Assert.IsType<TechnogyResultController>(t.ShownPopup);
        // Field 1 starts at level 1 in the default farm. The upgrade is already in place while the
        // result popup is still open.
        Assert.Equal(2, MissionData.farmDataMission.fieldFarms.First(f => f.idField == 1).currentLevel);
    }

    [Theory]
    [InlineData(0f, "")]
    [InlineData(1f, "1 Hour")]
    [InlineData(5f, "5 Hours")]
    [InlineData(24f, "1 Day")]
    [InlineData(36f, "1 Day 12 Hours")]
    [InlineData(49f, "2 Days 1 Hour")]
    public void Time_texts_have_their_words_and_spaces(float hours, string text)
    {
        using var t = new TownTestGame();
        // 49 hours are 2 × 24 + 1, so "2 Days 1 Hour". A part that is zero is left out, one takes
        // the singular, and zero hours give an empty text.
        Assert.Equal(text, TownScenesController.TimeText(hours));
    }

    [Fact]
    public void A_try_again_from_the_pause_panel_starts_with_no_town_process_or_result_of_the_old_attempt()
    {
        using var t = new TownTestGame();
        t.OpenBuilding(TownScenesController.Media);
        t.TapPanel(2, "Data/Btn_Apply");
        t.Host.StepSeconds(1.5f);
        Assert.Single(TimerController.Running());
        // A spin count other than the starting 1 is set so that the check at the end can tell a
        // reset from an untouched value.
        LotteryController.countSpin = 4;

        t.Host.Tap("CommonObject/Btn_Pause");
        t.Host.StepSeconds(0.6f);
        // A result that comes in meanwhile waits behind the pause panel.
        TownScenesController.queuePopup.Add(TownPopups.TechnogyResult(1, 2));
        TownScenesController.townsBusy[5] = true;
        t.Host.Step(5);
        Assert.Null(t.ShownPopup);
        t.Host.Tap("CommonObject/PanelPause/Main/Btn_RePlay");
        // The dialog appears after some frames, so it is waited for, then given 30 more before its
        // button is tapped.
        Assert.True(t.Host.StepUntil(() => t.Host.Find("CommonObject/DialogConfirm") is { ActiveSelf: true }, 60));
        t.Host.Step(30);
        t.Host.Tap("CommonObject/DialogConfirm/Main/Ok");
        // Back on the map with the mission's dialog open; its Start begins the new attempt.
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Mission && Game.Map.DialogMission.Find() is { Show: true, Busy: false }, 400));
        t.Host.Tap("MissionControl/Dialog/DialogMission/DialogMid/Start");
        // The attempt number is part of the condition because the scene name alone would not prove
        // that a second run has begun.
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Farm && !MissionStart.IsLoading && MissionRun.Attempt == 2, 400));
        CommonObjectScript.Current!.City_Click();
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Town && !MissionStart.IsLoading, 400));
        t.Host.Step(3);

        Assert.Empty(TimerController.Running());
        Assert.Empty(TownScenesController.queuePopup);
        Assert.All(TownScenesController.townsBusy, b => Assert.False(b));
        Assert.Null(t.ShownPopup);
        Assert.Equal(1, LotteryController.countSpin);
        // Inactive objects are included, so the popup queued behind the pause panel is found even
        // if it was only hidden and not destroyed.
        Assert.Empty(GameObject.FindObjectsOfType<TownResultPopup>(includeInactive: true));
        // Opening the panel again proves that the media building is free for the player, not just
        // in the flags.
        t.OpenBuilding(TownScenesController.Media);
        Assert.True(t.Panel<MutilmediaController>(2).IsOpen);
    }
}
