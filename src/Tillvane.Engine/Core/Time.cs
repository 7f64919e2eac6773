/*
 * Keeps scaled and unscaled time in shared static fields, which Advance moves on by one frame per
 * call and Reset returns to their starting values.
 */
namespace Tillvane.Engine;

/// <summary>The engine's one clock. Scaled time stops at time scale 0; unscaled time does not.</summary>
public static class Time
{
    internal static float deltaTime, unscaledDeltaTime, time, unscaledTime;
    internal static float timeScale = 1f;
    internal static int frameCount;

    public static float DeltaTime => deltaTime;
    public static float UnscaledDeltaTime => unscaledDeltaTime;
    public static float TimeSinceStart => time;
    public static float UnscaledTime => unscaledTime;
    public static int FrameCount => frameCount;

    public static float TimeScale
    {
        get => timeScale;
        // A negative scale is stored as 0, so scaled time can stop but not run backwards.
        set => timeScale = MathF.Max(0f, value);
    }

    internal static void Reset() { deltaTime = unscaledDeltaTime = time = unscaledTime = 0f; timeScale = 1f; frameCount = 0; }

    internal static void Advance(float dt)
    {
        unscaledDeltaTime = dt;
        // Uses the scale set at this moment for the whole step: 0.02 at scale 0.5 adds 0.01 to
        // time.
        deltaTime = dt * timeScale;
        unscaledTime += dt;
        time += deltaTime;
        frameCount++;
    }
}
