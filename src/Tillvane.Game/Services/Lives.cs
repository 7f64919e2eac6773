using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Services;

/// <summary>
/// The lives every screen shows and spends: at most 5, one back every 600 s of wall-clock time
/// (also while the game is closed), the clock started when the fifth is spent.
/// </summary>
public static class Lives
{
    public const int Max = VariableSystem.MaxHeart;
    public const string FullText = "FULL";

    public static int Count => VariableSystem.heart;

    public static int Interval => AudioControl.max_time_receive_heat;

    /// <summary>Where the diamonds-for-lives dialog opens; the map sets it (a shop fills it in).</summary>
    public static Action? OpenRefill;

    /// <summary>Spends one life for a mission start; false (nothing spent) with none left.</summary>
    public static bool Spend()
    {
        if (VariableSystem.heart < 1) return false;
        AudioControl.AddHeart(-1);
        return true;
    }

    /// <summary>A won mission gives its life back.</summary>
    public static void GiveBack() => AudioControl.AddHeart(1);

    /// <summary>Sets all lives back (a refill bought with diamonds).</summary>
    public static void Fill() => AudioControl.AddHeart(Max - VariableSystem.heart);

    /// <summary>
    /// Adds the lives that came due since the clock's moment and says what the refill label shows:
    /// "FULL", or minutes and seconds to the next life. Called every frame by the screens that show lives.
    /// </summary>
    public static string CatchUp()
    {
        if (VariableSystem.heart >= Max)
        {
            VariableSystem.heart = Max;
            return FullText;
        }
        long now = DString.GetTimeNow();
        // A clock set back leaves a due moment far ahead; nobody waits longer than one interval.
        if (AudioControl.time_add_heart > now + Interval) StartClock(now);
        long d = now - AudioControl.time_add_heart;
        string shown;
        if (d <= 0) shown = FormatTime(-d);
        else
        {
            long due = d / Interval + 1;
            int add = (int)Math.Min(due, Max - VariableSystem.heart);
            AudioControl.AddHeart(add);
            shown = FormatTime(Interval - d % Interval);
            // The next life counts from now, as the game has always done.
            if (VariableSystem.heart <= Max - 1) StartClock(now);
            else shown = FullText;
        }
        if (VariableSystem.heart < 0) VariableSystem.heart = 0;
        return shown;
    }

    /// <summary>Seconds until the next life (0 when full).</summary>
    public static long SecondsToNext()
    {
        if (VariableSystem.heart >= Max) return 0;
        return Math.Max(0, AudioControl.time_add_heart - DString.GetTimeNow());
    }

    private static void StartClock(long now)
    {
        AudioControl.time_add_heart = now + Interval;
        Prefs.SetString(AudioControl.key_time_add_heart, AudioControl.time_add_heart.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"mm:ss", each part two digits.</summary>
    public static string FormatTime(long seconds)
    {
        if (seconds < 0) seconds = 0;
        long m = seconds / 60, s = seconds % 60;
        return m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }
}
