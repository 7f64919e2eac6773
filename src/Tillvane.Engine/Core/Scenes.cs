namespace Tillvane.Engine;

/// <summary>A loaded scene: its name and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    public string Name { get; }
    internal Scene(string name) { Name = name; }
    public IReadOnlyList<GameObject> Roots => roots;
}

/// <summary>A scene load spread over several frames. Progress climbs to 0.9 while loading and is 1 when done.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string scene, int frames) { SceneName = scene; FramesNeeded = Math.Max(1, frames); }
    public string SceneName { get; }
    internal int FramesNeeded;
    internal int FramesDone;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public event Action<AsyncLoad>? Completed;
    internal void Complete() { Progress = 1f; IsDone = true; Completed?.Invoke(this); }
}

/// <summary>Scenes registered by name with a builder that creates their objects.</summary>
public static class SceneManager
{
    internal static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    internal static string? pendingLoad;
    internal static AsyncLoad? pendingAsync;

    /// <summary>Frames an asynchronous load takes before the scene is built.</summary>
    public static int AsyncFrames { get; set; } = 8;

    public static string ActiveSceneName => Runtime.Current?.ActiveScene?.Name ?? "";

    public static event Action<string>? SceneLoaded;

    public static void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> SceneNames => builders.Keys;

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public static void LoadScene(string name)
    {
        Require(name);
        pendingLoad = name;
    }

    /// <summary>Loads the scene over <see cref="AsyncFrames"/> frames; watch the returned handle's progress.</summary>
    public static AsyncLoad LoadSceneAsync(string name)
    {
        Require(name);
        var a = new AsyncLoad(name, AsyncFrames);
        pendingAsync = a;
        return a;
    }

    public static bool IsLoading => pendingAsync != null || pendingLoad != null;

    private static void Require(string name)
    {
        if (!builders.ContainsKey(name)) throw new KeyNotFoundException($"no scene '{name}'");
    }

    internal static void RaiseLoaded(string name) => SceneLoaded?.Invoke(name);

    internal static void Reset()
    {
        builders.Clear();
        pendingLoad = null;
        pendingAsync = null;
        SceneLoaded = null;
        AsyncFrames = 8;
    }
}
