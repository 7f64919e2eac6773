/*
 * Computes three test images pixel by pixel from their path and requested size, answering first
 * whether a path is known and then filling an RGBA buffer for it.
 */
using Tillvane.Engine;

namespace Tillvane.Bench;

/// <summary>Procedural pictures, so the render benchmark needs no game art: a shaded disc, an opaque backdrop, a thin ring.</summary>
internal sealed class BenchPictures : IPictureSource
{
    public const string Disc = "Bench/Disc";
    public const string Backdrop = "Bench/Backdrop";
    /// <summary>Mostly transparent: a ring with an empty middle (drawn as its non-empty tiles).</summary>
    public const string Ring = "Bench/Ring";
    public IEnumerable<string> Paths => new[] { Disc, Backdrop, Ring };

    public bool TryGetSize(string path, out int width, out int height)
    {
        (width, height) = path switch { Disc => (48, 48), Backdrop => (1280, 720), Ring => (600, 600), _ => (0, 0) };
        return width > 0;
    }

    public byte[] Rasterise(string path, int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Samples at the pixel centre and maps it to -1..1, so the disc stays symmetric:
                // for w = 48, x = 0 gives -0.979 and x = 47 gives 0.979.
                float dx = (x + 0.5f) / w * 2 - 1, dy = (y + 0.5f) / h * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                int i = (y * w + x) * 4;
                float shade = 1f - 0.35f * (dy + 1) / 2;
                // Multiplying by w / 2 turns distance into pixels, so edges fade over one pixel at
                // any width. At 600 wide the ring's band, 0.84 to 0.96, is 36 pixels thick.
                float alpha = path switch
                {
                    Backdrop => 1f,
                    Ring => Math.Clamp((0.06f - MathF.Abs(d - 0.9f)) * w / 2f, 0f, 1f),
                    _ => Math.Clamp((1f - d) * w / 2f, 0f, 1f),
                };
                // Integer arithmetic here: the backdrop's red climbs from 60 to 139 across 1280
                // pixels.
                px[i] = (byte)(path == Backdrop ? 60 + 80 * x / w : 250 * shade);
                px[i + 1] = (byte)(path == Backdrop ? 150 : 200 * shade);
                px[i + 2] = (byte)(path == Backdrop ? 70 + 60 * y / h : 60 * shade);
                px[i + 3] = (byte)(alpha * 255);
            }
        return px;
    }
}
