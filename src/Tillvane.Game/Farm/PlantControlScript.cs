using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Farm;

/// <summary>
/// The farm scene's controller, on the plots panel "Farm"/"Plots": draws the 22 cells from the farm
/// state and handles every touch on them, the item frame, the timer frame and the farm's sounds.
/// </summary>
public partial class PlantControlScript : Behaviour
{
    public const string CellPrefix = "Cell";
    public const string OpenFrameState = "OpenKhungItem";
    public const string CloseFrameState = "CloseKhungItem";
    public const string StartPlantingState = "StartPlanting";
    public const float AmbientPeriod = 4f;

    /// <summary>A breed picked for planting (no camera drag meanwhile); -1 when none.</summary>
    public static int breedSelected = -1;

    public GameObject[] listObjects = new GameObject[FarmCells.Count];
    public GameObject KhungItem = null!;
    public GameObject PlantingOb = null!;
    public GameObject frame_timer = null!;
    public GameObject? guide_farm;
    public GameObject? panelPopup;
    public PopupImproveField? popup;
    public CameracontrollerScript? cameraScript;
    public FarmCenterScript? farmCenter;
    public int indexPopup = -1;
    public int nindex;
    public int timeShow;
    public float countTime;
    public int countTempTime;
    public int tempValue;
    public Rgba tempColor = Rgba.White;
    public readonly string[] tempNames = ["dat", "chuong", "chuongca"];
    public bool isVN;

    private Animator frameAnimator = null!;
    private CommonObjectScript? common;
    private bool drawnOnce;
    private bool pauseWasShown;

    public static PlantControlScript? Current => GameObject.Find("Farm/Plots")?.GetComponent<PlantControlScript>();

    protected override void Awake()
    {
        for (int i = 0; i < FarmCells.Count; i++)
            listObjects[i] = GameObject.FindChild(CellPrefix + i) ?? throw new InvalidOperationException($"'{GameObject.Path}' has no '{CellPrefix}{i}'");
        KhungItem = Required("KhungItem");
        PlantingOb = Required("PlantingOb");
        frame_timer = Required("frame_timer");
        frameAnimator = KhungItem.GetRequired<Animator>();
        frameAnimator.StateEnded += s => { if (s == CloseFrameState) KhungItem.SetActive(false); };
        AwakeFrames();
        AwakeCells();
    }

    private GameObject Required(string path) =>
        GameObject.FindChild(path) ?? throw new InvalidOperationException($"'{GameObject.Path}' has no '{path}'");

    private Rgba screenBefore;

    protected override void Start()
    {
        // At the drag limit the camera sees a strip past the ground's top edge; it shows the ground's own grass.
        screenBefore = Screen.Background;
        Screen.Background = Art.Palette.GrassLight;
        breedSelected = -1;
        indexPopup = -1;
        isVN = FarmTexts.IsVietnamese;
        farmCenter = FarmCenterScript.Current;
        common = CommonObjectScript.Current;
        cameraScript = CameracontrollerScript.Current;
        panelPopup = GameObject.FindAnywhere(PopupImproveField.HolderName);
        popup = panelPopup?.GetComponentInChildren<PopupImproveField>();
        common?.WarningInvisible(MissionPlay.Button.Farm);
        KhungItem.SetActive(false);
        frame_timer.SetActive(false);
    }

    protected override void Update()
    {
        if (farmCenter == null || farmCenter.GameObject.IsDestroyed)
        {
            farmCenter = FarmCenterScript.Current;
            if (farmCenter == null) return;
        }
        // The farm state sets itself up in its first frame, so the first drawing waits for it.
        if (!drawnOnce || farmCenter.idNeedUpdate != -1)
        {
            drawnOnce = true;
            farmCenter.idNeedUpdate = -1;
            UpdateImgAllCell();
        }
        CloseOnBack();
        FollowPause();
        UpdateTimer();
        PlayAmbient();
    }

    /// <summary>The back key, the mission's end or its end question close the unlock confirmation, else the item frame.</summary>
    private void CloseOnBack()
    {
        if (CommonObjectScript.isGuide) return;
        if (!Input.BackPressed && !CommonObjectScript.isEndGame && !CommonObjectScript.isViewComplete) return;
        if (CommonObjectScript.isViewPoppup && popup != null && popup.IsShowing)
        {
            Input.UseBack();
            if (!popup.IsClosing)
            {
                if (!CommonObjectScript.isEndGame) AudioControl.DPlaySound(ClipNames.Click1);
                popup.Close();
            }
        }
        else if (IsFrameOpen)
        {
            Input.UseBack();
            CloseKhungItem();
        }
    }

    /// <summary>The pause panel brings the camera back to the centre and folds the plot frames away.</summary>
    private void FollowPause()
    {
        bool shown = common?.panelPause is { } p && p.ActiveSelf;
        if (shown && !pauseWasShown && !CommonObjectScript.isGuide) OnPauseShown();
        pauseWasShown = shown;
    }

    /// <summary>What the pause does to the farm: the camera glides back in 10 frames, the frames close, nothing stays selected.</summary>
    public void OnPauseShown()
    {
        cameraScript?.Recentre(10);
        ClearSelection();
    }

    protected override void OnDestroy() => Screen.Background = screenBefore;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || CommonObjectScript.isGuide) return;
        if (popup != null && popup.IsShowing) popup.Cancel_Click();
        ClearSelection();
    }

    /// <summary>Closes an open item frame and the timer frame; no cell stays selected.</summary>
    public void ClearSelection()
    {
        if (IsFrameOpen) CloseKhungItem();
        CollapseFrame_Timer();
        indexPopup = -1;
    }

    // ---- ambient sounds ----

    private void PlayAmbient()
    {
        countTime += Time.DeltaTime;
        if (countTime <= AmbientPeriod) return;
        countTime = 0f;
        countTempTime = (countTempTime + 1) % 8;
        if (Rng.Range(0, 1250) % 100 >= 51) return;
        string? clip = countTempTime switch
        {
            0 => ClipNames.ChimKeu,
            1 when checkPlant("chicken") => ClipNames.GaKeu,
            2 when checkPlant("cow") => ClipNames.BoKeu,
            3 => ClipNames.TiengGio,
            4 when checkPlant("pig") => ClipNames.LonKeu,
            6 => ClipNames.ConVatKeuBg,
            7 => ClipNames.ChoSua,
            _ => checkPlant("fish") ? ClipNames.CaBoi : null,
        };
        if (clip != null) AudioControl.DPlaySound(clip);
    }

    /// <summary>Whether an animal is on the farm: "fish" means any occupied pond, other names a cage holding that breed.</summary>
    public bool checkPlant(string name)
    {
        if (farmCenter == null) return false;
        if (name == "fish")
        {
            for (int i = FarmCells.FirstCell(FarmCells.Pond); i < FarmCells.Count; i++)
                if (farmCenter.listDatas[i].idBreed != 0) return true;
            return false;
        }
        for (int i = FarmCells.FirstCell(FarmCells.Cage); i < FarmCells.EndCell(FarmCells.Cage); i++)
            if (farmCenter.listDatas[i].idBreed != 0 && farmCenter.listDatas[i].nameBreed == name) return true;
        return false;
    }

    /// <summary>The sound of a plot kind being tended: the spade, the animal of the cage, the pond.</summary>
    private static string KindSound(int cell, string breed) => FarmCells.KindOfCell(cell) switch
    {
        FarmCells.Field => ClipNames.CuocDat,
        FarmCells.Pond => ClipNames.CaBoi,
        _ => breed switch { "chicken" => ClipNames.GaKeu, "pig" => ClipNames.LonKeu, _ => ClipNames.BoKeu },
    };

    /// <summary>Time text of a grow time in game hours.</summary>
    public string ConvertIntToDays(int hours) => FarmTimeText.ConvertIntToDays(hours, isVN);

    private Vector2 CellPosition(int index) => listObjects[Math.Clamp(index, 0, FarmCells.Count - 1)].LocalPosition;
}
