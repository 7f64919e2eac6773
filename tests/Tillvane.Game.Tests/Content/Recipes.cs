namespace Tillvane.Game.Tests.Content;

/// <summary>The planned recipes (product → machine kind, breeds, lowest machine level) that the factory tables must follow.</summary>
internal static class Recipes
{
    public static readonly IReadOnlyDictionary<int, (int Machine, int[] Breeds, int Level)> Plan = new Dictionary<int, (int, int[], int)>
    {
        [7] = (1, [1], 1), [8] = (1, [1], 1), [9] = (1, [1, 3], 1), [10] = (1, [1, 4], 2),
        [11] = (2, [9, 1], 2), [12] = (2, [8], 1), [13] = (2, [5], 1), [14] = (2, [6, 1], 1),
        [15] = (3, [2], 1), [16] = (3, [3], 1), [17] = (3, [4], 1), [18] = (3, [4, 7], 2),
        [19] = (4, [7], 1), [20] = (4, [7], 1), [21] = (4, [3, 7], 2), [22] = (4, [7], 1),
    };
}
