using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Stands in for the scene tutorials until they exist: a mission starts in tutorial mode, and with no
/// tutorial to run the scene ends that mode as soon as it is ready, so the clock starts.
/// </summary>
public sealed class GuideStandIn : Behaviour
{
    /// <summary>Whether mission <paramref name="mission"/> has a scene tutorial to run; none exists yet.</summary>
    public static bool HasTutorial(int mission) => false;

    protected override void Start()
    {
        if (CommonObjectScript.isGuide) CommonObjectScript.CompleteGuide();
    }
}
