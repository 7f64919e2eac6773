using System.Numerics;
using Raylib_cs;
using Tillvane.Engine;

namespace Tillvane.Desktop.Rendering;

/// <summary>Rasterises each picture once, on first use, into a GPU texture.</summary>
public sealed class TextureCache : IDisposable
{
    private Texture2D[] textures = new Texture2D[64];
    private bool[] state = new bool[64]; // true: tried (texture may still be empty for a missing picture)
    private Rectangle[]?[] tiles = new Rectangle[]?[64];
    private bool[] opaque = new bool[64];
    private Vector2[]?[] hulls = new Vector2[]?[64];

    /// <summary>Large pictures that are mostly transparent are drawn as their non-empty tiles only (fill rate).</summary>
    public const int TileSize = 128;

    /// <summary>Pixels per interface unit of the rasterised pictures (higher keeps them sharp in big windows).</summary>
    public float RasterScale { get; set; } = 2f;

    public int Loaded { get; private set; }

    /// <summary>The texture for a picture, or null for a missing one (the renderer draws a placeholder).</summary>
    public Texture2D? Get(int pictureId)
    {
        if (pictureId < 0) return null;
        if (pictureId >= textures.Length)
        {
            int n = Math.Max(textures.Length * 2, pictureId + 1);
            Array.Resize(ref textures, n);
            Array.Resize(ref state, n);
            Array.Resize(ref tiles, n);
            Array.Resize(ref opaque, n);
            Array.Resize(ref hulls, n);
        }
        if (!state[pictureId])
        {
            state[pictureId] = true;
            textures[pictureId] = Load(pictureId);
        }
        var t = textures[pictureId];
        return t.Id == 0 ? null : t;
    }

    /// <summary>The non-empty tiles (texture pixels) of a big, mostly transparent picture; null when it is drawn whole.</summary>
    public Rectangle[]? TilesOf(int pictureId) => pictureId >= 0 && pictureId < tiles.Length ? tiles[pictureId] : null;

    private static Rectangle[]? FindTiles(byte[] rgba, int w, int h)
    {
        if (w * h < 512 * 512) return null;
        var list = new List<Rectangle>();
        int total = 0;
        for (int ty = 0; ty < h; ty += TileSize)
            for (int tx = 0; tx < w; tx += TileSize)
            {
                total++;
                int tw = Math.Min(TileSize, w - tx), th = Math.Min(TileSize, h - ty);
                if (AnyOpaque(rgba, w, tx, ty, tw, th)) list.Add(new Rectangle(tx, ty, tw, th));
            }
        // Worth it only when a good share of the picture is empty.
        return list.Count <= total * 3 / 4 ? list.ToArray() : null;
    }

    /// <summary>
    /// Eight corners (texture pixels, clockwise from the top) of an octagon around the visible pixels, for
    /// pictures whose visible part fills clearly less than their rectangle; null when the rectangle is drawn.
    /// </summary>
    public Vector2[]? HullOf(int pictureId) => pictureId >= 0 && pictureId < hulls.Length ? hulls[pictureId] : null;

    /// <summary>Texels kept around the visible pixels: bilinear filtering on the first mip levels reaches this far.</summary>
    public const float HullMargin = 4f;

    /// <summary>
    /// The octagon bounded by the eight directions (sides, and both diagonals) around every pixel with any
    /// alpha, grown by <see cref="HullMargin"/> and kept inside the picture. Null when it would save little.
    /// </summary>
    public static Vector2[]? FindHull(byte[] rgba, int w, int h)
    {
        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
        int minS = int.MaxValue, maxS = int.MinValue, minD = int.MaxValue, maxD = int.MinValue;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4 + 3;
            for (int x = 0; x < w; x++)
            {
                if (rgba[row + x * 4] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
                int s = x + y, d = x - y;
                if (s < minS) minS = s;
                if (s > maxS) maxS = s;
                if (d < minD) minD = d;
                if (d > maxD) maxD = d;
            }
        }
        if (minX == int.MaxValue) return null;
        const float m = HullMargin, md = HullMargin * 1.5f;
        // Pixel (x, y) covers [x, x + 1] × [y, y + 1]: its corners reach x + y + 2 and x - y ± 1.
        float x0 = Math.Max(0, minX - m), x1 = Math.Min(w, maxX + 1 + m);
        float y0 = Math.Max(0, minY - m), y1 = Math.Min(h, maxY + 1 + m);
        float s0 = minS - md, s1 = maxS + 2 + md, d0 = minD - 1 - md, d1 = maxD + 1 + md;
        Vector2 P(float x, float y) => new(Math.Clamp(x, x0, x1), Math.Clamp(y, y0, y1));
        var hull = new[]
        {
            P(d1 + y0, y0), P(x1, x1 - d1), P(x1, s1 - x1), P(s1 - y1, y1),
            P(d0 + y1, y1), P(x0, x0 - d0), P(x0, s0 - x0), P(s0 - y0, y0),
        };
        float area = 0;
        for (int i = 0; i < hull.Length; i++)
        {
            var a = hull[i];
            var b = hull[(i + 1) % hull.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(area) / 2f < 0.85f * w * h ? hull : null;
    }

    /// <summary>A big picture with no transparent pixel can be drawn without blending.</summary>
    public bool IsOpaque(int pictureId) => pictureId >= 0 && pictureId < opaque.Length && opaque[pictureId];

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] != 255) return false;
        return true;
    }

    private static bool AnyOpaque(byte[] rgba, int w, int x0, int y0, int tw, int th)
    {
        for (int y = y0; y < y0 + th; y++)
        {
            int row = (y * w + x0) * 4 + 3;
            for (int x = 0; x < tw; x++)
                if (rgba[row + x * 4] != 0) return true;
        }
        return false;
    }

    private unsafe Texture2D Load(int id)
    {
        var pic = Resources.AllLoadedPictures[id];
        if (pic.IsMissing) return default;
        var source = Resources.PictureSources.FirstOrDefault(s => s.TryGetSize(pic.Path, out _, out _));
        if (source == null) return default;
        int w = Math.Clamp((int)MathF.Round(pic.Width * RasterScale), 1, 4096);
        int h = Math.Clamp((int)MathF.Round(pic.Height * RasterScale), 1, 4096);
        byte[] pixels;
        try { pixels = source.Rasterise(pic.Path, w, h); }
        catch (Exception ex)
        {
            Log.Error($"picture '{pic.Path}' could not be drawn: {ex.Message}");
            return default;
        }
        if (pixels.Length != w * h * 4) { Log.Error($"picture '{pic.Path}' came back with the wrong size"); return default; }
        tiles[id] = FindTiles(pixels, w, h);
        opaque[id] = w * h >= 256 * 256 && AllOpaque(pixels);
        if (tiles[id] == null && !opaque[id]) hulls[id] = FindHull(pixels, w, h);
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.GenTextureMipmaps(ref tex);
        // Bilinear on mipmaps: trilinear costs a third of the frame on a software renderer for no visible gain.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        Loaded++;
        return tex;
    }

    /// <summary>Rasterises every picture asked for so far (avoids a stall on the first frame that shows them).</summary>
    public void Warm()
    {
        for (int i = 0; i < Resources.AllLoadedPictures.Count; i++) Get(i);
    }

    public void Dispose()
    {
        for (int i = 0; i < textures.Length; i++)
            if (state[i] && textures[i].Id != 0) Raylib.UnloadTexture(textures[i]);
        textures = Array.Empty<Texture2D>();
        state = Array.Empty<bool>();
    }
}
