/*
 * Checks that the booster numbers held by FarmBoosters, StoreBoosters and ShopItems select the
 * right row of the shop's English name table. xUnit runs the test once per pair in Entries and
 * looks the number up in ShopItems.en_name, so a renumbered constant or a reordered table fails
 * under the name it affects.
 */
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Map;

/// <summary>What a subsystem reads as a booster is the item the shop sells under that name.</summary>
public class BoosterEntryTests
{
    /// <summary>
    /// The names are typed out rather than taken from en_name, because a name read from the table
    /// would match itself whatever the number.
    /// </summary>
    public static TheoryData<int, string> Entries => new()
    {
        { FarmBoosters.SaveMoney, "Save Money" },
        { FarmBoosters.Automatic, "Automatic" },
        { FarmBoosters.DrX, "Dr. X" },
        { StoreBoosters.SuperHands, "Super Hands" },
        { StoreBoosters.Radio, "Radio" },
        { StoreBoosters.StarBonus, "Star Bonus" },
        { StoreBoosters.TakeCare, "Take Care" },
        { ShopItems.SuperSeeds, "Super Seeds" },
        { ShopItems.GrownFaster, "Grown Faster" },
        { ShopItems.AmazingMachine, "Amazing Machine" },
        { ShopItems.SaleOff, "Sale-off" },
        { ShopItems.MachineGuide, "Machine Guide" },
        { ShopItems.Mechanic, "Mechanic" },
        { ShopItems.BestAds, "Best Ads" },
        { ShopItems.PercentPlus, "Percent +" },
        { ShopItems.Off15, "15% Off" },
        { ShopItems.WeatherGifts, "Weather Gifts" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_booster_read_by_the_game_is_the_item_bought_under_its_name(int entry, string name) =>
        Assert.Equal(name, ShopItems.en_name[entry]);
}
