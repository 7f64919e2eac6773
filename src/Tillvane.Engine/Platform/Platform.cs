namespace Tillvane.Engine;

/// <summary>What the device does for the game: links, quitting, the wall clock.</summary>
public interface IPlatformServices
{
    void OpenUrl(string url);
    /// <summary>Current UTC time.</summary>
    DateTime UtcNow { get; }
}

/// <summary>Desktop and test default: the system clock, links only logged.</summary>
public sealed class DefaultPlatformServices : IPlatformServices
{
    public void OpenUrl(string url) => Log.Info($"open url: {url}");
    public DateTime UtcNow => DateTime.UtcNow;
}

public static class Platform
{
    internal static IPlatformServices services = new DefaultPlatformServices();
    internal static DateTime? fixedNow;

    /// <summary>Set when the game asked to quit; the host closes the window.</summary>
    public static bool QuitRequested { get; internal set; }

    public static bool HasFocus { get; internal set; } = true;

    public static void OpenUrl(string url)
    {
        Log.Info($"opening {url}");
        OpenedUrls.Add(url);
        services.OpenUrl(url);
    }

    /// <summary>Links asked for in this run (tests read them).</summary>
    public static List<string> OpenedUrls { get; } = new();

    public static void Quit() { Log.Info("quit requested"); QuitRequested = true; }

    /// <summary>The wall clock (UTC); tests set it with <see cref="SetClock"/>.</summary>
    public static DateTime UtcNow => fixedNow ?? services.UtcNow;

    public static void SetClock(DateTime? utc) => fixedNow = utc;

    public static void AdvanceClock(TimeSpan by) => fixedNow = UtcNow + by;

    internal static void Reset(IPlatformServices s) { services = s; fixedNow = null; QuitRequested = false; HasFocus = true; OpenedUrls.Clear(); }
}
