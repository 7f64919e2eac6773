using Tillvane.Game.Factory;

namespace Tillvane.Game.Store;

/// <summary>What the store needs to know of a product, by product index (id - 7): its price and its picture, from the factory's tables.</summary>
public static class StoreProducts
{
    public const int Count = ProductInfo.Count;

    /// <summary>What a customer pays for the product.</summary>
    public static int Price(int index) => index is >= 0 and < Count ? ProductInfo.ShopPrice(index + ProductInfo.FirstId) : 0;

    /// <summary>The product's picture, found by its id.</summary>
    public static string Picture(int index) => ProductInfo.Picture(index + ProductInfo.FirstId);
}
