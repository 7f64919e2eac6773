/*
 * Takes product orders from the tap to the finished stock: refusals, recipe display, production
 * time, work that goes on in another scene, and the diamond speed-up. Most tests set the material
 * stock, open a machine's popup with TapMachine, order with TapProduct, and then compare the queue
 * with the materials left. Materials are paid when an order is accepted, so an unchanged stock is
 * the proof of a refusal. The last two tests cover only the wording of the time left.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Factory;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Factory;

public class FactoryOrderTests
{
    /// <summary>
    /// Reads the game's own array on each use, so writing to an element sets the stock the machines
    /// draw from.
    /// </summary>
    private static int[] Stock => CommonObjectScript.arrayMaterials;

    [Fact]
    public void A_level_1_bakery_refuses_the_sixth_order_with_the_full_queue_note_and_holds_seven_after_an_upgrade()
    {
        using var t = new FactoryTestGame();
        Stock[0] = 30;
        t.TapMachine(6);
        for (int i = 0; i < 5; i++) t.TapProduct(6, 0);
        var m = FactoryTestGame.Machine(6);
        Assert.Equal(5, m.IDProductQueue.Count);
        // Five breads at 2 wheat each: 30 - 10 = 20.
        Assert.Equal(20, Stock[0]);

        t.TapProduct(6, 0);
        Assert.Equal(5, m.IDProductQueue.Count);
        // The sixth order is refused before any wheat is taken.
        Assert.Equal(20, Stock[0]);
        Assert.Equal([LanguageTables.Factory(false)[TextKeys.Factory.FULLQUEU]], t.Notes(t.MachinePath(6)));
        // The full queue shows five bread pictures and its time label.
        var queue = t.MachinePath(6) + "/" + FactoryLayout.QueueName;
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(ProductInfo.Picture(7), FactoryTestGame.Picture(t.Host.Require(queue + "/Slot" + i))));
        Assert.EndsWith("hours", t.Host.Text(queue + "/factoryText"));

        TimerController.UpdateLevelForMachine(0);
        t.Host.Step();
        Assert.Equal(2, m.levelMachine);
        Assert.Null(t.Host.Find(queue)); // the popup of the old level closed
        // The upgrade closed the popup, so it has to be opened again before ordering.
        t.TapMachine(6);
        // Three taps for two free places: the queue goes from 5 to 7, 20 - 2 × 2 leaves 16 wheat,
        // and the third tap costs nothing.
        for (int i = 0; i < 3; i++) t.TapProduct(6, 0);
        Assert.Equal(7, m.IDProductQueue.Count);
        Assert.Equal(16, Stock[0]);
        Assert.Equal(7, t.Host.Require(queue).Children.Count(c => c.Name.StartsWith("Slot", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_two_material_recipe_with_the_second_material_short_takes_neither_and_greys_its_button()
    {
        using var t = new FactoryTestGame();
        Stock[0] = 5; // wheat: enough
        Stock[2] = 1; // grapes: the pie needs 2
        t.TapMachine(6);
        var button = t.Host.Require(t.MachinePath(6) + "/buttonView/Button1");
        // The picture is already grey when the popup opens, before any order is tried.
        Assert.Equal(ProductInfo.GreyPicture(9), FactoryTestGame.Picture(button.FindChild("Icon")!));
        Assert.Equal(ProductInfo.Picture(7), FactoryTestGame.Picture(t.Host.Require(t.MachinePath(6) + "/buttonView/Button0/Icon")));

        t.TapProduct(6, 1);
        Assert.Empty(FactoryTestGame.Machine(6).IDProductQueue);
        // The wheat would have sufficed, so a count of 4 here would mean materials were taken
        // before all of them had been checked.
        Assert.Equal((5, 1), (Stock[0], Stock[2]));
        Assert.Equal([FactoryTexts.LackOfMaterial], t.Notes(t.MachinePath(6)));
    }

    [Fact]
    public void Holding_a_level_2_product_on_a_level_1_machine_shows_the_level_note_and_releasing_it_orders_nothing()
    {
        using var t = new FactoryTestGame();
        Stock[0] = 9;
        Stock[3] = 9;
        t.TapMachine(6);
        string slot = t.MachinePath(6) + "/buttonView/Button2";
        Assert.Equal(ProductInfo.GreyPicture(10), FactoryTestGame.Picture(t.Host.Require(slot + "/Icon")));
        Assert.Equal(FactoryTexts.Level(2), t.Host.Text(slot + "/LevelNote"));

        // The button is still held when the note is checked; the order must also fail to appear on
        // release.
        t.Hold(slot, 0.3f);
        Assert.Equal(["Needs machine level 2"], t.Notes(t.MachinePath(6)));
        Assert.Null(t.Host.Find(t.MachinePath(6) + "/" + FactoryLayout.RecipeName));
        t.Host.Release();
        Assert.Empty(FactoryTestGame.Machine(6).IDProductQueue);
        Assert.Equal((9, 9), (Stock[0], Stock[3]));

        // A tap says the same and orders nothing either.
        t.Host.Step(120);
        t.TapProduct(6, 2);
        Assert.Empty(FactoryTestGame.Machine(6).IDProductQueue);
        // The 120 frames before the tap let the first note go, so the list holds one note and not
        // two.
        Assert.Equal(["Needs machine level 2"], t.Notes(t.MachinePath(6)));
    }

    [Fact]
    public void Holding_a_product_shows_its_recipe_with_the_short_stock_in_red_until_release()
    {
        using var t = new FactoryTestGame();
        Stock[0] = 4;
        Stock[2] = 1;
        t.TapMachine(6);
        t.Hold(t.MachinePath(6) + "/buttonView/Button1", 0.3f);
        string frame = t.MachinePath(6) + "/" + FactoryLayout.RecipeName;
        Assert.Equal("Grape Pie", t.Host.Text(frame + "/Title"));
        // Need and stock are separate labels, which lets the stock number alone turn red. The pie
        // needs 1 wheat of 4 and 2 grapes of 1, so only Have1 does.
        Assert.Equal(("1/", "4"), (t.Host.Text(frame + "/Need0"), t.Host.Text(frame + "/Have0")));
        Assert.Equal(("2/", "1"), (t.Host.Text(frame + "/Need1"), t.Host.Text(frame + "/Have1")));
        Assert.Equal(new Rgba(255, 0, 0), t.Host.Require(frame + "/Have1").GetRequired<Label>().Color);
        Assert.NotEqual(new Rgba(255, 0, 0), t.Host.Require(frame + "/Have0").GetRequired<Label>().Color);
        Assert.False(t.Host.Require(t.MachinePath(6) + "/buttonView/Sell").ActiveSelf);
        t.Host.Release();
        t.Host.Step();
        Assert.Null(t.Host.Find(frame));
        Assert.Empty(FactoryTestGame.Machine(6).IDProductQueue);
    }

    [Fact]
    public void After_the_products_time_the_stock_its_count_and_the_factory_target_rise_by_one_and_it_rides_the_conveyor_away()
    {
        using var t = new FactoryTestGame();
        // Exactly one bread's worth of wheat, so the order empties the stock.
        Stock[0] = 2;
        t.TapMachine(6);
        t.TapProduct(6, 0);
        var m = FactoryTestGame.Machine(6);
        Assert.Single(m.IDProductQueue);
        Assert.Equal(0, Stock[0]);
        float time = FactoryScenesController.ProductOf(7)!.productionTime;

        // Stops 0.2 seconds short of the production time; the next step goes 0.1 past it.
        t.Host.StepSeconds(time - 0.2f);
        Assert.Equal(0, CommonObjectScript.arrayProducts[0]);
        t.Host.StepSeconds(0.3f);
        Assert.Equal(1, CommonObjectScript.arrayProducts[0]);
        Assert.Equal(1, MissionData.shopDataMission.listProducts.First(p => p.idProduct == 7).currentLevel);
        Assert.Equal(1, MissionData.factoryDataMission.currentNumber);
        Assert.Empty(m.IDProductQueue);
        // The stock has risen while the product is still on the conveyor, so the count belongs to
        // the end of production and not to the arrival.
        Assert.Equal(1, ProductController.InFlight);

        t.Host.StepSeconds(12f);
        Assert.Equal(0, ProductController.InFlight);
        // The arrival must not add the product a second time.
        Assert.Equal(1, CommonObjectScript.arrayProducts[0]);
    }

    [Fact]
    public void Three_orders_finish_while_the_player_is_in_the_store_with_no_flight()
    {
        using var t = new FactoryTestGame();
        Stock[0] = 6;
        t.TapMachine(6);
        for (int i = 0; i < 3; i++) t.TapProduct(6, 0);
        t.GoTo(SceneNames.Store);
        // Orders run one after another, so three need three production times, with a second to
        // spare.
        t.Host.StepSeconds(3 * FactoryScenesController.ProductOf(7)!.productionTime + 1f);
        Assert.Equal(3, CommonObjectScript.arrayProducts[0]);
        Assert.Equal(3, MissionData.factoryDataMission.currentNumber);
        Assert.Equal(0, ProductController.InFlight);
        // Outside the factory the machine is only made transparent; it lives on and keeps
        // producing.
        Assert.Equal(0f, FactoryTestGame.Machine(6).GameObject.Alpha);

        t.GoTo(SceneNames.Factory);
        Assert.Equal(0, ProductController.InFlight);
        Assert.Equal(1f, FactoryTestGame.Machine(6).GameObject.Alpha);
        Assert.True(FactoryTestGame.Machine(6).GameObject.Hittable);
    }

    /// <summary>
    /// With a diamond the bread is finished and no shop is asked for; without one the order stays
    /// and the shop is asked for once.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void One_diamond_finishes_the_order_of_the_machine_whose_speed_up_was_pressed_and_none_other(int diamonds, int shopRequests)
    {
        using var t = new FactoryTestGame(FactoryTestGame.Fixture(grills: 1), diamonds: diamonds);
        Stock[0] = 4;
        Stock[4] = 2;
        t.TapMachine(5); // the grill: roast chicken
        t.TapProduct(5, 0);
        t.TapMachine(6);
        t.TapProduct(6, 0);
        t.Host.Tap(t.MachinePath(6) + "/ProductQueue/ButtonPay");
        t.Host.StepSeconds(1.2f);

        Assert.Equal(0, Game.Profile.VariableSystem.diamond);
        Assert.Equal(shopRequests, FactorySignals.DiamondShopRequests);
        // The number of diamonds is also the number of breads expected: one paid, one finished.
        Assert.Equal(diamonds, CommonObjectScript.arrayProducts[0]);
        Assert.Equal(diamonds == 1 ? 0 : 1, FactoryTestGame.Machine(6).IDProductQueue.Count);
        // The grill has an order too, so a speed-up that reached all machines would show here and
        // in the chicken's stock at index 6.
        Assert.Single(FactoryTestGame.Machine(5).IDProductQueue);
        Assert.Equal(0, CommonObjectScript.arrayProducts[13 - 7]);
    }

    /// <summary>
    /// 50 hours are 2 × 24 + 2. A whole day keeps the space after the day part, and less than one
    /// hour gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(50f, false, "2 days 2 hours")]
    [InlineData(24f, false, "1 day ")]
    [InlineData(1f, false, "1 hour")]
    [InlineData(0.5f, false, "")]
    [InlineData(50f, true, "2 ngày 2 giờ")]
    [InlineData(24f, true, "1 ngày ")]
    public void Time_left_reads_days_and_hours_in_both_languages(float timeLeft, bool vietnamese, string expected)
    {
        // Only the text tables are needed, so no scene is started.
        using var fx = new Support.GameFixture(firstScene: null);
        Assert.Equal(expected, FactoryTexts.TimeText(timeLeft, LanguageTables.Factory(vietnamese)));
    }

    [Fact]
    public void The_time_label_of_a_working_machine_never_goes_blank_in_its_last_hour()
    {
        using var t = new FactoryTestGame();
        // TimeText gives nothing below one hour, so the label has to fill in "1 hour" itself while
        // the machine works. An idle machine stays blank.
        Assert.Equal("1 hour", TimeLeftMachineController.LabelText(true, 0.4f));
        Assert.Equal("", TimeLeftMachineController.LabelText(false, 0f));
    }
}
