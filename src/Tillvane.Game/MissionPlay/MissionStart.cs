using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Map;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Starting a mission without the map (the developer start, the mission list, try again): the
/// mission's definition, its target list and its first scene.
/// </summary>
public static class MissionStart
{
    /// <summary>The four scenes a mission moves between.</summary>
    public static readonly IReadOnlyList<string> MissionScenes = [SceneNames.Farm, SceneNames.Factory, SceneNames.Store, SceneNames.Town];

    /// <summary>The target list waits for the targets panel of the first mission scene.</summary>
    public static bool TargetsPending { get; private set; }

    internal static void ResetStatics() => TargetsPending = false;

    public static bool IsMissionScene(string? scene) => scene != null && MissionScenes.Contains(scene);

    /// <summary>The scene a mission opens in: 1 farm, 2 factory, 3 store.</summary>
    public static string FirstSceneOf(TargetCommon target) => target.startScene switch
    {
        2 => SceneNames.Factory,
        3 => SceneNames.Store,
        _ => SceneNames.Farm,
    };

    /// <summary>Makes mission <paramref name="m"/> the running one; false (logged) when it cannot be read.</summary>
    internal static bool Prepare(int m)
    {
        if (m < 1) { Log.Error($"there is no mission {m}"); return false; }
        try
        {
            MissionData.READ_XML(m);
        }
        catch (MissionDataException ex)
        {
            Log.Error($"mission {m} cannot be started: {ex.Message}");
            return false;
        }
        VariableSystem.mission = m;
        // The town's upgrades read the owned machines even when the factory is never visited.
        Factory.FactoryScenesController.SetListMachineHaved();
        TargetsPending = true;
        return true;
    }

    /// <summary>Starts mission <paramref name="m"/> from outside a mission, behind the loading picture.</summary>
    public static void Begin(int m) => MissionRun.Start(m, inMission: false);

    /// <summary>Lists a mission started without the map in the targets panel, once per start.</summary>
    public static void BuildTargets(DialogTask? dialogTask)
    {
        if (!TargetsPending || dialogTask == null) return;
        TargetsPending = false;
        MissionTargetList.FillPanel();
    }

    /// <summary>Starts the running mission again from its first scene, with a fresh controller.</summary>
    public static void TryAgain() => MissionRun.Start(VariableSystem.mission);

    /// <summary>What the map does when it opens: the attempt that led there ends.</summary>
    public static void EndMission() => MissionRun.End();

    /// <summary>Clears the mission's power-ups and the items bought for it.</summary>
    public static void ResetAllItem()
    {
        MissionControl.ResetAllItem();
    }

    /// <summary>Loads a scene through the loading overlay; inside a mission behind its black cover.</summary>
    public static void LoadScene(string scene, bool inMission = true)
    {
        if (!string.IsNullOrEmpty(scene) && !SceneManager.IsRegistered(scene)) { Log.Warning($"no scene '{scene}'"); return; }
        LoadingScene.ShowLoadingScene(scene, inMission);
    }

    /// <summary>A scene change is under way (the overlay waiting or loading, or the engine loading).</summary>
    public static bool IsLoading => SceneManager.IsLoading || LoadingScene.Find() is { show: true };
}
