using Tillvane.Game.Map;

namespace Tillvane.Game.Farm;

/// <summary>The item-shop boosters the farm reads, as entries of <see cref="DialogShop.BoughtItem"/> (shop item n is entry n - 1).</summary>
public static class FarmBoosters
{
    /// <summary>"Save Money": seeds and young animals cost 10 % less.</summary>
    public const int SaveMoney = ShopItems.SaveMoney;
    /// <summary>"Automatic": ripe units are harvested without a touch.</summary>
    public const int Automatic = ShopItems.Automatic;
    /// <summary>"Dr. X": nothing falls sick during the mission.</summary>
    public const int DrX = ShopItems.DrX;

    public static bool Owns(int entry) => ShopItems.Owns(entry);
}
