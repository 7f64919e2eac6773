/*
 * Checks when the weekend gift can be collected, what collecting stores, and the advert that may
 * appear in its place on weekdays. Each test sets the player's local clock through RewardsGame,
 * with the daily calendar already finished, and boots the rewards scene. Collecting adds 10
 * diamonds and stores the following Monday; availability is then judged from that stored date and
 * the current local day.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.Map;

public class WeekendGiftTests
{
    // The daily calendar is finished in these saves so that the weekend gift is what opens on the map.
    private static void CalendarDone()
    {
        Prefs.SetInt(PrefKeys.CurrentDay, 1);
        Prefs.SetInt(PrefKeys.CurrentYear, 2000);
        Prefs.SetString(PrefKeys.DailyGiftData, BoolArrayText.Encode(Enumerable.Repeat(true, DailyGift.Days).ToArray()));
    }

    /// <summary>
    /// The stored text is day-month-year without leading zeros, naming the next Monday: two days on
    /// from a Saturday, one from a Sunday. The last row makes month and year roll over together.
    /// </summary>
    [Theory]
    [InlineData("2015-05-30", "1-6-2015")]   // Saturday
    [InlineData("2015-05-31", "1-6-2015")]   // Sunday
    [InlineData("2017-12-30", "1-1-2018")]   // Saturday, into the next year
    public void Collecting_on_a_weekend_gives_10_diamonds_and_closes_it_until_monday(string day, string stored)
    {
        using var g = new RewardsGame(DateTime.Parse(day).AddHours(10), CalendarDone);
        var dialog = g.Host.Require(DialogSpecialGift.ObjectName).GetRequired<DialogSpecialGift>();
        Assert.True(dialog.Show);
        Assert.Equal("10", g.Host.Text(RewardsGame.Weekend + "Amount/txt_Diamond"));
        int before = VariableSystem.diamond;

        g.TapAndSettle(RewardsGame.Weekend + "ButtonGet");

        Assert.Equal(before + 10, VariableSystem.diamond);
        Assert.Equal(stored, Prefs.GetString(PrefKeys.SpecialGiftWeekend));
        Assert.False(dialog.Show);
        Assert.False(WeekendGift.IsAvailableNow());
    }

    [Theory]
    [InlineData("2015-05-31", false)]  // the Sunday after collecting on Saturday
    [InlineData("2015-06-06", true)]   // the next Saturday
    [InlineData("2015-06-03", false)]  // a weekday: never collectable
    public void After_collecting_on_saturday_30_may_the_gift_is_back_on_saturday_6_june(string day, bool open)
    {
        using var g = new RewardsGame(new DateTime(2015, 5, 30, 12, 0, 0), CalendarDone);
        g.TapAndSettle(RewardsGame.Weekend + "ButtonGet");
        // Only the clock moves; the scene is not booted again, so availability has to be worked
        // out from the current time on each call.
        LocalClock.Set(DateTime.Parse(day).AddHours(8));
        Assert.Equal(open, WeekendGift.IsAvailableNow());
        // Must come after the availability check, since a successful Collect closes the gift. Its
        // result is false when nothing could be collected.
        Assert.Equal(open, WeekendGift.Collect());
    }

    /// <summary>
    /// Collecting never stores a day more than two ahead, so a date two weeks away cannot be
    /// genuine. Treating it as binding would lock the gift until then.
    /// </summary>
    [Theory]
    [InlineData("20-6-2015")]     // more than a week ahead: a clock set back
    [InlineData("31-2-2015")]
    [InlineData("soon")]
    public void A_stored_date_that_is_unreadable_or_far_ahead_counts_as_stale(string stored)
    {
        using var g = new RewardsGame(new DateTime(2015, 6, 6, 9, 0, 0), () =>
        {
            CalendarDone();
            Prefs.SetString(PrefKeys.SpecialGiftWeekend, stored);
        });
        Assert.True(WeekendGift.IsAvailableNow());
        Assert.True(g.Host.Require(DialogSpecialGift.ObjectName).GetRequired<DialogSpecialGift>().Show);
    }

    [Fact]
    public void On_a_weekday_the_advert_shows_without_a_get_button_at_most_once_per_run()
    {
        int adverts = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            // The advert depends on the random sequence. Reseeding again after construction makes
            // Boot start from the seed itself, whatever setup has drawn.
            Rng.Reseed(seed);
            using var g = new RewardsGame(new DateTime(2015, 6, 3, 9, 0, 0), CalendarDone, boot: false);
            Rng.Reseed(seed);
            g.Boot();
            var dialog = g.Host.Find(DialogSpecialGift.ObjectName)?.GetComponent<DialogSpecialGift>();
            // Skips seeds where the dialog is absent as well as those where it exists but is
            // hidden.
            if (dialog is not { Show: true }) continue;
            adverts++;
            Assert.False(g.Host.Find(RewardsGame.Weekend + "ButtonGet")!.ActiveSelf);
            Assert.Equal(RewardTexts.WeekendAdvert, g.Host.Text(RewardsGame.Weekend + "Info"));
            g.TapAndSettle(RewardsGame.Weekend + "Close");
            // Boots the scene again within the same game, which counts as the same run, so no
            // second advert may appear.
            g.Boot();
            Assert.False(dialog.Show || g.Host.Find(DialogSpecialGift.ObjectName)!.GetComponent<DialogSpecialGift>()!.Show);
        }
        // At least one seed must show the advert and at least one must not, which proves that it
        // is neither dead nor certain.
        Assert.InRange(adverts, 1, 11);
    }
}
