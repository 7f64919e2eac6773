/*
 * Drives the mission map through the headless host: where it opens, how it scrolls, what Back
 * closes first, how a retry returns to it and how entry dialogs take turns. Each test builds a
 * MapGame, walks it to the map with ToMap, then sends taps, keys or pointer moves and steps frames
 * before checking. The stepping matters because dialogs and scene changes need time to finish.
 * Saves, registrations and counters that affect the first view of the map are set before ToMap.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.Tests.Map;

public class MapNavigationTests
{
    /// <summary>Missions 1..m-1 won, m the player's own position.</summary>
    private static Action ProgressTo(int m) => () =>
    {
        // Called for its effect on the cache, as the result is dropped; the updates below then
        // work on it.
        DataCache.GetMissionDataCache();
        // The loop includes m itself with score 0 and no stars, so the current mission has an
        // entry but no win. For m = 40, missions 1 to 39 get 100 points and 2 stars.
        for (int i = 1; i <= m; i++) DataCache.UpdateMissionScore(i < m ? 100 : 0, i < m ? 2 : 0, i, 1);
        DataCache.SaveMissionDataCache(false);
        Prefs.SetString(PrefKeys.CurrentMissionData, DataCacheText.FormatPositions([new CurrentMission(DataCacheText.OwnId, "User", m.ToString())]));
        // Drops the static copy, so the game that boots next has to load what was just saved.
        DataCache.dataMissionCache = null;
    };

    /// <summary>
    /// X is measured from the middle of the screen, so the visible range runs from -Width / 2 to
    /// Width / 2.
    /// </summary>
    private static float ScreenX(MapGame g, int m) => g.Host.PointOf(MapGame.NodePath(m)).X;

    /// <summary>
    /// The second value marks the end the map must rest against: 0 for the left, 1 for the right,
    /// and -1 when no end is checked.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(40, -1f)]
    [InlineData(100, 1f)]
    public void The_map_opens_on_the_current_mission_and_clamps_at_its_ends(int mission, float end)
    {
        using var g = new MapGame(ProgressTo(mission));
        g.ToMap();
        float x = ScreenX(g, mission);
        // The current node must be at least 40 units inside either edge, not just barely visible.
        Assert.InRange(x, -Screen.Width / 2 + 40, Screen.Width / 2 - 40);
        Assert.True(g.Node(mission).IsCurrentLevel);
        var scroll = g.Host.Require("MissionControl/Map").GetRequired<ScrollView>();
        if (end == 0f) Assert.Equal(0f, scroll.ContentOffset.X);
        if (end == 1f) Assert.Equal(scroll.MaxOffset.X, scroll.ContentOffset.X, 1);
        // Mission 40 has neighbours on both sides: 39 is won and shows only its two-star object,
        // while 41 is still locked.
        if (mission == 40)
        {
            Assert.Equal(2, g.Node(39).Star);
            Assert.True(g.Node(39).Host("Star2").ActiveSelf);
            Assert.False(g.Node(39).Host("Star1").ActiveSelf);
            Assert.False(g.Node(41).IsOpen);
        }
    }

    [Fact]
    public void Drag_wheel_and_arrow_keys_scroll_the_map_and_a_strip_on_screen_is_never_switched_off()
    {
        using var g = new MapGame();
        g.ToMap();
        var scroll = g.Host.Require("MissionControl/Map").GetRequired<ScrollView>();
        var strips = Enumerable.Range(1, MapLayout.StripCount)
            .Select(s => g.Host.Require("MissionControl/Map/Content/Background" + s).GetRequired<BackgroundMission>())
            .ToList();

        // A strip is on screen when its right edge is past the left border and its left edge
        // before the right border. Its children must then be active. At least one strip must also
        // be off, or a map that never switched anything off would pass.
        void Check()
        {
            foreach (var s in strips)
            {
                var (l, r) = s.ScreenSpan();
                bool onScreen = r > -Screen.Width / 2 && l < Screen.Width / 2;
                if (onScreen) Assert.True(s.GameObject.Children.All(c => c.ActiveSelf), $"{s.GameObject.Name} is on screen but switched off");
            }
            Assert.Contains(strips, s => !s.isVisible);
        }

        Check();
        float last = scroll.ContentOffset.X;
        // From strip 1 to strip 8 by dragging, checking every frame on the way.
        for (int i = 0; i < 40; i++)
        {
            // Each drag runs from x = 500 to 500 - 6 * 150 = -400, which is 900 units to the left
            // in six frames. Forty of them are ample to reach the far end.
            g.Host.PressAt(new Vector2(500, -200));
            for (int f = 1; f <= 6; f++)
            {
                g.Host.MoveTo(new Vector2(500 - f * 150, -200));
                g.Host.Step();
                Check();
            }
            g.Host.Release();
            Check();
        }
        // Gives the scroll a second to settle after the last release before its offset is compared
        // with the maximum.
        g.Host.StepSeconds(1f);
        Assert.Equal(scroll.MaxOffset.X, scroll.ContentOffset.X, 1);
        Assert.True(scroll.ContentOffset.X > last);
        Assert.False(strips[0].isVisible);
        // The list counts from 0, so index 7 is strip 8.
        Assert.True(strips[7].isVisible);

        float before = scroll.ContentOffset.X;
        g.Host.Wheel(2f);
        // A positive wheel turn moves towards the left end, so the offset drops by two steps.
        Assert.Equal(before - 2 * MissionControl.WheelStep, scroll.ContentOffset.X, 1);
        before = scroll.ContentOffset.X;
        g.Host.Key(Key.Left);
        Assert.True(scroll.ContentOffset.X < before);
        g.Host.Key(Key.Right);
        g.Host.Key(Key.Right);
        g.Host.Step();
        Check();
    }

    [Fact]
    public void Back_closes_dialogs_first_then_the_mission_dialog_then_goes_to_the_menu()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        // A question over the mission dialog (the refill's answer at full lives).
        g.Host.Require("MissionControl").GetRequired<MissionControl>().AddHeartButton();
        g.Host.StepSeconds(0.5f);
        var confirm = GameObject.FindObjectOfType<DialogConfirm>()!;
        Assert.True(confirm.Show);

        // Each Back takes away one layer: first the question, then the mission dialog, and with
        // nothing open the map itself. The 0.6 second steps let a closing dialog finish before the
        // next press.
        g.Host.Back();
        g.Host.StepSeconds(0.6f);
        Assert.False(confirm.Show);
        Assert.True(g.Dialog.Show);

        g.Host.Back();
        g.Host.StepSeconds(0.6f);
        Assert.False(g.Dialog.Show);
        Assert.Equal(SceneNames.Mission, g.Host.SceneName);

        g.Host.Back();
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Menu, 200));
    }

    [Fact]
    public void The_settings_close_on_back_before_anything_else()
    {
        using var g = new MapGame();
        g.ToMap();
        g.Host.Tap("MissionControl/Button/Setting");
        g.Host.StepSeconds(0.5f);
        var setting = g.Host.Require("MissionControl/Dialog/DialogSetting").GetRequired<DialogSetting>();
        Assert.True(setting.Show);
        g.Host.Back();
        g.Host.StepSeconds(0.5f);
        Assert.False(setting.Show);
        // The shared popup flag has to fall together with the dialog, or it would go on reporting
        // an open popup.
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.Equal(SceneNames.Mission, g.Host.SceneName);
    }

    [Fact]
    public void Try_again_from_the_result_reopens_the_mission_dialog_on_the_map_and_starts_through_it()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        g.Host.Tap(MapGame.Mid + "/Start");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm && !g.Loading, 300));
        // The result is shown with no target met, so the life spent at Start does not come back.
        // Lives go from 5 to 4, stay at 4 on the map, and reach 3 at the second Start.
        DialogResult.ShowResult();
        g.Host.StepSeconds(1.5f);
        g.Host.Tap("AudioControl/DialogResult/Main/TryAgain");
        g.Host.StepSeconds(1f);
        var confirm = GameObject.FindObjectOfType<DialogConfirm>()!;
        // Try again asks for confirmation, and the scene changes only after OK.
        g.Host.Tap(confirm.btOk.Path);
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Mission && !g.Loading, 300));
        Assert.True(g.Host.StepUntil(() => g.Dialog.Show && !g.Dialog.Busy, 120));
        Assert.Equal(1, g.Dialog.level);
        Assert.Equal(4, VariableSystem.heart);
        g.Host.Tap(MapGame.Mid + "/Start");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm && !g.Loading, 300));
        Assert.Equal(3, VariableSystem.heart);
        Assert.Equal(2, MissionRun.Attempt);
    }
}

internal static class NodeExtensions
{
    /// <summary>
    /// The ! has no effect at run time: if the child is not found, the caller gets null and fails
    /// on its next access.
    /// </summary>
    public static GameObject Host(this ItemMission node, string child) => node.GameObject.FindChild(child)!;
}

public class EntryDialogTests
{
    [Fact]
    public void Entry_dialogs_show_one_at_a_time_and_only_those_that_want_to()
    {
        var shown = new List<string>();
        // Holds the first dialog's done callback without calling it, so that dialog counts as open
        // until the test decides otherwise.
        Action? closeFirst = null;
        using var g = new MapGame();
        // Subsystems register once the game is installed.
        MapEntryDialogs.Register("first", () => true, done => { shown.Add("first"); closeFirst = done; });
        MapEntryDialogs.Register("skipped", () => false, _ => shown.Add("skipped"));
        MapEntryDialogs.Register("second", () => true, done => { shown.Add("second"); done(); });
        g.ToMap();
        // Ten frames pass with the first dialog still open, which shows that the second really
        // waits for done and not for a delay.
        g.Host.Step(10);
        Assert.Equal(["first"], shown);
        closeFirst!();
        g.Host.Step(2);
        Assert.Equal(["first", "second"], shown);
        // Once per visit.
        g.Host.Step(10);
        Assert.Equal(2, shown.Count);
    }

    [Fact]
    public void The_rating_invitation_waits_for_a_store_page_and_seven_starts()
    {
        using var g = new MapGame();
        // The counter is already at seven, which leaves the missing store page as the reason for
        // showing nothing. It must also stay at seven afterwards.
        MissionControl.countShowRate = 7;
        g.ToMap();
        g.Host.Step(5);
        // No store page is set: nothing to rate, nothing shown.
        Assert.Null(GameObject.FindAnywhere("MissionControl/Dialog/DialogShare"));
        Assert.Equal(7, MissionControl.countShowRate);
    }
}
