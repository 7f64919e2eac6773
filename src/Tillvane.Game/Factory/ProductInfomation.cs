namespace Tillvane.Game.Factory;

/// <summary>One product of the factory tables: its recipe, name, production time and prices.</summary>
public class ProductInfomation
{
    public int IDProduct;
    /// <summary>[n, m1, q1] or [n, m1, q1, m2, q2]: the count of materials, then breed id and quantity of each.</summary>
    public List<int> listIDMaterial = new();
    public string productionName = "";
    public float productionTime;
    public int productionCostShop;
    public int productionCostMarket;
    public int levelMachineUnlock = 1;

    /// <summary>The recipe as (breed id, quantity) pairs; a count the list cannot hold is cut to what it holds.</summary>
    public IEnumerable<(int Material, int Quantity)> Materials()
    {
        if (listIDMaterial.Count == 0) yield break;
        int n = listIDMaterial[0];
        for (int i = 0; i < n && 2 + 2 * i < listIDMaterial.Count; i++)
            yield return (listIDMaterial[1 + 2 * i], listIDMaterial[2 + 2 * i]);
    }

    public ProductInfomation Copy() => (ProductInfomation)MemberwiseClone();
}
