/*
 * Runs a short three-day mission through pause, help and back to play, once for each way of
 * closing the help. Time.TimeScale, the popup flag and the controller's day clock are read at
 * every stage, because the help replaces the pause panel on screen without ending the pause. The
 * clock value taken at the start of the pause is the reference for the check after the help has
 * closed.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>Help on the pause panel opens the help pages over the still mission and leads back to the pause panel.</summary>
public class PauseHelpTests
{
    private const string Pause = "CommonObject/PanelPause";
    private const string Help = "CommonObject/DialogHelp";

    [Theory]
    [InlineData("close button", "English")]
    [InlineData("back key", "English")]
    [InlineData("close button", "Vietnamese")]
    public void Help_on_the_pause_panel_shows_the_pages_with_the_mission_still_and_closing_them_brings_the_pause_panel_back(string close, string language)
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3), language);
        var h = g.Host;
        h.Tap("CommonObject/Btn_Pause");
        // The tap does not stop time at once, so the test waits up to 120 frames for the freeze. A
        // clock value read earlier could still move and spoil the later comparison.
        Assert.True(h.StepUntil(() => Time.TimeScale == 0f, 120));
        float clock = MissionGame.Controller.countTimeOneDay;

        h.Tap(Pause + "/Main/Btn_Help");
        h.StepSeconds(1f);
        var pages = h.Require(Help).GetRequired<DialogPages>();
        Assert.True(pages.Show);
        // The pause panel is hidden while the help is up, so the two never compete for taps or the
        // back key.
        Assert.False(h.Require(Pause).ActiveSelf);
        // Full size is reached although the time scale is 0, so the opening animation must not
        // depend on scaled time.
        Assert.Equal(1f, h.Require(Help + "/Main").LocalScale.X, 2);
        Assert.NotEqual("", h.Text(Help + "/Main/Page"));
        Assert.Equal(language == "English" ? AppTexts.HelpEn[0] : AppTexts.HelpVi[0], h.Text(Help + "/Main/Page"));
        // The pages turn, and the mission stands still behind them.
        h.Tap(Help + "/Main/Next");
        // Pages count from zero, so 1 is the second page.
        Assert.Equal(1, pages.page);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(CommonObjectScript.isViewPoppup);

        if (close == "back key") h.Back(); else h.Tap(Help + "/Main/Close");
        h.StepSeconds(1f);
        Assert.False(pages.Show);
        Assert.True(h.Require(Pause).ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Exact equality is meant: a single frame of running mission time would change the value.
        Assert.Equal(clock, MissionGame.Controller.countTimeOneDay);

        // Play goes on from where the pause began.
        h.Tap(Pause + "/Main/Btn_Play");
        h.StepSeconds(1f);
        Assert.False(h.Require(Pause).ActiveSelf);
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.Equal(1f, Time.TimeScale);
    }
}
