using Tillvane.Engine;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.MissionPlay;

/// <summary>The warning-capable buttons of the mission display, as indexes into <c>arrayButton</c>.</summary>
public enum Button { Farm = 0, Factory = 1, Shop = 2, City = 3, Store = 4, Result = 5 }

/// <summary>
/// Runs a mission from its first scene to its result: the display, the day clock and weather, money
/// and stars, scene switching. One instance survives every scene change of a mission.
/// </summary>
public partial class CommonObjectScript : Behaviour
{
    public const string ObjectName = "CommonObject";
    public const string ObjectTag = "CommonObject";

    /// <summary>Seconds of game time in one mission day (one second shows as one hour).</summary>
    public const float SecondsPerDay = 24f;
    /// <summary>On the last day the alarm sounds this many seconds into the day.</summary>
    public const float AlarmSecond = 14f;

    // Clip names of the mission display.
    public const string ClipHetGio = ClipNames.HetGio;
    public const string ClipCanhBao = ClipNames.CanhBaoButton;
    public const string ClipMusic1 = ClipNames.NhacNen1;
    public const string ClipMusic2 = ClipNames.NhacNen2;
    public const float MusicVolume = 0.23f;

    /// <summary>The eight common buttons, in the order <see cref="setActiveButton"/> takes them.</summary>
    public static readonly IReadOnlyList<string> CommonButtonNames =
        ["Btn_Farm", "Btn_Factory", "Btn_Shop", "Btn_City", "Btn_Storage", "Btn_Task", "Btn_Pause", "Btn_MoreDiamond"];

    /// <summary>The warning-capable buttons, indexed by <see cref="Button"/>.</summary>
    public static readonly IReadOnlyList<string> WarningButtonNames =
        ["Btn_Farm", "Btn_Factory", "Btn_Shop", "Btn_City", "Btn_Storage", "Btn_Result"];

    // ---- shared mission state, read and written by every scene ----
    public static int dollar;
    public static float maxTimeOfMission;
    public static int idDay = 1;
    public static int indexGuide = 1;
    public static bool isGuide;
    public static bool isChangedDollar;
    public static int rewardCustomerRate;
    public static int[] arrayMaterials = new int[9];
    public static int[] arrayProducts = new int[16];
    public static bool isEndGame;
    /// <summary>The player has left the farm during this mission.</summary>
    public static bool isLeavedFarm;
    /// <summary>A dialog is open over the scene; scenes ignore touches while it is set.</summary>
    public static bool isViewPoppup;
    /// <summary>The end-of-mission question is on screen.</summary>
    public static bool isViewComplete;
    public static AudioControl? audioControl;

    // ---- the running instance ----
    public bool isOpenStorage;
    public bool isOpennew;
    public int currentStar;
    public int targetStar;
    public string weatherDay = Weather.May;
    public float countTimeOneDay;
    public string itemSelected = "";
    public int typeReasearch;
    public bool isPlayHetGio;
    public float storageActiveTime, starActiveTime, coinActiveTime;

    public static readonly string[,] nameOfDays =
    {
        { "Thứ 2", "Mon" }, { "Thứ 3", "Tue" }, { "Thứ 4", "Wed" }, { "Thứ 5", "Thu" },
        { "Thứ 6", "Fri" }, { "Thứ 7", "Sat" }, { "CN", "Sun" },
    };

    // ---- scene objects (found by name when the controller is created and started) ----
    public GameObject? panelPause;
    public GameObject? panelChangeDolar;
    /// <summary>The market-research result panel, when the town has made one.</summary>
    public GameObject? maketResearchResult;
    /// <summary>The warning-capable buttons, indexed by <see cref="Button"/>.</summary>
    public GameObject[] arrayButton = [];
    public DialogTask? dialogTask;
    public List<Picture> spriteProducts = new();
    public List<Picture> spriteMaterials = new();

    // ---- the display widgets ----
    /// <summary>The eight common buttons, in <see cref="CommonButtonNames"/> order.</summary>
    public Engine.Button[] commonButtons = [];
    public GameObject btnStorage = null!;
    public GameObject iconStar = null!;
    public GameObject iconDollar = null!;
    /// <summary>The labels under "FrameObject": [0] weekday, [1] days left, [2] money, [3] diamonds.</summary>
    public List<Label> labels = new();
    public Sprite clockBar = null!;
    public Sprite starBar = null!;
    public Sprite iconWeather = null!;

    /// <summary>Every shared mission static back to where a fresh run has it.</summary>
    internal static void ResetStatics()
    {
        dollar = 0;
        maxTimeOfMission = 0f;
        idDay = 1;
        indexGuide = 1;
        isGuide = false;
        isChangedDollar = false;
        rewardCustomerRate = 0;
        Array.Clear(arrayMaterials);
        Array.Clear(arrayProducts);
        isEndGame = false;
        isLeavedFarm = false;
        isViewPoppup = false;
        isViewComplete = false;
        audioControl = null;
    }

    /// <summary>The surviving controller of the running mission, if any.</summary>
    public static CommonObjectScript? Current => GameObject.FindWithTag(ObjectTag)?.GetComponent<CommonObjectScript>();
}
