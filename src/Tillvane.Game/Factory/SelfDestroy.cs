using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>Removes its object after a while (holders of finished effects).</summary>
public sealed class SelfDestroy : Behaviour
{
    public float seconds = 1f;
    private float t;

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (t >= seconds) GameObject.Destroy(GameObject);
    }
}
