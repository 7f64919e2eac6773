/*
 * Checks what MissionData.READ_XML puts into MissionData's static records. A test registers XML
 * under a mission number with AddMission, loads that number, then reads the static fields, so
 * registration has to come before the load. Most tests take MissionFixtures.Minimal and swap one
 * section through With, which leaves defaults everywhere else. Two tests read real material
 * instead: the example in FORMAT.md and the shipped missions. Since the records are static, a
 * second load in a test replaces what the first one left, and several tests rely on that.
 */
using Tillvane.Engine;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Missions;


public class MissionDataReadTests : MissionTestBase
{
    [Fact]
    public void Full_mission_fills_every_section()
    {
        AddMission(7, MissionFixtures.Full);
        MissionData.READ_XML(7);

        var t = MissionData.targetCommon;
        // The file writes startMoney as " 1200 ", so the spaces around a number must be tolerated.
        // The same 1200 also seeds currentNumber, because money progress starts from the starting
        // money.
        Assert.Equal((1200, 1200, 5000, 7, 30, 60, 2), (t.startMoney, t.currentNumber, t.targetMoney, t.maxTime, t.targetCustomerRate, t.maxCustomer, t.startScene));
        Assert.Equal(new[] { 3, 5, 9 }, t.itemsInShop);

        var s = MissionData.starMission;
        Assert.Equal((6000L, 2000000000L), (s.twoStar, s.threeStar));
        // The file lists 1-2-3-99: three rewards are kept and the fourth is dropped.
        Assert.Equal(new[] { 1, 2, 3 }, s.reward);
        Assert.Equal(("A tip", "Mẹo"), (MissionData.tip_en, MissionData.tip_vi));
        // The breed item has no level attribute and falls back to level 1.
        Assert.Equal(new[] { ("machine", 2, 3), ("breed", 4, 1) }, MissionData.itemsInNew.Select(n => (n.type, n.id, n.level)));

        var farm = MissionData.farmDataMission;
        // Written "TRUE" in the file, "true" on the factory and "True" on the building, so the
        // case of a flag must not matter.
        Assert.True(farm.isCanSick);
        Assert.Equal((1, 12), (farm.harvestField.idField, farm.harvestField.targetNumber));
        Assert.Equal((2, 8), (farm.harvestCage.idField, farm.harvestCage.targetNumber)); // any id but 1 means pens
        // Indexes count fields alone: a Breed stands between the two Field elements, yet the
        // second field gets index 1. It gives only an id and a start of 0, so its targets are 0
        // and its levels 1. Current number and level copy the start values, 2 and 2 for the first
        // field.
        Assert.Equal(new[] { (0, 1, 2, 4, 2, 3, 4, 2, 2), (1, 3, 0, 0, 1, 1, 1, 0, 1) },
            farm.fieldFarms.Select(f => (f.index, f.idField, f.startNumber, f.targetNumber, f.startLevel, f.targetLevel, f.maxLevel, f.currentNumber, f.currentLevel)));
        // Breed harvests count from 0 even with a start number.
        Assert.Equal(new[] { (0, 2, 6, 5, 0), (1, 7, 0, 0, 0) },
            farm.breedsFarm.Select(b => (b.index, b.idBreed, b.targetNumber, b.startNumber, b.currentNumber)));

        var fac = MissionData.factoryDataMission;
        var pos = fac.positionUnlock;
        // Progress on positions begins at the number already unlocked, here 2 of the targeted 4.
        Assert.Equal((2, 4, true, 2), (pos.positionUnLockBegin, pos.targetPositionUnlock, pos.isCanBreak, pos.currentNumber));
        Assert.Equal(25, fac.targetProducts);
        // The list is ordered by machine id while index remembers the place in the file: machine 3
        // is written first, so it comes last here with index 0. Machine 2 names a target level of
        // 2 but no highest level, which is therefore raised from 1 to 2.
        Assert.Equal(new[] { (1, 1, 0, 0, 1, 1, 1, 0, 1), (2, 2, 0, 0, 1, 2, 2, 0, 1), (3, 0, 1, 2, 2, 3, 4, 1, 2) },
            fac.machinedatas.Select(m => (m.iDMachine, m.index, m.startNumber, m.targetNumber, m.startLevel, m.targetLevel, m.maxLevel, m.currentNumber, m.currentLevel)));

        var shop = MissionData.shopDataMission;
        // The Item element inside Shop supplies the last two values; its startNumber is read as a
        // flag, not as a count.
        Assert.Equal((40, true, 5), (shop.targetSells, shop.isUsingItem, shop.targetItem));
        // The Item between the two products takes no index, so product 12 is number 1. Without a
        // numberRequest attribute the value is -1, which keeps "not given" apart from a request
        // for 0.
        Assert.Equal(new[] { (0, 8, 3, 10, 6, 2), (1, 12, 0, 0, 0, -1) },
            shop.listProducts.Select(p => (p.index, p.idProduct, p.startNumber, p.targetSell, p.targetProduction, p.numberRequest)));

        var town = MissionData.townDataMission;
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, town.buildingsOpen);
        Assert.True(town.isCanSick);
        // These come from the number and level attributes of building 0, the one that also holds
        // the staff.
        Assert.Equal((2, 3), (town.targetTraning.targetNumber, town.targetTraning.targetLevel));
        // For staff, startNumber is a flag that says whether the person is hired. The second
        // member gives no levels and gets 1 for all of them.
        Assert.Equal(new[] { (0, 1, true, 2, 3, 4, 2), (1, 2, false, 1, 1, 1, 1) },
            town.staffsData.Select(x => (x.index, x.idStaff, x.isHired, x.startLevel, x.targetLevel, x.maxLevel, x.currentLevel)));
        // The building id decides where its content goes: items of building 1 land here, media of
        // 2 and research of 3 in the lists below, and targetNumber of building 4 becomes the
        // lottery target.
        Assert.Equal(new[] { 4, 6 }, town.itemsInShop);
        Assert.Equal(new[] { 1 }, town.typesMedia);
        Assert.Equal(new[] { 2, 3 }, town.typesResearch);
        Assert.Equal(3, town.targetNumberLoterry);
    }

    [Fact]
    public void Minimal_mission_gets_the_documented_defaults()
    {
        AddMission(1, MissionFixtures.Minimal);
        MissionData.READ_XML(1);

        var t = MissionData.targetCommon;
        // Only startMoney and timeMission are in the file. The other values are defaults, and two
        // of them are not zero: 100 for maxCustomer and 1 for startScene.
        Assert.Equal((100, 0, 3, 100, 0, 1), (t.startMoney, t.targetMoney, t.maxTime, t.maxCustomer, t.targetCustomerRate, t.startScene));
        Assert.Empty(t.itemsInShop);
        Assert.Equal((0L, 0L), (MissionData.starMission.twoStar, MissionData.starMission.threeStar));
        // Without a Star element the reward still has three entries, so code that indexes it finds
        // its slots.
        Assert.Equal(new[] { 0, 0, 0 }, MissionData.starMission.reward);
        Assert.Equal(("", ""), (MissionData.tip_en, MissionData.tip_vi));
        Assert.Empty(MissionData.itemsInNew);
        Assert.False(MissionData.farmDataMission.isCanSick);
        // The factory's open="1" provides the first value, though the full fixture calls that
        // attribute positionUnlock.
        Assert.Equal((1, 0, false, 0), (MissionData.factoryDataMission.positionUnlock.positionUnLockBegin,
            MissionData.factoryDataMission.positionUnlock.targetPositionUnlock, MissionData.factoryDataMission.positionUnlock.isCanBreak,
            MissionData.factoryDataMission.targetProducts));
        var town = MissionData.townDataMission;
        Assert.Equal((0, 1, 0), (town.targetTraning.targetNumber, town.targetTraning.targetLevel, town.targetNumberLoterry));
        Assert.Empty(town.staffsData);
        Assert.Empty(town.buildingsOpen);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    public void Mission_numbers_below_one_change_nothing(int level)
    {
        // A full mission is loaded first so that the fields hold something other than defaults; a
        // reset would then show up in the comparison.
        AddMission(7, MissionFixtures.Full);
        MissionData.READ_XML(7);
        var before = (MissionData.targetCommon, MissionData.farmDataMission, MissionData.townDataMission, MissionData.tip_en);

        MissionData.READ_XML(level); // no resource exists for it either: must not even be looked up

        Assert.Equal(before, (MissionData.targetCommon, MissionData.farmDataMission, MissionData.townDataMission, MissionData.tip_en));
    }

    /// <summary>
    /// The attribute text holds the Vietnamese tip and text1 the English one. Either may be missing
    /// without affecting the other.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("<Tip text=\"Chỉ tiếng Việt\" />", "", "Chỉ tiếng Việt")]
    [InlineData("<Tip text1=\"Only English\" />", "Only English", "")]
    [InlineData("<Tip text=\"Việt\" text1=\"English\" />", "English", "Việt")]
    public void Tips_come_from_the_tip_element_or_are_empty(string tipElement, string en, string vi)
    {
        // Inserting before the Farm element keeps the rest of the file intact; the first row
        // inserts nothing and so tests a file with no Tip at all.
        AddMission(3, MissionFixtures.Minimal.With("<Farm />", tipElement + "<Farm />"));
        // Old text is planted so that a load which merely skips a missing tip would fail: absent
        // tips have to be overwritten with empty strings.
        MissionData.tip_en = MissionData.tip_vi = "stale";

        MissionData.READ_XML(3);

        Assert.Equal((en, vi), (MissionData.tip_en, MissionData.tip_vi));
    }

    [Fact]
    public void Machines_are_sorted_by_id_and_keep_their_file_position()
    {
        AddMission(2, MissionFixtures.Minimal.With("<Factory open=\"1\" />",
            "<Factory open=\"1\"><M id=\"3\" /><M id=\"1\" /><M id=\"2\" /></Factory>"));
        MissionData.READ_XML(2);

        var machines = MissionData.factoryDataMission.machinedatas;
        // File order 3, 1, 2 gives indexes 0, 1, 2. Sorting by id moves the records but not their
        // indexes, hence (1, 1), (2, 2), (3, 0).
        Assert.Equal(new[] { (1, 1), (2, 2), (3, 0) }, machines.Select(m => (m.iDMachine, m.index)));
    }

    /// <summary>
    /// In the first two rows the file's own highest level, 3, is below the target of 4; the staff
    /// row omits it. All three must end at 4, or the target could not be reached.
    /// </summary>
    [Theory]
    [InlineData("<Farm />", "<Farm><Field id=\"1\" startNumber=\"1\" targetLevel=\"4\" maxLevel=\"3\" /></Farm>")]
    [InlineData("<Factory open=\"1\" />", "<Factory open=\"1\"><M id=\"1\" targetLevel=\"4\" maxLevel=\"3\" /></Factory>")]
    [InlineData("<City />", "<City><B id=\"0\"><S id=\"1\" targetLevel=\"4\" /></B></City>")]
    public void A_level_target_raises_the_highest_level(string section, string replacement)
    {
        AddMission(4, MissionFixtures.Minimal.With(section, replacement));
        MissionData.READ_XML(4);

        // Each row fills only one of the three lists. Joining them lets one assertion serve every
        // row, and Single also proves that exactly one record was read.
        var maxLevels = MissionData.farmDataMission.fieldFarms.Select(f => f.maxLevel)
            .Concat(MissionData.factoryDataMission.machinedatas.Select(m => m.maxLevel))
            .Concat(MissionData.townDataMission.staffsData.Select(x => x.maxLevel));
        Assert.Equal(4, Assert.Single(maxLevels));
    }

    [Fact]
    public void Open_positions_and_product_ids_are_the_first_attribute_whatever_its_name()
    {
        AddMission(5, MissionFixtures.Minimal
            .With("<Factory open=\"1\" />", "<Factory targetPosition=\"3\" />")
            .With("<Shop />", "<Shop><Product startNumber=\"9\" targetSell=\"2\" /><Product id=\"15\" startNumber=\"4\" /></Shop>"));
        MissionData.READ_XML(5);

        var pos = MissionData.factoryDataMission.positionUnlock;
        // targetPosition is the factory's only attribute, so it is read twice: by place as the
        // open positions and by name as the target.
        Assert.Equal((3, 3), (pos.positionUnLockBegin, pos.targetPositionUnlock));
        // The first product starts with startNumber="9", which therefore serves as its id and,
        // read by name, as its start number too. The second starts with id, so the two values
        // differ.
        Assert.Equal(new[] { (9, 9), (15, 4) }, MissionData.shopDataMission.listProducts.Select(p => (p.idProduct, p.startNumber)));
    }

    [Fact]
    public void A_staff_member_without_an_id_ends_the_staff_list()
    {
        AddMission(6, MissionFixtures.Minimal.With("<City />", """
            <City>
              <B id="0"><S id="1" /><S startLevel="2" /><S id="3" /></B>
              <B id="0"><S id="4" /></B>
            </City>
            """));
        MissionData.READ_XML(6);

        // The second staff house still reads; the index counts over the whole town.
        Assert.Equal(new[] { (1, 0), (4, 1) }, MissionData.townDataMission.staffsData.Select(s => (s.idStaff, s.index)));
        // Both houses carry id 0 and both are listed; duplicates are not merged.
        Assert.Equal(new[] { 0, 0 }, MissionData.townDataMission.buildingsOpen);
        // The cut is not silent: the loader leaves this text in the log.
        Assert.True(Log.Contains("Why null"));
    }

    [Fact]
    public void Every_load_builds_fresh_records()
    {
        AddMission(7, MissionFixtures.Full);
        AddMission(8, MissionFixtures.Minimal);
        MissionData.READ_XML(7);
        var firstFarm = MissionData.farmDataMission;
        // Progress is written into the live records, as play would do. The values 9, 4 and 17
        // differ from what the file yields (0, 2 and 0), so anything carried over is visible
        // below.
        MissionData.farmDataMission.harvestField.currentNumber = 9;
        MissionData.townDataMission.staffsData[0].currentLevel = 4;
        MissionData.targetCommon.currentLevel = 17;

        MissionData.READ_XML(8);
        Assert.Empty(MissionData.farmDataMission.fieldFarms);
        Assert.Empty(MissionData.townDataMission.staffsData);
        Assert.Equal("", MissionData.tip_en);

        // A try-again of the same mission starts from the file's values, not the last run's progress.
        MissionData.READ_XML(7);
        Assert.NotSame(firstFarm, MissionData.farmDataMission);
        Assert.Equal(0, MissionData.farmDataMission.harvestField.currentNumber);
        Assert.Equal(2, MissionData.townDataMission.staffsData[0].currentLevel);
        Assert.Equal(0, MissionData.targetCommon.currentLevel);
        Assert.Equal(2, MissionData.farmDataMission.fieldFarms.Count);
    }

    [Fact]
    public void FORMAT_example_loads()
    {
        var doc = FindUp("src/Tillvane.Game/MissionData/FORMAT.md");
        var text = File.ReadAllText(doc);
        // Takes the text between the first xml fence and the next closing fence, so the example
        // under test has to be the first such block in the document.
        int start = text.IndexOf("```xml", StringComparison.Ordinal) + "```xml".Length;
        int end = text.IndexOf("```", start, StringComparison.Ordinal);
        AddMission(9, text[start..end]);

        MissionData.READ_XML(9);

        Assert.Equal(500, MissionData.targetCommon.startMoney);
        Assert.Equal("Plant wheat first.", MissionData.tip_en);
    }

    [Fact]
    public void Every_shipped_mission_loads()
    {
        // Has to run before the paths are listed, because the engine made for this test starts
        // without the game's resources.
        TillvaneGame.Install(runtime);
        var paths = Resources.TextPaths.Where(p => p.StartsWith(MissionData.PathPrefix, StringComparison.Ordinal)).ToList();
        Assert.Equal(100, paths.Count);
        foreach (var path in paths)
        {
            // The rest of the path must be a plain number. A name ending in 07 would parse to 7,
            // and PathOf(7) would then differ from the path found.
            int n = int.Parse(path[MissionData.PathPrefix.Length..]);
            Assert.Equal(path, MissionData.PathOf(n)); // no leading zeros: the map asks for exactly this path
            MissionData.READ_XML(n);
            Assert.True(MissionData.targetCommon.maxTime > 0, $"{path}: a mission needs days");
            Assert.InRange(MissionData.targetCommon.startScene, 1, 3);
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries towards the root until the relative path exists,
    /// so the test does not depend on the working directory. Running out of parents throws, which
    /// makes a moved file a failure.
    /// </summary>
    private static string FindUp(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(relative);
    }
}
