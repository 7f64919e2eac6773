using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.App;

/// <summary>Small scenes holding the loading overlay and a tappable probe, on a freshly installed game.</summary>
public static class OverlayTestScenes
{
    public const string First = "OverlayFirst";
    public const string Second = "OverlaySecond";
    /// <summary>Hides the overlay when it starts, as mission scenes do.</summary>
    public const string HidesOnStart = "OverlayHidesOnStart";

    public static GameFixture Start()
    {
        // Registered after the game's own scenes so the real "Mission" never replaces the stand-in.
        var g = new GameFixture(firstScene: null);
        CommonObjectScript.isViewPoppup = false;
        DialogTemplates.RegisterAll();
        foreach (var name in new[] { First, Second, SceneNames.Mission })
            SceneManager.Register(name, _ => Build(name));
        SceneManager.Register(HidesOnStart, _ => Build(HidesOnStart).AddComponent<HideOverlayOnStart>());
        g.Host.Boot(First);
        g.Host.Step();
        return g;
    }

    private static GameObject Build(string name)
    {
        AudioControl.CreateServiceObject();
        var root = new GameObject("Scene " + name);
        new GameObject("Probe", root) { LocalPosition = new Vector2(-500, 260), Size = new Vector2(200, 200), Hittable = true }.AddComponent<TapProbe>();
        LoadingOverlayBuilder.Build(null);
        return root;
    }

    public static LoadingScene Overlay => LoadingScene.Find() ?? throw new InvalidOperationException("no overlay");

    public static int ProbeClicks => GameObject.FindAnywhere("Probe")!.GetRequired<TapProbe>().Clicks;
}

public sealed class TapProbe : Behaviour
{
    public int Clicks;
    protected override void OnClick(PointerEvent e) => Clicks++;
}

public sealed class HideOverlayOnStart : Behaviour
{
    protected override void Start() => LoadingScene.HideLoadingScene();
}
