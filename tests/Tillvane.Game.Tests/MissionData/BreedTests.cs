/*
 * Checks how a Breed is built from its XML element, a level and the sick and ripe flags, and how
 * the player's boosters change its price and growth time. Element supplies one crop (id 1) and one
 * animal (id 6) through the same resource reader the game data uses. Boosters are static flags
 * read during construction, so they are set before the Breed is created.
 */
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Missions;

public class BreedTests : MissionTestBase
{
    /// <summary>
    /// Yield holds one number per level, so "2-3-4" gives 4 at level 3. Breed 6 has two entries
    /// only, which makes level 3 an error for it.
    /// </summary>
    private const string Elements = """
        <Missions>
          <Breed id="1" yield="2-3-4" timeGrowup="100" price="50" />
          <Breed id="6" yield="1-2" timeGrowup="40" price="80" />
        </Missions>
        """;

    private static XmlNode Element(int id)
    {
        Resources.AddText("Test/ElementFarm", Elements);
        return new ReadXML("Test/ElementFarm").getDataByValue("id", id.ToString())!;
    }

    /// <summary>
    /// The cuts of 25% and 10% are summed to 35% before they are applied. Applied one after the
    /// other they would give 50 x 0.75 x 0.9 = 33.75, so 33 instead of 32.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50)]
    [InlineData(true, false, 37)]   // 50 x 0.75 = 37.5
    [InlineData(false, true, 45)]
    [InlineData(true, true, 32)]    // 50 x 0.65 = 32.5, truncated
    public void Price_reductions_add_up_and_truncate(bool priceDrop, bool saveMoney, int price)
    {
        MissionPowerUp.PriceDrop = priceDrop;
        DialogShop.BoughtItem[5] = saveMoney;

        Assert.Equal(price, new Breed(1, 1, Element(1), sick: false, ripe: true).price);
    }

    /// <summary>
    /// Each speed-up takes a fifth off: 100 becomes 80 and 40 becomes 32. Entry 0 leaves the animal
    /// alone and entry 1 the crop.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 80f)]   // crop speed-up applies to crops
    [InlineData(1, 1, 100f)]
    [InlineData(6, 1, 32f)]   // animal speed-up applies to animals
    [InlineData(6, 0, 40f)]
    public void Growth_speed_ups_apply_to_their_own_kind(int id, int boughtEntry, float growTime)
    {
        DialogShop.BoughtItem[boughtEntry] = true;

        Assert.Equal(growTime, new Breed(id, 1, Element(id), false, true).maxtimeGrowUp, 3);
    }

    [Fact]
    public void Planting_reads_the_level_yield_and_the_ripe_and_sick_state()
    {
        var ripe = new Breed(1, 3, Element(1), sick: true, ripe: true);
        Assert.Equal(("wheat", 4, 3, 100f, "sick"), (ripe.nameBreed, ripe.Yield, ripe.stage, ripe.timeGrowUp, ripe.status));

        // An unripe breed starts one stage lower and halfway through its growth, 20 of 40.
        var young = new Breed(6, 2, Element(6), sick: false, ripe: false);
        Assert.Equal(("pig", 2, 2, 20f, "normal", 5f), (young.nameBreed, young.Yield, young.stage, young.timeGrowUp, young.status, young.timeHealing));

        var ex = Assert.Throws<MissionDataException>(() => new Breed(6, 3, Element(6), false, true));
        Assert.Equal(("Test/ElementFarm", "yield"), (ex.ResourcePath, ex.Attribute));
    }

    [Theory]
    [InlineData(1, "wheat")]
    [InlineData(8, "fish")]
    [InlineData(9, "shrimp")]
    [InlineData(0, "shrimp")]
    [InlineData(12, "shrimp")]
    public void Unknown_ids_are_named_shrimp(int id, string name) => Assert.Equal(name, Breed.getName(id));
}
