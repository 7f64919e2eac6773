/*
 * Holds the whole set of embedded SVG art to common rules. ArtPaths turns the source's paths into
 * theory cases, so a new file is tested without being listed here, once for drawing and once for
 * colours. Further tests fix the sizes of some pictures and check that the paths named in code
 * resolve through the installed catalogue.
 */
using System.Text.RegularExpressions;
using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Tests.Art;

/// <summary>The game's own SVG art: every file draws, fits the palette, and every named path exists.</summary>
public sealed class GameArtTests
{
    /// <summary>
    /// Static because ArtPaths is static and reads it to list the theory cases before a test
    /// instance exists.
    /// </summary>
    private static readonly SvgPictureSource Art = SvgPictureSource.ForGame();

    public static TheoryData<string> ArtPaths()
    {
        var data = new TheoryData<string>();
        // Ordinal order keeps the list of cases the same whatever the machine's culture.
        foreach (var p in Art.Paths.Order(StringComparer.Ordinal)) data.Add(p);
        return data;
    }

    [Fact]
    public void Art_files_are_embedded()
    {
        Assert.Contains(PicturePaths.ButtonGreen, Art.Paths);
        Assert.All(Art.Paths, p => Assert.DoesNotContain('\\', p));
    }

    [Theory]
    [MemberData(nameof(ArtPaths))]
    public void Every_picture_parses_and_draws_something(string path)
    {
        using var fx = new ArtFixture();
        Assert.True(Art.TryGetSize(path, out int w, out int h));
        Assert.True(w > 0 && h > 0, $"{path} is {w} x {h}");
        Assert.True(Art.IsValid(path));

        foreach (var scale in new[] { 1, 2 })
        {
            var px = Art.Rasterise(path, w * scale, h * scale);
            // Four bytes per pixel: a 64 x 64 picture at scale 2 must give 128 x 128 x 4 = 65536
            // bytes.
            Assert.Equal(w * scale * h * scale * 4, px.Length);
            var (opaque, colours) = ArtFixture.Census(px);
            // Opaque means an alpha of exactly 255, so a picture made solely of translucent shapes
            // fails. Transparent pixels count as a colour below, so one flat shape on a clear
            // ground passes.
            Assert.True(opaque > 0, $"{path} has no opaque pixel");
            Assert.True(colours > 1, $"{path} is one flat colour");
        }
        Assert.Empty(ArtFixture.Errors());
    }

    [Theory]
    [MemberData(nameof(ArtPaths))]
    public void Every_colour_comes_from_the_palette(string path)
    {
        var text = Art.SourceText(path)!;
        // "#face" may be a gradient's id rather than a colour.
        var ids = Regex.Matches(text, "id=\"([^\"]+)\"").Select(m => "#" + m.Groups[1].Value.ToLowerInvariant()).ToHashSet();
        // Matches 3 to 8 hex digits after a hash and compares them in lower case, so the casing in
        // the file does not matter. Matches that are ids declared in the same file are let
        // through.
        var strays = Regex.Matches(text, "#[0-9a-fA-F]{3,8}\\b")
            .Select(m => m.Value.ToLowerInvariant())
            .Where(c => !Palette.AllHex.Contains(c) && !ids.Contains(c))
            .Distinct()
            .ToList();
        Assert.True(strays.Count == 0, $"{path} uses colours outside the palette: {string.Join(", ", strays)}");
        // The missing closing bracket is deliberate in effect: it also rejects elements whose name
        // merely begins with text, such as textPath.
        Assert.DoesNotContain("<text", text);
    }

    [Theory]
    [InlineData(PicturePaths.StartLogo, 420, 220)]
    [InlineData(PicturePaths.StartCloud, 200, 100)]
    [InlineData(PicturePaths.StartHill, 1280, 260)]
    [InlineData(PicturePaths.ButtonGreen, 260, 84)]
    [InlineData(PicturePaths.Panel, 600, 400)]
    [InlineData(PicturePaths.ProgressBack, 500, 36)]
    [InlineData(PicturePaths.ProgressFill, 500, 36)]
    [InlineData(PicturePaths.Coin, 64, 64)]
    [InlineData(PicturePaths.Diamond, 64, 64)]
    [InlineData(PicturePaths.Heart, 64, 64)]
    public void Pictures_keep_the_sizes_layouts_rely_on(string path, int width, int height)
    {
        using var fx = new ArtFixture();
        ArtCatalogue.Install();
        var p = Resources.Picture(path);
        Assert.False(p.IsMissing);
        Assert.Equal((width, height), (p.Width, p.Height));
    }

    [Fact]
    public void Every_named_path_is_in_the_catalogue()
    {
        using var fx = new ArtFixture();
        ArtCatalogue.Install();
        ArtCatalogue.Install(); // a second call must not add the source twice
        Assert.Single(Resources.PictureSources);
        // Assert.All passes on an empty list, so the list itself must be shown to hold something
        // first.
        Assert.NotEmpty(PicturePaths.All);
        Assert.All(PicturePaths.All, p => Assert.True(Resources.HasPicture(p), $"no picture '{p}'"));
        Assert.All(PicturePaths.All, p => Assert.False(Resources.Picture(p).IsMissing));
        Assert.All(Tillvane.Game.Map.RewardPictures.All, p => Assert.True(Resources.HasPicture(p), $"no picture '{p}'"));
        // Runs last, so that a failed lookup from the checks above would have left its line in the
        // log.
        Assert.Empty(ArtFixture.LinesAbout("not found"));
    }
}
