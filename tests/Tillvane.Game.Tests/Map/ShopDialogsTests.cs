/*
 * Checks the dialogs that spend or grant diamonds: heart refill, item shop and diamond packages,
 * and how gifted boosters reach a mission. Most tests boot the rewards scene through Quiet, open a
 * dialog from a button, tap through its confirmation, and compare the balance, the owned flags and
 * the texts. A purchase the player cannot afford leads to the packages dialog instead, which stops
 * game time while it is open. Balances, owned flags and the time scale are statics, so each test
 * sets the values it depends on.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.MissionPlay;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Map;

public class ShopDialogsTests
{
    private static readonly DateTime Wednesday = new(2026, 3, 11, 9, 0, 0);

    /// <summary>
    /// The callback runs after the clock is set and before the scene boots, so the scene starts
    /// with these balances. The two showGift flags take opposite values, true for the weekend gift
    /// and false for the daily one, to keep both dialogs from covering the buttons under test.
    /// </summary>
    private static RewardsGame Quiet(int diamonds, int hearts = 5) => new(Wednesday, () =>
    {
        DialogSpecialGift.showGift = true;
        DailyGift.showGift = false;
        VariableSystem.diamond = diamonds;
        VariableSystem.heart = hearts;
    });

    /// <summary>
    /// Looked up on each use, so an assert reads the instance the game hands out at that moment.
    /// </summary>
    private static DialogInapp Packages => DialogInapp.Instance();

    [Theory]
    [InlineData(3, 1, 0, 5, false)]
    [InlineData(7, 4, 4, 5, false)]
    [InlineData(2, 1, 2, 1, true)]    // too few: the packages, nothing changes
    public void Refill_buys_five_hearts_for_three_diamonds(int diamonds, int hearts, int diamondsAfter, int heartsAfter, bool packages)
    {
        using var g = Quiet(diamonds, hearts);
        g.TapAndSettle("Rewards/Bar/AddHeart");
        // The only "1" in the pattern is the heart count, so 4 hearts give "4/5".
        Assert.Equal("1/5".Replace("1", hearts.ToString()), g.Host.Text(RewardsGame.Refill + "Count"));
        g.TapAndSettle(RewardsGame.Refill + "Refill");
        // The row with 2 diamonds gets this same question, so the balance decides the outcome only
        // after Ok.
        Assert.Equal(LanguageTables.General()[TextKeys.General.refill_heart], g.Host.Text("DialogConfirm/Main/TextShow"));
        g.TapAndSettle("DialogConfirm/Main/Ok");

        Assert.Equal((diamondsAfter, heartsAfter), (VariableSystem.diamond, VariableSystem.heart));
        // Quiet sets the hearts in memory only, so the saved value is checked just for the rows
        // where a refill should have written it.
        if (!packages) Assert.Equal(5, Prefs.GetInt(PrefKeys.Heart));
        Assert.Equal(packages, Packages.Show);
        if (packages) Assert.Equal(RewardTexts.DiamondsMissing(3 - diamonds), Packages.lbMissing.Text);
    }

    [Fact]
    public void Refill_at_full_hearts_says_so_and_charges_nothing()
    {
        using var g = Quiet(9, 5);
        // With 9 diamonds the price of 3 is covered, so full hearts are the one reason for the
        // refusal. The message then offers Ok alone, as there is nothing to cancel.
        g.TapAndSettle("Rewards/Open/Refill");
        g.TapAndSettle(RewardsGame.Refill + "Refill");
        Assert.Equal(LanguageTables.General()[TextKeys.General.Heart_full], g.Host.Text("DialogConfirm/Main/TextShow"));
        Assert.False(g.Host.Require("DialogConfirm/Main/Cancel").ActiveSelf);
        g.TapAndSettle("DialogConfirm/Main/Ok");
        Assert.Equal((9, 5), (VariableSystem.diamond, VariableSystem.heart));
    }

    [Fact]
    public void Buying_item_4_with_5_diamonds_leaves_2_and_marks_it_owned()
    {
        using var g = Quiet(5);
        g.TapAndSettle("Rewards/Open/Shop");
        // Grid children are named from 1 while the arrays count from 0, so cell 4 is en_detail[3]
        // and BoughtItem[3].
        g.TapAndSettle(RewardsGame.Shop + "BgLeft/Scroll View/Content/Grid/4");
        Assert.Equal("Super Hands", g.Host.Text(RewardsGame.Shop + "BgRight/Name"));
        Assert.Equal("3", g.Host.Text(RewardsGame.Shop + "Buy/Price"));
        Assert.Equal(ShopItems.en_detail[3], g.Host.Text(RewardsGame.Shop + "Description"));
        g.TapAndSettle(RewardsGame.Shop + "Buy");
        // The shop's confirmation is a child of the shop dialog, unlike the refill's, which is
        // found at the root as "DialogConfirm".
        Assert.Equal("Buy Super Hands for 3 ◆?", g.Host.Text(DialogShop.ObjectName + "/DialogConfirm/Main/TextShow"));
        g.TapAndSettle(DialogShop.ObjectName + "/DialogConfirm/Main/Ok");

        Assert.Equal(2, VariableSystem.diamond);
        Assert.True(DialogShop.BoughtItem[3]);
        Assert.True(g.Host.Require(RewardsGame.Shop + "BgLeft/Scroll View/Content/Grid/4/Bought").ActiveSelf);
        Assert.False(g.Host.Require(RewardsGame.Shop + "Buy").ActiveSelf);
        Assert.Equal(RewardTexts.Owned, g.Host.Text(RewardsGame.Shop + "Owned"));
        // The confirmation is gone but the shop itself is still open, so the popup flag has to
        // stay set.
        Assert.True(CommonObjectScript.isViewPoppup);

        // Owned: asking again buys nothing.
        g.Host.Require(DialogShop.ObjectName).GetRequired<DialogShop>().BuyButton();
        // Buy is hidden for an owned item and the handler was therefore called directly; the guard
        // must hold in the handler too, not just in the button's visibility.
        g.Host.StepSeconds(0.5f);
        Assert.Null(g.Host.Find(DialogShop.ObjectName + "/DialogConfirm"));
        Assert.Equal(2, VariableSystem.diamond);
    }

    /// <summary>
    /// The message gives price minus balance and switches between singular and plural: item 4 costs
    /// 3, so 2 diamonds lack 1, and item 1 with none lacks 2.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "You need 1 more diamond.")]
    [InlineData(0, 1, "You need 2 more diamonds.")]
    public void Too_few_diamonds_for_an_item_open_the_packages_with_what_is_missing(int diamonds, int item, string missing)
    {
        using var g = Quiet(diamonds);
        g.TapAndSettle("Rewards/Open/Shop");
        g.TapAndSettle(RewardsGame.Shop + "BgLeft/Scroll View/Content/Grid/" + item);
        g.TapAndSettle(RewardsGame.Shop + "Buy");
        // No confirmation comes in between: the shop checks the balance on Buy, whereas the refill
        // checks it after Ok.
        Assert.True(Packages.Show);
        Assert.Equal(missing, Packages.lbMissing.Text);
        Assert.Equal(diamonds, VariableSystem.diamond);
        Assert.False(DialogShop.BoughtItem[item - 1]);
    }

    [Fact]
    public void Weather_gifts_are_shown_but_not_sold_while_nothing_applies_them()
    {
        using var g = Quiet(9);
        g.TapAndSettle("Rewards/Open/Shop");
        Assert.True(g.Host.Require(RewardsGame.Shop + "BgLeft/Scroll View/Content/Grid/17/Unavailable").ActiveSelf);
        // The cell can still be selected, but the label used for "owned" then carries the
        // not-for-sale text in place of the Buy button.
        g.TapAndSettle(RewardsGame.Shop + "BgLeft/Scroll View/Content/Grid/17");
        Assert.False(g.Host.Require(RewardsGame.Shop + "Buy").ActiveSelf);
        Assert.Equal(RewardTexts.NotForSale, g.Host.Text(RewardsGame.Shop + "Owned"));
    }

    [Fact]
    public void Packages_open_close_and_open_again_with_touches_and_time_restored_and_never_credit_without_a_purchase()
    {
        using var g = Quiet(4);
        // A scale other than 1 tells restoring the earlier value apart from simply resetting it to
        // 1.
        Time.TimeScale = 2f;
        // The second round would show state left over from the first, such as a remembered scale
        // of 0 or a popup flag that stayed set.
        for (int round = 0; round < 2; round++)
        {
            g.TapAndSettle("Rewards/Bar/AddDiamond");
            Assert.True(Packages.Show);
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal(RewardTexts.PurchasesUnavailable, Packages.lbNotice.Text);
            Assert.Equal("$ 0.99", g.Host.Text("AudioControl/DialogInapp/Main/package1/buy/Label"));
            g.TapAndSettle("AudioControl/DialogInapp/Main/package6/buy");
            Assert.Equal(4, VariableSystem.diamond);
            g.TapAndSettle("AudioControl/DialogInapp/Main/Close");
            Assert.False(Packages.Show);
            Assert.Equal(2f, Time.TimeScale);
            Assert.False(CommonObjectScript.isViewPoppup);
        }
        Time.TimeScale = 1f;

        // A store that completes the purchase is the only way to be credited.
        PurchaseStore.Current = new CompletingStore();
        // Opened directly this time, with the store already replaced, so the tap on package 2 goes
        // to the completing store and adds 120 to the 4 held.
        DialogInapp.ShowInapp();
        g.Host.StepSeconds(0.5f);
        g.TapAndSettle("AudioControl/DialogInapp/Main/package2/buy");
        Assert.Equal(4 + 120, VariableSystem.diamond);
    }

    /// <summary>
    /// Reports completion inside the Purchase call itself, so the credit is there as soon as the
    /// tap has been handled.
    /// </summary>
    private sealed class CompletingStore : IPurchaseStore
    {
        public bool IsAvailable => true;
        public void Purchase(string productId, Action<PurchaseOutcome> done) => done(PurchaseOutcome.Completed);
    }

    [Fact]
    public void The_packages_opened_in_a_mission_stop_its_time_and_give_it_back()
    {
        // Uses a real mission at normal speed, so closing has to bring the scale back to 1.
        using var g = MissionGame.Start(MissionGame.Xml(days: 5));
        // The "+" by the diamonds of the mission's top bar.
        g.Host.Tap("CommonObject/Btn_MoreDiamond");
        g.Host.StepSeconds(0.5f);
        Assert.True(DialogInapp.Instance().Show);
        Assert.Equal(0f, Time.TimeScale);
        g.Host.Back();
        g.Host.StepSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(DialogInapp.Instance().Show);
    }

    [Fact]
    public void A_gifted_power_up_and_item_survive_quitting_and_are_used_by_the_next_mission()
    {
        var dir = GameFixture.DataDirWithSave("{\"format\":\"tillvane-prefs\",\"version\":1,\"ints\":{\"current_day\":1,\"current_year\":2020},\"strings\":{}}");
        try
        {
            using (var g = new RewardsGame(Wednesday, dataDir: dir))
            {
                g.TapAndSettle(RewardsGame.Daily + "11/ButtonGet");
                g.TapAndSettle(RewardsGame.Daily + "2/ButtonGet");
            }
            // Disposing RewardsGame clears the held flags. With both known to be false here, the
            // true values after the restart can only have been loaded from the save.
            Assert.False(MissionPowerUp.MoreTime || DialogShop.BoughtItem[0]);

            using var again = new MapGame(dataDir: dir).ToMap();
            Assert.True(MissionPowerUp.MoreTime);
            Assert.True(DialogShop.BoughtItem[0]);
            again.OpenMission(1);
            again.Host.Tap(MapGame.Mid + "/Start");
            Assert.True(again.Host.StepUntil(() => MissionStart.IsMissionScene(again.Host.SceneName) && !again.Loading, 300));
            again.Host.Step(3);
            // The expected length is computed from the mission's own maxTime, so this test does
            // not depend on how many days mission 1 has.
            Assert.Equal(CommonObjectScript.MoreTimeDays(Tillvane.Game.Missions.MissionData.targetCommon.maxTime), CommonObjectScript.maxTimeOfMission);
            // Taken into the mission: no longer waiting in the save, still held for this mission.
            Assert.False(Prefs.HasKey(MissionPowerUp.PendingKey) || Prefs.HasKey(OwnedBoosters.ItemsKey));
            Assert.True(DialogShop.BoughtItem[0]);
            // The mission is over: what it used is gone.
            MissionControl.ResetAllItem();
            Assert.False(MissionPowerUp.MoreTime || DialogShop.BoughtItem[0]);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
