/*
 * Pins the mission numbers at which content opens, and checks that tutorial missions contain what
 * their steps use. The schedule tests compare a condition on the mission number with the mission's
 * own data, so content that opens early fails just as content that opens late or vanishes again.
 * Tutorial_finds_what_its_steps_touch instead fetches single missions and applies a condition
 * written for each.
 */
using static Tillvane.Game.Tests.Content.MissionFile;

namespace Tillvane.Game.Tests.Content;

/// <summary>The points the rest of the game fixes: when buildings, forms, campaigns and staff open, and what each tutorial touches.</summary>
public class MissionMilestoneTests
{
    [Theory]
    [InlineData(0, 2)] // staff house
    [InlineData(4, 7)] // lottery
    [InlineData(3, 11)] // market research
    [InlineData(5, 15)] // technology
    [InlineData(2, 18)] // media
    [InlineData(1, 21)] // supermarket
    public void Building_opens_at_its_mission_and_stays_open(int building, int opens)
    {
        Assert.All(All, m => Assert.Equal(m.Number >= opens, m.IsOpen(building)));
    }

    [Theory]
    [InlineData(3, new[] { 11, 35, 50, 73 })]
    [InlineData(2, new[] { 18, 53, 57, 64, 68 })]
    public void Research_forms_and_media_kinds_open_on_schedule(int building, int[] opensAt)
    {
        // The position in opensAt is the id of the form or media kind. For building 3 at mission
        // 40, the openings at 11 and 35 have passed, so exactly ids 0 and 1 must be offered; an
        // extra or duplicate id fails.
        Assert.All(All.Where(m => m.IsOpen(building)), m =>
            Assert.Equal(Enumerable.Range(0, opensAt.Length).Where(k => opensAt[k] <= m.Number), m.Offered(building).Order()));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 29)]
    public void Staff_member_is_offered_from_its_mission(int staff, int from)
    {
        // Only the offer is checked here; whether the member is already hired is the separate
        // startNumber flag.
        Assert.All(All, m => Assert.Equal(m.Number >= from, m.Staff.Any(s => Int(s, "id") == staff)));
    }

    /// <summary>
    /// Each row needs a matching arm in the switch of the test below; the third value is used only
    /// in the failure message.
    /// </summary>
    public static TheoryData<int, int, string> Tutorials => new()
    {
        { 1, 1, "a field, a machine and bread" },
        { 2, 3, "one hired staff member, one to hire" },
        { 3, 1, "cage cell 12 open" },
        { 4, 3, "a crop first for the half-grown unit in cell 0, staff on counter 1" },
        { 6, 3, "three hired staff" },
        { 7, 1, "the lottery" },
        { 8, 1, "cell 8 locked but fields owned" },
        { 9, 3, "the weather gift" },
        { 11, 1, "research form 0" },
        { 13, 1, "machines that can break" },
        { 15, 1, "fields to upgrade" },
        { 18, 1, "media kind 0" },
        { 21, 1, "supermarket items" },
        { 26, 1, "someone to hire" },
        { 38, 1, "a crop first for the sick unit in cell 0, sickness on" },
        { 50, 1, "the village survey" },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void Tutorial_finds_what_its_steps_touch(int mission, int startScreen, string needs)
    {
        var m = Get(mission);
        Assert.Equal(startScreen, m.StartScreen);
        // On Staff, startNumber is a true/false flag, so this counts the members already employed
        // when the mission begins.
        int hired = m.Staff.Count(s => Bool(s, "startNumber"));
        var fields = m.Plots.FirstOrDefault(p => Int(p, "id") == 1);
        // Breed ids below 5 are crops and BreedIds keeps file order, so BreedIds[0] < 5 demands
        // that the first breed listed is a crop. A mission without an arm falls to false and
        // fails.
        bool ok = mission switch
        {
            1 => fields != null && m.Machines.Any(x => Int(x, "startNumber") > 0) && m.ProductIds.Contains(7),
            2 => hired == 1 && m.Staff.Count() > 1 && m.IsOpen(0),
            3 => m.Plots.Any(p => Int(p, "id") == 2 && Int(p, "startNumber") >= 1) && m.BreedIds.Any(b => b is >= 5 and <= 7),
            4 => fields != null && m.BreedIds[0] < 5 && hired >= 2,
            6 => hired == 3,
            7 => m.IsOpen(4) && m.ProductIds.Count >= 5,
            8 => fields != null && Int(fields, "startNumber") is > 0 and <= 8,
            9 => m.GiftInUse,
            11 => m.Offered(3).Contains(0),
            13 => Bool(m.Factory, "fail") && m.Machines.Any(x => Int(x, "startNumber") > 0),
            15 => fields != null && Int(fields, "maxLevel", 1) > 1 && m.IsOpen(5),
            18 => m.Offered(2).Contains(0),
            21 => m.Offered(1).Count > 0,
            26 => hired < 3 && m.Staff.Any(s => !Bool(s, "startNumber")),
            38 => fields != null && m.BreedIds[0] < 5 && Bool(m.Farm, "fail"),
            50 => m.Offered(3).Contains(2) && m.Offered(1).Count > 0,
            _ => false,
        };
        Assert.True(ok, $"mission {mission} needs {needs}");
    }

    [Theory]
    [InlineData("Farm", 38)] // crops and animals fall sick
    [InlineData("Factory", 13)] // machines break down
    public void Sickness_and_breakdowns_start_with_their_tutorial(string section, int from)
    {
        // Bool reads a missing fail attribute as false, so earlier missions may omit it.
        Assert.All(All, m => Assert.Equal(m.Number >= from, Bool(m.Root.Element(section)!, "fail")));
    }

    [Fact]
    public void Plots_and_machines_only_level_up_once_the_technology_centre_is_open()
    {
        // Both levels default to 1, so an element without level attributes passes; maxLevel 2 with
        // startLevel 1 fails while building 5 is closed.
        Assert.All(All.Where(m => !m.IsOpen(5)), m =>
            Assert.All(m.Plots.Concat(m.Machines), e => Assert.True(Int(e, "maxLevel", 1) <= Int(e, "startLevel", 1))));
    }
}
