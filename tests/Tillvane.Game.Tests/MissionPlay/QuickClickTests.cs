/*
 * Sends a press and release inside a single frame to controls of the menu, the mission interface
 * and the farm, then checks that each did its usual work. Input that is polled once per frame
 * could miss such a click, which is why the check covers different kinds of targets. The row's
 * text serves both as the path to tap and as the key that selects the expected result.
 */
using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>A press and release within one frame (a touchpad's tap-to-click) works as any click.</summary>
public class QuickClickTests
{
    [Theory]
    [InlineData("Menu/Play")]
    [InlineData("CommonObject/Btn_Task")]
    [InlineData("CommonObject/Btn_Storage")]
    [InlineData("CommonObject/Btn_Pause")]
    [InlineData("Farm/Plots/Cell0")]
    [InlineData("back key")]
    public void A_click_within_one_frame_does_what_a_slow_one_does(string what)
    {
        // Only the menu row starts in the menu scene; the others, the back key included, need a
        // running mission.
        bool start = what.StartsWith("Menu", StringComparison.Ordinal);
        using var g = new GameFixture(firstScene: null);
        var host = g.Host;
        host.Boot(start ? SceneNames.Menu : TillvaneGame.FirstScene(new LaunchOptions { Mission = 8 }));
        host.Step(3);

        if (what == "back key") host.Back();
        else host.QuickTap(what);
        // Leaves time for scene changes and opening animations, since several of the checks look
        // at the finished state.
        host.StepSeconds(1.5f);

        var c = CommonObjectScript.Current;
        switch (what)
        {
            case "Menu/Play": Assert.Equal(SceneNames.Mission, host.SceneName); break;
            case "CommonObject/Btn_Task": Assert.True(DialogTask.Find()!.isShow); break;
            case "CommonObject/Btn_Storage": Assert.True(c!.isOpenStorage); break;
            case "Farm/Plots/Cell0": Assert.True(PlantControlScript.Current!.IsFrameOpen); break;
            // Takes the pause button and the back key together: both must bring up the pause panel
            // and freeze time.
            default:
                Assert.True(host.Require("CommonObject/" + PanelPauseController.ObjectName).ActiveSelf);
                Assert.Equal(0f, Time.TimeScale);
                break;
        }
    }
}
