using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

// The queue, production and breakdowns.
public partial class MachineController
{
    /// <summary>Why an order was refused (or None when it joined the queue).</summary>
    public enum Refusal { None, FullQueue, Broken, Level, Materials }

    /// <summary>
    /// Orders one unit of <paramref name="product"/> (its store position <paramref name="indext"/>): the
    /// materials leave the stock at once and the order joins the queue, or nothing is taken.
    /// </summary>
    public Refusal Order(ProductInfomation product, int indext)
    {
        if (IsQueueFull) return Refusal.FullQueue;
        if (isFail) return Refusal.Broken;
        if (levelMachine < product.levelMachineUnlock) return Refusal.Level;
        var materials = product.Materials().ToList();
        var stock = CommonObjectScript.arrayMaterials;
        if (materials.Count == 0 || materials.Any(m => m.Material < 1 || m.Material > 9 || stock[m.Material - 1] < m.Quantity))
            return Refusal.Materials;
        foreach (var (m, q) in materials) stock[m - 1] -= q;
        IDProductQueue.Enqueue(product);
        listIndext.Add(indext);
        return Refusal.None;
    }

    /// <summary>Works on the head order; a finished unit goes into the stock and counts for the targets.</summary>
    internal void ProductionStep(float dt)
    {
        if (IDProductQueue.Count == 0) return;
        if (!isFail) timeCount += dt;
        var head = IDProductQueue.Peek();
        timeProduct = head.productionTime;
        timeLeft = timeProduct - timeCount;
        if (timeCount < timeProduct) return;

        if (InFactory)
        {
            FactorySignals.PlaySound(ClipNames.LoViSong);
            ProductController.Launch(head.IDProduct, idMachinePosition, Position + FactoryLayout.ProductSpawn, sortingLayerID < 7 ? 7 : 10);
        }
        var products = MissionData.shopDataMission.listProducts;
        if (listIndext.Count > 0 && listIndext[0] >= 0 && listIndext[0] < products.Count) products[listIndext[0]].currentLevel += 1;
        int slot = head.IDProduct - ProductInfo.FirstId;
        if (slot >= 0 && slot < CommonObjectScript.arrayProducts.Length)
        {
            CommonObjectScript.arrayProducts[slot] += 1;
            StorageController.checknewProduct(slot);
        }
        MissionData.factoryDataMission.currentNumber += 1;
        if (listIndext.Count > 0) listIndext.RemoveAt(0);
        IDProductQueue.Dequeue();
        GameObject.FindChild(FactoryLayout.QueueName)?.GetComponent<ProductQueueController>()?.CreatProductInQueue();
        timeCount = 0f;
        timeLeft = IDProductQueue.Count > 0 ? IDProductQueue.Peek().productionTime : 0f;
    }

    /// <summary>True when the item shop's mechanic or the mission keeps machines from breaking.</summary>
    public static bool BreakdownsOff => ShopItems.Owns(ShopItems.Mechanic) || !MissionData.factoryDataMission.positionUnlock.isCanBreak;

    /// <summary>The breakdown clock; every 20 s one roll decides.</summary>
    internal void BreakdownStep(float dt)
    {
        if (BreakdownsOff || isFail) return;
        countTimeCheck += dt;
        if (countTimeCheck < timeCheck) return;
        countTimeCheck = 0f;
        if (!BreaksOn(Rng.Range(0, 10000), rationFail)) return;
        BreakDown();
    }

    /// <summary>A roll r of 0..9999 breaks a machine of ratio k when r mod 99 ≤ k: (102 + 101 k) in 10000.</summary>
    public static bool BreaksOn(int r, int ratio) => r % 99 <= ratio;

    /// <summary>The machine stops: its icon, its state and the ticker line.</summary>
    public void BreakDown()
    {
        isFail = true;
        if (InFactory && machineSelect == this) FactoryPopups.CollapseAll();
        ShowBroken();
        buttonWarned = false;
    }

    /// <summary>The diamond speed-up: the order in work finishes in the next production step.</summary>
    public void FinishHeadOrder()
    {
        if (IDProductQueue.Count == 0) return;
        timeProduct = IDProductQueue.Peek().productionTime;
        timeCount = timeProduct;
    }

    /// <summary>The repair object finished: production goes on.</summary>
    public void Repaired()
    {
        isFail = false;
        isRePairting = false;
        timeCountWarning = 0f;
        FactorySignals.RemoveWarning(FailWarning);
    }

    /// <summary>A tap on a broken machine starts the free repair.</summary>
    public void StartRepair()
    {
        if (!isFail || isRePairting) return;
        GameObject.Destroy(GameObject.FindChild(FactoryLayout.IconFailName));
        FactoryPopups.CollapseAll();
        isRePairting = true;
        FactoryTemplates.Repair(this);
    }

    internal Vector2 Head => Position;
}
