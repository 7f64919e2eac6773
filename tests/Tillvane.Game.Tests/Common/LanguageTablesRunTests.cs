/*
 * Checks that tables read in one game run are dropped by the next: the first GameFixture is
 * disposed before the second starts, which then reads the shipped "OK" and not "Fine".
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Common;

public sealed class LanguageTablesRunTests
{
    [Fact]
    public void A_new_game_run_reads_the_tables_afresh()
    {
        using (new GameFixture(firstScene: null))
        {
            Resources.AddText(LanguageTables.GeneralEnglishPath, "<Language><Texts><Ok>Fine</Ok></Texts></Language>");
            Assert.Equal("Fine", LanguageTables.General(false)["Ok"]);
        }
        using var second = new GameFixture(firstScene: null);
        Assert.Equal("OK", LanguageTables.General(false)["Ok"]);
    }
}
