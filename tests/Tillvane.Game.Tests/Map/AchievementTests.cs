/*
 * Checks the way of an achievement from a counted event to its reward. Achievements.Count adds to
 * the group's record; when the value reaches the target of the current level, a banner is queued
 * in AchievementInGameControl.Pending and the record's Notify is raised. Collecting in the dialog
 * pays diamonds and moves the record to the next level. DialogAchievement.Counted logs each count
 * as group and amount, which lets tests check which groups an event feeds. Most of this state is
 * static, so each test first builds a game and then counts.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.MissionPlay;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Map;

public class AchievementTests
{
    private static readonly DateTime Wednesday = new(2026, 3, 11, 9, 0, 0);

    /// <summary>Group 3 with targets 10 and 25; the other groups with one far level.</summary>
    private static string TwoLevelDefinitions()
    {
        // A target of a million keeps the other 21 groups quiet, so any banner or badge must come
        // from group 3.
        var groups = Enumerable.Range(1, 22).Select(g => g == 3
            ? """<Group level="3"><Level level="1" title="Try I" titleVi="Thử I" detail1="Retry 10 times" detail2="Chơi lại 10 lần" reward="2" target="10"/><Level level="2" title="Try II" titleVi="Thử II" detail1="Retry 25 times" detail2="Chơi lại 25 lần" reward="5" target="25"/></Group>"""
            : $"""<Group level="{g}"><Level level="1" title="G{g}" titleVi="G{g}" detail1="d" detail2="d" reward="1" target="1000000"/></Group>""");
        return "<Achievements>" + string.Concat(groups) + "</Achievements>";
    }

    private static RewardsGame WithTwoLevels() => new(Wednesday, () =>
    {
        Resources.AddText(Achievement.ResourcePath, TwoLevelDefinitions());
        DialogSpecialGift.showGift = true;
        DailyGift.showGift = false;
    });

    [Fact]
    public void A_reached_level_is_announced_once_collected_in_the_dialog_and_the_next_target_shows()
    {
        using var g = WithTwoLevels();
        Achievements.Count(Achievements.Retries, 12);
        // 12 has passed the target of 10 but not 25. Counting 0 checks the target again without
        // changing the value, and must not queue a second banner.
        Achievements.Count(Achievements.Retries, 0);
        Achievements.Count(Achievements.Retries, 0);
        Assert.Single(AchievementInGameControl.Pending);
        Assert.Equal(1, DialogAchievement.Record(3).Notify);
        Assert.Equal(1, DialogAchievement.countachievement);
        // The badge on the button takes up the new count when a frame runs.
        g.Host.Step();
        Assert.Equal("1", g.Host.Text("Rewards/RewardButtons/Button/ButtonAchievement/Count/Label"));

        g.TapAndSettle("Rewards/RewardButtons/Button/ButtonAchievement");
        var row = RewardsGame.Achievements + "Group 3/";
        // The value is not cut at the target, so the row can read 12/10.
        Assert.Equal("12/10", g.Host.Text(row + "ProgressBar/lbProgress"));
        Assert.False(g.Host.Require(row + "Incomplete").ActiveSelf);
        int before = VariableSystem.diamond;

        g.TapAndSettle(row + "ButtonGet");

        Assert.Equal(before + 2, VariableSystem.diamond);
        // Collecting keeps the value: 12 now counts towards 25, and the row turns from collectable
        // to incomplete.
        Assert.Equal("12/25", g.Host.Text(row + "ProgressBar/lbProgress"));
        Assert.Equal("Retry 25 times", g.Host.Text(row + "Detail"));
        Assert.True(g.Host.Require(row + "Incomplete").ActiveSelf);
        Assert.False(g.Host.Require(row + "ButtonGet").ActiveSelf);
        var r = DialogAchievement.Record(3);
        Assert.Equal((2, 12, 0), (r.Level, r.Value, r.Notify));
        Assert.Equal(0, DialogAchievement.countachievement);
        g.Host.Step();
        Assert.False(g.Host.Require("Rewards/RewardButtons/Button/ButtonAchievement/Count").ActiveSelf);

        // Open targets pay nothing, even when asked straight.
        g.Host.Require(RewardsGame.Achievements + "Group 3").GetRequired<ItemAchievement>().ButtonGet();
        // The call goes past the hidden button. With 12 of 25 the method itself must refuse, so
        // the total stays at the one reward of 2.
        Assert.Equal(before + 2, VariableSystem.diamond);
    }

    [Fact]
    public void A_group_with_every_level_collected_counts_on_without_announcing()
    {
        using var g = WithTwoLevels();
        // Level 3 lies past the two defined levels, so nothing is left to collect in group 3; its
        // value starts at 30.
        DataCache.ReplaceAchievementCache(3, 30, 3);
        Achievements.Count(Achievements.Retries, 5);
        Assert.Equal(35, DialogAchievement.Record(3).Value);
        Assert.Empty(AchievementInGameControl.Pending);
        g.TapAndSettle("Rewards/RewardButtons/Button/ButtonAchievement");
        Assert.False(g.Host.Require(RewardsGame.Achievements + "Group 3/ButtonGet").ActiveSelf);
        Assert.True(g.Host.Require(RewardsGame.Achievements + "Group 3/Done").ActiveSelf);
    }

    [Fact]
    public void Spending_8_diamonds_counts_both_spending_groups_and_their_banners_show_one_after_another()
    {
        using var g = new RewardsGame(Wednesday, () => { DialogSpecialGift.showGift = true; DailyGift.showGift = false; });
        VariableSystem.AddDiamond(-8);

        // One purchase feeds two groups: group 4 counts the spending itself as 1, and group 5
        // counts the 8 diamonds.
        Assert.Equal(new[] { (4, 1), (5, 8) }, DialogAchievement.Counted);
        Assert.Equal(2, AchievementInGameControl.Pending.Count);
        // The step moves the first banner from the queue to the screen, which leaves one pending.
        g.Host.Step();
        var host = g.Host.Require("AudioControl/" + AchievementInGameControl.ObjectName).GetRequired<AchievementInGameControl>();
        var first = host.Showing!;
        var firstTitle = first.title.Text;
        // Definitions are indexed from 0, so index 3 is group 4 and index 4 below is group 5.
        Assert.Equal(DialogAchievement.Definitions()[3][0].Title, firstTitle);
        Assert.Single(AchievementInGameControl.Pending);

        // A banner slides in, stays and slides out; the extra 0.2 seconds give the next one time
        // to appear.
        g.Host.StepSeconds(PopupAchievement.SlideSeconds * 2 + PopupAchievement.StaySeconds + 0.2f);
        Assert.Equal(DialogAchievement.Definitions()[4][0].Title, host.Showing!.title.Text);
        Assert.Empty(AchievementInGameControl.Pending);
        g.Host.StepSeconds(PopupAchievement.SlideSeconds * 2 + PopupAchievement.StaySeconds + 0.2f);
        Assert.Null(host.Showing);
    }

    [Fact]
    public void Counts_are_in_the_save_at_once_and_saturate()
    {
        var dir = GameFixture.DataDirWithSave("{\"format\":\"tillvane-prefs\",\"version\":1,\"ints\":{},\"strings\":{}}");
        try
        {
            // The first game is disposed before the second opens the same folder, so the values
            // read below must come from the save.
            using (var g = new RewardsGame(Wednesday, dataDir: dir))
            {
                Achievements.Count(Achievements.Customers, 7);
                Achievements.Count(Achievements.AllSales, int.MaxValue);
                // A plain int sum would wrap round to -2 here; the value has to stay at
                // int.MaxValue.
                Achievements.Count(Achievements.AllSales, int.MaxValue);
            }
            using var again = new RewardsGame(Wednesday, dataDir: dir);
            Assert.Equal(7, DialogAchievement.Record(Achievements.Customers).Value);
            Assert.Equal(int.MaxValue, DialogAchievement.Record(Achievements.AllSales).Value);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_level_reached_in_a_mission_shows_its_banner_there()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 5));
        // The record starts at 19 days, so the day passed next makes 20 and reaches the level.
        DataCache.ReplaceAchievementCache(Achievements.Days, 19, -1);
        g.PassDay();
        var popup = g.Host.Find("AudioControl/" + AchievementInGameControl.ObjectName + "/PopupAchievement");
        Assert.NotNull(popup);
        g.Host.StepSeconds(PopupAchievement.SlideSeconds + 0.1f);
        // After the slide the banner rests at ShownY; a tolerance of 1 allows for the last frame.
        Assert.Equal(AchievementInGameControl.ShownY, popup!.LocalPosition.Y, 1f);
        Assert.Equal(DialogAchievement.Definitions()[20][0].Title, g.Host.Text("AudioControl/" + AchievementInGameControl.ObjectName + "/PopupAchievement/Title"));
    }

    [Fact]
    public void Sales_count_every_sale_and_the_products_with_a_group_of_their_own()
    {
        using var g = new RewardsGame(Wednesday, boot: false);
        Achievements.Sold(0);
        Achievements.Sold(12);
        Achievements.Sold(3);
        Achievements.ResearchStarted(5);
        Achievements.ResearchStarted(4);
        // Each sale counts for group 11 first and then for the product's own group if it has one:
        // product 0 gives (11, 1) and (7, 1).
        Assert.Equal(new[] { (11, 1), (7, 1), (11, 1), (8, 1), (11, 1), (13, 1), (14, 1) }, DialogAchievement.Counted);
    }
}

public class StoreAchievementTests
{
    [Fact]
    public void A_customer_served_in_the_store_counts_the_sale_its_product_and_the_customer()
    {
        using var t = new Tillvane.Game.Tests.Store.StoreTestGame(staff: 1, stock: 10);
        t.CustomerAt(0);
        // 5.2 seconds are enough for the one member of staff to finish serving; the empty place
        // below confirms that the customer has gone.
        t.Host.StepSeconds(5.2f);
        Assert.True(t.Shop.cusDatas[0, 0].IsEmpty);
        int productGroup = Achievements.SaleGroup(Tillvane.Game.Tests.Store.StoreTestGame.Index);
        var expected = new List<(int, int)> { (Achievements.AllSales, 1) };
        // SaleGroup gives a number above 0 only for products with a group of their own, so the
        // expected list adapts to the fixture's product.
        if (productGroup > 0) expected.Add((productGroup, 1));
        expected.Add((Achievements.Customers, 1));
        // Star counts are filtered out, so that only the sale, the product and the customer are
        // compared, in that order.
        Assert.Equal(expected, DialogAchievement.Counted.Where(c => c.Group != Achievements.StarsEarned));
        Assert.Equal(1, DialogAchievement.Record(Achievements.Customers).Value);
    }
}
