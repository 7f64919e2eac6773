namespace Tillvane.Engine;

/// <summary>
/// Ui: 1280 x 720 units, origin at the centre, y up. World: units of 100 interface units seen
/// through the world camera (factory floor, map strips).
/// </summary>
public enum Space { Ui, World }

public static class Screen
{
    public const float Width = 1280f;
    public const float Height = 720f;
    public const float WorldUnit = 100f;

    /// <summary>Colour behind everything in the picture (the letterbox bars stay black).</summary>
    public static Rgba Background = new(34, 52, 38);
}
