using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Bench;

/// <summary>
/// The farm of the last mission with every cell planted (crops at all three stages, four animals in each pen
/// and pond, the top plot level), played through the moments a player feels: still, the camera dragged, a
/// harvest every few frames, a burst of harvests at once (automatic harvest), the opening popup.
/// </summary>
internal static class FarmBench
{
    private const int Mission = 100;

    public static int Run(string[] args) => SceneBench.Run("farm", args, new SceneBench.Setup { Scene = SceneNames.Farm, Mission = Mission }, b =>
    {
        CloseNewItems();
        PlantEverything();
        b.Step(30);
        b.Moment("still", 600);

        // Back and forth across the farm, as a player looks around.
        b.Moment("drag", 360, f =>
        {
            if (b.Pending > 0) return;
            bool there = f / 60 % 2 == 0;
            b.Drag(new Vector2(there ? 200 : -200, 0), new Vector2(there ? -200 : 200, -40), 58);
        });
        b.Step(30);

        var plant = PlantControlScript.Current ?? throw new InvalidOperationException("no farm controller");
        // A player taps the cells in sight: one under the interface (the targets button) or off the screen would
        // open something else or nothing.
        var inSight = Enumerable.Range(0, FarmCells.Count).Where(i => InSight(b, i)).ToArray();
        if (b.Has("--detail")) Console.WriteLine($"farm harvest taps cells {string.Join(",", inSight)} of {FarmCells.Count}");
        int next = 0;
        b.Moment("harvest", 360, f =>
        {
            if (f % 6 != 0) return;
            int cell = inSight[next++ % inSight.Length];
            Ripen(cell);
            b.Tap(PlantControlScript.CellPrefix + cell);
        });
        b.Step(90);

        b.Moment("burst", 360, f =>
        {
            if (f % 120 != 0) return;
            for (int i = 0; i < FarmCells.Count; i++) { Ripen(i); plant.Harvest(i, byTouch: false); }
        });
        b.Step(90);

        var common = GameObject.FindWithTag(CommonObjectScript.ObjectTag)?.GetComponent<CommonObjectScript>() ?? throw new InvalidOperationException("no mission controller");
        b.Moment("popup", 240, f =>
        {
            if (f == 0) common.CallNewItem();
            if (f == 150) CloseNewItems();
        });
    });

    private static bool InSight(SceneBench b, int cell)
    {
        var go = GameObject.FindAnywhere(PlantControlScript.CellPrefix + cell);
        if (go == null) return false;
        var p = SceneBench.PointOf(go);
        if (MathF.Abs(p.X) > Screen.Width / 2f || MathF.Abs(p.Y) > Screen.Height / 2f) return false;
        for (var hit = b.Runtime.HitTest(p); hit != null; hit = hit.Parent)
            if (hit == go) return true;
        return false;
    }

    private static void CloseNewItems() =>
        GameObject.FindAnywhere("CommonObject/" + CommonObjectScript.NewItemsPopupName)?.GetComponent<PanelNewItemScript>()?.OK_Click();

    /// <summary>Opens every cell at the top level and plants it: crops at stages 1-3 in turn, every animal.</summary>
    private static void PlantEverything()
    {
        var farm = FarmCenterScript.Current ?? throw new InvalidOperationException("no farm state");
        foreach (var f in MissionData.farmDataMission.fieldFarms) f.currentLevel = Level;
        foreach (var f in farm.fieldFarms) f.currentLevel = Level;
        for (int i = 0; i < FarmCells.Count; i++)
        {
            farm.isOpenCells[i] = true;
            int stage = i < 12 ? 1 + i % 3 : 2 + i % 2;
            Put(i, stage, sick: i % 7 == 3);
        }
    }

    private const int Level = 4;

    private static void Ripen(int cell) => Put(cell, 3, sick: false);

    private static void Put(int i, int stage, bool sick)
    {
        var farm = FarmCenterScript.Current!;
        int[] animals = [5, 6, 7];
        int id = i < 12 ? 1 + i % 4 : i < 18 ? animals[i % 3] : 8 + i % 2;
        var unit = new Breed(id, Level, farm.ElementOf(id)!, sick: sick, ripe: stage == 3) { stage = stage };
        unit.timeGrowUp = stage == 3 ? unit.maxtimeGrowUp : unit.maxtimeGrowUp * (stage == 1 ? 0.1f : 0.6f);
        farm.listDatas[i] = unit;
        farm.idNeedUpdate = 0;
    }
}
