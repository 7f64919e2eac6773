/*
 * Supplies the mission XML used by the loading tests, plus With for changing one piece of it.
 * Tests load Full as it stands and compare exact values, while Minimal is mostly a base into which
 * With puts the section under test. Changing either text therefore means changing the expectations
 * that quote its values.
 */
namespace Tillvane.Game.Tests.Missions;

/// <summary>Small mission files: one touching every section, and the least a file may hold.</summary>
internal static class MissionFixtures
{
    /// <summary>
    /// Deliberately uneven: padded numbers, flags in several spellings, a fourth reward, machines
    /// out of id order and fields mixed with breeds. Each oddity backs an assertion in the
    /// full-mission test, so tidying the text would weaken it.
    /// </summary>
    public const string Full = """
        <Missions>
          <!-- comments are ignored everywhere -->
          <Target startMoney=" 1200 " targetMoney="5000" timeMission="7" targetCustomerRate="30"
                  maxCustomer="60" item="3-5-9" startScreen="2" />
          <Star twoStar="6000" threeStar="2000000000" reward="1-2-3-99" />
          <Tip text="Mẹo" text1="A tip" />
          <NewItem>
            <Item type="machine" id="2" level="3" />
            <Item type="breed" id="4" />
          </NewItem>
          <Farm fail="TRUE">
            <Harvest id="1" targethaverst="12" />
            <Harvest id="3" targethaverst="8" />
            <Field id="1" startNumber="2" targetNumber="4" startLevel="2" targetLevel="3" maxLevel="4" />
            <Breed id="2" targetPlant="6" startNumber="5" />
            <Field id="3" startNumber="0" />
            <Breed id="7" />
          </Farm>
          <Factory positionUnlock="2" targetPosition="4" fail="true" targetProductions="25">
            <Machine id="3" startNumber="1" targetNumber="2" startLevel="2" targetLevel="3" maxLevel="4" />
            <Machine id="1" />
            <Machine id="2" targetLevel="2" />
          </Factory>
          <Shop targetSells="40">
            <Product id="8" startNumber="3" targetSell="10" targetProduction="6" numberRequest="2" />
            <Item startNumber="True" targetItem="5" />
            <Product id="12" />
          </Shop>
          <City>
            <Building id="0" fail="True" number="2" level="3">
              <Staff id="1" startNumber="True" startLevel="2" targetLevel="3" maxLevel="4" />
              <Staff id="2" startNumber="false" />
            </Building>
            <Building id="1"><Item id="4" /><Item id="6" /></Building>
            <Building id="2"><Media id="1" /></Building>
            <Building id="3"><Research id="2" /><Research id="3" /></Building>
            <Building id="4" targetNumber="3" />
            <Building id="5" />
          </City>
        </Missions>
        """;

    /// <summary>
    /// The empty sections double as anchors for With, which looks for their exact spelling,
    /// including the space in "&lt;Farm /&gt;".
    /// </summary>
    public const string Minimal = """
        <Missions>
          <Target startMoney="100" timeMission="3" />
          <Farm />
          <Factory open="1" />
          <Shop />
          <City />
        </Missions>
        """;

    /// <summary><paramref name="xml"/> with one exact piece replaced; fails loudly if the piece is not there.</summary>
    public static string With(this string xml, string piece, string replacement)
    {
        // Without this check a misspelt piece would leave the XML unchanged, and the test would
        // quietly run against the plain fixture.
        Assert.Contains(piece, xml);
        // Replaces each occurrence, so a piece should be unique in the text. The result is a new
        // string, which allows calls to be chained.
        return xml.Replace(piece, replacement);
    }
}
