/*
 * Checks that numbers which parse but lie outside their range are pulled back when a save is
 * loaded, and that each correction is logged under its key. A single theory runs all the cases: it
 * builds a save with one bad value, boots the game, reads the caches and sums up the resulting
 * state in a short phrase to compare with the expected one. Some phrases also include a follow-up
 * action, such as a reward or a won mission, to show that play goes on from the corrected value.
 */
using System.Text.Json.Nodes;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Profile;

/// <summary>Values read from a hand-edited or damaged save are brought within their ranges, each with a log line.</summary>
public class SavedRangeTests
{
    /// <summary>
    /// The text is made by the game's own formatter, so its shape is valid and only the chosen
    /// number is out of range. That keeps these cases apart from damaged records.
    /// </summary>
    private static string Missions(int mission, int star, int open)
    {
        var records = DataCacheText.FreshMissions();
        records[mission - 1].Star = star;
        records[mission - 1].Open = open;
        return DataCacheText.FormatMissions(records);
    }

    private static string Notify(int group, int notify)
    {
        var records = DataCacheText.FreshAchievements();
        records[group - 1].Notify = notify;
        return DataCacheText.FormatAchievements(records);
    }

    /// <summary>
    /// A friend's mission 250 is cut to 100, but the player's 600 goes back to 1, where only
    /// mission 1 is open.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // what, key, stored value (a JSON value), what the game then has
        { "lives above 5", PrefKeys.Heart, "9", "lives 5" },
        { "lives below 0", PrefKeys.Heart, "-3", "lives 0" },
        { "negative diamonds", PrefKeys.Diamond, "-50", "diamonds 0, a reward of 2 makes 2" },
        { "six stars", PrefKeys.MissionData, Quote(Missions(11, 6, 1)), "mission 11: 3 stars, open 1" },
        { "open flag 7", PrefKeys.MissionData, Quote(Missions(2, 0, 7)), "mission 2: 0 stars, open 1" },
        { "current mission 600", PrefKeys.CurrentMissionData, Quote("Me-User-600"), "at mission 1, winning it opens mission 2" },
        { "current mission 0", PrefKeys.CurrentMissionData, Quote("Me-User-0,friend-Lan-250"), "at mission 1, winning it opens mission 2; friend at 100" },
        { "notify flag 5", PrefKeys.AchievementData, Quote(Notify(3, 5)), "group 3 notify 1" },
        { "lives clock before 1970", PrefKeys.TimeAddHeart, Quote("-99999999999"), "clock 0" },
        { "lives clock far ahead", PrefKeys.TimeAddHeart, Quote("99999999999"), "clock now + 600" },
    };

    /// <summary>
    /// Yields a JSON string with its quotes and escapes, ready to be placed in the save.
    /// </summary>
    private static string Quote(string s) => JsonValue.Create(s)!.ToJsonString();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_outside_its_range_is_brought_within_and_logged(string what, string key, string stored, string expected)
    {
        // A leading quote marks a text; anything else is a number. The value goes into the
        // matching section, because in the other one it would count as the wrong kind.
        bool text = stored.StartsWith('"');
        var save = "{\"format\":\"tillvane-prefs\",\"version\":1,\"ints\":{" + (text ? "" : $"\"{key}\":{stored}")
            + "},\"strings\":{" + (text ? $"\"{key}\":{stored}" : "") + "}}";
        using var g = new GameFixture(dataDir: GameFixture.DataDirWithSave(save));
        g.Host.Step(2);
        DataCache.GetMissionDataCache();
        DataCache.GetCurrentMission();
        DataCache.GetAchievementCacheData();

        // Only the arm for the tested key runs, and some arms change state. The word "open" in the
        // case name selects mission 2; the star case looks at mission 11. The last arm serves the
        // lives clock, where a moment too far ahead becomes now plus the longest wait.
        string actual = key switch
        {
            PrefKeys.Heart => $"lives {VariableSystem.heart}",
            PrefKeys.Diamond => Rewarded(),
            PrefKeys.MissionData => MissionRecord(what.Contains("open") ? 2 : 11),
            PrefKeys.CurrentMissionData => Position(),
            PrefKeys.AchievementData => $"group 3 notify {DataCache.dataAchievementCache![2].Notify}",
            _ => AudioControl.time_add_heart == 0 ? "clock 0"
                : AudioControl.time_add_heart == DString.GetTimeNow() + AudioControl.max_time_receive_heat ? "clock now + 600"
                : $"clock {AudioControl.time_add_heart}",
        };
        Assert.Equal(expected, actual);
        // Key and reason must stand in the same log line, so a message about another value does
        // not count.
        Assert.Contains(Log.Recent, l => l.Contains($"'{key}'") && l.Contains("outside"));
    }

    private static string Rewarded()
    {
        // Kept before the reward is added, since a stored -50 that was hidden but not corrected
        // would make -48 here and not 2.
        int before = VariableSystem.diamond;
        VariableSystem.AddDiamond(2);
        return $"diamonds {before}, a reward of 2 makes {VariableSystem.diamond}";
    }

    private static string MissionRecord(int m) =>
        $"mission {m}: {DataCache.dataMissionCache![m - 1].Star} stars, open {DataCache.dataMissionCache[m - 1].Open}";

    private static string Position()
    {
        // Single fails if the player's entry is missing or there twice.
        var own = DataCache.dataCurrentMissionCache!.Single(e => e.FB_id == DataCacheText.OwnId);
        string at = own.Mission;
        // Stands for winning mission 1. The old position had to be copied first, because this call
        // moves the player.
        DataCache.SetMeCurrentMission(2);
        string result = $"at mission {at}, winning it opens mission {(DataCache.dataMissionCache![1].Open == 1 ? 2 : 1)}";
        var friend = DataCache.dataCurrentMissionCache!.FirstOrDefault(e => e.FB_id == "friend");
        return friend == null ? result : result + $"; friend at {friend.Mission}";
    }
}
