using Tillvane.Engine;

namespace Tillvane.Game.Art;

/// <summary>The colours the goods and the new-items pictures add: steel (grape purple and pink are shared with the farm).</summary>
public static partial class Palette
{
    public const string SteelLightHex = "#eef2f4";
    public const string SteelHex = "#b7c3c9";
    public const string SteelDarkHex = "#7c8b93";

    public static readonly Rgba SteelLight = Rgba.Hex(SteelLightHex);
    public static readonly Rgba Steel = Rgba.Hex(SteelHex);
    public static readonly Rgba SteelDark = Rgba.Hex(SteelDarkHex);
}
