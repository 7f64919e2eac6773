/*
 * Checks that the missions ask for more as the campaign goes on, using the parsed list that
 * MissionFile.All shares between tests. Raw Target values are compared mission by mission, while
 * content counts are compared only as averages over bands of ten. Both checks walk adjacent pairs
 * and accept equality, then demand growth between the start and the end.
 */
using static Tillvane.Game.Tests.Content.MissionFile;

namespace Tillvane.Game.Tests.Content;

public class MissionDifficultyTests
{
    [Theory]
    [InlineData("timeMission")]
    [InlineData("targetMoney")]
    [InlineData("maxCustomer")]
    public void Mission_values_never_fall_from_one_mission_to_the_next(string attribute)
    {
        var values = All.Select(m => Int(m.Target, attribute)).ToList();
        for (int i = 1; i < values.Count; i++)
            Assert.True(values[i] >= values[i - 1], $"{attribute} falls from {values[i - 1]} to {values[i]} at mission {i + 1}");
        // Equal neighbours pass the loop, so a flat list would too; this requires the last mission
        // to exceed four times the second one's value.
        Assert.True(values[^1] > values[1] * 4, $"{attribute} barely grows");
    }

    public static TheoryData<string> Measures => new() { "targets", "breeds", "machines", "products" };

    [Theory]
    [MemberData(nameof(Measures))]
    public void Each_band_of_ten_asks_at_least_as_much_as_the_one_before(string measure)
    {
        Func<MissionFile, int> f = measure switch
        {
            "targets" => TargetCount,
            "breeds" => m => m.BreedIds.Count,
            "machines" => m => m.Machines.Sum(x => Math.Max(Int(x, "startNumber"), Int(x, "targetNumber"))),
            _ => m => m.ProductIds.Count,
        };
        // Integer division puts missions 1 to 10 in band 0 and 11 to 20 in band 1. GroupBy keeps
        // first-seen order, so the bands stay in mission order.
        var bands = All.GroupBy(m => (m.Number - 1) / 10).Select(g => g.Average(f)).ToList();
        for (int i = 1; i < bands.Count; i++)
            Assert.True(bands[i] >= bands[i - 1], $"{measure}: band {i + 1} averages {bands[i]:0.0}, band {i} {bands[i - 1]:0.0}");
        Assert.True(bands[^1] > bands[0], $"{measure} never grows");
    }

    /// <summary>Entries of the targets panel, counted as the panel builds them.</summary>
    private static int TargetCount(MissionFile m)
    {
        // A missing attribute reads as the threshold itself and so is not counted. Levels pass 1
        // as the threshold: targetLevel 2 counts, 1 or none does not.
        int Positive(IEnumerable<System.Xml.Linq.XElement> es, string a, int over = 0) => es.Count(e => Int(e, a, over) > over);
        var single = new[] { m.Target };
        return Positive(m.Plots, "targetNumber") + Positive(m.Plots, "targetLevel", 1) + Positive(m.Breeds, "targetPlant")
               + Positive(m.Farm.Elements("Harvest"), "targethaverst") + Positive([m.Factory], "targetPosition")
               + Positive(m.Machines, "targetNumber") + Positive(m.Machines, "targetLevel", 1)
               + Positive(m.Products, "targetProduction") + Positive([m.Factory], "targetProductions")
               + Positive(m.Products, "targetSell") + Positive([m.Shop], "targetSells") + Positive([m.GiftItem!], "targetItem")
               + Positive(m.City.Elements().Where(b => Int(b, "id") == 0), "number")
               + Positive(m.City.Elements().Where(b => Int(b, "id") == 4), "targetNumber")
               + Positive(single, "targetCustomerRate") + Positive(single, "targetMoney");
    }
}
