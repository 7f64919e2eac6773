/*
 * Checks how FarmTimeText turns a number of hours into days and hours, in English and Vietnamese.
 */
using Tillvane.Game.Farm;

namespace Tillvane.Game.Tests.Farm;

public class FarmCenterTimeTextTests
{
    /// <summary>
    /// Whole days keep a trailing space, zero gives empty text, and the Vietnamese words stay the
    /// same in the plural.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, false, "1 Hour")]
    [InlineData(5, false, "5 Hours")]
    [InlineData(24, false, "1 Day ")]
    [InlineData(25, false, "1 Day 1 Hour")]
    [InlineData(50, false, "2 Days 2 Hours")]
    [InlineData(72, false, "3 Days ")]
    [InlineData(1, true, "1 Giờ")]
    [InlineData(23, true, "23 Giờ")]
    [InlineData(24, true, "1 Ngày ")]
    [InlineData(50, true, "2 Ngày 2 Giờ")]
    public void Grow_times_read_as_days_and_hours(int hours, bool vietnamese, string text) =>
        Assert.Equal(text, FarmTimeText.ConvertIntToDays(hours, vietnamese));
}
