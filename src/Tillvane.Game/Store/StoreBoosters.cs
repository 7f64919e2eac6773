using Tillvane.Game.Map;

namespace Tillvane.Game.Store;

/// <summary>The item-shop boosters the store reads, as entries of <see cref="DialogShop.BoughtItem"/> (shop item n is entry n - 1).</summary>
public static class StoreBoosters
{
    /// <summary>"Super Hands": a sale takes 3 seconds instead of 5.</summary>
    public const int SuperHands = 2;
    /// <summary>"Radio": customers wait a fifth longer.</summary>
    public const int Radio = 3;
    /// <summary>"Star Bonus": every served customer gives one star more.</summary>
    public const int StarBonus = 8;
    /// <summary>"Take Care": no staff problems during the mission.</summary>
    public const int TakeCare = 11;

    public static bool Owns(int entry) => DialogShop.BoughtItem[entry];
}
