/*
 * Formats the built plans as an aligned console table, which Program prints before validation, so
 * the figures are visible even when a check then fails.
 */
namespace Tillvane.Tools.MissionGen;

/// <summary>A one-line-per-mission overview, to eyeball the curve after a change.</summary>
internal static class Summary
{
    public static void Print(IEnumerable<MissionPlan> plans)
    {
        // Only the exact value 1 silences the table.
        if (Environment.GetEnvironmentVariable("MISSIONGEN_QUIET") == "1") return;
        // The machines column adds the larger of start and target per entry, so 1 and 3 count as
        // 3.
        Console.WriteLine(" n  days start target  cust targets breeds machines products  new");
        foreach (var m in plans)
            Console.WriteLine($"{m.Number,3} {m.Days,4} {m.StartMoney,5} {m.TargetMoney,6} {m.MaxCustomer,5} {m.TargetCount,7} {m.Breeds.Count,6} " +
                              $"{m.Machines.Sum(x => Math.Max(x.Start, x.Target)),8} {m.Products.Count,8}  " +
                              string.Join(" ", m.NewItems.Select(i => i.Level > 1 ? $"{i.Type}{i.Id}@{i.Level}" : $"{i.Type}{i.Id}")));
    }
}
