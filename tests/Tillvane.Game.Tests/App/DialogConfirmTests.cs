/*
 * Exercises the confirm dialog in a headless host. Start boots a small scene with a probe behind
 * the dialog; a test then creates a DialogConfirm, waits for its opening tween, taps buttons by
 * object path and steps frames until the closing tween has run the callback. The static popup flag
 * and the audio history are checked along with the dialog's own objects, because the dialog
 * changes those shared states too.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Sounds;
using static Tillvane.Game.Tests.App.OverlayTestScenes;

namespace Tillvane.Game.Tests.App;

public class DialogConfirmTests
{
    private const string Path = "DialogConfirm";

    /// <summary>
    /// An idle tween is not enough: the panel must also have reached full scale, so a panel that
    /// has not begun to grow does not pass as open. The assertion fails if 60 steps do not get
    /// there.
    /// </summary>
    private static void StepUntilOpen(Tillvane.Engine.HeadlessHost host, DialogConfirm d) =>
        Assert.True(host.StepUntil(() => !Tween.IsTweening(d.main) && d.main.LocalScale == Vector2.One, 60));

    [Theory]
    [InlineData("Ok", 1f)]
    [InlineData("Cancel", 1f)]
    [InlineData("Ok", 0f)]
    [InlineData("Cancel", 0f)]
    public void A_button_plays_the_click_closes_the_panel_then_runs_its_action_once_and_destroys_the_dialog(string button, float timeScale)
    {
        using var g = Start();
        Time.TimeScale = timeScale;
        var ran = new List<(string Which, Vector2 Scale)>();
        var d = DialogConfirm.Create();
        // The callbacks record the panel's scale at the moment they run, which later shows that
        // the panel had shrunk to zero before its action was called.
        d.ShowDialog("Login", "Check_Network", () => ran.Add(("Ok", d.main.LocalScale)), () => ran.Add(("Cancel", d.main.LocalScale)));
        Assert.True(d.Show);
        Assert.True(CommonObjectScript.isViewPoppup);
        StepUntilOpen(g.Host, d);
        Assert.Equal("Login", g.Host.Text(Path + "/Main/Logo/Title"));
        Assert.Equal("Check_Network", g.Host.Text(Path + "/Main/TextShow"));
        Assert.Equal("OK", g.Host.Text(Path + "/Main/Ok/LabelOK"));
        Assert.Equal("Cancel", g.Host.Text(Path + "/Main/Cancel/LabelCancel"));

        g.Host.Tap(Path + "/Main/" + button);
        Assert.Equal(ClipNames.Click1, Audio.History[^1]);
        Assert.Empty(ran);
        // A second answer while it closes is ignored.
        g.Host.Tap(Path + "/Main/" + (button == "Ok" ? "Cancel" : "Ok"));
        Assert.Single(Audio.History, c => c == ClipNames.Click1);

        Assert.True(g.Host.StepUntil(() => ran.Count > 0, 60));
        g.Host.Step();
        var (which, scaleWhenRun) = Assert.Single(ran);
        Assert.Equal(button, which);
        Assert.Equal(Vector2.Zero, scaleWhenRun);
        Assert.Null(g.Host.Find(Path));
        Assert.False(CommonObjectScript.isViewPoppup);
        // The rows with scale 0 show that opening and closing run on a stopped game clock, and
        // that the dialog leaves the clock as it found it.
        Assert.Equal(timeScale, Time.TimeScale);
    }

    [Fact]
    public void Hide_cancel_leaves_a_centred_OK_and_the_cover_keeps_taps_off_the_scene()
    {
        using var g = Start();
        bool ok = false;
        var d = DialogConfirm.Create();
        // Read before the dialog is shown, because hiding Cancel moves OK to x = 0 while its
        // height must stay the same.
        var okHome = d.btOk.LocalPosition;
        d.ShowDialogHideCancel("Login", "Check_Network", () => ok = true);
        StepUntilOpen(g.Host, d);
        Assert.False(d.btCancel.ActiveSelf);
        Assert.Equal(new Vector2(0, okHome.Y), d.btOk.LocalPosition);
        Assert.Equal(0f, g.Host.PointOf(Path + "/Main/Ok").X, 0.01f);

        g.Host.Tap("Probe");
        Assert.Equal(0, ProbeClicks);

        g.Host.Tap(Path + "/Main/Ok");
        Assert.True(g.Host.StepUntil(() => ok, 60));
        g.Host.Step();
        g.Host.Tap("Probe");
        Assert.Equal(1, ProbeClicks);
    }
}
