using System.Numerics;
using System.Text;
using Raylib_cs;
using Tillvane.Engine;

namespace Tillvane.Desktop.Text;

/// <summary>
/// The game's font at two raster sizes (small text stays sharp, titles stay smooth), measuring
/// and drawing in screen units. Falls back to Raylib's own font, which has no Vietnamese letters.
/// </summary>
public sealed class FontSet : ITextMeasurer, IDisposable
{
    private const int SmallSize = 34;
    private const int LargeSize = 80;
    private readonly Font small, large;
    private readonly bool owned;
    private readonly Dictionary<string, string> normalised = new(StringComparer.Ordinal);

    /// <summary>The font's glyphs rasterised and packed, not yet on the GPU: made on any thread, even before the window opens.</summary>
    public sealed unsafe class Packed
    {
        internal string? File;
        internal int Glyphs;
        internal Font Small, Large;
        internal Image SmallAtlas, LargeAtlas;
    }

    /// <summary>Rasterises and packs every glyph the texts use (no window needed; call from a worker while the window opens).</summary>
    public static Packed Pack(string? preferredFile, IEnumerable<string> texts)
    {
        var packed = new Packed();
        var file = FontLocator.Find(preferredFile);
        if (file == null) return packed;
        var cps = FontLocator.Codepoints(texts);
        var data = System.IO.File.ReadAllBytes(file);
        (packed.Small, packed.SmallAtlas) = PackSize(data, SmallSize, cps);
        (packed.Large, packed.LargeAtlas) = PackSize(data, LargeSize, cps);
        packed.File = file;
        packed.Glyphs = cps.Length;
        return packed;
    }

    public FontSet(string? preferredFile, IEnumerable<string> texts) : this(PackQuietly(preferredFile, texts)) { }

    // Raylib warns about every tall glyph even though the packer below fits them.
    private static Packed PackQuietly(string? preferredFile, IEnumerable<string> texts)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try { return Pack(preferredFile, texts); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    /// <summary>Puts packed glyphs on the GPU (main thread, window open).</summary>
    public FontSet(Packed packed)
    {
        if (packed.File != null && packed.Small.GlyphCount > 0 && packed.Large.GlyphCount > 0)
        {
            small = Upload(packed.Small, packed.SmallAtlas);
            large = Upload(packed.Large, packed.LargeAtlas);
            owned = true;
            Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
            FilePath = packed.File;
            Log.Info($"font: {packed.File} ({packed.Glyphs} glyphs)");
            return;
        }
        small = large = Raylib.GetFontDefault();
        Log.Warning("no TrueType font found; using Raylib's built-in font (Vietnamese letters will not show)");
    }

    public string? FilePath { get; }

    /// <summary>
    /// Loads glyphs into an atlas packed by their real sizes: capitals with stacked Vietnamese marks
    /// (Ậ, Ệ, Ộ) are taller than the font size and would overlap in Raylib's default row packing.
    /// </summary>
    private static unsafe (Font, Image) PackSize(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        const int padding = 4;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 1);
        // The packer makes a square atlas and fills it from the top: the empty rows below the last glyph would
        // be kept on the GPU for nothing (more than half of the large size's). The glyphs keep their rectangles.
        int used = 0;
        for (int i = 0; i < codepoints.Length; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height));
        int height = AtlasHeight(used, padding, atlas.Height);
        if (height < atlas.Height) Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
        // Drawing needs only the atlas and the rectangles: the glyphs' own pictures can go.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = padding, Glyphs = glyphs, Recs = recs };
        return (font, atlas);
    }

    /// <summary>
    /// Rows of atlas to keep below the glyphs' lowest pixel: their padding, what filtering reaches past it,
    /// rounded up to a power of two so texture coordinates stay exact fractions; never more than the packer made.
    /// </summary>
    public static int AtlasHeight(int usedRows, int padding, int packedHeight)
    {
        int need = usedRows + padding + 2;
        int pow = 1;
        while (pow < need) pow *= 2;
        return Math.Min(pow, packedHeight);
    }

    private static Font Upload(Font font, Image atlas)
    {
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return font;
    }

    public bool IsFallback => !owned;

    /// <summary>Window pixels per screen unit; picks the raster size that suits the text's size on the window.</summary>
    public float WindowScale { get; set; } = 1f;

    private Font Pick(float fontSize) => fontSize * WindowScale > SmallSize * 1.25f ? large : small;

    private static float Spacing(float fontSize) => fontSize * 0.02f;

    /// <summary>Vietnamese typed with combining marks draws with the precomposed glyphs.</summary>
    public string Prepare(string text)
    {
        if (Ascii(text)) return text;
        if (!normalised.TryGetValue(text, out var n))
        {
            if (normalised.Count > 4096) normalised.Clear();
            n = text.Normalize(NormalizationForm.FormC);
            normalised[text] = n;
        }
        return n;
    }

    private static bool Ascii(string s)
    {
        foreach (var c in s) if (c > 0x7E) return false;
        return true;
    }

    public Vector2 Measure(string text, float fontSize)
    {
        if (text.Length == 0) return new Vector2(0, fontSize);
        return Raylib.MeasureTextEx(Pick(fontSize), Prepare(text), fontSize, Spacing(fontSize));
    }

    /// <summary>The atlas text of this size is drawn from.</summary>
    public uint TextureOf(float fontSize) => Pick(fontSize).Texture.Id;

    public void Draw(string text, Vector2 topLeft, float fontSize, Color color)
    {
        Raylib.DrawTextEx(Pick(fontSize), Prepare(text), topLeft, fontSize, Spacing(fontSize), color);
    }

    public void Dispose()
    {
        if (!owned) return;
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
    }
}
