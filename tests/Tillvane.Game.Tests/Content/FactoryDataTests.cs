/*
 * Checks the factory's products, machines and machine positions against the recipe plan, the
 * farm's prices, the floor size and the shipped missions. Read loads all three tables inside a
 * short engine run and returns them as a Tables record, which the tests then query by product id.
 * The mission tests pass AssertNone a function that returns a list of problems for one mission,
 * empty when there is none.
 */
using Tillvane.Game.Factory;
using Tillvane.Game.Tests.Support;
using static Tillvane.Game.Tests.Content.MissionFile;
using static Tillvane.Game.Tests.Content.MissionFileTests;

namespace Tillvane.Game.Tests.Content;

/// <summary>The factory tables against the recipe plan, the farm's costs and the shipped missions.</summary>
public class FactoryDataTests
{
    private const int Technology = 5;

    private sealed record Tables(List<ProductInfomation> Products, List<MachineInfomation> Machines, List<List<PositionMachine>> Positions)
    {
        /// <summary>
        /// Works only while product ids run from 7 upwards in order and without gaps, as the recipe
        /// test asserts: id 7 is at index 0 and id 22 at index 15.
        /// </summary>
        public ProductInfomation Product(int id) => Products[id - 7];
        /// <summary>
        /// Throws when no machine lists the product, and takes the first kind when several do.
        /// </summary>
        public int KindOf(int id) => Machines.First(m => m.listProductOfMachine.Contains(id)).IDMachine;
    }

    /// <summary>Reads the tables in an engine run of its own.</summary>
    private static Tables Read()
    {
        using var fx = new GameFixture(firstScene: null);
        return new Tables(FactoryTables.ReadProducts(), FactoryTables.ReadMachines(), FactoryTables.ReadPositions().Positions);
    }

    [Fact]
    public void The_tables_follow_the_recipe_plan()
    {
        var t = Read();
        // The run inside Read has already ended, and the name checks below read the language
        // tables, so a second run is opened here.
        using var fx = new GameFixture(firstScene: null);
        Assert.Equal(Enumerable.Range(7, 16), t.Products.Select(p => p.IDProduct));
        Assert.Equal([1, 2, 3, 4], t.Machines.Select(m => m.IDMachine));
        foreach (var p in t.Products)
        {
            var (machine, breeds, level) = Recipes.Plan[p.IDProduct];
            Assert.True(machine == t.KindOf(p.IDProduct), $"product {p.IDProduct} is made by kind {t.KindOf(p.IDProduct)}, planned {machine}");
            Assert.Equal(breeds, p.Materials().Select(m => m.Material));
            Assert.Equal(level, p.levelMachineUnlock);
            Assert.InRange(p.listIDMaterial[0], 1, 2);
            // The list starts with the number of materials, followed by two numbers for each, so a
            // product with two materials has five entries.
            Assert.Equal(1 + 2 * p.listIDMaterial[0], p.listIDMaterial.Count);
            Assert.All(p.Materials(), m => Assert.InRange(m.Quantity, 1, 3));
            Assert.True(Game.Common.LanguageTables.Factory(false).ContainsKey(p.productionName) && Game.Common.LanguageTables.Factory(true).ContainsKey(p.productionName),
                $"product {p.IDProduct}'s name '{p.productionName}' is not a factory text");
        }
        // Each product has one machine kind, and each kind's failure ratios cover levels 1..4 without rising.
        Assert.Equal(16, t.Machines.SelectMany(m => m.listProductOfMachine).Distinct().Count());
        // One failure ratio is needed for each machine level, 1 to 4.
        Assert.All(t.Machines, m => Assert.Equal(4, m.listRationFail.Count));
        Assert.All(t.Machines, m => Assert.Equal(m.listRationFail.OrderByDescending(r => r), m.listRationFail));
    }

    [Fact]
    public void A_product_pays_well_above_its_farm_cost_and_the_supermarket_asks_more_than_the_store_pays()
    {
        var t = Read();
        // Planting price per unit harvested at plot level 1, from the farm's breed table.
        var farm = System.Xml.Linq.XDocument.Load(typeof(TillvaneGame).Assembly.GetManifestResourceStream("Farm/XMLFile/ElementFarm.xml")!).Root!
            .Elements("Breed").ToDictionary(b => Int(b, "id"), b => Int(b, "price") / double.Parse(((string)b.Attribute("yield")!).Split('-')[0], System.Globalization.CultureInfo.InvariantCulture));
        foreach (var p in t.Products)
        {
            // A breed priced 20 with the yield "2-4-6-8" costs 10 a unit at plot level 1. Two
            // units then cost 20, and the store must pay at least 40 for the product.
            double cost = p.Materials().Sum(m => farm[m.Material] * m.Quantity);
            Assert.True(p.productionCostShop >= 2 * cost, $"product {p.IDProduct} sells for {p.productionCostShop}, its materials cost {cost:0.0}");
            Assert.True(p.productionCostMarket > p.productionCostShop, $"product {p.IDProduct}: the supermarket must ask more than the store pays");
            // About two products a machine a day (24 s), as the missions are planned.
            Assert.InRange(p.productionTime, 6f, 16f);
        }
        // The limits on a single product are wide, so the averages keep the whole range from
        // drifting to one end.
        Assert.InRange(t.Products.Average(p => p.productionCostShop), 60, 90);
        Assert.InRange(t.Products.Average(p => p.productionTime), 9f, 13f);
    }

    [Fact]
    public void Every_machine_kind_has_a_place_on_each_of_the_six_positions_on_the_floor()
    {
        var t = Read();
        Assert.Equal(4, t.Positions.Count);
        foreach (var kind in t.Positions)
        {
            Assert.Equal(6, kind.Count);
            // Positions are measured from the middle of the floor, so each coordinate is held
            // against half the floor size, less a margin of one unit.
            Assert.All(kind, p => Assert.True(MathF.Abs(p.positionX) < FactoryLayout.FloorSize.X / 2 - 1 && MathF.Abs(p.positionY) < FactoryLayout.FloorSize.Y / 2 - 1));
            // Starting b after a visits each of the 15 pairs once and never compares a position
            // with itself.
            for (int a = 0; a < 6; a++)
                for (int b = a + 1; b < 6; b++)
                    Assert.True((kind[a].Position() - kind[b].Position()).Length() >= FactoryLayout.MachineSize.X, $"positions {a + 1} and {b + 1} overlap");
        }
    }

    [Fact]
    public void Every_shipped_mission_can_make_its_products_and_place_its_starting_machines()
    {
        var t = Read();
        AssertNone(m =>
        {
            var problems = new List<string>();
            foreach (var id in m.ProductIds)
            {
                var p = t.Product(id);
                problems.AddRange(p.Materials().Where(x => !m.BreedIds.Contains(x.Material)).Select(x => $"product {id} needs breed {x.Material}"));
                var kind = m.Machines.FirstOrDefault(x => Int(x, "id") == t.KindOf(id));
                // The level check below needs the machine entry, so a missing kind is reported and
                // the rest of this product is skipped.
                if (kind == null) { problems.Add($"product {id} needs machine kind {t.KindOf(id)}"); continue; }
                // Absent attributes count as level 1, and the highest reachable level is the
                // larger of maxLevel and targetLevel.
                int start = Int(kind, "startLevel", 1), max = Math.Max(Int(kind, "maxLevel", 1), Int(kind, "targetLevel", 1));
                // A machine that starts too low is accepted only if it can be raised in this
                // mission. For a product unlocked at level 3, a start at level 1 passes when
                // Technology is open and the top level is at least 3.
                if (start < p.levelMachineUnlock && !(m.IsOpen(Technology) && max >= p.levelMachineUnlock))
                    problems.Add($"product {id} needs a level-{p.levelMachineUnlock} machine");
            }
            // Machines of all kinds share the open positions, so their starting numbers are added
            // up.
            int owned = m.Machines.Sum(x => Int(x, "startNumber"));
            int open = Int(m.Factory, "positionUnlock");
            if (owned > open) problems.Add($"{owned} starting machines on {open} open positions");
            return problems;
        });
    }

    [Fact]
    public void Every_shipped_missions_production_targets_fit_its_machines_in_half_its_days()
    {
        var t = Read();
        AssertNone(m =>
        {
            int days = Int(m.Target, "timeMission");
            // Output per day is the number of machines times 24 seconds over the average
            // production time of what the mission lets them make. Two machines averaging 12
            // seconds give 4 a day, or 40 in ten days, so a target above 20 is reported.
            double perDay = m.Machines.Where(x => Int(x, "startNumber") > 0).Sum(x =>
            {
                // Indexing by id minus one relies on the machine table holding ids 1 to 4 in
                // order.
                var made = t.Machines[Int(x, "id") - 1].listProductOfMachine.Where(m.ProductIds.Contains).ToList();
                // Average throws on an empty list, so a machine with nothing to make counts as
                // zero output.
                return made.Count == 0 ? 0 : Int(x, "startNumber") * 24.0 / made.Average(id => t.Product(id).productionTime);
            });
            // One finished product counts towards both the overall target and its own, so the
            // larger demand is taken and not their sum.
            int wanted = Math.Max(Int(m.Factory, "targetProductions"), m.Products.Sum(p => Int(p, "targetProduction")));
            return wanted > perDay * days / 2 ? [$"{wanted} products wanted, {perDay * days:0} possible"] : [];
        });
    }
}
