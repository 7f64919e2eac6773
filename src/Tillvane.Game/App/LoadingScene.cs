using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.App;

/// <summary>
/// The loading overlay every scene holds as "LoadingScene". It covers the screen (the full loading
/// picture, or plain black inside a mission), waits a fixed number of frames, loads the scene in
/// the background with a bar and a percentage, and hides a fixed number of frames after 100 %.
/// Counting frames rather than seconds keeps the pause the same whatever the frame rate.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public const string ObjectName = "LoadingScene";
    public const string EmptySceneLog = "Level scene is empty!";

    /// <summary>The load begins on this frame after the overlay is shown.</summary>
    public const int FramesBeforeLoad = 21;
    /// <summary>The overlay hides on this frame at 100 %, the first one at 100 % counted.</summary>
    public const int FramesAtFull = 20;

    public ProgressBar progressBar = null!;
    public Label lbPercent = null!;
    public GameObject main = null!;
    public GameObject black = null!;

    /// <summary>The running load; null when none.</summary>
    public AsyncLoad? async;
    public bool show;
    /// <summary>The scene waiting to be loaded; "" when none.</summary>
    public string scene = "";
    /// <summary>Frames counted towards the wait before the load, then towards hiding at 100 %.</summary>
    public int time_delay;

    // This copy went along with its load into the next scene and leaves when it has hidden.
    private bool carried;

    protected override void Awake()
    {
        main ??= Child(GameObject, "Main");
        black ??= Child(GameObject, "Black");
        progressBar ??= Child(main, "ProgressBar").GetRequired<ProgressBar>();
        lbPercent ??= Child(progressBar.GameObject, "Label").GetRequired<Label>();
        if (!show) SetHidden();
    }

    private static GameObject Child(GameObject go, string path) =>
        go.FindChild(path) ?? throw new InvalidOperationException($"'{go.Path}' has no child '{path}'");

    /// <summary>The scene's overlay (the one still showing a finished load comes first).</summary>
    public static LoadingScene? Find() => GameObject.FindAnywhere(ObjectName)?.GetComponent<LoadingScene>();

    /// <summary>Loads <paramref name="scene"/> behind the overlay; <paramref name="inGame"/> uses the black cover.</summary>
    public static void ShowLoadingScene(string scene, bool inGame)
    {
        var overlay = Find();
        if (overlay != null) { overlay.ShowLoading(scene, inGame); return; }
        // A scene without its overlay still changes, only without the cover.
        Log.Warning($"no '{ObjectName}' object in scene '{SceneManager.ActiveSceneName}'; loading '{scene}' directly");
        if (string.IsNullOrEmpty(scene)) Log.Info(EmptySceneLog);
        else SceneManager.LoadScene(scene);
    }

    /// <summary>Hides the overlay if it shows (scenes call it when they start).</summary>
    public static void HideLoadingScene()
    {
        var overlay = Find();
        if (overlay != null && overlay.show) overlay.HideLoading();
    }

    public void ShowLoading(string scene, bool inGame)
    {
        time_delay = 0;
        async = null;
        show = true;
        black.LocalScale = inGame ? Vector2.One : Vector2.Zero;
        main.LocalScale = inGame ? Vector2.Zero : Vector2.One;
        main.SetActive(true);
        black.SetActive(true);
        // The language may have changed since the scene was built.
        if (main.FindChild("Caption")?.GetComponent<Label>() is { } caption)
            caption.Text = Profile.VariableSystem.IsVietnamese ? Common.FixedTexts.LoadingVi : Common.FixedTexts.LoadingEn;
        if (string.IsNullOrEmpty(scene)) Log.Info(EmptySceneLog);
        else this.scene = scene;
        CommonObjectScript.isViewPoppup = true;
    }

    public void HideLoading()
    {
        CommonObjectScript.isViewPoppup = false;
        show = false;
        SetHidden();
        if (carried) GameObject.Destroy(GameObject);
    }

    private void SetHidden()
    {
        main.LocalScale = Vector2.Zero;
        black.LocalScale = Vector2.Zero;
        main.SetActive(false);
        black.SetActive(false);
        progressBar.Value = 0f;
        lbPercent.Text = "0%";
    }

    protected override void Update()
    {
        if (scene.Length > 0)
        {
            time_delay++;
            if (time_delay >= FramesBeforeLoad)
            {
                time_delay = 0;
                BeginLoad(scene);
                scene = "";
            }
        }
        if (show && async != null)
        {
            progressBar.Value = async.Progress;
            int percent = Percent(async.Progress);
            lbPercent.Text = percent + "%";
            if (percent >= 100)
            {
                time_delay++;
                if (time_delay >= FramesAtFull)
                {
                    time_delay = 0;
                    // Leaving a paused mission lands on the map with the clock still stopped.
                    if (Time.DeltaTime == 0f && SceneManager.ActiveSceneName == SceneNames.Mission) Time.TimeScale = 1f;
                    HideLoading();
                }
            }
        }
    }

    private void BeginLoad(string name)
    {
        if (!SceneManager.IsRegistered(name))
        {
            Log.Error($"no scene '{name}' to load");
            return;
        }
        // The overlay goes along into the next scene so it can finish at 100 % over it.
        if (GameObject.Parent != null) GameObject.SetParent(null, keepWorldPosition: true);
        GameObject.DontDestroyOnLoad(GameObject);
        carried = true;
        async = SceneManager.LoadSceneAsync(name);
    }

    // The whole percentage; the small bias keeps 0.29 from reading as 28.
    private static int Percent(float progress) => (int)MathF.Floor(progress * 100f + 1e-3f);

    protected override void OnApplicationPause(bool paused)
    {
        // Coming back mid-load keeps the cover (and the block on input) until the load is done.
        if (!paused && show && scene.Length == 0 && async == null) HideLoading();
    }
}
