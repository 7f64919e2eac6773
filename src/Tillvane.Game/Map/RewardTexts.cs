/*
 * Provides the reward screens' wording in English or Vietnamese. Each property passes both
 * versions to Pick, which chooses by the current language setting; texts with numbers or names are
 * chosen first and then filled in. All repeats the wording of both languages, whichever is active,
 * and adds the shop and gift names, so that the font can cover every letter.
 */
using System.Globalization;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>Fixed English / Vietnamese texts of the gifts, achievements and shops.</summary>
public static class RewardTexts
{
    /// <summary>
    /// The language is read on each call, so a change shows the next time a text is fetched. A
    /// label that already holds a text keeps the old language until it is set again.
    /// </summary>
    private static string Pick(string english, string vietnamese) => VariableSystem.IsVietnamese ? vietnamese : english;

    public static string Owned => Pick("Owned for the next mission", "Đã có cho nhiệm vụ tới");
    public static string NotForSale => Pick("Not available yet", "Chưa có bán");
    public static string PurchasesUnavailable => Pick("Purchases are not available in this version of the game.", "Phiên bản trò chơi này không hỗ trợ mua hàng.");
    public static string PurchaseFailed => Pick("The purchase did not go through. No money was taken.", "Giao dịch không thành công. Bạn chưa bị trừ tiền.");
    public static string WhereDiamondsComeFrom => Pick("Earn diamonds by winning missions, collecting achievements and opening your daily and weekend gifts.",
        "Hãy nhận kim cương khi hoàn thành nhiệm vụ, nhận thành tích và mở quà hằng ngày, quà cuối tuần.");
    public static string WeekendAdvert => Pick("Come back on Saturday or Sunday to collect it!", "Hãy quay lại vào thứ Bảy hoặc Chủ nhật để nhận quà!");
    /// <summary>
    /// The 5 hearts and 10 minutes are plain words in the text, not read from the lives code, so a
    /// change to those rules must be repeated here and in All.
    /// </summary>
    public static string RefillInfo => Pick("Get all 5 hearts back now, or wait: one comes back every 10 minutes.",
        "Nạp đầy 5 tim ngay, hoặc chờ: cứ 10 phút lại có thêm một tim.");
    public static string WeekendTitle => Pick("WEEKEND GIFT", "QUÀ CUỐI TUẦN");
    public static string Collected => Pick("Collected", "Đã nhận");
    public static string AllDone => Pick("Done!", "Hoàn thành!");
    public static string Hearts => Pick("Hearts", "Tim");
    public static string NewAchievement => Pick("New achievement!", "Danh hiệu mới!");
    public static string WeekendButton => Pick("Weekend", "Cuối tuần");
    public static string ShopButton => Pick("Items", "Vật phẩm");
    public static string DiamondsButton => Pick("Diamonds", "Kim cương");

    /// <summary>
    /// Only exactly 1 takes the singular; zero and negative numbers fall to the plural form. For
    /// example, 3 gives "You need 3 more diamonds."
    /// </summary>
    public static string DiamondsMissing(int n) => n == 1
        ? Pick("You need 1 more diamond.", "Bạn cần thêm 1 kim cương.")
        : string.Format(CultureInfo.InvariantCulture, Pick("You need {0} more diamonds.", "Bạn cần thêm {0} kim cương."), n);

    /// <summary>
    /// Both languages must keep {0} for the item and {1} for the price, since the chosen template
    /// is filled with the same arguments. The item name is inserted as passed, so the caller
    /// supplies it in the right language.
    /// </summary>
    public static string BuyQuestion(string item, int price) =>
        string.Format(CultureInfo.InvariantCulture, Pick("Buy {0} for {1} ◆?", "Mua {0} với giá {1} ◆?"), item, price);

    /// <summary>Every fixed text in both languages (the font needs their letters).</summary>
    public static IEnumerable<string> All
    {
        get
        {
            // Only the characters matter in these strings, so several texts share one. They are
            // copies, not references: a changed or new text above must be carried over here, or
            // its new letters may be missing from the font.
            yield return "Owned for the next mission Đã có cho nhiệm vụ tới Not available yet Chưa có bán";
            yield return "Purchases are not available in this version of the game. Phiên bản trò chơi này không hỗ trợ mua hàng.";
            yield return "The purchase did not go through. No money was taken. Giao dịch không thành công. Bạn chưa bị trừ tiền.";
            yield return "Earn diamonds by winning missions, collecting achievements and opening your daily and weekend gifts.";
            yield return "Hãy nhận kim cương khi hoàn thành nhiệm vụ, nhận thành tích và mở quà hằng ngày, quà cuối tuần.";
            yield return "Come back on Saturday or Sunday to collect it! Hãy quay lại vào thứ Bảy hoặc Chủ nhật để nhận quà!";
            yield return "WEEKEND GIFT QUÀ CUỐI TUẦN";
            yield return "Get all 5 hearts back now, or wait: one comes back every 10 minutes. Nạp đầy 5 tim ngay, hoặc chờ: cứ 10 phút lại có thêm một tim.";
            yield return "Collected Đã nhận Done! Hoàn thành! Hearts Tim New achievement! Danh hiệu mới! Weekend Cuối tuần Items Vật phẩm Diamonds Kim cương";
            // The placeholders are dropped and all ten digits added instead, which covers any
            // number filled in later.
            yield return "You need 1 more diamond. Bạn cần thêm 1 kim cương. You need more diamonds. Bạn cần thêm kim cương. 0123456789";
            yield return "Buy for ◆? Mua với giá ◆? Nhận Get $ .,+-/";
            yield return "*Thời gian sự kiện: Hết 8/2/2015  *Mỗi tài khoản chỉ nhận quà một lần *Event duration: Until Feb.8  *Each user can only get  one reward";
            // Item and gift names are kept by their own classes, so their letters follow changes
            // made there.
            foreach (var t in ShopItems.AllTexts) yield return t;
            foreach (var t in DailyGift.GiftNames) yield return t;
        }
    }
}
