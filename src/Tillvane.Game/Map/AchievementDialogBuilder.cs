/*
 * Assembles node trees in code and wires their parts into the scripts that drive them. Each method
 * creates a root, adds its behaviour, hangs pictures and labels beneath it, stores the parts the
 * behaviour needs in its fields and returns the root. The dialog's list is left empty here:
 * DialogAchievement instantiates one row per group when it starts or is first shown. The banner's
 * title and detail are also blank until AchievementInGameControl passes them to ShowPopup.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Map;

/// <summary>The achievements dialog, its row, the "new achievement" banner and the diamond effect.</summary>
public static class AchievementDialogBuilder
{
    public static readonly Vector2 DialogSize = new(1000, 640);
    /// <summary>
    /// 20 units narrower than the 900-unit list in Build, which leaves 10 on either side of a
    /// centred row.
    /// </summary>
    public static readonly Vector2 RowSize = new(880, 104);

    public static GameObject Build(GameObject? parent)
    {
        var (root, cover, main) = RewardDialogKit.Frame(DialogAchievement.ObjectName, parent, "BgBlack", "Main", DialogSize);
        var script = root.AddComponent(new DialogAchievement());
        // ShowDialog looks the heading up by the path Bg1/Texture/Title and silently skips it when
        // nothing is found, so renaming one of these nodes loses the translated heading.
        RewardDialogKit.Title(Ui.Node("Bg1", main, new Vector2(0, 300)), "Texture", "Title", Vector2.Zero);
        Ui.Picture("Trophy", main, RewardPictures.Trophy, new Vector2(-300, 300), new Vector2(84, 84));
        RewardDialogKit.CloseButton(main, new Vector2(462, 282), script.Close_Click);
        var (scroll, grid) = RewardDialogKit.List(main, new Vector2(0, -22), new Vector2(900, 516), ItemAchievement.RowHeight);
        // DialogAchievement reaches its panel and cover through these fields and instantiates rows
        // under the grid, so they must be set before it starts or is shown.
        script.dialogMain = main;
        script.bgBlack = cover;
        script.grid = grid.GameObject;
        script.scroll = scroll;
        // Hidden is also the state HideDialog returns to; ShowDialog creates the rows itself if
        // Start has not run yet.
        root.SetActive(false);
        return root;
    }

    public static GameObject BuildRow(GameObject? parent)
    {
        // Pictures rather than flat rectangles: the list's clip crops pictures and text.
        var row = Ui.Picture("ItemAchievement", parent, RewardPictures.AchievementRow, Vector2.Zero, RowSize).GameObject;
        var script = row.AddComponent(new ItemAchievement());
        Ui.Picture("Icon", row, RewardPictures.Trophy, new Vector2(-390, 0), new Vector2(72, 72));
        script.lbTitle = Ui.Text("Title", row, "", new Vector2(-340, 28), 28, Palette.WoodDark, TextAlign.Left);
        script.lbDetail = Ui.Text("Detail", row, "", new Vector2(-340, -4), 22, Palette.TextDark, TextAlign.Left);

        // Centred on x -130 and 420 wide, the bar runs from -340 to 80, so its left edge lines up
        // with the title and detail.
        var bar = Ui.Node("ProgressBar", row, new Vector2(-130, -34));
        bar.Size = new Vector2(420, 24);
        Ui.Picture("Background", bar, PicturePaths.ProgressBack, Vector2.Zero, new Vector2(420, 24));
        var fill = Ui.Picture("Fill", bar, PicturePaths.ProgressFill, Vector2.Zero, new Vector2(420, 24));
        // Fill at 1 and number at 2 keep the text above the fill, and both above the background.
        fill.GameObject.Order = 1;
        script.progressBar = bar.AddComponent(new ProgressBar());
        script.lbProgress = Ui.Text("lbProgress", bar, "", new Vector2(0, 1), 18, Palette.White, outline: 2f);
        script.lbProgress.GameObject.Order = 2;

        var reward = Ui.Node("Reward", row, new Vector2(190, 0));
        Ui.Picture("Diamond", reward, PicturePaths.Diamond, new Vector2(-24, 0), new Vector2(44, 44));
        script.lbDiamond = Ui.Text("lbDiamond", reward, "", new Vector2(8, 0), 30, Palette.DiamondDark, TextAlign.Left, 3f, Palette.White);

        // The button, the incomplete cover and the tick share the spot at x 350, so they are
        // alternatives; the row's script holds a reference to each.
        var get = RewardDialogKit.Green("ButtonGet", row, new Vector2(350, 0), new Vector2(150, 64), "Get", script.ButtonGet, 26);
        script.buttonGet = get.GameObject;
        var incomplete = Ui.Picture("Incomplete", row, PicturePaths.ButtonGreen, new Vector2(350, 0), new Vector2(150, 64)).GameObject;
        incomplete.GetRequired<Sprite>().Color = Palette.Stone;
        // The cover takes the taps the hidden button would have had.
        incomplete.Hittable = true;
        Ui.Text("Label", incomplete, "", new Vector2(0, 2), 20, Palette.White, outline: 2f).WrapWidth = 140;
        script.incomplete = incomplete;
        var done = Ui.Picture("Done", row, RewardPictures.Tick, new Vector2(350, 0), new Vector2(64, 64)).GameObject;
        script.done = done;
        return row;
    }

    public static GameObject BuildPopup(GameObject? parent)
    {
        // The zero position is provisional: AchievementInGameControl moves each instance to
        // HiddenY before calling ShowPopup.
        var popup = Ui.Picture("PopupAchievement", parent, RewardPictures.Banner, Vector2.Zero, new Vector2(560, 140)).GameObject;
        var script = popup.AddComponent(new PopupAchievement());
        Ui.Picture("Trophy", popup, RewardPictures.Trophy, new Vector2(-210, 4), new Vector2(86, 86));
        script.title = Ui.Text("Title", popup, "", new Vector2(40, 22), 30, Palette.White, outline: 3f);
        script.detail = Ui.Text("Detail", popup, "", new Vector2(40, -18), 22, Palette.TextDark);
        script.detail.WrapWidth = 400;
        return popup;
    }

    public static GameObject BuildDiamondEffect(GameObject? parent)
    {
        var go = Ui.Node("DiamondEffect", parent, Vector2.Zero);
        var script = go.AddComponent(new DiamondEffect());
        Ui.Picture("Diamond", go, PicturePaths.Diamond, new Vector2(-30, 0), new Vector2(48, 48));
        // The diamond's right edge is at -30 + 24 = -6 and the left-aligned count starts at 0, so
        // longer numbers grow away from the picture.
        script.count = Ui.Text("Count", go, "", new Vector2(0, 0), 36, Palette.White, TextAlign.Left, 3f, Palette.DiamondDark);
        go.Order = 10;
        return go;
    }
}
