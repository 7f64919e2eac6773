/*
 * Pairs each text with its translation and picks one by asking VariableSystem.IsVietnamese on each
 * read, so nothing here needs refreshing when the language changes, but a label keeps its old
 * words until its owner reads again. DialogSetting and DialogSettingBuilder take captions from the
 * properties, and DialogPages calls Page for its counter. The help and about arrays are handed
 * over in both languages, and DialogPages chooses between them itself.
 */
using Tillvane.Game.Profile;

namespace Tillvane.Game.App;

/// <summary>Texts of the start-up, menu and settings that live in code, in English and Vietnamese.</summary>
public static class AppTexts
{
    public const string LanguageEn = "Language";
    public const string LanguageVi = "Ngôn ngữ";
    public const string EnglishName = "English";
    public const string VietnameseName = "Tiếng Việt";
    public const string FeedbackEn = "Feedback";
    public const string FeedbackVi = "Góp ý";
    public const string MoreGamesEn = "More games";
    public const string MoreGamesVi = "Trò chơi khác";
    public const string PrivacyEn = "Privacy";
    public const string PrivacyVi = "Quyền riêng tư";
    /// <summary>
    /// {0} is the page number counted from one and {1} the number of pages. DialogPages passes its
    /// zero-based index plus one, so index 1 of five pages reads "Page 2 of 5", or "Trang 2/5" in
    /// Vietnamese.
    /// </summary>
    public const string PageEn = "Page {0} of {1}";
    public const string PageVi = "Trang {0}/{1}";

    /// <summary>
    /// One entry is one page. DialogPages keeps its page index when the language changes, so entry
    /// i must cover the same subject in HelpEn and HelpVi, or the player lands on another topic.
    /// The figures for hearts and minutes are plain words and have to be edited by hand in both
    /// arrays.
    /// </summary>
    public static readonly string[] HelpEn =
    [
        "Pick an open mission on the map. The dialog shows its targets, its days and the money you start with.",
        "Start costs one heart. A heart comes back every 10 minutes, up to 5, even while the game is closed. Win and you get your heart back.",
        "Grow crops and raise animals on the farm, turn the harvest into goods in the factory and sell them in the store.",
        "Meet every target before the days run out for one star; end with more money for two or three stars and more diamonds.",
        "Diamonds buy power-ups in the mission dialog. Drag the map, or use the mouse wheel or the arrow keys, to find your missions.",
    ];

    public static readonly string[] HelpVi =
    [
        "Chọn một nhiệm vụ đã mở trên bản đồ. Hộp thoại cho biết mục tiêu, số ngày và số vốn ban đầu.",
        "Mỗi lần bắt đầu tốn một tim. Cứ 10 phút lại có thêm một tim, tối đa 5, kể cả khi tắt trò chơi. Thắng thì được trả lại tim.",
        "Trồng trọt và chăn nuôi ở nông trại, chế biến nông sản trong nhà máy rồi bán ở cửa hàng.",
        "Hoàn thành mọi mục tiêu trước khi hết ngày để được một sao; càng nhiều tiền càng được hai, ba sao và thêm kim cương.",
        "Kim cương dùng để mua vật phẩm hỗ trợ trong hộp thoại nhiệm vụ. Kéo bản đồ, lăn chuột hoặc dùng phím mũi tên để tìm nhiệm vụ.",
    ];

    public static readonly string[] InfoEn =
    [
        "Tillvane — a farm business game in 100 missions. Made with C#, .NET and Raylib.",
        "Escape or Backspace goes back, F11 switches full screen. Your progress is saved on this computer as you play.",
    ];

    public static readonly string[] InfoVi =
    [
        "Tillvane — trò chơi kinh doanh nông trại với 100 nhiệm vụ. Làm bằng C#, .NET và Raylib.",
        "Esc hoặc Backspace để quay lại, F11 để bật toàn màn hình. Tiến độ được lưu trên máy này trong khi chơi.",
    ];

    public static string Language => VariableSystem.IsVietnamese ? LanguageVi : LanguageEn;
    public static string Feedback => VariableSystem.IsVietnamese ? FeedbackVi : FeedbackEn;
    public static string MoreGames => VariableSystem.IsVietnamese ? MoreGamesVi : MoreGamesEn;
    public static string Privacy => VariableSystem.IsVietnamese ? PrivacyVi : PrivacyEn;
    public static string Page(int n, int of) => string.Format(VariableSystem.IsVietnamese ? PageVi : PageEn, n, of);

    /// <summary>
    /// Holds both languages whatever the current one is. Single texts are named by hand, so a
    /// constant added above is missing until it is listed here; the arrays are joined whole, so new
    /// pages come along by themselves.
    /// </summary>
    public static IEnumerable<string> All =>
        new[] { LanguageEn, LanguageVi, EnglishName, VietnameseName, FeedbackEn, FeedbackVi, MoreGamesEn, MoreGamesVi, PrivacyEn, PrivacyVi, PageEn, PageVi }
            .Concat(HelpEn).Concat(HelpVi).Concat(InfoEn).Concat(InfoVi).Concat(GameLinks.Texts);
}
