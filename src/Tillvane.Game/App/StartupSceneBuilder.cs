using Tillvane.Engine;
using Tillvane.Game.Services;

namespace Tillvane.Game.App;

/// <summary>"LoadingScene", the first scene: the audio service, the loading overlay, and the start-up object.</summary>
public static class StartupSceneBuilder
{
    public static void Build(Scene scene)
    {
        AudioControl.CreateServiceObject();
        // The start-up object raises it on the first frame, before anything is drawn.
        LoadingOverlayBuilder.Build(null);
        new GameObject("LoadingStartMenu").AddComponent(new LoadingStartMenu());
    }
}
