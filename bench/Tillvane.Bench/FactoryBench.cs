using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.Factory;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Bench;

/// <summary>
/// The last mission's factory with all six machines working on full queues and products riding the
/// conveyor, through the moments a player lives: still, a stream of finished products, the camera
/// dragged, machine popups opened and closed.
/// </summary>
internal static class FactoryBench
{
    private const int Mission = 100;

    public static int Run(string[] args) => SceneBench.Run("factory", args, new SceneBench.Setup { Scene = SceneNames.Factory, Mission = Mission }, b =>
    {
        CloseNewItems();
        FillQueues();
        b.Step(30);
        b.Moment("still", 150);

        // Every machine finishes a unit every half second: a steady stream on both routes.
        b.Moment("flight", 150, f =>
        {
            if (f % 30 != 0) return;
            foreach (var m in MachineController.All()) { m.FinishHeadOrder(); Refill(m); }
        });

        b.Moment("drag", 150, f =>
        {
            if (b.Pending > 0) return;
            bool there = f / 50 % 2 == 0;
            b.Drag(new Vector2(there ? 250 : -250, -150), new Vector2(there ? -250 : 250, -100), 48);
        });
        b.Step(30);

        int next = 0;
        b.Moment("popup", 150, f =>
        {
            if (f % 25 != 0) return;
            int p = 6 - next++ % 6;
            b.Tap(FactoryLayout.MachineName(p));
            foreach (var m in MachineController.All()) Refill(m);
        });
    });

    private static void CloseNewItems() =>
        GameObject.FindAnywhere("CommonObject/" + CommonObjectScript.NewItemsPopupName)?.GetComponent<PanelNewItemScript>()?.OK_Click();

    /// <summary>Repairs every machine and fills its queue with the products it can make.</summary>
    private static void FillQueues()
    {
        Array.Fill(CommonObjectScript.arrayMaterials, 9999);
        foreach (var m in MachineController.All())
        {
            if (m.isFail) m.Repaired();
            Refill(m);
        }
    }

    private static void Refill(MachineController m)
    {
        m.isFail = false;
        var allowed = FactoryScenesController.ListProductAllowedOfMachine[m.idMachineType];
        if (allowed.Count == 0) return;
        for (int i = 0; !m.IsQueueFull && i < 20; i++)
        {
            var p = allowed[i % allowed.Count];
            var info = FactoryScenesController.ProductOf(p.iDType);
            if (info == null || info.levelMachineUnlock > m.levelMachine) continue;
            m.Order(info, p.indextInList);
        }
    }
}
