using Tillvane.Engine;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// One attempt at a mission, from its start to the map. Every way into a mission (the map's Start,
/// both try agains, the developer start) goes through <see cref="Start"/>, which first ends the
/// previous attempt: its kept objects go and every subsystem's registered reset runs, so a second
/// attempt starts exactly like a first.
/// </summary>
public static class MissionRun
{
    private sealed record Part(string Name, Action Reset);
    private static readonly List<Part> parts = new();
    private static readonly List<GameObject> kept = new();

    /// <summary>Counts the attempts of this engine run; 0 before the first.</summary>
    public static int Attempt { get; private set; }

    /// <summary>A fresh engine run: the built-in parts registered, nothing kept, statics as new.</summary>
    internal static void Install()
    {
        parts.Clear();
        kept.Clear();
        Attempt = 0;
        MissionRunParts.RegisterAll();
        RunResets();
    }

    /// <summary>Adds (or replaces, by name) a subsystem's reset of its per-mission statics.</summary>
    public static void Register(string name, Action reset)
    {
        parts.RemoveAll(p => p.Name == name);
        parts.Add(new Part(name, reset));
    }

    /// <summary>The names of the registered resets, in the order they run.</summary>
    public static IReadOnlyList<string> Registered => parts.Select(p => p.Name).ToList();

    /// <summary>
    /// Keeps a mission-run object across scene loads until the attempt ends. Only roots survive a
    /// load, so a child is lifted to the root first.
    /// </summary>
    public static void Keep(GameObject go)
    {
        if (go.Parent != null) go.SetParent(null, keepWorldPosition: true);
        GameObject.DontDestroyOnLoad(go);
        if (!kept.Contains(go)) kept.Add(go);
    }

    /// <summary>True while <paramref name="go"/> is kept by the running attempt.</summary>
    public static bool IsKept(GameObject go) => kept.Contains(go);

    /// <summary>
    /// Ends the running attempt (the map calls it when it opens): kept objects stop at once and go at
    /// the frame's end, the mission music stops, every registered reset runs.
    /// </summary>
    public static void End()
    {
        Time.TimeScale = 1f;
        foreach (var go in kept)
        {
            if (go.IsDestroyed) continue;
            go.SetActive(false);
            GameObject.Destroy(go);
        }
        kept.Clear();
        // A controller made outside Keep (an older save of a scene) still goes with the attempt.
        foreach (var go in GameObject.FindGameObjectsWithTag(CommonObjectScript.ObjectTag))
        {
            go.SetActive(false);
            GameObject.Destroy(go);
        }
        AudioControl.StopMusic(CommonObjectScript.ClipMusic1);
        AudioControl.StopMusic(CommonObjectScript.ClipMusic2);
        RunResets();
    }

    /// <summary>
    /// Ends any previous attempt and makes mission <paramref name="m"/> the running one. With
    /// <paramref name="load"/> its first scene (or <paramref name="scene"/>) loads behind the
    /// overlay; the developer start boots the scene itself. False (logged) when the mission cannot
    /// be read; nothing then opens.
    /// </summary>
    public static bool Start(int m, string? scene = null, bool load = true, bool inMission = true)
    {
        End();
        if (!MissionStart.Prepare(m)) return false;
        Attempt++;
        if (load) MissionStart.LoadScene(scene ?? MissionStart.FirstSceneOf(Missions.MissionData.targetCommon), inMission);
        return true;
    }

    private static void RunResets()
    {
        foreach (var (name, reset) in parts)
        {
            try { reset(); }
            catch (Exception ex) { Log.Error($"resetting '{name}' for a new mission failed: {ex.Message}"); }
        }
    }
}
