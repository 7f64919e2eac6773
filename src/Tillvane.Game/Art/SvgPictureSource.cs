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
        // Almost every file opens with a plain start tag: read it straight from the text. Making an XML reader costs
        // more than the rest of a picture's size, the first time in every process above all.
        using (var head = files[path]())
            if (PlainRootSize(head) is { } plain) return plain;
        using var text = files[path]();
        if (ReaderRootSize(text, out var error) is { } size) return size;
        Fail(path, error!);
        return (FallbackSize, FallbackSize);
    }

    /// <summary>The root element's size through an XML reader; null with the reason when there is none.</summary>
    internal static (int W, int H)? ReaderRootSize(TextReader text, out string? error)
    {
        error = null;
        try
        {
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
            error = "root <svg> has no width/height or viewBox";
        }
        catch (XmlException ex)
        {
            error = ex.Message;
        }
        return null;
    }

    private const int HeadChars = 2048;

    /// <summary>
    /// The size an XML reader gives, from a file that opens with a plain <c>&lt;svg …&gt;</c> start tag (whitespace and
    /// comments before it); null for anything else (a declaration, a doctype, references, a prefix, a tag past the first
    /// characters, repeated attributes, other characters than plain ASCII), which the full reader takes.
    /// </summary>
    internal static (int W, int H)? PlainRootSize(TextReader text)
    {
        Span<char> buffer = stackalloc char[HeadChars];
        int n = text.ReadBlock(buffer);
        var s = buffer[..n];
        int i = 0;
        while (true)
        {
            while (i < s.Length && IsSpace(s[i])) i++;
            if (!s[i..].StartsWith("<!--")) break;
            int end = s[(i + 4)..].IndexOf("-->");
            if (end < 0) return null;
            var comment = s.Slice(i + 4, end);
            // "--" inside a comment is an error for the reader.
            if (comment.IndexOf("--") >= 0 || (comment.Length > 0 && comment[^1] == '-') || !IsPlainText(comment)) return null;
            i += 4 + end + 3;
        }
        if (!s[i..].StartsWith("<svg") || i + 4 >= s.Length) return null;
        i += 4;
        if (!IsSpace(s[i]) && s[i] != '>' && s[i] != '/') return null;
        string? width = null, height = null, viewBox = null;
        Span<Range> seen = stackalloc Range[32];
        int count = 0;
        while (true)
        {
            bool spaced = false;
            while (i < s.Length && IsSpace(s[i])) { i++; spaced = true; }
            if (i >= s.Length) return null;
            if (s[i] == '>' || (s[i] == '/' && i + 1 < s.Length && s[i + 1] == '>')) break;
            if (!spaced) return null;
            int nameStart = i;
            while (i < s.Length && IsNameChar(s[i])) i++;
            if (i == nameStart || i >= s.Length || !IsNameStart(s[nameStart])) return null;
            var name = s[nameStart..i];
            // Prefixed names are checked by namespace, not by name: only declarations are taken here.
            bool declaration = name.StartsWith("xmlns:");
            if (name.IndexOf(':') >= 0 && (!declaration || name.LastIndexOf(':') != 5 || name.Length == 6)) return null;
            while (i < s.Length && IsSpace(s[i])) i++;
            if (i >= s.Length || s[i] != '=') return null;
            i++;
            while (i < s.Length && IsSpace(s[i])) i++;
            if (i >= s.Length || (s[i] != '"' && s[i] != '\'')) return null;
            char quote = s[i++];
            int valueStart = i;
            while (i < s.Length && s[i] != quote)
            {
                char c = s[i];
                if (c == '&' || c == '<' || !IsPlainChar(c)) return null;
                i++;
            }
            if (i >= s.Length) return null;
            var value = s[valueStart..i];
            i++;
            if (declaration && value.IsEmpty) return null;
            for (int k = 0; k < count; k++)
                if (s[seen[k]].SequenceEqual(name)) return null;
            if (count == seen.Length) return null;
            seen[count++] = nameStart..(nameStart + name.Length);
            // The reader gives attribute values with tabs and line breaks as spaces.
            if (name.SequenceEqual("width")) width = Normalised(value);
            else if (name.SequenceEqual("height")) height = Normalised(value);
            else if (name.SequenceEqual("viewBox")) viewBox = Normalised(value);
        }
        float? w = Length(width), h = Length(height);
        var box = ViewBox(viewBox);
        w ??= box?.W; h ??= box?.H;
        // A root without a usable size is logged by the full reader's path.
        if (w is > 0 && h is > 0) return ((int)MathF.Round(w.Value), (int)MathF.Round(h.Value));
        return null;
    }

    private static string Normalised(ReadOnlySpan<char> value)
    {
        var text = new string(value);
        return text.AsSpan().IndexOfAny('\t', '\n', '\r') < 0 ? text : text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
    }

    private static bool IsPlainText(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (!IsPlainChar(c)) return false;
        return true;
    }

    private static bool IsPlainChar(char c) => c is >= ' ' and <= '~' || IsSpace(c);

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r';
    private static bool IsNameStart(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or '_';
    private static bool IsNameChar(char c) => IsNameStart(c) || c is (>= '0' and <= '9') or '-' or '.' or ':';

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
        // Four numbers apart by spaces or commas; width and height are the last two.
        Span<Range> parts = stackalloc Range[5];
        int count = 0;
        for (int i = 0; i < s.Length;)
        {
            if (s[i] is ' ' or ',' or '\t' or '\n' or '\r') { i++; continue; }
            int start = i;
            while (i < s.Length && s[i] is not (' ' or ',' or '\t' or '\n' or '\r')) i++;
            if (count == parts.Length) return null;
            parts[count++] = start..i;
        }
        if (count != 4) return null;
        if (!float.TryParse(s.AsSpan()[parts[2]], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ||
            !float.TryParse(s.AsSpan()[parts[3]], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return null;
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
