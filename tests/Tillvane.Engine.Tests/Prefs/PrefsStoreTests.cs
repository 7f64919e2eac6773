/*
 * Tests the preferences store on real files in a temporary folder: round trips, file layout,
 * backups, damaged saves, failing writes and background writing. The usual pattern changes and
 * saves one store, then opens another on the same folder, since only a fresh store shows what
 * reached the disk. Its LoadedFrom tells whether the values came from the save, the .bak backup or
 * defaults. A save goes to a temporary file first, and a good earlier save becomes the backup when
 * it is replaced.
 */
using System.Text.Json.Nodes;

namespace Tillvane.Engine.Tests;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The log is static and several tests count its messages, so each test case starts with an
    /// empty one.
    /// </summary>
    public PrefsStoreTests()
    {
        Log.Reset();
        Log.ToConsole = false;
    }

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(PrefsStore.FileName);

    /// <summary>
    /// Each call opens its own store on the folder. One call leaves a save and no backup; a second
    /// leaves its amount in the save and the earlier amount in the backup.
    /// </summary>
    private void SaveCoins(int coins)
    {
        var store = new PrefsStore(folder.Path);
        store.SetInt("coins", coins);
        store.Save();
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("a \"quote\" and a back\\slash")]
    [InlineData("line\nbreak\ttab\r\b\f\u0001\u001f")]
    [InlineData("Tiếng Việt: Nông trại")]
    [InlineData("emoji 😀 and </script>&")]
    public void Any_text_comes_back_as_it_was_saved(string text)
    {
        var store = new PrefsStore(folder.Path) { FlushToDisk = false };
        // The key contains quotes as well, so keys need the same escaping as values.
        store.SetString("name \"odd\" key", text);
        store.SetInt("n", -12);
        store.Save();
        var again = new PrefsStore(folder.Path);
        // Proves that the escaped text was read as a valid save; a rejected file would have given
        // defaults, as no backup exists yet.
        Assert.Equal("file", again.LoadedFrom);
        Assert.Equal(text, again.GetString("name \"odd\" key"));
        Assert.Equal(-12, again.GetInt("n"));
    }

    /// <summary>The save keeps the layout older builds wrote with the JSON writer, empty or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_save_file_keeps_its_layout(bool filled)
    {
        var store = new PrefsStore(folder.Path) { FlushToDisk = false };
        // Keys go in unsorted, and "B" beside "a" and "b" tells ordinal order (B, a, b) from
        // alphabetical order that ignores case.
        var ints = filled ? new Dictionary<string, int> { ["b"] = 2, ["a"] = -1, ["B"] = int.MaxValue } : new();
        var strings = filled ? new Dictionary<string, string> { ["z"] = "Việt \"x\" \\", ["m"] = "" } : new();
        foreach (var p in ints) store.SetInt(p.Key, p.Value);
        foreach (var p in strings) store.SetString(p.Key, p.Value);
        // Setting and deleting a key marks the store as changed but leaves nothing in the content,
        // so the empty case writes a file too.
        store.SetInt("forces a save", 0);
        store.DeleteKey("forces a save");
        store.Save();

        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var w = new System.Text.Json.Utf8JsonWriter(buffer, new System.Text.Json.JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("format", "tillvane-prefs");
            w.WriteNumber("version", 1);
            w.WriteStartObject("ints");
            foreach (var p in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(p.Key, p.Value);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var p in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(p.Key, p.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // The indented writer uses the platform's line ends while the save has \n everywhere, so
        // only the expected side is converted.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan).ReplaceLineEndings("\n"), File.ReadAllText(SavePath));
    }

    [Fact]
    public void Values_come_back_in_a_new_store_on_the_same_folder()
    {
        var store = new PrefsStore(folder.Path);
        store.SetInt("coins", 120);
        store.SetInt("debt", -5);
        store.SetInt("max", int.MaxValue);
        store.SetString("farm", "Trần Thị Ánh's \"Tillvane\"\nline two");
        store.SetString("empty", "");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();
        Assert.False(store.IsDirty);

        var again = new PrefsStore(folder.Path);

        Assert.Equal("file", again.LoadedFrom);
        Assert.Equal(120, again.GetInt("coins"));
        Assert.Equal(-5, again.GetInt("debt"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal("Trần Thị Ánh's \"Tillvane\"\nline two", again.GetString("farm"));
        // An empty string is a stored value, not a missing key, so the kind is checked instead of
        // the text.
        Assert.True(again.IsString("empty"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("missing", 7));
        Assert.Equal(["coins", "debt", "empty", "farm", "max"], again.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Setting_the_other_kind_replaces_the_kind_and_that_is_saved()
    {
        // A key holds one kind at a time. Both directions are tried: "k" goes from number to text
        // and "s" from text to number.
        var store = new PrefsStore(folder.Path);
        store.SetInt("k", 1);
        store.SetString("k", "one");
        Assert.True(store.IsString("k"));
        Assert.False(store.IsInt("k"));
        // Asking for the wrong kind counts as a missing key and gives the caller's default.
        Assert.Equal(-1, store.GetInt("k", -1));
        store.SetString("s", "x");
        store.SetInt("s", 2);
        store.Save();

        var again = new PrefsStore(folder.Path);

        Assert.Equal("one", again.GetString("k"));
        Assert.False(again.IsInt("k"));
        Assert.Equal(2, again.GetInt("s"));
        Assert.False(again.IsString("s"));
    }

    [Fact]
    public void A_key_held_as_both_kinds_in_a_hand_edited_save_keeps_only_the_kind_set_last()
    {
        // No store has saved here yet, so the folder does not exist.
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(SavePath, """{"format":"tillvane-prefs","version":1,"ints":{"k":5},"strings":{"k":"five"}}""");
        var store = new PrefsStore(folder.Path);

        // The number equals the loaded one, yet the call must still drop the text of the same name
        // and lead to a write. A shortcut that skips unchanged values would leave both kinds in
        // the file.
        store.SetInt("k", 5);
        store.Save();

        var again = new PrefsStore(folder.Path);
        Assert.True(again.IsInt("k"));
        Assert.False(again.IsString("k"));
    }

    /// <summary>
    /// Names the kinds of damage shared by three theories; each needs a matching case in
    /// DamageSave, which throws on an unknown name.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        // A single value of the wrong type is not damage: it drops only its key (see the wrongly typed key below).
        "truncated", "empty", "garbage", "not an object", "foreign json", "repeated key",
    };

    /// <summary>
    /// Overwrites the save in place and leaves the backup alone. A save must already exist, since
    /// it is read first to cut the truncated version from it.
    /// </summary>
    private void DamageSave(string how)
    {
        var good = File.ReadAllText(SavePath);
        // The array, the foreign object and the repeated key are all well-formed JSON, so the
        // store has to check the content and not just the syntax.
        string bad = how switch
        {
            "truncated" => good[..(good.Length / 2)],
            "empty" => "",
            "garbage" => "\0\u0001PK\u0003garbage",
            "not an object" => "[1, 2, 3]",
            "foreign json" => """{"hello": 1}""",
            "repeated key" => """{"format":"tillvane-prefs","version":1,"ints":{"coins":1,"coins":2},"strings":{}}""",
            _ => throw new ArgumentException(how),
        };
        File.WriteAllText(SavePath, bad);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_logged_and_the_game_starts_from_the_backup(string how)
    {
        // Two saves put 2 in the save and 1 in the backup, so reading 1 later proves that the
        // backup was used.
        SaveCoins(1);
        SaveCoins(2);
        DamageSave(how);

        using (var host = TestEngine.Start(dataDir: folder.Path))
        {
            Assert.Equal("backup", Prefs.Store.LoadedFrom);
            Assert.Equal(1, Prefs.GetInt("coins"));
            Assert.True(Log.Contains("is damaged"));
            // Nothing saves this explicitly; the host writes it when the using block closes it.
            Prefs.SetInt("coins", 3);
        }

        Assert.Equal(3, new PrefsStore(folder.Path).GetInt("coins"));
        // The damaged file never replaced the good backup.
        File.Delete(SavePath);
        Assert.Equal(1, new PrefsStore(folder.Path).GetInt("coins"));
    }

    /// <summary>The store skips re-reading the file it wrote itself; one changed behind its back is checked again.</summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_save_damaged_while_the_game_runs_never_becomes_the_backup(string how)
    {
        var store = new PrefsStore(folder.Path) { FlushToDisk = false };
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();
        DamageSave(how);
        store.SetInt("coins", 3);
        store.Save();

        Assert.Equal(3, new PrefsStore(folder.Path).GetInt("coins"));
        File.Delete(SavePath);
        // The third save found the file holding 2 damaged and did not move it aside, so the backup
        // still has the 1 from the first save.
        Assert.Equal(1, new PrefsStore(folder.Path).GetInt("coins"));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_without_a_backup_gives_defaults(string how)
    {
        SaveCoins(1);
        // Confirms the premise: a first save has nothing to back up, so there is nothing to fall
        // back on.
        Assert.False(File.Exists(SavePath + ".bak"));
        DamageSave(how);

        var store = new PrefsStore(folder.Path);

        Assert.Equal("defaults", store.LoadedFrom);
        Assert.False(store.HasKey("coins"));
        Assert.True(Log.Contains("is damaged"));
        // A store that started from defaults must still be able to write over the damaged file.
        store.SetInt("coins", 4);
        store.Save();
        Assert.Equal(4, new PrefsStore(folder.Path).GetInt("coins"));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_save_whole_and_a_later_save_still_lands()
    {
        SaveCoins(1);
        var before = File.ReadAllText(SavePath);
        var store = new PrefsStore(folder.Path);
        store.SetInt("coins", 2);
        string? atCut = null, tempAtCut = null;
        // The hook runs once the new content is in the temporary file but before it takes the
        // save's place. Throwing here imitates an interruption between those two steps, after
        // noting what both files hold.
        store.AfterTempWritten = () =>
        {
            atCut = File.ReadAllText(SavePath);
            tempAtCut = File.ReadAllText(SavePath + ".tmp");
            throw new IOException("power cut");
        };

        // The exception does not reach the caller: the store handles it and keeps the new amount
        // in memory.
        store.Save();

        Assert.Equal(before, atCut);
        // The temporary file parses and holds the new amount, so it was complete before the save
        // was touched.
        Assert.Equal(2, (int)JsonNode.Parse(tempAtCut!)!["ints"]!["coins"]!);
        Assert.Equal(before, File.ReadAllText(SavePath));
        Assert.Equal(1, new PrefsStore(folder.Path).GetInt("coins"));
        Assert.Equal(2, store.GetInt("coins"));

        store.AfterTempWritten = null;
        // Nothing was set since the failure, so this lands only because the store still counts the
        // change as unsaved.
        store.Save();

        Assert.Equal(2, new PrefsStore(folder.Path).GetInt("coins"));
    }

    /// <summary>
    /// Even a complete temporary file holding 99 must lose to the save, because it never took the
    /// save's place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_leftover_temp_file_is_ignored(bool complete)
    {
        SaveCoins(1);
        // A store in a sibling folder produces a genuine save to plant as the leftover. That
        // folder lies outside the one removed by Dispose, so the test deletes it itself.
        var other = new PrefsStore(folder.Path + "-other");
        other.SetInt("coins", 99);
        other.Save();
        var temp = File.ReadAllText(Path.Combine(folder.Path + "-other", PrefsStore.FileName));
        Directory.Delete(folder.Path + "-other", recursive: true);
        File.WriteAllText(SavePath + ".tmp", complete ? temp : temp[..(temp.Length / 2)]);

        var store = new PrefsStore(folder.Path);

        Assert.Equal("file", store.LoadedFrom);
        Assert.Equal(1, store.GetInt("coins"));
        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(5, new PrefsStore(folder.Path).GetInt("coins"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_once_and_the_store_works_in_memory()
    {
        Directory.CreateDirectory(folder.Path);
        // No folder can be created below a plain file, so making the data folder fails whatever
        // rights the test runs with.
        File.WriteAllText(folder.File("plain-file"), "not a folder");
        var under = Path.Combine(folder.File("plain-file"), "Tillvane");

        var store = new PrefsStore(under);
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("coins", i);
            store.Save();
        }

        // After the failures the store keeps working from memory: the last of the three amounts
        // can be read and the problem was logged once, not three times.
        Assert.True(store.InMemoryOnly);
        Assert.Equal(2, store.GetInt("coins"));
        Assert.Single(Log.Recent, l => l.Contains("can't write the save"));
    }

    [Fact]
    public void The_game_starts_and_plays_on_an_unwritable_data_folder()
    {
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.File("plain-file"), "not a folder");
        var under = Path.Combine(folder.File("plain-file"), "Tillvane");

        using (var host = TestEngine.Start(dataDir: under))
        {
            Prefs.SetInt("coins", 10);
            // Two seconds of play give the timed save its chance; losing focus and closing the
            // host then ask for more. The engine has to survive them all with a single message in
            // the log.
            host.Step(120);
            host.Runtime.SetFocus(false);
            Assert.Equal(10, Prefs.GetInt("coins"));
        }

        Assert.Single(Log.Recent, l => l.Contains("can't write the save"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_fails_is_reported_once_kept_in_memory_and_retried(bool inBackground)
    {
        SaveCoins(1);
        // Folders where every temporary file could go make every write fail, even for root.
        var store = new PrefsStore(folder.Path) { WriteInBackground = inBackground };
        foreach (var tmp in store.TempPaths) Directory.CreateDirectory(tmp);
        // Waiting makes both modes comparable: a background write has finished, or failed, before
        // the next step looks at the result.
        void Save() { store.Save(); store.WaitForWrites(); }

        store.SetInt("coins", 2);
        Save();
        // Repeats the attempt without a new change; together with the later amount it shows that
        // neither a retry nor a new value logs the failure again.
        Save();
        store.SetInt("coins", 3);
        Save();

        Assert.Single(Log.Recent, l => l.Contains("can't write the save"));
        Assert.Equal(3, store.GetInt("coins"));
        // The failed attempts left the earlier save intact on disk.
        Assert.Equal(1, new PrefsStore(folder.Path).GetInt("coins"));

        Assert.True(store.KeepsFailing);
        foreach (var tmp in store.TempPaths) Directory.Delete(tmp);
        // No value is set after the obstacles are gone, so the 3 still held in memory is what gets
        // written, and that success clears KeepsFailing.
        Save();
        Assert.False(store.KeepsFailing);

        Assert.Equal(3, new PrefsStore(folder.Path).GetInt("coins"));
    }

    /// <summary>The window writes on a worker: quick saves end with the newest on disk, and the engine's end waits for it.</summary>
    [Fact]
    public void Saves_written_in_the_background_end_with_the_newest_and_the_engine_waits_for_it()
    {
        var store = new PrefsStore(folder.Path) { WriteInBackground = true };
        // Amounts in between may or may not reach the disk; the test only demands that the last
        // one, 200, is there after the wait.
        for (int i = 1; i <= 200; i++)
        {
            store.SetInt("coins", i);
            store.Save();
        }
        store.WaitForWrites();
        Assert.Equal(200, new PrefsStore(folder.Path).GetInt("coins"));

        // Starting a runtime on the same folder makes the static Prefs work on the save written
        // above.
        var runtime = new Runtime(new RuntimeOptions { DataDir = folder.Path, SavesInBackground = true, LogToConsole = false });
        // The long text gives the writer real work just before Shutdown, which must not return
        // until the whole of it is on disk.
        Prefs.SetString("last", new string('x', 200_000));
        Prefs.Save();
        runtime.Shutdown();
        Assert.Equal(200_000, new PrefsStore(folder.Path).GetString("last").Length);
        // The runtime loaded this amount and had to carry it over when it wrote the file again.
        Assert.Equal(200, new PrefsStore(folder.Path).GetInt("coins"));
    }

    /// <summary>The writer stays a while for the next save: waiting for it does not wait for it to end, and saves after it ended still land.</summary>
    [Fact]
    public void The_background_writer_lingers_without_holding_up_a_waiter_and_saves_after_it_ended_land()
    {
        var store = new PrefsStore(folder.Path) { WriteInBackground = true };
        store.SetInt("coins", 1);
        store.Save();
        store.WaitForWrites();
        // The clock covers only the second save and its wait, which has to end when the data is
        // written and not when the idle writer gives up.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        store.SetInt("coins", 2);
        store.Save();
        store.WaitForWrites();
        Assert.True(waited.ElapsedMilliseconds < 1500, $"waited {waited.ElapsedMilliseconds} ms for a lingering writer");
        Assert.Equal(2, new PrefsStore(folder.Path).GetInt("coins"));
        // Past the writer's stay a new one takes the next save.
        Thread.Sleep(2300);
        store.SetInt("coins", 3);
        store.Save();
        store.WaitForWrites();
        Assert.Equal(3, new PrefsStore(folder.Path).GetInt("coins"));
    }

    /// <summary>Whatever stands in the way of the backup or the temporary file, the save itself lands.</summary>
    [Theory]
    [InlineData("read-only backup")]
    [InlineData("folder as backup")]
    [InlineData("folder as temporary file")]
    [InlineData("wrongly typed key")]
    public void A_save_lands_whatever_blocks_its_backup_or_temporary_file(string obstacle)
    {
        // The second save creates the backup that the first two obstacles tamper with.
        SaveCoins(1);
        SaveCoins(2);
        switch (obstacle)
        {
            case "read-only backup": File.SetAttributes(SavePath + ".bak", FileAttributes.ReadOnly); break;
            case "folder as backup": File.Delete(SavePath + ".bak"); Directory.CreateDirectory(SavePath + ".bak"); break;
            case "folder as temporary file": Directory.CreateDirectory(SavePath + ".tmp"); break;
            case "wrongly typed key":
                // Puts text and a number beyond the int range among the ints, and a number among
                // the strings. The other entries stay valid, so coins must still load as 2.
                var json = JsonNode.Parse(File.ReadAllText(SavePath))!;
                json["ints"]!["lives"] = "five";
                json["ints"]!["stars"] = 99999999999;
                json["strings"]!["name"] = 12.5;
                File.WriteAllText(SavePath, json.ToJsonString());
                break;
        }

        var store = new PrefsStore(folder.Path);
        Assert.Equal(2, store.GetInt("coins"));
        // Saves twice, so the obstacle cannot merely delay trouble to the next save, and the 3
        // becomes the candidate for the backup.
        for (int n = 3; n <= 4; n++)
        {
            store.SetInt("coins", n);
            // Gives the wrongly typed "name" a proper value again, which is why only "lives" and
            // "stars" are expected to be missing later.
            store.SetString("name", "Ana" + n);
            store.Save();
        }

        Assert.False(store.KeepsFailing);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("can't write the save"));
        var again = new PrefsStore(folder.Path);
        Assert.Equal("file", again.LoadedFrom);
        Assert.Equal((4, "Ana4"), (again.GetInt("coins"), again.GetString("name")));
        if (obstacle == "wrongly typed key")
        {
            Assert.False(again.HasKey("lives") || again.HasKey("stars"));
            // One message lists the dropped keys together. The store opened last adds no second
            // one, because the rewritten save no longer contains the bad values.
            Assert.Single(Log.Recent, l => l.Contains("'lives', 'stars', 'name'") && l.Contains("wrong type"));
        }
        // In these two cases the backup must have been renewed as well, read-only or not: with the
        // save deleted it gives 3, the amount before the last.
        if (obstacle == "read-only backup" || obstacle == "wrongly typed key")
        {
            File.Delete(SavePath);
            Assert.Equal(3, new PrefsStore(folder.Path).GetInt("coins"));
        }
    }
}
