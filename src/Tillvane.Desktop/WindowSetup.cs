using Raylib_cs;

namespace Tillvane.Desktop;

/// <summary>How the game's window opens and draws; the benchmarks open theirs the same way.</summary>
public static class WindowSetup
{
    /// <summary>Before anything else: how the process hands memory back (see <see cref="NativeMemory"/>).</summary>
    public static void ConfigureProcess() => NativeMemory.Configure();

    /// <summary>The flags the window opens with (screenshots and benchmarks run without vertical sync).</summary>
    public static ConfigFlags Flags(DesktopSettings settings, bool uncapped) =>
        ConfigFlags.ResizableWindow | (Msaa(settings) ? ConfigFlags.Msaa4xHint : 0) | (uncapped ? 0 : ConfigFlags.VSyncHint);

    /// <summary>Whether the window asks for 4× multisampling.</summary>
    public static bool Msaa(DesktopSettings settings) => settings.Msaa ?? true;

    /// <summary>Where rasterised pictures are kept between runs: "pictures" in the data folder.</summary>
    public static Tillvane.Engine.PictureDiskCache? PictureCache(string dataDir, bool enabled = true) =>
        enabled ? new Tillvane.Engine.PictureDiskCache(Path.Combine(dataDir, "pictures")) : null;

    /// <summary>Pixels per interface unit of the rasterised pictures: sharp on the monitor the window opens on.</summary>
    public static float RasterScale() =>
        Math.Clamp(MathF.Max(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) / 1280f, 1.5f), 1.5f, 3f);
}
