/*
 * Assembles the pause panel as an object tree under the mission display: a screen cover, a board
 * with buttons, the leave-mission question and, beside the panel, the help pages. Build wires the
 * button clicks to PanelPauseController, and BuildExitMenu does the same for
 * PanelComfirmExitController. The panel stays inactive throughout, because the pause controller's
 * Awake looks up children by name and path, needs the Animator and subscribes to the help, so
 * these must exist before the first activation.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.MissionPlay;

/// <summary>Builds the pause panel "PanelPause" of the mission display, with its leave-mission question.</summary>
public static class PausePanelBuilder
{
    /// <summary>
    /// The controller stops the clock only when the show state ends, so a running mission goes on
    /// for these 0.35 seconds after the panel opens.
    /// </summary>
    private const float ShowSeconds = 0.35f;
    private const float HideSeconds = 0.25f;

    public static GameObject Build(GameObject commonObject)
    {
        bool vi = VariableSystem.IsVietnamese;
        var general = LanguageTables.General(vi);
        var panel = new GameObject(PanelPauseController.ObjectName, commonObject) { Layer = MissionHudBuilder.PanelLayerOffset };
        panel.SetActive(false);

        var black = Ui.Rect("Black", panel, Vector2.Zero, new Vector2(Engine.Screen.Width, Engine.Screen.Height), new Rgba(28, 20, 14, 170));
        black.GameObject.Hittable = true;

        var main = Ui.Picture("Main", panel, PicturePaths.Panel, new Vector2(0, 10), new Vector2(760, 440)).GameObject;
        main.Hittable = true;
        // Zero is the first value of the show animation, so the board cannot flash at full size
        // before it plays.
        main.LocalScale = Vector2.Zero;

        var left = Ui.Node("PanelLeft", main, new Vector2(-185, -10));
        Ui.Picture("Shade", left, HudPictures.SkyWindow, new Vector2(0, -20), new Vector2(290, 290));
        // Both pictures share one place; the controller's OnEnable activates one and hides the
        // other on each showing.
        Ui.Picture("Decor0", left, HudPictures.Farm, new Vector2(0, -24), new Vector2(210, 210));
        Ui.Picture("Decor1", left, HudPictures.Town, new Vector2(0, -24), new Vector2(210, 210));
        // Holds the bare word for now; the controller's Start adds a space and the mission number.
        Ui.Text("Label", left, general[TextKeys.General.MISSION], new Vector2(0, 160), 38, Palette.White, outline: 4f);

        // The controller wakes only when the panel first shows, so its buttons may point at it now.
        var c = panel.AddComponent(new PanelPauseController());
        HudWidgets.IconButton("Btn_Play", main, new Vector2(190, 122), 120, HudPictures.Play, Palette.ButtonGreen, c.Play_Click);
        SmallButton(main, "Btn_RePlay", new Vector2(80, 8), HudPictures.Replay, Palette.ButtonOrange, general[TextKeys.General.Try_Again], c.RePlay_Click);
        SmallButton(main, "Btn_Menu", new Vector2(190, 8), HudPictures.Home, Palette.BarnRedLight, general[TextKeys.General.Quit], c.Menu_Click);
        SmallButton(main, "Btn_Help", new Vector2(300, 8), HudPictures.Help, Palette.Sky, general[TextKeys.General.Help], c.Help_Click);
        // The "on" pictures here and on the music button are starting values: OnEnable picks the
        // picture that matches the current audio setting.
        SmallButton(main, "Btn_Sound", new Vector2(135, -106), HudPictures.SoundOn, Palette.Cream, general[TextKeys.General.Sound], c.Sound_Click);
        SmallButton(main, "Btn_Music", new Vector2(245, -106), HudPictures.MusicOn, Palette.Cream, general[TextKeys.General.Music], c.Music_Click);

        BuildExitMenu(panel, vi);
        // A sibling of the panel, drawn above it: the panel hides while its help is read.
        var help = App.DialogSettingBuilder.BuildHelp(commonObject);
        help.GameObject.Layer = MissionHudBuilder.PanelLayerOffset + 1;
        help.closesOnBack = true;
        // Has to be set before the panel first shows: Awake subscribes to Closed, and without that
        // the pause panel would not come back after the help.
        c.help = help;

        var animator = panel.AddComponent(new Animator());
        // Real time is needed because StopTime sets Time.TimeScale to 0. Closing towards the help
        // leaves it at 0, so on game time the hide animation would never end.
        animator.UseUnscaledTime = true;
        HudWidgets.AddScaleState(animator, PanelPauseController.VisibleState, main, 0f, 1f, ShowSeconds, Ease.OutBack);
        HudWidgets.AddScaleState(animator, PanelPauseController.InvisibleState, main, 1f, 0f, HideSeconds, Ease.InBack);
        return panel;
    }

    private static void SmallButton(GameObject parent, string name, Vector2 at, string icon, Rgba tint, string caption, Action onClick)
    {
        // The icon reaches 42 below its centre and the caption sits at 56. For the upper row at y
        // 8 that puts the caption at -48, above the lower row's top edge at -64.
        var b = HudWidgets.IconButton(name, parent, at, 84, icon, tint, onClick);
        Ui.Text("Caption", b.GameObject, caption, new Vector2(0, -56), 19, Palette.TextDark);
    }

    private static GameObject BuildExitMenu(GameObject panel, bool vi)
    {
        var factory = LanguageTables.Factory(vi);
        // Hangs under the panel, not under its board: when the question opens, the board has
        // shrunk to zero scale while the panel is still active.
        var exit = new GameObject(PanelPauseController.ExitMenuName, panel) { Order = 5 };
        exit.SetActive(false);
        // A question like every other: the confirm dialogs' panel, title and buttons.
        var main = Ui.Picture("Main", exit, PicturePaths.Panel, new Vector2(0, 0), ConfirmLook.PanelSize).GameObject;
        main.Hittable = true;
        main.LocalScale = Vector2.Zero;
        var title = ConfirmLook.Title(main, "Title", 142f, LanguageTables.General(vi)[TextKeys.General.Quit]);
        var question = Ui.Text("Label", main, factory[TextKeys.Factory.EXIT], new Vector2(0, 30), 30, Palette.TextDark);
        question.WrapWidth = 520;

        var controller = exit.AddComponent(new PanelComfirmExitController());
        var (ok, cancel) = ConfirmLook.Buttons(main, -122, "Btn_OK", "Btn_Cancel", factory[TextKeys.Factory.AGREE], factory[TextKeys.Factory.CANCEL],
            controller.OK_Click, controller.Cancel_Click);
        controller.title = title;

        var animator = exit.AddComponent(new Animator());
        animator.UseUnscaledTime = true;
        HudWidgets.AddScaleState(animator, PanelComfirmExitController.VisibleState, main, 0f, 1f, ShowSeconds, Ease.OutBack);
        HudWidgets.AddScaleState(animator, PanelComfirmExitController.InvisibleState, main, 1f, 0f, HideSeconds, Ease.InBack);
        // Moves nothing over time; it just puts the question's board at zero scale, out of sight.
        animator.AddState(PanelComfirmExitController.NormalState, 0f, false, (_, _) => main.LocalScale = Vector2.Zero);
        // The array carries no names, so the order question, agree, cancel is what tells the
        // labels apart.
        controller.arrayLabel = [question, ok.GameObject.FindChild("Label")!.GetRequired<Label>(), cancel.GameObject.FindChild("Label")!.GetRequired<Label>()];
        return exit;
    }
}
