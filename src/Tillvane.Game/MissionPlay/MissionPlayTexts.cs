/*
 * Supplies the display's fixed texts in the language chosen by VariableSystem.IsVietnamese. Short
 * texts go through Pick, while names of breeds, plots, machines and buildings come from two-column
 * tables read by Row. The language is checked at each read, so a text already put on a label does
 * not change until it is read and set again. All lists the wording of both languages for the font
 * and has to be kept in step with the texts by hand where it repeats them.
 */
using System.Globalization;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.MissionPlay;

/// <summary>Fixed English / Vietnamese texts of the storage, the ticker, the exchange and the new-items popup.</summary>
public static class MissionPlayTexts
{
    /// <summary>
    /// Both strings are passed in and one is returned, so the choice follows the language at the
    /// moment of the call.
    /// </summary>
    public static string Pick(string english, string vietnamese) => VariableSystem.IsVietnamese ? vietnamese : english;

    // Storage
    public static string StorageTitle => Pick("STORAGE", "KHO HÀNG");
    public static string MaterialsTab => Pick("Materials", "Nguyên liệu");
    public static string ProductsTab => Pick("Products", "Sản phẩm");
    public static string StorageEmpty => Pick("Nothing in stock yet", "Kho còn trống");
    public static string TapToClose => Pick("Tap here to close", "Chạm vào đây để đóng");

    // Ticker: the days-left warning (kind 1)
    public static string DaysLeftWarning(float days)
    {
        // The invariant culture keeps a point as decimal sign whatever the device's settings: 2.5
        // gives "2.5".
        var d = days.ToString(CultureInfo.InvariantCulture);
        // Only exactly 1 takes the singular: 1 gives "Only 1 day left!", while 0.5 and 2 both give
        // "days". The Vietnamese sentence has one form for all numbers.
        return VariableSystem.IsVietnamese ? "Bạn chỉ còn " + d + " ngày." : "Only " + d + (days == 1f ? " day" : " days") + " left!";
    }

    // Exchange
    public static string NotEnoughDiamonds => Pick("Not enough diamonds!", "Không đủ kim cương!");

    // New items
    public const string NewItemTitleEn = "CONGRATULATIONS!";
    /// <summary>
    /// The popup texts are separate constants for each language, so the code that uses them chooses
    /// between the En and Vi versions itself.
    /// </summary>
    public const string NewItemSubtitleEn = "You have unlocked:";
    public const string NewItemCloseEn = "Close";
    public const string NewMarkEn = "NEW!";
    public const string NewItemTitleVi = "CHÚC MỪNG!";
    public const string NewItemSubtitleVi = "Bạn đã được mở khóa:";
    public const string NewItemCloseVi = "Đóng";
    public const string NewMarkVi = "MỚI!";

    /// <summary>
    /// The trailing space in each prefix separates it from the number: level 3 gives "Lv 3" or "Cấp
    /// 3".
    /// </summary>
    public static string Level(int level) => Pick("Lv ", "Cấp ") + level;

    /// <summary>
    /// Row order is the id order, starting at breed 1, and the columns are English, then
    /// Vietnamese. Inserting a row in the middle would rename every breed after it.
    /// </summary>
    private static readonly string[,] breeds =
    {
        { "Wheat", "Lúa mì" }, { "Tomato", "Cà chua" }, { "Grapes", "Nho" }, { "Strawberry", "Dâu tây" },
        { "Chicken", "Gà" }, { "Pig", "Heo" }, { "Cow", "Bò" }, { "Fish", "Cá" }, { "Shrimp", "Tôm" },
    };
    private static readonly string[,] plots = { { "Fields", "Ruộng" }, { "Barns", "Chuồng" }, { "Ponds", "Ao" } };
    private static readonly string[,] machines =
    {
        { "Bakery", "Máy làm bánh" }, { "Barbecue", "Lò nướng" }, { "Fruit Press", "Máy ép trái cây" }, { "Dairy", "Máy làm sữa" },
    };
    /// <summary>
    /// Building ids start at 0, so BuildingName passes the id unchanged, while the other tables
    /// subtract 1 first.
    /// </summary>
    private static readonly string[,] buildings =
    {
        { "Staff House", "Nhà nhân viên" }, { "Supermarket", "Siêu thị" }, { "Media Centre", "Trung tâm truyền thông" },
        { "Market Research", "Nghiên cứu thị trường" }, { "Lottery", "Xổ số" }, { "Technology Centre", "Trung tâm công nghệ" },
    };
    /// <summary>
    /// One column only, since the names are the same in both languages.
    /// </summary>
    private static readonly string[] staff = { "Sakura", "Peter", "Sarah", "Nam" };

    private static string Row(string[,] table, int index)
    {
        // An index outside the table gives the nearest row instead of an exception: breed 0
        // becomes index -1 and reads "Wheat", breed 12 becomes 11 and reads "Shrimp".
        index = Math.Clamp(index, 0, table.GetLength(0) - 1);
        return table[index, VariableSystem.IsVietnamese ? 1 : 0];
    }

    public static string BreedName(int breedId) => Row(breeds, breedId - 1);
    public static string PlotName(int kind) => Row(plots, kind - 1);
    public static string MachineName(int kind) => Row(machines, kind - 1);
    public static string BuildingName(int id) => Row(buildings, id);
    /// <summary>
    /// Clamped like Row, so an id below 1 gives the first name and one above 4 the last.
    /// </summary>
    public static string StaffName(int id) => staff[Math.Clamp(id - 1, 0, staff.Length - 1)];
    public static string MediaName => Pick("Media Campaign", "Chiến dịch truyền thông");
    public static string ResearchName => Pick("Market Research", "Nghiên cứu thị trường");

    /// <summary>Product <paramref name="productId"/>'s title from the factory table.</summary>
    public static string ProductName(int productId) => LanguageTables.Factory()[TextKeys.Factory.ProductName(productId)];

    /// <summary>Every fixed text in both languages (the font needs their letters).</summary>
    public static IEnumerable<string> All
    {
        get
        {
            // These lines repeat the texts above by hand. A changed or added text must be repeated
            // here too, or its letters may be missing from what the font is given.
            yield return "STORAGE KHO HÀNG Materials Nguyên liệu Products Sản phẩm Nothing in stock yet Kho còn trống";
            yield return "Tap here to close Chạm vào đây để đóng Bạn chỉ còn ngày. Only days left!";
            yield return "Not enough diamonds! Không đủ kim cương! Lv Cấp";
            yield return string.Join(" ", NewItemTitleEn, NewItemSubtitleEn, NewItemCloseEn, NewMarkEn, NewItemTitleVi, NewItemSubtitleVi, NewItemCloseVi, NewMarkVi);
            // Iterating a two-dimensional array visits every cell, so both languages come out, and
            // new table rows are included without a change here.
            foreach (var t in new[] { breeds, plots, machines, buildings })
                foreach (var s in t) yield return s;
            foreach (var s in staff) yield return s;
            yield return "Media Campaign Chiến dịch truyền thông Market Research Nghiên cứu thị trường";
        }
    }
}
