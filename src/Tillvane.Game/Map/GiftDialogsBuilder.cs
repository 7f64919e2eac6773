/*
 * Builds the object trees of the two gift dialogs in code and wires them to the scripts that run
 * them, DialogDailyGift (with one ItemDailyGift per day) and DialogSpecialGift. Each build makes
 * the frame, adds the script to its root, hangs pictures, labels and buttons under the main panel,
 * and hands the script the parts it needs. The buttons call methods of those scripts, so a script
 * must exist before its buttons are made. Both roots are returned switched off.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Map;

/// <summary>The daily gift calendar and the weekend gift dialogs.</summary>
public static class GiftDialogsBuilder
{
    public static readonly Vector2 CellSize = new(150, 214);

    public static GameObject BuildDaily(GameObject? parent)
    {
        var (root, cover, main) = RewardDialogKit.Frame(DialogDailyGift.ObjectName, parent, "Black", "Main", new Vector2(1040, 600));
        var script = root.AddComponent(new DialogDailyGift());
        RewardDialogKit.Title(main, "Logo", "Title", new Vector2(0, 282));
        RewardDialogKit.CloseButton(main, new Vector2(490, 262), script.Close_Click);
        var view = Ui.Node("Scroll View", main, new Vector2(0, -14));
        var grid = Ui.Node("Grid", view, Vector2.Zero);
        var layout = grid.AddComponent(new Grid());
        // The grid steps by 160 by 230, the cell's 150 by 214 plus gaps of 10 and 16, so six cells
        // span 960 of the 1040-wide frame.
        layout.CellWidth = CellSize.X + 10;
        layout.CellHeight = CellSize.Y + 16;
        layout.MaxPerLine = 6;
        layout.Centered = true;
        for (int day = 1; day <= DailyGift.Days; day++) BuildCell(grid, script, day);
        script.bgBlack = cover;
        script.bgMain = main;
        script.grid = grid;
        root.SetActive(false);
        return root;
    }

    private static void BuildCell(GameObject grid, DialogDailyGift dialog, int day)
    {
        var bg = Ui.Picture(day.ToString(CultureInfo.InvariantCulture), grid, RewardPictures.GiftCell, Vector2.Zero, CellSize);
        var cell = bg.GameObject.AddComponent(new ItemDailyGift());
        // ItemDailyGift.Start looks up the reward and the name by this 1-based day, so it must be
        // set before Start runs.
        cell.id = day;
        cell.dialog = dialog;
        cell.background = bg;
        cell.lbDay = Ui.Text("Day", bg.GameObject, "Day " + day, new Vector2(0, 84), 22, Palette.WoodDark);
        var glow = Ui.Picture("Glow", bg.GameObject, HudPictures.Glow, new Vector2(0, 30), new Vector2(124, 124)).GameObject;
        cell.glow = glow;
        var (kind, value) = DailyGift.GiftOf(day);
        // The meaning of value follows kind: it picks the shop picture for an item and the
        // power-up picture in the default arm, while diamonds share one picture whatever the
        // value.
        string picture = kind switch
        {
            DailyGift.Kind.Diamonds => PicturePaths.Diamond,
            DailyGift.Kind.Item => ShopItems.Picture(value),
            _ => RewardPictures.PowerUp(value),
        };
        Ui.Picture("Icon", bg.GameObject, picture, new Vector2(0, 32), new Vector2(78, 78)).GameObject.Order = 1;
        var reward = Ui.Node("Reward", bg.GameObject, new Vector2(40, 2));
        var count = Ui.Text("Label", reward, "x" + DailyGift.rewards[day - 1], Vector2.Zero, 26, Palette.White, outline: 3f);
        count.GameObject.Order = 2;
        cell.lbReward = count;
        cell.lbName = Ui.Text("Name", bg.GameObject, "", new Vector2(0, -26), 15, Palette.TextDark);
        cell.lbName.WrapWidth = 146;
        var get = RewardDialogKit.Green("ButtonGet", bg.GameObject, new Vector2(0, -76), new Vector2(124, 50), "Get", cell.ButtonGet, 24);
        get.GameObject.Order = 2;
        cell.buttonGet = get.GameObject;
        // Tick, lock and Get button sit on nearly the same spot (y -74 and -76), so one at a time
        // may be active; the cell's SetData and SetLocked keep to that.
        var finish = Ui.Picture("Finish", bg.GameObject, RewardPictures.Tick, new Vector2(0, -74), new Vector2(54, 54)).GameObject;
        finish.Order = 3;
        cell.finish = finish;
        var locked = Ui.Picture("Lock", bg.GameObject, RewardPictures.Lock, new Vector2(0, -74), new Vector2(44, 44)).GameObject;
        locked.Order = 3;
        cell.locked = locked;
        // The lock stays on, so a cell shows as locked, and IsCollectable is false, until SetData
        // or SetLocked is called on it.
        finish.SetActive(false);
        get.GameObject.SetActive(false);
        glow.SetActive(false);
    }

    public static GameObject BuildWeekend(GameObject? parent)
    {
        var (root, cover, main) = RewardDialogKit.Frame(DialogSpecialGift.ObjectName, parent, "Black", "Main", new Vector2(760, 600));
        var script = root.AddComponent(new DialogSpecialGift());
        RewardDialogKit.CloseButton(main, new Vector2(352, 262), script.Close_Click);
        script.picture = Ui.Picture("Bg1", main, RewardPictures.WeekendEnglish, new Vector2(0, 90), new Vector2(640, 360));
        script.title = Ui.Text("Title", script.picture.GameObject, "", new Vector2(0, 124), 42, Palette.White, outline: 4f);
        script.title.GameObject.Order = 1;
        var amount = Ui.Node("Amount", main, new Vector2(-14, -176));
        Ui.Picture("Diamond", amount, PicturePaths.Diamond, new Vector2(-36, 80), new Vector2(60, 60));
        script.txt_Diamond = Ui.Text("txt_Diamond", amount, "10", new Vector2(0, 80), 44, Palette.DiamondDark, TextAlign.Left, 3f, Palette.White);
        script.info = Ui.Text("Info", main, "", new Vector2(0, -146), 22, Palette.TextDark);
        script.info.WrapWidth = 640;
        var get = RewardDialogKit.Green("ButtonGet", main, new Vector2(0, -226), new Vector2(220, 70), "Get", script.getGift, 30);
        // The caption is found by name, so the button that Green returns must have a child called
        // "Label" with a Label component, or the build fails here.
        script.text = get.GameObject.FindChild("Label")!.GetRequired<Label>();
        script.bgBlack = cover;
        script.bgMain = main;
        root.SetActive(false);
        return root;
    }
}
