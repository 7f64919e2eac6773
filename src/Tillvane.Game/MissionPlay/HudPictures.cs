/*
 * Holds the resource paths of the display's pictures as constants, so builders refer to a name
 * instead of typing a path. All collects them by reflection when the class is initialised and
 * appends one icon path for each value in Weather.All, so a new constant joins the list without
 * further work.
 */
namespace Tillvane.Game.MissionPlay;

/// <summary>The pictures of the mission display and its panels (Content/Art/Hud).</summary>
public static class HudPictures
{
    /// <summary>
    /// A prefix, not a picture, which is why All leaves it out by name. It ends with a slash
    /// because WeatherIcon appends the weather value directly.
    /// </summary>
    public const string WeatherFolder = "Hud/Weather/";

    /// <summary>
    /// Paths here must stay public string constants: All picks up literal fields only, so a static
    /// readonly field would be missing from it.
    /// </summary>
    public const string Plate = "Hud/Plate";
    public const string Pill = "Hud/Pill";
    public const string SkyWindow = "Hud/SkyWindow";
    public const string BarBack = "Hud/BarBack";
    /// <summary>
    /// Drawn over BarBack at the same position and size, as StarFill is in the star bar.
    /// </summary>
    public const string ClockFill = "Hud/ClockFill";
    public const string StarFill = "Hud/StarFill";
    public const string Clock = "Hud/Clock";
    public const string Star = "Hud/Star";
    public const string RoundButton = "Hud/RoundButton";
    public const string Alert = "Hud/Alert";
    public const string Glow = "Hud/Glow";

    public const string Farm = "Hud/Farm";
    public const string Factory = "Hud/Factory";
    public const string Store = "Hud/Store";
    public const string Town = "Hud/Town";
    public const string Storage = "Hud/Storage";
    public const string Task = "Hud/Task";
    public const string Pause = "Hud/Pause";
    public const string Plus = "Hud/Plus";
    public const string Result = "Hud/Result";

    public const string Play = "Hud/Play";
    public const string Home = "Hud/Home";
    public const string Replay = "Hud/Replay";
    public const string SoundOn = "Hud/SoundOn";
    public const string SoundOff = "Hud/SoundOff";
    public const string MusicOn = "Hud/MusicOn";
    public const string MusicOff = "Hud/MusicOff";
    public const string Help = "Hud/Help";

    /// <summary>The weather icon of a weather value ("Hud/Weather/sap mua").</summary>
    public static string WeatherIcon(string weather) => WeatherFolder + weather;

    /// <summary>Every picture named here, the weather icons included.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(HudPictures)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(WeatherFolder))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Concat(Weather.All.Select(WeatherIcon))
        .ToList();
}
