using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

public static class SceneCatalogue
{
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.Start, _ => { });
        SceneManager.Register(SceneNames.StartNext, _ => { });
    }
}
