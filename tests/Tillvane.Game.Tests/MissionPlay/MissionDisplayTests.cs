/*
 * Plays through the controls that stay on screen during a mission: scene buttons, storage, pause,
 * leaving, trying again and warnings. The tests tap objects by path and often wait with StepUntil,
 * since loads and panels need some frames to finish. One controller carries the running mission
 * from scene to scene, and a Time.TimeScale of 0 marks the pause. Leaving or trying again leads to
 * the map, where Start creates a new controller.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Sounds;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.MissionPlay;

public class MissionDisplayTests
{
    private const string Money = "CommonObject/FrameObject/Fr_dollar/LbDollar";

    [Theory]
    [InlineData("CommonObject/Btn_Factory", SceneNames.Factory)]
    [InlineData("CommonObject/Btn_Shop", SceneNames.Store)]
    [InlineData("CommonObject/Btn_City", SceneNames.Town)]
    public void Switching_scenes_keeps_the_one_controller_with_its_money_and_clock(string button, string scene)
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        var c = MissionGame.Controller;
        // The made-up mission starts with 400, so the 650 below shows that the whole sum came
        // along into the other scene.
        c.AddDollar(250);
        g.Host.StepSeconds(2f);
        float clock = c.countTimeOneDay;

        g.Host.Tap(button);
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == scene, 60));
        // The overlay holds the cover a moment after the load.
        Assert.True(g.Host.StepUntil(() => !MissionStart.IsLoading, 60));

        // A scene that built a second overlay would leave two tagged objects. Exactly one, and the
        // same instance as before, shows that the controller was carried over.
        Assert.Single(GameObject.FindGameObjectsWithTag(CommonObjectScript.ObjectTag));
        Assert.Same(c, MissionGame.Controller);
        Assert.Equal(650, CommonObjectScript.dollar);
        Assert.Equal("650", g.Host.Text(Money));
        // Being greater than the value read before the switch, the clock kept its time and ran on
        // instead of starting again.
        Assert.True(c.countTimeOneDay > clock);
        Assert.Equal(scene, PanelHouseController.nameScreenPre);
        Assert.NotNull(g.Host.Find("UI Root"));
        Assert.NotNull(g.Host.Find(Game.App.LoadingScene.ObjectName));
        Assert.Single(GameObject.FindGameObjectsWithTag(Game.Services.AudioControl.tag));

        // The way back to the farm must not create a controller either, although this is the scene
        // in which the mission began.
        g.Host.Tap("CommonObject/Btn_Farm");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm, 60));
        Assert.Same(c, MissionGame.Controller);
    }

    [Fact]
    public void Tapping_the_scene_already_shown_does_nothing()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        // Clicks are compared with this count and not with 0, because starting the mission may
        // already have played some.
        int clicks = MissionGame.Count(ClipNames.Click1);
        g.Host.Tap("CommonObject/Btn_Farm");
        g.Host.Step(20);
        Assert.Equal(clicks, MissionGame.Count(ClipNames.Click1));
        Assert.False(SceneManager.IsLoading);
        Assert.Equal(SceneNames.Farm, g.Host.SceneName);
    }

    [Fact]
    public void A_mission_that_opens_in_the_store_starts_there_having_left_the_farm()
    {
        // A startScene of 3 is enough to open the store and to set nameScreenPre; no scene button
        // is tapped.
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, startScene: 3));
        Assert.Equal(SceneNames.Store, g.Host.SceneName);
        Assert.Equal(SceneNames.Store, PanelHouseController.nameScreenPre);
    }

    [Fact]
    public void The_back_key_closes_the_open_storage_and_does_not_pause()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        var c = MissionGame.Controller;
        g.Host.Tap("CommonObject/Btn_Storage");
        Assert.True(c.isOpenStorage);

        // The open storage uses up the first Back. The 30 frames after it give a pause opened by
        // mistake time to show itself, and only the next Back, with the storage closed, opens the
        // panel.
        g.Host.Back();
        g.Host.Step(30);
        Assert.False(c.isOpenStorage);
        Assert.False(g.Host.Require("CommonObject/PanelPause").ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        g.Host.Back();
        Assert.True(g.Host.Require("CommonObject/PanelPause").ActiveSelf);
    }

    [Fact]
    public void Pause_stops_time_until_play_is_tapped()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        var c = MissionGame.Controller;
        // The panel appears before time has stopped, so the test waits for the time scale and not
        // for the panel.
        g.Host.Tap("CommonObject/Btn_Pause");
        Assert.True(g.Host.StepUntil(() => Time.TimeScale == 0f, 60));
        Assert.True(CommonObjectScript.isViewPoppup);
        Assert.Equal("MISSION " + MissionGame.Number, g.Host.Text("CommonObject/PanelPause/Main/PanelLeft/Label"));

        float clock = c.countTimeOneDay;
        // The host goes on stepping for 3 seconds, yet the mission's clock follows the time scale
        // and must not move at all.
        g.Host.StepSeconds(3f);
        Assert.Equal(clock, c.countTimeOneDay);
        // A dialog is open, so the back key now closes the pause rather than opening another.
        g.Host.Tap("CommonObject/PanelPause/Main/Btn_Play");
        // Time runs again right after the tap, while the panel may need up to 60 more frames to
        // close.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(g.Host.StepUntil(() => !g.Host.Require("CommonObject/PanelPause").ActiveSelf, 60));
        Assert.False(CommonObjectScript.isViewPoppup);
        g.Host.StepSeconds(1f);
        Assert.True(c.countTimeOneDay > clock);
    }

    [Fact]
    public void The_back_key_opens_the_pause_and_closes_it_again()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        var pause = g.Host.Require("CommonObject/PanelPause");
        g.Host.Back();
        Assert.True(pause.ActiveSelf);
        Assert.True(g.Host.StepUntil(() => Time.TimeScale == 0f, 60));
        // The same key has the opposite effect once the panel is open. As with Btn_Play, time
        // returns at once and the panel disappears later.
        g.Host.Back();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(g.Host.StepUntil(() => !pause.ActiveSelf, 60));
    }

    [Fact]
    public void Leaving_asks_first_then_ends_the_mission_on_the_map()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        // Both values are static and switched on by hand. The made-up mission does not need them,
        // but leaving has to clear them, as checked further down, or they would carry over into
        // the next mission.
        MissionPowerUp.MoreMoney = true;
        DialogShop.BoughtItem[3] = true;
        g.Host.Tap("CommonObject/Btn_Pause");
        Assert.True(g.Host.StepUntil(() => Time.TimeScale == 0f, 60));

        const string exit = "CommonObject/PanelPause/PanelComfirmExitMenu";
        g.Host.Tap("CommonObject/PanelPause/Main/Btn_Menu");
        // Both conditions are awaited so that the next tap meets an opened question in a paused
        // game.
        Assert.True(g.Host.StepUntil(() => g.Host.Require(exit).ActiveSelf && Time.TimeScale == 0f, 60));
        Assert.StartsWith("Leave this mission", g.Host.Text(exit + "/Main/Label"));

        // No: the pause panel comes back and the mission stays paused.
        g.Host.Tap(exit + "/Main/Btn_Cancel");
        Assert.True(g.Host.StepUntil(() => !g.Host.Require(exit).ActiveSelf, 60));
        // A time scale of 0 together with isViewPoppup means that Cancel led back to the pause and
        // not into the running game.
        Assert.True(g.Host.StepUntil(() => Time.TimeScale == 0f && CommonObjectScript.isViewPoppup, 60));
        Assert.Equal(SceneNames.Farm, g.Host.SceneName);

        g.Host.Tap("CommonObject/PanelPause/Main/Btn_Menu");
        Assert.True(g.Host.StepUntil(() => g.Host.Require(exit).ActiveSelf && Time.TimeScale == 0f, 60));
        g.Host.Tap(exit + "/Main/Btn_OK");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Mission, 60));
        g.Host.Step();
        Assert.Null(g.Host.Find(CommonObjectScript.ObjectName));
        // The mission was left from a pause, so a time scale still at 0 would keep the map frozen.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(MissionPowerUp.MoreMoney);
        Assert.False(DialogShop.BoughtItem[3]);

        // The map starts a shipped mission with a fresh controller.
        Assert.True(g.Host.StepUntil(() => !MissionStart.IsLoading, 120));
        // The map stands at the made-up mission, past the last node; the player scrolls back to the first.
        g.Host.Require("MissionControl").GetRequired<DataMissionControlNew>().FocusOn(1);
        g.Host.Step();
        g.Host.Tap("MissionControl/Map/Content/Background1/MissionItem/1/Button");
        // Start is tapped only when the dialog is shown and no longer busy, since it needs some
        // frames to open.
        Assert.True(g.Host.StepUntil(() => Game.Map.DialogMission.Find() is { Show: true, Busy: false }, 120));
        g.Host.Tap("MissionControl/Dialog/DialogMission/DialogMid/Start");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm, 120));
        g.Host.Step(2);
        Assert.Equal(1, Game.Profile.VariableSystem.mission);
        // 300 is the start money of mission 1; the 400 of the made-up mission here would mean that
        // its data was still in use.
        Assert.Equal(300, CommonObjectScript.dollar);
        Assert.Equal("3 Days to go!", g.Host.Text("CommonObject/FrameObject/Fr_days/LbDaysLeft"));
    }

    [Fact]
    public void Try_again_goes_to_the_map_with_the_mission_dialog_open_and_its_start_restarts_the_mission()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        var first = MissionGame.Controller;
        // Raises the money to 1,400, so the 400 found after the restart cannot be the old sum.
        first.AddDollar(1000);
        g.Host.Tap("CommonObject/Btn_Pause");
        Assert.True(g.Host.StepUntil(() => Time.TimeScale == 0f, 60));
        g.Host.Tap("CommonObject/PanelPause/Main/Btn_RePlay");
        Assert.True(g.Host.StepUntil(() => g.Host.Find("CommonObject/DialogConfirm") is { ActiveSelf: true }, 60));
        g.Host.Step(30);
        Assert.Equal("Try again", g.Host.Text("CommonObject/DialogConfirm/Main/Logo/Title"));
        // Asking alone must not replace the controller; that is left to the Start tapped later on
        // the map.
        Assert.Same(first, MissionGame.Controller);
        g.Host.Tap("CommonObject/DialogConfirm/Main/Ok");
        // Back on the map, the mission's dialog is open again; its Start begins the attempt afresh.
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Mission && Game.Map.DialogMission.Find() is { Show: true, Busy: false }, 300));
        Assert.Equal(MissionGame.Number, Game.Map.DialogMission.Find()!.level);
        g.Host.Tap("MissionControl/Dialog/DialogMission/DialogMid/Start");
        // Waiting for just any controller would not do: the attempt is new only when the instance
        // differs from the first.
        Assert.True(g.Host.StepUntil(() => CommonObjectScript.Current is { } c && c != first, 120));
        g.Host.Step(2);
        Assert.Equal(400, CommonObjectScript.dollar);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(GameObject.FindGameObjectsWithTag(CommonObjectScript.ObjectTag));
    }

    [Fact]
    public void Warnings_blink_a_button_with_a_sound_and_the_pulses_settle_back()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        var c = MissionGame.Controller;
        // The sound and the animator state are there right after the call. The Alert child is
        // driven by later frames, so it is checked after 5 steps, and its hiding after one.
        c.WarningVisible(Game.MissionPlay.Button.Factory);
        Assert.Equal(1, MissionGame.Count(CommonObjectScript.ClipCanhBao));
        var factory = g.Host.Require("CommonObject/Btn_Factory");
        Assert.Equal(CommonObjectScript.WarningState, factory.GetComponent<Animator>()!.CurrentState);
        g.Host.Step(5);
        Assert.True(factory.FindChild("Alert")!.ActiveSelf);
        c.WarningInvisible(Game.MissionPlay.Button.Factory);
        g.Host.Step();
        Assert.False(factory.FindChild("Alert")!.ActiveSelf);

        c.ResultButtonVisible();
        Assert.True(g.Host.Require("CommonObject/Btn_Result").ActiveSelf);

        c.Storage_Active();
        c.Coin_Active();
        // The storage icon has its enlarged width before any frame has run. Over the next 30
        // frames both icons must return exactly to their resting sizes, or a pulse would leave
        // them changed for the rest of the mission.
        Assert.Equal(168f, c.btnStorage.Size.X);
        g.Host.Step(30);
        Assert.Equal(CommonObjectScript.StorageSize.X, c.btnStorage.Size.X);
        Assert.Equal(CommonObjectScript.IconSize, c.iconDollar.Size.X);
    }
}
