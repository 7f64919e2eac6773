/*
 * Resolves a stacked path by splitting it at the separator and giving each part to the first
 * registered source that knows it. The bottom part alone decides the size; each layer is
 * rasterised at the requested pixel size and blended upwards into one buffer. No state is kept
 * between calls.
 */
namespace Tillvane.Engine;

/// <summary>
/// Pictures made of other pictures stacked in order ("A+B": B drawn over A, at A's size), so a
/// full-size overlay costs one layer to draw instead of two.
/// </summary>
internal sealed class CompositePictureSource : IPictureSource, IPictureContent
{
    public const char Separator = '+';

    public IEnumerable<string> Paths => Array.Empty<string>();

    public bool TryGetSize(string path, out int width, out int height)
    {
        width = height = 0;
        if (path.IndexOf(Separator) < 0) return false;
        var first = path.Split(Separator)[0];
        // Later parts are not checked here: an unknown overlay still gives true, is skipped by
        // Rasterise and makes ContentOf null.
        return Source(first)?.TryGetSize(first, out width, out height) ?? false;
    }

    public byte[] Rasterise(string path, int pixelWidth, int pixelHeight)
    {
        byte[]? result = null;
        foreach (var part in path.Split(Separator))
        {
            var layer = Source(part)?.Rasterise(part, pixelWidth, pixelHeight);
            if (layer == null || layer.Length != pixelWidth * pixelHeight * 4) continue;
            // The first usable layer's array becomes the result and is written in place by Over.
            if (result == null) { result = layer; continue; }
            Over(result, layer);
        }
        return result ?? new byte[pixelWidth * pixelHeight * 4];
    }

    public string? ContentOf(string path)
    {
        var sb = new System.Text.StringBuilder("composite");
        foreach (var part in path.Split(Separator))
        {
            if (Source(part) is not IPictureContent c || c.ContentOf(part) is not { } text) return null;
            // Names and null separators keep the parts' boundaries and order in the key.
            sb.Append('\0').Append(part).Append('\0').Append(text);
        }
        return sb.ToString();
    }

    /// <summary>Straight-alpha "over": the top layer's pixels drawn on the bottom's.</summary>
    private static void Over(byte[] bottom, byte[] top)
    {
        for (int i = 0; i < bottom.Length; i += 4)
        {
            int ta = top[i + 3];
            if (ta == 0) continue;
            if (ta == 255) { Buffer.BlockCopy(top, i, bottom, i, 4); continue; }
            int ba = bottom[i + 3];
            int outA = ta + ba * (255 - ta) / 255;
            if (outA == 0) continue;
            // Dividing by outA returns to straight alpha: 200 at alpha 128 over opaque 100 gives
            // (25600 + 12700) / 255 = 150.
            for (int c = 0; c < 3; c++)
                bottom[i + c] = (byte)((top[i + c] * ta + bottom[i + c] * ba * (255 - ta) / 255) / outA);
            bottom[i + 3] = (byte)outA;
        }
    }

    private static IPictureSource? Source(string path) =>
        Resources.PictureSources.FirstOrDefault(s => s is not CompositePictureSource && s.TryGetSize(path, out _, out _));
}
