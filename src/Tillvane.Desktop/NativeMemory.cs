using System.Runtime.InteropServices;

namespace Tillvane.Desktop;

/// <summary>
/// The C library keeps memory freed by the rasterising threads for reuse; once the pictures are made it can
/// go back to the system.
/// </summary>
internal static partial class NativeMemory
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    /// <summary>
    /// Big blocks (rasterised pictures) always come straight from the system and go straight back: by default the
    /// C library raises that limit after the first big free and then keeps every later picture's memory.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        const int MmapThreshold = -3;
        try { MallOpt(MmapThreshold, 256 * 1024); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
