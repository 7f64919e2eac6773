using System.Text.Json;

namespace Tillvane.Desktop;

/// <summary>Desktop-only settings from "settings.json" in the data folder (hand-edited; all optional).</summary>
public sealed class DesktopSettings
{
    /// <summary>A TrueType font file to draw text with, instead of the system's.</summary>
    public string? Font { get; set; }
    public bool Fullscreen { get; set; }
    /// <summary>Ask for 4× multisampling; unset leaves the choice to the game.</summary>
    public bool? Msaa { get; set; }

    public static DesktopSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, "settings.json");
        try
        {
            if (!File.Exists(path)) return new DesktopSettings();
            return JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
                ?? new DesktopSettings();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Tillvane.Engine.Log.Warning($"settings file '{path}' ignored: {ex.Message}");
            return new DesktopSettings();
        }
    }
}
