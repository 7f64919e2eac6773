using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>The "-1" diamond that rises and fades after a speed-up or an unlock; its end calls its owner back.</summary>
public sealed class DiamondController : Behaviour
{
    public const float Seconds = 0.9f;
    public Action? onEnd;
    private float t;
    private Vector2 from;

    protected override void Start()
    {
        from = GameObject.LocalPosition;
        FactorySignals.PlaySound(ClipNames.KimCuongRoiXuong);
    }

    protected override void Update()
    {
        t += Time.DeltaTime;
        float k = Math.Min(1f, t / Seconds);
        GameObject.LocalPosition = from + new Vector2(0, 0.6f * Easing.Evaluate(Ease.OutQuad, k));
        GameObject.Alpha = k < 0.6f ? 1f : 1f - (k - 0.6f) / 0.4f;
        if (t < Seconds) return;
        var end = onEnd;
        onEnd = null;
        end?.Invoke();
        GameObject.Destroy(GameObject);
    }
}
