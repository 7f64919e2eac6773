/*
 * Builds the targets panel as a tree of game objects and hands back its root. Build registers the
 * row template, lays out cover, blocker, board, stars, list and tip, then stores the parts that
 * the DialogTask component works with in its fields. Titles, star labels and the tip start as
 * empty strings, and the list starts without rows. BuildEntry makes one row and wires its
 * ItemTask; it serves as the body of the template and can be called directly with another size and
 * font.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Builds the targets panel "DialogTask" (tag "Task") under the persistent audio service: a dark
/// cover, a touch blocker and the wooden board on the left half with the stars, the scrolling list
/// of targets and the tip line. Texts are filled in when the panel shows.
/// </summary>
public static class DialogTaskBuilder
{
    /// <summary>Panels opened from the mission display.</summary>
    public const int PanelLayer = 30;

    /// <summary>
    /// Covers the whole screen, so both the dark cover and the touch blocker reach every edge.
    /// </summary>
    private static readonly Vector2 Full = new(Screen.Width, Screen.Height);
    private static readonly Vector2 RowSize = new(556, 52);
    /// <summary>
    /// Four units more than the row height of 52, which leaves a small gap between neighbouring
    /// rows.
    /// </summary>
    private const float RowStep = 56f;

    public static GameObject Build(GameObject parent)
    {
        // Registered before the panel exists, so rows can be created from the template as soon as
        // targets are added.
        RegisterTemplate();
        var root = new GameObject(DialogTask.ObjectName, parent) { Tag = DialogTask.ObjectTag, Layer = PanelLayer };

        var black = Ui.Rect("Spriterblack", root, Vector2.Zero, Full, new Rgba(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 140)).GameObject;
        // Hittable but without a picture: it takes the touches that miss the board, while the
        // board, created later, is hittable itself.
        var blocker = new GameObject("BgColider", root) { Size = Full, Hittable = true };

        var main = Ui.Picture("Main", root, TargetPictures.TaskBoard, new Vector2(-322, -6)).GameObject;
        main.Hittable = true;

        var ribbon = Ui.Picture("Ribbon", main, TargetPictures.Ribbon, new Vector2(0, 318), new Vector2(400, 84)).GameObject;
        Ui.Text("Title", ribbon, "", new Vector2(0, 6), 34, Palette.White, outline: 3.5f);

        // Added before the close button because the button needs this instance's HideButton as its
        // handler.
        var script = root.AddComponent(new DialogTask());
        var close = Ui.Button("BtnClose", main, new Vector2(262, 296), "", script.HideButton, TargetPictures.Close, new Vector2(56, 56), tint: Palette.White);
        close.Normal = Palette.White;

        Stars(main);

        Ui.Rect("Rule", main, new Vector2(0, 146), new Vector2(540, 3), Palette.CreamDark);
        // The size is the visible window: GridList.Arrange uses the scroll object's size as the
        // minimum content size. Six rows take 6 * 56 = 336 and fit in 372 before padding, seven
        // take 392 and make the content taller than the window.
        var list = new GameObject("List", main) { LocalPosition = new Vector2(0, -44), Size = new Vector2(564, 372) };
        var content = new GameObject("Content", list) { Pivot = new Vector2(0.5f, 1f), Size = new Vector2(564, 372) };
        var grid = new GameObject("Grid", content) { LocalPosition = new Vector2(0, -RowStep / 2f - 4f) }.AddComponent(new Grid());
        grid.CellHeight = RowStep;
        // One entry per line turns the grid into a plain vertical list.
        grid.MaxPerLine = 1;
        list.AddComponent(new ScrollView());
        Ui.Rect("RuleBottom", main, new Vector2(0, -234), new Vector2(540, 3), Palette.CreamDark);

        var tip = Ui.Text("Tip", main, "", new Vector2(0, -280), 20, Palette.TextMuted);
        tip.WrapWidth = 540;

        // These fields are set only here, after the component was added, so nothing earlier in
        // Build may rely on them.
        script.main = main;
        script.grid = grid;
        script.tip = tip;
        script.Spriterblack = black;
        script.bgColider = blocker;
        return root;
    }

    private static void Stars(GameObject main)
    {
        for (int i = 1; i <= 3; i++)
        {
            // Centres the three columns on the board: i = 1, 2, 3 gives x = -180, 0, 180. The
            // label wrap of 170 stays under that 180 spacing, so neighbouring texts do not run
            // together.
            var at = new Vector2((i - 2) * 180f, 224);
            Ui.Picture("Slot" + i, main, TargetPictures.StarEmpty, at, new Vector2(64, 64));
            Ui.Picture("Star" + i, main, TargetPictures.StarFull, at, new Vector2(64, 64));
            var label = Ui.Text("LbStar" + i, main, "", at + new Vector2(0, -54), 20, Palette.TextDark);
            label.WrapWidth = 170;
        }
    }

    private static void RegisterTemplate()
    {
        // Checked first so that building the panel again does not register the same template
        // twice.
        if (!Resources.HasTemplate(DialogTask.ItemTaskTemplate))
            Resources.AddTemplate(DialogTask.ItemTaskTemplate, p => BuildEntry("ItemTask", p, RowSize, 21f));
    }

    /// <summary>One target entry: the card, a check box, the text and the progress (also used by the result).</summary>
    internal static GameObject BuildEntry(string name, GameObject? parent, Vector2 size, float fontSize)
    {
        var row = Ui.Picture(name, parent, TargetPictures.TaskRow, Vector2.Zero, size).GameObject;
        // Positions are measured from the row's centre, so the left edge is minus half the width.
        // For the 556 by 52 row, left is -278 and the box side is 35.36.
        float left = -size.X / 2f, box = size.Y * 0.68f;

        var check = Ui.Picture("Checkbox", row, TargetPictures.CheckBox, new Vector2(left + 10 + box / 2f, 1), new Vector2(box, box)).GameObject;
        var mark = Ui.Picture("Checkmark", check, TargetPictures.CheckMark, new Vector2(3, 3), new Vector2(box, box)).GameObject;
        var toggle = check.AddComponent(new Toggle());
        toggle.Checkmark = mark;
        // The player cannot tick the box; ItemTask.Refresh sets it from the target's progress.
        toggle.Interactable = false;
        mark.SetActive(false);

        // Ten units of margin on each side of the box: -278 + 20 + 35.36 = -222.64 for the panel
        // row.
        float textLeft = left + 20 + box;
        // ItemTask looks its parts up as "Content", "Result" and "Checkbox" when a field is empty,
        // so these names must match the ones there.
        var text = Ui.Text("Content", row, "", new Vector2(textLeft, 1), fontSize, Palette.TextDark, TextAlign.Left);
        var progress = Ui.Text("Result", row, "", new Vector2(-left - 12, 1), fontSize, Palette.TextMuted, TextAlign.Right);

        var item = row.AddComponent(new ItemTask());
        item.lbContent = text;
        item.lbResult = progress;
        item.togComplete = toggle;
        item.oldColor = progress.Color;
        // The progress text takes about 80 units at the right.
        item.contentWidth = size.X - (textLeft - left) - 12 - fontSize * 4.2f;
        return row;
    }
}
