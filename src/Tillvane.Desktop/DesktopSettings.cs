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
            return Read(File.ReadAllBytes(path));
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Tillvane.Engine.Log.Warning($"settings file '{path}' ignored: {ex.Message}");
            return new DesktopSettings();
        }
    }

    /// <summary>
    /// The file's fields, matched without case; others are skipped, a value of the wrong kind spoils the file (as
    /// with the serializer). Read token by token: setting up the serializer cost every start after the first (the
    /// file exists once the window has closed) 60-90 ms before the window began to open.
    /// </summary>
    internal static DesktopSettings Read(ReadOnlySpan<byte> json)
    {
        var r = new Utf8JsonReader(json);
        var s = new DesktopSettings();
        if (!r.Read() || r.TokenType == JsonTokenType.Null) return s;
        Expect(ref r, JsonTokenType.StartObject);
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var name = r.GetString()!;
            r.Read();
            if (Is(name, "font")) s.Font = r.TokenType == JsonTokenType.Null ? null : Text(ref r);
            else if (Is(name, "fullscreen")) s.Fullscreen = Flag(ref r);
            else if (Is(name, "msaa")) s.Msaa = r.TokenType == JsonTokenType.Null ? null : Flag(ref r);
            else if (Is(name, "windowWidth")) s.WindowWidth = r.TokenType == JsonTokenType.Null ? null : Whole(ref r);
            else if (Is(name, "windowHeight")) s.WindowHeight = r.TokenType == JsonTokenType.Null ? null : Whole(ref r);
            else if (Is(name, "links")) s.Links = r.TokenType == JsonTokenType.Null ? null : ReadLinks(ref r);
            else r.Skip();
        }
        Expect(ref r, JsonTokenType.EndObject);
        if (r.Read()) throw new JsonException("more after the settings");
        return s;
    }

    private static bool Is(string name, string field) => string.Equals(name, field, StringComparison.OrdinalIgnoreCase);

    private static void Expect(ref Utf8JsonReader r, JsonTokenType kind)
    {
        if (r.TokenType != kind) throw new JsonException($"expected {kind}, found {r.TokenType}");
    }

    private static string Text(ref Utf8JsonReader r) { Expect(ref r, JsonTokenType.String); return r.GetString()!; }

    private static bool Flag(ref Utf8JsonReader r) => r.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new JsonException($"expected true or false, found {r.TokenType}"),
    };

    private static int Whole(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.Number);
        return r.TryGetInt32(out var n) ? n : throw new JsonException("not a whole number");
    }

    private static Dictionary<string, string> ReadLinks(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.StartObject);
        var links = new Dictionary<string, string>();
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var key = r.GetString()!;
            r.Read();
            // A link set to null is as good as no link (the serializer kept a null the game would then open).
            if (r.TokenType == JsonTokenType.Null) continue;
            links[key] = Text(ref r);
        }
        Expect(ref r, JsonTokenType.EndObject);
        return links;
    }
}
