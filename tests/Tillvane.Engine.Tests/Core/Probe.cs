/*
 * Writes the engine's calls to the Journal under the object's name, so tests can check order and
 * frames without behaviours of their own. The hooks run after the call is noted, so whatever a
 * hook sets off is recorded after its cause.
 */
namespace Tillvane.Engine.Tests;

/// <summary>A behaviour that writes every call it gets to the <see cref="Journal"/>, with hooks for tests.</summary>
internal class Probe : Behaviour
{
    public Action<Probe>? WhenUpdate, WhenDestroy;
    /// <summary>Sets Handled on drags so they stop bubbling here.</summary>
    public bool ClaimDrag;

    /// <summary>
    /// Makes a new object on every call, even if the name is taken; probes with equal names share
    /// their Journal results.
    /// </summary>
    public static Probe On(string name, GameObject? parent = null) => new GameObject(name, parent).AddComponent<Probe>();

    private void Note(string what) => Journal.Add(Name, what);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { Note("Update"); WhenUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDestroy() { Note("OnDestroy"); WhenDestroy?.Invoke(this); }
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause:{paused}");
    protected internal override void OnSceneLoaded(string sceneName) => Note($"SceneLoaded:{sceneName}");
    protected internal override void OnPointerDown(PointerEvent e) => Note("Down");
    protected internal override void OnPointerUp(PointerEvent e) => Note("Up");
    protected internal override void OnClick(PointerEvent e) => Note("Click");
    protected internal override void OnDrag(PointerEvent e)
    {
        Note("Drag");
        // The call is noted first, so the probe that claims a drag still counts it. Without a
        // claim Handled is left alone and the drag can go on to the parent.
        if (ClaimDrag) e.Handled = true;
    }
}
