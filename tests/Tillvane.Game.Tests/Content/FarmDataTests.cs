/*
 * Checks the shipped farm breed table and the item frame layouts by reading them through ReadXML,
 * as the game does. Plant builds a Breed for a given plot level, and the tests compare the
 * resulting prices, grow times and yields with each other and with the missions' starting money. A
 * GameFixture is alive for the whole of each test, and the static shop boosters are cleared before
 * and after it.
 */
using System.Globalization;
using System.Xml;
using Tillvane.Game.Map;
using Tillvane.Game.Missions;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Content;

/// <summary>The shipped farm tables, read through the game's own reader on a fresh game.</summary>
public sealed class FarmDataTests : IDisposable
{
    private const string ElementFarm = "Farm/XMLFile/ElementFarm";
    private const string FrameItem = "Farm/XMLFile/FrameItem";
    private const int Levels = 4;
    private const float DaySeconds = 24f;
    private const float IconSide = 96f;

    private static readonly int[] Crops = [1, 2, 3, 4];
    private static readonly int[] Animals = [5, 6, 7, 8, 9];

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already up when the
    /// boosters are cleared.
    /// </summary>
    private readonly GameFixture game = new(firstScene: null);

    public FarmDataTests() => ClearBoosters();

    public void Dispose()
    {
        ClearBoosters();
        game.Dispose();
    }

    /// <summary>
    /// Both settings are static, so a value left by another test would still hold here, and one
    /// left here would reach the next.
    /// </summary>
    private static void ClearBoosters()
    {
        Array.Clear(DialogShop.BoughtItem);
        MissionPowerUp.PriceDrop = false;
    }

    /// <summary>Breed <paramref name="id"/> planted on a plot of <paramref name="level"/>, as the farm plants it.</summary>
    private static Breed Plant(int id, int level)
    {
        // The node is looked up by its id attribute; a missing breed fails with its number in the
        // message, and the name check catches a row filed under the wrong id.
        var node = new ReadXML(ElementFarm).getDataByValue("id", id.ToString(CultureInfo.InvariantCulture));
        Assert.True(node != null, $"breed {id} is missing");
        Assert.Equal(Breed.getName(id), node.Attributes!["name"]?.Value);
        var breed = new Breed(id);
        breed.setData(level, node);
        return breed;
    }

    [Fact]
    public void Every_breed_loads_at_every_plot_level_and_an_upgrade_adds_what_a_fresh_planting_gets()
    {
        var ids = new ReadXML(ElementFarm).xmlNodeList.Cast<XmlNode>().Select(n => int.Parse(n.Attributes!["id"]!.Value)).ToList();
        // The ids must also stand in this order in the file, and together they are exactly the
        // crops and animals listed above.
        Assert.Equal(Enumerable.Range(1, 9), ids);

        foreach (int id in Crops.Concat(Animals))
        {
            var byLevel = Enumerable.Range(1, Levels).Select(l => Plant(id, l)).ToList();
            Assert.All(byLevel, b => Assert.True(b.price > 0 && b.maxtimeGrowUp > 0, $"{b.nameBreed}: price and grow time must be positive"));
            // Plot level changes the yield but must not change the grow time.
            Assert.All(byLevel, b => Assert.Equal(byLevel[0].maxtimeGrowUp, b.maxtimeGrowUp));
            // A growing unit gains 2 when its plot is upgraded; a fresh planting on the new level must agree.
            var yields = byLevel.Select(b => b.Yield).ToList();
            // Each yield is paired with the one for the next level, so 2-4-6-8 passes and 2-4-7-9
            // fails.
            Assert.True(yields.Zip(yields.Skip(1)).All(p => p.Second == p.First + 2), $"breed {id} yields {string.Join("-", yields)}");
            Assert.True(yields[0] >= 2, $"breed {id} yields {yields[0]} at level 1");
            // A plot level beyond the last one in the table must raise an error and not silently
            // reuse level 4.
            Assert.Throws<MissionDataException>(() => Plant(id, Levels + 1));
        }
    }

    [Fact]
    public void Crops_are_quicker_and_cheaper_than_animals_and_wheat_ripens_well_within_a_day()
    {
        var crops = Crops.Select(id => Plant(id, 1)).ToList();
        var animals = Animals.Select(id => Plant(id, 1)).ToList();

        // Comparing the slowest crop with the quickest animal covers every pair at once; the price
        // check below works the same way.
        Assert.True(crops.Max(b => b.maxtimeGrowUp) < animals.Min(b => b.maxtimeGrowUp));
        Assert.True(crops.Max(b => b.price) < animals.Min(b => b.price));
        Assert.InRange(Plant(1, 1).maxtimeGrowUp, 1f, DaySeconds / 2);
        // Mission targets assume a harvest per plot every two days or so.
        Assert.All(animals, b => Assert.True(b.maxtimeGrowUp <= 2 * DaySeconds, $"{b.nameBreed} takes {b.maxtimeGrowUp} s"));
    }

    [Fact]
    public void Every_mission_can_afford_to_plant_all_its_opening_plots()
    {
        // Sowing every opening plot with the dearest breed on offer must leave 40 % for machines, staff and the town.
        var problems = new List<string>();
        foreach (var m in MissionFile.All)
        {
            int cost = 0;
            foreach (var plot in m.Plots)
            {
                int kind = MissionFile.Int(plot, "id");
                var offered = m.BreedIds.Where(id => KindOf(id) == kind).ToList();
                // Max throws on an empty list, so a plot kind for which the mission offers no
                // breed adds no cost.
                if (offered.Count > 0) cost += MissionFile.Int(plot, "startNumber") * offered.Max(id => Plant(id, 1).price);
            }
            int money = MissionFile.Int(m.Target, "startMoney");
            // Whole-number form of cost above 60 % of the money: 600 of 1000 passes, 601 is
            // reported.
            if (cost * 10 > money * 6) problems.Add($"mission {m.Number}: planting costs {cost} of {money}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Plot kind by breed id: 1 to 4 give kind 1, 5 to 7 give kind 2, and 8 and 9 give kind 3.
    /// </summary>
    private static int KindOf(int breed) => breed < 5 ? 1 : breed < 8 ? 2 : 3;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_item_frame_for_n_breeds_holds_n_slots_with_their_prices_inside_it(int n)
    {
        // The layouts are stored from four items down to one, so n breeds use child 4 - n: four
        // breeds take child 0 and one breed takes child 3.
        var layout = new ReadXML(FrameItem, 4 - n);
        Assert.Equal(n.ToString(CultureInfo.InvariantCulture), layout.xmlDoc.DocumentElement!.ChildNodes[4 - n]!.Attributes!["items"]!.Value);
        // Within a layout the slots come first, index 4 is the price text and index 5 the frame.
        // The frame's three numbers are its width, its height and the side of a slot's touch
        // square.
        var frame = Numbers(layout.getDataByIndex(5));
        var price = Numbers(layout.getDataByIndex(4));
        float halfW = frame[0] / 2, halfH = frame[1] / 2, touch = frame[2];

        var squares = new List<(float X, float Y)>();
        for (int k = 0; k < n; k++)
        {
            var slot = Numbers(layout.getDataByIndex(k));
            float icon = IconSide * slot[2];
            Assert.InRange(icon, 80f, 96f);
            Assert.True(touch >= icon, $"slot {k}: touch square {touch} smaller than its icon {icon}");
            // Slot positions are measured from the frame's centre, so the distance from the centre
            // plus half a touch square may not exceed half the frame.
            Assert.True(Math.Abs(slot[0]) + touch / 2 <= halfW && Math.Abs(slot[1]) + touch / 2 <= halfH, $"slot {k} touch square leaves the frame");
            // The price offset is relative to its slot, and y grows upwards. With a 96-unit icon
            // at y 20 the icon ends at -28, so a text 20 high must have its centre at -38 or
            // lower.
            float priceY = slot[1] + price[1];
            Assert.True(priceY - price[2] / 2 >= -halfH && priceY + price[2] / 2 <= slot[1] - icon / 2, $"slot {k}: price text not under its icon inside the frame");
            squares.Add((slot[0], slot[1]));
        }
        foreach (var (a, i) in squares.Select((s, i) => (s, i)))
            foreach (var b in squares.Skip(i + 1))
                Assert.True(Math.Abs(a.X - b.X) >= touch || Math.Abs(a.Y - b.Y) >= touch, "slot touch squares overlap");
    }

    /// <summary>The first three attributes by position, as the farm reads them.</summary>
    private static float[] Numbers(XmlNode? node)
    {
        Assert.NotNull(node);
        // Values are taken by position and not by name, so reordering attributes in the XML
        // changes their meaning.
        var attrs = node.Attributes!;
        Assert.True(attrs.Count >= 3, $"{node.Name} has {attrs.Count} attributes");
        return [.. Enumerable.Range(0, 3).Select(i => float.Parse(attrs[i].Value, CultureInfo.InvariantCulture))];
    }
}
