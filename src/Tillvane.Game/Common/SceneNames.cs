namespace Tillvane.Game;

/// <summary>Every scene name the game loads.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string StartNext = "StartNext";
}
