using System.Globalization;
using System.Text;
using Tillvane.Engine;

namespace Tillvane.Game.Common;

/// <summary>Money text and the wall-clock seconds the lives and gifts run on.</summary>
public static class DString
{
    /// <summary>Digits grouped by three from the right with ","; 1234567 gives "1,234,567", a minus stays in front.</summary>
    public static string ConvertToMoneyString(long value)
    {
        var digits = Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        if (value == long.MinValue) digits = "9223372036854775808";
        var sb = new StringBuilder(digits.Length + digits.Length / 3 + 1);
        if (value < 0) sb.Append('-');
        int first = digits.Length % 3;
        if (first == 0) first = 3;
        sb.Append(digits, 0, first);
        for (int i = first; i < digits.Length; i += 3) sb.Append(',').Append(digits, i, 3);
        return sb.ToString();
    }

    public static string ConvertString(long value) => ConvertToMoneyString(value);

    /// <summary>Whole seconds since 1 January 1970 UTC, rounded to the nearest second (64-bit: no overflow in 2038).</summary>
    public static long GetTimeNow()
    {
        var seconds = (Platform.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        return (long)Math.Round(seconds, MidpointRounding.AwayFromZero);
    }
}
