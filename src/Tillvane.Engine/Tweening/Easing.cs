/*
 * Turns a tween leg's linear progress into the factor its pose callback interpolates with.
 * TweenHandle calls this on each step, passing 1 - t on a backward ping-pong leg, so the curve is
 * retraced in reverse. No state is kept, and back curves return values outside 0..1 that carry a
 * pose past its endpoints.
 */
namespace Tillvane.Engine;

/// <summary>The usual easing curves, from 0 at t = 0 to 1 at t = 1 (back curves overshoot in between).</summary>
public static class Easing
{
    /// <summary>
    /// Sets the overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack mirrors it.
    /// </summary>
    private const float Back = 1.70158f;
    /// <summary>
    /// Larger because each half of InOutBack is halved; the dip stays about 0.1.
    /// </summary>
    private const float BackInOut = Back * 1.525f;

    /// <summary>The eased progress for <paramref name="t"/>, clamped to 0..1 first.</summary>
    public static float Evaluate(Ease e, float t)
    {
        // The ends are pinned so a finished tween lands exactly on its target whatever the curve's rounding.
        if (!(t > 0f)) return 0f;
        // NaN has already returned 0, so t is now strictly inside 0..1 and the circular curves
        // never take a negative root.
        if (t >= 1f) return 1f;
        switch (e)
        {
            case Ease.InBack: return (Back + 1f) * t * t * t - Back * t * t;
            case Ease.OutBack: { float u = t - 1f; return 1f + (Back + 1f) * u * u * u + Back * u * u; }
            case Ease.InOutBack:
                {
                    float u = 2f * t;
                    if (t < 0.5f) return u * u * ((BackInOut + 1f) * u - BackInOut) / 2f;
                    // Shifts u to -1..0 for the second half; at t = 0.5 this gives (-1 + 2) / 2 =
                    // 0.5, meeting the first half.
                    u -= 2f;
                    return (u * u * ((BackInOut + 1f) * u + BackInOut) + 2f) / 2f;
                }
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = 1f - t; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8f * t * t * t * t; float u = -2f * t + 2f; return 1f - u * u * u * u / 2f; }
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(1f - u * u); }
            case Ease.InOutCirc:
                {
                    if (t < 0.5f) { float u = 2f * t; return (1f - MathF.Sqrt(1f - u * u)) / 2f; }
                    float v = -2f * t + 2f;
                    return (MathF.Sqrt(1f - v * v) + 1f) / 2f;
                }
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4f * t * t * t; float u = -2f * t + 2f; return 1f - u * u * u / 2f; }
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: { float u = 1f - t; return 1f - u * u; }
            case Ease.InOutQuad: { if (t < 0.5f) return 2f * t * t; float u = -2f * t + 2f; return 1f - u * u / 2f; }
            // Linear and undefined enum values land here.
            default: return t;
        }
    }
}
