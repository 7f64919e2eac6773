using Raylib_cs;

namespace Tillvane.Desktop;

/// <summary>How the game's window opens and draws; the benchmarks open theirs the same way.</summary>
public static class WindowSetup
{
    /// <summary>The flags the window opens with (screenshots and benchmarks run without vertical sync).</summary>
    public static ConfigFlags Flags(DesktopSettings settings, bool uncapped) =>
        ConfigFlags.ResizableWindow | (Msaa(settings) ? ConfigFlags.Msaa4xHint : 0) | (uncapped ? 0 : ConfigFlags.VSyncHint);

    /// <summary>Whether the window asks for 4× multisampling.</summary>
    public static bool Msaa(DesktopSettings settings) => settings.Msaa ?? true;

    /// <summary>Pixels per interface unit of the rasterised pictures: sharp on the monitor the window opens on.</summary>
    public static float RasterScale() =>
        Math.Clamp(MathF.Max(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) / 1280f, 1.5f), 1.5f, 3f);
}
