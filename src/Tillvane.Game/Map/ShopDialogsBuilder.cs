/*
 * Builds the lives refill, the item shop and the diamond packages entirely from code. Each public
 * method gets a root, a cover and a main panel from RewardDialogKit.Frame, adds the dialog's
 * script to the root, and only then creates the buttons, because their handlers are methods of
 * that script. Widgets the script needs later are stored in its fields, and the root is returned
 * switched off, so a dialog stays hidden until something opens it. BuildShop also calls
 * BuildShopCell once per item.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Map;

/// <summary>The lives refill, the item shop and the diamond packages.</summary>
public static class ShopDialogsBuilder
{
    /// <summary>The packages open over any other dialog, the shop included.</summary>
    public const int InappLayer = 600;
    public static readonly Vector2 ShopCellSize = new(112, 112);

    public static GameObject BuildRefill(GameObject? parent)
    {
        var (root, cover, main) = RewardDialogKit.Frame(DialogRefill.ObjectName, parent, "BgBlack", "Main", new Vector2(660, 440));
        var script = root.AddComponent(new DialogRefill());
        RewardDialogKit.Title(Ui.Node("Bg1", main, new Vector2(0, 200)), "Texture", "Title", Vector2.Zero);
        RewardDialogKit.CloseButton(main, new Vector2(300, 186), script.Close_Click);
        var hearts = Ui.Node("Hearts", main, new Vector2(0, 92));
        // Hearts stand 78 apart with the third at x 0, so five of them run from -156 to 156. The
        // fixed 2 centres the row for five hearts only; another FullHearts needs another offset.
        for (int i = 0; i < DialogRefill.FullHearts; i++)
            Ui.Picture("Heart" + (i + 1), hearts, PicturePaths.Heart, new Vector2((i - 2) * 78, 0), new Vector2(68, 68));
        script.lbHearts = Ui.Text("Count", main, "", new Vector2(0, 36), 26, Palette.HeartDark, outline: 0f);
        Ui.Text("Text", main, "", new Vector2(0, -30), 24, Palette.TextDark).WrapWidth = 560;
        RewardDialogKit.Orange("AskFriend", main, new Vector2(-150, -130), new Vector2(240, 78), "Ask friends", script.ButtonAskFriends, 28);
        var refill = RewardDialogKit.Green("Refill", main, new Vector2(150, -130), new Vector2(240, 78), "Refill", script.ButtonRefill, 28);
        // Moves the button's text left to make room for the price at x 72. The lookup depends on
        // the kit naming that text "Label"; a missing child would fail here with a null reference.
        // It runs before the Price node, which has a "Label" of its own, is added.
        refill.GameObject.FindChild("Label")!.LocalPosition = new Vector2(-26, 3);
        var price = Ui.Node("Price", refill.GameObject, new Vector2(72, 2));
        Ui.Picture("Diamond", price, PicturePaths.Diamond, new Vector2(-4, 0), new Vector2(34, 34));
        Ui.Text("Label", price, DialogRefill.Price.ToString(CultureInfo.InvariantCulture), new Vector2(24, 0), 26, Palette.White, outline: 2.5f);
        script.dialogMain = main;
        script.bgBlack = cover;
        root.SetActive(false);
        return root;
    }

    public static GameObject BuildShop(GameObject? parent)
    {
        var (root, cover, main) = RewardDialogKit.Frame(DialogShop.ObjectName, parent, "BgBlack", "Main", new Vector2(1120, 640));
        var script = root.AddComponent(new DialogShop());
        RewardDialogKit.CloseButton(main, new Vector2(528, 290), script.Close_Click);

        var left = Ui.Rect("BgLeft", main, new Vector2(-200, -16), new Vector2(640, 540), Palette.CreamLight).GameObject;
        RewardDialogKit.Title(left, "Logo", "Label", new Vector2(0, 316));
        var (scroll, grid) = RewardDialogKit.List(left, new Vector2(0, 0), new Vector2(620, 520), ShopCellSize.Y + 12, "Scroll View");
        grid.MaxPerLine = 5;
        grid.CellWidth = ShopCellSize.X + 12;
        // Cells are 112 + 12 = 124 wide, so five columns starting at x -248 end at 248 and the row
        // is centred in the list. Vertically the first row starts at -62 - 6 = -68, half a cell
        // plus a small margin. The factor -2 belongs to MaxPerLine 5 and must change with it.
        grid.GameObject.LocalPosition = new Vector2(-2 * grid.CellWidth, -grid.CellHeight / 2f - 6);
        for (int id = 1; id <= ShopItems.Count; id++) BuildShopCell(grid.GameObject, script, id);
        // Has to follow the loop: BuildShopCell puts each cell at zero, and this call spreads them
        // over the grid.
        grid.Reposition();
        // The 4 is the number of rows: 17 items at five per line need four, giving a height of 4 *
        // 124 + 12 = 508. More than 20 items would need a fifth row here.
        scroll.ContentSize = new Vector2(620, 4 * grid.CellHeight + 12);

        var right = Ui.Rect("BgRight", main, new Vector2(330, -16), new Vector2(360, 540), Palette.CreamLight).GameObject;
        var icon = Ui.Node("Icon", right, new Vector2(0, 160));
        Ui.Picture("Glow", icon, Tillvane.Game.MissionPlay.HudPictures.Glow, Vector2.Zero, new Vector2(220, 220));
        script.lbIconName = Ui.Text("Name", right, "", new Vector2(0, 50), 30, Palette.WoodDark, outline: 0f);
        script.lbDesciption = Ui.Text("Description", main, "", new Vector2(330, -50), 24, Palette.TextDark);
        script.lbDesciption.WrapWidth = 320;
        var buy = RewardDialogKit.Green("Buy", main, new Vector2(330, -206), new Vector2(230, 76), "Buy", script.BuyButton, 30);
        buy.GameObject.FindChild("Label")!.LocalPosition = new Vector2(-34, 3);
        Ui.Picture("Diamond", buy.GameObject, PicturePaths.Diamond, new Vector2(50, 2), new Vector2(36, 36));
        script.lbPrice = Ui.Text("Price", buy.GameObject, "", new Vector2(84, 2), 28, Palette.White, outline: 2.5f);
        // Shares its position with the Buy button, so the two would overlap if shown together. The
        // script holds both, as lbOwned and btBuy.
        script.lbOwned = Ui.Text("Owned", main, "", new Vector2(330, -206), 24, Palette.GrassDark, outline: 0f);
        script.lbOwned.WrapWidth = 320;

        var wallet = Ui.Node("Wallet", main, new Vector2(380, 290));
        Ui.Picture("Diamond", wallet, PicturePaths.Diamond, new Vector2(-40, 0), new Vector2(42, 42));
        Ui.Text("Label", wallet, "", new Vector2(-12, 0), 28, Palette.White, TextAlign.Left, 3f).GameObject.AddComponent(new DiamondCounter());

        script.main = main;
        script.bgBlack = cover;
        script.btBuy = buy.GameObject;
        script.gridView = grid.GameObject;
        script.iconHolder = icon;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the cell of one item. The id is 1-based: it names the object and selects the picture,
    /// while the price is read at id - 1, so an id outside 1 to 17 throws at the price lookup.
    /// </summary>
    private static void BuildShopCell(GameObject grid, DialogShop shop, int id)
    {
        // The button starts with an empty handler because the ItemShop that handles the click can
        // only be added once the button's object exists. The next lines add it and put
        // ButtonSelect in place.
        var b = HudWidgets.Tinted(id.ToString(CultureInfo.InvariantCulture), grid, RewardPictures.GiftCell, Vector2.Zero, ShopCellSize, Palette.White, () => { });
        var cell = b.GameObject.AddComponent(new ItemShop());
        b.OnClickAction = cell.ButtonSelect;
        cell.Id = id;
        cell.shop = shop;
        // Order values climb from the icon (1) through the price (2) and the selection frame (3)
        // to the corner marks (4), because these pictures overlap inside one cell.
        Ui.Picture("Icon", b.GameObject, ShopItems.Picture(id), new Vector2(0, 6), new Vector2(84, 84)).GameObject.Order = 1;
        var price = Ui.Node("Price", b.GameObject, new Vector2(0, -40));
        Ui.Picture("Diamond", price, PicturePaths.Diamond, new Vector2(-12, 0), new Vector2(24, 24)).GameObject.Order = 2;
        Ui.Text("Label", price, ShopItems.prices[id - 1].ToString(CultureInfo.InvariantCulture), new Vector2(10, 0), 22, Palette.White, outline: 2.5f).GameObject.Order = 2;
        // At 124 square the frame is as wide as the grid spacing, so it reaches halfway into the
        // gap and does not cover neighbouring cells.
        cell.select = Ui.Picture("Select", b.GameObject, RewardPictures.SelectFrame, Vector2.Zero, ShopCellSize + new Vector2(12)).GameObject;
        cell.select.Order = 3;
        cell.bought = Ui.Picture("Bought", b.GameObject, RewardPictures.Tick, new Vector2(32, 32), new Vector2(44, 44)).GameObject;
        cell.bought.Order = 4;
        // Occupies the same corner and order as the Bought tick, so only one of the two can be
        // seen properly at a time.
        cell.unavailable = Ui.Picture("Unavailable", b.GameObject, RewardPictures.Lock, new Vector2(32, 32), new Vector2(36, 36)).GameObject;
        cell.unavailable.Order = 4;
        cell.select.SetActive(false);
        cell.bought.SetActive(false);
        cell.unavailable.SetActive(false);
    }

    public static GameObject BuildInapp(GameObject? parent)
    {
        var (root, cover, main) = RewardDialogKit.Frame("DialogInapp", parent, "Black", "Main", new Vector2(1040, 640), InappLayer);
        var script = root.AddComponent(new DialogInapp());
        script.main = main;
        script.black = cover;
        script.lbTitle = RewardDialogKit.Title(main, "Ribbon", "Title", new Vector2(0, 300));
        RewardDialogKit.CloseButton(main, new Vector2(490, 290), script.Close_Click);
        for (int i = 1; i <= DialogInapp.PackageCount; i++)
        {
            // A for loop has a single variable shared by its lambdas. Without this copy, each buy
            // button would pass the value left after the loop, PackageCount + 1.
            int n = i;
            // Three columns at x -320, 0 and 320, and two rows. Package 5 gives 4 % 3 - 1 = 0, so
            // it lands at (0, -60). A seventh package would fall on top of the fourth.
            var at = new Vector2(((i - 1) % 3 - 1) * 320, i <= 3 ? 150 : -60);
            var package = Ui.Rect("package" + i, main, at, new Vector2(300, 196), Palette.CreamLight).GameObject;
            Ui.Picture("Picture", package, RewardPictures.Package(i), new Vector2(-86, 20), new Vector2(104, 104));
            Ui.Text("Label", package, "", new Vector2(50, 56), 20, Palette.WoodDark).WrapWidth = 180;
            Ui.Text("quatity", package, "", new Vector2(50, 10), 38, Palette.DiamondDark, outline: 3f, outlineColour: Palette.White);
            RewardDialogKit.Orange("buy", package, new Vector2(50, -58), new Vector2(170, 58), "$ 0.99", () => script.ButtonBuy(n), 24);
        }
        // The lower row of packages ends at y -158 (-60 less half of 196), so the three message
        // lines are stacked from -180 down.
        script.lbNotice = Ui.Text("Notice", main, "", new Vector2(0, -180), 26, Palette.WarningRedDark);
        script.lbNotice.WrapWidth = 920;
        script.lbMissing = Ui.Text("Missing", main, "", new Vector2(0, -214), 24, Palette.TextDark);
        script.lbEarn = Ui.Text("Earn", main, "", new Vector2(0, -252), 20, Palette.TextMuted);
        script.lbEarn.WrapWidth = 920;
        root.SetActive(false);
        return root;
    }
}
