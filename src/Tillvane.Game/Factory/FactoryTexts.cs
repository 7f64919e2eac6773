using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Factory;

/// <summary>The factory's texts: its table's keys in the current language, and a few fixed pairs.</summary>
public static class FactoryTexts
{
    private static TextTable T => FactoryScenesController.Texts;

    public static string Get(string key) => T.TryGetValue(key, out var t) ? t : key;

    public static string MachineFail => Get(TextKeys.Factory.MACHINEFAIL);
    public static string LackOfMaterial => Get(TextKeys.Factory.LACKOFMATERIAL);
    public static string FullQueue => Get(TextKeys.Factory.FULLQUEU);
    public static string Locked => Get(TextKeys.Factory.LOCKED);
    public static string UnlockProduct(int level) => Get(TextKeys.Factory.UNLOCKPRODUCT) + level;
    public static string Level(int level) => Get(TextKeys.Factory.Level) + level;

    /// <summary>Why a broken machine takes no order (the table has no text for it).</summary>
    public static string BrokenRefusal => VariableSystem.IsVietnamese ? BrokenRefusalVi : BrokenRefusalEn;
    public const string BrokenRefusalEn = "Broken! Tap the machine to repair it.";
    public const string BrokenRefusalVi = "Máy hỏng rồi! Chạm vào máy để sửa.";

    /// <summary>The sale panel's word that the machine's orders go with it.</summary>
    public static string QueueLost => VariableSystem.IsVietnamese ? QueueLostVi : QueueLostEn;
    public const string QueueLostEn = "Its orders in the queue are lost.";
    public const string QueueLostVi = "Các đơn trong hàng chờ sẽ mất.";

    /// <summary>Texts drawn that are not in the language tables (for the font's glyph set): the fixed pairs and the machine names.</summary>
    public static IEnumerable<string> All =>
        new[] { BrokenRefusalEn, BrokenRefusalVi, QueueLostEn, QueueLostVi }
            .Concat(ProductInfo.Machines.SelectMany(m => new[] { m.machineNameEng, m.machineNameVie }));

    /// <summary>
    /// The time-left text: days and hours of whole seconds (one second shows as one hour), each part
    /// empty when zero, the day part followed by a space.
    /// </summary>
    public static string TimeText(float timeLeft, TextTable table)
    {
        int whole = (int)timeLeft;
        int h = whole % 24, d = whole / 24;
        string day = d <= 0 ? "" : d == 1 ? "1 " + table[TextKeys.Factory.DAY] + " " : d + " " + table[TextKeys.Factory.DAYS] + " ";
        string hour = h <= 0 ? "" : h == 1 ? "1 " + table[TextKeys.Factory.HOUR] : h + " " + table[TextKeys.Factory.HOURS];
        return day + hour;
    }

    public static string TimeText(float timeLeft) => TimeText(timeLeft, T);
}
