using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// The weekend gift: diamonds once per weekend. The save holds the date ("d-m-yyyy") from which it
/// may be collected again: the Monday after the last collection.
/// </summary>
public static class WeekendGift
{
    public const string DefaultDate = "2-2-2015";
    /// <summary>The end of the launch event: 50 diamonds before it, 10 after.</summary>
    public static readonly DateTime timer82 = new(2015, 2, 9);
    public const int EventDiamonds = 50;
    public const int Diamonds = 10;

    public static bool IsWeekend(DateTime day) => day.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static int Amount(DateTime now) => now < timer82 ? EventDiamonds : Diamonds;

    /// <summary>The stored date, or null when it cannot be read.</summary>
    public static DateTime? Parse(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != 3) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var d)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var m)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var y)) return null;
        if (y < 1 || y > 9999 || m < 1 || m > 12 || d < 1 || d > DateTime.DaysInMonth(y, m)) return null;
        return new DateTime(y, m, d);
    }

    public static string Format(DateTime day) =>
        string.Create(CultureInfo.InvariantCulture, $"{day.Day}-{day.Month}-{day.Year}");

    /// <summary>The Monday after a weekend day.</summary>
    public static DateTime NextMonday(DateTime day) => day.Date.AddDays(day.DayOfWeek == DayOfWeek.Saturday ? 2 : 1);

    /// <summary>
    /// When the gift may be collected again. An unreadable date, or one more than a week ahead (a
    /// clock set back, a hand-edited save), is stale: it would lock the gift for good.
    /// </summary>
    public static DateTime OpenFrom(DateTime now)
    {
        var stored = StoredValues.String(PrefKeys.SpecialGiftWeekend, DefaultDate);
        var date = Parse(stored);
        if (date == null)
        {
            Log.Error($"stored value of '{PrefKeys.SpecialGiftWeekend}' is not a date ('{stored}'); the gift is open");
            return DateTime.MinValue;
        }
        if (date.Value > now.Date.AddDays(7)) return DateTime.MinValue;
        return date.Value;
    }

    /// <summary>The gift can be collected now.</summary>
    public static bool IsAvailable(DateTime now) => IsWeekend(now) && now > OpenFrom(now);

    public static bool IsAvailableNow() => IsAvailable(LocalClock.Now);

    /// <summary>Collects the gift: its diamonds, and the gift closed until next Monday. False when it is not open.</summary>
    public static bool Collect()
    {
        var now = LocalClock.Now;
        if (!IsAvailable(now)) return false;
        VariableSystem.AddDiamond(Amount(now));
        Prefs.SetString(PrefKeys.SpecialGiftWeekend, Format(NextMonday(now)));
        Prefs.Save();
        return true;
    }
}
