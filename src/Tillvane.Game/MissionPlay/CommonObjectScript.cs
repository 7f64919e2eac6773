using Tillvane.Engine;
using Tillvane.Game.Services;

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
    public string weatherDay = "may";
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

    /// <summary>The surviving controller of the running mission, if any.</summary>
    public static CommonObjectScript? Current => GameObject.FindWithTag(ObjectTag)?.GetComponent<CommonObjectScript>();
}
