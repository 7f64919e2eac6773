/*
 * Opens four questions that a mission can raise, in two languages, and compares their titles,
 * captions and buttons with one shared look. Open drives the game to the wanted dialog and hands
 * back its panel together with the child paths, because the dialogs name their parts differently.
 * The test then runs the same assertions on whatever it got. The routes in Open start from a
 * running mission, so language and mission are set and booted first.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Scenes;
using Tillvane.Game.Tests.Support;
using K = Tillvane.Game.Common.TextKeys.General;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>Every question of a mission looks alike: a title, OK in green and Cancel in orange, captioned alike per language.</summary>
public class ConfirmLookTests
{
    private const string Hud = "CommonObject/";

    /// <summary>
    /// Crosses 2 languages with 4 dialogs, giving 8 cases. The dialog strings are the keys that
    /// Open switches on; "money exchange" has no case of its own there and takes the default
    /// branch.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "English", "Vietnamese" })
            foreach (var dialog in new[] { "quit", "try again", "end question", "money exchange" })
                data.Add(dialog, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_question_has_a_title_and_the_shared_OK_and_Cancel(string dialog, string language)
    {
        using var g = new GameFixture(firstScene: null);
        var host = g.Host;
        VariableSystem.language = language;
        host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = 8 }));
        host.Step(3);

        var (panel, title, ok, okLabel, cancel, cancelLabel) = Open(host, dialog);
        var L = LanguageTables.General(language == "Vietnamese");

        Assert.NotEqual("", panel.FindChild(title)!.GetRequired<Label>().Text);
        Assert.Equal((L[K.Ok], L[K.Cancel]), (panel.FindChild(okLabel)!.GetRequired<Label>().Text, panel.FindChild(cancelLabel)!.GetRequired<Label>().Text));
        var okSprite = panel.FindChild(ok)!.GetRequired<Sprite>();
        var cancelSprite = panel.FindChild(cancel)!.GetRequired<Sprite>();
        Assert.Equal((PicturePaths.ButtonGreen, Palette.ButtonGreen, ConfirmLook.ButtonSize), (okSprite.PicturePath, okSprite.Color, okSprite.GameObject.Size));
        Assert.Equal((PicturePaths.ButtonOrange, Rgba.White, ConfirmLook.ButtonSize), (cancelSprite.PicturePath, cancelSprite.Color, cancelSprite.GameObject.Size));
        Assert.True(okSprite.GameObject.LocalPosition.X < cancelSprite.GameObject.LocalPosition.X, "OK stands left of Cancel");
    }

    private static (GameObject Panel, string Title, string Ok, string OkLabel, string Cancel, string CancelLabel) Open(HeadlessHost host, string dialog)
    {
        switch (dialog)
        {
            case "quit":
                // The exit question is reached through the pause panel, so the pause has to be
                // complete before Btn_Menu is tapped.
                Pause(host);
                host.Tap(Hud + "PanelPause/Main/Btn_Menu");
                host.StepSeconds(1f);
                return (host.Require(Hud + "PanelPause/" + PanelPauseController.ExitMenuName + "/Main"), "Title", "Btn_OK", "Btn_OK/Label", "Btn_Cancel", "Btn_Cancel/Label");
            case "try again":
                Pause(host);
                host.Tap(Hud + "PanelPause/Main/Btn_RePlay");
                // The dialog is looked up by type, as it may take some frames to appear; the 0.6
                // seconds after that give it time to open.
                Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<DialogConfirm>() != null, 120));
                host.StepSeconds(0.6f);
                return (GameObject.FindObjectOfType<DialogConfirm>()!.main, "Logo/Title", "Ok", "Ok/LabelOK", "Cancel", "Cancel/LabelCancel");
            case "end question":
                // Called directly, which spares this case from having to meet the mission's
                // targets first.
                host.Require("AudioControl/" + DialogAskResult.ObjectName).GetRequired<DialogAskResult>().ShowDialog();
                host.StepSeconds(0.6f);
                return (host.Require("AudioControl/" + DialogAskResult.ObjectName + "/Main"), "Logo/Title", "Ok", "Ok/LabelOK", "Cancel", "Cancel/LabelCancel");
            default:
                // With no money the item chosen in the plot's menu cannot be paid for, and the
                // exchange question opens instead.
                CommonObjectScript.dollar = 0;
                host.Tap("Farm/Plots/Cell0");
                host.Step(20);
                host.Tap("Farm/Plots/KhungItem/Item0");
                host.StepSeconds(0.6f);
                return (host.Require(Hud + PanelChangeDolarController.ObjectName + "/Body"), "Ribbon/Title", "Btn_OK", "Btn_OK/Label", "Btn_Cancel", "Btn_Cancel/Label");
        }
    }

    /// <summary>
    /// Waits for the time scale to reach 0, because the pause takes effect some frames after the
    /// tap. If that has not happened within 120 frames, the test fails here and not at a later tap.
    /// </summary>
    private static void Pause(HeadlessHost host)
    {
        host.Tap(Hud + "Btn_Pause");
        Assert.True(host.StepUntil(() => Time.TimeScale == 0f, 120));
    }
}
