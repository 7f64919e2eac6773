namespace Tillvane.Game.MissionPlay;

/// <summary>One queued warning of the ticker; a smaller <see cref="type"/> is more urgent.</summary>
public class WarningTextClass
{
    public string text;
    public int type;

    public WarningTextClass(string text, int type)
    {
        this.text = text;
        this.type = type;
    }
}
