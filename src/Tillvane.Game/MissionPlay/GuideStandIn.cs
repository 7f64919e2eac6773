using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Stands in for the scene tutorials until they exist: a mission starts in tutorial mode, and with no
/// tutorial to run the scene ends that mode as soon as it is ready, so the clock starts.
/// </summary>
public sealed class GuideStandIn : Behaviour
{
    protected override void Start()
    {
        if (CommonObjectScript.isGuide) CommonObjectScript.CompleteGuide();
    }
}
