/*
 * Boots the game on saves whose progress texts are partly unreadable and checks that DataCache
 * keeps the records it can parse, gives the others their starting values and logs which ones were
 * lost. The tests put a broken text in a save, let the Get methods read it into the static caches,
 * then compare those caches, the log and Prefs. Reading leaves the stored mission text alone; a
 * later save or position change writes the repaired form. The save and text builders come from
 * DataCacheTests through the static using.
 */
using Tillvane.Engine;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;
using static Tillvane.Game.Tests.Profile.DataCacheTests;

namespace Tillvane.Game.Tests.Profile;

/// <summary>A damaged or hand-edited save loads: what reads is kept, the rest starts fresh, and it is logged.</summary>
public class DataCacheDamagedTextTests
{
    /// <summary>
    /// Lives are stored as 3, not the default 5, so a test can tell that damage in one text did not
    /// reset the rest of the profile.
    /// </summary>
    private static GameFixture WithStrings(string strings) =>
        new(dataDir: GameFixture.DataDirWithSave(Save("\"heart\": 3", strings)));

    /// <summary>
    /// Each row pairs a stored text with the missions that must come back at their starting values.
    /// MissionText ends in a comma, so splitting it gives 101 pieces; taking 99 drops record 100 as
    /// well as the empty tail. The other rows break a record by a field that is not a number, one
    /// field too many or one too few.
    /// </summary>
    public static TheoryData<string, int[]> DamagedMissionTexts => new()
    {
        { "garbage", Enumerable.Range(1, 100).ToArray() },
        { "", Enumerable.Range(1, 100).ToArray() },
        { string.Join(",", MissionText("4-700-1-1").Split(',').Take(99)), new[] { 100 } },   // a record short
        { MissionText("3-abc-2-1", "4-700-1-1"), new[] { 3 } },
        { MissionText("4-700-1-1").Replace("3-0-0-0,", "3-0-0-0-9,"), new[] { 3 } },
        { MissionText("4-700-1-1").Replace("3-0-0-0,", "3-0-0,"), new[] { 3 } },
    };

    [Theory]
    [MemberData(nameof(DamagedMissionTexts))]
    public void A_damaged_mission_text_keeps_the_records_that_read(string stored, int[] fresh)
    {
        using var g = WithStrings($"\"Mission_data_key\": \"{stored}\"");
        DataCache.GetMissionDataCache();

        var missions = DataCache.dataMissionCache!;
        Assert.Equal(100, missions.Length);
        Assert.Equal(Enumerable.Range(1, 100), missions.Select(r => r.Mission));
        // Mission 1 is open even when fresh, since otherwise a player with a lost text could play
        // nothing.
        foreach (var m in fresh)
            Assert.Equal((0L, 0, m == 1 ? 1 : 0), (missions[m - 1].Score, missions[m - 1].Star, missions[m - 1].Open));
        // Mission 4 carries 700 points in the partly damaged rows and so proves that good records
        // survive next to a bad one. The rows that lose everything list 4 as fresh and skip this
        // check.
        if (!fresh.Contains(4)) Assert.Equal((700L, 1, 1), (missions[3].Score, missions[3].Star, missions[3].Open));
        Assert.True(Log.Contains("'Mission_data_key' is damaged"));
        Assert.Equal(3, VariableSystem.heart); // the rest of the profile is untouched
        Assert.Equal(stored, Prefs.GetString(DataCache.Mission_data_key)); // rewritten only by the next save
    }

    [Fact]
    public void Every_value_a_record_can_hold_reads_back()
    {
        // The score is beyond the int range, so it must be parsed as a long. The leading comma in
        // the pattern keeps the replacement from also hitting 17, 27 and so on.
        using var g = WithStrings($"\"Mission_data_key\": \"{MissionText("3-5000000000-3-1").Replace(",7-0-0-0,", ",9-100-2-1,")}\"");
        DataCache.GetMissionDataCache();
        Assert.Equal(5_000_000_000L, DataCache.dataMissionCache![2].Score);
        // A record stands for the mission of its position, whatever number it carries.
        Assert.Equal((7, 100L), (DataCache.dataMissionCache[6].Mission, DataCache.dataMissionCache[6].Score));
        Assert.False(Log.Contains("is damaged"));
        DataCache.SaveMissionDataCache(true);
        // The upload writes the position's number, so the record stored as 9 in seventh place goes
        // out as 7.
        Assert.Equal("1-0-0-1,3-5000000000-3-1,7-100-2-1", DataCacheOnline.MissionUploads.Single().MissionData);
    }

    [Fact]
    public void A_damaged_achievement_text_keeps_the_groups_that_read()
    {
        using var g = WithStrings("\"Achievement_data_key\": \"1-2-3-0,xx,3-4-5-1\"");
        DataCache.GetAchievementCacheData();
        var groups = DataCache.dataAchievementCache!;
        Assert.Equal(22, groups.Length);
        Assert.Equal((2, 3, 0), (groups[0].Level, groups[0].Value, groups[0].Notify));
        Assert.Equal((4, 5, 1), (groups[2].Level, groups[2].Value, groups[2].Notify));
        // Group 2 was unreadable and groups 4 to 22 were absent; both kinds end at level 1, value
        // 0, notify 0.
        Assert.All(groups.Skip(3).Prepend(groups[1]), r => Assert.Equal((1, 0, 0), (r.Level, r.Value, r.Notify)));
        // Twenty groups are lost; the log line names the first eight and only counts the other
        // twelve.
        Assert.True(Log.Contains("achievement groups 2, 4, 5, 6, 7, 8, 9, 10 and 12 more"));
    }

    [Fact]
    public void Damaged_positions_are_left_out_and_the_player_keeps_a_place()
    {
        // In a position entry the first piece is the id, the last the mission, and what lies
        // between is the name, so Jean-Pierre still reads. Me-User has no mission and is dropped,
        // which leaves the player without an entry; a new one is put in front at mission 5, the
        // higher of the two open missions.
        using var g = WithStrings($"\"Current_mission_data_key\": \"123-Ann-4,bad,77-Jean-Pierre-9,Me-User\", \"Mission_data_key\": \"{MissionText("5-0-0-1")}\"");
        DataCache.GetMissionDataCache();
        DataCache.GetCurrentMission();

        Assert.Equal(new[] { ("Me", "User", "5"), ("123", "Ann", "4"), ("77", "Jean Pierre", "9") },
            DataCache.dataCurrentMissionCache!.Select(e => (e.FB_id, e.Name, e.Mission)));
        Assert.True(Log.Contains("'bad', 'Me-User'"));
        Assert.True(Log.Contains("no entry for the player"));

        DataCache.SetMeCurrentMission(6);
        Assert.Equal("Me-User-6,123-Ann-4,77-Jean Pierre-9", Prefs.GetString(DataCache.Current_mission_data_key));
        Assert.Equal(1, DataCache.dataMissionCache![5].Open);
    }

    [Fact]
    public void A_number_stored_where_a_text_belongs_reads_as_damaged()
    {
        // The keys sit in the ints section here, so a read as text finds the wrong kind of value.
        // The saves below must then replace the numbers with proper texts.
        using var g = new GameFixture(dataDir: GameFixture.DataDirWithSave(Save("\"Mission_data_key\": 5, \"Achievement_data_key\": 1", "")));
        DataCache.GetMissionDataCache();
        DataCache.GetAchievementCacheData();
        Assert.Equal(1, DataCache.dataMissionCache![0].Open);
        Assert.Equal(1, DataCache.dataAchievementCache![0].Level);
        DataCache.SaveMissionDataCache(false);
        DataCache.SaveAchievementCache(false);
        Assert.Equal(FreshMissionText, Prefs.GetString(DataCache.Mission_data_key));
        Assert.Equal(FreshAchievementText, Prefs.GetString(DataCache.Achievement_data_key));
    }
}
