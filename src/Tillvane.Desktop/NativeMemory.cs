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
    /// <remarks>
    /// Fixing that limit also fixes the trim limit at 128 KiB, and the software renderer takes a few MB of 64 KiB
    /// blocks for every frame it bins and frees them after: the heap's top went back to the system and was faulted
    /// in again (zeroed) every frame, tens of system calls and a thousand page faults a frame. The top is kept now;
    /// <see cref="Trim"/> still hands free memory back after pictures are made.
    /// </remarks>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        const int TrimThreshold = -1, MmapThreshold = -3;
        try
        {
            MallOpt(MmapThreshold, 256 * 1024);
            MallOpt(TrimThreshold, KeptHeapTop);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Free memory at the heap's top kept for the next frame instead of going back to the system.</summary>
    public const int KeptHeapTop = 8 << 20;

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}

/// <summary>
/// The collector sizes its youngest generation from the processor's cache: on this 15-core machine a whole run of a
/// scene (a few KB of garbage a frame) stayed below it, so minutes of garbage stayed resident, some 10 MB. A young
/// collection once every few MB allocated keeps that down; with little surviving it takes well under a millisecond.
/// </summary>
internal static class GarbageBudget
{
    public const long Bytes = 4 << 20;
    private static long since;

    public static void AfterFrame()
    {
        long now = GC.GetTotalAllocatedBytes(precise: false);
        if (now - since < Bytes) return;
        since = now;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
