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

    public static GameObject Build(GameObject? parent)
    {
        var root = new GameObject("DialogConfirm", parent) { Layer = DialogLayer };
        var script = root.AddComponent(new DialogConfirm());

        // The cover takes every tap outside the panel so nothing under the dialog reacts.
        var black = Ui.Rect("Black", root, Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Rgba(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 170)).GameObject;
        black.Hittable = true;

        var main = Ui.Picture("Main", root, PicturePaths.Panel, Vector2.Zero, ConfirmLook.PanelSize).GameObject;
        main.Order = 1;
        main.Hittable = true;

        var logo = Ui.Node("Logo", main, new Vector2(0, 142));
        var title = ConfirmLook.Title(logo, "Title", 0f);
        var text = Ui.Text("TextShow", main, "", new Vector2(0, 30), 30, Palette.TextDark);
        text.WrapWidth = 520;

        // The dialog plays the click itself, so the buttons call it straight.
        var (ok, cancel) = ConfirmLook.Buttons(main, -122, "Ok", "Cancel", "OK", "Cancel", script.OkButton, script.CancelButton);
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
