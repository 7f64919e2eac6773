/*
 * Covers the small target records without loading any XML. One theory runs every kind of record
 * through the shared ItemAbstract members, where typeShow selects whether getTarget and getCurrent
 * speak of a number or a level. The other test checks the progress and defaults that constructors
 * set.
 */
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Missions;

public class TargetRecordTests
{
    /// <summary>
    /// Records without an id report type 0, and those without a level target report 0 for it. The
    /// second target is not always a level: customer rate, production and item targets use the same
    /// slot.
    /// </summary>
    public static TheoryData<ItemAbstract, int, int, int> Records => new()
    {
        // record, its type, number target, level target
        { new TargetCommon { targetMoney = 900, targetCustomerRate = 40 }, 0, 900, 40 },
        { new FieldFarm(2, 1, 3, 1, 4, 5), 2, 3, 4 },
        { new BreedFarm(6) { targetNumber = 7 }, 6, 7, 0 },
        { new HarverstFarm(2) { targetNumber = 9 }, 2, 9, 0 },
        { new PositionUnLockInData(1, 4), 0, 4, 0 },
        { new MachineInData(3) { targetNumber = 2, targetLevel = 3 }, 3, 2, 3 },
        { new FactoryDataMission { targetProducts = 25 }, 0, 25, 0 },
        { new ProductData(11, 0, false) { targetSell = 8, targetProduction = 5 }, 11, 8, 5 },
        { new ShopDataMission { targetSells = 30, targetItem = 6 }, 0, 30, 6 },
        { new TargetTraining { targetNumber = 2, targetLevel = 3 }, 0, 2, 3 },
        { new StaffData(4, 1, 2, 3, true), 4, 0, 3 },
        { new TownDataMission { targetNumberLoterry = 5 }, 0, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void typeShow_picks_the_number_or_the_level_target_and_progress(ItemAbstract record, int type, int numberTarget, int levelTarget)
    {
        // The two progress values differ, so returning the wrong one cannot pass.
        record.currentNumber = 11;
        record.currentLevel = 2;

        Assert.Equal(type, record.getType());
        // 1 selects the number and 0 the level, for target and progress alike.
        record.typeShow = 1;
        Assert.Equal((numberTarget, 11), (record.getTarget(), record.getCurrent()));
        record.typeShow = 0;
        Assert.Equal((levelTarget, 2), (record.getTarget(), record.getCurrent()));
    }

    [Fact]
    public void Constructors_start_progress_from_the_start_values()
    {
        var staff = new StaffData(1, 2, 1, 3, false);
        // The arguments are id, start level, highest level, target level and hired. A highest
        // level of 1 is raised to the target of 3, while the current level starts at 2.
        Assert.Equal((2, 3), (staff.currentLevel, staff.maxLevel)); // a level target is always reachable
        Assert.Equal((1, 1, 1), (new StaffData(1).currentLevel, new StaffData(1).targetLevel, new StaffData(1).maxLevel));
        var field = new FieldFarm(1, 2, 0, 3, 1, 1);
        // Start number 2 and start level 3 become the progress; the target number of 0 plays no
        // part.
        Assert.Equal((2, 3), (field.currentNumber, field.currentLevel));
        Assert.Equal((0, 1), (new FieldFarm(1).currentNumber, new FieldFarm(1).currentLevel));
        Assert.Equal(3, new PositionUnLockInData(3, 5).currentNumber);
        // Without a request the number depends on the source: -1 normally, -999 for a product from
        // the store.
        Assert.Equal((-1, -999), (new ProductData(7, 0, fromStore: false).numberRequest, new ProductData(7, 0, fromStore: true).numberRequest));
    }
}
