/*
 * Supplies the shared building blocks from which the reward dialogs are put together. Frame makes
 * the root, cover and panel in their closed state; Title, the button helpers and List then fill
 * the panel. Each helper returns the objects it made, and the caller keeps them, sets their texts
 * and opens the dialog. Nothing is stored here between calls.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Map;

/// <summary>What the reward dialogs share: the dark cover, the panel with its title ribbon, the close button.</summary>
internal static class RewardDialogKit
{
    /// <summary>
    /// The outline colour at alpha 170 of 255, about two thirds opaque, so the scene still shows
    /// through.
    /// </summary>
    public static readonly Rgba CoverColour = new(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 170);

    /// <summary>A dialog root with a cover (<paramref name="coverName"/>) and a body (<paramref name="mainName"/>), closed until asked.</summary>
    public static (GameObject Root, GameObject Cover, GameObject Main) Frame(string name, GameObject? parent, string coverName, string mainName,
        Vector2 size, int layer = DialogConfirmBuilder.DialogLayer)
    {
        // A dialog without a parent takes the given layer as it is; under a parent, PanelMotion
        // works the layer out from both.
        var root = new GameObject(name, parent) { Layer = parent == null ? layer : PanelMotion.LayerFor(parent, layer) };
        var cover = Ui.Rect(coverName, root, Vector2.Zero, new Vector2(Screen.Width, Screen.Height), CoverColour).GameObject;
        cover.Hittable = true;
        var main = Ui.Picture(mainName, root, PicturePaths.Panel, Vector2.Zero, size).GameObject;
        main.Order = 1;
        main.Hittable = true;
        // Closed means two things here: the panel is scaled to zero but stays active, while the
        // cover is inactive. Code that opens the dialog has to undo both.
        main.LocalScale = Vector2.Zero;
        cover.SetActive(false);
        return (root, cover, main);
    }

    /// <summary>A title ribbon <paramref name="ribbonName"/> under <paramref name="holder"/>; the returned label is its child <paramref name="labelName"/>.</summary>
    public static Label Title(GameObject holder, string ribbonName, string labelName, Vector2 at)
    {
        // The label is a child of the ribbon, so it moves with it. Its text starts empty and is
        // left to the caller.
        var ribbon = Ui.Picture(ribbonName, holder, MissionPictures.Ribbon, at).GameObject;
        ribbon.Order = 2;
        var label = Ui.Text(labelName, ribbon, "", new Vector2(0, 6), 34, Palette.White, outline: 3f);
        label.GameObject.Order = 1;
        return label;
    }

    public static Engine.Button CloseButton(GameObject main, Vector2 at, Action onClick) =>
        HudWidgets.IconButton("Close", main, at, 64, RewardPictures.Close, Palette.WarningRed, onClick, 0.55f);

    public static Engine.Button Green(string name, GameObject parent, Vector2 at, Vector2 size, string caption, Action onClick, float fontSize = 28f) =>
        HudWidgets.CaptionButton(name, parent, at, size, caption, Palette.ButtonGreen, onClick, fontSize);

    public static Engine.Button Orange(string name, GameObject parent, Vector2 at, Vector2 size, string caption, Action onClick, float fontSize = 28f)
    {
        // White tint leaves the orange picture's own colours unchanged. This helper makes no
        // caption by itself, so the text is added below as a child named "Label".
        var b = HudWidgets.Tinted(name, parent, PicturePaths.ButtonOrange, at, size, Palette.White, onClick);
        Ui.Text("Label", b.GameObject, caption, new Vector2(0, 3), fontSize, Palette.White, outline: 2.5f);
        return b;
    }

    /// <summary>A clipped, vertically scrolling list whose "Content"/"Grid" holds one entry per line.</summary>
    public static (ScrollView Scroll, Grid Grid) List(GameObject parent, Vector2 at, Vector2 size, float cellHeight, string name = "Scroll View")
    {
        var list = new GameObject(name, parent) { LocalPosition = at, Size = size };
        var content = new GameObject("Content", list) { Pivot = new Vector2(0.5f, 1f), Size = size };
        // The pivot of the content is its top centre, so the grid starts half a row down to keep
        // the first row inside. With rows 100 high it sits at -50, and that row covers 0 to -100.
        var grid = new GameObject("Grid", content) { LocalPosition = new Vector2(0, -cellHeight / 2f) }.AddComponent(new Grid());
        grid.CellHeight = cellHeight;
        grid.MaxPerLine = 1;
        var scroll = list.AddComponent(new ScrollView());
        scroll.Content = content;
        return (scroll, grid);
    }
}
