using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>The popup that announces what a mission newly unlocks.</summary>
public class PanelNewItemScript : Behaviour
{
}
