/*
 * Checks selling from the customer's arrival to payment or an angry exit, and how boosters change
 * the amounts and times. The tests place customers by hand with CustomerAt, advance the host to
 * just before and just after a deadline, then compare money, stars, stock and counter states.
 * Starting money is 400 and the product costs 75, so the expected totals build on those two
 * numbers. Stock and money change when a sale completes, not when it starts, and several tests
 * rest on that.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Sounds;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Store;

public class StoreServiceTests
{
    [Fact]
    public void A_served_customer_leaves_paying_after_five_seconds_with_five_stars_and_flies_coins_and_stars_to_the_display()
    {
        using var t = new StoreTestGame(staff: 1, stock: 10);
        t.CustomerAt(0);
        t.Host.Step();
        Assert.Equal(Staff.Sell, t.Shop.staffDatas[0].statement);
        Assert.Equal("sell", t.Employees.FigureOf(0)!.GetRequired<Animator>().CurrentState);

        // With the single step above, about 4.82 seconds have passed, so the 5-second sale is
        // still open; the 0.3 seconds further down bring it to about 5.12.
        t.Host.StepSeconds(4.8f);
        Assert.False(t.Shop.cusDatas[0, 0].IsEmpty);
        Assert.Equal(400, CommonObjectScript.dollar);

        t.Host.StepSeconds(0.3f);
        Assert.True(t.Shop.cusDatas[0, 0].IsEmpty);
        Assert.Equal(475, CommonObjectScript.dollar);
        Assert.Equal(5, t.Controller.currentStar);
        Assert.Equal(9, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
        Assert.Equal(1, t.Shop.productDatas[StoreTestGame.Index].currentNumber);
        Assert.Equal(1, MissionData.shopDataMission.currentNumber);
        Assert.Contains((11, 1), DialogAchievement.Counted);
        // Sorted by ordinal so the order in which the texts were created does not matter; '5'
        // sorts before '7'.
        Assert.Equal(["+5", "+75"], t.Floats.Order(StringComparer.Ordinal));
        var effects = t.Host.Require(CustomerScript.ObjectPath + "/Effects").Children;
        Assert.Equal(5, effects.Count(c => c.Name == "coinIcon"));
        Assert.Equal(5, effects.Count(c => c.Name == "starIcon"));
        Assert.Contains(ClipNames.SaoTienBay, Audio.History);
        Assert.Equal(Staff.Stand, t.Shop.staffDatas[0].statement);
    }

    [Fact]
    public void A_customer_whose_product_is_out_of_stock_waits_24_seconds_then_leaves_angry_with_no_money_or_stars()
    {
        using var t = new StoreTestGame(staff: 1, stock: 0);
        t.CustomerAt(0);
        t.Host.StepSeconds(1f);
        Assert.Equal(Staff.Stand, t.Shop.staffDatas[0].statement);
        Assert.Contains((StoreTexts.OutOfStockEn, ShopCenterScript.StockWarning), StoreTestGame.Posted);

        t.Host.StepSeconds(13.5f); // 9.5 s of patience left: three stars and the angry look
        Assert.Equal(3, t.Customers.shownStars[0]);
        Assert.Equal(StoreTemplates.AngryState, t.Customers.FigureAt(0, 0)!.GetRequired<Animator>().CurrentState);

        // Brings the wait to 23.8 of 24 seconds, so the customer must still be there; 0.4 more
        // passes the limit.
        t.Host.StepSeconds(9.3f);
        Assert.False(t.Shop.cusDatas[0, 0].IsEmpty);
        t.Host.StepSeconds(0.4f);
        Assert.True(t.Shop.cusDatas[0, 0].IsEmpty);
        Assert.Equal(400, CommonObjectScript.dollar);
        Assert.Equal(0, t.Controller.currentStar);
        Assert.Empty(t.Floats);
        Assert.Contains(t.Host.Require(CustomerScript.ObjectPath + "/Effects").Children, c => c.Name == "LeavingAngry");
        Assert.Contains(ClipNames.KhachGian, Audio.History);
        Assert.False(t.Host.Require(CustomerScript.ObjectPath + "/Bubble0").ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, false, 75, 5, new[] { "+5", "+75" })]
    [InlineData(true, false, false, 150, 5, new[] { "+150", "+5" })]
    [InlineData(false, true, false, 112, 5, new[] { "+37 tip", "+5", "+75" })]
    [InlineData(true, true, false, 225, 5, new[] { "+150", "+5", "+75 tip" })]
    [InlineData(false, false, true, 75, 6, new[] { "+6", "+75" })]
    public void A_sale_of_price_75_pays_by_DoubleMoney_the_weather_gift_and_Star_Bonus(bool doubleMoney, bool gift, bool starBonus, int paid, int stars, string[] floats)
    {
        // The boosters are set in a callback because the fixture clears these statics first and
        // runs the callback before it boots the game.
        using var t = new StoreTestGame(staff: 1, weatherGift: true, boosters: () =>
        {
            MissionPowerUp.DoubleMoney = doubleMoney;
            DialogShop.BoughtItem[StoreBoosters.StarBonus] = starBonus;
        });
        t.Controller.itemSelected = gift ? WeatherGifts.Kem : WeatherGifts.O;
        t.Controller.weatherDay = Weather.Nang;
        t.CustomerAt(0);
        t.Host.StepSeconds(5.2f);
        // The tip is half of the amount already paid, rounded down: 75 / 2 gives 37, so 112 in
        // all. With DoubleMoney the base is 150 and the tip 75, so 225.
        Assert.Equal(400 + paid, CommonObjectScript.dollar);
        Assert.Equal(stars, t.Controller.currentStar);
        Assert.Equal(floats, t.Floats.Order(StringComparer.Ordinal));
        // Only the sale that earned a tip counts towards the gift target.
        Assert.Equal(gift ? 1 : 0, MissionData.shopDataMission.currentLevel);
    }

    [Fact]
    public void Two_counters_starting_on_the_last_unit_sell_it_once_and_the_stock_never_goes_below_zero()
    {
        using var t = new StoreTestGame(staff: 2, stock: 1);
        t.CustomerAt(0);
        t.CustomerAt(1);
        t.Host.Step();
        // Both counters may start although one unit is in stock, because starting a sale reserves
        // nothing. The conflict is settled when the sales complete.
        Assert.All(t.Shop.staffDatas.Take(2), s => Assert.Equal(Staff.Sell, s.statement));
        // 330 frames at 1/60 second are 5.5 seconds, past the end of both sales. Checking the
        // stock on each frame also catches a dip below zero that a later correction would hide.
        for (int f = 0; f < 330; f++)
        {
            t.Host.Step();
            Assert.True(CommonObjectScript.arrayProducts[StoreTestGame.Index] >= 0);
        }
        Assert.Equal(0, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
        Assert.Equal(475, CommonObjectScript.dollar);
        Assert.Equal(1, MissionData.shopDataMission.currentNumber);
        // The counter that found nothing left stands again; its customer waits on.
        Assert.Single(Enumerable.Range(0, 2), r => t.Shop.cusDatas[r, 0].IsEmpty);
        Assert.All(t.Shop.staffDatas.Take(2), s => Assert.Equal(Staff.Stand, s.statement));
    }

    [Fact]
    public void A_customer_who_leaves_mid_sale_stops_the_sale_and_the_counter_stands_again()
    {
        using var t = new StoreTestGame(staff: 1, stock: 3);
        t.CustomerAt(0);
        t.Host.Step();
        // Less than one frame of 1/60 second, so patience runs out on the next step while the sale
        // has barely begun.
        t.Shop.cusDatas[0, 0].timeWait = 0.01f;
        t.Host.Step(2);
        Assert.True(t.Shop.cusDatas[0, 0].IsEmpty);
        Assert.Equal(Staff.Stand, t.Shop.staffDatas[0].statement);
        Assert.Equal(0f, t.Shop.staffDatas[0].curtimeService);
        Assert.Equal(3, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
        Assert.Equal(400, CommonObjectScript.dollar);
    }

    [Fact]
    public void Sales_stop_when_the_mission_has_ended()
    {
        using var t = new StoreTestGame(staff: 1, stock: 3);
        t.CustomerAt(0);
        // Two seconds into a 5-second sale. The 6 seconds after the end flag would be more than
        // enough to finish it, so unchanged money and stock show that it was stopped.
        t.Host.StepSeconds(2f);
        CommonObjectScript.isEndGame = true;
        t.Host.StepSeconds(6f);
        Assert.Equal(400, CommonObjectScript.dollar);
        Assert.Equal(3, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
    }
}

public class StoreBoosterTests
{
    [Theory]
    [InlineData(false, false, 5f, 24f)]
    [InlineData(true, false, 3f, 24f)]
    [InlineData(false, true, 5f, 28.8f)]
    public void Super_Hands_sells_in_3_seconds_and_Radio_makes_customers_wait_a_fifth_longer(bool superHands, bool radio, float sale, float patience)
    {
        // Stock starts empty so that the first customer cannot be served and the full patience can
        // be measured; one unit is added later for timing the sale.
        using var t = new StoreTestGame(staff: 1, stock: 0, boosters: () =>
        {
            DialogShop.BoughtItem[StoreBoosters.SuperHands] = superHands;
            DialogShop.BoughtItem[StoreBoosters.Radio] = radio;
        });
        Assert.Equal(sale, t.Shop.staffDatas[0].timeService);
        t.CustomerAt(0);
        // Radio multiplies the wait by 1.2, so 24 becomes 28.8; the comparison is to three
        // decimals because the value is a float.
        Assert.Equal(patience, t.Shop.cusDatas[0, 0].timeWait, 3);
        t.Host.StepSeconds(patience - 0.3f);
        Assert.False(t.Shop.cusDatas[0, 0].IsEmpty);
        t.Host.StepSeconds(0.5f);
        Assert.True(t.Shop.cusDatas[0, 0].IsEmpty);

        CommonObjectScript.arrayProducts[StoreTestGame.Index] = 1;
        t.CustomerAt(0);
        // Lets the counter begin the sale before timing it. For a 5-second sale the checks then
        // fall at about 4.8 and 5.1 seconds, and with Super Hands at about 2.8 and 3.1.
        t.Host.Step();
        t.Host.StepSeconds(sale - 0.2f);
        Assert.Equal(1, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
        t.Host.StepSeconds(0.3f);
        Assert.Equal(0, CommonObjectScript.arrayProducts[StoreTestGame.Index]);
    }
}
