using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Farm;

public partial class FarmCenterScript
{
    private const int RolledQuarter = 1, RolledHalf = 2, RolledThreeQuarters = 4;

    protected override void Update()
    {
        if (duplicate) return;
        if (!CommonObjectScript.isEndGame && !CommonObjectScript.isGuide)
        {
            FollowPlotLevels();
            Grow(Time.DeltaTime);
        }
        // The mission map ends the mission's farm, also after the mission has ended.
        if (SceneManager.ActiveSceneName == SceneNames.Mission) GameObject.Destroy(GameObject);
    }

    /// <summary>Takes plot levels raised elsewhere (town technology); each rise adds 2 to the yield of what stands there.</summary>
    private void FollowPlotLevels()
    {
        foreach (var f in MissionData.farmDataMission.fieldFarms)
        {
            if (f.idField < 1 || f.idField > 3) continue;
            var copy = fieldFarms[f.idField - 1];
            copy.currentNumber = f.currentNumber;
            if (f.currentLevel == copy.currentLevel) continue;
            copy.currentLevel = f.currentLevel;
            idNeedUpdate = 1;
            for (int i = FarmCells.FirstCell(f.idField); i < FarmCells.EndCell(f.idField); i++)
                if (isOpenCells[i] && listDatas[i].idBreed != 0) listDatas[i].Yield += 2;
        }
    }

    private void Grow(float dt)
    {
        isNeedWarning = false;
        for (int i = 0; i < FarmCells.Count; i++)
        {
            if (!isOpenCells[i]) continue;
            var b = listDatas[i];
            if (b.status == SickFix)
            {
                b.timeHealing -= dt;
                if (b.timeHealing < 0f)
                {
                    b.timeHealing = HealingTime;
                    b.status = Normal;
                    idNeedUpdate = i;
                }
                continue;
            }
            if (b.idBreed == 0) continue;
            if (b.stage == 3 || b.status == Sick)
            {
                isNeedWarning = true;
                continue;
            }

            b.timeGrowUp += dt;
            float half = 0.5f * dt;
            if (MathF.Abs(0.25f * b.maxtimeGrowUp - b.timeGrowUp) <= half) RollOnce(i, RolledQuarter);
            else if (MathF.Abs(0.75f * b.maxtimeGrowUp - b.timeGrowUp) <= half) RollOnce(i, RolledThreeQuarters);
            else if (b.timeGrowUp >= b.maxtimeGrowUp) Ripen(i);
            else if (b.timeGrowUp / b.maxtimeGrowUp >= 0.5f && b.stage == 1)
            {
                b.stage = 2;
                RollOnce(i, RolledHalf);
                idNeedUpdate = i;
            }
        }
    }

    /// <summary>
    /// A unit is rolled once at each of its three points: the quarter window can hold two frames,
    /// and a unit healed inside it would otherwise be rolled again.
    /// </summary>
    private void RollOnce(int cell, int point)
    {
        if ((rolled[cell] & point) != 0) return;
        rolled[cell] |= point;
        randSick(cell);
    }

    /// <summary>Sickness roll for one cell: 0-1249 modulo 100, below 7 falls sick (91 in 1250).</summary>
    public void randSick(int index)
    {
        if (!isCansick) return;
        randValue = Rng.Range(0, 1250) % 100;
        if (randValue >= 7) return;
        listDatas[index].status = Sick;
        if (SceneManager.ActiveSceneName != SceneNames.Farm) FarmSignals.WarnFarmButton(Common);
        textHarvest = FarmSignals.PostWarning(FarmTexts.Disease, DiseaseWarning);
        idNeedUpdate = index;
    }

    /// <summary>Sickness points rolled so far for the unit in a cell (0 to 3).</summary>
    public int RollsOf(int cell) => System.Numerics.BitOperations.PopCount((uint)rolled[cell]);

    /// <summary>The unit is ripe: a harvest warning, or with "Automatic" a harvest (outside the farm at once, in it while redrawing).</summary>
    private void Ripen(int cell)
    {
        listDatas[cell].stage = 3;
        bool inFarm = SceneManager.ActiveSceneName == SceneNames.Farm;
        if (!FarmBoosters.Owns(FarmBoosters.Automatic))
        {
            idNeedUpdate = cell;
            if (!inFarm) FarmSignals.WarnFarmButton(Common);
            textHarvest = FarmSignals.PostWarning(FarmTexts.Harvest, HarvestWarning);
        }
        else if (inFarm) idNeedUpdate = cell;
        else Collect(cell, byTouch: false);
    }
}
