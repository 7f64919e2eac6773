using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>
/// One machine of the running mission. It lives for the whole mission run and works in every scene:
/// its queue, production, breakdowns and warnings go on while the player is on the farm or in the
/// store; only in the factory is it seen and touched.
/// </summary>
public partial class MachineController : Behaviour
{
    public const float CheckSeconds = 20f;
    public const float WarningSeconds = 30f;
    public const float SoundSeconds = 10f;
    public const int FailWarning = 4;
    public const int LackWarning = 7;
    public const string IdleSuffix = "_idle";
    public const string WorkingSuffix = "_working";
    public const string BrokenSuffix = "_i";

    public int idMachineType;
    public int idMachinePosition;
    public int indextMachine;
    public int levelMachine = 1;
    public int costMachine;
    public string nameMachine = "";
    public int sortingLayerID;
    public Queue<ProductInfomation> IDProductQueue = new();
    public List<int> listIndext = new();
    public float timeProduct, timeCount, timeLeft;
    public int rationFail;
    public bool isFail;
    public bool isRePairting;
    public float countTimeCheck;
    public int timeCheck = (int)CheckSeconds;
    public float timeCountWarning, timeCheckWarning = WarningSeconds;
    public float timeCountWarninglack, timeCheckWarningLack = WarningSeconds;
    public float timeCountSound, timeRandomSound = SoundSeconds;
    public List<int> listIDMaterialOfMachine = new();
    public WarningTextView? warningFail, warningLackOfProduct;

    /// <summary>The machine whose popup was opened last.</summary>
    public static MachineController? machineSelect;

    /// <summary>The body's animator (the states "may" + level + "_idle" / "_working" / "_i").</summary>
    public Animator? body;
    private bool started;
    /// <summary>The Factory button was told about this breakdown; it blinks once, not every frame.</summary>
    private bool buttonWarned;
    private bool wasInFactory;

    internal static void ResetStatics() => machineSelect = null;

    /// <summary>Capacity of the queue at the machine's level.</summary>
    public int Capacity => 2 * levelMachine + 3;

    public bool IsQueueFull => IDProductQueue.Count >= Capacity;

    public static string StateName(int level, string suffix) => "may" + level + suffix;

    public static bool InFactory => SceneManager.ActiveSceneName == SceneNames.Factory;

    /// <summary>Every machine of the running mission.</summary>
    public static List<MachineController> All() =>
        GameObject.FindObjectsOfType<MachineController>(includeInactive: true).Where(m => !m.GameObject.IsDestroyed).ToList();

    /// <summary>The machine on position <paramref name="p"/>, if any.</summary>
    public static MachineController? OnPosition(int p) => All().FirstOrDefault(m => m.idMachinePosition == p);

    /// <summary>
    /// Makes a machine of kind <paramref name="kind"/> on position <paramref name="p"/> and keeps it for
    /// the mission run. Null (logged) when the tables have no place for it.
    /// </summary>
    public static MachineController? Create(int kind, int p, int indext, int level, int cost, bool broken)
    {
        var lists = FactoryScenesController.LPositionMachine;
        if (kind < 1 || kind > lists.Count || p < 1 || p > lists[kind - 1].Count)
        {
            Log.Warning($"no place for machine kind {kind} on position {p}");
            return null;
        }
        var go = GameObject.Instantiate(FactoryTemplates.MachinePath(kind));
        go.Name = FactoryLayout.MachineName(p);
        go.Space = Space.World;
        go.LocalPosition = lists[kind - 1][p - 1].Position();
        var m = go.GetRequired<MachineController>();
        m.idMachineType = kind - 1;
        m.IDProductQueue = new Queue<ProductInfomation>();
        m.sortingLayerID = p + 3;
        m.idMachinePosition = p;
        m.indextMachine = indext;
        m.levelMachine = Math.Clamp(level, 1, 4);
        m.costMachine = cost;
        m.nameMachine = FactoryScenesController.MachineName(kind);
        m.isFail = broken;
        go.Order = FactoryLayout.MachineOrder(m.sortingLayerID);
        MissionRun.Keep(go);
        return m;
    }

    protected override void Start()
    {
        started = true;
        FactorySignals.PlaySound(ClipNames.MayMocChay);
        timeRandomSound = SoundSeconds;
        timeCheck = (int)CheckSeconds;
        timeCheckWarning = WarningSeconds;
        timeCheckWarningLack = WarningSeconds;
        if (idMachineType >= 0 && idMachineType < FactoryScenesController.listMachineInfomation.Count)
            rationFail = FactoryScenesController.listMachineInfomation[idMachineType].RatioOf(levelMachine);
        timeCount = timeProduct;
        listIDMaterialOfMachine = MaterialsOfKind(idMachineType);
        // A machine that starts broken says so at once.
        if (isFail) ShowBroken();
        ShowState(force: true);
        ApplyVisibility();
    }

    /// <summary>The distinct materials of the products the kind makes in this mission.</summary>
    public static List<int> MaterialsOfKind(int kindIndex)
    {
        var list = new List<int>();
        if (kindIndex < 0 || kindIndex >= FactoryScenesController.ListProductAllowedOfMachine.Length) return list;
        var allowed = FactoryScenesController.ListProductAllowedOfMachine[kindIndex];
        for (int i = allowed.Count - 1; i >= 0; i--)
        {
            var info = FactoryScenesController.ProductOf(allowed[i].iDType);
            if (info == null) continue;
            foreach (var (m, _) in info.Materials())
                if (!list.Contains(m)) list.Add(m);
        }
        return list;
    }

    protected override void Update()
    {
        if (!started) return;
        ProductionStep(Time.DeltaTime);
        BreakdownStep(Time.DeltaTime);
        ShowState(force: false);
        ApplyVisibility();
        MaterialStep(Time.DeltaTime);
        if (SceneManager.ActiveSceneName == SceneNames.Mission) GameObject.Destroy(GameObject);
    }

    // ---- state display ----

    private void ShowState(bool force)
    {
        string state = StateName(levelMachine, isFail ? BrokenSuffix : IDProductQueue.Count == 0 ? IdleSuffix : WorkingSuffix);
        if (body != null && (force || body.CurrentState != state)) body.Play(state);

        if (!isFail)
        {
            if (IDProductQueue.Count > 0 && InFactory)
            {
                timeCountSound += Time.DeltaTime;
                if (timeCountSound >= timeRandomSound)
                {
                    timeCountSound = 0f;
                    if (Rng.Range(0, 10000) % 99 <= 30) FactorySignals.RunningNoise();
                }
            }
            timeCountWarning = 0f;
            return;
        }
        if (!InFactory && !isRePairting && !buttonWarned && !SceneManager.IsLoading)
        {
            buttonWarned = true;
            FactorySignals.WarnFactoryButton();
        }
        timeCountWarning += Time.DeltaTime;
        if (timeCountWarning >= timeCheckWarning)
        {
            timeCountWarning = 0f;
            warningFail = FactorySignals.PostWarning(FactoryTexts.MachineFail, FailWarning);
        }
    }

    private void ApplyVisibility()
    {
        if (SceneManager.IsLoading) return;
        bool shown = InFactory;
        if (shown && !wasInFactory)
        {
            FactorySignals.QuietFactoryButton();
            buttonWarned = false;
        }
        wasInFactory = shown;
        GameObject.Alpha = shown ? 1f : 0f;
        GameObject.Hittable = shown;
    }

    private void ShowBroken()
    {
        if (GameObject.FindChild(FactoryLayout.IconFailName) == null) FactoryTemplates.IconFail(this);
        warningFail = FactorySignals.PostWarning(FactoryTexts.MachineFail, FailWarning);
    }

    // ---- material check ----

    private void MaterialStep(float dt)
    {
        timeCountWarninglack += dt;
        if (timeCountWarninglack < timeCheckWarningLack) return;
        timeCountWarninglack = 0f;
        if (listIDMaterialOfMachine.Any(id => id >= 1 && id <= 9 && CommonObjectScript.arrayMaterials[id - 1] <= 0))
            warningLackOfProduct = FactorySignals.PostWarning(FactoryTexts.LackOfMaterial, LackWarning);
        else
            FactorySignals.RemoveWarning(LackWarning);
    }

    /// <summary>Destroys the machine's popup pieces where they exist.</summary>
    public void DestroyPopup()
    {
        foreach (var name in new[] { FactoryLayout.PopupName, FactoryLayout.CicleName, FactoryLayout.QueueName })
            GameObject.Destroy(GameObject.FindChild(name));
    }

    public Vector2 Position => GameObject.Position;
}
