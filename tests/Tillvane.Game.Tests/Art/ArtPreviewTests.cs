/*
 * Exports the game's vector art as PNG files when an environment variable names the target folder.
 * The fact attribute decides whether the test runs; the test then rasterises the catalogue's paths
 * at two scales and fails if drawing logged an error.
 */
using SkiaSharp;
using Tillvane.Game.Art;

namespace Tillvane.Game.Tests.Art;

/// <summary>Runs only when TILLVANE_ART_PREVIEW names a folder.</summary>
public sealed class PreviewFactAttribute : FactAttribute
{
    public const string Variable = "TILLVANE_ART_PREVIEW";

    public PreviewFactAttribute()
    {
        // A Skip text makes xUnit report the test as skipped with that reason, so an ordinary run
        // writes no files.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"set {Variable}=<folder> to write the art as PNGs";
    }
}

/// <summary>Writes every picture as PNG (1x and 2x) so an artist can look at it; see docs/ART-STYLE.md.</summary>
public sealed class ArtPreviewTests
{
    [PreviewFact]
    public void Write_every_picture_as_png()
    {
        var folder = Environment.GetEnvironmentVariable(PreviewFactAttribute.Variable)!;
        Directory.CreateDirectory(folder);
        using var fx = new ArtFixture();
        using var art = SvgPictureSource.ForGame();
        foreach (var path in art.Paths)
        foreach (var scale in new[] { 1, 2 })
        {
            art.TryGetSize(path, out int w, out int h);
            // The size is scaled before rasterising, so the 2x file is drawn afresh from the
            // vectors instead of being an enlarged 1x bitmap.
            w *= scale; h *= scale;
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            System.Runtime.InteropServices.Marshal.Copy(art.Rasterise(path, w, h), 0, bitmap.GetPixels(), w * h * 4);
            using var image = SKImage.FromBitmap(bitmap);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, $"{path.Replace('/', '_')}@{scale}x.png"), png.ToArray());
        }
        Assert.Empty(ArtFixture.Errors());
    }
}
