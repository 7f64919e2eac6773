using Tillvane.Engine;

namespace Tillvane.Game;

/// <summary>Registers the game's resources and scenes with the engine.</summary>
public static class TillvaneGame
{
    public const string FirstScene = SceneNames.Start;

    public static void Install(Runtime runtime)
    {
        Resources.AddEmbeddedTexts(typeof(TillvaneGame).Assembly, ".xml");
        Scenes.SceneCatalogue.RegisterAll();
    }
}
