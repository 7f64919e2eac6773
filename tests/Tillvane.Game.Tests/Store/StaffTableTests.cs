/*
 * Covers the staff table of the store in two ways. The first tests give a StoreTestGame a small
 * table of their own and read it through SelectStaff and getValue, including past its end and for
 * an unknown id. The later ones parse the shipped table directly and hold it against the levels
 * that missions 1 to 100 allow, then check that the store's pictures exist.
 */
using System.Globalization;
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.Missions;
using Tillvane.Game.Store;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Store;

public class StaffTableTests
{
    /// <summary>
    /// One employee with three levels, holding a single speed, a range written backwards and a
    /// proper range, so each way of reading speed appears once.
    /// </summary>
    private const string Table = """
        <ElementStaff>
          <Staff id="1" name="A">
            <Level speed="3" percent="40" cost="300" />
            <Level speed="7-5" percent="25" cost="100" />
            <Level speed="2-3" percent="15" cost="200" />
          </Staff>
        </ElementStaff>
        """;

    [Theory]
    [InlineData("speed", 1, 3)]
    [InlineData("speed", 2, 10)]   // "7-5" has no range: 7
    [InlineData("speed", 3, 12)]   // "2-3" draws 2
    [InlineData("percent", 1, 25)] // percent is the next level's child
    [InlineData("percent", 2, 15)]
    [InlineData("percent", 3, 15)] // past the table: the last child, logged
    [InlineData("cost", 1, 300)]
    [InlineData("cost", 2, 300 + 120)]
    [InlineData("cost", 3, 300 + 240)]
    public void The_staff_table_sums_levels_reads_percent_and_cost_and_never_reads_past_its_end(string attribute, int level, int value)
    {
        using var t = new StoreTestGame(staff: 0, staffTable: Table);
        Assert.True(t.Shop.SelectStaff(1));
        // Speed adds up over the levels, 3 + 7 + 2 = 12 at level 3. Cost does not: level 3 is 300
        // + 240, without the 120 of level 2.
        Assert.Equal(value, t.Shop.getValue(attribute, level));
    }

    [Fact]
    public void A_staff_id_the_table_lacks_reads_as_zero_and_is_logged()
    {
        using var t = new StoreTestGame(staff: 0, staffTable: Table);
        Assert.False(t.Shop.SelectStaff(4));
        // The failed selection leaves getValue callable, and it must answer 0 rather than throw.
        Assert.Equal(0, t.Shop.getValue("speed", 2));
        Assert.Contains(Log.Recent, l => l.Contains("has no staff 4"));
    }

    /// <summary>The shipped table against every mission: enough levels for each read, costs as single numbers, real ranges.</summary>
    [Fact]
    public void The_shipped_staff_table_covers_every_level_the_missions_reach()
    {
        using var g = new GameFixture(firstScene: null);
        var doc = new XmlDocument();
        doc.LoadXml(Resources.LoadText(ShopCenterScript.ElementStaffPath)!);
        // ToDictionary throws on a repeated id, so duplicates in the shipped table fail here.
        var staff = doc.DocumentElement!.ChildNodes.OfType<XmlElement>().ToDictionary(e => int.Parse(e.GetAttribute("id"), CultureInfo.InvariantCulture));
        Assert.Equal([1, 2, 3, 4], staff.Keys.Order());

        int maxLevel = 1;
        for (int m = 1; m <= 100; m++)
        {
            MissionData.READ_XML(m);
            // READ_XML puts its result in shared static data, so each mission's staff are looked
            // at before the next one is read.
            foreach (var s in MissionData.townDataMission.staffsData) maxLevel = Math.Max(maxLevel, s.maxLevel);
        }
        foreach (var (id, node) in staff)
        {
            var levels = node.ChildNodes.OfType<XmlElement>().ToList();
            // "percent" at the highest level reads the child at that position.
            Assert.True(levels.Count >= maxLevel + 1, $"staff {id} has {levels.Count} levels for level {maxLevel}");
            Assert.False(string.IsNullOrEmpty(node.GetAttribute("name")));
            foreach (var level in levels)
                foreach (var attr in new[] { "speed", "health", "mental", "percent", "cost" })
                {
                    string v = level.GetAttribute(attr);
                    var parts = v.Split('-');
                    // NumberStyles.None accepts digits only, so signs, spaces and a missing
                    // attribute, which reads as empty text, all fail.
                    Assert.All(parts, p => Assert.True(int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _), $"staff {id} {attr} '{v}'"));
                    // A range must rise strictly, as "2-3" does; "7-5" or "4-4" would fail. Cost
                    // and percent may not be ranges at all.
                    if (attr is "cost" or "percent") Assert.Single(parts);
                    else if (parts.Length == 2) Assert.True(int.Parse(parts[0], CultureInfo.InvariantCulture) < int.Parse(parts[1], CultureInfo.InvariantCulture), $"staff {id} {attr} '{v}'");
                }
        }
    }

    [Fact]
    public void Every_store_picture_is_drawn()
    {
        var art = Tillvane.Game.Art.SvgPictureSource.ForGame();
        Assert.All(StorePictures.All, p => Assert.Contains(p, art.Paths));
        // Product ids 7 to 22 map to picture indexes 0 to 15.
        Assert.All(Enumerable.Range(7, 16), id => Assert.Contains(StoreProducts.Picture(id - 7), art.Paths));
    }
}
