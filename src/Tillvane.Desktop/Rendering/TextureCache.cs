using Raylib_cs;
using Tillvane.Engine;

namespace Tillvane.Desktop.Rendering;

/// <summary>Rasterises each picture once, on first use, into a GPU texture.</summary>
public sealed class TextureCache : IDisposable
{
    private Texture2D[] textures = new Texture2D[64];
    private bool[] state = new bool[64]; // true: tried (texture may still be empty for a missing picture)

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
        }
        if (!state[pictureId])
        {
            state[pictureId] = true;
            textures[pictureId] = Load(pictureId);
        }
        var t = textures[pictureId];
        return t.Id == 0 ? null : t;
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
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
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
