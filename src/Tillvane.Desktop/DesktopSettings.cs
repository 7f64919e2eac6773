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
    /// <summary>The window's size when the game last closed (kept by the game).</summary>
    public int? WindowWidth { get; set; }
    public int? WindowHeight { get; set; }
    /// <summary>Outgoing links and the house advert by name ("feedbackMail", "storePage", "developerPage", "privacyPolicy", "houseAdText", "houseAdLink").</summary>
    public Dictionary<string, string>? Links { get; set; }

    /// <summary>
    /// Writes back what the game keeps (full screen and the window size) without touching the rest of
    /// the hand-edited file; written to a temporary file first, so a failure leaves the old one whole.
    /// </summary>
    public static void SaveWindow(string dataDir, bool fullscreen, int width, int height)
    {
        var path = Path.Combine(dataDir, "settings.json");
        try
        {
            System.Text.Json.Nodes.JsonObject root;
            try { root = File.Exists(path) ? System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path)) as System.Text.Json.Nodes.JsonObject ?? new() : new(); }
            catch (JsonException) { root = new(); }
            Set(root, "fullscreen", fullscreen);
            if (!fullscreen)
            {
                Set(root, "windowWidth", width);
                Set(root, "windowHeight", height);
            }
            Directory.CreateDirectory(dataDir);
            var temp = path + ".tmp";
            File.WriteAllText(temp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Tillvane.Engine.Log.Warning($"settings file '{path}' not written: {ex.Message}");
        }
    }

    // Keys are matched without case, as the file is read.
    private static void Set(System.Text.Json.Nodes.JsonObject root, string key, System.Text.Json.Nodes.JsonNode value)
    {
        var existing = root.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase));
        if (existing != null) root.Remove(existing);
        root[key] = value;
    }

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
