/*
 * Keeps each message as an English and a Vietnamese constant and picks one by
 * VariableSystem.IsVietnamese at every call, so a language change applies the next time a text is
 * asked for. The shop caption has no picker here; MissionDialogBuilder chooses between its two
 * constants itself.
 */
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>Map texts that are not in the text tables, in English and Vietnamese.</summary>
public static class MapTexts
{
    /// <summary>
    /// Both languages must keep the {0}, which string.Format fills: Locked(4) gives "Win mission 4
    /// first to open this one."
    /// </summary>
    public const string LockedEn = "Win mission {0} first to open this one.";
    public const string LockedVi = "Hãy thắng nhiệm vụ {0} để mở nhiệm vụ này.";
    public const string NoLivesEn = "No hearts left. Next heart in {0}.";
    public const string NoLivesVi = "Hết tim rồi. Tim tiếp theo sau {0}.";
    public const string BoughtEn = "Bought";
    public const string BoughtVi = "Đã mua";
    /// <summary>
    /// The ten minutes are plain words in both texts, not a value read from Lives.
    /// </summary>
    public const string WaitRefillEn = "A heart comes back every 10 minutes. Next one in {0}.";
    public const string WaitRefillVi = "Cứ 10 phút lại có thêm một tim. Tim tiếp theo sau {0}.";
    public const string UnreadableEn = "This mission cannot be opened right now.";
    public const string UnreadableVi = "Không mở được nhiệm vụ này lúc này.";
    public const string ShortEn = "You need {0} more diamonds for this.";
    public const string ShortVi = "Bạn cần thêm {0} kim cương.";
    public const string ShopEn = "ITEMS";
    public const string ShopVi = "VẬT PHẨM";

    public static string Locked(int previous) => string.Format(VariableSystem.IsVietnamese ? LockedVi : LockedEn, previous);
    public static string NoLives(string time) => string.Format(VariableSystem.IsVietnamese ? NoLivesVi : NoLivesEn, time);
    public static string Bought => VariableSystem.IsVietnamese ? BoughtVi : BoughtEn;
    public static string WaitRefill(string time) => string.Format(VariableSystem.IsVietnamese ? WaitRefillVi : WaitRefillEn, time);
    /// <summary>
    /// Never names less than one diamond: a missing amount of 0 or -3 still reads as 1.
    /// </summary>
    public static string NotEnoughDiamonds(int missing) => string.Format(VariableSystem.IsVietnamese ? ShortVi : ShortEn, Math.Max(1, missing));
    public static string Unreadable => VariableSystem.IsVietnamese ? UnreadableVi : UnreadableEn;

    /// <summary>
    /// Gives the raw patterns with {0} unfilled, so the digits and the colon that numbers and times
    /// bring in are listed separately. A new text must be added by hand.
    /// </summary>
    public static IEnumerable<string> All => new[]
    {
        LockedEn, LockedVi, NoLivesEn, NoLivesVi, BoughtEn, BoughtVi, WaitRefillEn, WaitRefillVi, UnreadableEn, UnreadableVi, ShopEn, ShopVi, ShortEn, ShortVi,
        "0123456789:", "FULL",
    };
}
