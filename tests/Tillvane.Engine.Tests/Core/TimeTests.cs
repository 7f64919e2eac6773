/*
 * Checks the engine's clock by stepping a headless host a known number of frames, each a sixtieth
 * of a second unscaled, and comparing the elapsed time or the frame in which a callback ran.
 */
using System.Collections;

namespace Tillvane.Engine.Tests;

public class TimeTests
{
    private sealed class Mover : Behaviour
    {
        public float Travelled;
        /// <summary>
        /// At scale 1 a frame adds 60 × 1/60 = 1, so 60 frames travel 60; at scale 0.5 they travel
        /// 30.
        /// </summary>
        protected internal override void Update() => Travelled += 60f * Time.DeltaTime;
    }

    [Fact]
    public void FrameCount_counts_frames_from_zero_at_boot()
    {
        using var host = TestEngine.Start();
        Assert.Equal(0, Time.FrameCount);
        host.Step(5);
        Assert.Equal(5, Time.FrameCount);
    }

    /// <summary>
    /// A negative scale acts like zero: time stands still and does not run backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(0.5f, 30f)]
    [InlineData(2f, 120f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void Scaled_time_follows_TimeScale_and_unscaled_time_does_not(float scale, float expected)
    {
        Mover mover = null!;
        using var host = TestEngine.Start(_ => mover = new GameObject("Tractor").AddComponent<Mover>());
        Time.TimeScale = scale;

        host.Step(60);

        Assert.Equal(expected, mover.Travelled, 0.01f);
        Assert.Equal(expected / 60f, Time.TimeSinceStart, 0.001f);
        Assert.Equal(1f, Time.UnscaledTime, 0.001f);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 0.0001f);
    }

    [Fact]
    public void A_paused_game_holds_Wait_Seconds_but_not_Wait_SecondsRealtime()
    {
        int scaledDone = -1, realtimeDone = -1;
        using var host = TestEngine.Start();
        var owner = Routine.On("Clock");
        owner.StartCoroutine(Once(Wait.Seconds(0.5f), () => scaledDone = Time.FrameCount));
        owner.StartCoroutine(Once(Wait.SecondsRealtime(0.5f), () => realtimeDone = Time.FrameCount));
        // Set before the first step, so no scaled time passes for either wait.
        Time.TimeScale = 0f;

        host.Step(60);
        Assert.Equal(-1, scaledDone);
        // Half a second is 30 frames; one more is tolerated.
        Assert.InRange(realtimeDone, 30, 31);

        Time.TimeScale = 1f;
        host.Step(40);
        // The 60 paused frames count for nothing, so 30 scaled frames end at frame 90 or 91.
        Assert.InRange(scaledDone, 90, 91);
    }

    [Fact]
    public void Invoke_runs_after_scaled_seconds()
    {
        int firedAt = -1;
        using var host = TestEngine.Start();
        Routine.On("Timer").Invoke(() => firedAt = Time.FrameCount, 0.25f);

        host.Step(30);

        // A quarter of a second is 15 frames, again with one to spare.
        Assert.InRange(firedAt, 15, 16);
    }

    private static IEnumerator Once(Wait wait, Action then)
    {
        yield return wait;
        then();
    }
}
