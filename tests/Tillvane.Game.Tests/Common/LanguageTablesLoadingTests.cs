/*
 * Checks how LanguageTables turns an XML text resource into a table, how it fails on bad input,
 * and when it reuses a table already read. Most tests add their own XML under a test path and then
 * call Load or Get; the reuse test works on the shipped paths. The base class resets the tables
 * around each case, which lets the cases share one path.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.Common;

public sealed class LanguageTablesLoadingTests : LanguageTablesTestBase
{
    private const string Path = "Test/Language/EN";

    [Fact]
    public void The_texts_are_the_elements_of_the_first_child_of_the_document_element()
    {
        Resources.AddText(Path, """
            <?xml version="1.0" encoding="utf-8"?>
            <Language>
              <!-- a note for translators -->
              <Texts>
                <Level>Level </Level>
                <Quit>Quit &amp; go</Quit>
                <Nested>Tap <b>here</b></Nested>
              </Texts>
              <Other><Ignored>not a text</Ignored></Other>
            </Language>
            """);
        var table = LanguageTables.Load(Path);

        // The comment ahead of Texts does not count as the first child, and Other is ignored as
        // the second. Spaces at the end of a text are kept, and nested markup is flattened to its
        // inner text.
        Assert.Equal(3, table.Count);
        Assert.Equal("Level ", table["Level"]);
        Assert.Equal("Quit & go", table["Quit"]);
        Assert.Equal("Tap here", table["Nested"]);
        Assert.False(table.ContainsKey("Ignored"));
        Assert.False(table.ContainsKey("Texts"));
    }

    [Fact]
    public void A_missing_key_names_the_key_and_the_table()
    {
        var table = LanguageTables.General(vietnamese: true);
        // The indexer throws for a missing key, while TryGetValue reports it by returning false.
        var ex = Assert.Throws<KeyNotFoundException>(() => table["No_such_text"]);
        Assert.Contains("No_such_text", ex.Message);
        Assert.Contains(LanguageTables.GeneralVietnamesePath, ex.Message);
        Assert.False(table.TryGetValue("No_such_text", out _));
    }

    [Theory]
    [InlineData("<Language><Texts><A>1</A><A>2</A></Texts></Language>", "defined twice")]
    [InlineData("<Language><Texts><A>1</A>", "not well-formed")]
    [InlineData("<Language/>", "no child")]
    public void A_broken_resource_fails_with_its_path(string xml, string problem)
    {
        Resources.AddText(Path, xml);
        // The path must be in the message because the XML error alone would not tell which
        // resource is broken.
        var ex = Assert.Throws<MissionDataException>(() => LanguageTables.Get(Path));
        Assert.Contains(Path, ex.Message);
        Assert.Contains(problem, ex.Message);
    }

    [Fact]
    public void A_missing_resource_fails()
    {
        Assert.Throws<MissionDataException>(() => LanguageTables.Get("Test/Language/Nowhere"));
    }

    [Fact]
    public void Each_table_is_read_once_and_the_language_picks_it()
    {
        var en = LanguageTables.Factory(vietnamese: false);
        var vi = LanguageTables.Factory(vietnamese: true);
        Assert.Same(en, LanguageTables.Factory(false));
        Assert.Equal(LanguageTables.FactoryEnglishPath, en.Name);
        Assert.Equal(LanguageTables.FactoryVietnamesePath, vi.Name);

        VariableSystem.language = "Vietnamese";
        // The overload without an argument follows the static language setting at the time of the
        // call, so switching the language changes the table returned without a reload.
        Assert.Same(vi, LanguageTables.Factory());
        Assert.Same(LanguageTables.General(true), LanguageTables.General());
        VariableSystem.language = "English";
        Assert.Same(en, LanguageTables.Factory());

        // A replaced resource is not read again within the run.
        Resources.AddText(LanguageTables.FactoryEnglishPath, "<Language><Texts><AGREE>Yes</AGREE></Texts></Language>");
        // The table was already read above, so the new XML under its path has no effect.
        Assert.NotEqual("Yes", LanguageTables.Factory(false)["AGREE"]);
    }
}
