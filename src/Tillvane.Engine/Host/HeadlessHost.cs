using System.Numerics;

namespace Tillvane.Engine;

/// <summary>
/// Runs the game without a window: a fixed frame time, a simulated pointer and keys. Tests and
/// tools drive the game through it as a player would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private Vector2 pointer;
    private bool held;
    // Most frames press no key: the set the frame carries is made only when one is pressed.
    private HashSet<Key>? keysDown;
    private bool back;
    private float wheel;
    private bool pressedInFrame, releasedInFrame;
    // Like a finger, the pointer is on the picture only while it touches (and on the frame it lifts), unless a
    // test moved it there to hover.
    private bool wasHeld, hovering;

    /// <param name="install">Registers the game's scenes and resources (e.g. the game's Install).</param>
    /// <param name="firstScene">Scene to boot; null boots nothing (call <see cref="Boot"/>).</param>
    /// <param name="drawList">Build the draw list every frame; otherwise only when something reads it (nobody paints here).</param>
    /// <param name="durableSaves">Wait for each save to reach the disk (the window does); the files written are the same.</param>
    /// <param name="savesInBackground">Write saves on a worker, as the window does (a test reading the file waits for it).</param>
    public HeadlessHost(Action<Runtime> install, string? firstScene, string? dataDir = null, int seed = 1,
        float frameTime = 1f / 60f, IAudioDevice? audio = null, IPlatformServices? platform = null, bool throwOnScriptError = true,
        bool drawList = false, bool durableSaves = false, bool savesInBackground = false)
    {
        FrameTime = frameTime;
        Runtime = new Runtime(new RuntimeOptions
        {
            DataDir = dataDir,
            Seed = seed,
            AudioDevice = audio,
            Platform = platform ?? new DefaultPlatformServices(),
            ThrowOnScriptError = throwOnScriptError,
            LogToConsole = false,
            DrawListOnDemand = !drawList,
            DurableSaves = durableSaves,
            SavesInBackground = savesInBackground,
        });
        install(Runtime);
        if (firstScene != null) Boot(firstScene);
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; }

    public void Boot(string scene) => Runtime.Boot(scene);

    /// <summary>Runs <paramref name="frames"/> frames of the fixed frame time.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var f = new InputFrame
            {
                Pointer = pointer,
                PointerHeld = held,
                PointerPressed = pressedInFrame,
                PointerReleased = releasedInFrame,
                PointerInside = held || wasHeld || pressedInFrame || releasedInFrame || hovering,
                BackPressed = back,
                KeysDown = keysDown,
                Wheel = wheel,
            };
            wasHeld = held;
            back = false;
            wheel = 0f;
            pressedInFrame = releasedInFrame = false;
            keysDown = null;
            Runtime.Tick(FrameTime, f);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    // ---- pointer at a point (interface units) ----

    /// <summary>Moves the pointer there and keeps it over the picture afterwards, as a mouse hovering.</summary>
    public void MoveTo(Vector2 ui) { pointer = ui; hovering = true; }

    public void PressAt(Vector2 ui) { pointer = ui; held = true; Step(); }

    public void Release() { held = false; Step(); }

    public void TapAt(Vector2 ui) { PressAt(ui); Release(); }

    /// <summary>Press and release within one frame, as a touchpad's tap-to-click sends them.</summary>
    public void QuickTapAt(Vector2 ui)
    {
        pointer = ui;
        pressedInFrame = releasedInFrame = true;
        held = false;
        Step();
    }

    /// <summary>A press and release within one frame on the object at <paramref name="path"/>.</summary>
    public void QuickTap(string path) => QuickTapAt(PointOf(path));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, releases.</summary>
    public void DragAt(Vector2 from, Vector2 to, int frames = 10)
    {
        PressAt(from);
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, (float)i / frames);
            Step();
        }
        Release();
    }

    // ---- pointer on a named object ----

    /// <summary>The centre of the object's rectangle in interface units.</summary>
    public Vector2 PointOf(string path) => PointOf(Require(path));

    /// <summary>The centre of the object's rectangle in interface units.</summary>
    public Vector2 PointOf(GameObject go)
    {
        Runtime.PrepareHits();
        // The walk for taps keeps the sizes of what can be tapped; a picture is kept at its size here too.
        foreach (var b in go.BehaviourList)
            if (b is Sprite sprite && b.Enabled) sprite.KeepNativeSize();
        var (min, size) = go.LocalRect;
        var local = min + size / 2f;
        var m = go.WorldMatrix;
        var p = Vector2.Transform(local, m);
        return go.Space == Space.World ? Camera.WorldToUi(p) : p;
    }

    public void Press(string path) => PressAt(PointOf(path));

    /// <summary>Taps where the object is; whatever is topmost there gets the tap, as for a player.</summary>
    public void Tap(string path)
    {
        var go = Require(path);
        if (!go.ActiveInHierarchy) throw new InvalidOperationException($"'{path}' is not active");
        TapAt(PointOf(path));
    }

    public void Drag(string path, Vector2 by, int frames = 10)
    {
        var p = PointOf(path);
        DragAt(p, p + by, frames);
    }

    // ---- keys ----

    public void Back() { back = true; Step(); }

    public void Key(Key k) { (keysDown ??= new HashSet<Key>()).Add(k); Step(); }

    /// <summary>Turns the mouse wheel by <paramref name="by"/> notches for one frame.</summary>
    public void Wheel(float by) { wheel = by; Step(); }

    // ---- reading ----

    public GameObject? Find(string path) => GameObject.FindAnywhere(path);

    public GameObject Require(string path) => Find(path) ?? throw new InvalidOperationException($"no object '{path}' in scene '{SceneManager.ActiveSceneName}'");

    /// <summary>The text of the label at <paramref name="path"/> (on the object or its first label child).</summary>
    public string Text(string path)
    {
        var go = Require(path);
        var label = go.GetComponentInChildren<ITextSource>() ?? throw new InvalidOperationException($"'{path}' has no label");
        return label.Text;
    }

    public string SceneName => SceneManager.ActiveSceneName;

    public void Dispose() => Runtime.Shutdown();
}

/// <summary>Anything that shows a text (labels); the headless host reads it.</summary>
public interface ITextSource
{
    string Text { get; }
}
