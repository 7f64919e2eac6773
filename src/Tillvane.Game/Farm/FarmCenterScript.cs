using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Farm;

/// <summary>
/// The farm state of the running mission: 22 cells and what grows in them. Created when the farm is
/// first entered, it survives scene changes so crops keep growing everywhere, and ends itself when
/// the mission map loads. The farm scene draws from it and calls its operations.
/// </summary>
public partial class FarmCenterScript : Behaviour
{
    public const string ObjectName = "FarmCenter";
    public const string ObjectTag = "FarmObject";
    public const string ElementFarmPath = "Farm/XMLFile/ElementFarm";
    public const string Normal = "normal";
    public const string Sick = "sick";
    public const string SickFix = "sick_fix";
    public const int DiseaseWarning = 5;
    public const int HarvestWarning = 8;
    public const float HealingTime = 5f;

    /// <summary>Some open cell is ripe or sick; recomputed every growth frame.</summary>
    public static bool isNeedWarning;

    public Breed[] listDatas = new Breed[FarmCells.Count];
    public bool[] isOpenCells = new bool[FarmCells.Count];
    /// <summary>Copies of the mission's plot-kind records, index idField - 1; currentLevel is the level in use.</summary>
    public FieldFarm[] fieldFarms = new FieldFarm[3];
    /// <summary>Per breed id - 1: the mission's record when it offers the breed, else a default one.</summary>
    public BreedFarm[] breedFarms = new BreedFarm[9];
    public List<int> idBreedsSorted = new();
    /// <summary>-1: nothing to redraw; otherwise the farm scene redraws every cell on its next frame.</summary>
    public int idNeedUpdate = -1;
    public int countElementField, countElementCage1, countElementCage2;
    public CommonObjectScript? common;
    public ReadXML? elementPlantDataXML;
    /// <summary>The last farm warning posted to the ticker.</summary>
    public WarningTextView? textHarvest;
    /// <summary>The last sickness roll, 0-99.</summary>
    public int randValue;
    public bool isCansick;

    /// <summary>Sickness points already rolled for each cell's unit (1 quarter, 2 half, 4 three quarters).</summary>
    private readonly int[] rolled = new int[FarmCells.Count];
    private bool duplicate;

    /// <summary>The farm state of the running mission, if it exists.</summary>
    public static FarmCenterScript? Current => GameObject.FindWithTag(ObjectTag)?.GetComponent<FarmCenterScript>();

    /// <summary>The farm-state object a scene carries; only the first one of a mission lives on.</summary>
    public static GameObject CreateStateObject(GameObject? parent = null)
    {
        var go = new GameObject(ObjectName, parent) { Tag = ObjectTag };
        go.AddComponent(new FarmCenterScript());
        return go;
    }

    protected override void Awake()
    {
        var all = GameObject.FindGameObjectsWithTag(ObjectTag);
        if (all.Count > 1)
        {
            // The first one found carries the mission's farm on.
            for (int k = 1; k < all.Count; k++) GameObject.Destroy(all[k]);
            if (all[0] != GameObject) { duplicate = true; return; }
        }
        for (int i = 0; i < FarmCells.Count; i++) listDatas[i] = new Breed(0);
        for (int k = 0; k < fieldFarms.Length; k++) fieldFarms[k] = new FieldFarm(k + 1);
        for (int k = 0; k < breedFarms.Length; k++) breedFarms[k] = new BreedFarm(k + 1);
        MissionRun.Keep(GameObject);
    }

    protected override void Start()
    {
        if (duplicate) return;
        common = CommonObjectScript.Current;
        elementPlantDataXML = new ReadXML(ElementFarmPath);
        var farm = MissionData.farmDataMission;

        foreach (var f in farm.fieldFarms)
        {
            if (f.idField < 1 || f.idField > 3) { Log.Warning("farm plot kind " + f.idField + " is not a field, cage or pond"); continue; }
            fieldFarms[f.idField - 1] = new FieldFarm(f.idField, f.startNumber, f.targetNumber, f.startLevel, f.targetLevel, f.maxLevel)
            {
                currentNumber = f.currentNumber,
                currentLevel = f.currentLevel,
            };
        }
        isCansick = farm.isCanSick;

        // Next free cell per kind for the units the mission starts with.
        int[] next = { FarmCells.FirstCell(FarmCells.Field), FarmCells.FirstCell(FarmCells.Cage), FarmCells.FirstCell(FarmCells.Pond) };
        int mission = VariableSystem.mission;
        if ((mission == 4 || mission == 38) && farm.breedsFarm.Find(b => b.idBreed >= 1 && b.idBreed < 5) is { } crop)
        {
            // The tutorials of these missions start with a half-grown crop in cell 0, sick in mission 38.
            var unit = NewUnit(crop.idBreed, LevelOf(FarmCells.Field), sick: mission == 38, ripe: false);
            if (unit != null) { listDatas[0] = unit; next[0] = 1; }
        }

        bool placedRipe = false;
        foreach (var b in farm.breedsFarm)
        {
            idBreedsSorted.Add(b.idBreed);
            if (b.idBreed < 5) countElementField++;
            else if (b.idBreed < 8) countElementCage1++;
            else countElementCage2++;
            int kind = FarmCells.KindOfBreed(b.idBreed);
            for (int n = 0; n < b.startNumber; n++)
            {
                if (next[kind - 1] >= FarmCells.EndCell(kind))
                {
                    Log.Warning($"no free cell left for the starting units of breed {b.idBreed}");
                    break;
                }
                var unit = NewUnit(b.idBreed, LevelOf(kind), sick: false, ripe: true);
                if (unit == null) break;
                listDatas[next[kind - 1]++] = unit;
                placedRipe = true;
            }
            if (b.idBreed >= 1 && b.idBreed <= 9) breedFarms[b.idBreed - 1] = b;
            else Log.Warning("the farm has no breed " + b.idBreed);
        }
        Tillvane.Game.Common.ShortSort.Ascending(idBreedsSorted);

        if (placedRipe)
        {
            if (MissionData.targetCommon.startScene != 1) FarmSignals.WarnFarmButton(Common);
            textHarvest = FarmSignals.PostWarning(FarmTexts.Harvest, HarvestWarning);
        }

        for (int i = 0; i < FarmCells.Count; i++)
            isOpenCells[i] = FarmCells.PositionInKind(i) < fieldFarms[FarmCells.KindOfCell(i) - 1].startNumber;

        // Built once per mission: machines bought in the factory before the farm's first visit stay listed.
        Factory.FactoryScenesController.EnsureListMachineHaved();
        if (FarmBoosters.Owns(FarmBoosters.DrX)) isCansick = false;
    }

    protected override void OnDestroy()
    {
        // A finished mission's warning must not blink on the next mission's Farm button.
        if (!duplicate) isNeedWarning = false;
    }

    /// <summary>What the farm leaves in statics, back to a fresh attempt's.</summary>
    internal static void ResetStatics()
    {
        isNeedWarning = false;
        PlantControlScript.breedSelected = -1;
    }

    /// <summary>The mission controller, looked up again while it is missing or gone.</summary>
    private CommonObjectScript? Common
    {
        get
        {
            if (common == null || common.GameObject.IsDestroyed) common = CommonObjectScript.Current;
            return common;
        }
    }

    /// <summary>Current level of a plot kind (1 field, 2 cage, 3 pond).</summary>
    public int LevelOf(int kind) => fieldFarms[kind - 1].currentLevel;

    /// <summary>The breed's node of the farm element data, or null when the data has none.</summary>
    public System.Xml.XmlNode? ElementOf(int idBreed)
    {
        var node = elementPlantDataXML?.getDataByValue("id", idBreed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (node == null) Log.Error($"'{ElementFarmPath}' has no breed {idBreed}");
        return node;
    }

    private Breed? NewUnit(int idBreed, int level, bool sick, bool ripe)
    {
        var node = ElementOf(idBreed);
        return node == null ? null : new Breed(idBreed, level, node, sick, ripe);
    }

    /// <summary>Rebuilds the factory registry's list of owned machines whose kind can still be upgraded.</summary>
    public static void SetListMachineHaved() => Factory.FactoryScenesController.SetListMachineHaved();
}
