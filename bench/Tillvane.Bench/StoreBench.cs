using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Store;

namespace Tillvane.Bench;

/// <summary>
/// The store of the last mission with three staff and all 15 queue places taken, played through the
/// moments a player sees: the full queues selling, payments every few frames (floats, coins and stars
/// flying), staff frames opened and closed, a campaign's customers walking in at once.
/// </summary>
internal static class StoreBench
{
    private const int Mission = 100;

    public static int Run(string[] args) => SceneBench.Run("store", args, new SceneBench.Setup { Scene = SceneNames.Store, Mission = Mission }, b =>
    {
        GameObject.FindAnywhere("CommonObject/" + CommonObjectScript.NewItemsPopupName)?.GetComponent<PanelNewItemScript>()?.OK_Click();
        var shop = ShopCenterScript.Current ?? throw new InvalidOperationException("no store");
        StorePreview.Fill(shop);
        b.Step(60);

        b.Moment("still", 300);
        b.Moment("queues", 600, _ => Refill(shop));

        int next = 0;
        b.Moment("payments", 360, f =>
        {
            if (f % 12 != 0) return;
            var s = shop.staffDatas[next++ % ShopCenterScript.Rows];
            if (s.statement == Staff.Stand) s.statement = Staff.Sell;
            s.curtimeService = s.timeService;
            Refill(shop);
        });
        b.Step(60);

        b.Moment("frames", 240, f =>
        {
            if (f % 30 == 0) b.Tap("UI Root/PanelStaff/Staff" + (f / 30 % ShopCenterScript.Rows) + "/Hit");
        });
        b.Step(30);

        b.Moment("arrivals", 360, f =>
        {
            if (f % 120 != 0) return;
            var view = GameObject.Find(CustomerScript.ObjectPath)?.GetComponent<CustomerScript>();
            for (int r = 0; r < ShopCenterScript.Rows; r++)
            {
                for (int c = 0; c < ShopCenterScript.Columns; c++) shop.cusDatas[r, c] = Customer.Empty();
                view?.deleteColum(r);
            }
            ShopCenterScript.bonusCustomer = 0;
            ShopCenterScript.getBonueResearch(10);
        });
    });

    /// <summary>Keeps every queue place taken and the stock up, as in a busy store.</summary>
    private static void Refill(ShopCenterScript shop)
    {
        for (int i = 0; i < CommonObjectScript.arrayProducts.Length; i++) CommonObjectScript.arrayProducts[i] = Math.Max(CommonObjectScript.arrayProducts[i], 20);
        while (shop.CreateCustomer(-1)) { }
    }
}
