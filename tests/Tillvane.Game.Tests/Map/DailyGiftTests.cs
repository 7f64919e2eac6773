/*
 * Exercises the daily gift calendar: which days can be collected, what a day gives and stores, and
 * when the dialog and its button show. Each test starts a RewardsGame at a chosen clock time,
 * mostly with a callback that plants the day and year of the first start before the game reads
 * them. The distance between that planted day and the clock decides how many days are open.
 * Results are read from scene objects, static state and Prefs.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.Map;

public class DailyGiftTests
{
    /// <summary>
    /// 10 March is day 69 of 2026 (31 + 28 + 10), which is the CurrentDay value expected or planted
    /// below.
    /// </summary>
    private static readonly DateTime FirstStart = new(2026, 3, 10, 9, 0, 0);

    /// <summary>
    /// The open count is daysLater + 1, capped at 12. The 300 row lands on day 4 of 2027 (69 + 300
    /// - 365), so comparing day numbers without the year would give 4 - 69, a negative age.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(8, 9)]
    [InlineData(11, 12)]
    [InlineData(300, 12)]   // the next year
    public void One_more_day_opens_on_each_day_after_the_first_start(int daysLater, int open)
    {
        using (var first = new RewardsGame(FirstStart))
        {
            Assert.Equal(new[] { 1 }, first.CollectableDays());
            Assert.Equal(69, Prefs.GetInt(PrefKeys.CurrentDay));
            Assert.Equal(2026, Prefs.GetInt(PrefKeys.CurrentYear));
            Assert.True(first.Host.Find(RewardsGame.Daily + "2/Lock")!.ActiveSelf);
        }
        using var later = new RewardsGame(FirstStart.AddDays(daysLater), () =>
        {
            // The start is planted again, so the second game does not rely on the first one's save
            // being carried over.
            Prefs.SetInt(PrefKeys.CurrentDay, 69);
            Prefs.SetInt(PrefKeys.CurrentYear, 2026);
        });
        Assert.Equal(Enumerable.Range(1, open), later.CollectableDays());
    }

    [Fact]
    public void Collecting_day_4_gives_2_diamonds_and_stores_its_flag()
    {
        using var g = new RewardsGame(FirstStart.AddDays(3), () =>
        {
            Prefs.SetInt(PrefKeys.CurrentDay, 69);
            Prefs.SetInt(PrefKeys.CurrentYear, 2026);
        });
        int before = VariableSystem.diamond;
        g.TapAndSettle(RewardsGame.Daily + "4/ButtonGet");

        Assert.Equal(before + 2, VariableSystem.diamond);
        Assert.Equal(before + 2, Prefs.GetInt(PrefKeys.Diamond));
        // The stored text is compared whole, so a change of save format fails here even if the
        // game can still read its own new form.
        Assert.Equal("AgwAAAAIAA==", Prefs.GetString(PrefKeys.DailyGiftData));
        Assert.True(g.Host.Find(RewardsGame.Daily + "4/Finish")!.ActiveSelf);
        // Three days after the start, days 1 to 4 are open. Taking day 4 first leaves the earlier
        // ones collectable.
        Assert.Equal(new[] { 1, 2, 3 }, g.CollectableDays());
        // A collected day gives nothing twice.
        Assert.False(DailyGift.Collect(4));
        Assert.Equal(before + 2, VariableSystem.diamond);
    }

    /// <summary>
    /// A row names either an item or a power-up, and -1 marks the kind it does not give. Item rows
    /// therefore also prove that neither power-up was switched on.
    /// </summary>
    [Theory]
    [InlineData(2, 0, -1)]      // Super Seeds
    [InlineData(7, 3, -1)]      // Super Hands
    [InlineData(9, -1, 1)]      // FillRateMeter
    [InlineData(11, -1, 3)]     // MoreTime
    public void Item_and_power_up_days_hold_their_gift_for_the_next_mission(int day, int item, int powerUp)
    {
        using var g = new RewardsGame(FirstStart.AddDays(20), () =>
        {
            Prefs.SetInt(PrefKeys.CurrentDay, 69);
            Prefs.SetInt(PrefKeys.CurrentYear, 2026);
        });
        int diamonds = VariableSystem.diamond;
        g.TapAndSettle(RewardsGame.Daily + day + "/ButtonGet");
        Assert.Equal(diamonds, VariableSystem.diamond);
        if (item >= 0) Assert.True(DialogShop.BoughtItem[item]);
        Assert.Equal(powerUp == 1, MissionPowerUp.FillRateMeter);
        Assert.Equal(powerUp == 3, MissionPowerUp.MoreTime);
        // The gift must reach Prefs as well as memory, under a key that depends on its kind.
        Assert.True(Prefs.HasKey(item >= 0 ? OwnedBoosters.ItemsKey : MissionPowerUp.PendingKey));
    }

    [Fact]
    public void The_calendar_opens_by_itself_once_per_run_and_hides_when_finished()
    {
        using var g = new RewardsGame(FirstStart.AddDays(20), () =>
        {
            Prefs.SetInt(PrefKeys.CurrentDay, 69);
            Prefs.SetInt(PrefKeys.CurrentYear, 2026);
        });
        Assert.True(g.Host.Find(DialogDailyGift.ObjectName)!.GetComponent<DialogDailyGift>()!.Show);
        g.TapAndSettle(DialogDailyGift.ObjectName + "/Main/Close");
        Assert.True(g.Host.Find("Rewards/RewardButtons/Button/ButtonDailyGift")!.ActiveSelf);

        // Back on the map later in the same run: it stays closed until asked (and no weekday advert covers the button).
        DialogSpecialGift.showGift = true;
        g.Boot();
        // A dialog that is missing altogether counts as closed here.
        Assert.False(g.Host.Find(DialogDailyGift.ObjectName)?.GetComponent<DialogDailyGift>()?.Show ?? false);

        g.TapAndSettle("Rewards/RewardButtons/Button/ButtonDailyGift");
        // Twenty days after the start the whole calendar is open, so one pass over the buttons can
        // collect everything.
        for (int d = 1; d <= DailyGift.Days; d++) g.TapAndSettle(RewardsGame.Daily + d + "/ButtonGet");
        Assert.Equal(DailyGift.Days, DailyGift.Collected().Count(f => f));
        g.Host.StepSeconds(1.1f);
        Assert.False(g.Host.Find("Rewards/RewardButtons/Button/ButtonDailyGift")!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_calendar_starts_over_and_a_clock_set_back_still_shows_day_1()
    {
        using var g = new RewardsGame(FirstStart, () =>
        {
            // Day 80 lies 11 days after the clock's day 69, as if the clock had been set back. The
            // same save also holds flags that cannot be parsed, so both cases must end at day 1
            // open.
            Prefs.SetInt(PrefKeys.CurrentDay, 80);
            Prefs.SetInt(PrefKeys.CurrentYear, 2026);
            Prefs.SetString(PrefKeys.DailyGiftData, "not flags");
        });
        Assert.Equal(new[] { 1 }, g.CollectableDays());
        Assert.True(Log.Contains("the calendar starts over"));
    }
}
