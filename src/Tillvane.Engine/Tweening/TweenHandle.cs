namespace Tillvane.Engine;

/// <summary>
/// One tween, made by <see cref="Tween"/>. The setters chain and are meant to be called right after
/// creation; the tween's first step is in the frame's tween pass.
/// </summary>
public sealed class TweenHandle
{
    // Trims the float drift of summed frame times so a 1 s tween ends on frame 60 at 60 fps.
    private const float Epsilon = 1e-5f;

    private readonly Func<Action<float>> begin;
    private Action<float>? pose;
    private readonly float duration;
    private readonly Ease ease;
    private readonly Behaviour? widget;
    private float delay;
    private float elapsed;
    private bool unscaled;
    private LoopKind loop;
    private int loopCount = 1;
    private int legsDone;
    private Action? onComplete;
    private Action? onLegComplete;
    private bool killed;

    internal readonly TweenKind Kind;
    /// <summary>What same-kind replacement compares: the object moved or the tinted widget.</summary>
    internal readonly object? Key;
    internal readonly GameObject? Target;
    internal GameObject? Owner;
    internal bool Started;

    internal TweenHandle(TweenKind kind, object? key, GameObject? target, float seconds, Ease ease, Func<Action<float>> begin)
    {
        Kind = kind;
        Key = key;
        Target = target;
        widget = key as Behaviour;
        duration = MathF.Max(0f, seconds);
        this.ease = ease;
        this.begin = begin;
    }

    /// <summary>Reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Waiting out its delay or playing; false once complete or killed.</summary>
    public bool IsRunning => !killed && !IsComplete;

    /// <summary>Waits this long (in the tween's own time) before reading its start values and playing.</summary>
    public TweenHandle SetDelay(float seconds) { delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Runs on unscaled time, so it plays while <see cref="Time.TimeScale"/> is 0.</summary>
    public TweenHandle SetUnscaled(bool unscaled = true) { this.unscaled = unscaled; return this; }

    /// <summary>Called once after the final value is applied.</summary>
    public TweenHandle OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Called after every leg, the last one included (before <see cref="OnComplete"/>).</summary>
    public TweenHandle OnLegComplete(Action action) { onLegComplete += action; return this; }

    /// <summary>Repeats; <paramref name="count"/> is the total number of legs, -1 for ever (then it never completes by itself).</summary>
    public TweenHandle SetLoop(LoopKind kind, int count = -1)
    {
        loop = kind;
        loopCount = kind == LoopKind.None ? 1 : count == 0 ? 1 : count;
        return this;
    }

    /// <summary>Ties the tween to an object: dropped when it is destroyed, killed by <see cref="Tween.Kill(GameObject, bool)"/>.</summary>
    public TweenHandle SetOwner(GameObject? owner) { Owner = owner; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its final value and calls the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning) return;
        if (!complete || Gone) { killed = true; return; }
        if (!Started) Begin();
        if (!IsRunning) return;
        // The last leg's end, or the current leg's end when it loops for ever.
        int finalLeg = loopCount > 0 ? loopCount - 1 : legsDone;
        Apply(loop == LoopKind.PingPong && finalLeg % 2 == 1 ? 0f : 1f);
        if (!IsRunning) return;
        IsComplete = true;
        Call(onComplete);
    }

    internal bool Involves(GameObject go) => Target == go || Owner == go;

    /// <summary>Its object or widget is destroyed or on its way out.</summary>
    private bool Gone =>
        (Target != null && (Target.destroyed || Target.destroyQueued)) ||
        (Owner != null && (Owner.destroyed || Owner.destroyQueued)) ||
        (widget != null && widget.destroyed);

    internal void MarkKilled() => killed = true;

    // A tween on an inactive object keeps playing, as in the common tweening libraries.
    internal void Step()
    {
        if (!IsRunning) return;
        if (Gone) { killed = true; return; }
        float dt = unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!Started)
        {
            delay -= dt;
            if (delay > Epsilon) return;
            dt = -delay > Epsilon ? -delay : 0f;
            Begin();
            if (!IsRunning) return;
        }
        elapsed += dt;
        if (elapsed < duration - Epsilon)
        {
            ApplyLeg(elapsed / duration);
            return;
        }
        ApplyLeg(1f);
        if (!IsRunning) return;
        legsDone++;
        bool last = loopCount > 0 && legsDone >= loopCount;
        if (last) IsComplete = true;
        Call(onLegComplete);
        if (last) { Call(onComplete); return; }
        // Carry the overshoot into the next leg, at most one leg per frame.
        elapsed = duration > 0f ? Math.Clamp(elapsed - duration, 0f, duration) : 0f;
    }

    private void Begin()
    {
        Started = true;
        Tween.ReplacePlaying(this);
        try { pose = begin(); }
        catch (Exception ex)
        {
            killed = true;
            Runtime.CallbackFailed($"tween on '{Target?.Path}' failed to start: {ex}");
        }
    }

    private void ApplyLeg(float legT)
    {
        bool backwards = loop == LoopKind.PingPong && legsDone % 2 == 1;
        Apply(Easing.Evaluate(ease, backwards ? 1f - legT : legT));
    }

    private void Apply(float p)
    {
        try { pose?.Invoke(p); }
        catch (Exception ex)
        {
            killed = true;
            Runtime.CallbackFailed($"tween on '{Target?.Path}' failed: {ex}");
        }
    }

    private void Call(Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception ex) { Runtime.CallbackFailed($"tween callback on '{Target?.Path}' failed: {ex}"); }
    }
}
