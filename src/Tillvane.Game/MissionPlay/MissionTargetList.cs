using Tillvane.Engine;
using Tillvane.Game.Missions;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Lists the loaded mission's targets, always in the same order: farm, factory, store, town, then
/// customer rating and money. Each target gets a fresh row, which adds it to the targets panel.
/// </summary>
public static class MissionTargetList
{
    /// <param name="newRow">Makes the next row (the mission dialog puts it in its target table).</param>
    public static void Build(Func<ItemRequireMission> newRow)
    {
        var farm = MissionData.farmDataMission;
        foreach (var field in farm.fieldFarms)
        {
            if (field.targetNumber > 0) { field.typeShow = 1; newRow().SetDataField(field); }
            if (field.targetLevel > 1) { field.typeShow = 0; newRow().SetDataField(field); }
        }
        foreach (var breed in farm.breedsFarm)
            if (breed.targetNumber > 0) { breed.typeShow = 1; newRow().SetDataBreed(breed); }
        if (farm.harvestField.targetNumber > 0) { farm.harvestField.typeShow = 1; newRow().SetDataBreedComon(farm.harvestField, 0); }
        if (farm.harvestCage.targetNumber > 0) { farm.harvestCage.typeShow = 1; newRow().SetDataBreedComon(farm.harvestCage, 1); }

        var factory = MissionData.factoryDataMission;
        if (factory.positionUnlock.targetPositionUnlock > 0)
        {
            factory.positionUnlock.typeShow = 1;
            newRow().SetDataMarchineUnlockPosition(factory.positionUnlock);
        }
        foreach (var machine in factory.machinedatas)
        {
            if (machine.targetLevel > 1) { machine.typeShow = 0; newRow().SetDataMarchine(machine); }
            if (machine.targetNumber > 0) { machine.typeShow = 1; newRow().SetDataMarchine(machine); }
        }

        var shop = MissionData.shopDataMission;
        foreach (var product in shop.listProducts)
            if (product.targetProduction > 0) { product.typeShow = 0; newRow().SetDataProduct(product); }
        if (factory.targetProducts > 0) { factory.typeShow = 1; newRow().SetDataProductComon(factory, 0); }
        foreach (var product in shop.listProducts)
            if (product.targetSell > 0) { product.typeShow = 1; newRow().SetDataProduct(product); }
        if (shop.targetSells > 0) { shop.typeShow = 1; newRow().SetDataProductComon(shop, 1); }
        if (shop.targetItem > 0) { shop.typeShow = 0; newRow().SetDataProductComon(shop, 2); }

        var town = MissionData.townDataMission;
        if (town.targetTraning.targetNumber > 0) newRow().SetTownData(town.targetTraning, 0);
        if (town.targetNumberLoterry > 0) { town.typeShow = 1; newRow().SetTownData(town, 1); }

        var common = MissionData.targetCommon;
        if (common.maxTime < 0) common.maxTime = 0;
        if (common.targetCustomerRate > 0) { common.typeShow = 0; newRow().SetDataTargetMission(common); }
        if (common.targetMoney > 0) { common.typeShow = 1; newRow().SetDataTargetMission(common); }
    }

    /// <summary>
    /// Empties the targets panel and lists the loaded mission in it without a dialog (a mission
    /// scene opened directly, and the tests). The rows only feed the panel and go again.
    /// </summary>
    public static void FillPanel()
    {
        var panel = DialogTask.Find();
        if (panel == null)
        {
            Log.Error($"no '{DialogTask.ObjectName}' to list the mission's targets in");
            return;
        }
        panel.RemoveAllItem();
        DialogTask.complete = false;
        var holder = new GameObject("TargetRows");
        try
        {
            Build(() =>
            {
                var row = new GameObject("ItemRequireMission", holder).AddComponent(new ItemRequireMission());
                row.dialogTask = panel;
                return row;
            });
        }
        finally
        {
            GameObject.Destroy(holder);
        }
    }
}
