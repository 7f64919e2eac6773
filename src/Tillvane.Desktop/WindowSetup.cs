using Raylib_cs;

namespace Tillvane.Desktop;

/// <summary>How the game's window opens and draws; the benchmarks open theirs the same way.</summary>
public static class WindowSetup
{
    /// <summary>Before anything else: how the process hands memory back (see <see cref="NativeMemory"/>).</summary>
    public static void ConfigureProcess() => NativeMemory.Configure();

    /// <summary>After each frame is shown (see <see cref="GarbageBudget"/>).</summary>
    public static void AfterFrame() => GarbageBudget.AfterFrame();

    /// <summary>The flags the window opens with (screenshots and benchmarks run without vertical sync).</summary>
    public static ConfigFlags Flags(DesktopSettings settings, bool uncapped) =>
        ConfigFlags.ResizableWindow | (Msaa(settings) ? ConfigFlags.Msaa4xHint : 0) | (uncapped ? 0 : ConfigFlags.VSyncHint);

    /// <summary>
    /// Whether the window asks for 4× multisampling: only when settings.json says "msaa": true. The pictures are
    /// rasterised with smooth edges already; on a software renderer 4× multisampling made every frame 1.5-2× slower
    /// for a difference of a few edge pixels.
    /// </summary>
    public static bool Msaa(DesktopSettings settings) => settings.Msaa ?? false;

    /// <summary>Where rasterised pictures are kept between runs: "pictures" in the data folder.</summary>
    public static Tillvane.Engine.PictureDiskCache? PictureCache(string dataDir, bool enabled = true) =>
        enabled ? new Tillvane.Engine.PictureDiskCache(Path.Combine(dataDir, "pictures")) : null;

    /// <summary>
    /// Pixels per interface unit of the rasterised pictures: as many as the largest window this monitor can hold
    /// shows (full screen), so pictures stay sharp at any window size there, and no more: a 1280 × 720 monitor gets
    /// 1, a 1920 × 1080 one 1.5, up to 3. Every rasterised pixel costs memory, start-up time and fill rate.
    /// </summary>
    public static float RasterScale()
    {
        int monitor = Raylib.GetCurrentMonitor();
        float fit = MathF.Min(Raylib.GetMonitorWidth(monitor) / 1280f, Raylib.GetMonitorHeight(monitor) / 720f);
        return Math.Clamp(float.IsFinite(fit) && fit > 0 ? fit : 1.5f, 1f, 3f);
    }
}
