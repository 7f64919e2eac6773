namespace Tillvane.Game.Store;

/// <summary>What the store needs to know of a product: its price and its picture, by product index (id - 7).</summary>
public static class StoreProducts
{
    public const int Count = 16;

    /// <summary>Fixed sale price per product index.</summary>
    public static readonly int[] priceCakes = [75, 80, 82, 83, 83, 70, 70, 82, 70, 72, 71, 76, 70, 75, 74, 77];

    public static int Price(int index) => index is >= 0 and < Count ? priceCakes[index] : 0;

    /// <summary>The product's picture, found by its id (index + 7).</summary>
    public static string Picture(int index) => "Goods/Product" + (index + 7);
}
