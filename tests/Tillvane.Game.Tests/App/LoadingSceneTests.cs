/*
 * Checks the loading overlay frame by frame, from ShowLoadingScene through the wait, the scene
 * load and the hiding at the end. The scenes come from OverlayTestScenes, and each built scene
 * holds an overlay of its own, so the copy that travels with a load meets a second one on arrival.
 * Tests keep the first copy in a variable to tell the two apart. The popup flag must follow the
 * overlay's visibility, and the probe's click count shows whether taps reach the scene beneath.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.MissionPlay;
using static Tillvane.Game.Tests.App.OverlayTestScenes;

namespace Tillvane.Game.Tests.App;

public class LoadingSceneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Overlay_waits_21_frames_loads_with_bar_and_percentage_and_hides_20_frames_after_100(bool inGame)
    {
        using var g = Start();
        LoadingScene.ShowLoadingScene(Second, inGame);
        var o = Overlay;
        Assert.True(o.show);
        Assert.True(CommonObjectScript.isViewPoppup);
        // Both covers are active, and the scale picks the one that is seen: in game the black one
        // has scale one and the main panel zero, otherwise the reverse.
        Assert.Equal(inGame ? Vector2.Zero : Vector2.One, o.main.LocalScale);
        Assert.Equal(inGame ? Vector2.One : Vector2.Zero, o.black.LocalScale);
        Assert.True(o.main.ActiveSelf && o.black.ActiveSelf);

        // After 20 frames nothing is loading yet; the 21st starts the load.
        g.Host.Step(20);
        Assert.False(SceneManager.IsLoading);
        g.Host.Step();
        Assert.True(SceneManager.IsLoading);

        var seen = new List<(float Bar, string Label)>();
        // The condition doubles as a sampler: it stores bar and label whenever it is polled, up to
        // and including the poll that sees 100%.
        Assert.True(g.Host.StepUntil(() =>
        {
            seen.Add((o.progressBar.Value, o.lbPercent.Text));
            return o.lbPercent.Text == "100%";
        }, 60));
        Assert.Equal(Second, g.Host.SceneName);
        // The label is the bar rounded down, with a small allowance for float error: a product of
        // 28.9999 becomes 29.0009 and must read 29%, not 28%.
        foreach (var (bar, label) in seen) Assert.Equal((int)MathF.Floor(bar * 100f + 1e-3f) + "%", label);
        // Zero samples are dropped, then at least four must remain, so a bar that jumps straight
        // to full fails. Comparing the list with its sorted self proves that it does not fall;
        // equal neighbours are accepted.
        var climbing = seen.Select(s => s.Bar).Where(v => v > 0f).ToList();
        Assert.True(climbing.Count >= 4, string.Join(", ", climbing));
        Assert.Equal(climbing.OrderBy(v => v), climbing);
        Assert.Equal(1f, o.progressBar.Value);

        // The copy that ran the load came along and still covers the new scene.
        Assert.Same(o, Overlay);
        // The frame that first showed 100% counts as the first of the 20, so 18 more leave the
        // overlay up and the next one hides it.
        g.Host.Step(18);
        Assert.True(o.show);
        Assert.True(CommonObjectScript.isViewPoppup);
        g.Host.Step();
        Assert.False(o.show);
        Assert.False(CommonObjectScript.isViewPoppup);

        // It leaves; the new scene's own overlay is the one left, hidden and reset.
        var left = GameObject.FindObjectsOfType<LoadingScene>(includeInactive: true);
        var own = Assert.Single(left);
        Assert.NotSame(o, own);
        Assert.False(own.show || own.main.ActiveSelf || own.black.ActiveSelf);
        Assert.Equal("0%", own.lbPercent.Text);
        Assert.Equal(0f, own.progressBar.Value);
    }

    [Fact]
    public void Empty_scene_name_is_logged_and_loads_nothing_while_the_cover_keeps_taps_off_the_scene()
    {
        using var g = Start();
        LoadingScene.ShowLoadingScene("", false);
        Assert.True(Log.Contains("Level scene is empty!"));
        // Well past the 21-frame wait, so a load would have begun by now if one were coming.
        g.Host.Step(60);
        Assert.False(SceneManager.IsLoading);
        Assert.Equal(First, g.Host.SceneName);
        Assert.True(Overlay.show);

        g.Host.Tap("Probe");
        Assert.Equal(0, ProbeClicks);
        LoadingScene.HideLoadingScene();
        g.Host.Step();
        g.Host.Tap("Probe");
        Assert.Equal(1, ProbeClicks);
    }

    /// <summary>
    /// Both rows start with the clock at 0. Arriving at Mission sets it to 1, while the other scene
    /// leaves it at 0, and in both the overlay must finish without game time.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Mission, 1f)]
    [InlineData(Second, 0f)]
    public void Arriving_on_the_map_with_the_clock_stopped_restarts_it(string target, float scaleAfter)
    {
        using var g = Start();
        Time.TimeScale = 0f;
        LoadingScene.ShowLoadingScene(target, true);
        var o = Overlay;
        Assert.True(g.Host.StepUntil(() => !o.show, 120));
        Assert.Equal(target, g.Host.SceneName);
        Assert.Equal(scaleAfter, Time.TimeScale);
    }

    [Fact]
    public void HideLoadingScene_hides_a_waiting_overlay_and_a_starting_scene_hides_the_one_it_came_with()
    {
        using var g = Start();
        LoadingScene.ShowLoadingScene(HidesOnStart, false);
        // Five frames fall inside the 21-frame wait, so the overlay is hidden before the load has
        // started.
        g.Host.Step(5);
        LoadingScene.HideLoadingScene();
        var o = Overlay;
        Assert.False(o.show || o.main.ActiveSelf || o.black.ActiveSelf);
        Assert.Equal(Vector2.Zero, o.main.LocalScale);
        Assert.False(CommonObjectScript.isViewPoppup);

        // The wait goes on; the new scene's start then hides the overlay before its 20 frames at 100 %.
        LoadingScene.ShowLoadingScene(HidesOnStart, false);
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == HidesOnStart, 60));
        // One more step after the scene name changes, so that the new scene's Start has run before
        // the overlay is checked.
        g.Host.Step();
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.False(Assert.Single(GameObject.FindObjectsOfType<LoadingScene>(includeInactive: true)).show);
    }

    [Theory]
    [InlineData(3, true)]    // waiting to load
    [InlineData(25, true)]   // loading
    [InlineData(0, false)]   // up with nothing to load
    public void Coming_back_from_the_background_hides_an_idle_overlay_but_keeps_a_load_covered(int framesIn, bool keeps)
    {
        using var g = Start();
        if (framesIn > 0) LoadingScene.ShowLoadingScene(Second, false);
        else Overlay.ShowLoading("", false);
        // The row with 0 frames still gets one step, so the idle overlay has lived through a frame
        // before focus changes.
        g.Host.Step(Math.Max(1, framesIn));
        var overlay = Overlay;
        // Losing focus must leave the overlay up in each case; the decision to hide falls when
        // focus returns.
        g.Host.Runtime.SetFocus(false);
        Assert.True(overlay.show);
        g.Host.Runtime.SetFocus(true);
        Assert.Equal(keeps, overlay.show);
        Assert.Equal(keeps, CommonObjectScript.isViewPoppup);
        // A covered load still finishes and uncovers the next scene.
        if (keeps) Assert.True(g.Host.StepUntil(() => g.Host.SceneName == Second && !overlay.show, 120));
    }
}
