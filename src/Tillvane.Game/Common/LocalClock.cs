using Tillvane.Engine;

namespace Tillvane.Game.Common;

/// <summary>
/// The player's local date and time, for what follows the calendar on the player's wall (the daily
/// and weekend gifts). It is the platform's UTC clock moved by the local offset, so a test that sets
/// the clock moves lives and gifts together; tests fix the offset too. Lives stay on UTC.
/// </summary>
public static class LocalClock
{
    private static TimeSpan? fixedOffset;
    private static TimeSpan shift;

    /// <summary>Now on the player's wall clock.</summary>
    public static DateTime Now
    {
        get
        {
            var utc = Platform.UtcNow;
            var offset = fixedOffset ?? TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
            return DateTime.SpecifyKind(utc + offset + shift, DateTimeKind.Unspecified);
        }
    }

    public static DateTime Today => Now.Date;

    /// <summary>Fixes the local offset from UTC (null: the machine's time zone).</summary>
    public static void SetOffset(TimeSpan? offset) => fixedOffset = offset;

    /// <summary>Sets the platform clock so that the local time reads <paramref name="local"/> at the fixed (or a zero) offset.</summary>
    public static void Set(DateTime local)
    {
        fixedOffset ??= TimeSpan.Zero;
        Platform.SetClock(DateTime.SpecifyKind(local - fixedOffset.Value, DateTimeKind.Utc));
    }

    /// <summary>Runs the wall calendar from <paramref name="date"/> today (a developer start looking at a weekend); the clock keeps running and lives are not moved.</summary>
    public static void PretendDate(DateTime date)
    {
        shift = TimeSpan.Zero;
        shift = date.Date - Now.Date;
    }

    internal static void Reset()
    {
        fixedOffset = null;
        shift = TimeSpan.Zero;
    }
}
