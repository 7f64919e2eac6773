using Tillvane.Engine;

namespace Tillvane.Game.Profile;

/// <summary>
/// What the progress cache needs from the social login and the score server. Offline nobody is
/// logged in and uploads are only collected; the online client takes these seams over.
/// </summary>
public static class DataCacheOnline
{
    /// <summary>The loaded Facebook user's id; empty until a user has been loaded.</summary>
    public static string UserId = "";
    public static bool IsLoggedIn;

    /// <summary>Mission uploads started in this run, in order.</summary>
    public static readonly List<MissionUpload> MissionUploads = new();
    /// <summary>Diamond and achievement uploads started in this run, in order.</summary>
    public static readonly List<ProfileUpload> ProfileUploads = new();

    public static void PostMeInfoMissionUpdate(string fbId, string missionData)
    {
        MissionUploads.Add(new MissionUpload(fbId, missionData));
        Log.Info($"mission upload for '{fbId}': {missionData}");
    }

    public static void PostMeInfoUpdate(string fbId, string diamond, string achievement)
    {
        ProfileUploads.Add(new ProfileUpload(fbId, diamond, achievement));
        Log.Info($"profile upload for '{fbId}': {diamond} diamonds");
    }

    internal static void Reset()
    {
        UserId = "";
        IsLoggedIn = false;
        MissionUploads.Clear();
        ProfileUploads.Clear();
    }
}

/// <summary>A mission upload collected for the score server (a class: a list of value tuples is compiled afresh in every process).</summary>
public sealed record MissionUpload(string FbId, string MissionData);

/// <summary>A diamond and achievement upload collected for the score server.</summary>
public sealed record ProfileUpload(string FbId, string Diamond, string Achievement);
