namespace Tillvane.Engine;

/// <summary>A picture the game draws, known by its resource path. The host turns it into a texture.</summary>
public sealed class Picture
{
    internal Picture(int id, string path, int width, int height, bool missing)
    {
        Id = id; Path = path; Width = width; Height = height; IsMissing = missing;
    }

    /// <summary>Stable index for the host's texture table.</summary>
    public int Id { get; }
    public string Path { get; }
    /// <summary>Natural size in interface units.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>No picture has this path: the host draws a magenta placeholder.</summary>
    public bool IsMissing { get; }

    public override string ToString() => Path;
}

/// <summary>Where pictures come from (the game's art catalogue). Rasterising is only asked for by a host that draws.</summary>
public interface IPictureSource
{
    /// <summary>Every picture path the source holds.</summary>
    IEnumerable<string> Paths { get; }
    bool TryGetSize(string path, out int width, out int height);
    /// <summary>RGBA pixels (row-major, top row first, premultiplied alpha not applied) at the given pixel size.</summary>
    byte[] Rasterise(string path, int pixelWidth, int pixelHeight);
}

/// <summary>
/// A picture source whose pixels follow from a text (an SVG file): hosts may keep rasterised pictures on
/// disk under that text and the pixel size. Sources must allow calls from several threads at once.
/// </summary>
public interface IPictureContent
{
    /// <summary>Everything the picture's pixels depend on, or null when it cannot be kept.</summary>
    string? ContentOf(string path);
}

/// <summary>A C# factory that builds an object tree, instantiated by path.</summary>
public sealed class Template
{
    private readonly Func<GameObject?, GameObject> build;

    public Template(string path, Func<GameObject?, GameObject> build) { Path = path; this.build = build; }

    public string Path { get; }

    /// <summary>Builds a fresh tree under <paramref name="parent"/> (or as a scene root); its behaviours wake before this returns.</summary>
    public GameObject Instantiate(GameObject? parent = null)
    {
        var go = build(parent);
        if (go.Parent != parent) go.SetParent(parent);
        Runtime.Current?.FlushAwake();
        return go;
    }
}
