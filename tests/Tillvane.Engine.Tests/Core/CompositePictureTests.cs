/*
 * Checks how Resources.Composite stacks pictures, using a source of flat colours whose blended
 * result can be worked out by hand. The test registers the source, composes three layers, then
 * rasterises the result and reads its first pixel.
 */
namespace Tillvane.Engine.Tests.Core;

public class CompositePictureTests
{
    /// <summary>Each picture is one flat colour over its whole area.</summary>
    private sealed class Flat(Dictionary<string, (byte R, byte G, byte B, byte A)> colours) : IPictureSource
    {
        public IEnumerable<string> Paths => colours.Keys;
        public bool TryGetSize(string path, out int width, out int height)
        {
            // Only "Base" is 40 by 20, so the composite's size shows which layer it came from.
            width = path == "Base" ? 40 : 10;
            height = path == "Base" ? 20 : 10;
            return colours.ContainsKey(path);
        }
        public byte[] Rasterise(string path, int w, int h)
        {
            var (r, g, b, a) = colours[path];
            var px = new byte[w * h * 4];
            // Four bytes per pixel, in the order red, green, blue, alpha.
            for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
            return px;
        }
    }

    [Fact]
    public void Layers_stack_in_order_at_the_first_layers_size()
    {
        using var host = new HeadlessHost(_ => SceneManager.Register("T", _ => { }), "T");
        Resources.AddPictureSource(new Flat(new()
        {
            ["Base"] = (0, 0, 255, 255),
            ["Clear"] = (255, 0, 0, 0),
            ["Half"] = (255, 255, 255, 128),
        }));
        var pic = Resources.Composite("Base", "Clear", "Half");
        Assert.False(pic.IsMissing);
        Assert.Equal((40, 20), (pic.Width, pic.Height));

        // The composite is served by a picture source too, found by asking which one knows its
        // path.
        var source = Resources.PictureSources.First(s => s.TryGetSize(pic.Path, out _, out _));
        var px = source.Rasterise(pic.Path, 4, 2);
        Assert.Equal(4 * 2 * 4, px.Length);
        // A transparent layer changes nothing; half-white over opaque blue lands halfway, still opaque.
        Assert.InRange(px[0], 127, 129);
        // Alpha 128 of 255 puts white's share at 128 over the base's 0, with one step of rounding
        // allowed; blue gets 128 + 127 = 255.
        Assert.InRange(px[1], 127, 129);
        Assert.InRange(px[2], 254, 255);
        Assert.Equal(255, px[3]);
    }
}
