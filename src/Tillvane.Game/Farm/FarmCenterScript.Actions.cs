using System.Collections;
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Farm;

// What the farm scene's touches do to the farm state. The scene adds the sounds, texts and flying icons.
public partial class FarmCenterScript
{
    public const float SpeedUpDelay = 0.5f;
    public const string OverflowLog = "Vượt quá mảng, giờ tính sao ??? cứ tạm lấy thằng max";

    public bool IsOccupied(int cell) => FarmCells.IsCell(cell) && listDatas[cell].idBreed != 0;

    public bool IsRipe(int cell) => IsOccupied(cell) && listDatas[cell].stage == 3;

    /// <summary>
    /// Planting price shown in the item frame: less 25 % with the price-drop power-up and 10 % with
    /// "Save Money", truncated, computed exactly as the planted unit's own price so the two never differ.
    /// </summary>
    public int getPrice(int idBreed)
    {
        var node = ElementOf(idBreed);
        if (node == null) return 0;
        int price = XmlValues.Short(node, "price");
        int d = MissionPowerUp.PriceDrop ? 25 : 0;
        if (FarmBoosters.Owns(FarmBoosters.SaveMoney)) d += 10;
        return price * (100 - d) / 100;
    }

    /// <summary>Plants a breed in an open empty cell of its kind (item frame slot, <c>Item_click</c>).</summary>
    public PlantResult plant(int cell, int idBreed)
    {
        if (!FarmCells.IsCell(cell) || !isOpenCells[cell] || IsOccupied(cell)) return PlantResult.Refused;
        int kind = FarmCells.KindOfCell(cell);
        if (FarmCells.KindOfBreed(idBreed) != kind || !idBreedsSorted.Contains(idBreed)) return PlantResult.Refused;
        var node = ElementOf(idBreed);
        if (node == null) return PlantResult.Refused;

        int price = getPrice(idBreed);
        if (CommonObjectScript.dollar < price)
        {
            FarmSignals.ChangeDolar(Common, price - CommonObjectScript.dollar);
            return PlantResult.NotEnoughMoney;
        }
        var unit = new Breed(idBreed);
        unit.setData(LevelOf(kind), node);
        SetCell(cell, unit);
        FarmSignals.AddDollar(Common, -price);
        return PlantResult.Planted;
    }

    /// <summary>Digs a unit up for 30 % of what it cost, truncated (shovel slot, <c>Item_click</c>); -1 when the cell is empty.</summary>
    public int dig(int cell)
    {
        if (!IsOccupied(cell) || !isOpenCells[cell]) return -1;
        int back = listDatas[cell].price * 3 / 10;
        FarmSignals.AddDollar(Common, back);
        SetCell(cell, new Breed(0));
        return back;
    }

    /// <summary>Starts healing a sick unit, free of charge (touch on a sick cell, <c>Cell_Click</c>).</summary>
    public bool heal(int cell)
    {
        if (!IsOccupied(cell) || !isOpenCells[cell] || !listDatas[cell].status.StartsWith(Sick, StringComparison.Ordinal)) return false;
        listDatas[cell].status = SickFix;
        FarmSignals.RemoveWarning(DiseaseWarning);
        idNeedUpdate = cell;
        return true;
    }

    /// <summary>
    /// Harvests a ripe cell into the stock and counts it for the breed and the plot kind: by touch
    /// (<c>Cell_Click</c>) or by "Automatic" while the farm redraws (byTouch false: no storage record,
    /// the harvest warning stays). Returns the harvested unit for the scene's effects, or null.
    /// </summary>
    public Breed? harvest(int cell, bool byTouch = true)
    {
        if (!IsRipe(cell) || !isOpenCells[cell]) return null;
        var unit = listDatas[cell];
        Collect(cell, byTouch);
        if (byTouch) FarmSignals.RemoveWarning(HarvestWarning);
        return unit;
    }

    private void Collect(int cell, bool byTouch)
    {
        var unit = listDatas[cell];
        int id = unit.idBreed;
        CommonObjectScript.arrayMaterials[id - 1] += unit.Yield;
        if (byTouch) StorageController.checknewMaterial(id - 1);
        CreditBreed(id);
        var farm = MissionData.farmDataMission;
        (id < 5 ? farm.harvestField : farm.harvestCage).currentNumber += 1;
        SetCell(cell, new Breed(0));
    }

    /// <summary>One harvest for the breed's target; a breed the mission does not list credits no other breed.</summary>
    private void CreditBreed(int idBreed)
    {
        var list = MissionData.farmDataMission.breedsFarm;
        var record = breedFarms[idBreed - 1];
        if (list.Count == 0 || !list.Contains(record))
        {
            Log.Warning($"breed {idBreed} harvested, but the mission does not list it");
            return;
        }
        int index = record.index;
        if (index >= list.Count)
        {
            Log.Warning(OverflowLog);
            index = list.Count - 1;
        }
        list[index].currentNumber += 1;
    }

    /// <summary>Spends one diamond and ripens a growing unit half a second later (<c>Faster_Click</c>); false without a diamond.</summary>
    public bool speedUp(int cell)
    {
        if (!IsOccupied(cell) || IsRipe(cell) || VariableSystem.diamond <= 0) return false;
        VariableSystem.AddDiamond(-1);
        StartCoroutine(GrowUp(cell));
        return true;
    }

    /// <summary>Waits half a second, then makes the unit ripe and healthy and applies the ripening rule.</summary>
    public IEnumerator GrowUp(int indexPopup)
    {
        var unit = listDatas[indexPopup];
        yield return Wait.Seconds(SpeedUpDelay);
        // A unit dug up, harvested or ripe meanwhile is left alone; a new one in the cell was not paid for.
        if (listDatas[indexPopup] != unit || unit.idBreed == 0 || unit.stage == 3) yield break;
        VariableSystem.AddDiamond(0);
        unit.timeGrowUp = unit.maxtimeGrowUp;
        unit.stage = 3;
        unit.status = Normal;
        unit.timeHealing = HealingTime;
        Ripen(indexPopup);
    }

    /// <summary>Opens a locked cell and counts it for the plots-owned target.</summary>
    public bool openCell(int cell)
    {
        if (!FarmCells.IsCell(cell) || isOpenCells[cell]) return false;
        isOpenCells[cell] = true;
        idNeedUpdate = cell;
        int kind = FarmCells.KindOfCell(cell);
        var record = MissionData.farmDataMission.fieldFarms.Find(f => f.idField == kind);
        if (record != null) record.currentNumber += 1;
        else Log.Warning($"cell {cell} opened, but the mission has no plots of kind {kind}");
        return true;
    }

    /// <summary>The unlock popup's OK: pays the diamonds and opens the cell; false when the diamonds are short (nothing changes).</summary>
    public bool unlockCell(int cell, int price = 1)
    {
        if (!FarmCells.IsCell(cell) || isOpenCells[cell] || VariableSystem.diamond < price) return false;
        VariableSystem.AddDiamond(-price);
        return openCell(cell);
    }

    private void SetCell(int cell, Breed unit)
    {
        listDatas[cell] = unit;
        rolled[cell] = 0;
        idNeedUpdate = cell;
    }
}
