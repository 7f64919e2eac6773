using System.Reflection;

namespace Tillvane.Engine;

/// <summary>
/// Text, pictures and templates by path. Paths use "/" and no extension ("Mission/DataMission7").
/// The pictures of a folder come in natural order of their file names: digit runs compare as
/// numbers, the rest ordinally ("2" before "10", "a" before "b"); names equal by value ("f01", "f1")
/// fall back to ordinal order.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<string>> texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);
    private static readonly List<Picture> pictureList = new();
    private static readonly List<IPictureSource> sources = new();
    private static readonly Dictionary<string, string> textCache = new(StringComparer.Ordinal);

    public static IReadOnlyList<Picture> AllLoadedPictures => pictureList;
    public static IReadOnlyList<IPictureSource> PictureSources => sources;

    /// <summary>Makes every embedded resource of <paramref name="assembly"/> whose name ends with one of the extensions a text resource.</summary>
    public static void AddEmbeddedTexts(Assembly assembly, params string[] extensions)
    {
        foreach (var name in assembly.GetManifestResourceNames())
        {
            var ext = System.IO.Path.GetExtension(name);
            if (!extensions.Contains(ext, StringComparer.OrdinalIgnoreCase)) continue;
            var path = Normalise(name[..^ext.Length]);
            var resName = name;
            textCache.Remove(path);
            texts[path] = () =>
            {
                using var s = assembly.GetManifestResourceStream(resName)!;
                using var r = new StreamReader(s);
                return r.ReadToEnd();
            };
        }
    }

    public static void AddText(string path, string content)
    {
        path = Normalise(path);
        textCache.Remove(path);
        texts[path] = () => content;
    }

    public static bool HasText(string path) => texts.ContainsKey(Normalise(path));

    public static IEnumerable<string> TextPaths => texts.Keys;

    /// <summary>The text at <paramref name="path"/>, or null (and one log line) when there is none.</summary>
    public static string? LoadText(string path)
    {
        path = Normalise(path);
        if (textCache.TryGetValue(path, out var cached)) return cached;
        if (!texts.TryGetValue(path, out var f))
        {
            Log.Once("text:" + path, LogLevel.Warning, $"text resource '{path}' not found");
            return null;
        }
        var t = f();
        textCache[path] = t;
        return t;
    }

    public static void AddPictureSource(IPictureSource source) => sources.Add(source);

    /// <summary>One picture made of <paramref name="layers"/> drawn in order at the first one's size.</summary>
    public static Picture Composite(params string[] layers)
    {
        if (!sources.Any(s => s is CompositePictureSource)) sources.Add(new CompositePictureSource());
        return Picture(string.Join(CompositePictureSource.Separator, layers.Select(Normalise)));
    }

    /// <summary>The picture at <paramref name="path"/>; a missing one gives a placeholder and one log line.</summary>
    public static Picture Picture(string path)
    {
        path = Normalise(path);
        if (pictures.TryGetValue(path, out var p)) return p;
        foreach (var s in sources)
        {
            if (s.TryGetSize(path, out int w, out int h))
                return AddPicture(path, w, h, missing: false);
        }
        Log.Warning($"picture '{path}' not found; drawing a placeholder");
        return AddPicture(path, 64, 64, missing: true);
    }

    /// <summary>
    /// Pictures a scene will show later (effects, popups): asking for them now lets a host that draws prepare
    /// them while the scene starts instead of on the frame that first shows them.
    /// </summary>
    public static void Expect(IEnumerable<string> paths)
    {
        foreach (var p in paths) Picture(p);
    }

    public static bool HasPicture(string path)
    {
        path = Normalise(path);
        return sources.Any(s => s.TryGetSize(path, out _, out _));
    }

    /// <summary>All pictures directly in <paramref name="folder"/>, in natural name order.</summary>
    public static List<Picture> PicturesInFolder(string folder)
    {
        folder = Normalise(folder).TrimEnd('/') + "/";
        // Plain loops: the query this was cost a millisecond of first-time work in every process.
        var paths = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var source in sources)
            foreach (var raw in source.Paths)
            {
                var p = Normalise(raw);
                if (p.StartsWith(folder, StringComparison.Ordinal) && p.IndexOf('/', folder.Length) < 0 && seen.Add(p)) paths.Add(p);
            }
        paths.Sort(NaturalCompare);
        var pictures = new List<Picture>(paths.Count);
        foreach (var p in paths) pictures.Add(Picture(p));
        return pictures;
    }

    public static void AddTemplate(string path, Func<GameObject?, GameObject> build) =>
        templates[Normalise(path)] = new Template(Normalise(path), build);

    public static Template Template(string path) =>
        templates.TryGetValue(Normalise(path), out var t) ? t : throw new KeyNotFoundException($"no template '{path}'");

    public static bool HasTemplate(string path) => templates.ContainsKey(Normalise(path));

    public static IEnumerable<string> TemplatePaths => templates.Keys;

    internal static Picture? PictureById(int id) => id >= 0 && id < pictureList.Count ? pictureList[id] : null;

    private static Picture AddPicture(string path, int w, int h, bool missing)
    {
        var p = new Picture(pictureList.Count, path, w, h, missing);
        pictures[path] = p;
        pictureList.Add(p);
        return p;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    /// <summary>Natural order: digit runs compare by value, everything else ordinally.</summary>
    public static int NaturalCompare(string? a, string? b)
    {
        if (a == null || b == null) return string.CompareOrdinal(a, b);
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsAsciiDigit(a[i]) && char.IsAsciiDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsAsciiDigit(a[i])) i++;
                while (j < b.Length && char.IsAsciiDigit(b[j])) j++;
                var na = a[si..i].TrimStart('0');
                var nb = b[sj..j].TrimStart('0');
                if (na.Length != nb.Length) return na.Length.CompareTo(nb.Length);
                int c = string.CompareOrdinal(na, nb);
                if (c != 0) return c;
            }
            else
            {
                if (a[i] != b[j]) return a[i].CompareTo(b[j]);
                i++; j++;
            }
        }
        int rest = (a.Length - i).CompareTo(b.Length - j);
        // "f01" and "f1" are equal by value; order them ordinally so a folder's order never depends on its sources.
        return rest != 0 ? rest : string.CompareOrdinal(a, b);
    }

    internal static void Reset()
    {
        texts.Clear(); templates.Clear(); pictures.Clear(); pictureList.Clear(); sources.Clear(); textCache.Clear();
    }
}
