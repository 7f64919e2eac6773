namespace Tillvane.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log: console, a log file in the data folder, and the last lines in memory for tests.</summary>
public static class Log
{
    private const int Keep = 2000;
    private static readonly Queue<string> recent = new();
    private static readonly HashSet<string> onceKeys = new();
    private static StreamWriter? file;

    public static bool ToConsole { get; set; } = true;

    /// <summary>The most recent lines, oldest first.</summary>
    public static IReadOnlyCollection<string> Recent => recent;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes the message only the first time this key is seen in the run.</summary>
    public static void Once(string key, LogLevel level, string message)
    {
        bool first;
        lock (gate) first = onceKeys.Add(key);
        if (first) Write(level, message);
    }

    // Pictures are rasterised on worker threads of the window, and may log.
    private static readonly object gate = new();

    public static bool Contains(string fragment) => recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public static void Write(LogLevel level, string message)
    {
        // Not the enum's own name: its first use reads the enum by reflection, a millisecond of every start.
        var tag = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "[info] " };
        var line = tag + message;
        lock (gate) WriteLocked(level, line);
    }

    private static void WriteLocked(LogLevel level, string line)
    {
        recent.Enqueue(line);
        while (recent.Count > Keep) recent.Dequeue();
        if (ToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        try { file?.WriteLine(line); }
        catch (IOException) { file = null; }
    }

    internal static void OpenFile(string? dataDir)
    {
        CloseFile();
        if (dataDir == null) return;
        try
        {
            Directory.CreateDirectory(dataDir);
            file = new StreamWriter(new FileStream(System.IO.Path.Combine(dataDir, "tillvane.log"), FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            file = null;
            Write(LogLevel.Warning, $"log file unavailable in '{dataDir}': {ex.Message}");
        }
    }

    internal static void CloseFile()
    {
        file?.Dispose();
        file = null;
    }

    internal static void Reset() { recent.Clear(); onceKeys.Clear(); }
}
