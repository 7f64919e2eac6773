/*
 * Holds the key strings under which profile values are read, written and deleted in the
 * preferences store; changing a literal leaves values already saved under the old one unread, so
 * readers fall back to their defaults.
 */
namespace Tillvane.Game.Profile;

/// <summary>Every key the game keeps in the preferences store.</summary>
public static class PrefKeys
{
    public const string Language = "language";
    public const string Heart = "heart";
    public const string Diamond = "diamond";
    public const string GuidedLevels = "guidedLevels";
    public const string SoundEnable = "sound_enable";
    public const string MusicEnable = "music_enable";
    public const string TimeAddHeart = "time_add_heart";
    public const string CurrentDay = "current_day";
    public const string CurrentYear = "current_year";
    public const string DailyGiftData = "daily_gift_data";
    public const string SpecialGiftWeekend = "SpecicalGift_Weeken";
    public const string EventFriendPrefix = "EventFriend"; // EventFriend1 … EventFriend5
    public const string TotalFriend = "key_data_total_friend";
    public const string UpdateMissionDataFromServer = "key_update_mission_data_from_server";
    /// <summary>
    /// Missing or 1 permits the upload in SaveAchievementCache; another number blocks it until
    /// RestoreUserData writes 1. DeleteUserData leaves this key stored.
    /// </summary>
    public const string UpdateAchievementDataFromServer = "key_update_achievement_data_from_server";
    public const string MissionData = "Mission_data_key";
    public const string CurrentMissionData = "Current_mission_data_key";
    public const string AchievementData = "Achievement_data_key";
    public const string FbId = "FB_ID";
    public const string FbUser = "FB_USER";

    /// <summary>
    /// Appends n without a range check, so 3 gives "EventFriend3".
    /// </summary>
    public static string EventFriend(int n) => EventFriendPrefix + n;
}
