using Tillvane.Engine;

namespace Tillvane.Game.Art;

/// <summary>The colours the goods and the new-items pictures add: grape purple, pink and steel.</summary>
public static partial class Palette
{
    public const string GrapeLightHex = "#c39be6";
    public const string GrapeHex = "#8e5cc0";
    public const string GrapeDarkHex = "#5c3a8a";
    public const string PinkLightHex = "#ffd6e2";
    public const string PinkHex = "#f59ab4";
    public const string PinkDarkHex = "#cf6585";
    public const string SteelLightHex = "#eef2f4";
    public const string SteelHex = "#b7c3c9";
    public const string SteelDarkHex = "#7c8b93";

    public static readonly Rgba GrapeLight = Rgba.Hex(GrapeLightHex);
    public static readonly Rgba Grape = Rgba.Hex(GrapeHex);
    public static readonly Rgba GrapeDark = Rgba.Hex(GrapeDarkHex);
    public static readonly Rgba PinkLight = Rgba.Hex(PinkLightHex);
    public static readonly Rgba Pink = Rgba.Hex(PinkHex);
    public static readonly Rgba PinkDark = Rgba.Hex(PinkDarkHex);
    public static readonly Rgba SteelLight = Rgba.Hex(SteelLightHex);
    public static readonly Rgba Steel = Rgba.Hex(SteelHex);
    public static readonly Rgba SteelDark = Rgba.Hex(SteelDarkHex);
}
