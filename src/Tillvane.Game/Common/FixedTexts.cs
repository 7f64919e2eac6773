/*
 * Holds short display texts as compiled strings, so they can be used without loading a language
 * table. The En and Vi suffixes mark the language, and the code that shows a text picks between
 * them itself. The two sample lines are meant for viewing several phrases at once, and All hands
 * out the whole set.
 */
namespace Tillvane.Game.Common;

/// <summary>Player-visible texts that live in code rather than in the text tables.</summary>
public static class FixedTexts
{
    public const string Title = "Tillvane";
    public const string WeekdayVi = "Thứ 2";
    public const string DaysLeftVi = "Còn lại 5 ngày!";
    public const string TimeUpVi = "Hết giờ";
    public const string CongratsVi = "CHÚC MỪNG!";
    public const string AgreeVi = "Đồng ý";
    public const string PlayEn = "PLAY";
    public const string PlayVi = "CHƠI";
    public const string SoundsEn = "Sounds";
    public const string SoundsVi = "Âm thanh";
    public const string SoundBoardEn = "Sound board";
    public const string SoundBoardVi = "Bảng âm thanh";
    public const string BackEn = "Back";
    public const string BackVi = "Quay lại";
    /// <summary>
    /// The closing colon and space belong to the text, so a name can be appended directly.
    /// </summary>
    public const string PlayingEn = "Playing: ";
    public const string PlayingVi = "Đang phát: ";
    public const string LoadingEn = "Loading…";
    public const string LoadingVi = "Đang tải…";

    public const string SampleEnglish = "Monday  ·  5 days left!  ·  Time's up  ·  CONGRATULATIONS!  ·  OK";
    /// <summary>
    /// Joined at type initialization, so editing one of the five phrases changes this line too,
    /// while SampleEnglish is a separate literal.
    /// </summary>
    public static readonly string SampleVietnamese = string.Join("  ·  ", WeekdayVi, DaysLeftVi, TimeUpVi, CongratsVi, AgreeVi);

    /// <summary>
    /// Builds a new array on each read; a text added above appears here only if it is listed too.
    /// </summary>
    public static IEnumerable<string> All => new[]
    {
        Title, WeekdayVi, DaysLeftVi, TimeUpVi, CongratsVi, AgreeVi, PlayEn, PlayVi, SoundsEn, SoundsVi, LoadingEn, LoadingVi, SampleEnglish, SampleVietnamese,
        SoundBoardEn, SoundBoardVi, BackEn, BackVi, PlayingEn, PlayingVi,
    };
}
