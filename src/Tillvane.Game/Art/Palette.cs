/*
 * Holds the colours shared by drawing code and the SVG art, each written once as a public hex
 * string constant and, for nearly all of them, converted once into an Rgba field for code that
 * draws. The constants are the source: the fields are built from them when the class is
 * initialised, and AllHex finds them by reflection instead of from a hand-kept list. The class is
 * partial, so public string constants declared in its other parts, such as the steel colours, land
 * in AllHex too. For that reason a public string constant that is not a colour does not belong in
 * this class.
 */
using Tillvane.Engine;

namespace Tillvane.Game.Art;

/// <summary>
/// The game's one palette (see docs/ART-STYLE.md). Most colours come as Light / base / Dark:
/// the top highlight, the body and the bottom shade. The SVG art uses these hex values only.
/// </summary>
public static partial class Palette
{
    // Outline and text
    public const string OutlineHex = "#4a2e1f";
    /// <summary>
    /// Same value as the outline but a name of its own, so text and outlines can be changed apart.
    /// AllHex is a set and holds the shared value once.
    /// </summary>
    public const string TextDarkHex = "#4a2e1f";
    public const string TextMutedHex = "#8a6a52";
    public const string TextLightHex = "#ffffff";
    /// <summary>
    /// Equal to TextLightHex, yet independent of it: tinting light text leaves plain white alone.
    /// </summary>
    public const string WhiteHex = "#ffffff";

    // Land
    public const string GrassLightHex = "#a6dc5c";
    /// <summary>
    /// The base colour of a triple carries no suffix before Hex. Here red, green and blue fall
    /// together from light to dark: 166, 220, 92, then 114, 187, 60, then 75, 142, 42.
    /// </summary>
    public const string GrassHex = "#72bb3c";
    public const string GrassDarkHex = "#4b8e2a";
    public const string SoilLightHex = "#b98250";
    public const string SoilHex = "#8e5c34";
    public const string SoilDarkHex = "#623d22";

    // Farm
    public const string BarnRedLightHex = "#e8604f";
    /// <summary>
    /// SVG files carry the hex digits themselves, not these names. Changing a value here recolours
    /// only what is drawn from code, and drops the old value from AllHex unless another constant
    /// still has it, so the art has to change along with it.
    /// </summary>
    public const string BarnRedHex = "#c63d30";
    public const string BarnRedDarkHex = "#8f2822";
    public const string WheatLightHex = "#fbe38a";
    public const string WheatHex = "#f0c04c";
    public const string WheatDarkHex = "#c98f2a";
    public const string WoodLightHex = "#d89e60";
    public const string WoodHex = "#b5743a";
    public const string WoodDarkHex = "#7f4f27";
    /// <summary>
    /// The grape and pink triples also colour the goods pictures, so a change to them reaches
    /// beyond the farm.
    /// </summary>
    public const string GrapeLightHex = "#c9a3e8";
    public const string GrapeHex = "#9461c9";
    public const string GrapeDarkHex = "#643c96";
    public const string PinkLightHex = "#ffe0dc";
    public const string PinkHex = "#f9b3ac";
    public const string PinkDarkHex = "#de8580";
    public const string StoneLightHex = "#ece6dc";
    public const string StoneHex = "#c4b9a8";
    public const string StoneDarkHex = "#8f8473";

    // Sky and water
    public const string SunLightHex = "#fff3a6";
    public const string SunHex = "#ffd23f";
    public const string SunDarkHex = "#f5a623";
    public const string SkyLightHex = "#d4f0ff";
    public const string SkyHex = "#8fd3f5";
    public const string SkyDarkHex = "#5fb0de";
    /// <summary>
    /// A single tone, with no Light or Dark partner.
    /// </summary>
    public const string CloudShadeHex = "#dcecf7";
    public const string WaterLightHex = "#7fd3f2";
    public const string WaterHex = "#3a9ad9";
    public const string WaterDarkHex = "#2470ae";

    // Interface
    public const string CreamLightHex = "#fffaf0";
    public const string CreamHex = "#fbefd5";
    public const string CreamDarkHex = "#ecd6aa";
    public const string ButtonGreenLightHex = "#d4f5b0";
    public const string ButtonGreenHex = "#a2e070";
    public const string ButtonGreenDarkHex = "#5fae3a";
    public const string ButtonOrangeLightHex = "#ffd08a";
    public const string ButtonOrangeHex = "#f5962a";
    public const string ButtonOrangeDarkHex = "#c8681a";
    /// <summary>
    /// Comes as body and shade only; there is no Light entry to use for a highlight.
    /// </summary>
    public const string WarningRedHex = "#e53935";
    public const string WarningRedDarkHex = "#a82520";

    // Icons
    public const string CoinLightHex = "#ffe680";
    public const string CoinHex = "#f7c331";
    public const string CoinDarkHex = "#c98a14";
    public const string DiamondLightHex = "#d2f6ff";
    public const string DiamondHex = "#5cc8f0";
    public const string DiamondDarkHex = "#2a86c8";
    public const string HeartLightHex = "#ff8f8a";
    /// <summary>
    /// Close to WarningRedHex but a separate entry, so hearts and warnings do not follow each
    /// other's changes.
    /// </summary>
    public const string HeartHex = "#ef4444";
    public const string HeartDarkHex = "#b52a2a";

    /// <summary>
    /// A method's result cannot be a const, hence static readonly. The hex constants are fixed at
    /// compile time, so neither the order of these fields nor the part of the class they sit in
    /// matters. Give a new colour its constant first: an Rgba made from an inline literal would be
    /// absent from AllHex.
    /// </summary>
    public static readonly Rgba Outline = Rgba.Hex(OutlineHex);
    public static readonly Rgba TextDark = Rgba.Hex(TextDarkHex);
    public static readonly Rgba TextMuted = Rgba.Hex(TextMutedHex);
    public static readonly Rgba TextLight = Rgba.Hex(TextLightHex);
    public static readonly Rgba White = Rgba.Hex(WhiteHex);

    public static readonly Rgba GrassLight = Rgba.Hex(GrassLightHex);
    public static readonly Rgba Grass = Rgba.Hex(GrassHex);
    public static readonly Rgba GrassDark = Rgba.Hex(GrassDarkHex);
    public static readonly Rgba SoilLight = Rgba.Hex(SoilLightHex);
    /// <summary>
    /// Worked through, "#8e5c34" reads in pairs as red 8e = 142, green 5c = 92 and blue 34 = 52.
    /// </summary>
    public static readonly Rgba Soil = Rgba.Hex(SoilHex);
    public static readonly Rgba SoilDark = Rgba.Hex(SoilDarkHex);

    /// <summary>
    /// These conversions run together in the class's static initialisation, so an exception from
    /// one of them would make every static field here unusable, not just its own. The string
    /// constants would still work, since they are compiled into their callers.
    /// </summary>
    public static readonly Rgba BarnRedLight = Rgba.Hex(BarnRedLightHex);
    public static readonly Rgba BarnRed = Rgba.Hex(BarnRedHex);
    public static readonly Rgba BarnRedDark = Rgba.Hex(BarnRedDarkHex);
    public static readonly Rgba WheatLight = Rgba.Hex(WheatLightHex);
    public static readonly Rgba Wheat = Rgba.Hex(WheatHex);
    public static readonly Rgba WheatDark = Rgba.Hex(WheatDarkHex);
    public static readonly Rgba WoodLight = Rgba.Hex(WoodLightHex);
    public static readonly Rgba Wood = Rgba.Hex(WoodHex);
    public static readonly Rgba WoodDark = Rgba.Hex(WoodDarkHex);
    public static readonly Rgba GrapeLight = Rgba.Hex(GrapeLightHex);
    public static readonly Rgba Grape = Rgba.Hex(GrapeHex);
    public static readonly Rgba GrapeDark = Rgba.Hex(GrapeDarkHex);
    public static readonly Rgba PinkLight = Rgba.Hex(PinkLightHex);
    public static readonly Rgba Pink = Rgba.Hex(PinkHex);
    public static readonly Rgba PinkDark = Rgba.Hex(PinkDarkHex);
    public static readonly Rgba StoneLight = Rgba.Hex(StoneLightHex);
    public static readonly Rgba Stone = Rgba.Hex(StoneHex);
    public static readonly Rgba StoneDark = Rgba.Hex(StoneDarkHex);

    public static readonly Rgba SunLight = Rgba.Hex(SunLightHex);
    public static readonly Rgba Sun = Rgba.Hex(SunHex);
    public static readonly Rgba SunDark = Rgba.Hex(SunDarkHex);
    public static readonly Rgba SkyLight = Rgba.Hex(SkyLightHex);
    public static readonly Rgba Sky = Rgba.Hex(SkyHex);
    public static readonly Rgba SkyDark = Rgba.Hex(SkyDarkHex);
    public static readonly Rgba CloudShade = Rgba.Hex(CloudShadeHex);
    public static readonly Rgba WaterLight = Rgba.Hex(WaterLightHex);
    public static readonly Rgba Water = Rgba.Hex(WaterHex);
    public static readonly Rgba WaterDark = Rgba.Hex(WaterDarkHex);

    public static readonly Rgba CreamLight = Rgba.Hex(CreamLightHex);
    public static readonly Rgba Cream = Rgba.Hex(CreamHex);
    public static readonly Rgba CreamDark = Rgba.Hex(CreamDarkHex);
    public static readonly Rgba ButtonGreenLight = Rgba.Hex(ButtonGreenLightHex);
    public static readonly Rgba ButtonGreen = Rgba.Hex(ButtonGreenHex);
    public static readonly Rgba ButtonGreenDark = Rgba.Hex(ButtonGreenDarkHex);
    public static readonly Rgba ButtonOrangeLight = Rgba.Hex(ButtonOrangeLightHex);
    public static readonly Rgba ButtonOrange = Rgba.Hex(ButtonOrangeHex);
    public static readonly Rgba ButtonOrangeDark = Rgba.Hex(ButtonOrangeDarkHex);
    public static readonly Rgba WarningRed = Rgba.Hex(WarningRedHex);
    public static readonly Rgba WarningRedDark = Rgba.Hex(WarningRedDarkHex);

    public static readonly Rgba CoinLight = Rgba.Hex(CoinLightHex);
    public static readonly Rgba Coin = Rgba.Hex(CoinHex);
    public static readonly Rgba CoinDark = Rgba.Hex(CoinDarkHex);
    public static readonly Rgba DiamondLight = Rgba.Hex(DiamondLightHex);
    public static readonly Rgba Diamond = Rgba.Hex(DiamondHex);
    public static readonly Rgba DiamondDark = Rgba.Hex(DiamondDarkHex);
    public static readonly Rgba HeartLight = Rgba.Hex(HeartLightHex);
    public static readonly Rgba Heart = Rgba.Hex(HeartHex);
    public static readonly Rgba HeartDark = Rgba.Hex(HeartDarkHex);

    // Night wood: the inside of the mission display, dark enough for its red warning text.
    public const string WoodNightHex = "#2e1b0f";
    /// <summary>
    /// Neither night wood tone gets an Rgba field beside it, so code that needs one as a colour
    /// converts the string itself. AllHex includes both all the same, because it looks at the
    /// constants and not at the fields.
    /// </summary>
    public const string WoodNightLightHex = "#3a2314";

    /// <summary>Every palette hex string, lower case (the art test checks SVG colours against it).</summary>
    public static IReadOnlyCollection<string> AllHex { get; } = typeof(Palette)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => ((string)f.GetRawConstantValue()!).ToLowerInvariant())
        .ToHashSet();
}
