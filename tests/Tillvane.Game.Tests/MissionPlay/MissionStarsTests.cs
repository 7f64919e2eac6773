/*
 * Checks how stars, money and power-ups move the mission's totals and what the display shows for
 * them. Most tests start mission 901 from generated XML, call the controller directly and compare
 * its fields, the shared statics and the on-screen values. The last one boots the game's own
 * mission 1, because it needs a tutorial. Power-up flags and owed customers are static, so the
 * test that sets them also clears them.
 */
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.MissionPlay;

public class MissionStarsTests
{
    [Theory]
    // stars added one after another → reward class and bar fill after each
    [InlineData(10, new[] { 8, 2, 5 }, new[] { 1, 2, 2 }, new[] { 0.8f, 1f, 1f })]
    [InlineData(10, new[] { 5, 2 }, new[] { 0, 0 }, new[] { 0.5f, 0.7f })]
    [InlineData(10, new[] { 12 }, new[] { 2 }, new[] { 1f })]
    public void Stars_fill_the_bar_and_set_the_customer_rate_reward(int target, int[] stars, int[] rates, float[] fills)
    {
        // With a target of 10, 7 stars give reward class 0, 8 give class 1, and 10 or more give
        // class 2. The bar stops at 1 while the total keeps growing, as 15 stars show.
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, customerRate: target));
        var c = MissionGame.Controller;
        Assert.Equal(target, c.targetStar);
        int total = 0;
        for (int i = 0; i < stars.Length; i++)
        {
            c.AddStar(stars[i]);
            total += stars[i];
            Assert.Equal(rates[i], CommonObjectScript.rewardCustomerRate);
            Assert.Equal(fills[i], c.starBar.FillAmount, 3);
        }
        Assert.Equal(total, MissionData.targetCommon.currentLevel);
        // The same stars are also counted for achievements under group 20, summed because they may
        // be spread over several entries.
        Assert.Equal(total, DialogAchievement.Counted.Where(x => x.Group == 20).Sum(x => x.Value));
    }

    [Fact]
    public void With_no_star_target_the_bar_stays_empty()
    {
        // Both figures must be 0, since a customer maximum alone would yield a star target.
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, customerRate: 0, maxCustomer: 0));
        var c = MissionGame.Controller;
        Assert.Equal(0, c.targetStar);
        // There is no target to divide by, so the fill and reward stay at 0 while the stars
        // themselves still count.
        c.AddStar(3);
        Assert.Equal(0f, c.starBar.FillAmount);
        Assert.Equal(0, CommonObjectScript.rewardCustomerRate);
        Assert.Equal(3, c.currentStar);
    }

    [Fact]
    public void Without_a_customer_rate_target_the_star_target_is_four_stars_a_customer()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, customerRate: 0, maxCustomer: 30));
        // 30 customers at 4 stars each make 120.
        Assert.Equal(120, MissionGame.Controller.targetStar);
    }

    [Fact]
    public void Money_changes_show_in_the_label_at_once_or_on_the_next_frame()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3, money: 400));
        const string label = "CommonObject/FrameObject/Fr_dollar/LbDollar";
        Assert.Equal("400", g.Host.Text(label));
        MissionGame.Controller.AddDollar(1_234_000);
        Assert.Equal("1,234,400", g.Host.Text(label));
        // The static call changes the amount but not the label, which catches up on the next step:
        // 1,234,400 less 1,000,000 is 234,400.
        CommonObjectScript.AddDollarStatic(-1_000_000);
        Assert.Equal("1,234,400", g.Host.Text(label));
        g.Host.Step();
        Assert.Equal("234,400", g.Host.Text(label));
        Assert.Equal(234_400, MissionData.targetCommon.currentNumber);
    }

    [Fact]
    public void Power_ups_add_money_customers_and_stars_at_the_start()
    {
        // Set before the game starts, because the bonuses are applied during the mission's
        // opening.
        MissionPowerUp.MoreMoney = MissionPowerUp.CustomerIncrease = MissionPowerUp.FillRateMeter = true;
        try
        {
            using var g = MissionGame.Start(MissionGame.Xml(days: 3, customerRate: 50, maxCustomer: 30, money: 401));
            // The gain is 200, half of 401 with the remainder dropped; the odd amount pins the
            // rounding.
            Assert.Equal(601, CommonObjectScript.dollar);
            // The store has no staff here, so scheduled customers are owed on top of the power-up's.
            Assert.Equal(15, ShopCenterScript.bonusCustomer - ShopCenterScript.Current!.customersCarried);
            // 20 stars against a target of 50 is a bar filled to 40 percent.
            Assert.Equal(20, MissionGame.Controller.currentStar);
        }
        finally
        {
            // Runs even when an assertion fails, so later tests do not start with these bonuses.
            MissionStart.ResetAllItem();
            ShopCenterScript.bonusCustomer = 0;
        }
    }

    [Fact]
    public void A_tutorial_mission_gives_its_diamonds_and_the_opening_scene_ends_the_tutorial_mode()
    {
        using var g = new Support.GameFixture(firstScene: null);
        // Read after the fixture is built and before the boot, so the difference of 2 comes from
        // the mission's start alone.
        int before = VariableSystem.diamond;
        g.Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = 1 }));
        g.Host.Step(2);
        Assert.Equal(before + 2, VariableSystem.diamond);
        Assert.False(CommonObjectScript.isGuide);
        Assert.Equal(-1, CommonObjectScript.indexGuide);
        Assert.True(VariableSystem.IsGuided(1));
        // The guided mark must reach the stored preferences as well as memory, or it would be lost
        // with the process.
        Assert.StartsWith("True;", Engine.Prefs.GetString(PrefKeys.GuidedLevels, ""));
    }
}
