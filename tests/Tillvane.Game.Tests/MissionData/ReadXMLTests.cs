/*
 * Pins down how ReadXML searches a table of nodes by value, index and name. Load registers one
 * small table and opens it, either on the root's children or on the children of one chosen node.
 * Lookups return the first match in document order and null when nothing fits, but a node lacking
 * the searched attribute raises MissionDataException.
 */
using Tillvane.Engine;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Missions;

public class ReadXMLTests : MissionTestBase
{
    /// <summary>
    /// Two rows share id 2 to show which one wins, and Group has no id so that a search running
    /// past the rows fails.
    /// </summary>
    private const string Table = """
        <Missions>
          <!-- a comment must not count as a node -->
          <Row id="1" name="first" />
          <Row id="2" name="second" />
          <Row id="2" name="third" />
          <Group><A id="x" /><A id="y" /></Group>
        </Missions>
        """;

    /// <summary>
    /// The default of -1 keeps the root's own children as the list; 3 selects Group.
    /// </summary>
    private static ReadXML Load(int childNode = -1)
    {
        Resources.AddText("Test/Table", Table);
        return new ReadXML("Test/Table", childNode);
    }

    [Fact]
    public void Lookups_follow_document_order_and_stop_at_the_first_match()
    {
        var xml = Load();

        // Three rows and the group; the comment is left out.
        Assert.Equal(4, xml.xmlNodeList.Count);
        Assert.Equal("second", xml.getDataByValue("id", "2")!.Attributes!["name"]!.Value);
        Assert.Equal("first", xml.getDataByIndex(0)!.Attributes!["name"]!.Value);
        Assert.Equal("Group", xml.getDataByName("Group")!.Name);
        Assert.Equal("1", xml.getDataByName("Row")!.Attributes!["id"]!.Value);
    }

    [Fact]
    public void Lookups_that_find_nothing_return_null()
    {
        var xml = Load();

        // Searches inside Group because both nodes there have an id. From the root, the same miss
        // would reach Group itself and throw.
        Assert.Null(Load(childNode: 3).getDataByValue("id", "Y")); // exact, case-sensitive text
        // The count is one past the last valid index.
        Assert.Null(xml.getDataByIndex(xml.xmlNodeList.Count));
        Assert.Null(xml.getDataByIndex(-1));
        Assert.Null(xml.getDataByName("Missing"));
    }

    [Fact]
    public void A_chosen_child_of_the_root_becomes_the_node_list()
    {
        var xml = Load(childNode: 3);

        Assert.Equal(2, xml.xmlNodeList.Count);
        Assert.Same(xml.xmlNodeList[1], xml.getDataByValue("id", "y"));
        // The root has children 0 to 3, so 9 is an error at construction and not an empty list.
        Assert.Throws<MissionDataException>(() => Load(childNode: 9));
    }

    [Fact]
    public void A_node_without_the_key_before_the_match_is_an_error_naming_it()
    {
        var xml = Load();

        // "Group" carries no id, so searching past it means the table is not what the caller thinks.
        var ex = Assert.Throws<MissionDataException>(() => xml.getDataByValue("id", "nowhere"));

        Assert.Equal(("Test/Table", "Missions/Group", "id"), (ex.ResourcePath, ex.Element, ex.Attribute));
    }

    [Fact]
    public void Only_the_root_Missions_answers_lookups_by_name()
    {
        Resources.AddText("Test/Other", "<Table><Row /></Table>");

        // The row exists, but the root is called Table, so the lookup by name gives null.
        Assert.Null(new ReadXML("Test/Other").getDataByName("Row"));
    }
}
