/*
 * Builds the object trees of five town panels and hands the finished parts to the panel scripts.
 * Each Build method first calls TownPanelKit.Frame, which creates the hidden board and its script
 * s; widgets are then added under the body, stored in the fields of s, and their taps bound to
 * methods of s. That order matters, because the handlers need s to exist. Labels whose text
 * depends on play start empty, and several pictures start with a fixed entry that only gives the
 * sprite something to show. The panel is returned inactive and appears through TownPanel.Open.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Town;

/// <summary>The building panels of the town (the wheel has its own builder); they only create and place objects.</summary>
public static class TownPanelBuilder
{
    /// <summary>
    /// Creates a label with empty text unless the caller assigns one to the result. Order 2 keeps
    /// it over parts given Order 1, such as the stat bars that share a position with their value
    /// labels.
    /// </summary>
    private static Label Text(string name, GameObject parent, Vector2 at, float size, Rgba? colour = null, TextAlign align = TextAlign.Center)
    {
        var l = Ui.Text(name, parent, "", at, size, colour ?? Palette.TextDark, align);
        l.GameObject.Order = 2;
        return l;
    }

    /// <summary>
    /// The key becomes text once, while the button is built, so nothing here follows a later change
    /// of language. A caller that needs a changing caption fetches the child "Label" afterwards.
    /// </summary>
    private static Engine.Button Caption(string name, GameObject parent, Vector2 at, Vector2 size, string key, Rgba tint, Action onClick)
    {
        var b = HudWidgets.CaptionButton(name, parent, at, size, TownScenesController.L(key), tint, onClick, 28);
        b.GameObject.Order = 2;
        return b;
    }

    // ---- the staff house ----

    public static TownPanel BuildStaff(GameObject parent)
    {
        // The index into PanelNames is the building index used by TownLayout.Buildings, so 0 is
        // the staff house. Frame also returns the root, which is not needed here.
        var (root, body, title) = TownPanelKit.Frame<StaffHouseControllScript>(TownSceneBuilder.PanelNames[0], parent, out var s);
        s.title = title;
        var slots = new Engine.Button[4];
        for (int i = 0; i < 4; i++)
        {
            // A for loop shares one i between its lambdas, so each slot needs its own copy;
            // capturing i directly would make every tap report 4. The ids run from 1 to 4.
            int id = i + 1;
            // Rows are 118 apart, at y 170, 52, -66 and -184. The empty action is only a
            // placeholder, because the real handler needs the button that this call is still
            // creating.
            var slot = TownPanelKit.Choice("Staff" + id, body, new Vector2(-390, 170 - i * 118), new Vector2(150, 92), TownPictures.NotePanel, () => { });
            var b = slot;
            // Bound after creation so that the tap can pass both the slot's own object and its
            // staff id to the script.
            slot.OnClickAction = () => s.staff_Click(b.GameObject, id);
            slot.GameObject.Order = 2;
            var icon = Ui.Picture("Icon", slot.GameObject, TownPictures.StaffAvatar("sakura", 1), new Vector2(-40, 2), new Vector2(58, 80)).GameObject;
            icon.Order = 1;
            var label = slot.GameObject.FindChild("Label")!;
            // Choice puts its caption below the button; here it moves onto the button, beside the
            // avatar. LockLook reads this position: a Y of 0 lies within half the button's height,
            // so a locked caption gets the light colour meant for dark grey.
            label.LocalPosition = new Vector2(26, 0);
            label.GetRequired<Label>().FontSize = 20;
            slots[i] = slot;
        }
        // Assigned once the loop has filled the array, so index i belongs to staff id i + 1.
        s.iconStaffs = slots;

        s.portrait = Ui.Picture("Portrait", body, TownPictures.StaffAvatar("sakura", 1), new Vector2(-165, 10), new Vector2(200, 300));
        s.portrait.GameObject.Order = 2;
        s.nameLabel = Text("Name", body, new Vector2(-165, 200), 32);
        s.lockLabel = Text("Lock", body, new Vector2(120, 20), 34, Palette.TextMuted);

        // The stats share one node, so hiding it removes level, bars, gains and cost together. The
        // portrait, name, lock text and main button hang on the body and are not affected.
        var stats = Ui.Node("Stats", body, Vector2.Zero);
        stats.Order = 2;
        s.statPanel = stats;
        s.levelLabel = Text("Level", stats, new Vector2(160, 200), 30);
        // Names, bars, values and gains share the index order speed, health, mental. The script
        // receives three parallel arrays, so reordering one means reordering all of them.
        string[] names = [TownTexts.Pick(TownTexts.SpeedEn, TownTexts.SpeedVi), TownTexts.Pick(TownTexts.HealthEn, TownTexts.HealthVi), TownTexts.Pick(TownTexts.MentalEn, TownTexts.MentalVi)];
        s.statLabels = new Label[3];
        s.gainLabels = new Label[3];
        s.bars = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives y 130, 60 and -10 for the three stats.
            float y = 130 - i * 70;
            Text("StatName" + i, stats, new Vector2(-20, y), 24, align: TextAlign.Left).Text = names[i];
            s.bars[i] = TownPanelKit.Bar("Bar" + i, stats, new Vector2(230, y), new Vector2(220, 24));
            // Bar returns the inner "Fill" sprite, so the bar's own node is its parent. Order 1 on
            // that node keeps the whole bar under the value label, which stands at the same point
            // with Order 2.
            s.bars[i].GameObject.Parent!.Order = 1;
            s.statLabels[i] = Text("Value" + i, stats, new Vector2(230, y), 20, Palette.White);
            s.statLabels[i].Outline = 2f;
            s.gainLabels[i] = Text("Gain" + i, stats, new Vector2(380, y), 26, Palette.ButtonGreenDark);
        }
        s.coinIcon = Ui.Picture("CoinIcon", stats, PicturePaths.Coin, new Vector2(60, -90), new Vector2(44, 44)).GameObject;
        s.coinIcon.Order = 2;
        s.costLabel = Text("Cost", stats, new Vector2(90, -90), 32, align: TextAlign.Left);

        s.button = Caption("Btn_HireOrTrain", body, new Vector2(160, -170), new Vector2(240, 76), "OK", Palette.ButtonGreen, s.HireOrTrain_Click);
        // The caption is kept as a field because "OK" is only its starting text. The lookup
        // depends on the child name "Label"; renaming that child in the widget would make this
        // line throw.
        s.buttonLabel = s.button.GameObject.FindChild("Label")!.GetRequired<Label>();
        s.topLabel = Text("TopLevel", body, new Vector2(160, -150), 32, Palette.ButtonGreenDark);
        // This label overlaps the main button's place, 20 units higher, so it starts hidden.
        s.topLabel.GameObject.SetActive(false);

        var timer = Ui.Node("StaffTimer", body, new Vector2(-165, -215));
        timer.Order = 3;
        // The timer script must exist before the faster button is made, since that button binds to
        // its BtnFaster_Click.
        var timerScript = timer.AddComponent(new StaffTimerScript());
        Ui.Picture("Back", timer, HudPictures.Plate, Vector2.Zero, new Vector2(250, 70)).GameObject.Hittable = true;
        timerScript.bar = TownPanelKit.Bar("Bar", timer, new Vector2(-30, -12), new Vector2(150, 18));
        timerScript.bar.GameObject.Parent!.Order = 1;
        timerScript.label = Ui.Text("Time", timer, "", new Vector2(-30, 13), 20, Palette.White, outline: 2f);
        timerScript.label.GameObject.Order = 2;
        var faster = HudWidgets.IconButton("Btn_Faster", timer, new Vector2(86, 0), 58, PicturePaths.Diamond, Palette.ButtonGreen, timerScript.BtnFaster_Click, 0.6f);
        faster.GameObject.Order = 3;
        // Panel and timer refer to each other, so both links have to be set before either script
        // runs its logic. The timer node then starts hidden.
        timerScript.panel = s;
        s.staffTimer = timerScript;
        timer.SetActive(false);
        return s;
    }

    // ---- the supermarket ----

    public static TownPanel BuildMaket(GameObject parent)
    {
        var (_, body, title) = TownPanelKit.Frame<MaketController>(TownSceneBuilder.PanelNames[1], parent, out var s);
        s.title = title;
        s.hint = Text("Hint", body, new Vector2(0, 200), 26, Palette.TextMuted);
        // The slot count comes from MaketController, so the grid below follows it without a second
        // number to maintain.
        var slots = new GameObject[MaketController.Slots];
        for (int i = 0; i < slots.Length; i++)
        {
            // Four columns, with integer division giving the row: i = 5 is column 1, row 1, so it
            // stands at (-110, -135).
            var at = new Vector2(-330 + (i % 4) * 220, 75 - (i / 4) * 210);
            // The slot buys on its own tap (no button around it, so one tap is one purchase).
            var item = Ui.Picture("Item" + i, body, TownPictures.NotePanel, at, new Vector2(180, 180));
            item.GameObject.Hittable = true;
            item.GameObject.AddComponent(new Factory.ContainerItemProductController());
            item.GameObject.Order = 2;
            Ui.Picture("Icon", item.GameObject, TownSignals.ProductPicture(7), new Vector2(0, 22), new Vector2(110, 110)).GameObject.Order = 1;
            Ui.Picture("Coin", item.GameObject, PicturePaths.Coin, new Vector2(-50, -62), new Vector2(34, 34)).GameObject.Order = 1;
            var price = Ui.Text("Price", item.GameObject, "", new Vector2(-28, -62), 26, Palette.TextDark, TextAlign.Left);
            price.GameObject.Order = 1;
            // The line is 56 wide and centred on -2, so it spans -30 to 26 and crosses the price
            // that starts at -28. Its Order 2 puts it over the price text.
            var strike = Ui.Rect("Strike", item.GameObject, new Vector2(-2, -62), new Vector2(56, 4), Palette.WarningRed).GameObject;
            strike.Order = 2;
            var sale = Ui.Text("SalePrice", item.GameObject, "", new Vector2(38, -62), 26, Palette.WarningRed, TextAlign.Left);
            sale.GameObject.Order = 1;
            var badge = Ui.Picture("Sale", item.GameObject, MissionPictures.NewBadge, new Vector2(58, 66), new Vector2(84, 40)).GameObject;
            badge.Order = 2;
            Ui.Text("Label", badge, TownScenesController.L("Sale"), new Vector2(0, 1), 17, Palette.White, outline: 1.5f).GameObject.Order = 1;
            // The script gets the slot objects, not the parts inside them; those can be reached by
            // child name, so "Icon", "Price", "Strike", "SalePrice" and "Sale" should be kept
            // stable.
            slots[i] = item.GameObject;
        }
        s.slots = slots;
        return s;
    }

    // ---- the media centre ----

    public static TownPanel BuildMedia(GameObject parent)
    {
        var (_, body, title) = TownPanelKit.Frame<MutilmediaController>(TownSceneBuilder.PanelNames[2], parent, out var s);
        s.title = title;
        // Handlers, names and MediaKind pictures are matched by position: entry 2 is Internet in
        // both arrays and uses picture 2. Change the order in all of them together.
        Action[] taps = [s.Flyer_Click, s.Magazine_Click, s.Internet_Click, s.Radio_Click, s.Tivi_Click];
        string[] names = ["Flyer", "Magazine", "Internet", "Radio", "Tivi"];
        s.listType = new Engine.Button[5];
        for (int i = 0; i < 5; i++)
        {
            var b = TownPanelKit.Choice(names[i], body, new Vector2(-380 + i * 190, 145), new Vector2(130, 130), TownPictures.MediaKind(i), taps[i]);
            b.GameObject.Order = 2;
            s.listType[i] = b;
        }
        s.lockLabel = Text("LockLabel", body, new Vector2(0, -60), 40, Palette.TextMuted);
        // The details and the Apply button hang on this node, while the lock text stays on the
        // body, so one can be shown without the other.
        var data = Ui.Node("Data", body, Vector2.Zero);
        data.Order = 2;
        s.dataPanel = data;
        s.description = Text("Description", data, new Vector2(0, 20), 26);
        s.nameLabel = Text("Name", data, new Vector2(-300, -28), 28);
        Text("RangeTitle", data, new Vector2(-300, -70), 22, Palette.TextMuted).Text = TownScenesController.L("Chance");
        s.rangeLabel = Text("Range", data, new Vector2(-300, -105), 32, Palette.ButtonGreenDark);
        Text("TimeTitle", data, new Vector2(0, -70), 22, Palette.TextMuted).Text = TownScenesController.L("Duration");
        s.timeLabel = Text("Time", data, new Vector2(0, -105), 30);
        Text("CostTitle", data, new Vector2(300, -70), 22, Palette.TextMuted).Text = TownScenesController.L("Cost");
        Ui.Picture("CoinIcon", data, PicturePaths.Coin, new Vector2(250, -105), new Vector2(40, 40)).GameObject.Order = 2;
        s.costLabel = Text("Cost", data, new Vector2(275, -105), 32, align: TextAlign.Left);
        s.odds = Text("Odds", data, new Vector2(0, -150), 20, Palette.TextMuted);
        // Wrapping at 860 keeps long odds text inside the 1000-wide board.
        s.odds.WrapWidth = 860;
        s.apply = Caption("Btn_Apply", data, new Vector2(0, -222), new Vector2(240, 76), "Apply", Palette.ButtonGreen, s.Apply_Click);
        return s;
    }

    // ---- market research ----

    public static TownPanel BuildResearch(GameObject parent)
    {
        var (_, body, title) = TownPanelKit.Frame<MaketResearchController>(TownSceneBuilder.PanelNames[3], parent, out var s);
        s.title = title;
        // The position in this array is the form number, and it is also the index in buttonForms.
        Action[] taps = [s.Specialist_Click, s.City_Click, s.ParticalTrip_Click, s.Testing_Click];
        s.buttonForms = new Engine.Button[4];
        for (int f = 0; f < 4; f++)
        {
            var b = TownPanelKit.Choice("Form" + f, body, new Vector2(-390, 170 - f * 118), new Vector2(170, 80), TownPictures.NotePanel, taps[f]);
            var label = b.GameObject.FindChild("Label")!;
            // Placed on the button instead of below it, which also makes LockLook choose the
            // colour for a caption on dark grey.
            label.LocalPosition = new Vector2(0, 2);
            label.GetRequired<Label>().FontSize = 22;
            b.GameObject.Order = 2;
            s.buttonForms[f] = b;
        }
        s.description = Text("Description", body, new Vector2(110, 190), 26);
        s.description.WrapWidth = 640;
        s.lockLabel = Text("LockLabel", body, new Vector2(110, 0), 40, Palette.TextMuted);

        var packages = Ui.Node("Packages", body, Vector2.Zero);
        packages.Order = 2;
        s.packageArea = packages;
        Action[] items = [s.Item1_Click, s.Item2_Click, s.Item3_Click, s.Item4_Click, s.Item5_Click];
        s.items = new Engine.Button[5];
        for (int k = 0; k < 5; k++)
        {
            // The five packages stand at x -150 to 370 in steps of 130 and start with pictures 0
            // to 4. PictureButton is given no caption, so the next line adds one 70 below the
            // centre, past the button's lower edge at -55.
            var b = HudWidgets.PictureButton("Item" + (k + 1), packages, new Vector2(-150 + k * 130, 70), new Vector2(110, 110), TownPictures.ResearchPackage(k), items[k]);
            Ui.Text("Label", b.GameObject, "", new Vector2(0, -70), 18, Palette.TextDark).GameObject.Order = 1;
            s.items[k] = b;
        }
        var info = Ui.Node("Info", body, Vector2.Zero);
        info.Order = 2;
        s.infoArea = info;
        s.precisionLabel = Text("Precision", info, new Vector2(110, -45), 28);
        s.timeLabel = Text("Time", info, new Vector2(110, -85), 28);
        s.priceIcon = Ui.Picture("PriceIcon", info, PicturePaths.Coin, new Vector2(30, -128), new Vector2(40, 40));
        s.priceIcon.GameObject.Order = 2;
        s.priceLabel = Text("Price", info, new Vector2(60, -128), 32, align: TextAlign.Left);
        // Sits on the body, not on the info node, so hiding the info area leaves this button in
        // place.
        s.apply = Caption("Btn_Apply", body, new Vector2(110, -215), new Vector2(240, 76), "Apply", Palette.ButtonGreen, s.Apply_Click);

        s.confirmPanel = SmallDialog("Confirm", body, TownScenesController.L("ResearchAgain"), s.OKComfirm_ClickComfirm, s.CancelComfirm_Click);
        // With no cancel action this dialog has a single, centred OK button.
        s.maketPopup = SmallDialog("MaketPopup", body, TownScenesController.L("TestingNote"), s.CloseTesting, null);
        return s;
    }

    /// <summary>A small question over a panel: a text, OK and (optionally) cancel.</summary>
    public static GameObject SmallDialog(string name, GameObject body, string text, Action ok, Action? cancel)
    {
        // Built once and left hidden. The buttons only run the given actions and nothing here
        // closes the dialog, so those actions must hide it. Order 20 puts it over the panel's
        // other parts.
        var d = Ui.Node(name, body, Vector2.Zero);
        d.Order = 20;
        var shade = Ui.Rect("Shade", d, Vector2.Zero, TownPanelKit.BodySize, new Rgba(20, 30, 24, 120)).GameObject;
        // The shade covers the full default board and takes taps, so widgets beneath it do not
        // receive them while the question is up.
        shade.Hittable = true;
        var board = Ui.Picture("Board", d, PicturePaths.Panel, Vector2.Zero, new Vector2(520, 280)).GameObject;
        board.Hittable = true;
        board.Order = 1;
        var l = Ui.Text("Text", board, text, new Vector2(0, 50), 26, Palette.TextDark);
        l.WrapWidth = 440;
        l.GameObject.Order = 1;
        // With a cancel button, OK moves to x -110 and cancel stands at 110; both are 190 wide,
        // which leaves a gap of 30 between them.
        var okB = HudWidgets.CaptionButton("Btn_Ok", board, new Vector2(cancel == null ? 0 : -110, -80), new Vector2(190, 68), TownScenesController.L("OK"), Palette.ButtonGreen, ok, 26);
        okB.GameObject.Order = 2;
        if (cancel != null)
            HudWidgets.CaptionButton("Btn_Cancel", board, new Vector2(110, -80), new Vector2(190, 68), TownScenesController.L("Cancel"), Palette.ButtonOrange, cancel, 26).GameObject.Order = 2;
        d.SetActive(false);
        return d;
    }

    // ---- technology ----

    public static TownPanel BuildTechnogy(GameObject parent)
    {
        // Index 5 follows 3 because index 4 is the lottery building, whose wheel panel is not
        // built here.
        var (_, body, title) = TownPanelKit.Frame<TechnogyController>(TownSceneBuilder.PanelNames[5], parent, out var s);
        s.title = title;
        s.entries = new Engine.Button[TechnogyController.EntrySlots];
        for (int i = 0; i < s.entries.Length; i++)
        {
            // A copy per pass, since the lambda below would otherwise see the final value of i.
            // The script receives a zero-based slot number.
            int entry = i;
            // Two columns filled row by row: i = 5 is column 1, row 2, at (-250, -70).
            var b = HudWidgets.PictureButton("Item" + i, body, new Vector2(-400 + (i % 2) * 150, 180 - (i / 2) * 125), new Vector2(130, 110), TownPictures.NotePanel, () => s.BtnItem_Click(entry));
            b.GameObject.Order = 2;
            Ui.Picture("IconObject", b.GameObject, TownPictures.Technogy(1, 1), new Vector2(0, 8), new Vector2(84, 84)).GameObject.Order = 1;
            Ui.Text("Label", b.GameObject, "", new Vector2(0, -44), 17, Palette.TextDark).GameObject.Order = 1;
            s.entries[i] = b;
        }
        // Kept outside the info node, so it can stand alone when the upgrade details are hidden.
        s.maxLabel = Text("MaxLevel", body, new Vector2(170, 0), 36, Palette.ButtonGreenDark);
        var info = Ui.Node("Info", body, Vector2.Zero);
        info.Order = 2;
        s.infoPanel = info;
        s.picture = Ui.Picture("Picture", info, TownPictures.Technogy(1, 1), new Vector2(-20, 80), new Vector2(180, 180));
        s.picture.GameObject.Order = 2;
        s.nameLabel = Text("Name", info, new Vector2(200, 180), 32);
        s.levelLabel = Text("Level", info, new Vector2(200, 130), 28);
        s.nextLabel = Text("Next", info, new Vector2(140, 80), 24, Palette.TextMuted);
        s.nextLevelLabel = Text("NextLevel", info, new Vector2(260, 80), 28, Palette.ButtonGreenDark);
        s.gainLabel = Text("Gain", info, new Vector2(140, 30), 26);
        s.gainValue = Text("GainValue", info, new Vector2(260, 30), 28, Palette.ButtonGreenDark);
        // Label and icon share this row so that the new product line can be switched off as a
        // whole.
        var row = Ui.Node("NewProduct", info, new Vector2(200, -30));
        row.Order = 2;
        s.newProductRow = row;
        s.newProductLabel = Text("Label", row, new Vector2(-50, 0), 24);
        s.newProduct = Ui.Picture("Icon", row, TownSignals.ProductPicture(7), new Vector2(80, 0), new Vector2(60, 60));
        s.newProduct.GameObject.Order = 2;
        s.costTitle = Text("CostTitle", info, new Vector2(60, -100), 26, Palette.TextMuted);
        Ui.Picture("CoinIcon", info, PicturePaths.Coin, new Vector2(150, -100), new Vector2(40, 40)).GameObject.Order = 2;
        s.costLabel = Text("Cost", info, new Vector2(178, -100), 32, align: TextAlign.Left);
        var up = Caption("Btn_Upgrade", info, new Vector2(170, -200), new Vector2(240, 76), "Upgrade", Palette.ButtonGreen, s.Upgrade_Click);
        // Only the caption is handed over, not the button, so the script can change the text but
        // has no field for the button itself.
        s.upgradeLabel = up.GameObject.FindChild("Label")!.GetRequired<Label>();
        return s;
    }
}
