using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

public static class SceneCatalogue
{
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.Start, StartSceneBuilder.Build);
        SceneManager.Register(SceneNames.SoundBoard, SoundBoardSceneBuilder.Build);
        SceneManager.Register(TargetsPreviewSceneBuilder.SceneName, TargetsPreviewSceneBuilder.Build);
    }
}
