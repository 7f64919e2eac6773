/*
 * These tests pin down the Animator by stepping a headless host and reading back the pose, the
 * state name and the normalised time. A step advances 1/60 of a second, so state lengths turn into
 * exact frame counts: 0.5 seconds is 30 steps. The cases cover ending, looping, triggers, unscaled
 * time and unknown names.
 */
using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The registered scene is empty, so a test's own objects are all there is to animate.
    /// </summary>
    private static HeadlessHost NewHost() => new(_ => SceneManager.Register("T", _ => { }), "T");

    /// <summary>
    /// Writes the normalised time straight into the scale, which lets a test read the pose as a
    /// number.
    /// </summary>
    private static void ScaleIn(GameObject g, float t) => g.LocalScale = new Vector2(t, t);

    [Fact]
    public void A_state_poses_each_frame_ends_once_after_its_length_and_holds_its_last_pose()
    {
        using var host = NewHost();
        var panel = new GameObject("Panel");
        var anim = panel.AddComponent<Animator>().AddState("Open", 0.5f, apply: ScaleIn);
        var ended = new List<string>();
        int once = 0;
        anim.StateEnded += ended.Add;
        anim.OnEnd("Open", () => once++);
        anim.Play("Open");
        // Play poses the object at once: the scale is already zero before any frame has run.
        Assert.Equal(Vector2.Zero, panel.LocalScale);

        // 15 steps are 0.25 seconds, half of the state's 0.5.
        host.Step(15);
        Assert.Equal(0.5f, anim.NormalizedTime, 1e-3f);
        Assert.Equal(0.5f, panel.LocalScale.X, 1e-3f);
        // Step 29 is the last one before the end, so no event may have fired yet.
        host.Step(14);
        Assert.Empty(ended);

        host.Step(1);
        Assert.Equal(["Open"], ended);
        Assert.Equal(1, once);
        Assert.Equal(Vector2.One, panel.LocalScale);
        Assert.Equal(1f, anim.NormalizedTime);
        Assert.True(anim.IsEnded);

        // Ended: the pose is no longer driven and nothing fires again.
        panel.LocalScale = new Vector2(2f, 2f);
        // If the ended state still posed the panel, this second of frames would pull the scale
        // back to 1.
        host.Step(60);
        Assert.Equal(new Vector2(2f, 2f), panel.LocalScale);
        Assert.Single(ended);

        // Playing again restarts it; the one-off callback was used up.
        anim.Play("Open");
        // The full 30 steps end the state a second time: the event reaches 2 while the OnEnd
        // callback stays at 1.
        host.Step(30);
        Assert.Equal(2, ended.Count);
        Assert.Equal(1, once);
    }

    [Fact]
    public void Looping_state_wraps_and_never_ends()
    {
        using var host = NewHost();
        var go = new GameObject("Spinner");
        var anim = go.AddComponent<Animator>();
        anim.AddState("Spin", 0.5f, loop: true, apply: (g, t) => g.LocalRotation = 360f * t);
        // No Play call follows; the animator enters its default state by itself once the host
        // steps.
        anim.DefaultState = "Spin";
        int ended = 0;
        anim.StateEnded += _ => ended++;

        // 135 steps are 2.25 seconds, or four and a half turns of 0.5 seconds, which leaves the
        // time at 0.5 and the rotation at 180 degrees.
        host.Step(30 * 4 + 15);
        Assert.Equal("Spin", anim.CurrentState);
        Assert.Equal(0.5f, anim.NormalizedTime, 1e-3f);
        Assert.Equal(180f, go.LocalRotation, 0.5f);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void Triggers_follow_transitions_from_the_current_state()
    {
        using var host = NewHost();
        var go = new GameObject("Door");
        // A null source state means the transition applies from any state. "toggle" exists in both
        // forms, so the test can tell which one takes precedence.
        var anim = go.AddComponent<Animator>()
            .AddState("Idle", 1f, loop: true)
            .AddState("Open", 0.25f)
            .AddState("Close", 0.25f)
            .AddTransition("Idle", "toggle", "Open")
            .AddTransition("Open", "toggle", "Close")
            .AddTransition("Open", "shut", "Close")
            .AddTransition(null, "reset", "Idle")
            .AddTransition(null, "toggle", "Idle");
        anim.DefaultState = "Idle";
        // One step is needed for the default state to take effect before triggers are sent.
        host.Step();
        Assert.Equal("Idle", anim.CurrentState);

        anim.SetTrigger("shut");             // no transition from Idle: ignored
        Assert.Equal("Idle", anim.CurrentState);
        anim.SetTrigger("toggle");           // from Idle beats the any-state one
        Assert.Equal("Open", anim.CurrentState);
        // Triggers act inside the call, without a step, and the new state starts from time zero.
        Assert.Equal(0f, anim.NormalizedTime);
        anim.SetTrigger("toggle");
        Assert.Equal("Close", anim.CurrentState);
        anim.SetTrigger("toggle");           // nothing from Close: the any-state one applies
        Assert.Equal("Idle", anim.CurrentState);
        anim.SetTrigger("toggle");
        // The toggle before it moved Idle to Open, so this reset returns from a state that has no
        // "reset" transition of its own.
        anim.SetTrigger("reset");
        Assert.Equal("Idle", anim.CurrentState);
    }

    [Fact]
    public void Unscaled_animator_plays_while_time_is_stopped()
    {
        using var host = NewHost();
        var game = new GameObject("Game").AddComponent<Animator>().AddState("Pop", 0.5f);
        var menu = new GameObject("Menu").AddComponent<Animator>().AddState("Pop", 0.5f);
        // Only the menu ignores the time scale; the game animator is the control that must stand
        // still.
        menu.UseUnscaledTime = true;
        string? menuEnded = null;
        menu.StateEnded += s => menuEnded = s;
        game.Play("Pop");
        menu.Play("Pop");

        Time.TimeScale = 0f;
        // 30 unscaled steps cover the whole 0.5 seconds, so the menu ends while the game stays at
        // 0.
        host.Step(30);
        Assert.Equal("Pop", menuEnded);
        Assert.Equal(1f, menu.NormalizedTime);
        Assert.Equal(0f, game.NormalizedTime);
    }

    [Fact]
    public void Unknown_names_are_logged_once_and_change_nothing()
    {
        using var host = NewHost();
        var anim = new GameObject("Box").AddComponent<Animator>().AddState("Idle", 1f);
        anim.Play("Idle");
        // Six steps put the one-second state at about 0.1, far from wrapping, so the later
        // comparison shows plain progress.
        host.Step(6);
        float before = anim.NormalizedTime;

        for (int i = 0; i < 3; i++)
        {
            // "Nowhere" is used by both Play and OnEnd, six calls in all, yet a single log line
            // may name it.
            anim.Play("Nowhere");
            anim.SetTrigger("Nothing");
            anim.OnEnd("Nowhere", () => { });
        }
        host.Step();

        Assert.Equal("Idle", anim.CurrentState);
        Assert.True(anim.NormalizedTime > before);
        Assert.Equal(1, Log.Recent.Count(l => l.Contains("'Nowhere'")));
        Assert.Equal(1, Log.Recent.Count(l => l.Contains("'Nothing'")));

        var blank = new GameObject("Blank").AddComponent<Animator>();
        // A missing default state leaves the animator without a current state and with its time at
        // zero.
        blank.DefaultState = "Missing";
        host.Step(2);
        Assert.Null(blank.CurrentState);
        Assert.Equal(0f, blank.NormalizedTime);
    }
}
