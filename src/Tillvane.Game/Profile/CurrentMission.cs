namespace Tillvane.Game.Profile;

/// <summary>A position on the mission map: the mission a friend, or the player ("Me"), has reached.</summary>
public sealed class CurrentMission
{
    public string FB_id { get; set; }
    public string Name { get; set; }
    /// <summary>The highest mission reached, in decimal.</summary>
    public string Mission { get; set; }

    public CurrentMission() : this("", "", "") { }

    public CurrentMission(string id, string name, string mission)
    {
        FB_id = id;
        Name = name;
        Mission = mission;
    }

    public override string ToString() => DataCacheText.PositionEntry(this);
}
