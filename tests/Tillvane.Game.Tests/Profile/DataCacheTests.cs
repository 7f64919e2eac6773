/*
 * Pins how DataCache turns the mission, position and achievement texts in Prefs into records,
 * changes those records and writes them back, and when it passes them to DataCacheOnline for
 * upload. A typical test boots a GameFixture, calls the Get methods to fill the static caches,
 * changes them in memory, then saves and compares the stored text. Update, add and replace calls
 * touch memory only, while moving the player writes the positions at once. Restarts are played by
 * booting a second fixture on the same directory.
 */
using Tillvane.Engine;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Profile;

public class DataCacheTests
{
    /// <summary>
    /// A record is mission, score, stars and open flag joined by dashes, and each one ends in a
    /// comma, the last included. Only mission 1 starts open; the range adds missions 2 to 100.
    /// </summary>
    internal static readonly string FreshMissionText =
        "1-0-0-1," + string.Concat(Enumerable.Range(2, 99).Select(k => $"{k}-0-0-0,"));
    /// <summary>
    /// A record is group, level, value and notify flag. All 22 groups start at level 1 with nothing
    /// counted.
    /// </summary>
    internal static readonly string FreshAchievementText =
        string.Concat(Enumerable.Range(1, 22).Select(g => $"{g}-1-0-0,"));

    /// <summary>
    /// Both arguments are raw JSON members without the braces, such as "heart": 3, and an empty
    /// string gives an empty section. Numbers belong in the first and texts in the second, because
    /// a value under the wrong section reads as damaged.
    /// </summary>
    internal static string Save(string ints, string strings) =>
        "{\"format\":\"tillvane-prefs\",\"version\":1,\"ints\":{" + ints + "},\"strings\":{" + strings + "}}";

    /// <summary>A stored mission text: the fresh one with some records replaced.</summary>
    internal static string MissionText(params string[] records)
    {
        var entries = Enumerable.Range(1, 100).Select(k => k == 1 ? "1-0-0-1" : $"{k}-0-0-0").ToArray();
        // The first field of a record picks the slot it replaces, so it must be a number from 1 to
        // 100. The other fields are not looked at, which lets callers pass broken ones such as
        // 3-abc-2-1.
        foreach (var r in records) entries[int.Parse(r.Split('-')[0]) - 1] = r;
        return string.Concat(entries.Select(e => e + ","));
    }

    private static GameFixture WithSave(string ints, string strings) => new(dataDir: GameFixture.DataDirWithSave(Save(ints, strings)));

    /// <summary>
    /// Takes the mission number as players see it, counted from 1, and needs the mission cache to
    /// have been read.
    /// </summary>
    private static (long, int, int) Record(int mission)
    {
        var r = DataCache.dataMissionCache![mission - 1];
        return (r.Score, r.Star, r.Open);
    }

    /// <summary>
    /// Takes the group number counted from 1; the tuple order is level, value, notify.
    /// </summary>
    private static (int, int, int) Group(int group)
    {
        var r = DataCache.dataAchievementCache![group - 1];
        return (r.Level, r.Value, r.Notify);
    }

    [Fact]
    public void First_start_creates_the_fresh_texts_and_records()
    {
        using var g = new GameFixture();
        DataCache.GetMissionDataCache();
        DataCache.GetCurrentMission();
        DataCache.GetAchievementCacheData();

        // Nothing was saved explicitly, so these texts were stored by the Get calls themselves.
        Assert.Equal(FreshMissionText, Prefs.GetString(DataCache.Mission_data_key));
        Assert.Equal("Me-User-1", Prefs.GetString(DataCache.Current_mission_data_key));
        Assert.Equal(FreshAchievementText, Prefs.GetString(DataCache.Achievement_data_key));

        var missions = DataCache.dataMissionCache!;
        Assert.Equal(100, missions.Length);
        Assert.Equal(Enumerable.Range(1, 100), missions.Select(r => r.Mission));
        Assert.Equal(new[] { 1 }.Concat(Enumerable.Repeat(0, 99)), missions.Select(r => r.Open));
        Assert.All(missions, r => Assert.Equal((0L, 0), (r.Score, r.Star)));

        var me = Assert.Single(DataCache.dataCurrentMissionCache!);
        Assert.Equal(("Me", "User", "1"), (me.FB_id, me.Name, me.Mission));

        var groups = DataCache.dataAchievementCache!;
        Assert.Equal(Enumerable.Range(1, 22), groups.Select(r => r.Group));
        Assert.All(groups, r => Assert.Equal((1, 0, 0), (r.Level, r.Value, r.Notify)));
    }

    [Fact]
    public void A_won_mission_opens_the_next_uploads_only_open_missions_and_reads_back_after_a_restart()
    {
        // A directory of its own lets two fixtures share one save without meeting other test runs.
        // It is deleted only after both have been disposed.
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        // Mission 1 holds the result and mission 2 is opened by the player's move; the range fills
        // in missions 3 to 100.
        var expected = "1-5200-3-1,2-0-0-1," + string.Concat(Enumerable.Range(3, 98).Select(k => $"{k}-0-0-0,"));
        using (var g = new GameFixture(dataDir: dir))
        {
            DataCache.GetMissionDataCache();
            DataCache.GetCurrentMission();
            // Saving with false stores the text but sends nothing, which the empty upload list
            // confirms.
            DataCache.SaveMissionDataCache(false);
            Assert.Empty(DataCacheOnline.MissionUploads);

            // The result's order: merge, advance the player, save with upload on success.
            DataCache.UpdateMissionScore(5200, 3, 1, 1);
            DataCache.SetMeCurrentMission(2);
            DataCache.SaveMissionDataCache(true);

            // The upload differs from the stored text: it has open missions only and no comma at
            // the end.
            Assert.Equal(new MissionUpload("", "1-5200-3-1,2-0-0-1"), Assert.Single(DataCacheOnline.MissionUploads));
            Assert.Equal("1-5200-3-1,2-0-0-1", DataCache.MissionUploadText());
            Assert.Equal(expected, Prefs.GetString(DataCache.Mission_data_key));
            Assert.Equal("Me-User-2", Prefs.GetString(DataCache.Current_mission_data_key));
        }
        using (var g = new GameFixture(dataDir: dir))
        {
            DataCache.GetMissionDataCache();
            DataCache.GetCurrentMission();
            Assert.Equal((5200L, 3, 1), Record(1));
            Assert.Equal((0L, 0, 1), Record(2));
            Assert.Equal((0L, 0, 0), Record(3));
            Assert.Equal("2", DataCache.dataCurrentMissionCache!.Single().Mission);
            // Saving what was just read must give the same text, or progress would drift with each
            // restart.
            DataCache.SaveMissionDataCache(false);
            Assert.Equal(expected, Prefs.GetString(DataCache.Mission_data_key));
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The columns are the stored score, stars and open flag, then the new result's, then what must
    /// remain. Score and stars each keep their own maximum: 5000 with 2 stars followed by 3000 with
    /// 3 stars gives 5000 with 3 stars.
    /// </summary>
    [Theory]
    [InlineData(5000, 2, 1, 3000, 1, 1, 5000, 2, 1)]   // a worse replay keeps the best
    [InlineData(5000, 2, 1, 3000, 3, 1, 5000, 3, 1)]   // more stars, less money: old money, new stars
    [InlineData(5000, 2, 1, 9000, 1, 1, 9000, 2, 1)]   // more money, fewer stars
    [InlineData(0, 0, 0, 0, 0, 1, 0, 0, 1)]            // opening only
    [InlineData(5000, 2, 1, 0, 0, 0, 5000, 2, 0)]      // Open is taken as given
    public void A_result_merges_stars_and_score_separately(long oldScore, int oldStar, int oldOpen, long score, int star, int open,
        long newScore, int newStar, int newOpen)
    {
        using var g = new GameFixture();
        DataCache.GetMissionDataCache();
        // Index 4 is mission 5. The record is changed in place, so the merge below starts from
        // these values.
        var r = DataCache.dataMissionCache![4];
        (r.Score, r.Star, r.Open) = (oldScore, oldStar, oldOpen);
        DataCache.UpdateMissionScore(score, star, 5, open);
        Assert.Equal((newScore, newStar, newOpen), Record(5));
        Assert.Equal(FreshMissionText, Prefs.GetString(DataCache.Mission_data_key)); // memory only
    }

    [Fact]
    public void The_player_never_moves_back_and_the_positions_are_always_rewritten()
    {
        // The player's entry stands second on purpose: it has to be found by its id and not by its
        // place, and the order must survive the rewrite.
        using var g = WithSave("", $"\"Current_mission_data_key\": \"123-Ann-9,Me-User-6\", \"Mission_data_key\": \"{MissionText("6-800-2-1")}\"");
        DataCache.GetMissionDataCache();
        DataCache.GetCurrentMission();

        // With the key gone, finding the text again after the call proves that it was written even
        // though the move from 6 back to 4 was refused.
        Prefs.DeleteKey(DataCache.Current_mission_data_key);
        DataCache.SetMeCurrentMission(4);
        Assert.Equal("123-Ann-9,Me-User-6", Prefs.GetString(DataCache.Current_mission_data_key));
        // A refused move opens nothing either, so mission 4 stays closed.
        Assert.Equal((0L, 0, 0), Record(4));

        DataCache.SetMeCurrentMission(7);
        Assert.Equal("123-Ann-9,Me-User-7", Prefs.GetString(DataCache.Current_mission_data_key));
        // Moving forward opens the mission the player arrives at and leaves the earlier result of
        // mission 6 as it was.
        Assert.Equal((0L, 0, 1), Record(7));
        Assert.Equal((800L, 2, 1), Record(6));
    }

    [Fact]
    public void Positions_text_is_stored_as_given_or_built_with_separators_in_names_replaced()
    {
        using var g = new GameFixture();
        // The second name contains both separators, which would split the entry wrongly when read
        // back.
        DataCache.dataCurrentMissionCache = new[] { new CurrentMission("Me", "User", "3"), new CurrentMission("42", "Anne-Marie, Jr", "5") };
        // An empty argument means the text is built from the cache. The comma and the space after
        // it become two spaces, so the name is changed but the entry still has three parts.
        DataCache.SaveCurrentMission("");
        Assert.Equal("Me-User-3,42-Anne Marie  Jr-5", Prefs.GetString(DataCache.Current_mission_data_key));

        // A text that is not empty is stored untouched, and the cache shows it after the next
        // read.
        DataCache.SaveCurrentMission("Me-Ann-8,7-Bo-2");
        Assert.Equal("Me-Ann-8,7-Bo-2", Prefs.GetString(DataCache.Current_mission_data_key));
        DataCache.GetCurrentMission();
        Assert.Equal(new[] { ("Me", "Ann", "8"), ("7", "Bo", "2") }, DataCache.dataCurrentMissionCache!.Select(e => (e.FB_id, e.Name, e.Mission)));
    }

    [Fact]
    public void Achievements_add_replace_and_read_back()
    {
        using var g = new GameFixture();
        DataCache.GetAchievementCacheData();
        // The second argument is added to the value and the third to the level: group 3 goes from
        // level 1, value 0 to level 2, value 10.
        DataCache.AddAchievementCache(3, 10, 1);
        Assert.Equal((2, 10, 0), Group(3));
        // Replace overwrites the value, while a level of -1 means the present level stays, so
        // level 2 remains with value 4.
        DataCache.ReplaceAchievementCache(3, 4, -1);
        Assert.Equal((2, 4, 0), Group(3));
        DataCache.ReplaceAchievementCache(22, 70, 5);
        // The notify flag is set on the record directly, to check that it too survives the save
        // and the read.
        DataCache.dataAchievementCache![21].Notify = 1;
        DataCache.AddAchievementCache(5, int.MaxValue, 0);
        DataCache.AddAchievementCache(5, 1, 0);
        Assert.Equal(int.MaxValue, Group(5).Item2); // a counter saturates rather than turning negative

        DataCache.SaveAchievementCache(false);
        var text = Prefs.GetString(DataCache.Achievement_data_key);
        Assert.StartsWith("1-1-0-0,2-1-0-0,3-2-4-0,4-1-0-0,5-1-2147483647-0,", text);
        Assert.EndsWith(",21-1-0-0,22-5-70-1,", text);
        Assert.Empty(DataCacheOnline.ProfileUploads);

        // The read throws the cached records away and parses the stored text again; saving once
        // more must reproduce it exactly.
        DataCache.GetAchievementCacheData();
        Assert.Equal((5, 70, 1), Group(22));
        DataCache.SaveAchievementCache(false);
        Assert.Equal(text, Prefs.GetString(DataCache.Achievement_data_key));
    }

    /// <summary>
    /// The flag column is the stored download marker. Null leaves the key out and counts as no
    /// download pending, while 0 means the server's data has not been taken yet, so uploading would
    /// overwrite it with local progress.
    /// </summary>
    [Theory]
    [InlineData(true, true, null, true)]
    [InlineData(true, true, 1, true)]
    [InlineData(true, true, 0, false)]
    [InlineData(false, true, null, false)]
    [InlineData(true, false, null, false)]
    public void Achievement_upload_needs_a_login_a_request_and_no_pending_download(bool loggedIn, bool sendServer, int? flag, bool uploads)
    {
        using var g = new GameFixture();
        if (flag is { } f) Prefs.SetInt(PrefKeys.UpdateAchievementDataFromServer, f);
        // The mission marker is set to 0 throughout; the rows that upload show that it does not
        // hold back achievements.
        Prefs.SetInt(PrefKeys.UpdateMissionDataFromServer, 0);
        DataCacheOnline.IsLoggedIn = loggedIn;
        DataCacheOnline.UserId = "555";
        VariableSystem.diamond = 17;
        DataCache.GetAchievementCacheData();
        DataCache.AddAchievementCache(1, 3, 0);

        DataCache.SaveAchievementCache(sendServer);

        // The text is stored locally in all five rows, whether or not an upload follows.
        var text = Prefs.GetString(DataCache.Achievement_data_key);
        Assert.StartsWith("1-1-3-0,", text);
        if (uploads) Assert.Equal(new ProfileUpload("555", "17", text), Assert.Single(DataCacheOnline.ProfileUploads));
        else Assert.Empty(DataCacheOnline.ProfileUploads);
        // A refusal is logged only if the player is logged in and asked for the upload but the
        // marker stopped it, and the message ends with the marker's value. Only the row with flag
        // 0 meets that.
        Assert.Equal(loggedIn && sendServer && !uploads, Log.Contains(DataCache.AchievementUploadRefused + "0"));
    }

    [Fact]
    public void The_audio_service_going_stores_the_achievements_once_they_were_read()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        // Saving before any read must not write, since an empty cache could replace real progress.
        // The next fixture confirms that the key is still missing.
        using (var g = new GameFixture(dataDir: dir))
            DataCache.SaveAchievementCache(true); // not read yet: nothing to store
        using (var g = new GameFixture(dataDir: dir))
        {
            Assert.False(Prefs.HasKey(DataCache.Achievement_data_key));
            DataCache.GetAchievementCacheData();
            // There is no save call after this change, so the text found after the next boot was
            // stored while the fixture shut down.
            DataCache.AddAchievementCache(2, 5, 1);
        }
        using (var g = new GameFixture(dataDir: dir))
            Assert.StartsWith("1-1-0-0,2-2-5-0,3-1-0-0,", Prefs.GetString(DataCache.Achievement_data_key));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Logout_forgets_the_progress_and_keeps_name_lives_and_achievement_flag()
    {
        using var g = WithSave(
            "\"heart\": 2, \"diamond\": 20, \"key_update_mission_data_from_server\": 1, \"key_update_achievement_data_from_server\": 0",
            $"\"FB_ID\": \"123\", \"FB_USER\": \"Ann\", \"Mission_data_key\": \"{MissionText("1-900-3-1", "2-0-0-1")}\", " +
            "\"Current_mission_data_key\": \"Me-Ann-2,77-Bo-5\", \"Achievement_data_key\": \"1-4-50-1,\"");
        // These values were loaded at boot and differ from the defaults 8 and 5, so the reset
        // below can be seen.
        Assert.Equal((20, 2), (VariableSystem.diamond, VariableSystem.heart));
        DataCache.GetMissionDataCache();
        DataCache.GetCurrentMission();
        DataCache.GetAchievementCacheData();

        DataCache.DeleteUserData();

        foreach (var key in new[] { "FB_ID", "Mission_data_key", "Current_mission_data_key", "Achievement_data_key", "diamond", "key_update_mission_data_from_server" })
            Assert.False(Prefs.HasKey(key), key);
        Assert.Equal("Ann", Prefs.GetString("FB_USER"));
        Assert.Equal(2, Prefs.GetInt("heart"));
        // The default of -1 tells a kept 0 apart from a missing key.
        Assert.Equal(0, Prefs.GetInt("key_update_achievement_data_from_server", -1));
        // Lives in memory return to 5 although the stored value is still 2: the logout resets the
        // variable and leaves the key alone.
        Assert.Equal((8, 5), (VariableSystem.diamond, VariableSystem.heart));

        // A save before the map is rebuilt must not bring the old player's progress back.
        DataCache.SaveAchievementCache(false);
        DataCache.SaveMissionDataCache(false);
        Assert.Equal(FreshAchievementText, Prefs.GetString(DataCache.Achievement_data_key));
        Assert.Equal(FreshMissionText, Prefs.GetString(DataCache.Mission_data_key));

        // Removes the text just saved so that the next read has to create the starting records
        // again.
        Prefs.DeleteKey(DataCache.Mission_data_key);
        DataCache.GetAchievementCacheData();
        DataCache.GetMissionDataCache();
        DataCache.GetCurrentMission();
        Assert.Equal((0L, 0, 1), Record(1));
        Assert.Equal((0L, 0, 0), Record(2));
        // The new entry carries the name User, not the Ann still stored under FB_USER.
        Assert.Equal("Me-User-1", DataCache.dataCurrentMissionCache!.Single().ToString());
        Assert.Equal((1, 0, 0), Group(1));
    }

    [Fact]
    public void Restore_takes_the_servers_diamonds_and_achievements()
    {
        using var g = WithSave("\"key_update_achievement_data_from_server\": 0", "");
        DataCache.GetAchievementCacheData();
        // Written to Prefs only. Lives of 3 after the restore show that it loads them from there
        // again.
        Prefs.SetInt(PrefKeys.Heart, 3);
        // Gives each group values of its own, so a mix-up of groups would show: group 7 gets level
        // 8, value 70 and notify 1.
        var server = string.Concat(Enumerable.Range(1, 22).Select(k => $"{k}-{k + 1}-{10 * k}-{k % 2},"));

        DataCache.RestoreUserData(40, server);

        Assert.Equal((40, 3), (VariableSystem.diamond, VariableSystem.heart));
        Assert.Equal(40, Prefs.GetInt(PrefKeys.Diamond));
        Assert.Equal(server, Prefs.GetString(DataCache.Achievement_data_key));
        Assert.Equal((8, 70, 1), Group(7));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UpdateAchievementDataFromServer));
    }

    /// <summary>
    /// A server text is applied only if splitting it at commas gives at least six pieces. The comma
    /// at the end adds an empty piece, so five records pass with it and fail without it.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("1-4-9-1,", 0)]
    [InlineData("1-4-9-1,2-4-9-1,3-4-9-1,4-4-9-1,5-4-9-1", 0)]   // five pieces
    [InlineData("1-4-9-1,2-4-9-1,3-4-9-1,4-4-9-1,5-4-9-1,", 5)]   // six pieces: the five groups it has
    [InlineData("1-4-9-1,2-4-9-1,3-4-9-1,4-4-9-1,5-4-9-1,6-4-9-1,7-4-9-1,", 7)]
    public void Restore_overwrites_only_the_groups_a_long_enough_text_has(string server, int overwritten)
    {
        using var g = WithSave("\"key_update_achievement_data_from_server\": 0", "");
        DataCache.GetAchievementCacheData();
        // Level 2 and value 3 match neither fresh records nor the server's, so a group that was
        // reset by mistake cannot pass as one left alone.
        foreach (var r in DataCache.dataAchievementCache!) (r.Level, r.Value) = (2, 3);

        DataCache.RestoreUserData(8, server);

        for (int k = 1; k <= 22; k++)
            Assert.Equal(k <= overwritten ? (4, 9, 1) : (2, 3, 0), Group(k));
        // The marker becomes 1 even when the text was too short to use, which allows achievement
        // uploads again.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UpdateAchievementDataFromServer));
    }

    [Fact]
    public void Calls_before_a_read_or_out_of_range_do_not_fail()
    {
        // Mission 3 has stored progress; it would be lost if the first update worked on fresh
        // records instead of reading the save.
        using var g = WithSave("", $"\"Mission_data_key\": \"{MissionText("3-900-2-1")}\"");
        DataCache.UpdateMissionScore(100, 1, 5, 1);   // reads the stored progress first
        DataCache.UpdateMissionScore(100, 1, 0, 1);
        DataCache.UpdateMissionScore(100, 1, 101, 1);
        DataCache.SaveMissionDataCache(false);
        Assert.Equal(MissionText("3-900-2-1", "5-100-1-1"), Prefs.GetString(DataCache.Mission_data_key));
        Assert.True(Log.Contains("no mission 101"));

        // Groups run from 1 to 22, so 23 and 0 change nothing, and the valid call after them still
        // works without an earlier read.
        DataCache.AddAchievementCache(23, 1, 1);
        DataCache.ReplaceAchievementCache(0, 1, 1);
        DataCache.AddAchievementCache(2, 6, 0);
        DataCache.SaveAchievementCache(false);
        // The leading comma limits the replacement to group 2; without it group 12 and group 22
        // would match too.
        Assert.Equal(FreshAchievementText.Replace(",2-1-0-0,", ",2-1-6-0,"), Prefs.GetString(DataCache.Achievement_data_key));
        Assert.True(Log.Contains("no achievement group 23"));

        // Mission 101 is not taken as a position, yet the entry is still created and stored at
        // mission 1.
        DataCache.SetMeCurrentMission(101);
        Assert.Equal("Me-User-1", Prefs.GetString(DataCache.Current_mission_data_key));
        // A negative count of diamonds from the server is raised to 0.
        DataCache.RestoreUserData(-5, "");
        Assert.Equal(0, VariableSystem.diamond);
    }
}
