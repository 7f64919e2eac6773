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

    /// <summary>
    /// Mostly transparent pictures are drawn as their non-empty tiles only (fill rate): tiles of about a
    /// sixteenth of the picture's longer side, between these sizes (texture pixels).
    /// </summary>
    public const int SmallestTile = 16, LargestTile = 128;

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

    /// <summary>The non-empty tiles (texture pixels) of a mostly transparent picture; null when it is drawn otherwise.</summary>
    public Rectangle[]? TilesOf(int pictureId) => pictureId >= 0 && pictureId < tiles.Length ? tiles[pictureId] : null;

    /// <summary>
    /// Runs of tiles, row by row, that hold a pixel with any alpha within <see cref="FilterMargin"/> texels
    /// (filtering reaches that far); with the area they cover. Null for pictures too small to bother.
    /// </summary>
    public static (Rectangle[] Parts, float Area)? FindTiles(byte[] rgba, int w, int h)
    {
        if (w * h < 128 * 128) return null;
        const int block = 8;
        int bw = (w + block - 1) / block, bh = (h + block - 1) / block;
        var any = new bool[bw, bh];
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4 + 3;
            for (int x = 0; x < w; x++)
                if (rgba[row + x * 4] != 0) any[x / block, y / block] = true;
        }
        int tile = Math.Clamp(Math.Max(w, h) / 16 / block * block, SmallestTile, LargestTile);
        int m = (int)FilterMargin;
        var parts = new List<Rectangle>();
        float area = 0;
        for (int ty = 0; ty < h; ty += tile)
        {
            int th = Math.Min(tile, h - ty), runStart = -1;
            // One step past the last tile closes a run that reaches the right edge.
            for (int tx = 0; ; tx += tile)
            {
                bool inside = tx < w;
                bool full = inside && AnyIn(any, block, Math.Max(0, tx - m), Math.Max(0, ty - m), Math.Min(w, tx + tile + m), Math.Min(h, ty + th + m));
                if (full && runStart < 0) runStart = tx;
                if (!full && runStart >= 0)
                {
                    int end = Math.Min(w, tx);
                    parts.Add(new Rectangle(runStart, ty, end - runStart, th));
                    area += (end - runStart) * th;
                    runStart = -1;
                }
                if (!inside) break;
            }
        }
        return (parts.ToArray(), area);
    }

    private static bool AnyIn(bool[,] any, int block, int x0, int y0, int x1, int y1)
    {
        for (int by = y0 / block; by <= (y1 - 1) / block; by++)
            for (int bx = x0 / block; bx <= (x1 - 1) / block; bx++)
                if (any[bx, by]) return true;
        return false;
    }

    /// <summary>
    /// Eight corners (texture pixels, clockwise from the top) of an octagon around the visible pixels, for
    /// pictures whose visible part fills clearly less than their rectangle; null when the rectangle is drawn.
    /// </summary>
    public Vector2[]? HullOf(int pictureId) => pictureId >= 0 && pictureId < hulls.Length ? hulls[pictureId] : null;

    /// <summary>Texels kept around visible pixels by tiles and octagons: filtering on the first mip levels reaches this far.</summary>
    public const float FilterMargin = 4f;

    /// <summary>
    /// The octagon bounded by the eight directions (sides, and both diagonals) around every pixel with any
    /// alpha, grown by <see cref="FilterMargin"/> and kept inside the picture, with its area. Null when nothing shows.
    /// </summary>
    public static (Vector2[] Corners, float Area)? FindHull(byte[] rgba, int w, int h)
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
        const float m = FilterMargin, md = FilterMargin * 1.5f;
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
        return (hull, MathF.Abs(area) / 2f);
    }

    /// <summary>A big picture with no transparent pixel can be drawn without blending.</summary>
    public bool IsOpaque(int pictureId) => pictureId >= 0 && pictureId < opaque.Length && opaque[pictureId];

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] != 255) return false;
        return true;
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
        opaque[id] = w * h >= 256 * 256 && AllOpaque(pixels);
        if (!opaque[id])
        {
            // Whichever covers fewer pixels, if it saves a good share of the rectangle.
            float whole = (float)w * h;
            var parts = FindTiles(pixels, w, h);
            var hull = FindHull(pixels, w, h);
            float tileArea = parts?.Area ?? whole, hullArea = hull?.Area ?? whole;
            if (tileArea < 0.8f * whole && tileArea < 0.9f * hullArea) tiles[id] = parts!.Value.Parts;
            else if (hullArea < 0.85f * whole) hulls[id] = hull!.Value.Corners;
        }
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
