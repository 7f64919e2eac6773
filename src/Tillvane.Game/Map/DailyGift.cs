using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// The daily gift calendar: 12 gifts, one more collectable on each calendar day after the first
/// start, with the collected flags kept in the save.
/// </summary>
public static class DailyGift
{
    public const int Days = 12;

    /// <summary>The count shown on each day's cell.</summary>
    public static readonly int[] rewards = { 1, 1, 1, 2, 1, 1, 1, 4, 1, 1, 1, 8 };

    /// <summary>Set at start-up: the calendar opens by itself once per run when a gift waits.</summary>
    public static bool showGift = true;

    /// <summary>What day d (1..12) gives.</summary>
    public enum Kind { Diamonds, Item, PowerUp }

    public static (Kind Kind, int Value) GiftOf(int day) => day switch
    {
        1 => (Kind.Diamonds, 1),
        2 => (Kind.Item, 1),
        3 => (Kind.Item, 3),
        4 => (Kind.Diamonds, 2),
        5 => (Kind.Item, 5),
        6 => (Kind.Item, 6),
        7 => (Kind.Item, 4),
        8 => (Kind.Diamonds, 4),
        9 => (Kind.PowerUp, PowerUpFillRateMeter),
        10 => (Kind.PowerUp, PowerUpPriceDrop),
        11 => (Kind.PowerUp, PowerUpMoreTime),
        _ => (Kind.Diamonds, 8),
    };

    public const int PowerUpFillRateMeter = 1;
    public const int PowerUpPriceDrop = 2;
    public const int PowerUpMoreTime = 3;

    /// <summary>What day <paramref name="day"/> gives, in words.</summary>
    public static string GiftName(int day, bool vietnamese)
    {
        var (kind, value) = GiftOf(day);
        return kind switch
        {
            Kind.Diamonds => vietnamese ? "Kim cương" : "Diamonds",
            Kind.Item => ShopItems.Name(value, vietnamese),
            _ => value switch
            {
                PowerUpFillRateMeter => vietnamese ? "Thanh sao" : "Star Meter",
                PowerUpPriceDrop => vietnamese ? "Giảm giá" : "Price Drop",
                _ => vietnamese ? "Thêm thời gian" : "More Time",
            },
        };
    }

    /// <summary>Every gift name in both languages (the font needs their letters).</summary>
    public static IEnumerable<string> GiftNames => Enumerable.Range(1, Days).SelectMany(d => new[] { GiftName(d, false), GiftName(d, true) });

    /// <summary>Stores today as the first day when the calendar has none yet.</summary>
    public static void EnsureStarted()
    {
        if (Prefs.HasKey(PrefKeys.CurrentDay)) return;
        var today = LocalClock.Today;
        Prefs.SetInt(PrefKeys.CurrentDay, today.DayOfYear);
        Prefs.SetInt(PrefKeys.CurrentYear, today.Year);
    }

    /// <summary>How many days are open today: 1 on the first day, one more each day, all 12 in a later year.</summary>
    public static int AvailableDays()
    {
        EnsureStarted();
        var today = LocalClock.Today;
        int day = StoredValues.Int(PrefKeys.CurrentDay, today.DayOfYear);
        int year = StoredValues.Int(PrefKeys.CurrentYear, today.Year);
        int n = today.Year > year ? Days : today.Year == year ? today.DayOfYear - day + 1 : 1;
        // A clock set back before the first day still shows day 1.
        return Math.Clamp(n, 1, Days);
    }

    /// <summary>The collected flags; a missing or damaged value starts over as 12 uncollected days.</summary>
    public static bool[] Collected()
    {
        if (Prefs.HasKey(PrefKeys.DailyGiftData))
        {
            var flags = BoolArrayText.Decode(StoredValues.String(PrefKeys.DailyGiftData, ""));
            if (flags != null && flags.Length == Days) return flags;
            Log.Error($"stored value of '{PrefKeys.DailyGiftData}' is not {Days} flags; the calendar starts over");
        }
        var fresh = new bool[Days];
        Prefs.SetString(PrefKeys.DailyGiftData, BoolArrayText.Encode(fresh));
        return fresh;
    }

    /// <summary>A gift can be collected today.</summary>
    public static bool HasGift()
    {
        int n = AvailableDays();
        var flags = Collected();
        for (int i = 0; i < n; i++) if (!flags[i]) return true;
        return false;
    }

    /// <summary>Every gift has been collected: the calendar is finished and stays away.</summary>
    public static bool Finished() => Collected().All(f => f);

    public static bool CanCollect(int day) => day >= 1 && day <= AvailableDays() && !Collected()[day - 1];

    /// <summary>Collects day <paramref name="day"/>'s gift: false (nothing given) when it is not open or already taken.</summary>
    public static bool Collect(int day)
    {
        if (!CanCollect(day)) return false;
        var flags = Collected();
        flags[day - 1] = true;
        Prefs.SetString(PrefKeys.DailyGiftData, BoolArrayText.Encode(flags));
        var (kind, value) = GiftOf(day);
        switch (kind)
        {
            case Kind.Diamonds:
                VariableSystem.AddDiamond(value);
                break;
            case Kind.Item:
                DialogShop.BoughtItem[value - 1] = true;
                OwnedBoosters.Save();
                break;
            case Kind.PowerUp:
                if (value == PowerUpFillRateMeter) MissionPowerUp.FillRateMeter = true;
                else if (value == PowerUpPriceDrop) MissionPowerUp.PriceDrop = true;
                else MissionPowerUp.MoreTime = true;
                // Kept like the power-ups bought in the mission dialog.
                MissionPowerUp.SavePending();
                break;
        }
        Prefs.Save();
        return true;
    }
}
