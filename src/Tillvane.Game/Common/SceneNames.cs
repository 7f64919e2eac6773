/*
 * Gathers scene names as compile-time strings, so that callers share one spelling, including the
 * single l of VilageResearch.
 */
namespace Tillvane.Game;

/// <summary>Every scene name the game loads.</summary>
public static class SceneNames
{
    public const string SoundBoard = "SoundBoard";
    public const string LoadingScene = "LoadingScene";
    public const string Menu = "Menu";
    public const string Mission = "Mission";
    public const string Farm = "Farm";
    public const string Factory = "Factory";
    public const string Store = "Store";
    public const string Town = "Town";
    public const string VilageResearch = "VilageResearch";
}
