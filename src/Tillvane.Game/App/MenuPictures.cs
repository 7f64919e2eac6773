namespace Tillvane.Game.App;

/// <summary>Pictures of the main menu.</summary>
public static class MenuPictures
{
    /// <summary>Sky, hills and the farm (drawn at 1.6 times its size).</summary>
    public const string Background = "Menu/Background";
    public const string Pig = "Menu/Pig";
    public const string Windmill = "Menu/Windmill";
    public const string Blades = "Menu/Blades";
    public const string Gear = "Map/Gear";
    public const string Mail = "Menu/Mail";
    public const string Games = "Menu/Games";

    public static IReadOnlyList<string> All { get; } = [Background, Pig, Windmill, Blades, Mail, Games];
}
