using System.Numerics;

namespace Tillvane.Engine;

/// <summary>
/// Tweens over objects: position, scale, rotation, group alpha, widget colour, or any value.
/// Runs once a frame after routines and before LateUpdate. Start values are read when a tween
/// starts playing (after its delay), so tweens chained by delays pick up where the last left off.
/// </summary>
public static partial class Tween
{
    private static readonly List<TweenHandle> active = new();
    // Made since the last pass; joins on the next one so callbacks never change the list being walked.
    private static readonly List<TweenHandle> pending = new();

    /// <summary>Tweens still running (waiting out a delay or playing).</summary>
    public static int Count
    {
        get
        {
            int n = 0;
            foreach (var h in active) if (h.IsRunning) n++;
            foreach (var h in pending) if (h.IsRunning) n++;
            return n;
        }
    }

    /// <summary>Moves to a local position.</summary>
    public static TweenHandle Move(GameObject go, Vector2 toLocal, float seconds, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(go);
        return Add(new TweenHandle(TweenKind.Move, go, go, seconds, ease, () =>
        {
            var from = go.LocalPosition;
            return p => go.LocalPosition = Lerp(from, toLocal, p);
        }));
    }

    /// <summary>Scales to a local scale.</summary>
    public static TweenHandle Scale(GameObject go, Vector2 to, float seconds, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(go);
        return Add(new TweenHandle(TweenKind.Scale, go, go, seconds, ease, () =>
        {
            var from = go.LocalScale;
            return p => go.LocalScale = Lerp(from, to, p);
        }));
    }

    /// <summary>Scales evenly on both axes.</summary>
    public static TweenHandle Scale(GameObject go, float to, float seconds, Ease ease = Ease.Linear) =>
        Scale(go, new Vector2(to, to), seconds, ease);

    /// <summary>Turns to a local rotation in degrees; no wrapping, so 0 to 360 is one full turn.</summary>
    public static TweenHandle Rotate(GameObject go, float toDegrees, float seconds, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(go);
        return Add(new TweenHandle(TweenKind.Rotate, go, go, seconds, ease, () =>
        {
            float from = go.LocalRotation;
            return p => go.LocalRotation = Lerp(from, toDegrees, p);
        }));
    }

    /// <summary>Fades the object's group alpha (kept within 0..1 even when a back curve overshoots).</summary>
    public static TweenHandle Alpha(GameObject go, float to, float seconds, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(go);
        return Add(new TweenHandle(TweenKind.Alpha, go, go, seconds, ease, () =>
        {
            float from = go.Alpha;
            return p => go.Alpha = Math.Clamp(Lerp(from, to, p), 0f, 1f);
        }));
    }

    /// <summary>Changes a widget's colour; a widget that is a behaviour ties the tween to its object.</summary>
    public static TweenHandle Colour(ITintable target, Rgba to, float seconds, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(target);
        var go = (target as Behaviour)?.GameObject;
        return Add(new TweenHandle(TweenKind.Colour, target, go, seconds, ease, () =>
        {
            var from = target.Color;
            return p => target.Color = p >= 1f ? to : Rgba.Lerp(from, to, p);
        }));
    }

    /// <summary>Feeds a value from <paramref name="from"/> to <paramref name="to"/> into <paramref name="apply"/> each frame.</summary>
    public static TweenHandle Value(float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return Add(new TweenHandle(TweenKind.Value, null, null, seconds, ease, () => p => apply(Lerp(from, to, p))));
    }

    /// <summary>Kills every tween on (or owned by) the object; with <paramref name="complete"/> each jumps to its end first.</summary>
    public static void Kill(GameObject go, bool complete = false)
    {
        if (go == null) return;
        foreach (var h in active.Concat(pending).Where(h => h.IsRunning && h.Involves(go)).ToArray()) h.Kill(complete);
    }

    /// <summary>True while a tween on (or owned by) the object is running.</summary>
    public static bool IsTweening(GameObject go)
    {
        foreach (var h in active) if (h.IsRunning && h.Involves(go)) return true;
        foreach (var h in pending) if (h.IsRunning && h.Involves(go)) return true;
        return false;
    }

    internal static void Tick()
    {
        if (pending.Count > 0)
        {
            active.AddRange(pending);
            pending.Clear();
        }
        // Tweens added by callbacks go to pending, so this count stays put.
        for (int i = 0; i < active.Count; i++) active[i].Step();
        // Most frames nothing ended: look before sweeping.
        for (int i = 0; i < active.Count; i++)
            if (!active[i].IsRunning)
            {
                active.RemoveAll(static h => !h.IsRunning);
                break;
            }
    }

    internal static void Reset()
    {
        foreach (var h in active) h.MarkKilled();
        foreach (var h in pending) h.MarkKilled();
        active.Clear();
        pending.Clear();
    }

    /// <summary>A tween starting to play stops the playing one of its kind on the same thing.</summary>
    internal static void ReplacePlaying(TweenHandle starter)
    {
        if (starter.Kind == TweenKind.Value || starter.Key == null) return;
        foreach (var h in active)
            if (h != starter && h.Started && h.IsRunning && h.Kind == starter.Kind && ReferenceEquals(h.Key, starter.Key)) h.MarkKilled();
    }

    private static TweenHandle Add(TweenHandle h)
    {
        pending.Add(h);
        return h;
    }

    // Exact at both ends, so a finished tween sits on its target.
    private static float Lerp(float a, float b, float p) => p == 1f ? b : p == 0f ? a : a + (b - a) * p;

    private static Vector2 Lerp(Vector2 a, Vector2 b, float p) => p == 1f ? b : p == 0f ? a : a + (b - a) * p;
}
