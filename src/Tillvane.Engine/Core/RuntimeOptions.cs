namespace Tillvane.Engine;

public sealed class RuntimeOptions
{
    /// <summary>Save, settings and log folder; null keeps everything in memory.</summary>
    public string? DataDir { get; init; }
    public int Seed { get; init; } = 1;
    public IPlatformServices Platform { get; init; } = new DefaultPlatformServices();
    public IAudioDevice? AudioDevice { get; init; }
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();
    /// <summary>Re-throw script exceptions after logging them (tests); otherwise the game logs and runs on.</summary>
    public bool ThrowOnScriptError { get; init; }
    public bool LogToConsole { get; init; } = true;
    /// <summary>
    /// Build the draw list only when something reads it (headless hosts: nobody paints it). What can be tapped is
    /// worked out from the frame's end when the pointer touches or something asks, so input behaves the same.
    /// </summary>
    public bool DrawListOnDemand { get; init; }
    /// <summary>
    /// Wait for each save to reach the disk before it replaces the last one (a player's machine may lose power).
    /// Headless runs write the same files without waiting: their folders are thrown away.
    /// </summary>
    public bool DurableSaves { get; init; } = true;
    /// <summary>
    /// Write saves on a worker thread (the window): waiting for the disk took a frame 15-55 ms. The engine's
    /// shutdown waits for the last one.
    /// </summary>
    public bool SavesInBackground { get; init; }
}
