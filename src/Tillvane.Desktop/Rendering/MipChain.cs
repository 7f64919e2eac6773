namespace Tillvane.Desktop.Rendering;

/// <summary>
/// A picture's mip levels made on the CPU, on the thread that made its pixels, laid out one after the other as the
/// texture upload takes them. Asking the driver to make them costs the main thread: the software renderer compiles
/// a drawing program the first time (about 140 ms, and again for other sizes) and draws every level after.
/// </summary>
public static class MipChain
{
    /// <summary>Levels down to 1 × 1, as the driver makes them: each half the size of the one above, rounded down.</summary>
    public static int LevelCount(int w, int h)
    {
        int n = 1;
        for (int side = Math.Max(w, h); side > 1; side /= 2) n++;
        return n;
    }

    /// <summary>Bytes of the whole chain of an RGBA picture of this size.</summary>
    public static long Bytes(int w, int h)
    {
        long total = 0;
        for (int i = 0, n = LevelCount(w, h); i < n; i++)
        {
            total += (long)w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return total;
    }

    /// <summary>
    /// The picture followed by its smaller levels. Each level samples the one above at its pixel centres with
    /// bilinear weights (a plain 2 × 2 average where the side is even), as a filtered blit by the driver does.
    /// </summary>
    public static byte[] Build(byte[] rgba, int w, int h)
    {
        if (rgba.Length != w * h * 4) throw new ArgumentException("pixels do not match the size", nameof(rgba));
        var chain = new byte[Bytes(w, h)];
        Buffer.BlockCopy(rgba, 0, chain, 0, rgba.Length);
        Fill(chain, w, h);
        return chain;
    }

    /// <summary>Makes the smaller levels in place, after the picture at the start of <paramref name="chain"/>.</summary>
    public static void Fill(byte[] chain, int w, int h)
    {
        if (chain.Length != Bytes(w, h)) throw new ArgumentException("not the size of the chain", nameof(chain));
        int from = 0, sw = w, sh = h, to = w * h * 4;
        var xs = new Tap[Math.Max(1, w / 2)];
        while (sw > 1 || sh > 1)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int x = 0; x < dw; x++) xs[x] = Tap.Of(x, sw, dw);
            for (int y = 0; y < dh; y++)
            {
                var ty = Tap.Of(y, sh, dh);
                int row0 = from + ty.A * sw * 4, row1 = from + ty.B * sw * 4, outRow = to + y * dw * 4;
                for (int x = 0; x < dw; x++)
                {
                    var tx = xs[x];
                    int a0 = row0 + tx.A * 4, b0 = row0 + tx.B * 4, a1 = row1 + tx.A * 4, b1 = row1 + tx.B * 4;
                    int o = outRow + x * 4;
                    for (int c = 0; c < 4; c++)
                    {
                        int top = chain[a0 + c] * (256 - tx.W) + chain[b0 + c] * tx.W;
                        int bottom = chain[a1 + c] * (256 - tx.W) + chain[b1 + c] * tx.W;
                        chain[o + c] = (byte)((top * (256 - ty.W) + bottom * ty.W + (1 << 15)) >> 16);
                    }
                }
            }
            from = to;
            to += dw * dh * 4;
            sw = dw;
            sh = dh;
        }
    }

    /// <summary>The two source pixels a level's pixel takes from, and the second one's weight out of 256.</summary>
    private readonly record struct Tap(int A, int B, int W)
    {
        public static Tap Of(int d, int sourceSide, int side)
        {
            if (sourceSide == side) return new Tap(d, d, 0);
            // The pixel's centre in the level above, in its pixels' centres.
            float s = (d + 0.5f) * sourceSide / side - 0.5f;
            int a = (int)MathF.Floor(s);
            int w = (int)MathF.Round((s - a) * 256f);
            return new Tap(Math.Clamp(a, 0, sourceSide - 1), Math.Clamp(a + 1, 0, sourceSide - 1), w);
        }
    }
}
