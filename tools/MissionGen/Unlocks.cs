namespace Tillvane.Tools.MissionGen;

/// <summary>The mission in which each thing first becomes available; from then on it stays available.</summary>
internal static class Unlocks
{
    /// <summary>Product id → first mission. Breeds, machine kinds and plot kinds follow from the recipes.</summary>
    public static readonly IReadOnlyDictionary<int, int> Products = new Dictionary<int, int>
    {
        [7] = 1, [13] = 3, [8] = 4, [15] = 5, [9] = 7, [16] = 7, [14] = 10, [19] = 12,
        [20] = 13, [12] = 14, [17] = 16, [10] = 17, [22] = 19, [11] = 20, [18] = 23, [21] = 25,
    };

    /// <summary>Town building id → first mission (fixed by the town's locked-building notes).</summary>
    public static readonly IReadOnlyDictionary<int, int> Buildings = new Dictionary<int, int>
    {
        [Catalogue.StaffHouse] = 2, [Catalogue.Lottery] = 7, [Catalogue.Research] = 11,
        [Catalogue.Technology] = 15, [Catalogue.Media] = 18, [Catalogue.Supermarket] = 21,
    };

    /// <summary>Market research form f opens at ResearchForms[f]; media kind k at MediaKinds[k].</summary>
    public static readonly int[] ResearchForms = [11, 35, 50, 73];
    public static readonly int[] MediaKinds = [18, 53, 57, 64, 68];

    /// <summary>Staff id → first mission it is offered (1 and 2 with the staff house, 3 from 4, 4 from 29).</summary>
    public static readonly IReadOnlyDictionary<int, int> Staff = new Dictionary<int, int> { [1] = 2, [2] = 2, [3] = 4, [4] = 29 };

    /// <summary>Plot kind → missions where levels 2, 3 and 4 become buyable at the technology centre.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> PlotLevels = new Dictionary<int, int[]>
    {
        [Catalogue.Fields] = [15, 33, 70], [Catalogue.Barns] = [22, 42, 74], [Catalogue.Ponds] = [28, 48, 78],
    };

    /// <summary>Machine kind → missions where levels 2, 3 and 4 become buyable; level 2 comes with the kind's level-2 recipe.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> MachineLevels = new Dictionary<int, int[]>
    {
        [Catalogue.Bakery] = [17, 40, 66], [Catalogue.Barbecue] = [20, 40, 66],
        [Catalogue.Fruit] = [23, 40, 66], [Catalogue.Dairy] = [25, 40, 66],
    };

    /// <summary>Missions where staff can first be trained to levels 2, 3 and 4.</summary>
    public static readonly int[] StaffLevels = [10, 30, 60];

    public const int StaffProblems = 6;
    public const int WeatherGift = 9;
    public const int PlotUnlocking = 8;
    public const int PositionUnlocking = 8;
    public const int MachineBreakdowns = 13;
    public const int FarmSickness = 38;
    /// <summary>From here machines start at level 2 and hired staff (from StaffStartLevelTwo) start trained.</summary>
    public const int MachineStartLevelTwo = 45;
    public const int StaffStartLevelTwo = 70;
    public const int FieldStartLevelTwo = 55;
    public const int PenStartLevelTwo = 65;

    public static int Breed(int breed) =>
        Products.Where(p => Catalogue.RecipeOf(p.Key).Breeds.Contains(breed)).Min(p => p.Value);

    public static int Machine(int kind) =>
        Products.Where(p => Catalogue.RecipeOf(p.Key).Machine == kind).Min(p => p.Value);

    public static int Plot(int kind) =>
        Enumerable.Range(1, 9).Where(b => Catalogue.PlotOf(b) == kind).Min(Breed);

    /// <summary>Highest level buyable in mission n for a level schedule (missions of levels 2, 3, 4).</summary>
    public static int MaxLevel(int[] schedule, int n) => 1 + schedule.Count(m => m <= n);
}
