using Tillvane.Engine;

namespace Tillvane.Game.Map;

/// <summary>Achievement counting. Until the achievement groups exist, counts are only collected.</summary>
public static class DialogAchievement
{
    /// <summary>(group, value) pairs counted in this run, in order.</summary>
    public static readonly List<(int Group, int Value)> Counted = new();

    public static void AddDataAchievement(int group, int value)
    {
        Counted.Add((group, value));
        Log.Info($"achievement group {group} += {value}");
    }
}
