using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Art;

namespace Tillvane.Game.App;

/// <summary>The confirm dialog: a dark cover, the wooden cream panel with a title, a text, OK and cancel.</summary>
public static class DialogConfirmBuilder
{
    /// <summary>Dialogs draw above the scenes' own interface and below the loading overlay.</summary>
    public const int DialogLayer = 500;

    private static readonly Vector2 ButtonSize = new(230, 78);

    public static GameObject Build(GameObject? parent)
    {
        var root = new GameObject("DialogConfirm", parent) { Layer = DialogLayer };
        var script = root.AddComponent<DialogConfirm>();

        // The cover takes every tap outside the panel so nothing under the dialog reacts.
        var black = Ui.Rect("Black", root, Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Rgba(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 170)).GameObject;
        black.Hittable = true;

        var main = Ui.Picture("Main", root, PicturePaths.Panel, Vector2.Zero, new Vector2(620, 400)).GameObject;
        main.Order = 1;
        main.Hittable = true;

        var logo = Ui.Node("Logo", main, new Vector2(0, 142));
        var title = Ui.Text("Title", logo, "", Vector2.Zero, 44, Palette.White, outline: 4f);
        var text = Ui.Text("TextShow", main, "", new Vector2(0, 30), 30, Palette.TextDark);
        text.WrapWidth = 520;

        var ok = Ui.Button("Ok", main, new Vector2(-135, -122), "OK", script.OkButton, size: ButtonSize, fontSize: 32, tint: Palette.ButtonGreen);
        var cancel = Ui.Button("Cancel", main, new Vector2(135, -122), "Cancel", script.CancelButton, PicturePaths.ButtonOrange, ButtonSize, 32, Palette.White);
        // The dialog plays the click itself, so the buttons call it straight.
        ok.OnClickAction = script.OkButton;
        cancel.OnClickAction = script.CancelButton;
        var lbOk = ok.GameObject.FindChild("Label")!;
        lbOk.Name = "LabelOK";
        var lbCancel = cancel.GameObject.FindChild("Label")!;
        lbCancel.Name = "LabelCancel";

        script.main = main;
        script.black = black;
        script.lbTitle = title;
        script.lbContent = text;
        script.btOk = ok.GameObject;
        script.btCancel = cancel.GameObject;
        script.lbOk = lbOk.GetRequired<Label>();
        script.lbCancel = lbCancel.GetRequired<Label>();

        // Closed until asked.
        main.LocalScale = Vector2.Zero;
        black.SetActive(false);
        return root;
    }
}
