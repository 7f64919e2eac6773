namespace Tillvane.Engine;

/// <summary>
/// Named states with a length, played one at a time; triggers move between them through transitions.
/// Each frame the playing state's pose callback gets the normalised time (0..1). A non-looping state
/// stops at its end, keeps its last pose and raises <see cref="StateEnded"/> once. Unknown state or
/// trigger names are logged once and ignored.
/// </summary>
public class Animator : Behaviour
{
    private const float Epsilon = 1e-5f;

    private readonly Dictionary<string, AnimatorState> states = new();
    // Objects, not value tuples: a list of tuples is compiled afresh in every process.
    private sealed record Transition(string? From, string Trigger, string To);
    private readonly List<Transition> transitions = new();
    private readonly Dictionary<string, List<Action>> endCallbacks = new();
    private AnimatorState? current;
    private float time;
    private bool ended;

    /// <summary>Played at Start unless a state was played before then.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Runs on unscaled time, so it plays while <see cref="Time.TimeScale"/> is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentState => current?.Name;

    /// <summary>Progress through the current state, 0..1; a looping state wraps back to 0.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current == null) return 0f;
            if (current.Length <= 0f) return ended ? 1f : 0f;
            return Math.Clamp(time / current.Length, 0f, 1f);
        }
    }

    /// <summary>The current non-looping state has reached its end.</summary>
    public bool IsEnded => ended;

    /// <summary>Raised with the state's name when a non-looping state reaches its end.</summary>
    public event Action<string>? StateEnded;

    /// <summary>Adds (or redefines) a state. <paramref name="apply"/> poses the object from the normalised time.</summary>
    public Animator AddState(string name, float length, bool loop = false, Action<GameObject, float>? apply = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var s = new AnimatorState(name, length, loop, apply);
        states[name] = s;
        if (current?.Name == name) current = s;
        return this;
    }

    /// <summary>When <paramref name="trigger"/> is set in <paramref name="fromState"/> (null: any state), go to <paramref name="toState"/>.</summary>
    public Animator AddTransition(string? fromState, string trigger, string toState)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(toState);
        transitions.Add(new Transition(fromState, trigger, toState));
        return this;
    }

    /// <summary>
    /// Takes the transition for this trigger from the current state (a transition from that state wins
    /// over an any-state one). A trigger with no transition from here is dropped, not remembered.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        string? to = null;
        bool known = false;
        for (int i = 0; i < transitions.Count; i++)
        {
            var (from, trig, target) = transitions[i];
            if (trig != trigger) continue;
            known = true;
            if (from != null && from == current?.Name) { to = target; break; }
            if (from == null) to ??= target;
        }
        if (!known)
        {
            Log.Once($"animator:{Where}:trigger:{trigger}", LogLevel.Warning, $"Animator on '{Where}' has no trigger '{trigger}'");
            return;
        }
        if (to != null) Play(to);
    }

    /// <summary>Plays the state from its beginning (even when it is already playing).</summary>
    public void Play(string state)
    {
        if (!Lookup(state, out var s)) return;
        current = s;
        time = 0f;
        ended = false;
        Pose(s, 0f);
    }

    /// <summary>Calls <paramref name="action"/> once, the next time <paramref name="state"/> reaches its end.</summary>
    public void OnEnd(string state, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!Lookup(state, out _)) return;
        if (!endCallbacks.TryGetValue(state, out var list)) endCallbacks[state] = list = new List<Action>();
        list.Add(action);
    }

    protected internal override void Start()
    {
        if (current == null && DefaultState != null) Play(DefaultState);
    }

    protected internal override void Update()
    {
        var s = current;
        if (s == null || ended) return;
        time += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (s.Loop)
        {
            if (s.Length <= 0f) { time = 0f; Pose(s, 0f); return; }
            if (time >= s.Length) time %= s.Length;
            Pose(s, time / s.Length);
            return;
        }
        if (time < s.Length - Epsilon)
        {
            Pose(s, time / s.Length);
            return;
        }
        time = s.Length;
        ended = true;
        Pose(s, 1f);
        if (current != s || !ended) return;   // the pose itself switched state
        RaiseEnded(s.Name);
    }

    private void RaiseEnded(string name)
    {
        List<Action>? once = null;
        if (endCallbacks.Remove(name, out var list)) once = list;
        Safe(() => StateEnded?.Invoke(name));
        if (once != null) foreach (var a in once) Safe(a);
    }

    private void Pose(AnimatorState s, float t)
    {
        if (s.Apply != null && GameObject != null) s.Apply(GameObject, t);
    }

    private bool Lookup(string? state, out AnimatorState s)
    {
        if (state != null && states.TryGetValue(state, out s!)) return true;
        Log.Once($"animator:{Where}:state:{state}", LogLevel.Warning, $"Animator on '{Where}' has no state '{state}'");
        s = null!;
        return false;
    }

    private string Where => GameObject?.Path ?? "?";

    // One bad listener must not keep the others from hearing the end.
    private void Safe(Action a)
    {
        try { a(); }
        catch (Exception ex) { Runtime.CallbackFailed($"Animator on '{Where}': end callback failed: {ex}"); }
    }
}
