/*
 * Holds the farm's wording as pairs of constants and picks one of each pair by the current
 * language. Only an unset language or exactly "Vietnamese" gives the Vietnamese form; any other
 * value gives English. All lists both forms whatever the language, along with the unit words
 * FarmTimeText writes, so a new text must be added there too for its letters to reach the font.
 */
using Tillvane.Game.Profile;

namespace Tillvane.Game.Farm;

/// <summary>The farm's fixed texts; each has exactly an English and a Vietnamese form.</summary>
public static class FarmTexts
{
    public const string HarvestVi = "Thu hoạch ở nông trại !";
    public const string HarvestEn = "Harvest farm !";
    public const string DiseaseVi = "Dịch bệnh ở nông trại !";
    public const string DiseaseEn = "Disease in farm !";
    public const string LockedVi = "Đang khóa";
    public const string LockedEn = "Locked !";
    public const string CannotUnlockVi = "Không được mở khóa !";
    public const string CannotUnlockEn = "Unavailabel to unlock !";

    // The plot-unlock confirmation.
    public const string ImproveTitleVi = "MỞ RỘNG", ImproveTitleEn = "IMPROVE";
    public const string ImproveQuestionVi = "Bạn muốn cải tạo không?", ImproveQuestionEn = "You want to improve this?";
    public const string ImproveOkVi = "Đồng ý", ImproveOkEn = "Ok";
    public const string ImproveCancelVi = "Hủy bỏ", ImproveCancelEn = "Cancel";

    /// <summary>The farm reads an unset language as Vietnamese.</summary>
    public static bool IsVietnamese => string.IsNullOrEmpty(VariableSystem.language) || VariableSystem.language == "Vietnamese";

    /// <summary>
    /// Chosen anew on each read, so a language change shows at the next read, not in text already
    /// copied to a label. The improve texts have no such property; their reader picks the form.
    /// </summary>
    public static string Harvest => IsVietnamese ? HarvestVi : HarvestEn;
    public static string Disease => IsVietnamese ? DiseaseVi : DiseaseEn;
    public static string Locked => IsVietnamese ? LockedVi : LockedEn;
    public static string CannotUnlock => IsVietnamese ? CannotUnlockVi : CannotUnlockEn;

    /// <summary>Every farm text, for the font's glyph set.</summary>
    public static IEnumerable<string> All => new[]
    {
        HarvestVi, HarvestEn, DiseaseVi, DiseaseEn, LockedVi, LockedEn, CannotUnlockVi, CannotUnlockEn,
        "Giờ", "Ngày", "Hours", "Days",
        ImproveTitleVi, ImproveTitleEn, ImproveQuestionVi, ImproveQuestionEn, ImproveOkVi, ImproveOkEn, ImproveCancelVi, ImproveCancelEn,
    };
}
