using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tillvane.Game.Common;

/// <summary>
/// One language table: text key to text. Read-only because every scene shares the cached copy;
/// a missing key throws with the key and the table's resource, so a typo is found at once.
/// </summary>
public sealed class TextTable : IReadOnlyDictionary<string, string>
{
    private readonly Dictionary<string, string> texts;

    public TextTable(string name, Dictionary<string, string> texts)
    {
        Name = name;
        this.texts = texts;
    }

    /// <summary>The resource the table was read from ("Mission/Language/EN").</summary>
    public string Name { get; }

    public string this[string key] =>
        texts.TryGetValue(key, out var text)
            ? text
            : throw new KeyNotFoundException($"text key '{key}' is not in the language table '{Name}'");

    public int Count => texts.Count;
    public IEnumerable<string> Keys => texts.Keys;
    public IEnumerable<string> Values => texts.Values;
    public bool ContainsKey(string key) => texts.ContainsKey(key);
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value) => texts.TryGetValue(key, out value);
    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => texts.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{Name} ({Count} texts)";
}
