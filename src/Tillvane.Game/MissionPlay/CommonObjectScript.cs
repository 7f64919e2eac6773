using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>The running mission's controller (its shared flags live here for every scene).</summary>
public partial class CommonObjectScript : Behaviour
{
    /// <summary>The player has left the farm during this mission.</summary>
    public static bool isLeavedFarm;
}
