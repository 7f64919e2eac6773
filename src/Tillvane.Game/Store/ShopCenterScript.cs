using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Store;

/// <summary>
/// The store of the running mission: three counters with their staff, 3 × 5 queue places, the
/// arrival schedule and the sales. Made by every mission scene, the first copy lives for the whole
/// mission and keeps selling wherever the player is; the store scene only draws it.
/// </summary>
public partial class ShopCenterScript : Behaviour
{
    public const string ObjectName = "ShopCenter";
    public const string ObjectTag = "ShopObject";
    public const string ElementStaffPath = "Town/XMLFile/ElementStaff";
    public const int Rows = 3;
    public const int Columns = 5;
    public const float TrainingTime = 48f;
    /// <summary>Ticker kind of the staff warning.</summary>
    public const int StaffWarning = 3;
    /// <summary>Ticker kind of the out-of-stock warning.</summary>
    public const int StockWarning = 6;
    /// <summary>Ticker kind of the notice that a staff member was fired.</summary>
    public const int FiredNotice = 9;

    /// <summary>Customers still owed to the store on top of its schedule.</summary>
    public static int bonusCustomer;
    /// <summary>The mission's customer count.</summary>
    public static int maxCustomer;
    /// <summary>A campaign just added customers; they come in one burst.</summary>
    public static bool isAddCustomer;
    /// <summary>A staff problem was left behind when the store scene closed.</summary>
    public static bool isNeedWarning;

    public Customer[,] cusDatas = new Customer[Rows, Columns];
    public Staff[] staffDatas = new Staff[Rows];
    public bool[] changeStaffs = new bool[Rows];
    public StaffData[] listStaffsinShop = new StaffData[4];
    public bool[] isOpenStaffs = new bool[4];
    public int numberOfStaff;
    public ProductData[] productDatas = new ProductData[StoreProducts.Count];

    public float countTime = 5f;
    public float countTimeBonusCus;
    public float valpercent;
    public float maxTimeOfMission;
    public float countTimeTraining;
    public int indexTraining = -1;
    public int speed, health, mental, percent;
    public bool isCanSick;
    public bool isUsingItemWeather;
    public ReadXML? dataElement;
    /// <summary>The staff level table's node of the staff member looked at (see <see cref="SelectStaff"/>).</summary>
    public XmlNode? data;
    public List<int> availableRow = new();
    public List<ProductData> tempDataRandomProduct = new();
    public int totalNumberRequest;
    public WarningTextView? textStaff;
    public CommonObjectScript? common;

    /// <summary>Customers who came into the store this mission (scheduled, bonus and campaign).</summary>
    public int customersArrived;
    /// <summary>Scheduled customers who found no place and were owed for later.</summary>
    public int customersCarried;

    private bool duplicate;
    private CustomerScript? view;
    private bool viewLooked;

    /// <summary>The store of the running mission, if it exists.</summary>
    public static ShopCenterScript? Current => GameObject.FindWithTag(ObjectTag)?.GetComponent<ShopCenterScript>();

    /// <summary>The store object every mission scene carries; only the first one of a mission lives on.</summary>
    public static GameObject CreateStateObject()
    {
        var go = new GameObject(ObjectName) { Tag = ObjectTag };
        go.AddComponent(new ShopCenterScript());
        return go;
    }

    protected override void Awake()
    {
        var all = GameObject.FindGameObjectsWithTag(ObjectTag);
        if (all.Count > 1)
        {
            // The first one found carries the mission's store on; a later copy writes nothing.
            for (int k = 1; k < all.Count; k++)
            {
                if (all[k].GetComponent<ShopCenterScript>() is { } s) s.duplicate = true;
                all[k].SetActive(false);
                GameObject.Destroy(all[k]);
            }
            if (duplicate) return;
        }
        for (int i = 0; i < 4; i++) listStaffsinShop[i] = new StaffData(i + 1, 1, 4, -1, false);
        for (int r = 0; r < Rows; r++)
        {
            staffDatas[r] = new Staff(0);
            for (int c = 0; c < Columns; c++) cusDatas[r, c] = Customer.Empty();
        }
        for (int i = 0; i < productDatas.Length; i++) productDatas[i] = new ProductData(i + 7, i, true);
        MissionRun.Keep(GameObject);
    }

    protected override void Start()
    {
        if (duplicate) return;
        // Runs after the mission controller's Awake has cleared the stock, so the start stock stays.
        common = CommonObjectScript.Current;
        dataElement = Resources.HasText(ElementStaffPath) ? new ReadXML(ElementStaffPath) : null;
        if (dataElement == null) Log.Error($"no staff level table '{ElementStaffPath}'");

        var town = MissionData.townDataMission;
        foreach (var s in town.staffsData)
        {
            if (s.idStaff < 1 || s.idStaff > 4) { Log.Warning("the store has no staff " + s.idStaff); continue; }
            listStaffsinShop[s.idStaff - 1] = s;
            isOpenStaffs[s.idStaff - 1] = true;
            if (!s.isHired) continue;
            if (numberOfStaff >= Rows) { Log.Error("Maximum staff ! Why do you add me?"); continue; }
            int level = s.startLevel;
            SelectStaff(s.idStaff);
            var staff = new Staff(level);
            staff.setData(level, getValue("speed", level), getValue("health", level), getValue("mental", level), getValue("percent", level), s.idStaff);
            staffDatas[numberOfStaff++] = staff;
        }
        isCanSick = town.isCanSick && !StoreBoosters.Owns(StoreBoosters.TakeCare);
        isUsingItemWeather = MissionData.shopDataMission.isUsingItem;

        maxCustomer = MissionData.targetCommon.maxCustomer;
        foreach (var p in MissionData.shopDataMission.listProducts)
        {
            int i = p.idProduct - 7;
            if (i < 0 || i >= StoreProducts.Count) { Log.Warning("the store has no product " + p.idProduct); continue; }
            productDatas[i] = p;
            CommonObjectScript.arrayProducts[i] = p.startNumber;
        }
        maxTimeOfMission = MissionData.targetCommon.maxTime;

        if (VariableSystem.mission == 6 && CommonObjectScript.isGuide)
        {
            string[] problems = [Staff.Sick, Staff.Sleep, Staff.Lazy];
            for (int r = 0; r < Rows; r++)
                if (staffDatas[r].IsHired) { staffDatas[r].statement = problems[r]; changeStaffs[r] = true; }
        }
    }

    protected override void OnDestroy()
    {
        if (duplicate) return;
        // A finished mission's warning must not blink on the next mission's Shop button.
        isNeedWarning = false;
    }

    protected override void OnSceneLoaded(string sceneName)
    {
        view = null;
        viewLooked = false;
        if (duplicate || sceneName != SceneNames.Mission) return;
        // The map ends the mission: the store goes with it.
        ResetStatics();
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }

    /// <summary>What the store leaves in statics, back to a fresh attempt's.</summary>
    internal static void ResetStatics()
    {
        bonusCustomer = 0;
        maxCustomer = 0;
        isAddCustomer = false;
        isNeedWarning = false;
    }

    /// <summary>The store scene's customer view while it is shown (looked up once per scene).</summary>
    public CustomerScript? View
    {
        get
        {
            if (view != null && view.GameObject.IsDestroyed) { view = null; viewLooked = false; }
            if (!viewLooked)
            {
                view = GameObject.Find(CustomerScript.ObjectPath)?.GetComponent<CustomerScript>();
                viewLooked = view != null || !SceneManager.IsLoading;
            }
            return view;
        }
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

    /// <summary>Number of customer looks the current mission offers.</summary>
    public static int getNumberCustomer()
    {
        int m = VariableSystem.mission;
        return m < 10 ? 5 : m < 20 ? 6 : m < 30 ? 7 : m < 40 ? 8 : m < 50 ? 9 : 10;
    }

    /// <summary>The counter a staff id works at, or -1.</summary>
    public int RowOfStaff(int type)
    {
        for (int r = 0; r < Rows; r++) if (staffDatas[r].typeStaff == type) return r;
        return -1;
    }
}
