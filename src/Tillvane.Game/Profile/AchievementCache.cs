namespace Tillvane.Game.Profile;

/// <summary>One achievement group's progress: its level, its counter, and whether a reward waits.</summary>
public sealed class AchievementCache
{
    public int Group;
    public int Level;
    public int Value;
    /// <summary>1 = the current level's goal is reached and its reward waits to be collected.</summary>
    public int Notify;

    public AchievementCache() { }

    public AchievementCache(int group, int level, int value, int notify)
    {
        Group = group;
        Level = level;
        Value = value;
        Notify = notify;
    }

    public override string ToString() => DataCacheText.AchievementEntry(this);
}
