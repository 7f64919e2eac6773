/*
 * Checks what planting, digging up, speeding up, unlocking and harvesting do to money, diamonds,
 * cells and mission counters. Each test starts a fresh FarmCenterTestGame, calls the farm object
 * directly, and reads the outcome from the return value and from static state such as
 * CommonObjectScript.dollar and VariableSystem.diamond. Effects that take time show only after the
 * host has been stepped.
 */
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.Farm;

public class FarmCenterActionsTests
{
    [Fact]
    public void Planting_with_too_little_money_offers_the_exchange_for_the_shortfall_and_plants_nothing()
    {
        using var t = new FarmCenterTestGame(money: 20);
        Assert.Equal(PlantResult.NotEnoughMoney, t.Farm.plant(0, 2));
        // Only the missing part is offered: breed 2 costs 35 and the player holds 20, which leaves
        // 15.
        Assert.Equal(15, t.ExchangeShown);
        Assert.False(t.Farm.IsOccupied(0));
        Assert.Equal(20, CommonObjectScript.dollar);
    }

    [Theory]
    [InlineData(0, 5)]   // a cage breed on a field
    [InlineData(3, 1)]   // a locked cell
    [InlineData(0, 4)]   // a breed the mission does not offer
    public void Planting_where_the_breed_cannot_stand_is_refused(int cell, int breed)
    {
        using var t = new FarmCenterTestGame();
        Assert.Equal(PlantResult.Refused, t.Farm.plant(cell, breed));
        Assert.Equal(100, CommonObjectScript.dollar);
    }

    [Fact]
    public void Both_price_reductions_cut_the_price_and_the_unit_remembers_what_was_paid()
    {
        using var t = new FarmCenterTestGame(boosters: () =>
        {
            MissionPowerUp.PriceDrop = true;
            DialogShop.BoughtItem[FarmBoosters.SaveMoney] = true;
        });
        Assert.Equal(32, t.Farm.getPrice(7)); // 50 less 35 % is 32.5
        // The fraction is dropped, not rounded: 22.75 gives 22, where rounding would give 23.
        Assert.Equal(22, t.Farm.getPrice(2)); // 35 less 35 % is 22.75
        Assert.Equal(PlantResult.Planted, t.Farm.plant(12, 7));
        Assert.Equal(68, CommonObjectScript.dollar);
        Assert.Equal(32, t.Farm.listDatas[12].price);
    }

    [Fact]
    public void Digging_up_a_35_unit_returns_10()
    {
        using var t = new FarmCenterTestGame();
        t.Farm.plant(12, 5);
        Assert.Equal(65, CommonObjectScript.dollar);
        t.Host.StepSeconds(3);

        Assert.Equal(10, t.Farm.dig(12));
        Assert.Equal(75, CommonObjectScript.dollar);
        Assert.False(t.Farm.IsOccupied(12));
        // An empty cell answers -1, so a repeated dig can be told apart from a refund.
        Assert.Equal(-1, t.Farm.dig(12));
    }

    [Fact]
    public void A_speed_up_costs_a_diamond_and_ripens_a_sick_unit_healthy_half_a_second_later()
    {
        using var t = new FarmCenterTestGame();
        VariableSystem.diamond = 1;
        t.Farm.plant(0, 1);
        // Set by hand, because waiting for a random roll would make the outcome depend on the
        // seed.
        t.Farm.listDatas[0].status = FarmCenterScript.Sick;

        Assert.True(t.Farm.speedUp(0));
        Assert.Equal(0, VariableSystem.diamond);
        // The two steps bracket the half-second delay: still unripe at 0.4 s, ripe by 0.6 s.
        t.Host.StepSeconds(0.4f);
        Assert.False(t.Farm.IsRipe(0));
        t.Host.StepSeconds(0.2f);
        Assert.True(t.Farm.IsRipe(0));
        Assert.Equal(FarmCenterScript.Normal, t.Farm.listDatas[0].status);
        Assert.Contains(FarmCenterScript.HarvestWarning, FarmCenterTestGame.PostedKinds);

        t.Farm.plant(1, 1);
        Assert.False(t.Farm.speedUp(1)); // no diamond left
    }

    [Fact]
    public void A_speed_up_does_not_ripen_a_unit_planted_after_the_one_it_was_paid_for()
    {
        using var t = new FarmCenterTestGame();
        VariableSystem.diamond = 3;
        t.Farm.plant(0, 1);
        t.Farm.speedUp(0);
        // The cell is emptied and replanted while the paid speed-up is still pending. One second
        // later its delay has passed, so a stage of 1 shows that the effect belongs to the old
        // unit and not to the cell number.
        t.Farm.dig(0);
        t.Farm.plant(0, 1);
        t.Host.StepSeconds(1);
        Assert.Equal(1, t.Farm.listDatas[0].stage);
    }

    [Fact]
    public void Opening_a_cell_counts_for_the_plots_of_its_kind()
    {
        using var t = new FarmCenterTestGame();
        VariableSystem.diamond = 1;
        Assert.True(t.Farm.unlockCell(14));
        Assert.True(t.Farm.isOpenCells[14]);
        Assert.Equal(3, MissionData.farmDataMission.fieldFarms.Single(f => f.idField == 2).currentNumber);
        Assert.Equal(0, VariableSystem.diamond);
        Assert.False(t.Farm.unlockCell(15)); // no diamond left
        Assert.False(t.Farm.isOpenCells[15]);
        t.Host.Step();
        Assert.Equal(3, t.Farm.fieldFarms[1].currentNumber);
    }

    [Fact]
    public void A_harvest_of_a_breed_the_mission_does_not_list_credits_no_other_breed()
    {
        using var t = new FarmCenterTestGame();
        // Placed straight into the cell, since plant refuses a breed the mission does not offer.
        // Stage 3 is ripe, and the yield of 2 lands at stock index 3, the breed id less one.
        t.Farm.listDatas[0] = new Breed(4) { stage = 3, Yield = 2 };
        Assert.NotNull(t.Farm.harvest(0));
        Assert.Equal(2, CommonObjectScript.arrayMaterials[3]);
        Assert.All(MissionData.farmDataMission.breedsFarm, b => Assert.Equal(0, b.currentNumber));
        Assert.Equal(1, MissionData.farmDataMission.harvestField.currentNumber);
    }
}
