namespace Tillvane.Game.Map;

/// <summary>
/// The dialogs the map offers on its own when it opens (rating, daily gift, weekend gift, …): each
/// is asked in turn whether it wants to show, and the next one waits until the one showing is done.
/// Subsystems register theirs once per run.
/// </summary>
public static class MapEntryDialogs
{
    /// <param name="Wants">Whether it has something to show on this visit (asked when its turn comes).</param>
    /// <param name="Show">Opens it; it calls the given action when the player has closed it.</param>
    public sealed record Entry(string Name, Func<bool> Wants, Action<Action> Show);

    private static readonly List<Entry> entries = new();

    public static IReadOnlyList<Entry> Entries => entries;

    /// <summary>Adds (or replaces, by name) an entry dialog; entries show in the order they were added.</summary>
    public static void Register(string name, Func<bool> wants, Action<Action> show)
    {
        int i = entries.FindIndex(e => e.Name == name);
        var entry = new Entry(name, wants, show);
        if (i >= 0) entries[i] = entry;
        else entries.Add(entry);
    }

    internal static void Reset() => entries.Clear();
}

/// <summary>Works through the entry dialogs of one map visit, one at a time.</summary>
public sealed class EntryDialogRun
{
    private int next;
    private bool waiting;

    /// <summary>The entry showing now; null between entries and at the end.</summary>
    public string? Showing { get; private set; }

    /// <summary>Entries not yet asked, or one still showing.</summary>
    public bool HasMore => waiting || next < MapEntryDialogs.Entries.Count;

    /// <summary>Shows the next entry that wants to, when <paramref name="free"/> (nothing else on screen).</summary>
    public void Pump(bool free)
    {
        if (waiting || !free) return;
        var list = MapEntryDialogs.Entries;
        while (next < list.Count)
        {
            var e = list[next++];
            bool wants;
            try { wants = e.Wants(); }
            catch (Exception ex) { Engine.Log.Error($"entry dialog '{e.Name}' failed to decide: {ex.Message}"); continue; }
            if (!wants) continue;
            waiting = true;
            Showing = e.Name;
            e.Show(() => { waiting = false; Showing = null; });
            return;
        }
    }
}
