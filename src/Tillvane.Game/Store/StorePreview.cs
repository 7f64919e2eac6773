using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Store;

/// <summary>
/// A developer scene for looking at a busy store with made-up state: <c>--scene StorePreview --mission M</c>
/// opens the store with three staff, every product in stock, all 15 places taken at several patience
/// levels and the counters about to finish their sales.
/// </summary>
public sealed class StorePreview : Behaviour
{
    public const string SceneName = "StorePreview";

    public static void Build(Scene scene)
    {
        MissionSceneBuilder.BuildStore(scene);
        new GameObject(SceneName).AddComponent(new StorePreview());
    }

    private int frames;

    protected override void Update()
    {
        // The store sets itself up on its first frame; the made-up state goes in after it.
        if (++frames != 2 || ShopCenterScript.Current is not { } shop) return;
        Fill(shop);
    }

    /// <summary>Three staff, stock of everything, 15 customers, sales at different points.</summary>
    public static void Fill(ShopCenterScript shop)
    {
        for (int id = 1; id <= 4 && shop.numberOfStaff < ShopCenterScript.Rows; id++)
        {
            if (shop.RowOfStaff(id) >= 0) continue;
            int level = 1 + id % 4;
            shop.SelectStaff(id);
            shop.AddStaff(level, shop.getValue("speed", level), shop.getValue("health", level), shop.getValue("mental", level), 0, id);
        }
        foreach (var p in MissionData.shopDataMission.listProducts)
            if (p.idProduct is >= 7 and < 7 + StoreProducts.Count) CommonObjectScript.arrayProducts[p.idProduct - 7] = 50;
        while (shop.CreateCustomer(-1)) { }
        float[] patience = [21f, 13f, 9f];
        for (int r = 0; r < ShopCenterScript.Rows; r++)
        {
            shop.cusDatas[r, 0].timeWait = patience[r];
            var s = shop.staffDatas[r];
            s.percentSick = 0;
            s.statement = Staff.Sell;
            s.curtimeService = s.timeService - 0.6f - 0.9f * r;
            shop.changeStaffs[r] = true;
        }
    }
}
