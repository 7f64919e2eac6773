namespace Tillvane.Game.Map;

/// <summary>
/// Buttons other subsystems add to the map's top bar (achievements, gifts, …). Each gets a round
/// button with its icon and a badge; the badge shows the number its function gives (hidden at 0).
/// </summary>
public static class MapButtonRow
{
    /// <param name="Name">The button's object name under "Button/Row".</param>
    /// <param name="Badge">How many things wait behind the button (0 hides the badge); null: no badge.</param>
    public sealed record Entry(string Name, string Icon, Action OnClick, Func<int>? Badge);

    private static readonly List<Entry> entries = new();

    public static IReadOnlyList<Entry> Entries => entries;

    /// <summary>Adds (or replaces, by name) a top-bar button; they line up from the right in the order added.</summary>
    public static void Register(string name, string icon, Action onClick, Func<int>? badge = null)
    {
        int i = entries.FindIndex(e => e.Name == name);
        var entry = new Entry(name, icon, onClick, badge);
        if (i >= 0) entries[i] = entry;
        else entries.Add(entry);
    }

    internal static void Reset() => entries.Clear();
}
