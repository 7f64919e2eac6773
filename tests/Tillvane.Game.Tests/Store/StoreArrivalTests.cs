/*
 * Checks when customers enter the store and what they ask for, by stepping a StoreTestGame frame
 * by frame. Regular customers follow an interval worked out for each day, while bonusCustomer
 * counts those owed, from a campaign or because there was no room, who come on a schedule of their
 * own. ArrivalTimes turns the shop's arrival counter into a list of times. A day lasts 24 seconds
 * here, and bonusCustomer is static, so tests set it only after building their game.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Store;

public class StoreArrivalTests
{
    /// <summary>Runs the mission to its end and notes when each customer came in.</summary>
    private static List<float> ArrivalTimes(StoreTestGame t, float seconds)
    {
        var times = new List<float>();
        float at = 0f;
        // Counting starts from those already in the shop, so only later arrivals get a time.
        int seen = t.Shop.customersArrived;
        int frames = (int)MathF.Ceiling(seconds / t.Host.FrameTime);
        for (int f = 0; f < frames && !CommonObjectScript.isEndGame; f++)
        {
            t.Host.Step();
            at += t.Host.FrameTime;
            // Several customers may come in one frame; each then gets the same time.
            for (; seen < t.Shop.customersArrived; seen++) times.Add(at);
        }
        return times;
    }

    [Fact]
    public void Fifteen_customers_over_five_days_come_by_the_share_of_time_left_the_first_after_about_5_67_seconds()
    {
        using var t = new StoreTestGame(days: 5, maxCustomer: 15, staff: 3, stock: 0);
        // The extra second lets the run reach the end of day five, where the loop stops by itself.
        var times = ArrivalTimes(t, 5 * 24f + 1f);
        Assert.Equal(15, times.Count);
        Assert.InRange(times[0], 5.5f, 5.75f);
        // Between two arrivals of one day the interval is that day's: 10.67 s on days 1-2, then 8, 5.33 and 8.
        float[] interval = [10.67f, 10.67f, 8f, 5.33f, 8f];
        var sameDay = times.Zip(times.Skip(1)).Where(p => (int)(p.First / 24f) == (int)(p.Second / 24f)).ToList();
        // Fifteen arrivals have 14 gaps, and four of them cross from one day to the next.
        Assert.Equal(10, sameDay.Count);
        Assert.All(sameDay, p => Assert.InRange(p.Second - p.First, interval[(int)(p.First / 24f)] - 0.05f, interval[(int)(p.First / 24f)] + 0.05f));
        Assert.Equal(0, t.Shop.customersCarried);
    }

    [Fact]
    public void A_mission_without_customers_schedules_none()
    {
        using var t = new StoreTestGame(days: 2, maxCustomer: 0, staff: 3, frameTime: 1f / 20f);
        Assert.Empty(ArrivalTimes(t, 2 * 24f + 1f));
        // An infinite interval means that no arrival ever falls due.
        Assert.Equal(float.PositiveInfinity, t.Shop.ArrivalInterval());
    }

    [Fact]
    public void Owed_customers_come_one_by_one_at_days_left_over_owed_plus_one_seconds()
    {
        using var t = new StoreTestGame(days: 5, maxCustomer: 0, staff: 3);
        ShopCenterScript.bonusCustomer = 2;
        var times = ArrivalTimes(t, 6f);
        // 5 days left: 5 / 3 seconds for the first, then 5 / 2 for the second.
        Assert.Equal(2, times.Count);
        Assert.InRange(times[0], 5f / 3f - 0.05f, 5f / 3f + 0.05f);
        Assert.InRange(times[1] - times[0], 2.45f, 2.55f);
        Assert.Equal(0, ShopCenterScript.bonusCustomer);
    }

    [Fact]
    public void A_campaign_brings_at_most_15_customers_at_once_and_the_rest_later()
    {
        using var t = new StoreTestGame(days: 5, maxCustomer: 40, staff: 3, stock: 0);
        int before = t.Shop.customersArrived; // a regular one may already stand in a queue
        ShopCenterScript.getBonueResearch(50);
        // A result of 50 owes 20 customers here, half of the mission's 40.
        Assert.Equal(20, ShopCenterScript.bonusCustomer);
        t.Host.Step();
        Assert.Equal(15, t.Shop.customersArrived);
        // If one customer was already there, 14 of the 20 come in and 6 stay owed, plus any the
        // shop had to carry over.
        Assert.Equal(20 - (15 - before) + t.Shop.customersCarried, ShopCenterScript.bonusCustomer);
        Assert.Equal(15, t.Customers.FigureCount);
        Assert.All(Enumerable.Range(0, 3), r => Assert.True(t.Host.Require(CustomerScript.ObjectPath + "/Bubble" + r).ActiveSelf));
    }

    [Fact]
    public void A_customer_with_no_room_is_owed_and_comes_later()
    {
        using var t = new StoreTestGame(days: 5, maxCustomer: 15, staff: 0);
        // With these settings the first regular customer is due before 5.75 seconds, and without
        // staff there is no room for them.
        t.Host.StepSeconds(6f);
        Assert.Equal(1, ShopCenterScript.bonusCustomer);
        Assert.Equal(1, t.Shop.customersCarried);
        t.Shop.AddStaff(1, 10, 5, 5, 0, 1);
        // One owed customer with 5 days left comes after 5 / (1 + 1) = 2.5 seconds. The next
        // regular one is due only after about 16 seconds, so the single arrival is the owed one.
        t.Host.StepSeconds(3f);
        Assert.Equal(1, t.Shop.customersArrived);
        Assert.Equal(0, ShopCenterScript.bonusCustomer);
    }

    [Fact]
    public void Customers_ask_by_the_remaining_requests_and_then_only_for_products_whose_requests_are_used_up()
    {
        using var t = new StoreTestGame(request: 2, products: """<Product id="8" numberRequest="0" /><Product id="9" />""");
        var wanted = Enumerable.Range(0, 8).Select(_ => t.Shop.randomProduct()).ToList();
        // The two open requests are used first, so the first two draws are certain; the other six
        // may fall on either product whose count is 0, but not on the one without a numberRequest.
        Assert.Equal([StoreTestGame.Index, StoreTestGame.Index], wanted.Take(2));
        Assert.All(wanted.Skip(2), p => Assert.Contains(p, new[] { StoreTestGame.Index, 1 }));
        Assert.Equal(0, Tillvane.Game.Missions.MissionData.shopDataMission.listProducts[0].numberRequest);
    }
}
