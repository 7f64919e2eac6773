/*
 * Runs the game headless and presses back once for each kind of dialog. The theory boots a
 * mission, clears the opening popup where needed, and lets Open bring up the named dialog. Open
 * hands back a check that is called before and after the press, so it has to read live state each
 * time. Afterwards the pause panel must be closed and time running, except for the exit question,
 * which returns to the pause panel. A second press then has to pause the game.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>One press of the back key does one thing: it closes the dialog on top and nothing more.</summary>
public class BackKeyTests
{
    private const string Hud = "CommonObject/";
    private const string Plots = "Farm/Plots/";

    /// <summary>
    /// Each name needs a matching case in Open, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Dialogs => new()
    {
        "targets", "storage", "new items", "pause", "exit question", "try-again question",
        "money exchange", "item frame", "unlock question", "end question",
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void One_back_press_closes_the_dialog_on_top_and_opens_nothing_else(string dialog)
    {
        using var g = new GameFixture(firstScene: null);
        var host = g.Host;
        // The new items popup is tested on mission 1, where it comes up by itself; the other
        // dialogs use mission 8.
        host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = dialog == "new items" ? 1 : 8 }));
        host.Step(3);
        // A popup left open would be on top and take the back press meant for the dialog under
        // test.
        if (dialog != "new items") CloseNewItems(host);
        Func<bool> open = Open(host, dialog);
        // Without this, a dialog that never opened would pass the check that it is closed.
        Assert.True(open(), dialog + " did not open");

        host.Back();
        // Gives a closing animation time to finish, and a wrongly opened pause panel time to
        // appear.
        host.StepSeconds(1.5f);

        Assert.False(open(), dialog + " stayed open");
        var pause = host.Require(Hud + PanelPauseController.ObjectName);
        if (dialog == "exit question")
        {
            // Back from the exit question returns to the pause panel, which stays.
            Assert.True(pause.ActiveSelf);
            // Time stays stopped because the game is still paused, so the checks below do not
            // apply to this case.
            Assert.Equal(0f, Time.TimeScale);
            return;
        }
        Assert.False(pause.ActiveSelf, "the back press also opened the pause panel");
        // This flag and the time scale are separate from the panel itself; either left behind
        // would keep the game blocked with nothing on screen.
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.Equal(1f, Time.TimeScale);

        // The next press is a new action: it pauses.
        host.Back();
        // Pausing does not take effect at once, so the host steps until time stops, within a limit
        // of 120.
        Assert.True(host.StepUntil(() => Time.TimeScale == 0f, 120));
        Assert.True(pause.ActiveSelf);
    }

    /// <summary>Opens the dialog as a player would; the result tells whether it is open.</summary>
    private static Func<bool> Open(HeadlessHost host, string dialog)
    {
        var c = CommonObjectScript.Current!;
        switch (dialog)
        {
            case "targets":
                host.Tap(Hud + "Btn_Task");
                host.StepSeconds(0.6f);
                return () => DialogTask.Find()!.isShow;
            case "storage":
                host.Tap(Hud + "Btn_Storage");
                host.StepSeconds(0.6f);
                return () => c.isOpenStorage;
            case "new items":
                host.StepSeconds(0.6f);
                return () => c.isOpennew;
            case "pause":
                Pause(host);
                return () => host.Require(Hud + PanelPauseController.ObjectName).ActiveSelf;
            case "exit question":
                // The question is reached from the pause panel, so the game has to be paused
                // first.
                Pause(host);
                host.Tap(Hud + "PanelPause/Main/Btn_Menu");
                host.StepSeconds(1f);
                return () => host.Require(Hud + "PanelPause/" + PanelPauseController.ExitMenuName).ActiveSelf;
            case "try-again question":
                // Also asked from the pause panel, but here the caller expects back to leave that
                // panel closed and time running.
                Pause(host);
                host.Tap(Hud + "PanelPause/Main/Btn_RePlay");
                // Found by type and not by path, waiting until the object exists.
                Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<DialogConfirm>() != null, 120));
                host.StepSeconds(0.6f);
                // The pattern also handles a dialog that no longer exists: null counts as closed.
                return () => GameObject.FindObjectOfType<DialogConfirm>() is { Show: true };
            case "money exchange":
                // With no money the crop cannot be paid for, and trying to plant it brings up the
                // exchange panel.
                CommonObjectScript.dollar = 0;
                PlantFirstCrop(host);
                host.StepSeconds(0.6f);
                return () => host.Require(Hud + PanelChangeDolarController.ObjectName).ActiveSelf;
            case "item frame":
                host.Tap(Plots + "Cell0");
                host.Step(20);
                return () => PlantControlScript.Current!.IsFrameOpen;
            case "unlock question":
                // Cell5 serves as the locked plot, which answers a tap with the unlock question
                // instead of the item frame.
                host.Tap(Plots + "Cell5");
                host.StepSeconds(0.6f);
                return () => host.Require(PopupImproveField.HolderName + "/" + PopupImproveField.ObjectName).ActiveSelf;
            case "end question":
                // Shown by a direct call on its component; no tap is involved.
                host.Require("AudioControl/" + DialogAskResult.ObjectName).GetRequired<DialogAskResult>().ShowDialog();
                host.StepSeconds(0.6f);
                return () => host.Require("AudioControl/" + DialogAskResult.ObjectName).GetRequired<DialogAskResult>().Show;
            default: throw new ArgumentException(dialog);
        }
    }

    /// <summary>
    /// Returns only once time has stopped, so callers can tap the panel's buttons straight away.
    /// </summary>
    private static void Pause(HeadlessHost host)
    {
        host.Tap(Hud + "Btn_Pause");
        Assert.True(host.StepUntil(() => Time.TimeScale == 0f, 120));
    }

    private static void PlantFirstCrop(HeadlessHost host)
    {
        host.Tap(Plots + "Cell0");
        // The item frame opens over several steps, and Item0 can be tapped only when it is there.
        host.Step(20);
        host.Tap(Plots + "KhungItem/Item0");
        host.Step();
    }

    private static void CloseNewItems(HeadlessHost host)
    {
        var popup = host.Find(Hud + CommonObjectScript.NewItemsPopupName);
        // A mission without new items has no popup, or an inactive one, and then there is nothing
        // to close.
        if (popup == null || !popup.ActiveInHierarchy) return;
        // Lets the popup settle before its button is tapped.
        host.StepSeconds(0.5f);
        host.Tap(Hud + CommonObjectScript.NewItemsPopupName + "/Body/Btn_OK");
        // Waits for the game's own flag, so the caller starts with no popup counted as open.
        Assert.True(host.StepUntil(() => !CommonObjectScript.Current!.isOpennew, 120));
    }
}
