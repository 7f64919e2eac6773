using System.Text.Json.Nodes;

namespace Tillvane.Engine;

/// <summary>
/// The game's save: integers and strings by key in one JSON file. Every save writes a temporary
/// file, flushes it to disk and renames it over the save, after moving the previous good save to
/// the backup; a damaged save falls back to the backup, then to defaults. A backup that cannot be
/// written, or a temporary name taken by something else, never stops the save itself. A value of
/// the wrong type drops that key alone. With an unwritable folder the store keeps working in memory.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool writeFailedReported, backupFailedReported;

    /// <summary>Saves that failed one after another make "saving keeps failing" from this many on.</summary>
    public const int FailuresBeforeTelling = 3;

    /// <summary>Test seam: runs after the temporary file is complete and before any rename.</summary>
    internal Action? AfterTempWritten;

    public PrefsStore(string? dataDir)
    {
        DataDir = dataDir;
        if (dataDir == null) { InMemoryOnly = true; return; }
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            InMemoryOnly = true;
            ReportWriteFailure(ex);
        }
        Load();
    }

    public string? DataDir { get; }
    public string? FilePath => DataDir == null ? null : System.IO.Path.Combine(DataDir, FileName);
    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";
    /// <summary>Where a save is written before its rename: the first that can take a file is used.</summary>
    internal IReadOnlyList<string> TempPaths => FilePath == null ? [] : [FilePath + ".tmp", FilePath + ".tmp2", FilePath + ".tmp3"];

    /// <summary>Saving is off: no folder, or it could not be made. A folder that fails to take a save is retried instead.</summary>
    public bool InMemoryOnly { get; private set; }
    /// <summary>Each save waits until it is on the disk before it replaces the last one.</summary>
    public bool FlushToDisk { get; set; } = true;
    public bool IsDirty { get; private set; }
    /// <summary>Saves that failed since the last one that was written.</summary>
    public int FailedInARow => Volatile.Read(ref failedInARow);
    /// <summary>Progress is not reaching the disk: saves keep failing, or the folder could not be made.</summary>
    public bool KeepsFailing => FailedInARow >= FailuresBeforeTelling || (InMemoryOnly && DataDir != null);
    /// <summary>Where the values came from at start: "file", "backup" or "defaults".</summary>
    public string LoadedFrom { get; private set; } = "defaults";

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>True when the key holds a value of the other kind (a hand-edited or foreign save).</summary>
    public bool IsInt(string key) => ints.ContainsKey(key);
    public bool IsString(string key) => strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        // A hand-edited save can hold a key as both kinds; dropping the other kind is a change to save.
        bool hadOtherKind = strings.Remove(key);
        if (!hadOtherKind && ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        bool hadOtherKind = ints.Remove(key);
        if (!hadOtherKind && strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (ints.Count + strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        IsDirty = true;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(strings.Keys);

    /// <summary>
    /// Hands each save to a worker thread that writes it (the newest waiting one wins); the values are taken on the
    /// caller's thread. <see cref="WaitForWrites"/> waits until the worker has written everything handed to it.
    /// </summary>
    public bool WriteInBackground { get; set; }

    private readonly object writeGate = new();
    private string? waitingJson;
    private bool writerBusy;
    // The writer has written everything handed to it and waits for more.
    private bool writerIdle;
    private int failedInARow;

    /// <summary>Writes the save now (or hands it to the worker) if anything changed. Never throws: failures are logged once.</summary>
    public void Save()
    {
        if (!IsDirty) return;
        if (InMemoryOnly) { IsDirty = false; return; }
        var json = Serialise();
        IsDirty = false;
        if (!WriteInBackground) { Write(json); return; }
        lock (writeGate)
        {
            waitingJson = json;
            if (writerBusy)
            {
                Monitor.PulseAll(writeGate);
                return;
            }
            writerBusy = true;
        }
        // A thread of its own, not the pool's: setting the pool up costs milliseconds of the runtime's first time,
        // and the writer stays for the saves that follow it closely.
        new Thread(static store => ((PrefsStore)store!).WriteWaiting()) { IsBackground = true, Name = "save writer" }.Start(this);
    }

    /// <summary>Returns once every save handed to the worker is on the disk (or has failed).</summary>
    public void WaitForWrites()
    {
        lock (writeGate)
            while (writerBusy && !(writerIdle && waitingJson == null)) Monitor.Wait(writeGate);
    }

    /// <summary>How long the writer waits for another save before it ends.</summary>
    private const int WriterLingersMs = 2000;

    private void WriteWaiting()
    {
        while (true)
        {
            string json;
            lock (writeGate)
            {
                if (waitingJson == null)
                {
                    // Everything handed over is written: a waiter may go on, and the writer stays a while for the next.
                    writerIdle = true;
                    Monitor.PulseAll(writeGate);
                    Monitor.Wait(writeGate, WriterLingersMs);
                    writerIdle = false;
                    if (waitingJson == null)
                    {
                        writerBusy = false;
                        Monitor.PulseAll(writeGate);
                        return;
                    }
                }
                json = waitingJson!;
                waitingJson = null;
            }
            try { Write(json); }
            catch (Exception ex)
            {
                // On the worker nothing may end the game or leave a waiter waiting: kept dirty, reported like a failed write.
                IsDirty = true;
                Interlocked.Increment(ref failedInARow);
                ReportWriteFailure(ex);
            }
        }
    }

    private void Write(string json)
    {
        try
        {
            WriteAtomically(json);
            Volatile.Write(ref failedInARow, 0);
            if (writeFailedReported) { writeFailedReported = false; Log.Info($"the save in '{DataDir}' is written again"); }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Dirty again: the next save tries again, so a passing failure (disk full, a locked file) loses nothing.
            IsDirty = true;
            Interlocked.Increment(ref failedInARow);
            ReportWriteFailure(ex);
        }
    }

    private void WriteAtomically(string json)
    {
        var tmp = WriteTemp(json);
        AfterTempWritten?.Invoke();
        // Keep the previous save as the backup only if it is readable; a damaged one must not replace a good backup.
        // The file this store wrote or read itself, untouched since, is known to be readable.
        if (File.Exists(FilePath!) && (IsLastKnownGood() || TryRead(FilePath!, out _, out _, out _))) KeepBackup();
        File.Move(tmp, FilePath!, overwrite: true);
        RememberKnownGood();
    }

    private (long Length, DateTime Written)? knownGood;

    private void RememberKnownGood()
    {
        try
        {
            var f = new FileInfo(FilePath!);
            knownGood = (f.Length, f.LastWriteTimeUtc);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { knownGood = null; }
    }

    private bool IsLastKnownGood()
    {
        if (knownGood is not { } k) return false;
        var f = new FileInfo(FilePath!);
        return f.Exists && f.Length == k.Length && f.LastWriteTimeUtc == k.Written;
    }

    /// <summary>Writes and flushes the save under the first temporary name that takes a file.</summary>
    private string WriteTemp(string json)
    {
        Exception? last = null;
        foreach (var tmp in TempPaths)
        {
            if (Directory.Exists(tmp)) { last = new IOException($"'{tmp}' is a folder"); continue; }
            try
            {
                using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
                using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
                {
                    w.Write(json);
                    w.Flush();
                    fs.Flush(flushToDisk: FlushToDisk);
                }
                return tmp;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                last = ex;
            }
        }
        throw last ?? new IOException("no temporary file for the save");
    }

    /// <summary>
    /// Moves the current save over the backup (a rename, so a read-only backup is replaced too); the new save
    /// takes its place right after. A backup that cannot be written is logged once; the save goes on.
    /// </summary>
    private void KeepBackup()
    {
        try
        {
            if (Directory.Exists(BackupPath!)) throw new IOException($"'{BackupPath}' is a folder");
            File.Move(FilePath!, BackupPath!, overwrite: true);
            backupFailedReported = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (backupFailedReported) return;
            backupFailedReported = true;
            Log.Warning($"can't keep the previous save as '{BackupPath}' ({ex.Message}); saving without a backup");
        }
    }

    // Written by hand: the first use of a JSON writer and its text encoder costs milliseconds in every process
    // that saves. The layout is the indented one of the JSON writer used before, so saves read the same.
    private string Serialise()
    {
        var b = new System.Text.StringBuilder(256 + 32 * (ints.Count + strings.Count));
        b.Append("{\n  \"format\": \"tillvane-prefs\",\n  \"version\": 1,\n  \"ints\": {");
        var keys = SortedKeys(ints);
        for (int i = 0; i < keys.Length; i++)
        {
            b.Append(i == 0 ? "\n    " : ",\n    ");
            AppendString(b, keys[i]);
            b.Append(": ").Append(ints[keys[i]].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        b.Append(keys.Length > 0 ? "\n  }," : "},").Append("\n  \"strings\": {");
        keys = SortedKeys(strings);
        for (int i = 0; i < keys.Length; i++)
        {
            b.Append(i == 0 ? "\n    " : ",\n    ");
            AppendString(b, keys[i]);
            b.Append(": ");
            AppendString(b, strings[keys[i]]);
        }
        b.Append(keys.Length > 0 ? "\n  }\n}" : "}\n}");
        return b.ToString();
    }

    /// <summary>A JSON string: quotes, backslashes and control characters escaped, everything else as it is.</summary>
    private static void AppendString(System.Text.StringBuilder b, string s)
    {
        b.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': b.Append("\\\""); break;
                case '\\': b.Append("\\\\"); break;
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                case '\b': b.Append("\\b"); break;
                case '\f': b.Append("\\f"); break;
                default:
                    // Other control characters as \uXXXX; a lone half of a surrogate pair becomes U+FFFD when written as UTF-8.
                    if (c < ' ') b.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
                    else b.Append(c);
                    break;
            }
        }
        b.Append('"');
    }

    // Sorting the keys alone, not the pairs: a sort of key-value pairs is compiled afresh in every process. The keys
    // are copied by a loop over the concrete collections: copying through the interface is compiled afresh too.
    private static string[] SortedKeys<TValue>(Dictionary<string, TValue> table)
    {
        var a = new string[table.Count];
        int i = 0;
        foreach (var key in table.Keys) a[i++] = key;
        Array.Sort(a, StringComparer.Ordinal);
        return a;
    }

    private void Load()
    {
        foreach (var tmp in TempPaths.Append(BackupPath! + ".new"))
        {
            // A save was interrupted before its rename: the real file is still the last good one.
            if (!File.Exists(tmp)) continue;
            try { File.Delete(tmp); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        if (TryRead(FilePath!, out var i, out var s, out var dropped)) { Adopt(i, s, dropped); LoadedFrom = "file"; RememberKnownGood(); return; }
        if (File.Exists(FilePath!)) Log.Error($"save file '{FilePath}' is damaged; trying the backup");
        if (TryRead(BackupPath!, out i, out s, out dropped))
        {
            Adopt(i, s, dropped);
            LoadedFrom = "backup";
            Log.Warning($"loaded the backup save '{BackupPath}'");
            return;
        }
        if (File.Exists(BackupPath!)) Log.Error($"backup save '{BackupPath}' is damaged too; starting from defaults");
        LoadedFrom = "defaults";
    }

    private void Adopt(Dictionary<string, int> i, Dictionary<string, string> s, List<string> dropped)
    {
        foreach (var p in i) ints[p.Key] = p.Value;
        foreach (var p in s) strings[p.Key] = p.Value;
        if (dropped.Count > 0)
            Log.Error($"save keys {string.Join(", ", dropped.Select(k => "'" + k + "'"))} hold values of the wrong type; they start from their defaults");
    }

    /// <summary>Reads a save; false when the file is missing or damaged. A value of the wrong type only drops its key.</summary>
    private static bool TryRead(string path, out Dictionary<string, int> i, out Dictionary<string, string> s, out List<string> dropped)
    {
        i = new(StringComparer.Ordinal);
        s = new(StringComparer.Ordinal);
        dropped = new List<string>();
        // A first start has no save: the JSON reader is not even loaded then.
        return File.Exists(path) && TryParse(path, i, s, dropped);
    }

    private static bool TryParse(string path, Dictionary<string, int> i, Dictionary<string, string> s, List<string> dropped)
    {
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path));
            if (node is not JsonObject o || (string?)o["format"] != "tillvane-prefs") return false;
            if (o["ints"] is not JsonObject io || o["strings"] is not JsonObject so) return false;
            foreach (var p in io)
            {
                if (p.Value is JsonValue v && v.TryGetValue(out int n)) i[p.Key] = n;
                else dropped.Add(p.Key);
            }
            foreach (var p in so)
            {
                if (p.Value is JsonValue v && v.TryGetValue(out string? t) && t != null) s[p.Key] = t;
                else dropped.Add(p.Key);
            }
            return true;
        }
        catch (Exception)
        {
            // Whatever is wrong with the file (a repeated key throws ArgumentException), it must not stop the game starting.
            return false;
        }
    }

    private void ReportWriteFailure(Exception ex)
    {
        if (writeFailedReported) return;
        writeFailedReported = true;
        Log.Error($"can't write the save in '{DataDir}' ({ex.Message}); progress is kept in memory only");
    }
}

/// <summary>The game's preferences: the running engine's store.</summary>
public static class Prefs
{
    internal static PrefsStore store = new(null);
    private static float sinceSave;

    /// <summary>Changes are written at most this often while playing, and at once on Save, pause and quit.</summary>
    public static float AutoSaveSeconds { get; set; } = 1f;

    public static PrefsStore Store => store;

    public static bool HasKey(string key) => store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    public static void Save() { store.Save(); sinceSave = 0; }

    internal static void Tick(float unscaledDt)
    {
        sinceSave += unscaledDt;
        if (store.IsDirty && sinceSave >= AutoSaveSeconds) Save();
    }

    internal static void Reset(PrefsStore s) { store = s; sinceSave = 0; }
}
