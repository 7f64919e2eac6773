/*
 * These tests fix the frame timing and lifetime of coroutines. StartCoroutine runs the body up to
 * its first yield at once, and later parts resume as the host steps, so the expected counts are
 * one for the start plus one per step. Most tests record frame numbers or ticks from small local
 * routines; Count and Fail at the end are shared.
 */
using System.Collections;

namespace Tillvane.Engine.Tests;

public class CoroutineTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Wait_Frames_resumes_that_many_frames_later(int frames)
    {
        var seen = new List<int>();
        using var host = TestEngine.Start();
        host.Step();
        Routine.On("R").StartCoroutine(Run());

        // Two steps more than needed, so a late resume shows up as a wrong frame number and not as
        // a missing entry.
        host.Step(frames + 2);

        // The first entry is 1 because the routine starts after one step, outside any frame.
        Assert.Equal([1, 1 + frames], seen);

        IEnumerator Run()
        {
            seen.Add(Time.FrameCount);
            yield return Wait.Frames(frames);
            seen.Add(Time.FrameCount);
        }
    }

    private sealed class Starter : Behaviour
    {
        public string When = "";
        public readonly List<int> Seen = new();
        protected internal override void Awake() { if (When == "Awake") Begin(); }
        /// <summary>
        /// The frame check makes the routine start just once, in the middle of a running frame.
        /// </summary>
        protected internal override void Update() { if (When == "Update" && Time.FrameCount == 2) Begin(); }
        protected internal override void LateUpdate() { if (When == "LateUpdate" && Time.FrameCount == 2) Begin(); }
        public void Begin() => StartCoroutine(Run());
        private IEnumerator Run()
        {
            Seen.Add(Time.FrameCount);
            yield return null;
            Seen.Add(Time.FrameCount);
        }
    }

    [Theory]
    [InlineData("Awake", 0)]
    [InlineData("Update", 2)]
    [InlineData("LateUpdate", 2)]
    [InlineData("between frames", 2)]
    public void Yield_null_resumes_in_the_next_frame_wherever_the_routine_started(string when, int startFrame)
    {
        Starter starter = null!;
        // When is set before the component is added, so Awake can already read it.
        using var host = TestEngine.Start(_ => starter = new GameObject("S").AddComponent(new Starter { When = when }));
        host.Step(2);
        // Two steps have run, so this start sees frame 2, like the Update and LateUpdate cases.
        if (when == "between frames") starter.Begin();

        host.Step(3);

        // A routine begun in Update must not be resumed later in that same frame, hence the plus
        // one in all four cases.
        Assert.Equal([startFrame, startFrame + 1], starter.Seen);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_started_routine_can_be_waited_for()
    {
        var steps = new List<string>();
        using var host = TestEngine.Start();
        var owner = Routine.On("R");
        owner.StartCoroutine(Outer());

        // The waits add up to six frames, two each in Inner, Side and Until; twelve leaves room
        // for the hand-overs between them.
        host.Step(12);

        Assert.Equal(["outer", "inner 0", "inner 1", "after inner", "side done", "after side", "until"], steps);

        IEnumerator Outer()
        {
            steps.Add("outer");
            // Yielding a bare enumerator makes Outer wait until it has finished.
            yield return Inner();
            steps.Add("after inner");
            // Here the routine is started on its own, and the yield waits on the handle that
            // StartCoroutine returns.
            yield return owner.StartCoroutine(Side());
            steps.Add("after side");
            int frame = Time.FrameCount;
            yield return Wait.Until(() => Time.FrameCount >= frame + 2);
            steps.Add("until");
        }

        IEnumerator Inner()
        {
            for (int i = 0; i < 2; i++) { steps.Add($"inner {i}"); yield return null; }
        }

        IEnumerator Side()
        {
            yield return Wait.Frames(2);
            steps.Add("side done");
        }
    }

    [Fact]
    public void StopCoroutine_and_StopAllCoroutines_end_routines()
    {
        int a = 0, b = 0, c = 0;
        using var host = TestEngine.Start();
        var owner = Routine.On("R");
        var ra = owner.StartCoroutine(Count(() => a++));
        owner.StartCoroutine(Count(() => b++));
        var other = Routine.On("Other");
        other.StartCoroutine(Count(() => c++));
        host.Step(2);

        owner.StopCoroutine(ra);
        host.Step(2);
        // One tick at the start and one for each of two steps make 3; b, still running, gets two
        // more and reaches 5.
        Assert.Equal(3, a);
        Assert.Equal(5, b);

        // This stops the routines of this owner only: b stays at 5 while c, on the other owner,
        // goes on to 7.
        owner.StopAllCoroutines();
        host.Step(2);
        Assert.Equal(5, b);
        Assert.Equal(7, c);
        Assert.True(ra.Stopped);
    }

    [Fact]
    public void Routines_of_a_destroyed_behaviour_stop()
    {
        int ticks = 0;
        using var host = TestEngine.Start();
        var owner = Routine.On("R");
        owner.StartCoroutine(Count(() => ticks++));
        host.Step(2);

        GameObject.Destroy(owner.GameObject);
        // The routine still ticks in this step, after Destroy was called: 1 + 2 + 1 = 4. The count
        // must stay there afterwards.
        host.Step();
        int atDestroy = ticks;
        host.Step(5);

        Assert.Equal(4, atDestroy);
        Assert.Equal(atDestroy, ticks);
    }

    [Fact]
    public void A_failing_routine_counts_as_a_script_error_and_the_game_runs_on()
    {
        int survivor = 0;
        // With throwing switched off, the error is counted and logged instead of leaving Step.
        using var host = TestEngine.Start(throwOnScriptError: false);
        var owner = Routine.On("Broken");
        owner.StartCoroutine(Fail());
        owner.StartCoroutine(Count(() => survivor++));

        host.Step(3);

        // Three steps give one error, so the failed routine is not resumed, while its neighbour on
        // the same owner reaches 1 + 3 = 4.
        Assert.Equal(1, host.Runtime.ErrorCount);
        Assert.True(Log.Contains("boom in a routine"));
        Assert.Equal(4, survivor);
    }

    [Fact]
    public void A_failing_routine_fails_the_frame_when_errors_are_thrown()
    {
        using var host = TestEngine.Start();
        Routine.On("Broken").StartCoroutine(Fail());

        // Start throws script errors by default, so the exception comes out of Step unwrapped,
        // with its type and message intact.
        var ex = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("boom in a routine", ex.Message);
    }

    private static IEnumerator Count(Action tick)
    {
        // Ticks before yielding, so the start itself already counts as one.
        while (true) { tick(); yield return null; }
    }

    private static IEnumerator Fail()
    {
        // The yield comes first so that the exception is raised during a step and not inside
        // StartCoroutine.
        yield return null;
        throw new InvalidOperationException("boom in a routine");
    }
}
