/*
 * Starts mission 8, pauses it, asks one of two questions from the pause panel and checks that
 * three seconds of host time leave the day clock where it was. Backing out must then restore the
 * time scale and clear the popup flag. The two buttons ask in different ways, so a delegate chosen
 * by button tells whether the question is up.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>A question asked from the pause panel keeps the mission as still as the panel did.</summary>
public class PauseQuestionTests
{
    private const string Hud = "CommonObject/";

    [Theory]
    [InlineData("Btn_Menu")]
    [InlineData("Btn_RePlay")]
    public void The_mission_stands_still_while_a_question_from_the_pause_panel_is_up(string button)
    {
        using var g = new GameFixture(firstScene: null);
        var host = g.Host;
        host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = 8 }));
        host.Step(3);
        var popup = Hud + CommonObjectScript.NewItemsPopupName;
        // The mission may open with the new items popup. It is closed first, and the wait on
        // isOpennew makes sure it is really gone before the pause button is tapped.
        if (host.Find(popup) is { ActiveInHierarchy: true })
        {
            host.StepSeconds(0.5f);
            host.Tap(popup + "/Body/Btn_OK");
            Assert.True(host.StepUntil(() => !CommonObjectScript.Current!.isOpennew, 120));
        }
        host.Tap(Hud + "Btn_Pause");
        Assert.True(host.StepUntil(() => Time.TimeScale == 0f, 120));

        host.Tap(Hud + "PanelPause/Main/" + button);
        host.StepSeconds(1f);
        // The menu button shows an object inside the pause panel, while replay opens a
        // DialogConfirm that is searched for in the whole scene. Being a delegate, it looks afresh
        // at each call and can also confirm that the question has gone.
        Func<bool> asking = button == "Btn_Menu"
            ? () => host.Require(Hud + "PanelPause/" + PanelPauseController.ExitMenuName).ActiveSelf
            : () => GameObject.FindObjectOfType<DialogConfirm>() is { Show: true };
        Assert.True(asking());
        float clock = CommonObjectScript.Current!.countTimeOneDay;
        host.StepSeconds(3f);
        Assert.True(asking());
        Assert.Equal(clock, CommonObjectScript.Current!.countTimeOneDay);
        Assert.True(CommonObjectScript.isViewPoppup);

        // Cancelled, the mission runs on.
        host.Back();
        host.StepSeconds(1.5f);
        // The exit menu sits inside the pause panel, so the first Back leaves only the question
        // and a second one is needed to leave the pause.
        if (button == "Btn_Menu") { host.Back(); host.StepSeconds(1f); }
        Assert.False(asking());
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(CommonObjectScript.isViewPoppup);
    }
}
