/*
 * Tests the disk cache for rasterised pictures: how keys are made, what a stored entry returns and
 * how a bad entry is handled. Keys come from a picture's content and pixel size; Store writes
 * pixels under a key and TryLoad returns them, or null when the caller must draw again. Instances
 * get their own engine, for the log, and their own temporary folder, so entries and log lines of
 * one test do not reach another.
 */
using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Tests.Art;

/// <summary>Rasterised pictures kept in the data folder: found again only for the same drawing at the same size, never shown damaged.</summary>
public sealed class PictureDiskCacheTests : IDisposable
{
    private const string Ns = "xmlns=\"http://www.w3.org/2000/svg\"";
    /// <summary>
    /// Red and Blue differ in the rectangle's fill alone, so a key that ignored colour would
    /// confuse them. The translucent circle adds blended pixels to the round trip.
    /// </summary>
    private const string Red = $"<svg {Ns} width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\" fill=\"#d04030\"/><circle cx=\"30\" cy=\"10\" r=\"6\" fill=\"#ffe080\" fill-opacity=\"0.6\"/></svg>";
    private const string Blue = $"<svg {Ns} width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\" fill=\"#3050d0\"/><circle cx=\"30\" cy=\"10\" r=\"6\" fill=\"#ffe080\" fill-opacity=\"0.6\"/></svg>";

    private readonly ArtFixture fx = new();
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Builds a throwaway source holding the one drawing. The path serves to look it up there and
    /// is not passed to Key.
    /// </summary>
    private static string KeyOf(string svg, int w, int h, string path = "A/Pic")
    {
        using var src = new SvgPictureSource(new Dictionary<string, string> { [path] = svg });
        return PictureDiskCache.Key(src.ContentOf(path)!, w, h);
    }

    [Theory]
    [InlineData("same drawing, same size", Red, 60, 30, true)]
    [InlineData("another colour", Blue, 60, 30, false)]
    [InlineData("one pixel wider", Red, 61, 30, false)]
    [InlineData("one pixel taller", Red, 60, 31, false)]
    [InlineData("the raster scale of a bigger monitor", Red, 120, 60, false)]
    public void The_key_follows_the_drawing_and_its_pixel_size(string why, string svg, int w, int h, bool same)
    {
        // Comparing with the expected flag tests both directions: equal keys where they should
        // match and different keys where they should not.
        Assert.True(same == (KeyOf(Red, 60, 30) == KeyOf(svg, w, h)), why);
        // The key does not depend on where the file sits, only on what it draws.
        Assert.Equal(KeyOf(svg, w, h), KeyOf(svg, w, h, path: "Elsewhere/Copy"));
    }

    [Fact]
    public void A_composite_picture_is_keyed_by_every_layer()
    {
        // Base and TopA hold the same drawing, so the last check below shows that one layer and
        // two identical layers still get different keys.
        Resources.AddPictureSource(new SvgPictureSource(new Dictionary<string, string> { ["Base"] = Red, ["TopA"] = Red, ["TopB"] = Blue }));
        string Key(params string[] layers)
        {
            var pic = layers.Length == 1 ? Resources.Picture(layers[0]) : Resources.Composite(layers);
            // Asks the sources in turn and takes the first that knows the path, which for a
            // composite is the path Resources gave it. First throws if none of them does.
            var content = Resources.PictureSources.OfType<IPictureContent>().Select(s => s.ContentOf(pic.Path)).First(c => c != null)!;
            return PictureDiskCache.Key(content, 60, 30);
        }
        Assert.Equal(Key("Base", "TopA"), Key("Base", "TopA"));
        Assert.NotEqual(Key("Base", "TopA"), Key("Base", "TopB"));
        Assert.NotEqual(Key("Base"), Key("Base", "TopA"));
    }

    [Fact]
    public void A_kept_picture_comes_back_pixel_for_pixel()
    {
        using var src = new SvgPictureSource(new Dictionary<string, string> { ["A/Pic"] = Red });
        var pixels = src.Rasterise("A/Pic", 60, 30);
        var cache = new PictureDiskCache(dir);
        var key = PictureDiskCache.Key(src.ContentOf("A/Pic")!, 60, 30);
        // A plain miss returns null and writes no log line, which the empty log at the end
        // confirms.
        Assert.Null(cache.TryLoad(key, 60, 30, "A/Pic"));

        cache.Store(key, 60, 30, pixels);

        Assert.Equal(pixels, cache.TryLoad(key, 60, 30, "A/Pic"));
        // With room for mip levels after them: the same pixels first, the room left zeroed (the checksum covers the pixels only).
        var roomy = cache.TryLoad(key, 60, 30, "A/Pic", room: 100);
        // 60 x 30 x 4 = 7200 bytes of pixels plus 100 of room make 7300.
        Assert.Equal(pixels.Length + 100, roomy!.Length);
        Assert.Equal(pixels, roomy[..pixels.Length]);
        Assert.All(roomy[pixels.Length..], b => Assert.Equal(0, b));
        Assert.Empty(ArtFixture.LinesAbout("picture cache"));
    }

    public enum Damage { CutInHalf, HeaderOnly, Empty, PixelByteFlipped, OtherPictureUnderThisName, AskedAtAnotherSize }

    [Theory]
    [InlineData(Damage.CutInHalf)]
    [InlineData(Damage.HeaderOnly)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.PixelByteFlipped)]
    [InlineData(Damage.OtherPictureUnderThisName)]
    [InlineData(Damage.AskedAtAnotherSize)]
    public void A_damaged_or_stale_entry_is_ignored_with_one_log_line_and_made_again(Damage damage)
    {
        using var src = new SvgPictureSource(new Dictionary<string, string> { ["A/Pic"] = Red, ["A/Other"] = Blue });
        var cache = new PictureDiskCache(dir);
        var pixels = src.Rasterise("A/Pic", 60, 30);
        var key = PictureDiskCache.Key(src.ContentOf("A/Pic")!, 60, 30);
        cache.Store(key, 60, 30, pixels);
        var file = cache.PathOf(key);
        var bytes = File.ReadAllBytes(file);
        int w = 60;
        switch (damage)
        {
            case Damage.CutInHalf: File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            case Damage.HeaderOnly: File.WriteAllBytes(file, bytes[..64]); break;
            case Damage.Empty: File.WriteAllBytes(file, []); break;
            // The file keeps its length and its beginning, so the damage shows only in the stored
            // contents.
            case Damage.PixelByteFlipped: bytes[^5] ^= 0x5a; File.WriteAllBytes(file, bytes); break;
            case Damage.OtherPictureUnderThisName:
                // The copied file is whole and has the same picture size, so it can be refused
                // only because it does not belong to the key asked for.
                var otherKey = PictureDiskCache.Key(src.ContentOf("A/Other")!, 60, 30);
                cache.Store(otherKey, 60, 30, src.Rasterise("A/Other", 60, 30));
                File.Copy(cache.PathOf(otherKey), file, overwrite: true);
                break;
            // The file stays intact here; the request changes to a width of 61 under a key made
            // for 60.
            case Damage.AskedAtAnotherSize: w = 61; break;
        }

        Assert.Null(cache.TryLoad(key, w, 30, "A/Pic"));

        Assert.Single(ArtFixture.LinesAbout("picture cache entry of 'A/Pic'"));
        // The refused entry is deleted, so the same damage is not read and logged again on the
        // next request.
        Assert.False(File.Exists(file));
        // Drawn again and kept again, it loads as it should.
        cache.Store(key, 60, 30, src.Rasterise("A/Pic", 60, 30));
        Assert.Equal(pixels, cache.TryLoad(key, 60, 30, "A/Pic"));
        // Still one line after the second load, so the fresh entry was accepted without complaint.
        Assert.Single(ArtFixture.LinesAbout("picture cache entry"));
    }

    /// <summary>
    /// xUnit calls this after each test. Tests that store nothing do not create the folder, and the
    /// resulting DirectoryNotFoundException is an IOException, so it is swallowed.
    /// </summary>
    public void Dispose()
    {
        fx.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
