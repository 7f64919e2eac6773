using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// One running town process (research, campaign or technology upgrade). It lives for the mission,
/// counts in every scene, shows its frame over its building in the town, and at its end leaves its
/// result popup in the town's queue.
/// </summary>
public partial class TimerController : Behaviour
{
    public const string MediaName = "TimerMutilMedia";
    public const string ResearchName = "TimerMaketResearch";
    public const string TechnogyName = "TimerTechnogy";
    public const int Layer = 8;
    public const float FinishDelay = 1.1f;

    public float time;
    public float timeCount;
    public float timeLeft;
    public int minRation;
    public int maxRation;
    public bool isEfect;
    public float timeDelay = FinishDelay;
    public float countTimeDelay;
    public int levelNext;

    public GameObject frame = null!;
    public Label label = null!;
    public Sprite bar = null!;
    private bool finished;

    /// <summary>The building a process of this kind keeps busy.</summary>
    public static int BuildingOf(string name) => name switch
    {
        MediaName => TownScenesController.Media,
        ResearchName => TownScenesController.Research,
        _ => TownScenesController.Technology,
    };

    /// <summary>Starts a process of kind <paramref name="name"/> over its building; it is kept for the mission.</summary>
    public static TimerController Create(string name, float time, int minRation, int maxRation)
    {
        var go = TownSceneBuilder.BuildTimer(name, TownLayout.Buildings[BuildingOf(name)] + TownLayout.TimerOffset);
        MissionRun.Keep(go);
        var t = go.GetRequired<TimerController>();
        t.time = time;
        t.minRation = minRation;
        t.maxRation = maxRation;
        t.timeLeft = time;
        t.Refresh();
        return t;
    }

    /// <summary>Every running process of the mission.</summary>
    public static List<TimerController> Running() =>
        GameObject.FindObjectsOfType<TimerController>(includeInactive: true).Where(t => !t.GameObject.IsDestroyed && !t.finished).ToList();

    public float Progress => time <= 0 ? 1f : Math.Clamp(timeCount / time, 0f, 1f);

    protected override void Update()
    {
        if (finished) return;
        frame.SetActive(SceneManager.ActiveSceneName == SceneNames.Town && !MissionStart.IsLoading);
        if (isEfect)
        {
            countTimeDelay += Time.DeltaTime;
            if (countTimeDelay >= timeDelay) timeCount = time;
        }
        timeLeft = time - timeCount;
        if (!CommonObjectScript.isGuide && timeCount < time) timeCount += Time.DeltaTime;
        Refresh();
        if (timeCount >= time) Finish();
    }

    /// <summary>The bar moves in whole steps of its width, so a still frame repaints nothing.</summary>
    public const float BarSteps = 150f;

    private void Refresh()
    {
        string text = TownScenesController.TimeText(MathF.Ceiling(Math.Max(0f, time - timeCount)));
        if (label.Text != text) label.Text = text;
        float fill = MathF.Floor(Progress * BarSteps) / BarSteps;
        if (bar.FillAmount != fill) bar.FillAmount = fill;
    }

    /// <summary>The process ends: its result goes into the town's queue, the Town button blinks elsewhere.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
        var popup = gameObjectName switch
        {
            MediaName => TownPopups.MediaResult(minRation, maxRation),
            ResearchName => TownPopups.ResearchResult(minRation, maxRation),
            _ => TownPopups.TechnogyResult(maxRation, ApplyTechnogy(maxRation)),
        };
        TownScenesController.queuePopup.Add(popup);
        if (SceneManager.ActiveSceneName != SceneNames.Town) TownSignals.WarnTownButton();
    }

    private string gameObjectName => GameObject.Name;

    /// <summary>Raises the level of plot kind k (1..3) or machine kind k − 3; the level reached.</summary>
    public static int ApplyTechnogy(int k)
    {
        if (k <= 3)
        {
            var field = MissionData.farmDataMission.fieldFarms.FirstOrDefault(f => f.idField == k);
            if (field == null) { Log.Warning($"no plot kind {k} to upgrade"); return 0; }
            field.currentLevel += 1;
            return field.currentLevel;
        }
        var list = MissionData.factoryDataMission.machinedatas;
        int at = list.FindIndex(m => m.iDMachine == k - 3);
        if (at < 0) { Log.Warning($"no machine kind {k - 3} to upgrade"); return 0; }
        TownSignals.RaiseMachineLevel(at);
        return list[at].currentLevel;
    }

    /// <summary>Finish now for one diamond (in the town only; once).</summary>
    public void UseDiamond()
    {
        if (isEfect || finished || SceneManager.ActiveSceneName != SceneNames.Town) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        if (!TownSignals.SpendDiamonds(1))
        {
            TownSignals.OpenDiamondShop();
            return;
        }
        isEfect = true;
        countTimeDelay = 0f;
        FarmTemplates.RegisterAll();
        var fx = GameObject.Instantiate(FarmTemplates.DiamondEffect, frame);
        fx.LocalPosition = new Vector2(50, 40);
        fx.GetRequired<FloatingValueScript>().setValue("-1", PicturePaths.Diamond);
    }

    /// <summary>A tap on the busy building makes its timer hop, so the player sees where it is.</summary>
    public void Pulse()
    {
        frame.LocalScale = new Vector2(1.25f);
        Tween.Scale(frame, Vector2.One, 0.35f, Ease.OutBack);
    }
}
