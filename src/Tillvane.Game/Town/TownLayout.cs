using System.Numerics;

namespace Tillvane.Game.Town;

/// <summary>Where the town's buildings, decorations and timers stand, in interface units.</summary>
public static class TownLayout
{
    /// <summary>By building index: staff house, supermarket, media centre, market research, lottery, technology centre.</summary>
    public static readonly Vector2[] Buildings =
    [
        new(-450, 115), new(300, -120), new(-300, -120), new(160, 115), new(-160, 115), new(450, 115),
    ];

    public static readonly Vector2 BuildingSize = new(230, 200);
    public static readonly Vector2 TimerOffset = new(0, 10);

    /// <summary>Centre bottom, left top, centre, right top, left bottom, right bottom.</summary>
    public static readonly Vector2[] DecoPlaces =
    [
        new(0, -160), new(-605, 120), new(0, 110), new(605, 120), new(-540, -160), new(540, -160),
    ];

    public static readonly string[] DecoNames = ["CenterBottom", "LeftTop", "Center", "RightTop", "LeftBottom", "RightBottom"];

    public const int GroundLayer = 0;
    public const int ContentLayer = 1;
    public const int PanelLayer = 35;
    public const int PopupLayer = 36;
}
