using Tillvane.Engine;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>The factory floor: the conveyor's noise, machines following level changes, and taps that close popups.</summary>
public sealed class BackGroundController : Behaviour
{
    public const float ConveyorVolume = 0.2f;

    private AudioSource? conveyor;
    private MissionPlay.CommonObjectScript? common;

    protected override void Start()
    {
        AudioControl.DPlaySoundInstance(ClipNames.BangChuyen, true, false, ConveyorVolume);
        conveyor = GameObject.FindAnywhere(AudioControl.SoundInstanceName(ClipNames.BangChuyen))?.GetComponent<LoopInstance>()?.Source;
    }

    /// <summary>Paused (or still fading in the pause panel), a result up, or the mission over.</summary>
    private bool MissionStill()
    {
        if (Time.TimeScale == 0f || MissionPlay.CommonObjectScript.isEndGame) return true;
        if (common == null || common.GameObject.IsDestroyed) common = MissionPlay.CommonObjectScript.Current;
        return common?.panelPause is { ActiveInHierarchy: true };
    }

    /// <summary>The conveyor falls silent while the mission stands still and runs again when play resumes.</summary>
    private void KeepConveyorInStep()
    {
        if (conveyor == null) return;
        bool run = AudioControl.soundEnable && !MissionStill();
        if (run == conveyor.IsPlaying) return;
        if (run) conveyor.Play(); else conveyor.Stop();
    }

    /// <summary>In a developer start, M puts two of each of the mission's materials into the stock (to try recipes).</summary>
    public const Key StockKey = Key.M;

    protected override void Update()
    {
        KeepConveyorInStep();
        if (MissionPlay.DeveloperKeys.Enabled && Input.GetKeyDown(StockKey))
            foreach (var b in Missions.MissionData.farmDataMission.breedsFarm)
                if (b.idBreed is >= 1 and <= 9) MissionPlay.CommonObjectScript.arrayMaterials[b.idBreed - 1] += 2;
        if (!FactoryScenesController.isChangeLevel) return;
        UpdateLevel();
        FactoryScenesController.isChangeLevel = false;
    }

    /// <summary>Every machine takes its kind's level from the registry.</summary>
    public static void UpdateLevel()
    {
        foreach (var m in MachineController.All())
        {
            if (!FactoryScenesController.InQueueRange(m.indextMachine)) continue;
            int level = FactoryScenesController.ListQueue[m.indextMachine];
            if (m.levelMachine == level) continue;
            m.DestroyPopup();
            m.levelMachine = Math.Clamp(level, 1, 4);
        }
    }

    public void OnRelease(bool dragged)
    {
        if (FactoryScenesController.TutorialRunning) return;
        FactoryPopups.CollapseAll();
        if (dragged)
        {
            CameraController.isDrag = true;
            return;
        }
        CameraController.isDrag = false;
        CameraController.IDPosition = 0;
    }

    protected override void OnDestroy() => AudioControl.StopSound(ClipNames.BangChuyen);
}
