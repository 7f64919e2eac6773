/*
 * Keeps the staff house's wording as English and Vietnamese constant pairs, outside the town's XML
 * text table. Pick chooses between the two forms by the profile's language, and All gathers the
 * wording of both languages.
 */
using Tillvane.Game.Profile;

namespace Tillvane.Game.Town;

/// <summary>The staff house's fixed texts, each an English and a Vietnamese form.</summary>
public static class TownTexts
{
    public const string StaffTitleVi = "NHÂN VIÊN", StaffTitleEn = "STAFF";
    public const string HireVi = "Thuê", HireEn = "Hire";
    public const string TrainVi = "Đào tạo", TrainEn = "Train";
    /// <summary>
    /// The spaces are part of the text, since a level number is meant to follow directly in both
    /// languages.
    /// </summary>
    public const string UnlockStaffVi = "Mở khóa ở màn ", UnlockStaffEn = " Unlock in level ";
    public const string NoMoreHireEn = "Unable to hire more staff!", NoMoreHireVi = "Không thể thuê thêm nhân viên!";
    public const string NoMoreTrainEn = "Unable to train more staff!", NoMoreTrainVi = "Không thể đào tạo thêm nhân viên!";
    public const string NoCourseEn = "No training course!", NoCourseVi = "Chưa có khóa đào tạo!";
    public const string SpeedEn = "Speed", SpeedVi = "Tốc độ";
    public const string HealthEn = "Health", HealthVi = "Sức khỏe";
    public const string MentalEn = "Spirit", MentalVi = "Tinh thần";
    /// <summary>
    /// The leading space separates the word from the number before it, as in "8 Hour".
    /// </summary>
    public const string HourEn = " Hour", HourVi = " Giờ";

    /// <summary>The staff house reads an unset language as Vietnamese.</summary>
    public static bool IsVietnamese => string.IsNullOrEmpty(VariableSystem.language) || VariableSystem.language == "Vietnamese";

    /// <summary>
    /// English comes first in the arguments. An unset language gives the Vietnamese form, and a
    /// value other than "Vietnamese" gives the English one.
    /// </summary>
    public static string Pick(string en, string vi) => IsVietnamese ? vi : en;

    /// <summary>
    /// Listed by hand, so a new constant must be added here too. The last entry adds digits and
    /// signs that the wording itself doesn't contain.
    /// </summary>
    public static IEnumerable<string> All => new[]
    {
        StaffTitleVi, StaffTitleEn, HireVi, HireEn, TrainVi, TrainEn, UnlockStaffVi, UnlockStaffEn, NoMoreHireEn, NoMoreHireVi,
        NoMoreTrainEn, NoMoreTrainVi, NoCourseEn, NoCourseVi, SpeedEn, SpeedVi, HealthEn, HealthVi, MentalEn, MentalVi,
        HourEn, HourVi, "×+-/%0123456789",
    };
}
