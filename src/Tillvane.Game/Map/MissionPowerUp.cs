using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// The six one-mission power-ups bought in the mission dialog; all false until bought, cleared when
/// a mission ends. Bought ones are also stored until the mission starts, so diamonds paid before
/// quitting the game are not lost.
/// </summary>
public static class MissionPowerUp
{
    public static bool MoreMoney;
    public static bool MoreTime;
    public static bool DoubleMoney;
    public static bool PriceDrop;
    public static bool CustomerIncrease;
    public static bool FillRateMeter;

    public const int Count = 6;
    /// <summary>Diamond price of power-up id 1..6 (entry id − 1).</summary>
    public static readonly int[] Prices = [7, 5, 7, 5, 7, 7];

    /// <summary>Preferences key of the bought power-ups not yet taken into a mission ("True;False;…").</summary>
    public const string PendingKey = "powerup_pending";

    public static bool Get(int id) => id switch
    {
        1 => MoreMoney,
        2 => MoreTime,
        3 => DoubleMoney,
        4 => PriceDrop,
        5 => CustomerIncrease,
        6 => FillRateMeter,
        _ => false,
    };

    public static void Set(int id, bool value)
    {
        switch (id)
        {
            case 1: MoreMoney = value; break;
            case 2: MoreTime = value; break;
            case 3: DoubleMoney = value; break;
            case 4: PriceDrop = value; break;
            case 5: CustomerIncrease = value; break;
            case 6: FillRateMeter = value; break;
        }
    }

    public static int Price(int id) => id >= 1 && id <= Count ? Prices[id - 1] : 0;

    /// <summary>Clears the flags and what is stored of them.</summary>
    public static void Clear()
    {
        for (int id = 1; id <= Count; id++) Set(id, false);
        if (Prefs.HasKey(PendingKey)) Prefs.DeleteKey(PendingKey);
    }

    /// <summary>A new engine run: nothing bought in memory (the stored ones come back when the map opens).</summary>
    internal static void ResetFlags()
    {
        for (int id = 1; id <= Count; id++) Set(id, false);
    }

    /// <summary>Stores the flags set now as waiting for the next mission.</summary>
    public static void SavePending()
    {
        var flags = Enumerable.Range(1, Count).Select(Get).ToList();
        if (flags.Any(f => f)) Prefs.SetString(PendingKey, VariableSystem.FormatGuide(flags));
        else if (Prefs.HasKey(PendingKey)) Prefs.DeleteKey(PendingKey);
    }

    /// <summary>Takes back the power-ups bought before the game was last closed (adds to those set now).</summary>
    public static void LoadPending()
    {
        if (!Prefs.HasKey(PendingKey)) return;
        var flags = VariableSystem.ParseGuide(StoredValues.String(PendingKey, ""));
        for (int i = 0; i < flags.Count && i < Count; i++)
            if (flags[i]) Set(i + 1, true);
    }

    /// <summary>The mission has started with them: they are no longer waiting (the flags stay for the mission).</summary>
    public static void TakeIntoMission()
    {
        if (Prefs.HasKey(PendingKey)) Prefs.DeleteKey(PendingKey);
    }
}
