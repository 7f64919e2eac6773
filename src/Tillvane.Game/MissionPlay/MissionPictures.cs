namespace Tillvane.Game.MissionPlay;

/// <summary>Picture paths of the goods and of the new-items popup.</summary>
public static class MissionPictures
{
    public const string GoodsFolder = "Goods";
    /// <summary>Grey icons: product p (stock position) at p, material m at 16 + m, named by that position.</summary>
    public const string GreyFolder = "Storage/black-white";
    public const string NewItemsFolder = "NewItems";

    public const string StoragePanel = "MissionPlay/StoragePanel";
    public const string NewItemPanel = "MissionPlay/NewItemPanel";
    public const string Slot = "MissionPlay/Slot";
    public const string Ribbon = "MissionPlay/Ribbon";
    public const string NewBadge = "MissionPlay/Badge";
    public const string TickerStrip = "MissionPlay/TickerStrip";
    public const string WarningIcon = "MissionPlay/Warning";
    public const string Arrow = "MissionPlay/Arrow";

    /// <summary>The coloured picture of breed <paramref name="breedId"/>'s harvest (1 wheat … 9 shrimp).</summary>
    public static string Material(int breedId) => GoodsFolder + "/Material" + breedId;

    /// <summary>The coloured picture of product <paramref name="productId"/> (7 … 22).</summary>
    public static string Product(int productId) => GoodsFolder + "/Product" + productId;

    /// <summary>The grey picture of material stock position <paramref name="m"/> (0 … 8).</summary>
    public static string GreyMaterial(int m) => GreyFolder + "/" + (16 + m);

    /// <summary>The grey picture of product stock position <paramref name="p"/> (0 … 15).</summary>
    public static string GreyProduct(int p) => GreyFolder + "/" + p;

    /// <summary>Plot kind 1 fields, 2 cages, 3 ponds.</summary>
    public static string Plot(int kind) => NewItemsFolder + "/" + (kind switch { 2 => "Cage", 3 => "Pond", _ => "Field" });

    /// <summary>Machine kind 1 bakery, 2 barbecue, 3 fruit, 4 dairy.</summary>
    public static string Machine(int kind) => NewItemsFolder + "/Machine" + Math.Clamp(kind, 1, 4);

    /// <summary>Town building 0 staff house … 5 technology centre.</summary>
    public static string Building(int id) => NewItemsFolder + "/Building" + Math.Clamp(id, 0, 5);

    /// <summary>Staff 1 sakura, 2 peter, 3 sarah, 4 nam.</summary>
    public static string Staff(int id) => NewItemsFolder + "/Staff" + Math.Clamp(id, 1, 4);

    public const string Media = "NewItems/Media";
    public const string Research = "NewItems/Research";

    /// <summary>Every path above, for the art checks.</summary>
    public static IEnumerable<string> All()
    {
        for (int b = 1; b <= 9; b++) yield return Material(b);
        for (int p = 7; p <= 22; p++) yield return Product(p);
        for (int i = 0; i < 25; i++) yield return GreyFolder + "/" + i;
        for (int k = 1; k <= 3; k++) yield return Plot(k);
        for (int k = 1; k <= 4; k++) yield return Machine(k);
        for (int k = 0; k <= 5; k++) yield return Building(k);
        for (int k = 1; k <= 4; k++) yield return Staff(k);
        yield return Media;
        yield return Research;
        foreach (var p in new[] { StoragePanel, NewItemPanel, Slot, Ribbon, NewBadge, TickerStrip, WarningIcon, Arrow }) yield return p;
    }
}
