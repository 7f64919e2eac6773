using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Factory;

/// <summary>The free repair on a broken machine: five seconds, its progress shown, then the machine works again.</summary>
public sealed class RePairController : Behaviour
{
    public float timeRePair = 5f;
    public float timeCount;
    public MachineController? machine;
    public Sprite? bar;

    protected override void Start()
    {
        timeCount = 0f;
        // The Factory button stops blinking: the player is on it.
        FactorySignals.QuietFactoryButton();
    }

    protected override void Update()
    {
        timeCount += Time.DeltaTime;
        if (bar != null) bar.FillAmount = timeCount / timeRePair;
        if (timeCount < timeRePair) return;
        machine?.Repaired();
        GameObject.Destroy(GameObject);
    }
}
