using System.Globalization;
using System.Reflection;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Tillvane.Engine;

namespace Tillvane.Game.Art;

/// <summary>
/// Pictures from SVG files: the embedded Content/Art/**/*.svg files, known by their path under Art
/// without extension ("UI/ButtonGreen"). Sizes come from the root element; documents are parsed once.
/// </summary>
public sealed class SvgPictureSource : IPictureSource, IPictureContent, IDisposable
{
    private const string ResourceFolder = "Art/";
    private const string Extension = ".svg";
    private const int FallbackSize = 64;

    // Each file is opened as a reader: the size is in the root element, so reading it never takes the whole text.
    private readonly Dictionary<string, Func<TextReader>> files = new(StringComparer.Ordinal);
    // Sizes as objects: a table of value pairs is compiled afresh in every process.
    private sealed record Size(int W, int H);
    private readonly Dictionary<string, Size> sizes = new(StringComparer.Ordinal);
    // Made when the first picture is drawn: a run that only needs sizes (the headless host) never loads the drawing library.
    private Dictionary<string, SKSvg?>? documents;
    // The window rasterises pictures on several threads at once: the caches are shared.
    private readonly object gate = new();

    /// <summary>Every embedded resource named Art/…/*.svg in <paramref name="assembly"/>.</summary>
    public SvgPictureSource(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (PathOfResource(name) is not { } path) continue;
            var resName = name;
            files[path] = () => new StreamReader(assembly.GetManifestResourceStream(resName)!);
        }
    }

    /// <summary>"Art/UI/ButtonGreen.svg" (or with '\\', as Windows builds name it) → "UI/ButtonGreen"; null for other resources.</summary>
    internal static string? PathOfResource(string resourceName)
    {
        var n = resourceName.Replace('\\', '/');
        if (!n.StartsWith(ResourceFolder, StringComparison.OrdinalIgnoreCase) ||
            !n.EndsWith(Extension, StringComparison.OrdinalIgnoreCase)) return null;
        var path = n[ResourceFolder.Length..^Extension.Length].Trim('/');
        return path.Length > 0 ? path : null;
    }

    /// <summary>SVG texts by picture path (tools and tests).</summary>
    public SvgPictureSource(IReadOnlyDictionary<string, string> svgByPath)
    {
        foreach (var (path, text) in svgByPath)
        {
            var t = text;
            files[path.Replace('\\', '/').Trim('/')] = () => new StringReader(t);
        }
    }

    /// <summary>The game's own art.</summary>
    public static SvgPictureSource ForGame() => new(typeof(SvgPictureSource).Assembly);

    public IEnumerable<string> Paths => files.Keys;

    public bool TryGetSize(string path, out int width, out int height)
    {
        width = height = 0;
        if (!files.ContainsKey(path)) return false;
        Size? size;
        lock (gate)
        {
            if (!sizes.TryGetValue(path, out size))
            {
                var (w, h) = ReadSize(path);
                sizes[path] = size = new Size(w, h);
            }
        }
        (width, height) = size;
        return true;
    }

    /// <summary>
    /// Let go of a parsed document once it is rasterised (the window: each picture is rasterised once, and a
    /// parsed drawing holds more memory than its texture). Checks and tools keep them.
    /// </summary>
    public bool ForgetAfterRasterising { get; set; }

    public byte[] Rasterise(string path, int pixelWidth, int pixelHeight)
    {
        try { return RasteriseKept(path, pixelWidth, pixelHeight); }
        finally
        {
            if (ForgetAfterRasterising)
                lock (gate)
                    if (documents != null && documents.Remove(path, out var doc)) doc?.Dispose();
        }
    }

    private byte[] RasteriseKept(string path, int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) return Array.Empty<byte>();
        var doc = Document(path);
        var picture = doc?.Picture;
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            return Checker(pixelWidth, pixelHeight);

        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            canvas.Scale(pixelWidth / cull.Width, pixelHeight / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.GetPixelSpan().ToArray();
    }

    /// <summary>The SVG text: the pixels depend on nothing else (with the size the host asks for).</summary>
    public string? ContentOf(string path) => SourceText(path);

    /// <summary>The SVG text behind <paramref name="path"/> (checks and tools).</summary>
    internal string? SourceText(string path) => files.TryGetValue(path, out var open) ? ReadAll(open) : null;

    private static string ReadAll(Func<TextReader> open)
    {
        using var reader = open();
        return reader.ReadToEnd();
    }

    /// <summary>False (with one log line) when the file at <paramref name="path"/> is not a drawable SVG.</summary>
    public bool IsValid(string path) => Document(path)?.Picture != null;

    public void Dispose()
    {
        lock (gate)
        {
            if (documents == null) return;
            foreach (var d in documents.Values) d?.Dispose();
            documents.Clear();
        }
    }

    private SKSvg? Document(string path)
    {
        lock (gate) return DocumentLocked(path);
    }

    private SKSvg? DocumentLocked(string path)
    {
        documents ??= new Dictionary<string, SKSvg?>(StringComparer.Ordinal);
        if (documents.TryGetValue(path, out var doc)) return doc;
        doc = null;
        if (!files.TryGetValue(path, out var open))
        {
            Fail(path, "no such picture");
        }
        else
        {
            try
            {
                var svg = new SKSvg();
                if (svg.FromSvg(ReadAll(open)) != null) doc = svg;
                else { svg.Dispose(); Fail(path, "nothing to draw"); }
            }
            // The parser throws many kinds for bad input; a broken picture must never stop the game.
            catch (Exception ex)
            {
                Fail(path, ex.Message);
            }
        }
        documents[path] = doc;
        return doc;
    }

    /// <summary>Width and height of the root element (or its viewBox), read without parsing the drawing.</summary>
    private (int W, int H) ReadSize(string path)
    {
        try
        {
            using var text = files[path]();
            using var reader = XmlReader.Create(text, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, IgnoreComments = true });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") break;
                float? w = Length(reader.GetAttribute("width")), h = Length(reader.GetAttribute("height"));
                var box = ViewBox(reader.GetAttribute("viewBox"));
                w ??= box?.W; h ??= box?.H;
                if (w is > 0 && h is > 0)
                    return ((int)MathF.Round(w.Value), (int)MathF.Round(h.Value));
                break;
            }
            Fail(path, "root <svg> has no width/height or viewBox");
        }
        catch (XmlException ex)
        {
            Fail(path, ex.Message);
        }
        return (FallbackSize, FallbackSize);
    }

    private static float? Length(string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return null;
        s = s.Trim();
        if (s.EndsWith('%')) return null;
        if (s.EndsWith("px", StringComparison.OrdinalIgnoreCase)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    private static (float W, float H)? ViewBox(string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return null;
        var parts = s.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ||
            !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return null;
        return (w, h);
    }

    // One line per bad file however many sizes the host asks for.
    private static void Fail(string path, string why) =>
        Log.Once("svg:" + path, LogLevel.Error, $"picture '{path}' is not a drawable SVG ({why}); drawing a checker");

    /// <summary>Magenta and black squares, so a broken picture is obvious on screen.</summary>
    internal static byte[] Checker(int w, int h)
    {
        var px = new byte[w * h * 4];
        int cell = Math.Max(1, Math.Min(w, h) / 8);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int i = (y * w + x) * 4;
            bool magenta = ((x / cell) + (y / cell)) % 2 == 0;
            px[i] = magenta ? (byte)255 : (byte)0;
            px[i + 1] = 0;
            px[i + 2] = magenta ? (byte)255 : (byte)0;
            px[i + 3] = 255;
        }
        return px;
    }
}
