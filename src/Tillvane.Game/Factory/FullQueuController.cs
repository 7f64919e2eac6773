using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>A short note on a machine or a position (full queue, missing materials, level, locked); it rises, fades and goes.</summary>
public sealed class FullQueuController : Behaviour
{
    public const float Seconds = 1.6f;
    public Label? label;
    private float t;
    private Vector2 from;

    public string Text => label?.Text ?? "";

    protected override void Start() => from = GameObject.LocalPosition;

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        float k = Math.Min(1f, t / Seconds);
        GameObject.LocalPosition = from + new Vector2(0, 0.5f * Easing.Evaluate(Ease.OutQuad, Math.Min(1f, k * 2f)));
        GameObject.Alpha = k < 0.7f ? 1f : 1f - (k - 0.7f) / 0.3f;
        if (t >= Seconds) GameObject.Destroy(GameObject);
    }
}
