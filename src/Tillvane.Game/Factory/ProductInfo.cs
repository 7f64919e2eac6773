using Tillvane.Engine;
using Tillvane.Game.Common;

namespace Tillvane.Game.Factory;

/// <summary>
/// Product and machine facts from the factory tables, for every scene that shows or prices goods
/// (store, town, storage, targets). Read once per engine run; the values are the tables' own, before
/// any booster of a mission.
/// </summary>
public static class ProductInfo
{
    public const int FirstId = 7;
    public const int Count = 16;
    public const string PictureFolder = "Factory/Button/Images/Product";
    public const string GreyFolder = "Factory/Button/Images/ProductBlackWhite";
    public const string MachineFolder = "Factory/Button/Images/Machine";

    private static Runtime? readFor;
    private static List<ProductInfomation> products = new();
    private static List<MachineInfomation> machines = new();

    /// <summary>All products, position = id − 7.</summary>
    public static IReadOnlyList<ProductInfomation> Products { get { Load(); return products; } }

    /// <summary>All machine kinds, position = kind − 1.</summary>
    public static IReadOnlyList<MachineInfomation> Machines { get { Load(); return machines; } }

    public static bool IsProduct(int id) => id >= FirstId && id < FirstId + Count;

    /// <summary>Product <paramref name="id"/> (7..22), or null for another id.</summary>
    public static ProductInfomation? Of(int id) => IsProduct(id) && id - FirstId < Products.Count ? Products[id - FirstId] : null;

    /// <summary>What a customer pays in the store.</summary>
    public static int ShopPrice(int id) => Of(id)?.productionCostShop ?? 0;

    /// <summary>What the town supermarket asks.</summary>
    public static int MarketPrice(int id) => Of(id)?.productionCostMarket ?? 0;

    /// <summary>Seconds a machine works on one unit.</summary>
    public static float Time(int id) => Of(id)?.productionTime ?? 0f;

    /// <summary>The machine kind (1..4) that lists the product first; 0 when none does.</summary>
    public static int MachineOf(int id) => Machines.FirstOrDefault(m => m.listProductOfMachine.Contains(id))?.IDMachine ?? 0;

    /// <summary>The product's name in the factory table of the profile's language.</summary>
    public static string Name(int id) => Name(id, Profile.VariableSystem.IsVietnamese);

    public static string Name(int id, bool vietnamese)
    {
        var key = Of(id)?.productionName ?? TextKeys.Factory.ProductName(id);
        return LanguageTables.Factory(vietnamese).TryGetValue(key, out var t) ? t : key;
    }

    /// <summary>Colour picture of a product ("…/Product/03" for id 10).</summary>
    public static string Picture(int id) => PictureFolder + "/" + Slot(id - FirstId);

    /// <summary>Black-and-white picture of a product.</summary>
    public static string GreyPicture(int id) => GreyFolder + "/" + Slot(id - FirstId);

    /// <summary>The empty queue slot (16 English, 17 Vietnamese).</summary>
    public static string EmptySlot(bool vietnamese) => PictureFolder + "/" + (vietnamese ? "17" : "16");

    /// <summary>A machine kind at a level as the purchase popup shows it ("…/Machine/2-lv3").</summary>
    public static string MachinePicture(int kind, int level) => $"{MachineFolder}/{Math.Clamp(kind, 1, 4)}-lv{Math.Clamp(level, 1, 4)}";

    public static string Slot(int position) => position.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static void Load()
    {
        var rt = Runtime.Current;
        if (rt != null && rt == readFor) return;
        products = FactoryTables.ReadProducts();
        machines = FactoryTables.ReadMachines();
        readFor = rt;
    }
}
