using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Services;

namespace Tillvane.Game.Profile;

/// <summary>
/// The player's progress: mission scores and stars, the positions on the mission map and the
/// achievement groups, each list kept in memory and stored as one text (see <see cref="DataCacheText"/>).
/// Mission m is always element m-1 and group g element g-1.
/// </summary>
public static class DataCache
{
    public static readonly string FB_ID = PrefKeys.FbId;
    public static readonly string FB_USER = PrefKeys.FbUser;
    public static readonly string Achievement_data_key = PrefKeys.AchievementData;
    public static readonly string Mission_data_key = PrefKeys.MissionData;
    public static readonly string Current_mission_data_key = PrefKeys.CurrentMissionData;

    /// <summary>100 records, element i for mission i+1; null until first read.</summary>
    public static MissionDataSave[]? dataMissionCache;
    /// <summary>22 records, element i for group i+1; null until first read.</summary>
    public static AchievementCache[]? dataAchievementCache;
    /// <summary>One entry per stored position, the player's own with the id "Me"; null until first read.</summary>
    public static CurrentMission[]? dataCurrentMissionCache;

    public const string AchievementUploadRefused = "----------KHONG CHO UP ACHIEVEMENT VA DIAMOND LEN SERVER------------- ";

    // ---------------- mission progress ----------------

    /// <summary>Rebuilds the mission records from the store (a missing text is created fresh first).</summary>
    public static void GetMissionDataCache()
    {
        dataMissionCache = null;
        if (!Prefs.HasKey(Mission_data_key))
            Prefs.SetString(Mission_data_key, DataCacheText.FormatMissions(DataCacheText.FreshMissions()));
        dataMissionCache = DataCacheText.ParseMissions(StoredValues.String(Mission_data_key, ""), Mission_data_key);
    }

    /// <summary>Merges a result into a mission: more stars and more money are kept separately; Open is set as given. Memory only.</summary>
    public static void UpdateMissionScore(long score, int star, int mission, int open)
    {
        if (!InRange(mission, DataCacheText.MissionCount, "mission")) return;
        var r = Missions()[mission - 1];
        if (star > r.Star) r.Star = star;
        if (score > r.Score) r.Score = score;
        r.Open = open;
    }

    /// <summary>Stores the mission text; with <paramref name="submitToServer"/> also uploads the open missions.</summary>
    public static void SaveMissionDataCache(bool submitToServer)
    {
        var records = Missions();
        Prefs.SetString(Mission_data_key, DataCacheText.FormatMissions(records));
        if (submitToServer)
            DataCacheOnline.PostMeInfoMissionUpdate(DataCacheOnline.UserId, DataCacheText.FormatMissionUpload(records));
    }

    /// <summary>The upload text of the loaded missions: open ones only, no trailing comma.</summary>
    public static string MissionUploadText() => DataCacheText.FormatMissionUpload(Missions());

    // ---------------- map positions ----------------

    /// <summary>Rebuilds the map positions from the store ("Me-User-1" when missing).</summary>
    public static void GetCurrentMission()
    {
        dataCurrentMissionCache = null;
        if (!Prefs.HasKey(Current_mission_data_key))
            Prefs.SetString(Current_mission_data_key, DataCacheText.FreshPositions);
        var list = DataCacheText.ParsePositions(StoredValues.String(Current_mission_data_key, ""), Current_mission_data_key);
        if (!list.Any(IsOwn))
        {
            // Without its own entry the player could never advance, so no further mission would open.
            var own = DataCacheText.FreshOwnPosition();
            if (dataMissionCache != null)
                own.Mission = Math.Max(1, dataMissionCache.LastOrDefault(r => r.Open == 1)?.Mission ?? 1).ToString(CultureInfo.InvariantCulture);
            list.Insert(0, own);
            Log.Error($"stored value of '{Current_mission_data_key}' has no entry for the player; placing them at mission {own.Mission}");
        }
        foreach (var e in list)
        {
            if (int.TryParse(e.Mission, NumberStyles.Integer, CultureInfo.InvariantCulture, out var at) && at >= 1 && at <= DataCacheText.MissionCount) continue;
            // An own position past the last mission would never move again: it goes back to the last mission open.
            int kept = IsOwn(e) ? LastOpenMission() : Math.Clamp(DataCacheText.IsInt(e.Mission) ? at : 1, 1, DataCacheText.MissionCount);
            Log.Error($"stored value of '{Current_mission_data_key}' places '{e.FB_id}' at mission {e.Mission}, outside 1–{DataCacheText.MissionCount}; using {kept}");
            e.Mission = kept.ToString(CultureInfo.InvariantCulture);
        }
        dataCurrentMissionCache = list.ToArray();
    }

    /// <summary>Stores <paramref name="data"/> as the positions text, or, when empty, the text built from the list.</summary>
    public static void SaveCurrentMission(string data)
    {
        if (!string.IsNullOrEmpty(data))
        {
            Prefs.SetString(Current_mission_data_key, data);
            return;
        }
        Prefs.SetString(Current_mission_data_key, DataCacheText.FormatPositions(Positions()));
    }

    /// <summary>Moves the player's own position up to <paramref name="mission"/> (never down) and opens it; always rewrites the positions.</summary>
    public static void SetMeCurrentMission(int mission)
    {
        if (InRange(mission, DataCacheText.MissionCount, "mission"))
        {
            foreach (var e in Positions().Where(IsOwn))
            {
                // An unreadable position counts as behind.
                bool behind = !int.TryParse(e.Mission, NumberStyles.Integer, CultureInfo.InvariantCulture, out var at) || at < mission;
                if (!behind) continue;
                e.Mission = mission.ToString(CultureInfo.InvariantCulture);
                UpdateMissionScore(0, 0, mission, 1);
            }
        }
        SaveCurrentMission("");
    }

    // ---------------- achievements ----------------

    /// <summary>Rebuilds the 22 achievement records from the store (a missing text is created fresh first).</summary>
    public static void GetAchievementCacheData()
    {
        dataAchievementCache = null;
        if (!Prefs.HasKey(Achievement_data_key))
            Prefs.SetString(Achievement_data_key, DataCacheText.FormatAchievements(DataCacheText.FreshAchievements()));
        dataAchievementCache = DataCacheText.ParseAchievements(StoredValues.String(Achievement_data_key, ""), Achievement_data_key);
    }

    public static void AddAchievementCache(int groupLevel, int addValue, int addLevel)
    {
        if (!InRange(groupLevel, DataCacheText.GroupCount, "achievement group")) return;
        var r = Achievements()[groupLevel - 1];
        r.Level = Saturate((long)r.Level + addLevel);
        r.Value = Saturate((long)r.Value + addValue);
    }

    /// <summary>Sets the group's value, and its level unless <paramref name="level"/> is -1.</summary>
    public static void ReplaceAchievementCache(int groupLevel, int value, int level)
    {
        if (!InRange(groupLevel, DataCacheText.GroupCount, "achievement group")) return;
        var r = Achievements()[groupLevel - 1];
        r.Value = value;
        if (level != -1) r.Level = level;
    }

    /// <summary>
    /// Stores the achievement text (only once it has been read); with <paramref name="sendServer"/> and a
    /// logged-in player also uploads diamonds and achievements, unless a download from the server is pending.
    /// </summary>
    public static void SaveAchievementCache(bool sendServer)
    {
        var records = dataAchievementCache;
        if (records == null) return;
        var text = DataCacheText.FormatAchievements(records);
        Prefs.SetString(Achievement_data_key, text);
        if (!DataCacheOnline.IsLoggedIn || !sendServer) return;
        bool allowed = !Prefs.HasKey(PrefKeys.UpdateAchievementDataFromServer)
            || StoredValues.Int(PrefKeys.UpdateAchievementDataFromServer, 1) == 1;
        if (allowed)
            DataCacheOnline.PostMeInfoUpdate(DataCacheOnline.UserId, VariableSystem.diamond.ToString(CultureInfo.InvariantCulture), text);
        else
            Log.Info(AchievementUploadRefused + StoredValues.Int(PrefKeys.UpdateMissionDataFromServer, 1));
    }

    // ---------------- whole profile ----------------

    /// <summary>Logout: forgets the player's progress, Facebook id and diamonds; the name, lives and the achievement flag stay stored.</summary>
    public static void DeleteUserData()
    {
        foreach (var key in new[] { FB_ID, Mission_data_key, Current_mission_data_key, Achievement_data_key, PrefKeys.Diamond, PrefKeys.UpdateMissionDataFromServer })
            Prefs.DeleteKey(key);
        VariableSystem.diamond = 8;
        VariableSystem.heart = 5;
        VariableSystem.isNeedUpdateValueDiamond = true;
        // Fresh lists in memory too, so that no save before the next read can write the old player's progress back.
        if (dataMissionCache != null) dataMissionCache = DataCacheText.FreshMissions();
        if (dataCurrentMissionCache != null) dataCurrentMissionCache = new[] { DataCacheText.FreshOwnPosition() };
        if (dataAchievementCache != null) dataAchievementCache = DataCacheText.FreshAchievements();
    }

    /// <summary>
    /// Takes the diamonds and achievements downloaded from the server (an achievement text of 5 pieces
    /// or fewer leaves the achievements) and allows achievement uploads again.
    /// </summary>
    public static void RestoreUserData(int diamond, string achievement)
    {
        if (diamond < 0)
        {
            Log.Error($"the server sent {diamond} diamonds; keeping 0");
            diamond = 0;
        }
        VariableSystem.diamond = diamond;
        VariableSystem.isNeedUpdateValueDiamond = true;
        Prefs.SetInt(PrefKeys.Diamond, diamond);
        VariableSystem.heart = StoredValues.Int(PrefKeys.Heart, 5, 0, VariableSystem.MaxHeart);
        achievement ??= "";
        if (achievement.Split(',').Length > 5)
        {
            DataCacheText.Overwrite(Achievements(), achievement, out var bad);
            if (bad.Count > 0) Log.Error($"achievements from the server have unreadable groups ({string.Join(", ", bad)}); those are kept");
            DataCacheText.KeepNotifyFlags(Achievements(), "the server's achievements");
            SaveAchievementCache(false);
            GetAchievementCacheData();
        }
        Prefs.SetInt(PrefKeys.UpdateAchievementDataFromServer, 1);
    }

    // ---------------- run state ----------------

    /// <summary>A new engine run starts with nothing read, and the audio service's going stores the achievements once.</summary>
    internal static void ResetStatics()
    {
        dataMissionCache = null;
        dataAchievementCache = null;
        dataCurrentMissionCache = null;
        DataCacheOnline.Reset();
        SaveHooks.ServiceDestroyed -= OnServiceDestroyed;
        SaveHooks.ServiceDestroyed += OnServiceDestroyed;
    }

    private static void OnServiceDestroyed() => SaveAchievementCache(false);

    // A list used before its first read is read from the store rather than failing.
    private static MissionDataSave[] Missions()
    {
        if (dataMissionCache == null) GetMissionDataCache();
        return dataMissionCache!;
    }

    private static CurrentMission[] Positions()
    {
        if (dataCurrentMissionCache == null) GetCurrentMission();
        return dataCurrentMissionCache!;
    }

    private static AchievementCache[] Achievements()
    {
        if (dataAchievementCache == null) GetAchievementCacheData();
        return dataAchievementCache!;
    }

    private static bool IsOwn(CurrentMission e) => e.FB_id == DataCacheText.OwnId;

    /// <summary>The highest open mission (at least 1).</summary>
    private static int LastOpenMission() => Math.Max(1, Missions().LastOrDefault(r => r.Open == 1)?.Mission ?? 1);

    private static bool InRange(int n, int max, string what)
    {
        if (n >= 1 && n <= max) return true;
        Log.Error($"no {what} {n} in the progress cache (1..{max}); ignored");
        return false;
    }

    private static int Saturate(long n) => (int)Math.Clamp(n, int.MinValue, int.MaxValue);
}
