/*
 * Plays the town's prize wheel and supermarket through the headless host: taps go to object paths,
 * time is stepped, and results are read from labels and from static game state such as diamonds,
 * dollars and the spin count. Each test builds its own TownTestGame and opens the building before
 * it touches the panel. Tests that need a known prize clear the spin count for a free spin, then
 * let AimAt pick a seed and tap at once, because the spin draws from the same random generator.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

public class LotteryAndSupermarketTests
{
    private const string Wheel = TownTestGame.Panels + "PanelLottery/Body/";

    private static LotteryController OpenWheel(TownTestGame t)
    {
        t.OpenBuilding(TownScenesController.Lottery);
        return t.Panel<LotteryController>(TownScenesController.Lottery);
    }

    /// <summary>Taps spin (and OK on the price question when one comes), lets the wheel stop and collects the prize.</summary>
    private static void SpinAndCollect(TownTestGame t, LotteryController wheel)
    {
        t.Host.Tap(Wheel + "Btn_Spin");
        if (wheel.confirm.ActiveSelf) t.Host.Tap(Wheel + "ConfirmSpin/Board/Btn_Ok");
        Assert.True(LotteryController.isSpinning);
        t.Host.StepSeconds(LotteryController.SpinSeconds + 0.2f);
        if (wheel.prize.ActiveSelf)
        {
            t.Host.Tap(Wheel + "Prize/Btn_Prize");
            t.Host.StepSeconds(0.7f);
        }
        Assert.False(LotteryController.isSpinning);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Vietnamese")]
    public void The_wheels_hints_wrap_inside_the_panels_cream_board(string language)
    {
        using var t = new TownTestGame(language: language);
        var wheel = OpenWheel(t);
        var body = t.Host.Require(Wheel.TrimEnd('/'));
        // The panel picture's cream board starts 24 of its 600 units in from each side.
        float cream = body.Size.X / 2f * (1f - 48f / 600f);
        // The bound is half the board's width, measured from the centre: a body 600 wide gives 300
        // × 0.92 = 276.
        var hint = wheel.hintLabel;
        foreach (var key in new[] { "TapPrize", "OneMore", "Nothing" })
        {
            hint.Text = TownScenesController.L(key);
            // The wider of the two counts, because a word too long to wrap can stick out past the
            // wrap width.
            float half = MathF.Max(hint.WrapWidth, hint.MeasuredSize.X) / 2f;
            Assert.InRange(hint.GameObject.LocalPosition.X + half, -cream, cream);
            Assert.InRange(hint.GameObject.LocalPosition.X - half, -cream, cream);
        }
    }

    /// <summary>
    /// The price follows countSpin, which begins at 1, rises by one with each paid spin, and means
    /// a free spin at 0.
    /// </summary>
    [Fact]
    public void Spins_cost_one_two_three_diamonds_and_the_week_s_last_day_makes_the_next_free()
    {
        using var t = new TownTestGame(diamonds: 10, seed: 3);
        var wheel = OpenWheel(t);
        Assert.Equal(1, LotteryController.countSpin);
        Assert.Equal("1", t.Host.Text(Wheel + "Btn_Spin/Price/Count"));
        // Holds the balance worked out from the prices alone, so it runs 10, 9, 7, 4 whatever the
        // wheel pays back; the real balance is checked against before.
        var left = new List<int> { VariableSystem.diamond };
        for (int spin = 1; spin <= 3; spin++)
        {
            // Read afresh in each round, because the prize collected in the last one may have been
            // diamonds.
            int before = VariableSystem.diamond;
            t.Host.Tap(Wheel + "Btn_Spin");
            Assert.Equal(spin.ToString(), t.Host.Text(Wheel + "ConfirmSpin/Board/Price"));
            t.Host.Tap(Wheel + "ConfirmSpin/Board/Btn_Ok");
            Assert.Equal(before - spin, VariableSystem.diamond);
            left.Add(left[^1] - spin);
            t.Host.StepSeconds(LotteryController.SpinSeconds + 0.2f);
            if (wheel.prize.ActiveSelf) { t.Host.Tap(Wheel + "Prize/Btn_Prize"); t.Host.StepSeconds(0.7f); }
            // A won repeat is used up here. Left over, it would let the next round's tap spin
            // without the price question, and the price check would fail.
            if (wheel.isAgain) { t.Host.Tap(Wheel + "Btn_Spin"); t.Host.StepSeconds(LotteryController.SpinSeconds + 0.2f); if (wheel.prize.ActiveSelf) { t.Host.Tap(Wheel + "Prize/Btn_Prize"); t.Host.StepSeconds(0.7f); } }
        }
        Assert.Equal([10, 9, 7, 4], left);
        Assert.Equal(4, LotteryController.countSpin);
        // At least 3 rather than exactly 3, because a won repeat counts towards the target too.
        Assert.True(MissionData.townDataMission.currentNumber >= 3);
        Assert.Equal([1, 2, 3], DialogAchievement.Counted.Where(c => c.Group == 5).Select(c => c.Value));

        // Day 7 begins: the next spin is free, the one after costs 1 again.
        CommonObjectScript.idDay = 6;
        // The clock turns the day itself, so the reset runs as in play. The limit of 1800 steps
        // makes a day that does not turn fail the test instead of hanging it.
        Assert.True(t.Host.StepUntil(() => CommonObjectScript.idDay == 7, 60 * 30));
        Assert.Equal(0, LotteryController.countSpin);
        t.Host.Step();
        Assert.Equal("Free spin!", t.Host.Text(Wheel + "Btn_Spin/Free"));
        int d = VariableSystem.diamond;
        t.Host.Tap(Wheel + "Btn_Spin");
        Assert.False(wheel.confirm.ActiveSelf);
        Assert.Equal(d, VariableSystem.diamond);
        Assert.Equal(1, LotteryController.countSpin);
    }

    [Fact]
    public void A_won_repeat_costs_nothing_keeps_the_price_and_still_counts_towards_the_target()
    {
        using var t = new TownTestGame(diamonds: 5);
        var wheel = OpenWheel(t);
        // The repeat is set directly instead of being won, so the labels have to be refreshed by
        // hand.
        wheel.isAgain = true;
        wheel.RefreshLabels();
        Assert.Equal("Spin", t.Host.Text(Wheel + "Btn_Spin/Free"));
        int target = MissionData.townDataMission.currentNumber;
        t.Host.Tap(Wheel + "Btn_Spin");
        Assert.False(wheel.confirm.ActiveSelf);
        Assert.True(LotteryController.isSpinning);
        Assert.Equal(5, VariableSystem.diamond);
        // The count keeps its starting 1, so the next paid spin still costs 1, while the target
        // already rises as the spin starts.
        Assert.Equal(1, LotteryController.countSpin);
        Assert.Equal(target + 1, MissionData.townDataMission.currentNumber);
    }

    [Fact]
    public void Over_ten_thousand_seeded_spins_every_spin_lands_on_one_segment_and_every_prize_comes_up()
    {
        using var t = new TownTestGame(seed: 11);
        var wheel = OpenWheel(t);
        var counts = new Dictionary<int, int>();
        // The angle runs on from draw to draw and is not brought back into one turn. Each draw
        // lowers it by at least 2000, so by the end SegmentAt has to place angles around -20
        // million and below.
        float angle = 0f;
        for (int i = 0; i < 10000; i++)
        {
            float next = LotteryController.DrawTarget(angle);
            Assert.InRange(angle - next, 2000f, 4149f);
            angle = next;
            int segment = LotteryController.SegmentAt(angle);
            Assert.InRange(segment, 0, LotteryController.Segments - 1);
            counts[segment] = counts.GetValueOrDefault(segment) + 1;
        }
        Assert.Equal(10000, counts.Values.Sum());
        Assert.Equal(LotteryController.Segments, counts.Count);
        // 10000 / 12 is an integer division giving 833, so each segment must come up between 666.4
        // and 999.6 times, 20 percent either side of an even share.
        Assert.All(counts.Values, c => Assert.InRange(c, 10000 / 12 * 0.8, 10000 / 12 * 1.2));
        // Five products of the mission's store, and the fixed prizes once each.
        var products = wheel.segmentIds.Where(id => id is >= 7 and <= 22).ToList();
        // Ids 7 to 22 are products and 23 to 29 the fixed prizes; five of the first and seven of
        // the second make 12 segments.
        Assert.Equal(5, products.Count);
        Assert.Equal(5, products.Distinct().Count());
        Assert.All(products, p => Assert.Contains(p, MissionData.shopDataMission.listProducts.Select(x => x.idProduct)));
        Assert.Equal([23, 24, 25, 26, 27, 28, 29], wheel.segmentIds.Where(id => id > 22).Order());
    }

    [Theory]
    [InlineData(23, 3, 0)]
    [InlineData(25, 5, 0)]
    [InlineData(27, 1, 0)]
    [InlineData(24, 0, 500)]
    [InlineData(26, 0, 300)]
    public void The_prize_is_the_segment_under_the_pointer_where_the_wheel_stops_and_pays_its_amount(int id, int diamonds, int money)
    {
        using var t = new TownTestGame(diamonds: 0, money: 1000);
        var wheel = OpenWheel(t);
        // A count of 0 makes the spin free, so it starts without diamonds or a price question and
        // the final balance shows the prize alone.
        LotteryController.countSpin = 0;
        int segment = Array.IndexOf(wheel.segmentIds, id);
        AimAt(wheel, id);
        t.Host.Tap(Wheel + "Btn_Spin");
        t.Host.StepSeconds(LotteryController.SpinSeconds + 0.3f);
        Assert.Equal(segment, LotteryController.SegmentAt(wheel.wheel.LocalRotation));
        Assert.Equal(id, wheel.iDItemAward);
        Assert.True(wheel.prize.ActiveSelf);
        // One of the two amounts is 0 in each row, so the sum is the figure shown: id 24 gives 0 +
        // 500, shown as +500.
        Assert.Equal("+" + (diamonds + money), t.Host.Text(Wheel + "Prize/Amount"));
        t.Host.Tap(Wheel + "Prize/Btn_Prize");
        t.Host.StepSeconds(0.7f);
        Assert.Equal((diamonds, 1000 + money), (VariableSystem.diamond, CommonObjectScript.dollar));
        Assert.False(LotteryController.isSpinning);
    }

    /// <summary>Reseeds so that the next spin from where the wheel stands stops on the segment of prize <paramref name="id"/>.</summary>
    private static void AimAt(LotteryController wheel, int id)
    {
        // The id must be on the wheel: for any other, IndexOf gives -1, which no drawn segment
        // matches, and the loop would not end.
        int segment = Array.IndexOf(wheel.segmentIds, id);
        for (int seed = 1; ; seed++)
        {
            Rng.Reseed(seed);
            if (LotteryController.SegmentAt(LotteryController.DrawTarget(wheel.wheel.LocalRotation)) != segment) continue;
            // The trial draw has moved the generator on, so the same seed is set again for the
            // spin to repeat that draw. Another draw before the tap would spoil the aim.
            Rng.Reseed(seed);
            return;
        }
    }

    [Fact]
    public void Leaving_the_town_mid_spin_pays_the_prize_the_wheel_was_heading_for_and_the_pause_panel_opens_afterwards()
    {
        using var t = new TownTestGame(diamonds: 0, money: 1000);
        var wheel = OpenWheel(t);
        LotteryController.countSpin = 0;
        AimAt(wheel, 24);
        t.Host.Tap(Wheel + "Btn_Spin");
        t.Host.StepSeconds(2f);
        Assert.True(LotteryController.isSpinning);
        // The close button waits for the wheel.
        t.Host.Tap(Wheel + "Btn_Close");
        t.Host.Step(20);
        Assert.True(wheel.IsOpen);

        // Unlike the close button, going to the farm does not wait for the wheel, so the prize has
        // to be settled on the way out.
        CommonObjectScript.Current!.Farm_Click();
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Farm && !MissionStart.IsLoading, 300));
        t.Host.Step(2);
        // Both flags are static and outlive the town scene, so leaving has to clear them. The 1500
        // dollars are the starting 1000 plus the 500 of prize 24.
        Assert.False(LotteryController.isSpinning);
        Assert.False(CommonObjectScript.isViewPoppup);
        Assert.Equal(1500, CommonObjectScript.dollar);
        t.Host.Back();
        t.Host.Step(5);
        Assert.True(t.Host.Require("CommonObject/PanelPause").ActiveSelf);
    }

    [Fact]
    public void A_diamond_prize_on_show_when_the_mission_ends_is_still_paid()
    {
        using var t = new TownTestGame(diamonds: 0);
        var wheel = OpenWheel(t);
        LotteryController.countSpin = 0;
        AimAt(wheel, 25);
        t.Host.Tap(Wheel + "Btn_Spin");
        t.Host.StepSeconds(LotteryController.SpinSeconds + 0.3f);
        Assert.True(wheel.prize.ActiveSelf);
        // The prize button is not tapped: the end of the mission alone must pay the 5 diamonds,
        // clear the spin and hide the panel.
        CommonObjectScript.isEndGame = true;
        t.Host.StepSeconds(0.5f);
        Assert.Equal(5, VariableSystem.diamond);
        Assert.False(LotteryController.isSpinning);
        Assert.False(wheel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_supermarket_offers_the_mission_s_items_at_market_price_and_the_sale_item_takes_15_percent_off()
    {
        using var t = new TownTestGame(money: 1000);
        DialogShop.BoughtItem[ShopItems.Off15] = true;
        t.OpenBuilding(TownScenesController.Supermarket);
        Assert.Equal("SUPERMARKET", t.PanelText(1, "Ribbon/Title"));
        int[] items = [11, 14, 17, 20];
        // Four products fill the first of eight cells, and the cells left over must be hidden.
        for (int i = 0; i < 8; i++) Assert.Equal(i < 4, t.Host.Require(TownTestGame.Panels + "PanelMaket/Body/Item" + i).ActiveSelf);
        int full = Tillvane.Game.Factory.ProductInfo.MarketPrice(11);
        Assert.True(full > 0);
        Assert.Equal(full.ToString(), t.PanelText(1, "Item0/Price"));
        // The sale price is cut down to whole dollars, not rounded: a price of 90 gives 76.5 and
        // sells at 76.
        Assert.Equal(((int)(full * 0.85f)).ToString(), t.PanelText(1, "Item0/SalePrice"));
        Assert.True(t.Host.Require(TownTestGame.Panels + "PanelMaket/Body/Item0/Sale").ActiveSelf);

        t.TapPanel(1, "Item0");
        Assert.Equal(1000 - (int)(full * 0.85f), CommonObjectScript.dollar);
        // Stock is indexed by product id minus 7, so product 11 sits at index 4.
        Assert.Equal(1, CommonObjectScript.arrayProducts[11 - 7]);
        Assert.Equal(Tillvane.Game.Factory.ProductInfo.Picture(items[3]), t.Host.Require(TownTestGame.Panels + "PanelMaket/Body/Item3/Icon").GetRequired<Sprite>().PicturePath);
    }

    [Fact]
    public void A_purchase_beyond_the_money_closes_the_supermarket_and_offers_the_exchange()
    {
        using var t = new TownTestGame(money: 10);
        t.OpenBuilding(TownScenesController.Supermarket);
        Assert.False(t.Host.Require(TownTestGame.Panels + "PanelMaket/Body/Item0/Sale").ActiveSelf);
        // Item1 is product 14, which costs more than the 10 dollars held. Nothing is taken, and
        // the exchange is asked for the shortfall only, the price minus 10.
        t.TapPanel(1, "Item1");
        t.Host.Step(2);
        Assert.Equal(10, CommonObjectScript.dollar);
        Assert.False(t.Panel<MaketController>(1).IsOpen);
        Assert.Equal(Tillvane.Game.Factory.ProductInfo.MarketPrice(14) - 10, t.Host.Require("CommonObject/" + PanelChangeDolarController.ObjectName).GetRequired<PanelChangeDolarController>().coinNeed);
    }
}
