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
        EnsureSize(pictureId);
        if (!state[pictureId])
        {
            state[pictureId] = true;
            // Finished in the background already, or on its way: take that instead of drawing it twice.
            if (background.Remove(pictureId, out var pending))
            {
                textures[pictureId] = Upload(pictureId, pending.GetAwaiter().GetResult());
            }
            else textures[pictureId] = Load(pictureId);
        }
        var t = textures[pictureId];
        return t.Id == 0 ? null : t;
    }

    private void EnsureSize(int pictureId)
    {
        if (pictureId < textures.Length) return;
        int n = Math.Max(textures.Length * 2, pictureId + 1);
        Array.Resize(ref textures, n);
        Array.Resize(ref state, n);
        Array.Resize(ref tiles, n);
        Array.Resize(ref opaque, n);
        Array.Resize(ref hulls, n);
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

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Rasterised pictures kept on disk between runs (null: every start draws every picture).</summary>
    public PictureDiskCache? Disk { get; set; }

    /// <summary>Pictures with more pixels than this get no mip chain: they are shown near their own size.</summary>
    public const int MipmapMaxPixels = 512 * 512;

    /// <summary>Pixels of every texture uploaded so far (with their mip chains), for the memory figures.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>A picture rasterised (or read from disk) and looked at, ready to upload; made on any thread.</summary>
    private sealed class Raster
    {
        public byte[]? Pixels;
        public int W, H;
        public bool Opaque;
        public Rectangle[]? Tiles;
        public Vector2[]? Hull;
        public int Levels = 1; // mip levels in Pixels, one after the other
    }

    private Texture2D Load(int id) => Upload(id, Produce(id, Find(id)));

    /// <summary>The source of a picture and its pixel size (main thread: sources look their sizes up once).</summary>
    private (Picture Pic, IPictureSource Source, int W, int H)? Find(int id)
    {
        var pic = Resources.AllLoadedPictures[id];
        if (pic.IsMissing) return null;
        var source = Resources.PictureSources.FirstOrDefault(s => s.TryGetSize(pic.Path, out _, out _));
        if (source == null) return null;
        int w = Math.Clamp((int)MathF.Round(pic.Width * RasterScale), 1, 4096);
        int h = Math.Clamp((int)MathF.Round(pic.Height * RasterScale), 1, 4096);
        return (pic, source, w, h);
    }

    /// <summary>Reads the picture from the disk cache or rasterises it (and keeps it there), then finds how to draw it cheaply. Thread-safe.</summary>
    private Raster? Produce(int id, (Picture Pic, IPictureSource Source, int W, int H)? found)
    {
        if (found is not { } f) return null;
        var (pic, source, w, h) = f;
        var disk = Disk;
        string? key = disk != null && source is IPictureContent c && c.ContentOf(pic.Path) is { } content ? PictureDiskCache.Key(content, w, h) : null;
        // Read straight into an array with room for the mip levels.
        bool mips = w * h <= MipmapMaxPixels;
        long room = mips ? MipChain.Bytes(w, h) - (long)w * h * 4 : 0;
        byte[]? pixels = key != null ? disk!.TryLoad(key, w, h, pic.Path, room) : null;
        if (pixels == null)
        {
            try { pixels = source.Rasterise(pic.Path, w, h); }
            catch (Exception ex)
            {
                Log.Error($"picture '{pic.Path}' could not be drawn: {ex.Message}");
                return null;
            }
            if (pixels.Length != w * h * 4) { Log.Error($"picture '{pic.Path}' came back with the wrong size"); return null; }
            if (key != null) disk!.Store(key, w, h, pixels);
        }
        var r = new Raster { Pixels = pixels, W = w, H = h, Opaque = w * h >= 256 * 256 && AllOpaque(pixels.AsSpan(0, w * h * 4)) };
        if (!r.Opaque)
        {
            // Whichever covers fewer pixels, if it saves a good share of the rectangle.
            float whole = (float)w * h;
            var parts = FindTiles(pixels, w, h);
            var hull = FindHull(pixels, w, h);
            float tileArea = parts?.Area ?? whole, hullArea = hull?.Area ?? whole;
            if (tileArea < 0.8f * whole && tileArea < 0.9f * hullArea) r.Tiles = parts!.Value.Parts;
            else if (hullArea < 0.85f * whole) r.Hull = hull!.Value.Corners;
        }
        if (mips)
        {
            if (pixels.Length == (long)w * h * 4 + room) MipChain.Fill(pixels, w, h);
            else r.Pixels = MipChain.Build(pixels, w, h);
            r.Levels = MipChain.LevelCount(w, h);
        }
        return r;
    }

    /// <summary>Makes the texture (main thread) and lets go of the pixels.</summary>
    private unsafe Texture2D Upload(int id, Raster? r)
    {
        if (r?.Pixels is not { } pixels) return default;
        opaque[id] = r.Opaque;
        tiles[id] = r.Tiles;
        hulls[id] = r.Hull;
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            uint made = r.Levels > 1 ? GlStorage.TryUpload(p, r.W, r.H, r.Levels) : 0;
            var img = new Image { Data = p, Width = r.W, Height = r.H, Mipmaps = r.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = made != 0 ? new Texture2D { Id = made, Width = r.W, Height = r.H, Mipmaps = r.Levels, Format = img.Format } : Raylib.LoadTextureFromImage(img);
        }
        r.Pixels = null;
        TextureBytes += pixels.Length;
        // Bilinear: trilinear costs a third of the frame on a software renderer for no visible gain.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        Loaded++;
        return tex;
    }

    /// <summary>Rasterises every picture asked for so far (avoids a stall on the first frame that shows them).</summary>
    public void Warm() => Prepare(Enumerable.Range(0, Resources.AllLoadedPictures.Count));

    /// <summary>The pictures a draw list shows, made ready at once (in parallel) before it is painted.</summary>
    public void Prepare(DrawList list)
    {
        List<int>? ids = null;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind != DrawKind.Picture || c.PictureId < 0) continue;
            if (c.PictureId < state.Length && state[c.PictureId]) continue;
            (ids ??= new List<int>()).Add(c.PictureId);
        }
        if (ids != null) Prepare(ids);
    }

    /// <summary>Rasterises the pictures not made yet, on every core, and uploads them.</summary>
    public void Prepare(IEnumerable<int> pictureIds)
    {
        var todo = new List<int>();
        foreach (var id in pictureIds.Distinct())
        {
            if (id < 0 || (id < state.Length && state[id])) continue;
            // Already on its way in the background: Get waits for that one.
            if (background.ContainsKey(id)) Get(id);
            else todo.Add(id);
        }
        if (todo.Count == 0) return;
        var found = todo.Select(Find).ToArray();
        // On every core; each is uploaded as soon as it is ready, so only the pictures in flight hold pixels.
        var jobs = new Task<Raster?>[todo.Count];
        for (int k = 0; k < todo.Count; k++)
        {
            int id = todo[k];
            var f = found[k];
            jobs[k] = Task.Run(() => Produce(id, f));
        }
        long made = 0;
        for (int k = 0; k < todo.Count; k++)
        {
            var r = jobs[k].GetAwaiter().GetResult();
            jobs[k] = null!;
            EnsureSize(todo[k]);
            if (state[todo[k]]) continue;
            state[todo[k]] = true;
            made += r?.Pixels?.Length ?? 0;
            textures[todo[k]] = Upload(todo[k], r);
        }
        ReleasePixels(made);
    }

    private readonly Dictionary<int, Task<Raster?>> background = new();

    /// <summary>
    /// Starts rasterising pictures a scene will show later (effects, popups) on worker threads; <see cref="Pump"/>
    /// uploads them between frames. Pictures larger than the screen are left until they are shown.
    /// </summary>
    public void PrepareInBackground(IEnumerable<int> pictureIds)
    {
        foreach (var id in pictureIds)
        {
            if (id < 0 || (id < state.Length && state[id]) || background.ContainsKey(id)) continue;
            var pic = Resources.AllLoadedPictures[id];
            if (pic.IsMissing || (long)pic.Width * pic.Height >= (long)Tillvane.Engine.Screen.Width * Tillvane.Engine.Screen.Height) continue;
            var found = Find(id);
            background[id] = Task.Run(() => Produce(id, found));
        }
    }

    private string? preparedScene;
    private int picturesSeen;

    /// <summary>
    /// Once a frame, before painting: the pictures this frame shows are made at once (in parallel), and every
    /// other picture the scene has asked for (effects, popups, what <see cref="Resources.Expect"/> named) is
    /// started in the background when the scene starts or asks for more.
    /// </summary>
    public void BeforePaint(DrawList list)
    {
        Prepare(list);
        int known = Resources.AllLoadedPictures.Count;
        if (SceneManager.ActiveSceneName != preparedScene || known > picturesSeen)
        {
            int from = SceneManager.ActiveSceneName != preparedScene ? 0 : picturesSeen;
            preparedScene = SceneManager.ActiveSceneName;
            picturesSeen = known;
            PrepareInBackground(Enumerable.Range(from, known - from));
        }
    }

    /// <summary>Uploads up to <paramref name="most"/> pictures finished in the background (main thread, between frames).</summary>
    public void Pump(int most = 8) => TakeFinished(most, wait: false);

    public int InBackground => background.Count;

    /// <summary>Every texture made so far: picture id and size in pixels (for the memory figures).</summary>
    public IEnumerable<(int Id, int W, int H, bool Mipmaps)> Made()
    {
        for (int i = 0; i < textures.Length; i++)
            if (state[i] && textures[i].Id != 0) yield return (i, textures[i].Width, textures[i].Height, textures[i].Mipmaps > 1);
    }

    private void TakeFinished(int most, bool wait)
    {
        if (background.Count == 0) return;
        long made = 0;
        foreach (var (id, task) in background.ToList())
        {
            if (most <= 0) break;
            if (!task.IsCompleted && !wait) continue;
            background.Remove(id);
            var r = task.GetAwaiter().GetResult();
            if (id < state.Length && state[id]) continue;
            EnsureSize(id);
            state[id] = true;
            made += r?.Pixels?.Length ?? 0;
            textures[id] = Upload(id, r);
            most--;
        }
        releasable += made;
        // Collected once the scene's pictures are all in, not on a frame in the middle of play: the last batch
        // is rarely big enough to start a collection by itself, and its pixels would then sit in the heap
        // (which grows to hold them) until one comes.
        if (background.Count == 0 && made > 0) ReleasePixels(0, SceneDoneBytes);
    }

    /// <summary>Pixels left for the collector when the scene's last background picture is in that are worth a collection then.</summary>
    private const long SceneDoneBytes = 2L << 20;

    /// <summary>Big batches of pixels are handed back to the system at once instead of waiting for a later collection (scene starts only).</summary>
    private void ReleasePixels(long bytes, long atLeast = 32L << 20)
    {
        releasable += bytes;
        if (releasable < atLeast) return;
        releasable = 0;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeMemory.Trim();
    }

    private long releasable;

    public void Dispose()
    {
        foreach (var t in background.Values) t.Wait();
        background.Clear();
        for (int i = 0; i < textures.Length; i++)
            if (state[i] && textures[i].Id != 0) Raylib.UnloadTexture(textures[i]);
        textures = Array.Empty<Texture2D>();
        state = Array.Empty<bool>();
    }
}
