namespace Tillvane.Game.Store;

/// <summary>The store simulation. Only the customers owed by power-ups and campaigns live here for now.</summary>
public partial class ShopCenterScript
{
    /// <summary>Customers still owed to the store on top of its schedule.</summary>
    public static int bonusCustomer;
}
