using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// What the result tells the score server beyond the progress upload: the player's new current
/// mission. Offline nothing is sent and the calls are only recorded; the online client takes this over.
/// </summary>
public static class ResultUploads
{
    /// <summary>Current-mission reports made in this run, in order.</summary>
    public static readonly List<int> CurrentMissionPosts = new();

    public static void PostMeCurrentMission(int mission)
    {
        CurrentMissionPosts.Add(mission);
        Log.Info($"current mission report: {mission}");
    }

    internal static void Reset() => CurrentMissionPosts.Clear();
}
