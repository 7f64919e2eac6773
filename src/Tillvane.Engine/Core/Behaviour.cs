using System.Collections;

namespace Tillvane.Engine;

/// <summary>
/// A script attached to a <see cref="GameObject"/>. Call order: Awake (once the object is built and
/// active), OnEnable, Start (once, before the first Update), Update, LateUpdate; OnDestroy when the
/// object goes at the end of a frame.
/// </summary>
public abstract class Behaviour
{
    public GameObject GameObject { get; internal set; } = null!;
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    internal bool enableCalled;
    /// <summary>Awake but not started: waits to be enabled and shown before its Start.</summary>
    internal bool waitingStart;
    internal long wakeOrder;
    /// <summary>Whether the script's type may have its own Update / LateUpdate: the frame loop skips the rest.</summary>
    internal bool hasUpdate, hasLateUpdate;
    /// <summary>Set by the empty Update / LateUpdate here: the type has none of its own.</summary>
    internal bool reachedBaseUpdate, reachedBaseLateUpdate;

    // What each type was found to lack. A type is taken to have both until its first call reaches the empty ones
    // here (no override calls them: a test checks), which costs one call a script, where asking the type by
    // reflection cost milliseconds in every process.
    [Flags]
    private enum Lacks : byte { None = 0, Update = 1, LateUpdate = 2 }
    private static readonly Dictionary<Type, Lacks> lacks = new();

    /// <summary>What the tree walk asks of every script every frame, answered once.</summary>
    internal readonly bool isDrawable, isClipper, isSprite;

    protected Behaviour()
    {
        Lacks known;
        lock (lacks) lacks.TryGetValue(GetType(), out known);
        hasUpdate = (known & Lacks.Update) == 0;
        hasLateUpdate = (known & Lacks.LateUpdate) == 0;
        isDrawable = this is IDrawable;
        isClipper = this is IClipper;
        isSprite = this is Sprite;
    }

    /// <summary>The script's last Update (or LateUpdate) was the empty one here: none of its type calls it again.</summary>
    internal void LearnLacks(bool late)
    {
        if (late) hasLateUpdate = false;
        else hasUpdate = false;
        lock (lacks)
        {
            lacks.TryGetValue(GetType(), out var known);
            lacks[GetType()] = known | (late ? Lacks.LateUpdate : Lacks.Update);
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Current?.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && (shownAt == GameObject.TreeVersion ? shown : WorkOutShown());

    // The frame loop asks this of every script every frame: the answer is kept here too, so the question reads
    // the script alone and not its object as well.
    private int shownAt = -1;
    private bool shown;

    private bool WorkOutShown()
    {
        int now = GameObject.TreeVersion;
        shown = GameObject.ActiveInHierarchy;
        shownAt = now;
        return shown;
    }

    public string Name => GameObject.Name;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() => reachedBaseUpdate = true;
    protected internal virtual void LateUpdate() => reachedBaseLateUpdate = true;
    protected internal virtual void OnDestroy() { }
    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>A scene finished loading (persistent objects hear about every load).</summary>
    protected internal virtual void OnSceneLoaded(string sceneName) { }

    protected internal virtual void OnPointerDown(PointerEvent e) { }
    protected internal virtual void OnPointerUp(PointerEvent e) { }
    protected internal virtual void OnClick(PointerEvent e) { }
    /// <summary>Drags bubble from the pressed object up to its ancestors until one sets Handled.</summary>
    protected internal virtual void OnDrag(PointerEvent e) { }

    /// <summary>Runs a routine on the frame loop; yield null (next frame), a <see cref="Wait"/>, an async load or another routine.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Require().Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? c) { if (c != null) c.Stopped = true; }

    public void StopAllCoroutines() => Runtime.Current?.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public Coroutine Invoke(Action action, float seconds)
    {
        return StartCoroutine(Run());
        IEnumerator Run() { yield return Wait.Seconds(seconds); action(); }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}

/// <summary>A pointer event in interface units.</summary>
public sealed class PointerEvent
{
    public System.Numerics.Vector2 Position { get; init; }
    public System.Numerics.Vector2 Delta { get; init; }
    /// <summary>Distance moved since the press.</summary>
    public System.Numerics.Vector2 TotalDelta { get; init; }
    public GameObject? Target { get; init; }
    public bool Handled { get; set; }
}
