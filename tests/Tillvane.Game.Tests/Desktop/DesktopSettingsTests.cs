/*
 * Covers how the desktop settings file becomes a DesktopSettings object. Read parses UTF-8 bytes
 * and throws a JsonException on bad content, while Load takes a folder, reads settings.json from
 * it and answers such a failure with unset values. Most of the tests feed Read literal JSON; only
 * the last one touches the disk.
 */
using System.Text;
using System.Text.Json;
using Tillvane.Desktop;

namespace Tillvane.Game.Tests.Desktop;

public class DesktopSettingsTests
{
    [Fact]
    public void Every_field_is_read_without_regard_to_case_and_others_are_passed_over()
    {
        const string file = """
            {
              "FONT": "/fonts/My Font.ttf",
              "fullscreen": true,
              "Msaa": false,
              "windowWidth": 1600, "WINDOWHEIGHT": 900,
              "comment": { "nested": [1, 2, { "deep": null }] },
              "links": { "storePage": "https://example.org/tillvane", "houseAdText": "Thử \u0111i!", "privacyPolicy": null }
            }
            """;
        var s = DesktopSettings.Read(Encoding.UTF8.GetBytes(file));
        Assert.Equal("/fonts/My Font.ttf", s.Font);
        Assert.True(s.Fullscreen);
        Assert.False(s.Msaa);
        Assert.Equal((1600, 900), (s.WindowWidth, s.WindowHeight));
        // privacyPolicy is null in the file and must be absent from the dictionary, not stored as
        // null.
        Assert.Equal(new Dictionary<string, string> { ["storePage"] = "https://example.org/tillvane", ["houseAdText"] = "Thử đi!" }, s.Links);
    }

    [Fact]
    public void What_the_game_writes_back_reads_again_and_unset_fields_stay_unset()
    {
        // An explicit null for msaa and the missing font and links must give the same result:
        // unset.
        var s = DesktopSettings.Read("{\n  \"fullscreen\": false,\n  \"windowWidth\": 1280,\n  \"windowHeight\": 720,\n  \"msaa\": null\n}"u8);
        Assert.Equal((1280, 720), (s.WindowWidth, s.WindowHeight));
        Assert.False(s.Fullscreen);
        Assert.Null(s.Msaa);
        Assert.Null(s.Font);
        Assert.Null(s.Links);
    }

    // A value of the wrong kind or a broken file leaves the whole file aside (with a warning), as the serializer did.
    [Theory]
    [InlineData("{\"windowWidth\": \"wide\"}")]
    [InlineData("{\"windowWidth\": 12.5}")]
    [InlineData("{\"fullscreen\": 1}")]
    [InlineData("{\"links\": {\"storePage\": 3}}")]
    [InlineData("[1280, 720]")]
    [InlineData("{\"fullscreen\": true")]
    [InlineData("{\"fullscreen\": true} {}")]
    public void A_value_of_the_wrong_kind_spoils_the_file(string file) =>
        Assert.ThrowsAny<JsonException>(() => DesktopSettings.Read(Encoding.UTF8.GetBytes(file)));

    [Fact]
    public void A_spoilt_file_loads_as_no_settings()
    {
        var dir = Directory.CreateTempSubdirectory("tillvane-settings-").FullName;
        try
        {
            // fullscreen is valid and comes first, so finding it false afterwards shows that the
            // whole file was dropped, not just the bad field.
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"fullscreen\": true, \"windowWidth\": \"wide\"}");
            var s = DesktopSettings.Load(dir);
            Assert.False(s.Fullscreen);
            Assert.Null(s.WindowWidth);
        }
        finally { Directory.Delete(dir, true); }
    }
}
