/*
 * Runs on its own clock: each frame places the object below its starting point with an
 * accelerating drop, fades it, and destroys it once the time is up.
 */
using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>The materials of an order falling into the machine.</summary>
public sealed class MaterialFallController : Behaviour
{
    public const float Seconds = 0.8f;
    private float t;
    private Vector2 from;

    protected override void Start() => from = GameObject.LocalPosition;

    protected override void Update()
    {
        t += Time.DeltaTime;
        // Capped at 1 so a long last frame cannot overshoot the drop.
        float k = Math.Min(1f, t / Seconds);
        GameObject.LocalPosition = from - new Vector2(0, 0.7f * Easing.Evaluate(Ease.InQuad, k));
        GameObject.Alpha = 1f - k * k;
        if (t >= Seconds) GameObject.Destroy(GameObject);
    }
}
