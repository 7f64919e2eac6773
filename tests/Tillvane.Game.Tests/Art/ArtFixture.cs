using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Tests.Art;

/// <summary>A fresh engine with nothing installed, for the tests that read the log or Resources.</summary>
internal sealed class ArtFixture : IDisposable
{
    public ArtFixture() => Host = new HeadlessHost(_ => { }, firstScene: null);

    public HeadlessHost Host { get; }

    public static List<string> Errors() => Log.Recent.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();

    public static List<string> LinesAbout(string fragment) => Log.Recent.Where(l => l.Contains(fragment, StringComparison.Ordinal)).ToList();

    /// <summary>Opaque pixels and distinct colours of an RGBA buffer.</summary>
    public static (int Opaque, int Colours) Census(byte[] rgba)
    {
        int opaque = 0;
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] == 255) opaque++;
            colours.Add(rgba[i] << 24 | rgba[i + 1] << 16 | rgba[i + 2] << 8 | rgba[i + 3]);
        }
        return (opaque, colours.Count);
    }

    public static byte[] Pixel(byte[] rgba, int width, int x, int y) => rgba.AsSpan((y * width + x) * 4, 4).ToArray();

    public void Dispose() => Host.Dispose();
}

/// <summary>A picture source of made-up paths, all 10 x 10.</summary>
internal sealed class FakePictureSource(params string[] paths) : IPictureSource
{
    public IEnumerable<string> Paths => paths;

    public bool TryGetSize(string path, out int width, out int height)
    {
        bool known = paths.Contains(path);
        width = height = known ? 10 : 0;
        return known;
    }

    public byte[] Rasterise(string path, int pixelWidth, int pixelHeight) => new byte[pixelWidth * pixelHeight * 4];
}
