using Tillvane.Engine;

namespace Tillvane.Bench;

/// <summary>One procedural picture (a shaded disc), so the benchmark needs no game art.</summary>
internal sealed class BenchPictures : IPictureSource
{
    public const string Disc = "Bench/Disc";
    public IEnumerable<string> Paths => new[] { Disc };

    public bool TryGetSize(string path, out int width, out int height)
    {
        width = height = 48;
        return path == Disc;
    }

    public byte[] Rasterise(string path, int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f) / w * 2 - 1, dy = (y + 0.5f) / h * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                int i = (y * w + x) * 4;
                float shade = 1f - 0.35f * (dy + 1) / 2;
                px[i] = (byte)(250 * shade); px[i + 1] = (byte)(200 * shade); px[i + 2] = (byte)(60 * shade);
                px[i + 3] = (byte)(Math.Clamp((1f - d) * w / 2f, 0f, 1f) * 255);
            }
        return px;
    }
}
