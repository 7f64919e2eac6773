/*
 * Checks two text and time helpers of DString: money grouped by thousands, and the current time in
 * seconds read from a clock the test sets.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Profile;

public class DStringTests
{
    /// <summary>
    /// With -999 the sign must not count as a digit, or a separator would follow it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1234, "-1,234")]
    [InlineData(-999, "-999")]
    [InlineData(100000, "100,000")]
    public void Money_text_groups_digits_by_three(long value, string text) => Assert.Equal(text, DString.ConvertToMoneyString(value));

    [Fact]
    public void Time_now_is_whole_seconds_since_1970_rounded()
    {
        using var g = new GameFixture();
        // The clock stands 600 ms past second 1767225600, so rounding gives 1767225601 where
        // cutting off the fraction would not.
        Platform.SetClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(600));
        Assert.Equal(1767225601, DString.GetTimeNow());
    }
}
