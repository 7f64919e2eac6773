using Tillvane.Game.Map;

namespace Tillvane.Game.Store;

/// <summary>The item-shop boosters the store reads, as entries of <see cref="DialogShop.BoughtItem"/> (shop item n is entry n - 1).</summary>
public static class StoreBoosters
{
    /// <summary>"Super Hands": a sale takes 3 seconds instead of 5.</summary>
    public const int SuperHands = ShopItems.SuperHands;
    /// <summary>"Radio": customers wait a fifth longer.</summary>
    public const int Radio = ShopItems.Radio;
    /// <summary>"Star Bonus": every served customer gives one star more.</summary>
    public const int StarBonus = ShopItems.StarBonus;
    /// <summary>"Take Care": no staff problems during the mission.</summary>
    public const int TakeCare = ShopItems.TakeCare;

    public static bool Owns(int entry) => ShopItems.Owns(entry);
}
