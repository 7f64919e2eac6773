/*
 * Cross-checks the parts of each mission against one another: products against recipes, targets
 * against what is owned or open, and announcements against content. Apart from the last test, each
 * passes AssertNone a rule that returns a text per broken condition, so the faults are listed
 * together. The last test walks the missions in order itself, because it must remember what
 * earlier ones have shown.
 */
using static Tillvane.Game.Tests.Content.MissionFile;
using static Tillvane.Game.Tests.Content.MissionFileTests;

namespace Tillvane.Game.Tests.Content;

/// <summary>Rules every mission must keep so that it can be played and won.</summary>
public class MissionRuleTests
{
    private const int StaffHouse = 0, Supermarket = 1, Media = 2, Research = 3, Lottery = 4, Technology = 5;

    [Fact]
    public void Every_product_can_be_made_from_the_farm_by_the_factory()
    {
        AssertNone(m => m.ProductIds.SelectMany(p =>
        {
            // The lookup throws for a product without an entry in Recipes.Plan, so a new product
            // needs a recipe there first.
            var (machine, breeds, level) = Recipes.Plan[p];
            var problems = breeds.Where(b => !m.BreedIds.Contains(b)).Select(b => $"product {p} needs breed {b}").ToList();
            var kind = m.Machines.FirstOrDefault(x => Int(x, "id") == machine);
            // A start level that is too low is accepted only if the machine can be upgraded within
            // the mission. Product 10 needs machine 1 at level 2: startLevel 1 passes with
            // building 5 open and maxLevel at least 2.
            if (kind == null) problems.Add($"product {p} needs machine {machine}");
            else if (Int(kind, "startLevel", 1) < level && !(m.IsOpen(Technology) && Int(kind, "maxLevel", 1) >= level))
                problems.Add($"product {p} needs machine level {level}");
            return problems;
        }));
    }

    [Fact]
    public void Store_lists_enough_products_and_customers_ask_for_each()
    {
        // A missing numberRequest reads as -1 and fails like zero. targetSell may equal
        // numberRequest but not exceed it.
        AssertNone(m => (m.IsOpen(Lottery) && m.ProductIds.Count < 5 ? ["lottery with fewer than five products"] : Array.Empty<string>())
            .Concat(m.Products.Where(p => Int(p, "numberRequest", -1) <= 0).Select(p => $"product {Int(p, "id")} is never asked for"))
            .Concat(m.Products.Where(p => Int(p, "targetSell") > Int(p, "numberRequest")).Select(p => $"product {Int(p, "id")} sells more than asked"))
            .Concat(m.StartScreen is >= 1 and <= 3 ? [] : ["start screen out of range"]));
    }

    [Fact]
    public void Every_target_is_for_something_the_mission_offers()
    {
        AssertNone(m =>
        {
            var p = new List<string>();
            // The Harvest with id 1 belongs to the crops, breed ids below 5, and the first other
            // one to the animals. First throws if either is absent.
            if (Int(m.Farm.Elements("Harvest").First(h => Int(h, "id") == 1), "targethaverst") > 0 && !m.BreedIds.Any(b => b < 5)) p.Add("field harvests without crops");
            if (Int(m.Farm.Elements("Harvest").First(h => Int(h, "id") != 1), "targethaverst") > 0 && !m.BreedIds.Any(b => b >= 5)) p.Add("pen harvests without animals");
            foreach (var plot in m.Plots)
            {
                int kind = Int(plot, "id"), start = Int(plot, "startNumber");
                // Maps breeds to the plot kind they need: ids below 5 to kind 1, 5 to 7 to kind 2,
                // and 8 upwards to kind 3.
                bool grows = m.BreedIds.Any(b => (b < 5 ? 1 : b < 8 ? 2 : 3) == kind);
                if (!grows) p.Add($"plot kind {kind} with nothing to grow");
                // Zero means no count target. Otherwise it needs mission 8 or later, must exceed
                // the starting count and is capped by kind: kind 2 starting with 3 may ask for 4
                // to 6.
                if (Int(plot, "targetNumber") is > 0 and var t && (m.Number < 8 || t <= start || t > (kind == 1 ? 12 : kind == 2 ? 6 : 4))) p.Add($"plot kind {kind} count target");
                if (Int(plot, "targetLevel", 1) is > 1 and var l && (!m.IsOpen(Technology) || l > Int(plot, "maxLevel", 1) || l <= Int(plot, "startLevel", 1))) p.Add($"plot kind {kind} level target");
            }
            int owned = m.Machines.Sum(x => Int(x, "startNumber")), needed = m.Machines.Sum(x => Math.Max(Int(x, "startNumber"), Int(x, "targetNumber")));
            int open = Int(m.Factory, "positionUnlock"), targetOpen = Int(m.Factory, "targetPosition");
            // Machines owned at the start must fit the positions open then, while the final number
            // may use positions the mission asks to open. With 2 open, 4 targeted, and two machine
            // kinds going from 1 and 1 to 3 and 1, owned is 2 and needed is 4, which fits.
            if (open < owned || needed > Math.Max(open, targetOpen) || Math.Max(open, targetOpen) > 6) p.Add("machines do not fit the positions");
            if (targetOpen > 0 && (m.Number < 8 || targetOpen <= open)) p.Add("position target");
            // A level target also needs at least one machine of that kind, either owned at the
            // start or asked for by the mission.
            foreach (var x in m.Machines.Where(x => Int(x, "targetLevel", 1) > 1))
                if (!m.IsOpen(Technology) || Int(x, "targetLevel") > Int(x, "maxLevel", 1) || Math.Max(Int(x, "startNumber"), Int(x, "targetNumber")) == 0)
                    p.Add($"machine {Int(x, "id")} level target");
            if (Int(m.Target, "targetCustomerRate") > 0 && !m.Staff.Any(s => Bool(s, "startNumber"))) p.Add("star target with nobody serving");
            if (Int(m.GiftItem!, "targetItem") > 0 && !m.GiftInUse) p.Add("weather gift target without the gift");
            if (m.Building(StaffHouse) is { } house && Int(house, "number") > 0)
            {
                // The best member's maxLevel limits the level, while the number to train is
                // limited by the staff on offer and by 3.
                int level = Int(house, "level");
                if (level > m.Staff.Max(s => Int(s, "maxLevel", 1)) || Int(house, "number") > Math.Min(3, m.Staff.Count())) p.Add("training target");
            }
            if (m.Offered(Supermarket).Any(i => !m.ProductIds.Contains(i))) p.Add("supermarket sells a product the store does not");
            return p;
        });
    }

    [Fact]
    public void Money_target_and_star_thresholds_are_in_order()
    {
        AssertNone(m =>
        {
            var star = m.Root.Element("Star")!;
            long two = Int(star, "twoStar"), three = Int(star, "threeStar");
            var p = new List<string>();
            // The order must be strict: money target, then two stars, then three. Mission 1 is
            // exempt from the two money checks below.
            if (two <= m.TargetMoney || three <= two) p.Add($"stars {two}/{three} not above the money target {m.TargetMoney}");
            if (m.Number > 1 && Int(m.Target, "startMoney") >= m.TargetMoney) p.Add("money target met at the start");
            if (m.Number > 1 && m.TargetMoney == 0) p.Add("no money target");
            return p;
        });
    }

    [Fact]
    public void New_items_name_things_the_mission_offers_and_fit_the_popup()
    {
        // The filter keeps the faulty entries, so each arm is true when the item is not offered,
        // and an unknown type counts as a fault.
        AssertNone(m => (m.NewItems.Count() > 6 ? ["more than six new items"] : Array.Empty<string>()).Concat(m.NewItems.Where(i =>
        {
            int id = Int(i, "id");
            // Media and research ids are announced with an offset of 20 and 10: media 21 means
            // kind 1, research 12 means form 2.
            return (string)i.Attribute("type")! switch
            {
                "field" => !m.PlotKinds.Contains(id),
                "breed" => !m.BreedIds.Contains(id),
                "machine" => !m.MachineKinds.Contains(id),
                "product" => !m.ProductIds.Contains(id),
                "staff" => m.Staff.All(s => Int(s, "id") != id),
                "building" => !m.IsOpen(id),
                "media" => !m.Offered(Media).Contains(id - 20),
                "research" => !m.Offered(Research).Contains(id - 10),
                _ => true,
            };
        }).Select(i => $"announces {i.Attribute("type")!.Value} {i.Attribute("id")!.Value} it does not offer")));
    }

    [Fact]
    public void Each_product_breed_machine_and_building_is_announced_where_it_first_appears()
    {
        var seen = new HashSet<string>();
        var missed = new List<string>();
        foreach (var m in All)
        {
            var announced = m.NewItems.Select(i => $"{i.Attribute("type")!.Value}{Int(i, "id")}").ToHashSet();
            var present = m.ProductIds.Select(p => "product" + p).Concat(m.BreedIds.Select(b => "breed" + b))
                .Concat(m.MachineKinds.Select(k => "machine" + k)).Concat(m.PlotKinds.Select(k => "field" + k))
                .Concat(m.City.Elements().Select(b => "building" + Int(b, "id")));
            // seen.Add is true only the first time, and it must be evaluated first so that
            // announced things are remembered too.
            foreach (string thing in present)
                if (seen.Add(thing) && !announced.Contains(thing)) missed.Add($"mission {m.Number}: {thing} first appears unannounced");
        }
        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }
}
