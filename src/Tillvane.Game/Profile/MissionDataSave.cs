namespace Tillvane.Game.Profile;

/// <summary>One mission's progress on the map: best score and stars, and whether it can be played.</summary>
public sealed class MissionDataSave
{
    public int Mission;
    public long Score;
    public int Star;
    /// <summary>1 = playable, 0 = locked.</summary>
    public int Open;

    public MissionDataSave() { }

    public MissionDataSave(int mission, long score, int star, int open)
    {
        Mission = mission;
        Score = score;
        Star = star;
        Open = open;
    }

    public override string ToString() => DataCacheText.MissionEntry(this);
}
