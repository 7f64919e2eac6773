namespace Tillvane.Game.Common;

/// <summary>
/// In-place sorts for the short lists a mission start orders (a handful of machines, products or breeds).
/// LINQ's ordering and the framework's sort of plain numbers are reached through reflection, so an
/// ahead-of-time build lacks them and compiles them on their first use, which costs more than the sort.
/// </summary>
internal static class ShortSort
{
    /// <summary>Orders <paramref name="list"/> by <paramref name="key"/>, equal keys keeping their order; returns it.</summary>
    public static List<T> By<T>(List<T> list, Func<T, int> key)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int k = key(item), j = i - 1;
            while (j >= 0 && key(list[j]) > k)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
        return list;
    }

    public static void Ascending(List<int> list) => By(list, static x => x);
}
