namespace Tillvane.Engine.Tests;

/// <summary>What the probes saw, in call order, with the frame each call happened in.</summary>
internal static class Journal
{
    public readonly record struct Entry(int Frame, string Who, string What);

    public static readonly List<Entry> Entries = new();

    public static void Clear() => Entries.Clear();

    public static void Add(string who, string what) => Entries.Add(new Entry(Time.FrameCount, who, what));

    /// <summary>The calls one object's probe got, e.g. ["Awake", "OnEnable", "Start"].</summary>
    public static List<string> Of(string who) => Entries.Where(e => e.Who == who).Select(e => e.What).ToList();

    /// <summary>The calls one object's probe got, without the per-frame Update/LateUpdate noise.</summary>
    public static List<string> Lifecycle(string who) =>
        Of(who).Where(w => w is not ("Update" or "LateUpdate")).ToList();

    public static int Count(string who, string what) => Entries.Count(e => e.Who == who && e.What == what);

    /// <summary>Frames in which the probe got the call.</summary>
    public static List<int> Frames(string who, string what) =>
        Entries.Where(e => e.Who == who && e.What == what).Select(e => e.Frame).ToList();
}
