/*
 * Builds the mission dialog as a tree of pictures, texts and buttons, then fills the fields of its
 * three scripts: DialogMission on the root, DialogMissionMid and DialogMissionRight on the panels.
 * Start and Buy are created with empty handlers, because the methods they call belong to scripts
 * that do not exist yet; WireButtons sets the real ones at the end. Most texts start empty or as
 * "0". The row template for the targets is registered separately, for rows made later.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Map;

/// <summary>The mission dialog: a dark cover, the summary and targets panel, and the power-up panel beside it.</summary>
public static class MissionDialogBuilder
{
    /// <summary>
    /// With their centres at x -205 and 350, the panels span -525 to 115 and 135 to 565, leaving a
    /// gap of 20. Changing a width means moving a centre too.
    /// </summary>
    private static readonly Vector2 MidSize = new(640, 580), RightSize = new(430, 580);

    public static DialogMission Build(GameObject parent)
    {
        RegisterRowTemplate();
        var root = new GameObject(DialogMission.ObjectName, parent);
        var black = Ui.Rect("BgBlack", root, Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Rgba(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B, 160)).GameObject;
        // Makes the cover take hits, so that a tap beside the panels stops here and does not reach
        // the map underneath.
        black.Hittable = true;

        var left = new GameObject("DialogLeft", root) { LocalPosition = new Vector2(-470, 0) };
        Ui.Text("Rank", left, "", new Vector2(0, 240), 30, Palette.White, outline: 3f);

        var mid = Mid(root);
        var right = Right(root);

        // Added after the panels so that its references can be filled at once; WireButtons needs
        // it for the Start, Close and Shop handlers.
        var script = root.AddComponent(new DialogMission());
        script.dialogLeft = left;
        script.bgBlack = black;
        script.dialogMid = mid;
        script.dialogRight = right;
        WireButtons(mid.GameObject, right.GameObject, script, right);
        return script;
    }

    private static void RegisterRowTemplate()
    {
        // The template outlives a single build, so a second visit to the map finds it and must not
        // add it again.
        if (Resources.HasTemplate(DialogMissionMid.RowTemplate)) return;
        // Runs once for each row requested, with p as the parent, and returns a fresh row whose
        // script already knows its label.
        Resources.AddTemplate(DialogMissionMid.RowTemplate, p =>
        {
            var row = new GameObject("ItemRequireMission", p) { Size = new Vector2(540, 30) };
            // The row is 540 wide, so its left edge is at -270. Starting at -265 and wrapping at
            // 530 leaves a margin of 5 on both sides.
            var label = Ui.Text("Label", row, "", new Vector2(-265, 0), 21, Palette.TextDark, TextAlign.Left);
            label.WrapWidth = 530;
            row.AddComponent(new ItemRequireMission()).lbContent = label;
            return row;
        });
    }

    private static DialogMissionMid Mid(GameObject root)
    {
        var mid = Ui.Picture("DialogMid", root, MapPictures.DialogFrame, new Vector2(-205, -10), MidSize).GameObject;
        mid.Hittable = true;
        // Holds the ribbon and the captions ("lbTimeLimit", "lbMoney", "lbRequired"), while the
        // values "Day" and "Money" hang directly on the panel. A search by name has to start from
        // the right parent.
        var bg = Ui.Node("BackGround", mid, Vector2.Zero);
        var logo = Ui.Picture("Logo", bg, MapPictures.Ribbon, new Vector2(0, 282), new Vector2(420, 86)).GameObject;
        Ui.Text("name", logo, "", new Vector2(0, 8), 38, Palette.White, outline: 3.5f);

        Ui.Text("lbTimeLimit", bg, "", new Vector2(-150, 212), 22, Palette.TextMuted);
        Ui.Text("Day", mid, "", new Vector2(-150, 182), 30, Palette.TextDark);
        Ui.Text("lbMoney", bg, "", new Vector2(150, 212), 22, Palette.TextMuted);
        Ui.Text("Money", mid, "", new Vector2(150, 182), 30, Palette.TextDark);

        var stars = new GameObject[3];
        for (int i = 1; i <= 3; i++)
        {
            // Stars 1, 2 and 3 go to x -180, 0 and 180.
            var at = new Vector2((i - 2) * 180f, 118);
            Ui.Picture("Slot" + i, mid, TargetPictures.StarEmpty, at, new Vector2(54, 54));
            // The full star covers the empty slot at the same place, so hiding it reveals the
            // slot. The array counts from 0, hence i - 1.
            stars[i - 1] = Ui.Picture("Star" + i, mid, TargetPictures.StarFull, at, new Vector2(54, 54)).GameObject;
            var l = Ui.Text("LbStar" + i, mid, "", at + new Vector2(0, -44), 19, Palette.TextDark);
            l.WrapWidth = 175;
        }
        Ui.Rect("Rule", mid, new Vector2(0, 52), new Vector2(560, 3), Palette.CreamDark);
        Ui.Text("lbRequired", bg, "", new Vector2(-265, 30), 24, Palette.WoodDark, TextAlign.Left);
        var table = new GameObject("TableRequire", mid) { LocalPosition = new Vector2(0, -2) }.AddComponent(new Grid());
        // One more than the 30 height of a row, which leaves a gap of 1 between targets.
        table.CellHeight = 31;
        // One item per line turns the horizontal arrangement into a single column.
        table.MaxPerLine = 1;
        table.Arrangement = GridArrangement.Horizontal;

        var score = Ui.Text("Score", mid, "", new Vector2(-170, -232), 24, Palette.TextMuted);
        Ui.Text("Label", score.GameObject, "0", new Vector2(0, -28), 28, Palette.TextDark);
        // The caption and the handler are placeholders; WireButtons looks the button up by the
        // name "Start".
        var start = HudWidgets.CaptionButton("Start", mid, new Vector2(150, -226), new Vector2(240, 76), "", Palette.ButtonGreen, () => { }, 34);
        var noLives = Ui.Text("NoLives", mid, "", new Vector2(150, -168), 19, Palette.WarningRed);
        noLives.WrapWidth = 270;
        // Starts hidden; the panel's script gets the label and can show it.
        noLives.GameObject.SetActive(false);

        var script = mid.AddComponent(new DialogMissionMid());
        script.star1 = stars[0];
        script.star2 = stars[1];
        script.star3 = stars[2];
        script.tableRequire = table;
        script.btStart = start;
        script.lbNoLives = noLives;
        return script;
    }

    private static DialogMissionRight Right(GameObject root)
    {
        var right = Ui.Picture("DialogRight", root, MapPictures.DialogFrame, new Vector2(350, -10), RightSize).GameObject;
        right.Hittable = true;
        var logo = Ui.Picture("Logo", right, MapPictures.Ribbon, new Vector2(0, 282), new Vector2(330, 80)).GameObject;
        var title = Ui.Text("name", logo, "", new Vector2(0, 8), 32, Palette.White, outline: 3.5f);

        var table = Ui.Node("Table", right, new Vector2(0, 0));
        // Power-up ids start at 1 and the array at 0, so id 1 is items[0].
        var items = new ItemPowerUp[MissionPowerUp.Count];
        for (int id = 1; id <= MissionPowerUp.Count; id++)
        {
            int col = (id - 1) % 3, line = (id - 1) / 3;
            // Columns lie at x -128, 0 and 128, lines at y 158 and 16, so id 5 lands at (0, 16).
            var at = new Vector2((col - 1) * 128f, 158 - line * 142f);
            items[id - 1] = Cell(table, id, at);
        }
        var desc = Ui.Text("Description", right, "", new Vector2(0, -92), 22, Palette.TextDark);
        desc.WrapWidth = 370;

        var buy = HudWidgets.CaptionButton("Buy", right, new Vector2(0, -200), new Vector2(250, 76), "", Palette.ButtonGreen, () => { }, 30);
        // The caption is moved left of centre to make room for the diamond and the price on the
        // same button.
        var buyLabel = buy.GameObject.FindChild("Label")!.GetComponent<Label>()!;
        buyLabel.GameObject.LocalPosition = new Vector2(-44, 3);
        var price = Ui.Text("Price", buy.GameObject, "0", new Vector2(46, 3), 30, Palette.White, TextAlign.Left, 2.5f);
        Ui.Picture("Icon", buy.GameObject, PicturePaths.Diamond, new Vector2(28, 2), new Vector2(36, 36));

        var script = right.AddComponent(new DialogMissionRight());
        script.items = items;
        script.btBuy = buy;
        script.lbDesciption = desc;
        script.lbPrice = price;
        script.lbTitle = title;
        script.lbBuy = buyLabel;
        return script;
    }

    /// <summary>
    /// Builds one power-up cell and returns its script, with the click already connected to
    /// ButtonSelect. The price text and item.Price both come from MissionPowerUp.Price, so they
    /// agree.
    /// </summary>
    private static ItemPowerUp Cell(GameObject table, int id, Vector2 at)
    {
        var cell = Ui.Picture("Item" + id, table, MapPictures.Cell, at, new Vector2(118, 126)).GameObject;
        var select = Ui.Picture("Select", cell, MapPictures.CellSelect, Vector2.Zero, new Vector2(132, 140)).GameObject;
        // Above the bought mark's order of 4, so the selection frame stays visible on a cell that
        // is already bought.
        select.Order = 6;
        Ui.Picture("Icon", cell, MapPictures.PowerUp(id), new Vector2(0, 14), new Vector2(80, 80));
        var priceRow = Ui.Node("Price", cell, new Vector2(0, -44));
        Ui.Picture("Diamond", priceRow, PicturePaths.Diamond, new Vector2(-20, 0), new Vector2(28, 28));
        Ui.Text("Count", priceRow, MissionPowerUp.Price(id).ToString(CultureInfo.InvariantCulture), new Vector2(12, 1), 24, Palette.TextDark, TextAlign.Left);
        var bought = Ui.Node("Bought", cell, Vector2.Zero);
        bought.Order = 4;
        Ui.Picture("Check", bought, MapPictures.Check, new Vector2(30, 30), new Vector2(50, 50));
        var lbBought = Ui.Text("Label", bought, "", new Vector2(0, -44), 22, Palette.White, outline: 3f);
        // Created after the label but given order -1, which puts the strip behind the text.
        Ui.Rect("Shade", bought, new Vector2(0, -44), new Vector2(112, 30), new Rgba(Palette.ButtonGreenDark.R, Palette.ButtonGreenDark.G, Palette.ButtonGreenDark.B, 235)).GameObject.Order = -1;
        bought.SetActive(false);
        var b = cell.AddComponent(new Engine.Button());
        b.PressScale = 0.94f;
        var item = cell.AddComponent(new ItemPowerUp());
        item.Id = id;
        item.Price = MissionPowerUp.Price(id);
        item.select = select;
        item.bought = bought;
        item.lbBought = lbBought;
        b.OnClickAction = item.ButtonSelect;
        return item;
    }

    /// <summary>
    /// Finds the buttons by the names Mid and Right gave them. A renamed button would make the
    /// lookup fail while the map is being built, not at the first click.
    /// </summary>
    private static void WireButtons(GameObject mid, GameObject right, DialogMission script, DialogMissionRight r)
    {
        mid.FindChild("Start")!.GetRequired<Engine.Button>().OnClickAction = script.StartButton;
        right.FindChild("Buy")!.GetRequired<Engine.Button>().OnClickAction = r.BuyButton;
        HudWidgets.PictureButton("Close", mid, new Vector2(292, 262), new Vector2(62, 62), MapPictures.Close, script.CloseButton);
        // Decided when the dialog is built: without a shop handler at that moment there is no
        // button. Its caption is also chosen once here, from the language in force.
        if (DialogMission.OpenShop != null)
        {
            // Spans y -236 to -288, just inside the panel's lower edge at -290.
            var shop = HudWidgets.CaptionButton("Shop", right, new Vector2(0, -262), new Vector2(180, 52), Profile.VariableSystem.IsVietnamese ? MapTexts.ShopVi : MapTexts.ShopEn,
                Palette.ButtonOrange, script.ShopButton, 24);
            shop.GameObject.Order = 3;
        }
    }
}
