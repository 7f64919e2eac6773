/*
 * Builds two dialogs from code: the question asked at the end of a mission and the result board
 * with stars, targets, score and rewards. Build first registers the template for a target row,
 * then creates both trees under the same parent. Each root gets its script, DialogAskResult or
 * DialogResult, whose methods the buttons call. Most texts are created empty under fixed object
 * names, while the result script also receives direct references to some parts. Positions are
 * relative to the parent object, with y growing upwards.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Builds the end-of-mission question "DialogAskResult" and the result "DialogResult" (tag "Result")
/// under the persistent audio service. Both start closed; their texts are filled in when they open.
/// </summary>
public static class ResultDialogsBuilder
{
    public const int DialogLayer = 40;

    /// <summary>
    /// Worked out once for the class and shared by both covers.
    /// </summary>
    private static readonly Vector2 Full = new(Screen.Width, Screen.Height);
    private static readonly Vector2 ButtonSize = new(230, 78);
    private static readonly Vector2 ResultRowSize = new(430, 46);
    /// <summary>
    /// The outline colour at alpha 170 of 255, about two thirds opaque, so the scene behind stays
    /// faintly visible.
    /// </summary>
    private static readonly Rgba Cover = new(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 170);

    /// <summary>Builds both dialogs; returns the result.</summary>
    public static readonly Vector2 FailStampAt = new(0, 207);
    /// <summary>
    /// Centred at y 207 and 102 high, the stamp reaches down to 156 unturned. The turn of 4 degrees
    /// lowers one corner by about 9 more, to 147, still above the star labels centred at 128.
    /// </summary>
    public static readonly Vector2 FailStampSize = new(250, 102);
    /// <summary>Turned clockwise, so its lower corner sits over the short right label, not the two-line left one.</summary>
    public const float FailStampTurn = -4f;

    /// <summary>
    /// The template comes first so that it exists before any result row can be asked for. Only the
    /// result root is returned; the question has to be reached through the parent.
    /// </summary>
    public static GameObject Build(GameObject parent)
    {
        RegisterTemplate();
        BuildAskResult(parent);
        return BuildResult(parent);
    }

    public static GameObject BuildAskResult(GameObject parent)
    {
        var root = new GameObject(DialogAskResult.ObjectName, parent) { Layer = DialogLayer };
        var black = Ui.Rect("Black", root, Vector2.Zero, Full, Cover).GameObject;
        black.Hittable = true;
        var main = Ui.Picture("Main", root, PicturePaths.Panel, Vector2.Zero, new Vector2(640, 420)).GameObject;
        main.Hittable = true;
        var script = root.AddComponent(new DialogAskResult());

        var logo = Ui.Picture("Logo", main, TargetPictures.Ribbon, new Vector2(0, 196), new Vector2(440, 92)).GameObject;
        Ui.Text("Title", logo, "", new Vector2(0, 6), 38, Palette.White, outline: 3.5f);
        // Places the stars at x -64, 0 and 64, with the middle one raised by 8 to y 126.
        for (int i = 0; i < 3; i++)
            Ui.Picture("Star" + i, main, TargetPictures.StarFull, new Vector2((i - 1) * 64, 118 + (i == 1 ? 8 : 0)), new Vector2(52, 52));

        var text = Ui.Text("TextShow", main, "", new Vector2(0, 38), 26, Palette.TextDark);
        text.WrapWidth = 540;
        // This text is right-aligned at 30 and the amount left-aligned at 90, around a coin that
        // spans 40 to 84, so longer texts grow away from the coin.
        Ui.Text("TextShow1", main, "", new Vector2(30, -44), 32, Palette.TextDark, TextAlign.Right);
        Ui.Picture("Coin", main, PicturePaths.Coin, new Vector2(62, -44), new Vector2(44, 44));
        Ui.Text("TextShow2", main, "", new Vector2(90, -44), 36, Palette.Coin, TextAlign.Left, 3f);

        var ok = Ui.Button("Ok", main, new Vector2(-135, -134), "", script.ButtonOk, size: ButtonSize, fontSize: 32, tint: Palette.ButtonGreen);
        // Both buttons come with a child called "Label"; distinct names let each text be found on
        // its own.
        ok.GameObject.FindChild("Label")!.Name = "LabelOK";
        var cancel = Ui.Button("Cancel", main, new Vector2(135, -134), "", script.ButtonCancel, PicturePaths.ButtonOrange, ButtonSize, 32, Palette.White);
        cancel.GameObject.FindChild("Label")!.Name = "LabelCancel";

        script.bgMain = main;
        script.bgBlack = black;
        return root;
    }

    public static GameObject BuildResult(GameObject parent)
    {
        var root = new GameObject(DialogResult.ObjectName, parent) { Tag = DialogResult.ObjectTag, Layer = DialogLayer };
        var black = Ui.Rect("Black", root, Vector2.Zero, Full, Cover).GameObject;
        black.Hittable = true;
        var particles = Particles(root);
        var main = Ui.Picture("Main", root, TargetPictures.ResultBoard, new Vector2(0, -14)).GameObject;
        main.Hittable = true;
        var script = root.AddComponent(new DialogResult());

        Ui.Picture("Ribbon", main, TargetPictures.Ribbon, new Vector2(0, 306), new Vector2(480, 100));
        var title = Ui.Text("Title", main, "", new Vector2(0, 313), 40, Palette.White, outline: 3.5f);

        // The middle star is larger and 18 higher than its neighbours; both arrays are read by the
        // same index.
        var stars = new[] { new Vector2(-150, 196), new Vector2(0, 214), new Vector2(150, 196) };
        var sizes = new[] { 96f, 120f, 96f };
        var starObjects = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The full star lies exactly over an empty one of the same size, so hiding it reveals
            // the slot. Object names count from 1, the arrays from 0.
            Ui.Picture("Slot" + (i + 1), main, TargetPictures.StarEmpty, stars[i], new Vector2(sizes[i]));
            starObjects[i] = Ui.Picture("Star" + (i + 1), main, TargetPictures.StarFull, stars[i], new Vector2(sizes[i])).GameObject;
            var label = Ui.Text("LbStar" + (i + 1), main, "", new Vector2(stars[i].X, 128), 18, Palette.TextDark);
            // Equal to the distance between star centres, so wrapped labels do not run into each
            // other.
            label.WrapWidth = 150;
        }

        // The target list on the left.
        Ui.Rect("Rule", main, new Vector2(0, 100), new Vector2(740, 3), Palette.CreamDark);
        Ui.Text("Target", main, "", new Vector2(-170, 76), 26, Palette.TextMuted);
        var backing = Ui.Rect("SpriteBlack", main, new Vector2(-170, -62), new Vector2(450, 254), new Rgba(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 22)).GameObject;
        backing.SetActive(false);
        var list = new GameObject("List", main) { LocalPosition = new Vector2(-170, -62), Size = new Vector2(446, 250) };
        // The pivot is at the middle of the top edge, so the content's top stays put when its
        // height changes and added rows extend downwards.
        var content = new GameObject("Content", list) { Pivot = new Vector2(0.5f, 1f), Size = new Vector2(446, 250) };
        // Rows are placed by their centre: half of 46 plus a margin of 4 puts the first at -27,
        // with its top edge 4 below the content's top.
        var grid = new GameObject("Grid", content) { LocalPosition = new Vector2(0, -ResultRowSize.Y / 2f - 4f) }.AddComponent(new Grid());
        // A row of 46 and a gap of 4 make steps of 50. Five rows with the top margin take 4 + 5 *
        // 46 + 4 * 4 = 250, exactly the height of the list; a sixth needs scrolling.
        grid.CellHeight = ResultRowSize.Y + 4f;
        grid.MaxPerLine = 1;
        list.AddComponent(new ScrollView());

        // Score and rewards on the right.
        Ui.Rect("Divider", main, new Vector2(90, -62), new Vector2(3, 250), Palette.CreamDark);
        var score = Ui.Text("Score", main, "", new Vector2(238, 76), 24, Palette.TextMuted);
        // Icon and amount are children of their caption, here and in both reward blocks, so moving
        // or hiding the caption takes the whole block along. The amounts are all named "Label" and
        // differ only by parent.
        Ui.Picture("Coin", score.GameObject, PicturePaths.Coin, new Vector2(-96, -42), new Vector2(44, 44));
        Ui.Text("Label", score.GameObject, "", new Vector2(14, -42), 38, Palette.Coin, outline: 3f);
        var rewardCaption = Ui.Text("Reward", main, "", new Vector2(238, -18), 24, Palette.TextMuted);
        Ui.Picture("Diamond", rewardCaption.GameObject, PicturePaths.Diamond, new Vector2(-40, -42), new Vector2(44, 44));
        Ui.Text("Label", rewardCaption.GameObject, "", new Vector2(-6, -42), 38, Palette.Diamond, TextAlign.Left, 3f);
        var customer = Ui.Text("RewardCustomer", main, "", new Vector2(238, -112), 20, Palette.TextMuted);
        Ui.Picture("Diamond", customer.GameObject, PicturePaths.Diamond, new Vector2(-40, -40), new Vector2(36, 36));
        Ui.Text("Label", customer.GameObject, "", new Vector2(-10, -40), 30, Palette.Diamond, TextAlign.Left, 2.5f);

        Ui.Button("Ok", main, new Vector2(150, -250), "", script.OkButton, size: ButtonSize, fontSize: 32, tint: Palette.ButtonGreen);
        Ui.Button("TryAgain", main, new Vector2(-150, -250), "", script.TryAgainButton, PicturePaths.ButtonOrange, ButtonSize, 32, Palette.White);

        // Stamped over the empty star slots when the mission failed, clear of the star labels under them.
        var fail = Ui.Picture("MissionFail", main, TargetPictures.FailStamp, FailStampAt, FailStampSize).GameObject;
        fail.LocalRotation = FailStampTurn;
        Ui.Text("Label", fail, "", new Vector2(0, 2), 34, Palette.WarningRed);
        // Stays hidden until it is activated through the script's missionFail reference.
        fail.SetActive(false);

        script.bgMain = main;
        script.bgBlack = black;
        script.particleWin = particles;
        script.lbTitle = title;
        script.grid = grid;
        script.missionFail = fail;
        script.star1 = starObjects[0];
        script.star2 = starObjects[1];
        script.star3 = starObjects[2];
        return root;
    }

    private static GameObject Particles(GameObject root)
    {
        // ResultConfetti moves every direct child of this object, so anything else put under it
        // would fall and turn as well.
        var go = new GameObject("Particle", root);
        go.AddComponent(new ResultConfetti());
        var colours = new[] { Palette.Sun, Palette.Heart, Palette.Diamond, Palette.GrassLight, Palette.White, Palette.ButtonOrange };
        for (int i = 0; i < 40; i++)
        {
            // The remainder is 0 for even and 7 for odd indexes, so pieces are 14 or 21 wide. All
            // start at the centre and get their real places from ResultConfetti's Update.
            var piece = Ui.Picture("Piece" + i, go, TargetPictures.Sparkle, Vector2.Zero, new Vector2(14 + (i * 7) % 14));
            // Six colours repeat in turn; piece 6 has the colour of piece 0.
            piece.Color = colours[i % colours.Length];
        }
        return go;
    }

    private static void RegisterTemplate()
    {
        // The check lets Build run again without adding the template twice. Rows use the same
        // ResultRowSize as the grid's cell height, so changing it keeps both in step.
        if (!Resources.HasTemplate(DialogResult.ItemResultTemplate))
            Resources.AddTemplate(DialogResult.ItemResultTemplate, p => DialogTaskBuilder.BuildEntry("ItemResult", p, ResultRowSize, 18f));
    }
}
