using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Town;

/// <summary>The board every town panel stands on: a shade, the board, a title ribbon and a close button.</summary>
public static class TownPanelKit
{
    public static readonly Vector2 BodySize = new(1000, 580);
    /// <summary>Room for a panel's title on the flat front of its ribbon (the ribbon's rounded ends and folds are not).</summary>
    public const float TitleWidth = 280f;

    public static (GameObject Root, GameObject Body, Label Title) Frame<T>(string name, GameObject parent, out T script, Vector2? size = null)
        where T : TownPanel, new()
    {
        var root = new GameObject(name, parent);
        var shade = PanelMotion.Shade(root, new Rgba(20, 30, 24, 150));
        var s = size ?? BodySize;
        var body = Ui.Picture("Body", root, PicturePaths.Panel, Vector2.Zero, s).GameObject;
        body.Hittable = true;
        body.Order = 1;
        var ribbon = Ui.Picture("Ribbon", body, MissionPictures.Ribbon, new Vector2(0, s.Y / 2 - 12)).GameObject;
        ribbon.Order = 2;
        var title = Ui.Text("Title", ribbon, "", new Vector2(0, 6), 32, Palette.White, outline: 3f);
        script = root.AddComponent<T>();
        var close = HudWidgets.IconButton("Btn_Close", body, new Vector2(s.X / 2 - 30, s.Y / 2 - 30), 70, TargetPictures.Close, Palette.BarnRedLight, script.Close_Click, 0.55f);
        close.GameObject.Order = 3;
        PanelMotion.AddPopStates(root, body, shade, TownPanel.VisibleState, TownPanel.InvisibleState);
        root.SetActive(false);
        return (root, body, title);
    }


    /// <summary>A labelled bar (a stat or a timer): child "Fill" is the sprite whose fill shows the value.</summary>
    public static Sprite Bar(string name, GameObject parent, Vector2 at, Vector2 size)
    {
        var bar = Ui.Node(name, parent, at);
        Ui.Picture("Background", bar, HudPictures.BarBack, Vector2.Zero, size);
        var fill = Ui.Picture("Fill", bar, HudPictures.ClockFill, Vector2.Zero, size);
        fill.GameObject.Order = 1;
        return fill;
    }

    /// <summary>A picture button with a caption below it (child "Label") and a hidden lock (child "Lock").</summary>
    public static Engine.Button Choice(string name, GameObject parent, Vector2 at, Vector2 size, string picture, Action onClick)
    {
        var b = HudWidgets.PictureButton(name, parent, at, size, picture, onClick);
        Ui.Text("Label", b.GameObject, "", new Vector2(0, -size.Y / 2 - 16), 22, Palette.TextDark).GameObject.Order = 1;
        var lk = Ui.Picture("Lock", b.GameObject, TownPictures.Lock, new Vector2(size.X / 2 - 16, size.Y / 2 - 16), new Vector2(38, 44)).GameObject;
        lk.Order = 2;
        lk.SetActive(false);
        return b;
    }

    public static void LockLook(Engine.Button b, bool locked)
    {
        TownsController.SetLocked(b, locked);
        b.GameObject.FindChild("Lock")?.SetActive(locked);
        if (b.GameObject.FindChild("Label")?.GetComponent<Label>() is { } l)
        {
            // A caption on the button itself is read against the locked button's dark grey; one below it, against the panel.
            bool onButton = MathF.Abs(l.GameObject.LocalPosition.Y) < b.GameObject.Size.Y / 2f;
            l.Color = !locked ? Palette.TextDark : onButton ? Palette.StoneLight : TownsController.LockedColour;
        }
    }

    /// <summary>The chosen entry of a row stands out.</summary>
    public static void SelectLook(Engine.Button b, bool selected)
    {
        b.GameObject.LocalScale = new Vector2(selected ? 1.1f : 1f);
        b.Normal = selected ? TownsController.OpenPressed : Palette.White;
        if (b.GameObject.GetComponent<Sprite>() is { } s) s.Color = b.Normal;
    }
}
