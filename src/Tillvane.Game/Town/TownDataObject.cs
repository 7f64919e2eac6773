using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Town;

/// <summary>
/// The town data object of one mission ("TownScenesController"): loads the town's tables when it is
/// made and is kept until the mission ends.
/// </summary>
public sealed class TownDataObject : Behaviour
{
    public const string ObjectName = "TownScenesController";

    public static void CreateIfNeeded()
    {
        if (TownScenesController.isCreat && GameObject.FindAnywhere(ObjectName) != null)
        {
            TownScenesController.EnsureLanguage();
            return;
        }
        TownScenesController.Load();
        var go = new GameObject(ObjectName);
        go.AddComponent(new TownDataObject());
        MissionRun.Keep(go);
    }
}
