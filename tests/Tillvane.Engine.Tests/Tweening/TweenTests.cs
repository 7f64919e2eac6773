/*
 * Tests tween timing, end values, loops, killing and callbacks by playing real tweens in a
 * headless engine. Each test first creates a host, then starts tweens through the static `Tween`
 * methods and moves time on with `host.Step(n)`; one step is 1/60 s, so 30 steps are half a
 * second. Results are read from the target object, from the returned handle and from
 * `Tween.Count`, which covers the whole engine and so also shows whether finished tweens were
 * removed. Exact comparisons are used for end values, tolerances mostly for values in mid-flight.
 */
using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Starts the engine on a single scene "T" that builds nothing, so the only objects and tweens
    /// are those a test makes itself. The host has to exist before them, and the caller disposes
    /// it.
    /// </summary>
    private static HeadlessHost NewHost() => new(_ => SceneManager.Register("T", _ => { }), "T");

    /// <summary>A widget colour to tween, like a sprite's tint.</summary>
    private sealed class Tint : Behaviour, ITintable
    {
        public Rgba Color { get; set; } = Rgba.White;
    }

    [Fact]
    public void Move_lands_exactly_on_target_after_its_time_and_completes_once()
    {
        using var host = NewHost();
        var go = new GameObject("Box") { LocalPosition = new Vector2(-30f, 10f) };
        // Fractions that floats cannot hold exactly, compared later without tolerance: an end
        // position with even a small rounding error from the easing would fail.
        var target = new Vector2(100.3f, 50.7f);
        int done = 0;
        Vector2 atCompletion = default;
        // Copies the position inside the callback, which proves the final value is written before
        // `OnComplete` runs and not just by the end of the step.
        var t = Tween.Move(go, target, 1f, Ease.OutBack).OnComplete(() => { done++; atCompletion = go.LocalPosition; });

        host.Step(30);
        Assert.NotEqual(target, go.LocalPosition);
        Assert.True(t.IsRunning);
        Assert.True(Tween.IsTweening(go));

        host.Step(30);
        Assert.Equal(target, go.LocalPosition);
        Assert.Equal(1, done);
        Assert.Equal(target, atCompletion);
        Assert.True(t.IsComplete);
        Assert.False(t.IsRunning);

        // Half a second beyond the end: the callback must not fire again and the finished tween
        // must be gone from the engine's count.
        host.Step(30);
        Assert.Equal(1, done);
        Assert.Equal(0, Tween.Count);
        Assert.False(Tween.IsTweening(go));
    }

    [Fact]
    public void Every_kind_lands_exactly_on_its_target()
    {
        using var host = NewHost();
        var go = new GameObject("Panel");
        var tint = go.AddComponent<Tint>();
        // Starts outside the tweened range 3 to 8.25, so the final check can only pass if the
        // setter was called.
        float value = -1f;
        var target = new Rgba(12, 200, 99, 128);
        Tween.Scale(go, new Vector2(1.7f, 0.3f), 0.5f, Ease.InOutQuad);
        // More than a full turn on purpose: the rotation must end at 390 and not be wrapped to 30.
        Tween.Rotate(go, 390f, 0.5f, Ease.OutCirc);
        Tween.Alpha(go, 0.35f, 0.5f, Ease.InExpo);
        Tween.Colour(tint, target, 0.5f, Ease.OutSine);
        Tween.Value(3f, 8.25f, 0.5f, v => value = v, Ease.InOutCubic);

        host.Step(30);
        Assert.Equal(new Vector2(1.7f, 0.3f), go.LocalScale);
        Assert.Equal(390f, go.LocalRotation);
        Assert.Equal(0.35f, go.Alpha);
        Assert.Equal(target, tint.Color);
        Assert.Equal(8.25f, value);
        Assert.Equal(0, Tween.Count);

        // The single-number overload applies to both axes; 0.1 s is exactly 6 steps.
        Tween.Scale(go, 2f, 0.1f);
        host.Step(6);
        Assert.Equal(new Vector2(2f, 2f), go.LocalScale);
    }

    [Fact]
    public void Delay_waits_and_start_values_are_read_when_the_tween_starts()
    {
        using var host = NewHost();
        var go = new GameObject("Box");
        // Two moves chained by a delay: the second picks up where the first ended.
        Tween.Move(go, new Vector2(100f, 0f), 0.5f);
        // Created while the first move is still playing on the same object and property. Because
        // it is delayed it does not replace that move at this point, unlike an undelayed tween of
        // the same kind.
        var second = Tween.Move(go, new Vector2(100f, 200f), 0.5f).SetDelay(0.5f);

        host.Step(30);
        Assert.Equal(new Vector2(100f, 0f), go.LocalPosition);
        Assert.True(second.IsRunning);

        // Halfway through the second move, 15 of 30 frames. It read its start as (100, 0) when the
        // delay ended, so x stays at 100 and y is 100. A start read at creation, (0, 0), would
        // give x = 50 here.
        host.Step(15);
        Assert.Equal(100f, go.LocalPosition.X, 1e-3f);
        Assert.Equal(100f, go.LocalPosition.Y, 1e-3f);

        host.Step(15);
        Assert.Equal(new Vector2(100f, 200f), go.LocalPosition);

        // Nothing moves during the delay, even if the object is placed elsewhere meanwhile.
        Tween.Alpha(go, 0f, 0.5f).SetDelay(1f);
        host.Step(30);
        // Changed in the middle of the 1 s delay. The tween must neither overwrite this nor
        // remember the earlier alpha: it starts from 0.5, so 15 of its 30 frames later the alpha
        // is 0.25.
        go.Alpha = 0.5f;
        host.Step(30);
        Assert.Equal(0.5f, go.Alpha);
        host.Step(15);
        Assert.Equal(0.25f, go.Alpha, 1e-3f);
    }

    [Fact]
    public void Time_scale_zero_stops_scaled_tweens_but_not_unscaled_ones()
    {
        using var host = NewHost();
        var paused = new GameObject("Game");
        var menu = new GameObject("Menu");
        Tween.Move(paused, new Vector2(60f, 0f), 1f);
        Tween.Move(menu, new Vector2(60f, 0f), 1f).SetUnscaled();

        // Scaled time stands still while the host keeps stepping, so just the tween marked
        // unscaled advances: 30 of 60 frames, half of 60 units.
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(Vector2.Zero, paused.LocalPosition);
        Assert.Equal(30f, menu.LocalPosition.X, 1e-3f);

        Time.TimeScale = 1f;
        // The unscaled move has now had all its 60 frames, the scaled one only these 30, because
        // the paused frames did not count for it.
        host.Step(30);
        Assert.Equal(30f, paused.LocalPosition.X, 1e-3f);
        Assert.Equal(new Vector2(60f, 0f), menu.LocalPosition);
    }

    /// <summary>
    /// `final` is the value left after the last leg. Ping-pong with 4 legs runs 0, 1, 0, 1, 0 and
    /// ends back at 0, with 3 legs it ends at 1. With `LoopKind.None` the count of 5 is ignored and
    /// one leg is played.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.PingPong, 4, 0f)]
    [InlineData(LoopKind.PingPong, 3, 1f)]
    [InlineData(LoopKind.Restart, 3, 1f)]
    [InlineData(LoopKind.None, 5, 1f)]
    public void Loops_play_their_legs_then_complete_once(LoopKind kind, int count, float final)
    {
        using var host = NewHost();
        float v = -1f;
        var seen = new List<float>();
        // Each leg's callback stores the current `v`, so the end value of a leg must be set before
        // the callback runs.
        int legs = 0, done = 0;
        var t = Tween.Value(0f, 1f, 0.25f, x => v = x).SetLoop(kind, count)
            .OnLegComplete(() => { legs++; seen.Add(v); })
            .OnComplete(() => done++);

        // Three seconds, while the longest case takes 4 x 0.25 = 1 s; the spare time would reveal
        // extra legs or a second completion.
        host.Step(60 * 3);
        int expectedLegs = kind == LoopKind.None ? 1 : count;
        Assert.Equal(expectedLegs, legs);
        Assert.Equal(1, done);
        Assert.Equal(final, v);
        Assert.True(t.IsComplete);
        // Ping-pong legs end alternately at the far end and back at the start; restart legs always at the far end.
        for (int i = 0; i < seen.Count; i++)
            Assert.Equal(kind == LoopKind.PingPong && i % 2 == 1 ? 0f : 1f, seen[i]);
    }

    [Fact]
    public void Restart_loop_goes_back_to_the_start_and_a_forever_loop_only_ends_when_killed()
    {
        using var host = NewHost();
        var go = new GameObject("Spinner");
        int legs = 0, done = 0;
        // No count is given, which makes the loop endless: `OnLegComplete` fires for each leg but
        // `OnComplete` does not.
        var t = Tween.Rotate(go, 360f, 0.5f).SetLoop(LoopKind.Restart).OnLegComplete(() => legs++).OnComplete(() => done++);

        // 315 frames are ten full legs of 30 and half of the eleventh, hence 180 degrees.
        host.Step(30 * 10 + 15);
        Assert.Equal(10, legs);
        Assert.Equal(180f, go.LocalRotation, 0.1f);
        Assert.True(t.IsRunning);
        Assert.Equal(0, done);

        // Completing by hand writes the end value and fires `OnComplete` even for an endless loop;
        // the steps after it show that no further leg starts.
        t.Kill(complete: true);
        Assert.Equal(360f, go.LocalRotation);
        Assert.Equal(1, done);
        host.Step(30);
        Assert.Equal(360f, go.LocalRotation);
    }

    [Fact]
    public void Kill_stops_in_place_kill_with_complete_jumps_to_the_end()
    {
        using var host = NewHost();
        var go = new GameObject("Box");
        int done = 0;
        var t = Tween.Move(go, new Vector2(100f, 0f), 1f).OnComplete(() => done++);
        host.Step(30);
        t.Kill();
        // Read after the kill, so the later comparison shows that a killed tween writes nothing
        // more. Its handle then reports neither running nor complete.
        var stopped = go.LocalPosition;
        host.Step(60);
        Assert.Equal(stopped, go.LocalPosition);
        Assert.Equal(0, done);
        Assert.False(t.IsRunning);
        Assert.False(t.IsComplete);

        // Killing everything on the object, completed: a delayed tween jumps to its end too.
        Tween.Move(go, new Vector2(0f, 40f), 1f).OnComplete(() => done++);
        Tween.Scale(go, 3f, 1f).SetDelay(2f).OnComplete(() => done++);
        float other = 0f;
        // Belongs to no object, so killing by object must leave it alone. It is the one tween
        // still counted afterwards and runs to its end.
        Tween.Value(0f, 1f, 1f, x => other = x);
        host.Step(10);
        Tween.Kill(go, complete: true);
        Assert.Equal(new Vector2(0f, 40f), go.LocalPosition);
        Assert.Equal(new Vector2(3f, 3f), go.LocalScale);
        Assert.Equal(2, done);
        Assert.False(Tween.IsTweening(go));
        Assert.Equal(1, Tween.Count);

        host.Step(60);
        Assert.Equal(1f, other);
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void Destroyed_objects_drop_their_tweens_silently_and_inactive_ones_keep_going()
    {
        using var host = NewHost();
        var doomed = new GameObject("Doomed");
        var hidden = new GameObject("Hidden");
        var owner = new GameObject("Owner");
        int done = 0;
        Tween.Move(doomed, new Vector2(100f, 0f), 1f).OnComplete(() => done++);
        // A value tween has no object of its own; `SetOwner` ties it to one, so destroying that
        // object drops the tween too.
        Tween.Value(0f, 1f, 1f, _ => { }).SetOwner(owner).OnComplete(() => done++);
        var keeps = Tween.Move(hidden, new Vector2(100f, 0f), 1f);
        hidden.SetActive(false);

        host.Step(10);
        GameObject.Destroy(doomed);
        GameObject.Destroy(owner);
        // With the 10 frames before, this is past the 60 frames each tween needs, so a surviving
        // tween of a destroyed object would have completed by now.
        host.Step(60);

        Assert.Equal(0, done);
        Assert.True(keeps.IsComplete);
        Assert.Equal(new Vector2(100f, 0f), hidden.LocalPosition);
        Assert.Equal(0, Tween.Count);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void A_new_tween_of_the_same_kind_replaces_the_playing_one()
    {
        using var host = NewHost();
        var go = new GameObject("Box");
        int firstDone = 0;
        var first = Tween.Move(go, new Vector2(100f, 0f), 1f).OnComplete(() => firstDone++);
        // Same object but another kind, so the second move must not disturb it.
        var scale = Tween.Scale(go, 2f, 1f);
        host.Step(30);

        // Takes over at frame 30 and ends at frame 60, just when the first move would have ended.
        // The replaced tween counts as stopped, not completed, so its callback stays silent.
        var second = Tween.Move(go, new Vector2(0f, 100f), 0.5f);
        host.Step(30);
        Assert.Equal(new Vector2(0f, 100f), go.LocalPosition);
        Assert.False(first.IsRunning);
        Assert.True(second.IsComplete);
        Assert.True(scale.IsComplete);
        Assert.Equal(new Vector2(2f, 2f), go.LocalScale);
        host.Step(60);
        Assert.Equal(0, firstDone);
        Assert.Equal(new Vector2(0f, 100f), go.LocalPosition);
    }

    [Fact]
    public void Callback_errors_are_logged_and_tweens_made_in_callbacks_start_next_frame()
    {
        using var host = NewHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var values = new List<float>();
        // The callback starts a tween and then throws. The error must end up in the log, the new
        // tween must survive, and the move on B, created later, must still finish in the same
        // frame.
        Tween.Move(a, new Vector2(10f, 0f), 0.5f).OnComplete(() =>
        {
            Tween.Value(0f, 1f, 1f, values.Add);
            throw new InvalidOperationException("boom in callback");
        });
        Tween.Move(b, new Vector2(10f, 0f), 0.5f);

        host.Step(30);
        Assert.True(Log.Contains("boom in callback"));
        Assert.Equal(new Vector2(10f, 0f), b.LocalPosition);
        // The tween made in the callback has not been advanced in the frame that created it; its
        // first value, after one more step, is 1/60.
        Assert.Empty(values);
        Assert.Equal(1, Tween.Count);

        host.Step(1);
        Assert.Equal(1f / 60f, Assert.Single(values), 1e-4f);
    }

    [Fact]
    public void A_new_engine_clears_the_old_tweens()
    {
        TweenHandle old;
        using (var host = NewHost())
        {
            // Only 5 of 60 frames are played, so the tween is unfinished when its host is
            // disposed. The handle outlives the host and must then report that it is not running.
            old = Tween.Move(new GameObject("Box"), Vector2.One, 1f);
            host.Step(5);
        }
        using var fresh = NewHost();
        Assert.Equal(0, Tween.Count);
        Assert.False(old.IsRunning);
    }
}
