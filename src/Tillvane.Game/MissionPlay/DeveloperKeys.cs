namespace Tillvane.Game.MissionPlay;

/// <summary>The mission's test keys (T asks to end the mission, D shows the result) work only in a developer start.</summary>
public static class DeveloperKeys
{
    public static bool Enabled => TillvaneGame.Launch.Mission != null;
}
