/*
 * Checks how SvgPictureSource finds a picture's size, names it and draws it. Size has two routes:
 * PlainRootSize scans the start tag and returns null when in doubt, while ReaderRootSize uses the
 * full reader and serves as the reference, so any plain answer must equal the reader's. The
 * drawing tests read raw pixels, four bytes each, and use an ArtFixture to count what was logged.
 */
using Tillvane.Game.Art;

namespace Tillvane.Game.Tests.Art;

public sealed class SvgPictureSourceTests
{
    private const string Ns = "xmlns=\"http://www.w3.org/2000/svg\"";

    private static SvgPictureSource Source(string path, string svg) => new(new Dictionary<string, string> { [path] = svg });

    /// <summary>
    /// Width and height win over the viewBox, a px suffix is accepted and 40.4 becomes 40.
    /// Percentages give no pixel size, so 100% falls back to the viewBox, whose numbers may be
    /// parted by spaces or commas.
    /// </summary>
    [Theory]
    [InlineData("width=\"120\" height=\"40\"", 120, 40)]
    [InlineData("width=\"120px\" height=\"40.4px\" viewBox=\"0 0 12 4\"", 120, 40)]
    [InlineData("viewBox=\"0 0 300 150\"", 300, 150)]
    [InlineData("width=\"100%\" height=\"100%\" viewBox=\"0,0,64,32\"", 64, 32)]
    public void Size_comes_from_the_root_element(string attributes, int width, int height)
    {
        using var src = Source("A/B", $"<svg {Ns} {attributes}><rect width=\"1\" height=\"1\"/></svg>");
        Assert.True(src.TryGetSize("A/B", out int w, out int h));
        Assert.Equal((width, height), (w, h));
        Assert.False(src.TryGetSize("A/C", out _, out _));
    }

    /// <summary>
    /// Null means the plain scan declined the text, not that the picture has no size.
    /// </summary>
    private static (int W, int H)? Plain(string text) => SvgPictureSource.PlainRootSize(new StringReader(text));
    private static (int W, int H)? Reader(string text) => SvgPictureSource.ReaderRootSize(new StringReader(text), out _);

    [Fact]
    public void Every_game_picture_is_sized_from_its_plain_start_tag_as_the_reader_sizes_it()
    {
        var art = SvgPictureSource.ForGame();
        foreach (var path in art.Paths)
        {
            var text = art.SourceText(path)!;
            var plain = Plain(text);
            // Asserted before the comparison, because two nulls would compare equal and hide a
            // picture that neither route can size.
            Assert.True(plain != null, $"'{path}' needs the full reader for its size");
            Assert.Equal(Reader(text), plain);
        }
    }

    /// <summary>
    /// Some of these texts never close the svg element, so both routes must answer from the start
    /// tag alone. Line breaks and tabs part viewBox numbers as spaces do: the third case is 30 by
    /// 20.
    /// </summary>
    [Theory]
    [InlineData("<svg width=\"12\" height=\"8\"/>")]
    [InlineData("\n  <!-- a note -->\n<svg\n  width='12'\theight = \"8\" viewBox=\"0 0 1 1\">")]
    [InlineData("<svg viewBox=\"0\n0\t30\r\n20\"></svg>")]
    [InlineData("<svg xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"7.6px\" height=\"3\">")]
    public void Plain_start_tags_are_sized_as_the_reader_sizes_them(string text)
    {
        Assert.NotNull(Plain(text));
        Assert.Equal(Reader(text), Plain(text));
    }

    /// <summary>
    /// Declined texts are of two sorts. Some are valid XML that takes more than a simple scan, such
    /// as 1&amp;#50; which means 12, or a DOCTYPE. Others are malformed, such as a repeated width,
    /// or a:width and b:width whose prefixes share one namespace and so name the same attribute.
    /// Guessing a size for the second sort would accept what the reader rejects.
    /// </summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\"?><svg width=\"12\" height=\"8\">")]
    [InlineData("<!DOCTYPE svg><svg width=\"12\" height=\"8\">")]
    [InlineData("<svg width=\"1&#50;\" height=\"8\">")]
    [InlineData("<svg width=\"12\" width=\"13\" height=\"8\">")]
    [InlineData("<svg width=\"12\"height=\"8\">")]
    [InlineData("<svg:svg xmlns:svg=\"http://www.w3.org/2000/svg\" width=\"12\" height=\"8\">")]
    [InlineData("<svg a:width=\"12\" b:width=\"8\" xmlns:a=\"u\" xmlns:b=\"u\" viewBox=\"0 0 3 3\">")]
    [InlineData("<svg xmlns:p=\"\" width=\"12\" height=\"8\">")]
    [InlineData("<!-- a -- b --><svg width=\"12\" height=\"8\">")]
    [InlineData("<!-- caf\u00e9 --><svg width=\"12\" height=\"8\">")]
    [InlineData("\ufeff<svg width=\"12\" height=\"8\">")]
    [InlineData("<svg width=\"12\" height=\"8\"")]
    [InlineData("<svg width=\"12\" height=\"100%\">")]
    [InlineData("<svgx width=\"12\" height=\"8\">")]
    [InlineData("<rect width=\"12\" height=\"8\"/>")]
    [InlineData("")]
    public void Anything_unusual_is_left_to_the_reader(string text) => Assert.Null(Plain(text));

    [Fact]
    public void Damaged_heads_are_sized_plainly_only_when_the_reader_sizes_them_the_same()
    {
        var art = SvgPictureSource.ForGame();
        // Ordinal order makes the choice of 40 pictures the same on every machine, and 400
        // characters keep the start of each text while cutting the work.
        var heads = art.Paths.Order(StringComparer.Ordinal).Take(40).Select(p => art.SourceText(p)![..Math.Min(400, art.SourceText(p)!.Length)]).ToList();
        const string noise = "<>=\"' \t\n!-/:&;?x0.9%,\u00e9\u0001";
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var rng = new Random(5);
        int plainlyRead = 0;
        for (int n = 0; n < 3000; n++)
        {
            var chars = heads[rng.Next(heads.Count)].ToCharArray().ToList();
            // One to three edits, since the upper bound of Next is exclusive. Each replaces,
            // inserts or removes a character among the first 160, where the start tag is likely to
            // be hit.
            for (int k = rng.Next(1, 4); k > 0; k--)
            {
                int at = rng.Next(Math.Min(chars.Count, 160));
                switch (rng.Next(3))
                {
                    case 0: chars[at] = noise[rng.Next(noise.Length)]; break;
                    case 1: chars.Insert(at, noise[rng.Next(noise.Length)]); break;
                    default: chars.RemoveAt(at); break;
                }
            }
            var text = new string(chars.ToArray());
            // A null is an allowed answer for damaged text, so only texts that the plain scan did
            // size are held against the reader.
            if (Plain(text) is not { } plain) continue;
            plainlyRead++;
            Assert.True(Reader(text) == plain, $"read as {plain} but the reader gives {Reader(text)}: {text[..Math.Min(160, text.Length)]}");
        }
        // Without this floor the test would pass if the plain scan declined everything; more than
        // one text in ten must really be compared.
        Assert.True(plainlyRead > 300, $"only {plainlyRead} damaged heads were read plainly");
    }

    /// <summary>
    /// Only .svg names, in any letter case, whose first folder is Art yield a path.
    /// Language/Art.svg gives null because Art is the file name there, and backslashes become
    /// slashes.
    /// </summary>
    [Theory]
    [InlineData("Art/UI/ButtonGreen.svg", "UI/ButtonGreen")]
    [InlineData("Art\\UI\\ButtonGreen.svg", "UI/ButtonGreen")]
    [InlineData("Art/Coin.SVG", "Coin")]
    [InlineData("Mission/DataMission7.xml", null)]
    [InlineData("Language/Art.svg", null)]
    public void Resource_names_become_picture_paths(string resourceName, string? path) =>
        Assert.Equal(path, SvgPictureSource.PathOfResource(resourceName));

    [Fact]
    public void Rasterise_scales_to_the_asked_size_top_row_first_with_straight_alpha()
    {
        using var fx = new ArtFixture();
        // A 100 x 50 picture: opaque red on the top-left quarter, half-transparent green on the bottom-right one.
        using var src = Source("T", $"<svg {Ns} width=\"100\" height=\"50\">" +
            "<rect x=\"0\" y=\"0\" width=\"50\" height=\"25\" fill=\"#ff0000\"/>" +
            "<rect x=\"50\" y=\"25\" width=\"50\" height=\"25\" fill=\"#00ff00\" fill-opacity=\"0.5\"/></svg>");

        // The scale is 0.4, so red fills columns 0 to 19 of rows 0 to 9 and green fills columns 20
        // to 39 of rows 10 to 19. The sampled pixels lie well inside their quarters, away from
        // blended edges, and a drawing with its rows flipped would miss both colours.
        var px = src.Rasterise("T", 40, 20);

        Assert.Equal(40 * 20 * 4, px.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, ArtFixture.Pixel(px, 40, 5, 5));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, ArtFixture.Pixel(px, 40, 35, 5));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, ArtFixture.Pixel(px, 40, 5, 15));
        var green = ArtFixture.Pixel(px, 40, 35, 15);
        Assert.Equal(255, green[1]); // straight alpha: the colour is not darkened by its coverage
        // Half opacity is 127.5 of 255; the range leaves room for rounding in the renderer.
        Assert.InRange(green[3], 120, 135);
        Assert.Empty(ArtFixture.Errors());
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"30\" height=\"20\"><rect width=\"5\"")]
    [InlineData("this is not an svg at all")]
    [InlineData("")]
    public void A_broken_file_draws_a_checker_and_logs_once(string svg)
    {
        using var fx = new ArtFixture();
        using var src = Source("Broken/One", svg);

        Assert.True(src.TryGetSize("Broken/One", out int w, out int h));
        Assert.True(w > 0 && h > 0);
        // Two sizes are drawn so that the single error asserted below also proves that a repeated
        // drawing does not log again.
        var small = src.Rasterise("Broken/One", 16, 16);
        var large = src.Rasterise("Broken/One", 48, 24);

        Assert.Equal(16 * 16 * 4, small.Length);
        Assert.Equal(48 * 24 * 4, large.Length);
        // The checker starts with magenta at the top left and has turned black by the fourth
        // pixel.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, ArtFixture.Pixel(large, 48, 0, 0));
        Assert.Equal(new byte[] { 0, 0, 0, 255 }, ArtFixture.Pixel(large, 48, 3, 0));
        Assert.False(src.IsValid("Broken/One"));
        Assert.Single(ArtFixture.Errors());
        Assert.Contains("Broken/One", ArtFixture.Errors()[0]);
    }

    [Fact]
    public void Rasterise_never_throws_for_unknown_paths_or_empty_sizes()
    {
        using var fx = new ArtFixture();
        using var src = Source("A", $"<svg {Ns} width=\"10\" height=\"10\"><rect width=\"10\" height=\"10\"/></svg>");
        // A zero side yields an empty array, while an unknown path still yields a full buffer of
        // the asked size and one log line.
        Assert.Empty(src.Rasterise("A", 0, 10));
        Assert.Equal(8 * 8 * 4, src.Rasterise("Nope", 8, 8).Length);
        Assert.Single(ArtFixture.LinesAbout("'Nope'"));
    }
}
