/*
 * Checks that a faulty mission file is refused with an error precise enough to find the mistake.
 * Most cases take the full fixture, swap one piece for a broken one, register it as mission 7 and
 * load it with MissionData.READ_XML. The MissionDataException must then name the resource, the
 * element path, the attribute if there is one, and the problem. Further tests cover resources that
 * cannot be read as a mission at all, and check that a failed load leaves the previously loaded
 * data in place.
 */
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Missions;


public class MalformedMissionTests : MissionTestBase
{
    /// <summary>
    /// The resource name that READ_XML(7) looks up, so it has to match the number given to
    /// AddMission. Inside this class the name hides System.IO.Path.
    /// </summary>
    private const string Path = "Mission/DataMission7";

    // A piece of the full fixture, what replaces it, and the element, attribute and problem the error must name.
    public static TheoryData<string, string, string, string?, string> Cases => new()
    {
        // missing element
        { "<Target startMoney", "<Targets startMoney", "Missions", null, "'Target' is missing" },
        // missing attribute
        { "startMoney=\" 1200 \"", "", "Missions/Target", "startMoney", "missing" },
        { "targethaverst=\"8\"", "", "Missions/Farm/Harvest[2]", "targethaverst", "missing" },
        { "<Field id=\"1\" startNumber=\"2\"", "<Field id=\"1\"", "Missions/Farm/Field[1]", "startNumber", "missing" },
        { "<Machine id=\"1\" />", "<Machine />", "Missions/Factory/Machine[2]", "id", "missing" },
        { "number=\"2\" level=\"3\"", "number=\"2\"", "Missions/City/Building[1]", "level", "missing" },
        { "<Building id=\"5\" />", "<Building />", "Missions/City/Building[6]", "id", "missing" },
        { "<Item type=\"breed\" id=\"4\" />", "<Item id=\"4\" />", "Missions/NewItem/Item[2]", "type", "missing" },
        { " reward=\"1-2-3-99\"", "", "Missions/Star", "reward", "missing" },
        { "<Factory positionUnlock=\"2\" targetPosition=\"4\" fail=\"true\" targetProductions=\"25\">", "<Factory>", "Missions/Factory", null, "first attribute" },
        // not a number
        { "timeMission=\"7\"", "timeMission=\"seven\"", "Missions/Target", "timeMission", "'seven' is not a whole number" },
        { "item=\"3-5-9\"", "item=\"3--9\"", "Missions/Target", "item", "'' is not a whole number" },
        { "targetNumber=\"4\"", "targetNumber=\"4.5\"", "Missions/Farm/Field[1]", "targetNumber", "not a whole number" },
        { "reward=\"1-2-3-99\"", "reward=\"1-x-3\"", "Missions/Star", "reward", "'x' is not a whole number" },
        { "reward=\"1-2-3-99\"", "reward=\"1-2\"", "Missions/Star", "reward", "three" },
        { "<Building id=\"1\"><Item id=\"4\" />", "<Building id=\"1\"><Item id=\"four\" />", "Missions/City/Building[2]/Item[1]", "id", "not a whole number" },
        // out of range: 16-bit everywhere but the Target and Star values, which are 32-bit
        { "<Machine id=\"3\"", "<Machine id=\"40000\"", "Missions/Factory/Machine[1]", "id", "out of the 16-bit range" },
        { "numberRequest=\"2\"", "numberRequest=\"-32769\"", "Missions/Shop/Product[1]", "numberRequest", "16-bit" },
        { "positionUnlock=\"2\"", "positionUnlock=\"32768\"", "Missions/Factory", "positionUnlock", "16-bit" },
        { "startMoney=\" 1200 \"", "startMoney=\"3000000000\"", "Missions/Target", "startMoney", "out of the 32-bit range" },
        { "twoStar=\"6000\"", "twoStar=\"2147483648\"", "Missions/Star", "twoStar", "32-bit" },
        // booleans are True / False only
        { "<Item startNumber=\"True\"", "<Item startNumber=\"1\"", "Missions/Shop/Item", "startNumber", "not True or False" },
        { "<Farm fail=\"TRUE\">", "<Farm fail=\"yes\">", "Missions/Farm", "fail", "not True or False" },
        // stray text is a typo, not data
        { "<Breed id=\"7\" />", "<Breed id=\"7\" />oops", "Missions/Farm", null, "unexpected text 'oops'" },
        // ids the game has no breed, machine or product for
        { "<Breed id=\"7\" />", "<Breed id=\"0\" />", "Missions/Farm/Breed[2]", "id", "breed 0 does not exist (the game has breeds 1–9)" },
        { "<Breed id=\"2\"", "<Breed id=\"10\"", "Missions/Farm/Breed[1]", "id", "breed 10 does not exist" },
        { "<Machine id=\"1\" />", "<Machine id=\"0\" />", "Missions/Factory/Machine[2]", "id", "machine 0 does not exist (the game has machines 1–4)" },
        { "<Machine id=\"3\"", "<Machine id=\"5\"", "Missions/Factory/Machine[1]", "id", "machine 5 does not exist" },
        { "<Product id=\"8\"", "<Product id=\"6\"", "Missions/Shop/Product[1]", "id", "product 6 does not exist (the game has products 7–22)" },
        { "<Product id=\"12\" />", "<Product id=\"23\" />", "Missions/Shop/Product[2]", "id", "product 23 does not exist" },
        { "<Item type=\"breed\" id=\"4\" />", "<Item type=\"breed\" id=\"12\" />", "Missions/NewItem/Item[2]", "id", "breed 12 does not exist" },
        { "<Item type=\"machine\" id=\"2\"", "<Item type=\"machine\" id=\"9\"", "Missions/NewItem/Item[1]", "id", "machine 9 does not exist" },
        // plot levels are 1-4
        { "startLevel=\"2\" targetLevel=\"3\" maxLevel=\"4\" />", "startLevel=\"5\" targetLevel=\"3\" maxLevel=\"4\" />", "Missions/Farm/Field[1]", "startLevel", "plot level 5 is outside 1–4" },
        { "startLevel=\"2\" targetLevel=\"3\" maxLevel=\"4\" />", "startLevel=\"2\" targetLevel=\"0\" maxLevel=\"4\" />", "Missions/Farm/Field[1]", "targetLevel", "plot level 0 is outside 1–4" },
        { "startLevel=\"2\" targetLevel=\"3\" maxLevel=\"4\" />", "startLevel=\"2\" targetLevel=\"3\" maxLevel=\"7\" />", "Missions/Farm/Field[1]", "maxLevel", "plot level 7 is outside 1–4" },
        // a mission that could never end, or starts in debt
        { "timeMission=\"7\"", "timeMission=\"0\"", "Missions/Target", "timeMission", "a mission of 0 days never ends" },
        { "timeMission=\"7\"", "timeMission=\"-2\"", "Missions/Target", "timeMission", "a mission of -2 days never ends" },
        { "timeMission=\"7\"", "", "Missions/Target", "timeMission", "missing" },
        { "timeMission=\"7\"", "timeMision=\"7\"", "Missions/Target", "timeMission", "missing" },
        { "startMoney=\" 1200 \"", "startMoney=\"-5\"", "Missions/Target", "startMoney", "start money -5 is negative" },
    };

    /// <summary>
    /// Positions in element paths start at 1: in the fixture Machine 3 comes first and Machine 1
    /// second, so breaking the latter is reported as Machine[2]. Several range rows sit one step
    /// past the limit, such as 32768 and -32769 for 16 bits and 2147483648 for 32 bits. A
    /// misspelled attribute name is reported as the proper one missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_malformed_file_fails_naming_resource_element_and_attribute(string piece, string replacement, string element, string? attribute, string problem)
    {
        // Only the one piece differs from a file that loads, so the error can be traced to that
        // change. A piece has to match the fixture's text exactly, spaces included, as in " 1200
        // ".
        AddMission(7, MissionFixtures.Full.With(piece, replacement));

        var ex = Assert.Throws<MissionDataException>(() => MissionData.READ_XML(7));

        // The attribute is compared even when it is null: a missing element, stray text or a
        // Factory without attributes must not blame some attribute.
        Assert.Equal((Path, element, attribute), (ex.ResourcePath, ex.Element, ex.Attribute));
        // Looks for a fragment, so a row may give the full wording or just the telling part, such
        // as "16-bit".
        Assert.Contains(problem, ex.Problem);
        // The message has to stand on its own in a log, so it opens with the resource and quotes
        // the attribute name as well.
        Assert.StartsWith(Path, ex.Message);
        if (attribute != null) Assert.Contains($"'{attribute}'", ex.Message);
    }

    /// <summary>
    /// The rows fail at successive stages: no resource, no XML, broken XML, a missing section, a
    /// wrong root. In the fourth row Target has its required attributes and Factory carries a dummy
    /// one, because a Factory without any is an error of its own and would compete with the missing
    /// City. The last row also lacks timeMission, yet the root element is what must be reported.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("", "not well-formed")]
    [InlineData("<Missions><Target startMoney=\"1\"></Missions>", "not well-formed")]
    [InlineData("<Missions><Target startMoney=\"1\" timeMission=\"2\" /><Farm /><Factory a=\"1\" /><Shop /></Missions>", "'City' is missing")]
    [InlineData("<Mission><Target startMoney=\"1\" /></Mission>", "root element must be Missions")]
    public void A_missing_or_unreadable_resource_fails_naming_it(string? xml, string problem)
    {
        // Null means that the resource is never registered, which is a different failure from
        // registering an empty text.
        if (xml != null) AddMission(7, xml);

        var ex = Assert.Throws<MissionDataException>(() => MissionData.READ_XML(7));

        // Element and attribute are not compared here, since some of these failures happen before
        // there is any element to name.
        Assert.Equal(Path, ex.ResourcePath);
        Assert.Contains(problem, ex.Message);
    }

    [Fact]
    public void A_failed_load_keeps_the_mission_loaded_before()
    {
        AddMission(1, MissionFixtures.Full);
        // The fault lies in the Factory section while Target and Farm are intact. A loader that
        // published each section as soon as it was read could already have replaced those two when
        // it failed.
        AddMission(2, MissionFixtures.Full.With("<Machine id=\"1\" />", "<Machine />"));
        MissionData.READ_XML(1);
        // Taken after mission 1 has loaded, as the state that the failed load of mission 2 has to
        // preserve.
        var (target, farm, tip) = (MissionData.targetCommon, MissionData.farmDataMission, MissionData.tip_en);

        Assert.Throws<MissionDataException>(() => MissionData.READ_XML(2));

        // Compares identity, not content: both missions come from the same fixture text, so a
        // replaced Target or Farm would hold the same values and only the reference gives it away.
        Assert.Same(target, MissionData.targetCommon);
        Assert.Same(farm, MissionData.farmDataMission);
        Assert.Equal(tip, MissionData.tip_en);
    }
}
