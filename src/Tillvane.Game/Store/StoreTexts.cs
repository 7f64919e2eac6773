/*
 * Holds each store text as a pair of constants, English and Vietnamese, and offers properties that
 * pick one by the current language setting. Gift texts are chosen by gift key through two switches
 * that share a fallback. All collects the public string constants by reflection, and TillvaneGame
 * adds them to the texts from which the font's glyph set is made.
 */
using Tillvane.Game.Profile;

namespace Tillvane.Game.Store;

/// <summary>The store's fixed texts; each has exactly an English and a Vietnamese form.</summary>
public static class StoreTexts
{
    /// <summary>
    /// A new text should be a public const string here: All then finds it without being edited. A
    /// private constant, or a literal written straight into a property, would be missed and its
    /// letters might lack glyphs.
    /// </summary>
    public const string StaffProblemEn = "Staff have problem", StaffProblemVi = "Nhân viên gặp vấn đề";
    public const string OutOfStockEn = "The store is out of stock!", OutOfStockVi = "Cửa hàng hết hàng!";
    public const string HireNoticeEn = "Go to the town to hire staff", HireNoticeVi = "Vào thành phố để thuê nhân viên";
    public const string GoToTownEn = "Town", GoToTownVi = "Thành phố";
    public const string FireTitleEn = "FIRE", FireTitleVi = "SA THẢI";
    public const string FireQuestionEn = "Do you want to fire this staff member?", FireQuestionVi = "Bạn muốn sa thải nhân viên này";
    public const string FireTrainingEn = "The training under way will be lost.", FireTrainingVi = "Khóa đào tạo đang học sẽ bị mất.";
    public const string FireOkEn = "Ok", FireOkVi = "Đồng ý";
    public const string FireCancelEn = "Cancel", FireCancelVi = "Hủy bỏ";
    public const string FireButtonEn = "Fire", FireButtonVi = "Sa thải";
    public const string FiredEn = "Staff member fired", FiredVi = "Đã sa thải nhân viên";
    /// <summary>
    /// The space at the end is part of the text, so that joining it with 2 reads "Level 2". The tip
    /// text below has its space in front for the same reason, as in "+5 tip".
    /// </summary>
    public const string LevelEn = "Level ", LevelVi = "Cấp ";
    public const string TrainingEn = "Training", TrainingVi = "Đang đào tạo";
    public const string TipEn = " tip", TipVi = " tip";
    public const string GiftTitleEn = "Weather gifts", GiftTitleVi = "Quà thời tiết";
    /// <summary>
    /// The +50% is plain wording, not computed from the rule that pays the bonus, so a change of
    /// that rate needs both languages edited here.
    /// </summary>
    public const string GiftKemEn = "Ice cream: +50% when sunny", GiftKemVi = "Kem: +50% ngày nắng";
    public const string GiftOEn = "Umbrella: +50% when rainy", GiftOVi = "Ô: +50% ngày mưa";
    public const string GiftGangtayEn = "Gloves: +50% when snowy", GiftGangtayVi = "Găng tay: +50% ngày tuyết";
    public const string NameKemEn = "Ice cream", NameKemVi = "Kem";
    public const string NameOEn = "Umbrella", NameOVi = "Ô";
    public const string NameGangtayEn = "Gloves", NameGangtayVi = "Găng tay";
    /// <summary>
    /// Also the answer of GiftText and GiftName for a key that is none of the three gifts.
    /// </summary>
    public const string GiftNoneEn = "Pick a gift", GiftNoneVi = "Chọn quà";

    /// <summary>
    /// Reads the setting on every call and keeps no copy.
    /// </summary>
    public static bool IsVietnamese => VariableSystem.IsVietnamese;

    /// <summary>
    /// English is the fallback: any language other than Vietnamese gets it.
    /// </summary>
    private static string Pick(string en, string vi) => IsVietnamese ? vi : en;

    /// <summary>
    /// These properties choose on each read, so a language change takes effect the next time a text
    /// is read. A string fetched earlier stays as it was and has to be fetched again.
    /// </summary>
    public static string StaffProblem => Pick(StaffProblemEn, StaffProblemVi);
    public static string OutOfStock => Pick(OutOfStockEn, OutOfStockVi);
    public static string HireNotice => Pick(HireNoticeEn, HireNoticeVi);
    public static string GoToTown => Pick(GoToTownEn, GoToTownVi);
    public static string FireTitle => Pick(FireTitleEn, FireTitleVi);
    public static string FireQuestion => Pick(FireQuestionEn, FireQuestionVi);
    public static string FireTraining => Pick(FireTrainingEn, FireTrainingVi);
    public static string FireOk => Pick(FireOkEn, FireOkVi);
    public static string FireCancel => Pick(FireCancelEn, FireCancelVi);
    public static string FireButton => Pick(FireButtonEn, FireButtonVi);
    public static string Fired => Pick(FiredEn, FiredVi);
    public static string Level => Pick(LevelEn, LevelVi);
    public static string Training => Pick(TrainingEn, TrainingVi);
    public static string Tip => Pick(TipEn, TipVi);
    public static string GiftTitle => Pick(GiftTitleEn, GiftTitleVi);
    public static string GiftNone => Pick(GiftNoneEn, GiftNoneVi);

    /// <summary>
    /// The long form, with the bonus and its weather, as listed in the gift popup; an unknown key
    /// gives the prompt to pick a gift instead of an error.
    /// </summary>
    public static string GiftText(string gift) => gift switch
    {
        WeatherGifts.Kem => Pick(GiftKemEn, GiftKemVi),
        WeatherGifts.O => Pick(GiftOEn, GiftOVi),
        WeatherGifts.Gangtay => Pick(GiftGangtayEn, GiftGangtayVi),
        _ => GiftNone,
    };

    /// <summary>A gift's short name, shown under the box.</summary>
    public static string GiftName(string gift) => gift switch
    {
        WeatherGifts.Kem => Pick(NameKemEn, NameKemVi),
        WeatherGifts.O => Pick(NameOEn, NameOVi),
        WeatherGifts.Gangtay => Pick(NameGangtayEn, NameGangtayVi),
        _ => GiftNone,
    };

    /// <summary>Every store text, for the font's glyph set.</summary>
    public static IEnumerable<string> All => typeof(StoreTexts)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Append("+0123456789 tip");
}
