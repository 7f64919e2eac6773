using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

/// <summary>Starts a one-scene host from a builder and steps once, so the first draw and hit lists exist.</summary>
internal static class WidgetHost
{
    public static HeadlessHost Start(Action build, IPictureSource? pictures = null)
    {
        var host = new HeadlessHost(rt =>
        {
            if (pictures != null) Resources.AddPictureSource(pictures);
            SceneManager.Register("T", _ => build());
        }, "T");
        host.Step(1);
        return host;
    }

    public static List<DrawCommand> Commands(this HeadlessHost host, DrawKind kind) =>
        host.Runtime.DrawList.InOrder().Where(c => c.Kind == kind).ToList();

    /// <summary>Left, top, right, bottom on screen of an unrotated quad.</summary>
    public static Vector4 Bounds(this DrawCommand c) =>
        new(c.X - c.OriginX, c.Y - c.OriginY, c.X - c.OriginX + c.Width, c.Y - c.OriginY + c.Height);

    public static GameObject ButtonAt(string name, Vector2 pos, Vector2 size, GameObject? parent = null)
    {
        var go = new GameObject(name, parent) { LocalPosition = pos, Size = size };
        go.AddComponent<RectShape>();
        go.AddComponent<Button>();
        return go;
    }
}

/// <summary>Pictures of fixed sizes, without pixels.</summary>
internal sealed class FakePictures(params (string Path, int W, int H)[] items) : IPictureSource
{
    public IEnumerable<string> Paths => items.Select(i => i.Path);

    public bool TryGetSize(string path, out int width, out int height)
    {
        foreach (var i in items)
            if (i.Path == path) { width = i.W; height = i.H; return true; }
        width = height = 0;
        return false;
    }

    public byte[] Rasterise(string path, int pixelWidth, int pixelHeight) => new byte[pixelWidth * pixelHeight * 4];
}
