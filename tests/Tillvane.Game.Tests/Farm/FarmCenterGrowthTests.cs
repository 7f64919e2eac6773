/*
 * Steps the farm through time to check growth, ripening, sickness, healing, harvests and plot
 * level rises, on the farm as well as in the factory scene. A test plants through the farm object,
 * advances the host by frames or seconds, then reads the unit's fields, the stock, the mission
 * counters and the posted warnings. Time moves in whole frames, so the timing checks sit a little
 * before and a little after the expected moment instead of exactly on it.
 */
using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Farm;

public class FarmCenterGrowthTests
{
    [Fact]
    public void A_planted_unit_ripens_at_its_grow_time_and_a_harvest_fills_the_stock_and_the_targets()
    {
        using var t = new FarmCenterTestGame();
        var farm = t.Farm;
        Assert.Equal(PlantResult.Planted, farm.plant(0, 1));
        Assert.Equal(90, CommonObjectScript.dollar);

        // The three steps add up to 5.1, 9.9 and 10.1 s. Wheat is at stage 2 just past half of its
        // grow time, still unripe at 9.9 s and ripe at 10.1 s.
        t.Host.StepSeconds(5.1f);
        Assert.Equal(2, farm.listDatas[0].stage);
        t.Host.StepSeconds(4.8f);
        Assert.False(farm.IsRipe(0));
        t.Host.StepSeconds(0.2f);
        Assert.True(farm.IsRipe(0));
        Assert.True(FarmCenterScript.isNeedWarning);
        Assert.Contains(FarmCenterScript.HarvestWarning, FarmCenterTestGame.PostedKinds);
        Assert.Equal(0, FarmCenterTestGame.FarmButtonWarnings); // the player is on the farm
        Assert.False(t.FarmButtonBlinks);

        var harvested = farm.harvest(0);

        Assert.Equal(1, harvested!.idBreed);
        Assert.Equal(3, CommonObjectScript.arrayMaterials[0]);
        var mission = MissionData.farmDataMission;
        Assert.Equal(1, mission.breedsFarm.Single(b => b.idBreed == 1).currentNumber);
        Assert.Equal(0, mission.breedsFarm.Single(b => b.idBreed == 5).currentNumber);
        Assert.Equal((1, 0), (mission.harvestField.currentNumber, mission.harvestCage.currentNumber));
        Assert.False(farm.IsOccupied(0));
        t.Host.Step(); // the ticker lets the warning on screen go at its next frame
        Assert.DoesNotContain(FarmCenterScript.HarvestWarning, FarmCenterTestGame.PostedKinds);
        Assert.False(FarmCenterScript.isNeedWarning);
    }

    [Fact]
    public void A_harvest_gives_its_good_a_place_in_the_storage_on_first_appearance_only()
    {
        using var t = new FarmCenterTestGame();
        t.Farm.plant(12, 5);
        t.Farm.plant(0, 1);
        t.Host.StepSeconds(10.2f);
        t.Farm.harvest(0);
        // The record holds stock indexes (breed id less one), and -1 marks a free place. Its order
        // follows the harvests, not the plantings: breed 5 was planted first, but only wheat has
        // been harvested so far.
        Assert.Equal([0, -1], StorageController.memoryMaterial[..2]);
        t.Farm.plant(0, 1);
        t.Host.StepSeconds(10.2f);
        t.Farm.harvest(12);
        t.Farm.harvest(0); // wheat again keeps its first place
        Assert.Equal([0, 4, -1], StorageController.memoryMaterial[..3]);

        t.Host.Tap("CommonObject/Btn_Storage");
        t.Host.StepSeconds(0.4f);
        string Slot(int k) => "CommonObject/PanelStorage/Body/ScrollView/Content/Grid/Item" + k;
        // The grid follows the order of the storage record. Pictures are numbered by breed id, so
        // stock index 0 shows picture 1 and index 4 shows picture 5.
        Assert.Equal(MissionPictures.Material(1), t.Host.Require(Slot(0) + "/Icon").GetRequired<Sprite>().PicturePath);
        // Two wheat harvests of 3 each make 6.
        Assert.Equal("6", t.Host.Text(Slot(0) + "/Count"));
        Assert.Equal(MissionPictures.Material(5), t.Host.Require(Slot(1) + "/Icon").GetRequired<Sprite>().PicturePath);
        Assert.Equal("5", t.Host.Text(Slot(1) + "/Count"));
        Assert.False(t.Host.Require(Slot(2)).ActiveSelf);
    }

    [Fact]
    public void A_pond_harvest_counts_for_the_animal_harvest_target()
    {
        using var t = new FarmCenterTestGame();
        t.Farm.plant(18, 8);
        t.Host.StepSeconds(16.1f);
        t.Farm.harvest(18);
        Assert.Equal(2, CommonObjectScript.arrayMaterials[7]);
        // A pond unit is credited to harvestCage, and the field counter stays at 0.
        Assert.Equal((0, 1), (MissionData.farmDataMission.harvestField.currentNumber, MissionData.farmDataMission.harvestCage.currentNumber));
    }

    [Fact]
    public void A_unit_keeps_growing_in_another_scene_and_is_ripe_on_return()
    {
        using var t = new FarmCenterTestGame();
        t.Farm.plant(1, 1);
        t.Load(SceneNames.Factory);

        t.Host.StepSeconds(10.2f);
        Assert.True(t.Farm.IsRipe(1));
        Assert.Equal(1, FarmCenterTestGame.FarmButtonWarnings); // ripened away from the farm
        Assert.True(t.FarmButtonBlinks);

        t.Load(SceneNames.Farm);
        Assert.True(t.Farm.IsRipe(1));
        Assert.NotNull(t.Farm.harvest(1));
    }

    [Fact]
    public void Growth_stands_still_in_tutorial_mode_and_after_the_mission_ended()
    {
        using var t = new FarmCenterTestGame();
        t.Farm.plant(0, 1);
        CommonObjectScript.isGuide = true;
        t.Host.StepSeconds(3);
        CommonObjectScript.isGuide = false;
        CommonObjectScript.isEndGame = true;
        t.Host.StepSeconds(3);
        // Exactly zero, because tutorial mode was switched on before any frame could run after the
        // planting. The flags are set one after the other, so each has to stop growth on its own.
        Assert.Equal(0f, t.Farm.listDatas[0].timeGrowUp);
    }

    [Fact]
    public void A_sick_unit_stops_until_healed_and_resumes_five_seconds_later()
    {
        using var t = new FarmCenterTestGame();
        var farm = t.Farm;
        farm.plant(2, 1);
        t.Host.StepSeconds(6);
        var unit = farm.listDatas[2];
        unit.status = FarmCenterScript.Sick;
        // Remembers the growth reached when the sickness began; the unit must hold this exact
        // value until healing is over.
        float at = unit.timeGrowUp;

        t.Host.StepSeconds(8);
        Assert.Equal(at, unit.timeGrowUp);
        Assert.True(FarmCenterScript.isNeedWarning);

        _ = new WarningTextView(FarmTexts.Disease, FarmCenterScript.DiseaseWarning); // as a sickness posts it
        Assert.True(farm.heal(2));
        t.Host.Step();
        Assert.DoesNotContain(FarmCenterScript.DiseaseWarning, FarmCenterTestGame.PostedKinds);
        // One frame has already run since the heal, so this stops just short of five seconds, and
        // the next 0.2 s crosses the limit.
        t.Host.StepSeconds(4.9f);
        Assert.Equal((FarmCenterScript.SickFix, at), (unit.status, unit.timeGrowUp));
        t.Host.StepSeconds(0.2f);
        Assert.Equal(FarmCenterScript.Normal, unit.status);
        // The countdown is back at its full length, ready for another sickness.
        Assert.Equal(FarmCenterScript.HealingTime, unit.timeHealing);
        t.Host.StepSeconds(1);
        // About 0.1 s of the previous step lay beyond the end of healing and already counted as
        // growth, hence the room above one second.
        Assert.InRange(unit.timeGrowUp, at + 1f, at + 1.2f);
    }

    [Theory]
    [InlineData(1f)]        // both ends of the quarter and three-quarter windows fall on a frame
    [InlineData(1f / 60f)]
    public void A_unit_is_rolled_for_sickness_at_most_three_times_even_when_cured_inside_a_window(float frameTime)
    {
        // Replace leaves the text unchanged when it finds no match. If the attribute in the
        // default farm were spelled differently, sickness would stay off and the count below would
        // be 0 instead of 3.
        using var t = new FarmCenterTestGame(DefaultFarm.Replace("fail=\"False\"", "fail=\"True\""), frameTime: frameTime);
        var farm = t.Farm;
        int sickSeed = SeedWhoseFirstRollIsSick();
        farm.plant(0, 1);
        int rolls = 0;
        while (!farm.IsRipe(0))
        {
            // Every roll falls sick, so each sickness is one roll; a cure lets the next frame grow on.
            Rng.Reseed(sickSeed);
            t.Host.Step();
            if (farm.listDatas[0].status != FarmCenterScript.Sick) continue;
            rolls++;
            // Cures the unit at once, without the five-second healing, so it is well again while
            // still inside the same window. A second roll in that window would then be counted and
            // break the total of three.
            farm.listDatas[0].status = FarmCenterScript.Normal;
        }
        Assert.Equal(3, rolls);
    }

    /// <summary>
    /// Tries seeds upwards from 0 until the first draw means sickness: its remainder by 100 must be
    /// below 7, so 6, 103 and 1206 qualify and 7 does not. The condition has to match the farm's
    /// own roll, or the caller's count would go wrong. The search leaves the generator one draw
    /// further on, which is why the caller reseeds before each frame.
    /// </summary>
    private static int SeedWhoseFirstRollIsSick()
    {
        for (int seed = 0; ; seed++)
        {
            Rng.Reseed(seed);
            if (Rng.Range(0, 1250) % 100 < 7) return seed;
        }
    }

    private const string DefaultFarm = FarmCenterTestGame.DefaultFarm;

    [Fact]
    public void A_sickness_posts_the_disease_warning_and_blinks_the_farm_button_away_from_the_farm()
    {
        using var t = new FarmCenterTestGame();
        var farm = t.Farm;
        farm.isCansick = true;
        farm.plant(0, 1);
        t.Load(SceneNames.Factory);
        // Seeds differ in what they draw; roll until one falls sick.
        for (int n = 0; n < 2000 && farm.listDatas[0].status != FarmCenterScript.Sick; n++) farm.randSick(0);

        // The farm keeps its last roll already reduced, and 0 to 6 are the results that mean
        // sickness.
        Assert.InRange(farm.randValue, 0, 6);
        Assert.Contains((FarmTexts.DiseaseEn, FarmCenterScript.DiseaseWarning), FarmCenterTestGame.Posted);
        Assert.Equal(1, FarmCenterTestGame.FarmButtonWarnings);
        Assert.True(t.FarmButtonBlinks);
        // Holds the number of the cell that changed, here cell 0; -1 stands for no cell.
        Assert.Equal(0, farm.idNeedUpdate);
    }

    [Fact]
    public void Automatic_harvest_away_from_the_farm_fills_the_stock_without_warnings_or_storage_record()
    {
        using var t = new FarmCenterTestGame(boosters: () => DialogShop.BoughtItem[FarmBoosters.Automatic] = true);
        t.Farm.plant(12, 5);
        t.Farm.plant(0, 1);
        t.Host.StepSeconds(11);
        Assert.True(t.Farm.IsRipe(0)); // on the farm the scene harvests while redrawing
        Assert.NotEqual(-1, t.Farm.idNeedUpdate);
        t.Load(SceneNames.Factory);

        t.Host.StepSeconds(10);

        Assert.False(t.Farm.IsOccupied(12));
        // Breed 5 yields 5, kept at stock index 4.
        Assert.Equal(5, CommonObjectScript.arrayMaterials[4]);
        Assert.Equal(1, MissionData.farmDataMission.breedsFarm.Single(b => b.idBreed == 5).currentNumber);
        Assert.Equal(1, MissionData.farmDataMission.harvestCage.currentNumber);
        Assert.DoesNotContain(FarmCenterScript.HarvestWarning, FarmCenterTestGame.PostedKinds);
        Assert.Equal(0, FarmCenterTestGame.FarmButtonWarnings);
        Assert.False(t.FarmButtonBlinks);
        // Automatic harvests away from the farm raise the stock but claim no storage place, so the
        // record is still entirely free.
        Assert.All(StorageController.memoryMaterial, m => Assert.Equal(-1, m));
    }

    [Fact]
    public void A_plot_level_rise_adds_exactly_two_to_what_grows_there_and_later_plantings_take_the_new_level()
    {
        using var t = new FarmCenterTestGame();
        var farm = t.Farm;
        farm.plant(0, 1);
        farm.plant(12, 5);
        t.Host.Step();
        // Clears the mark left by the two plantings, so that the check below can only be met by
        // the level rise.
        farm.idNeedUpdate = -1;

        MissionData.farmDataMission.fieldFarms.Single(f => f.idField == 1).currentLevel = 2;
        t.Host.Step();

        Assert.Equal(3 + 2, farm.listDatas[0].Yield);
        // The cage unit keeps its 5, because only the field with id 1 rose.
        Assert.Equal(5, farm.listDatas[12].Yield);
        Assert.Equal(2, farm.LevelOf(FarmCells.Field));
        Assert.NotEqual(-1, farm.idNeedUpdate);
        t.Host.Step();
        Assert.Equal(5, farm.listDatas[0].Yield); // once per rise
        farm.plant(1, 1);
        // A unit planted at level 2 gets that level's full yield of 6, whereas the one already
        // growing went from 3 to only 5.
        Assert.Equal(6, farm.listDatas[1].Yield);
    }
}
