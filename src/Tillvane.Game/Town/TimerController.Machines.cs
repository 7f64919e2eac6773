using Tillvane.Game.Factory;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Town;

// A finished technology upgrade of a machine kind.
public partial class TimerController
{
    /// <summary>
    /// Machine kind at position <paramref name="k"/> of the mission's list rises one level. The factory's
    /// copy follows only while this mission's factory exists; otherwise the builder reads the new level.
    /// </summary>
    public static void UpdateLevelForMachine(int k)
    {
        var machines = MissionData.factoryDataMission.machinedatas;
        if (k < 0 || k >= machines.Count) { Engine.Log.Warning($"no machine kind at position {k} to upgrade"); return; }
        machines[k].currentLevel += 1;
        if (!FactoryScenesController.isCreat || !FactoryScenesController.InQueueRange(k)) return;
        FactoryScenesController.ListQueue[k] = machines[k].currentLevel;
        FactoryScenesController.isChangeLevel = true;
    }
}
