using System.Globalization;
using System.Text;
using Tillvane.Engine;

namespace Tillvane.Game.Profile;

/// <summary>
/// The text forms of the progress cache, the same ones the score server exchanges:
/// missions "m-score-star-open," for all 100 missions; the upload of open missions joined by ","
/// with no trailing comma; map positions "id-name-mission" joined by ","; achievements
/// "group-level-value-notify," for all 22 groups. Reading never throws: a damaged record reads as
/// fresh (or, for a position, is dropped) and is logged.
/// </summary>
public static class DataCacheText
{
    public const int MissionCount = 100;
    public const int GroupCount = 22;
    public const string OwnId = "Me";
    public const string FreshPositions = "Me-User-1";
    public const int MaxStars = 3;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static MissionDataSave FreshMission(int mission) => new(mission, 0, 0, mission == 1 ? 1 : 0);
    public static AchievementCache FreshAchievement(int group) => new(group, 1, 0, 0);
    public static CurrentMission FreshOwnPosition() => new(OwnId, "User", "1");

    public static MissionDataSave[] FreshMissions()
    {
        var all = new MissionDataSave[MissionCount];
        for (int i = 0; i < all.Length; i++) all[i] = FreshMission(i + 1);
        return all;
    }

    public static AchievementCache[] FreshAchievements()
    {
        var all = new AchievementCache[GroupCount];
        for (int i = 0; i < all.Length; i++) all[i] = FreshAchievement(i + 1);
        return all;
    }

    // ---------------- writing ----------------

    public static string MissionEntry(MissionDataSave r) =>
        string.Create(Inv, $"{r.Mission}-{r.Score}-{r.Star}-{r.Open}");

    public static string AchievementEntry(AchievementCache r) =>
        string.Create(Inv, $"{r.Group}-{r.Level}-{r.Value}-{r.Notify}");

    /// <summary>The forms have no escape, so separators inside a field become spaces.</summary>
    public static string CleanField(string field) => field.Replace('-', ' ').Replace(',', ' ');

    public static string PositionEntry(CurrentMission e) =>
        CleanField(e.FB_id) + "-" + CleanField(e.Name) + "-" + CleanField(e.Mission);

    /// <summary>Every record, each followed by ",".</summary>
    public static string FormatMissions(IEnumerable<MissionDataSave> records)
    {
        var sb = new StringBuilder();
        foreach (var r in records) sb.Append(MissionEntry(r)).Append(',');
        return sb.ToString();
    }

    /// <summary>Only the open missions, joined by "," with no trailing comma.</summary>
    public static string FormatMissionUpload(IEnumerable<MissionDataSave> records) =>
        string.Join(",", records.Where(r => r.Open == 1).Select(MissionEntry));

    public static string FormatPositions(IEnumerable<CurrentMission> entries) =>
        string.Join(",", entries.Select(PositionEntry));

    /// <summary>Every record, each followed by ",".</summary>
    public static string FormatAchievements(IEnumerable<AchievementCache> records)
    {
        var sb = new StringBuilder();
        foreach (var r in records) sb.Append(AchievementEntry(r)).Append(',');
        return sb.ToString();
    }

    // ---------------- reading ----------------

    /// <summary>100 records by position; a missing or damaged record reads as that mission's fresh one.</summary>
    public static MissionDataSave[] ParseMissions(string text, string key)
    {
        var pieces = text.Split(',');
        var records = new MissionDataSave[MissionCount];
        var bad = new List<int>();
        for (int i = 0; i < MissionCount; i++)
        {
            if (i < pieces.Length && TryMission(pieces[i], out var r))
            {
                // The position says which mission a record is; a stray number would mislead an upload.
                r.Mission = i + 1;
                records[i] = r;
            }
            else
            {
                records[i] = FreshMission(i + 1);
                bad.Add(i + 1);
            }
        }
        if (bad.Count > 0) Log.Error($"stored value of '{key}' is damaged: missions {List(bad)} are unreadable and start fresh");
        var outside = new List<int>();
        foreach (var r in records)
        {
            if (r.Star is >= 0 and <= MaxStars && r.Open is 0 or 1) continue;
            outside.Add(r.Mission);
            r.Star = Math.Clamp(r.Star, 0, MaxStars);
            r.Open = Math.Clamp(r.Open, 0, 1);
        }
        if (outside.Count > 0) Log.Error($"stored value of '{key}' has stars outside 0–{MaxStars} or open flags outside 0–1 for missions {List(outside)}; they are brought within");
        return records;
    }

    /// <summary>22 records by position; a missing or damaged record reads as that group's fresh one.</summary>
    public static AchievementCache[] ParseAchievements(string text, string key)
    {
        var records = FreshAchievements();
        int read = Overwrite(records, text, out var bad);
        for (int g = read + 1; g <= GroupCount; g++) bad.Add(g);
        if (bad.Count > 0) Log.Error($"stored value of '{key}' is damaged: achievement groups {List(bad)} are unreadable and start fresh");
        KeepNotifyFlags(records, $"stored value of '{key}'");
        return records;
    }

    /// <summary>Notify flags outside 0–1 brought within; the groups changed, for the log.</summary>
    public static void KeepNotifyFlags(AchievementCache[] records, string source)
    {
        var outside = new List<int>();
        foreach (var r in records)
        {
            if (r.Notify is 0 or 1) continue;
            outside.Add(r.Group);
            r.Notify = Math.Clamp(r.Notify, 0, 1);
        }
        if (outside.Count > 0) Log.Error($"{source} has notify flags outside 0–1 for achievement groups {List(outside)}; they are brought within");
    }

    /// <summary>
    /// Overwrites the records by position from an achievement text; groups it lacks or cannot read keep
    /// their record. Returns how many pieces the text offered (at most 22); unreadable groups go to <paramref name="bad"/>.
    /// </summary>
    public static int Overwrite(AchievementCache[] records, string text, out List<int> bad)
    {
        bad = new List<int>();
        var pieces = text.Split(',');
        // The piece after the last comma is not a record.
        int offered = Math.Min(records.Length, text.EndsWith(',') ? pieces.Length - 1 : pieces.Length);
        for (int i = 0; i < offered; i++)
        {
            if (TryAchievement(pieces[i], out var r))
            {
                records[i].Group = i + 1;
                records[i].Level = r.Level;
                records[i].Value = r.Value;
                records[i].Notify = r.Notify;
            }
            else bad.Add(i + 1);
        }
        return offered;
    }

    /// <summary>
    /// One entry per piece: id, name and mission. A piece without a mission number is dropped; a name
    /// that was stored with a "-" in it is joined back together.
    /// </summary>
    public static List<CurrentMission> ParsePositions(string text, string key)
    {
        var list = new List<CurrentMission>();
        var bad = new List<string>();
        foreach (var piece in text.Split(','))
        {
            if (piece.Length == 0) continue;
            var parts = piece.Split('-');
            if (parts.Length >= 3 && IsInt(parts[2]))
                list.Add(new CurrentMission(parts[0], parts[1], parts[2]));
            else if (parts.Length > 3 && IsInt(parts[^1]))
                list.Add(new CurrentMission(parts[0], string.Join(" ", parts[1..^1]), parts[^1]));
            else
                bad.Add(piece);
        }
        if (bad.Count > 0) Log.Error($"stored value of '{key}' has unreadable entries ('{string.Join("', '", bad)}'); they are left out");
        return list;
    }

    private static bool TryMission(string piece, out MissionDataSave r)
    {
        r = new MissionDataSave();
        var p = piece.Split('-');
        // Read with the fields' own widths, so whatever the writer wrote reads back.
        return p.Length == 4
            && int.TryParse(p[0], NumberStyles.Integer, Inv, out r.Mission)
            && long.TryParse(p[1], NumberStyles.Integer, Inv, out r.Score)
            && int.TryParse(p[2], NumberStyles.Integer, Inv, out r.Star)
            && int.TryParse(p[3], NumberStyles.Integer, Inv, out r.Open);
    }

    private static bool TryAchievement(string piece, out AchievementCache r)
    {
        r = new AchievementCache();
        var p = piece.Split('-');
        return p.Length == 4
            && int.TryParse(p[0], NumberStyles.Integer, Inv, out r.Group)
            && int.TryParse(p[1], NumberStyles.Integer, Inv, out r.Level)
            && int.TryParse(p[2], NumberStyles.Integer, Inv, out r.Value)
            && int.TryParse(p[3], NumberStyles.Integer, Inv, out r.Notify);
    }

    internal static bool IsInt(string s) => int.TryParse(s, NumberStyles.Integer, Inv, out _);

    private static string List(List<int> numbers) =>
        string.Join(", ", numbers.Take(8)) + (numbers.Count > 8 ? $" and {numbers.Count - 8} more" : "");
}
