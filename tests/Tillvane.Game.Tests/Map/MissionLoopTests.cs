/*
 * Follows a mission from a fresh save through the map and its dialog to the played scene and back,
 * with the life it costs. The first class checks what the map and dialog show, the second what
 * Start, a win, an empty life count, an unreadable mission and a locked node lead to. Tests go
 * through MapGame, ToMap and then OpenMission, because Start is pressed in the dialog of an opened
 * mission. Lives and attempts are static values, read after enough frames have been stepped.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.Tests.Map;

public class MissionLoopTests
{
    [Fact]
    public void A_fresh_save_goes_from_start_up_through_the_menu_to_the_map_at_mission_one()
    {
        using var g = new MapGame();
        // The constructor only boots the loading scene; ToMap does the walk through the menu.
        Assert.Equal(SceneNames.LoadingScene, g.Host.SceneName);
        g.ToMap();
        Assert.True(g.Node(1).IsOpen);
        Assert.True(g.Node(1).IsCurrentLevel);
        Assert.False(g.Node(2).IsOpen);
        Assert.Equal("5", g.Host.Text("MissionControl/Button/Life/Icon/Count"));
        Assert.Equal(Lives.FullText, g.Host.Text("MissionControl/Button/Life/Time"));
        Assert.Equal("8", g.Host.Text("MissionControl/Button/Diamond/Count"));
    }

    [Fact]
    public void Tapping_node_one_shows_its_name_and_one_row_per_target()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        Assert.Equal("MISSION 1", g.Host.Text(MapGame.Mid + "/BackGround/Logo/name"));
        var rows = g.Dialog.dialogMid.Rows;
        int targets = 0;
        // Runs the list builder again with a factory that counts its calls and returns throwaway
        // rows. The expected number thus comes from the mission's own targets and needs no change
        // when they do.
        MissionTargetList.Build(() => { targets++; return new GameObject("Counted").AddComponent<ItemRequireMission>(); });
        Assert.Equal(targets, rows.Count);
        // Without this check, a mission with no targets would pass as 0 equal to 0.
        Assert.True(rows.Count > 0);
        Assert.All(rows, r => Assert.StartsWith("- ", r));
    }
}

public class MissionStartTests
{
    /// <summary>
    /// The clock is fixed in these games, so a value read after the scene change still equals the
    /// one used at Start.
    /// </summary>
    private static long Now => DString.GetTimeNow();

    [Fact]
    public void Start_spends_one_life_even_when_tapped_twice_starts_the_clock_and_opens_the_first_scene()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        g.Host.Tap(MapGame.Mid + "/Start");
        // A second tap and Enter follow the first tap with no explicit step between them. Together
        // the three presses may cost one life (5 to 4) and count one attempt.
        g.Host.Tap(MapGame.Mid + "/Start");
        g.Host.Key(Key.Enter);
        // The first scene is worked out from the mission's targets, so the test does not assume
        // which one opens.
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == MissionStart.FirstSceneOf(MissionData.targetCommon) && !g.Loading, 300));
        Assert.Equal(4, VariableSystem.heart);
        Assert.Equal(Now + 600, AudioControl.time_add_heart);
        Assert.Equal(1, MissionRun.Attempt);
        Assert.Equal(1, VariableSystem.mission);
    }

    [Fact]
    public void A_win_returns_to_the_map_with_the_next_mission_open_and_the_life_back()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        g.Host.Tap(MapGame.Mid + "/Start");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm && !g.Loading, 300));
        Assert.Equal(4, VariableSystem.heart);
        g.Host.Step(5);

        var panel = DialogTask.Find()!;
        // Meets the targets by hand. Entries with typeShow1 are measured by currentNumber and the
        // others by currentLevel, so each has the matching field raised to its target.
        // TargetCommon entries with typeShow1 are left as they are.
        foreach (var e in panel.Items)
        {
            if (e.item is TargetCommon && e.typeShow1) continue;
            if (e.typeShow1) e.item!.currentNumber = e.item.getTarget(); else e.item!.currentLevel = e.item.getTarget();
        }
        // Set before ShowResult, so that the result is a win and the life spent at Start returns,
        // from 4 to 5.
        DialogTask.complete = true;
        DialogResult.ShowResult();
        g.Host.StepSeconds(2f);
        Assert.Equal(5, VariableSystem.heart);
        g.Host.Tap("AudioControl/DialogResult/Main/Ok");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Mission && !g.Loading, 300));
        g.Host.Step(2);
        Assert.True(g.Node(2).IsOpen);
        Assert.True(g.Node(2).IsCurrentLevel);
        // The newly opened node pops open in view.
        var button = g.Node(2).GameObject.FindChild("Button")!;
        // A scale below 1 just after arrival shows that the pop is still running. After 1.5
        // seconds it must have settled at full size.
        Assert.True(button.LocalScale.X < 1f);
        Assert.InRange(g.Host.PointOf(MapGame.NodePath(2)).X, -600f, 600f);
        g.Host.StepSeconds(1.5f);
        Assert.Equal(1f, button.LocalScale.X, 2);
        Assert.Contains(Tillvane.Game.Sounds.ClipNames.Pop, Audio.History);
        Assert.True(g.Node(1).Star >= 1);
        Assert.Equal(Lives.FullText, g.Host.Text("MissionControl/Button/Life/Time"));
    }

    [Fact]
    public void With_no_life_Start_waits_with_the_reason_and_pressing_it_opens_the_refill_not_the_mission()
    {
        // The callback runs after MapGame has fixed the clock, so the next life is exactly 300
        // seconds away and the dialog must show 05:00.
        using var g = new MapGame(() => { Prefs.SetInt(PrefKeys.Heart, 0); Prefs.SetString(PrefKeys.TimeAddHeart, (DString.GetTimeNow() + 300).ToString()); });
        g.ToMap();
        int refills = 0;
        // Replaces the refill action with a counter, which shows that it was asked for without
        // opening anything.
        Lives.OpenRefill = () => refills++;
        g.OpenMission(1);
        g.Host.Step();
        Assert.False(g.Host.Require(MapGame.Mid + "/Start").GetRequired<Tillvane.Engine.Button>().Interactable);
        Assert.Contains("05:00", g.Host.Text(MapGame.Mid + "/NoLives"));
        // The button is not interactable, yet Enter still has to lead to the refill, exactly once
        // and without starting the mission.
        g.Host.Key(Key.Enter);
        g.Host.StepSeconds(1f);
        Assert.Equal(1, refills);
        Assert.Equal(SceneNames.Mission, g.Host.SceneName);
        Assert.Equal(0, MissionRun.Attempt);
        Assert.Equal(0, VariableSystem.heart);
    }

    [Fact]
    public void A_mission_that_cannot_be_read_opens_nothing_and_costs_nothing()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        // The definition goes missing between the tap on the node and Start.
        Resources.AddText("Mission/DataMission1", "<not xml");
        g.Host.Tap(MapGame.Mid + "/Start");
        g.Host.StepSeconds(1f);
        // All five lives remain, so the mission must be found readable before a life is taken.
        Assert.Equal(5, VariableSystem.heart);
        Assert.Equal(SceneNames.Mission, g.Host.SceneName);
        Assert.Equal(MapTexts.UnreadableEn, ToastPanel.Showing);
    }

    [Fact]
    public void A_locked_node_says_why_and_opens_nothing()
    {
        using var g = new MapGame();
        g.ToMap();
        g.Host.Tap(MapGame.NodePath(3) + "/Button");
        g.Host.Step(2);
        Assert.False(g.Dialog.Show);
        // On a fresh save only mission 1 is open. The message for node 3 names mission 2, the one
        // that has to be won first.
        Assert.Equal(string.Format(MapTexts.LockedEn, 2), ToastPanel.Showing);
    }
}
