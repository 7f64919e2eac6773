namespace Tillvane.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log: console, a log file in the data folder, and the last lines in memory for tests.</summary>
public static class Log
{
    private const int Keep = 2000;
    private static readonly Queue<string> recent = new();
    private static readonly HashSet<string> onceKeys = new();
    private static StreamWriter? file;
    // Lines logged while the file is being opened, written to it in order once it is open.
    private static List<string>? waiting;
    private static int openings;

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
        if (waiting != null) { waiting.Add(line); return; }
        try { file?.WriteLine(line); }
        catch (IOException) { file = null; }
    }

    internal static void OpenFile(string? dataDir)
    {
        CloseFile();
        if (dataDir == null) return;
        int opening;
        lock (gate)
        {
            waiting = new List<string>();
            opening = ++openings;
        }
        // The first file a process opens costs milliseconds of the runtime's own setting up: it is opened off the
        // game's thread, and what is logged meanwhile waits for it.
        ThreadPool.UnsafeQueueUserWorkItem(_ => OpenNow(dataDir, opening), null);
    }

    private static void OpenNow(string dataDir, int opening)
    {
        StreamWriter? opened = null;
        string? failure = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            opened = new StreamWriter(new FileStream(System.IO.Path.Combine(dataDir, "tillvane.log"), FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        // On a worker any failure is reported, never thrown: a missing log must not end the game.
        catch (Exception ex)
        {
            failure = ex.Message;
        }
        lock (gate)
        {
            if (opening != openings || waiting == null) { opened?.Dispose(); return; }
            file = opened;
            var lines = waiting;
            waiting = null;
            try { foreach (var l in lines) file?.WriteLine(l); }
            catch (IOException) { file = null; }
            Monitor.PulseAll(gate);
        }
        if (failure != null) Write(LogLevel.Warning, $"log file unavailable in '{dataDir}': {failure}");
    }

    /// <summary>Returns once the log file is open (or failed to open), every line before this call in it.</summary>
    internal static void WaitForFile()
    {
        lock (gate)
            while (waiting != null) Monitor.Wait(gate);
    }

    internal static void CloseFile()
    {
        WaitForFile();
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    internal static void Reset() { recent.Clear(); onceKeys.Clear(); }
}
