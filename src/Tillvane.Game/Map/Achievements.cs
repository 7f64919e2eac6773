namespace Tillvane.Game.Map;

/// <summary>
/// What the rest of the game calls to count achievement progress: one line at the place where the
/// thing happens. The group numbers are those of the definitions resource.
/// </summary>
public static class Achievements
{
    public const int LivesSent = 1;
    public const int MapStars = 2;
    public const int Retries = 3;
    public const int DiamondSpendings = 4;
    public const int DiamondsSpent = 5;
    public const int Spins = 6;
    public const int AllSales = 11;
    public const int VillageResearch = 12;
    public const int ExpertResearch = 13;
    public const int MarketResearch = 14;
    public const int Customers = 15;
    public const int MapScores = 19;
    public const int StarsEarned = 20;
    public const int Days = 21;
    public const int Invites = 22;

    /// <summary>The group that counts sales of a product by its stock index (0..15), or 0 when none does.</summary>
    public static int SaleGroup(int productIndex) => productIndex switch
    {
        0 => 7, 5 => 16, 6 => 10, 7 => 17, 9 => 18, 11 => 9, 12 => 8,
        _ => 0,
    };

    /// <summary>
    /// Reads the definitions and the stored records now (a scene's opening), not at the first count: the store
    /// keeps selling while the player is elsewhere, and its first sale would otherwise read them mid-play (2-3 ms).
    /// </summary>
    public static void Prepare()
    {
        DialogAchievement.Definitions();
        DialogAchievement.Record(AllSales);
    }

    /// <summary>Adds <paramref name="amount"/> to a group.</summary>
    public static void Count(int group, int amount = 1)
    {
        if (amount == 0) return;
        DialogAchievement.AddDataAchievement(group, amount);
    }

    /// <summary>Sets a group that holds a total (the map's sums of stars and scores).</summary>
    public static void Set(int group, int value) => DialogAchievement.ReplaceDataAchievement(group, value);

    /// <summary>One sale in the store: every sale counts, and the products that have a group of their own.</summary>
    public static void Sold(int productIndex)
    {
        Count(AllSales);
        if (SaleGroup(productIndex) is > 0 and var g) Count(g);
    }

    /// <summary>A market research started on research item <paramref name="itemIndex"/>.</summary>
    public static void ResearchStarted(int itemIndex) => Count(itemIndex >= 5 ? ExpertResearch : MarketResearch);

    /// <summary>The map's totals over every mission: best stars and best scores (scores saturate).</summary>
    public static void MapTotals(IEnumerable<(int Star, long Score)> missions)
    {
        long stars = 0, scores = 0;
        foreach (var (s, sc) in missions) { stars += Math.Max(0, s); scores += Math.Max(0, sc); }
        Set(MapStars, (int)Math.Min(stars, int.MaxValue));
        Set(MapScores, (int)Math.Min(scores, int.MaxValue));
    }
}
