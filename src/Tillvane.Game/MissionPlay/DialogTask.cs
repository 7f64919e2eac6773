using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>The targets panel: the mission's targets with live progress.</summary>
public class DialogTask : Behaviour
{
    /// <summary>Every target is met.</summary>
    public static bool complete;

    public void Show() { }
    public void HideButton() { }
}
