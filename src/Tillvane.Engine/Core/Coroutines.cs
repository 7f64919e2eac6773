using System.Collections;

namespace Tillvane.Engine;

public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waiting;
    /// <summary>Frame whose step already ran when the routine was started.</summary>
    internal int startFrame;
    public bool Stopped { get; internal set; }
    public bool Finished { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator routine) { this.owner = owner; stack.Push(routine); }
}

/// <summary>Things a routine can wait for.</summary>
public abstract class Wait
{
    public static Wait Seconds(float s) => new WaitTime(s, false);
    public static Wait SecondsRealtime(float s) => new WaitTime(s, true);
    public static Wait Frames(int n) => new WaitFrames(n);
    public static Wait Until(Func<bool> condition) => new WaitUntilCondition(condition);

    /// <summary>True while the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting();

    private sealed class WaitTime(float seconds, bool realtime) : Wait
    {
        private float left = seconds;
        internal override bool KeepWaiting()
        {
            left -= realtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            return left > 0f;
        }
    }

    private sealed class WaitFrames(int frames) : Wait
    {
        private int left = frames;
        internal override bool KeepWaiting() => --left > 0;
    }

    private sealed class WaitUntilCondition(Func<bool> c) : Wait
    {
        internal override bool KeepWaiting() => !c();
    }
}

internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> added = new();

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine) { startFrame = Time.FrameCount };
        // The first step runs at once, as callers expect of a routine started mid-frame.
        Advance(c);
        if (!c.Finished) added.Add(c);
        return c;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var c in running) if (c.owner == owner) c.Stopped = true;
        foreach (var c in added) if (c.owner == owner) c.Stopped = true;
    }

    public void Tick()
    {
        // Routines started since the last pass (late in the last frame, between frames) resume now;
        // those started this frame already ran their first step and resume from the next one.
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
        // Most frames no routine ends: the list is compacted only when one did.
        bool ended = false;
        for (int i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (c.Finished) { ended = true; continue; }
            if (c.Stopped || c.owner.destroyed) { c.Finished = true; ended = true; continue; }
            if (c.startFrame == Time.FrameCount) continue;
            if (!c.owner.IsActiveAndEnabled) continue;
            if (c.waiting is Wait w && w.KeepWaiting()) continue;
            if (c.waiting is AsyncLoad a && !a.IsDone) continue;
            if (c.waiting is Coroutine inner && !inner.Finished && !inner.Stopped) continue;
            Advance(c);
            if (c.Finished || c.Stopped) ended = true;
        }
        if (ended) running.RemoveAll(static c => c.Finished || c.Stopped);
    }

    private static void Advance(Coroutine c)
    {
        c.waiting = null;
        while (c.stack.Count > 0)
        {
            var top = c.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                c.Finished = true;
                // A routine is script code: counted and re-thrown (tests) like any other script error.
                if (Runtime.Current?.ScriptFailed(c.owner, ex, "routine of ") ?? false) throw;
                return;
            }
            if (!more) { c.stack.Pop(); continue; }
            if (top.Current is IEnumerator nested) { c.stack.Push(nested); continue; }
            c.waiting = top.Current;
            return;
        }
        c.Finished = true;
    }

    public void Clear() { running.Clear(); added.Clear(); }
}
