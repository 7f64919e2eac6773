/*
 * Checks the state a farm has right after a mission starts: which cells are open, which units
 * stand in them, which warnings are posted, and how tutorial missions and the Dr X booster change
 * this. Most tests feed the StartUnits text to FarmCenterTestGame, and the shipped-mission tests
 * use the game's own data instead. One test follows the farm object through scene changes until
 * the mission map ends it.
 */
using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Farm;

public class FarmCenterSetupTests
{
    /// <summary>
    /// The breeds are listed out of id order (5, 1, 8, 2), so a sorted list can be told from the
    /// listed order. Breed 2 has no start number: it is on offer but stands in no cell.
    /// </summary>
    private const string StartUnits = """
        <Farm fail="True">
          <Field id="1" startNumber="4" startLevel="2" maxLevel="3" />
          <Field id="2" startNumber="2" />
          <Field id="3" startNumber="1" />
          <Breed id="5" startNumber="1" />
          <Breed id="1" startNumber="2" />
          <Breed id="8" startNumber="1" />
          <Breed id="2" />
        </Farm>
        """;

    [Fact]
    public void Start_units_are_ripe_in_consecutive_cells_of_their_kind_and_cells_open_by_start_numbers()
    {
        using var t = new FarmCenterTestGame(StartUnits);
        var farm = t.Farm;

        Assert.Equal([1, 1], new[] { farm.listDatas[0].idBreed, farm.listDatas[1].idBreed });
        Assert.Equal(0, farm.listDatas[2].idBreed);
        Assert.Equal(5, farm.listDatas[12].idBreed);
        Assert.Equal(8, farm.listDatas[18].idBreed);
        foreach (int cell in new[] { 0, 1, 12, 18 })
        {
            var b = farm.listDatas[cell];
            Assert.Equal((3, "normal"), (b.stage, b.status));
            Assert.Equal(b.maxtimeGrowUp, b.timeGrowUp);
        }
        Assert.Equal(6, farm.listDatas[0].Yield); // wheat at the field level 2
        Assert.Equal(5, farm.listDatas[12].Yield); // chicken at the cage level 1

        var open = Enumerable.Range(0, FarmCells.Count).Where(i => farm.isOpenCells[i]);
        // Each kind opens its cells from its own first number: four fields from 0, two cages from
        // 12 and one pond from 18.
        Assert.Equal([0, 1, 2, 3, 12, 13, 18], open);

        Assert.Equal([1, 2, 5, 8], farm.idBreedsSorted);
        Assert.Equal((2, 1, 1), (farm.countElementField, farm.countElementCage1, farm.countElementCage2));
        // The farm's list is indexed by breed id less one, the mission's by listing order, in
        // which wheat comes second. Both hold the same object, so a change to its counters shows
        // in either list.
        Assert.Same(MissionData.farmDataMission.breedsFarm[1], farm.breedFarms[0]);
        Assert.Equal(0, farm.breedFarms[6].index); // cow is not offered: a default record
        Assert.True(farm.isCansick);
        Assert.Equal([1, 1], Game.Factory.FactoryScenesController.ListMachineHaved!); // two level-1 bakeries that can still rise
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void Ripe_start_units_post_the_harvest_warning_and_blink_the_farm_button_unless_the_mission_opens_on_the_farm(int startScene, int blinks)
    {
        using var t = new FarmCenterTestGame(StartUnits, startScene: startScene);
        Assert.Contains(FarmCenterScript.HarvestWarning, FarmCenterTestGame.PostedKinds);
        // Single also demands that the four ripe units share one warning instead of posting one
        // each.
        Assert.Equal(FarmTexts.HarvestEn, FarmCenterTestGame.Posted.Single().Text);
        Assert.Equal(blinks, FarmCenterTestGame.FarmButtonWarnings);
        Assert.Equal(blinks > 0, t.FarmButtonBlinks);
    }

    [Theory]
    [InlineData(4, "normal")]
    [InlineData(38, "sick")]
    public void Tutorial_missions_start_with_a_half_grown_crop_in_cell_0_even_when_an_animal_is_listed_first(int mission, string status)
    {
        // The mission text is the same as in the other tests; the mission number alone adds the
        // extra crop.
        using var t = new FarmCenterTestGame(StartUnits, mission: mission);
        var unit = t.Farm.listDatas[0];
        Assert.Equal((1, 2, status), (unit.idBreed, unit.stage, unit.status));
        Assert.InRange(unit.timeGrowUp, unit.maxtimeGrowUp * 0.5f, unit.maxtimeGrowUp * 0.5f + 0.02f); // one frame grown
        // The wheat the mission starts with follows it.
        Assert.Equal([3, 3], new[] { t.Farm.listDatas[1].stage, t.Farm.listDatas[2].stage });
    }

    [Fact]
    public void Dr_X_stops_every_sickness_but_the_sick_unit_of_mission_38_stays_sick()
    {
        using var t = new FarmCenterTestGame(StartUnits, mission: 38, boosters: () => DialogShop.BoughtItem[FarmBoosters.DrX] = true);
        var farm = t.Farm;
        Assert.False(farm.isCansick);
        // Cells 3 and 13 are open and free: the tutorial crop and the two start wheats fill 0 to
        // 2, and the chicken stands in 12.
        Assert.Equal(PlantResult.Planted, farm.plant(3, 1));
        Assert.Equal(PlantResult.Planted, farm.plant(13, 5));

        t.Host.StepSeconds(25);

        Assert.Equal("sick", farm.listDatas[0].status);
        // Sickness stops growth, so this unit is still at stage 2 after 25 s, while both healthy
        // plantings have ripened.
        Assert.Equal(2, farm.listDatas[0].stage);
        Assert.True(farm.IsRipe(3) && farm.IsRipe(13));
        Assert.DoesNotContain(FarmCenterScript.DiseaseWarning, FarmCenterTestGame.PostedKinds);
        Assert.Equal(0, farm.randValue); // never rolled
    }

    [Fact]
    public void One_farm_state_per_mission_survives_scene_changes_and_the_mission_map_ends_it()
    {
        using var t = new FarmCenterTestGame();
        var first = t.Farm;
        first.plant(0, 1);

        t.Load(SceneNames.Factory);
        t.Load(SceneNames.Farm);
        t.Host.Step();
        Assert.Same(first, t.Farm);
        // Loading the farm scene again must not add a second farm object beside the one that
        // survived.
        Assert.Single(GameObject.FindGameObjectsWithTag(FarmCenterScript.ObjectTag));
        Assert.Equal(1, first.listDatas[0].idBreed);

        // Raised by hand so that finding it false on the mission map proves a reset.
        FarmCenterScript.isNeedWarning = true;
        t.Load(SceneNames.Mission);
        t.Host.Step();
        Assert.Null(FarmCenterScript.Current);
        Assert.False(FarmCenterScript.isNeedWarning);
    }
}

public class FarmCenterShippedMissionTests
{
    /// <summary>
    /// Turns each mission number from 1 to 100 into a test case of its own, so a failure names the
    /// mission.
    /// </summary>
    public static TheoryData<int> Missions() => new(Enumerable.Range(1, 100));

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_shipped_mission_sets_its_farm_up_with_its_start_units_in_open_cells(int mission)
    {
        using var t = new FarmCenterTestGame(mission: mission, shipped: true);
        var farm = t.Farm;
        var data = MissionData.farmDataMission;
        for (int cell = 0; cell < FarmCells.Count; cell++)
            if (farm.IsOccupied(cell)) Assert.True(farm.isOpenCells[cell], $"cell {cell} holds a unit but is locked");
        // Missions 4 and 38 hold one unit more than their start numbers add up to: the half-grown
        // crop in cell 0.
        int expected = data.breedsFarm.Sum(b => b.startNumber) + (mission is 4 or 38 ? 1 : 0);
        Assert.Equal(expected, Enumerable.Range(0, FarmCells.Count).Count(farm.IsOccupied));
        foreach (var b in data.breedsFarm) Assert.True(farm.getPrice(b.idBreed) > 0);
    }

    [Fact]
    public void Mission_4_starts_with_growing_and_ripe_wheat_and_a_ripe_chicken()
    {
        using var t = new FarmCenterTestGame(mission: 4, shipped: true);
        var farm = t.Farm;
        Assert.Equal((1, 2), (farm.listDatas[0].idBreed, farm.listDatas[0].stage));
        Assert.Equal((1, 3), (farm.listDatas[1].idBreed, farm.listDatas[1].stage));
        Assert.Equal((5, 3), (farm.listDatas[12].idBreed, farm.listDatas[12].stage));
        Assert.Equal(1, FarmCenterTestGame.FarmButtonWarnings); // mission 4 opens in the store
        Assert.True(t.FarmButtonBlinks);
    }
}
