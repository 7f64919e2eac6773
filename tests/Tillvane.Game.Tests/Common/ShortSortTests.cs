/*
 * Checks that ShortSort orders a list in place by an integer key and keeps items with equal keys
 * in their first order, including empty and single-item lists.
 */
using Tillvane.Game.Common;

namespace Tillvane.Game.Tests.Common;

public class ShortSortTests
{
    [Theory]
    [InlineData(new[] { 3, 1, 2 }, "1a 2a 3a")]
    [InlineData(new[] { 2, 1, 2, 1, 0 }, "0a 1a 1b 2a 2b")]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 5 }, "5a")]
    [InlineData(new[] { 4, 4, 4 }, "4a 4b 4c")]
    public void Orders_by_key_and_keeps_equal_keys_in_their_order(int[] keys, string expected)
    {
        // Each item remembers its place among equal keys ("a" first), so a reordering of equals shows.
        var seen = new Dictionary<int, char>();
        var items = keys.Select(k => { seen[k] = seen.TryGetValue(k, out var c) ? (char)(c + 1) : 'a'; return $"{k}{seen[k]}"; }).ToList();

        // The key is the item's first character, so test keys must be single digits.
        ShortSort.By(items, s => s[0] - '0');

        Assert.Equal(expected, string.Join(' ', items));
        var numbers = keys.ToList();
        ShortSort.Ascending(numbers);
        Assert.Equal(keys.OrderBy(k => k), numbers);
    }
}
