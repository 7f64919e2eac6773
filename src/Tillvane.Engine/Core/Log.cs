namespace Tillvane.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log: console, a log file in the data folder, and the last lines in memory for tests.</summary>
public static class Log
{
    private const int Keep = 2000;
    private static readonly Queue<string> recent = new();
    private static readonly HashSet<string> onceKeys = new();
    private static StreamWriter? file;
    // The folder of a log file not opened yet: it is opened when lines are first written to it (or made empty at
    // the end), as the first file a process opens costs milliseconds of the runtime's own setting up.
    private static string? fileDir;
    // Lines not written to the file yet. Warnings and errors go at once with whatever waits before them; other
    // lines within a second (or at the end), so a run's steady chatter costs no write each.
    private static readonly List<string> unwritten = new();
    private static long firstUnwrittenAt;
    private const int MostUnwritten = 200;
    private static readonly long WaitTicks = System.Diagnostics.Stopwatch.Frequency;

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
        if (file == null && fileDir == null) return;
        if (unwritten.Count == 0) firstUnwrittenAt = System.Diagnostics.Stopwatch.GetTimestamp();
        unwritten.Add(line);
        if (level != LogLevel.Info || unwritten.Count >= MostUnwritten) WriteUnwritten();
        else WriteIfDue();
    }

    /// <summary>Writes lines that have waited a second (the frame loop asks now and then).</summary>
    internal static void WriteIfDue()
    {
        if (unwritten.Count == 0 || System.Diagnostics.Stopwatch.GetTimestamp() - firstUnwrittenAt < WaitTicks) return;
        lock (gate) WriteUnwritten();
    }

    private static void WriteUnwritten()
    {
        if (unwritten.Count == 0) return;
        if (fileDir != null) OpenNow();
        try
        {
            if (file != null)
            {
                foreach (var l in unwritten) file.WriteLine(l);
                file.Flush();
            }
        }
        catch (IOException) { file = null; }
        unwritten.Clear();
    }

    /// <summary>Everything logged so far is in the file (a crash, the window closing).</summary>
    public static void WriteAll()
    {
        lock (gate) WriteUnwritten();
    }

    internal static void OpenFile(string? dataDir)
    {
        CloseFile();
        lock (gate) fileDir = dataDir;
    }

    private static void OpenNow()
    {
        var dir = fileDir!;
        fileDir = null;
        try
        {
            Directory.CreateDirectory(dir);
            file = new StreamWriter(new FileStream(System.IO.Path.Combine(dir, "tillvane.log"), FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            file = null;
            var warning = $"[warning] log file unavailable in '{dir}': {ex.Message}";
            recent.Enqueue(warning);
            if (ToConsole) Console.Error.WriteLine(warning);
        }
    }

    internal static void CloseFile()
    {
        lock (gate)
        {
            WriteUnwritten();
            // A run that logged nothing still leaves its own (empty) log, not an earlier run's.
            if (fileDir != null) OpenNow();
            file?.Dispose();
            file = null;
        }
    }

    internal static void Reset() { recent.Clear(); onceKeys.Clear(); }
}
