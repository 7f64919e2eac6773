using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Factory;

/// <summary>
/// The factory registry of the running mission and its builder. The builder runs once per mission, at
/// the first factory visit: it reads the tables, derives the mission's lists and creates the machines
/// the mission starts with. The machines and the lists then live until the mission run ends.
/// </summary>
public class FactoryScenesController : Behaviour
{
    public const string ObjectName = "FactoryScenesController";
    public const string MachineTag = "Machine";
    /// <summary>The mission in which every machine owned at the start begins broken.</summary>
    public const int BrokenStartMission = 13;

    public static List<ProductInfomation> listProductInformation = new();
    public static List<MachineInfomation> listMachineInfomation = new();
    public static List<List<PositionMachine>> LPositionMachine = new();
    public static List<ProductForMachine>[] ListProductAllowedOfMachine = NewAllowed();
    public static List<int> ListQueue = new();
    public static List<int> IDCreatMachine = new();
    public static bool isChangeLevel;
    public static string nameClick = "";
    public static bool isHelp;
    public static TextTable? languageHungBV;
    public static bool isCreat;
    public static int IDBackGroundButton;
    public static List<int> listUnlockByPlayer = new();
    /// <summary>One entry per owned machine whose kind can still be upgraded: its kind id. Null until the mission builds it.</summary>
    public static List<int>? ListMachineHaved;
    public static List<int> ListLevelIntroduce = new();

    /// <summary>Everything of one mission's factory, back to a fresh attempt's.</summary>
    internal static void ResetStatics()
    {
        listProductInformation = new();
        listMachineInfomation = new();
        LPositionMachine = new();
        ListProductAllowedOfMachine = NewAllowed();
        ListQueue = new();
        IDCreatMachine = new();
        isChangeLevel = false;
        nameClick = "";
        isHelp = false;
        isCreat = false;
        IDBackGroundButton = 0;
        listUnlockByPlayer = new();
        ListMachineHaved = null;
        ListLevelIntroduce = new();
        MachineController.ResetStatics();
        FactorySignals.DiamondShopRequests = 0;
        ButtonViewController.animator = null;
        ProductQueueController.animator = null;
        ButtonInPopupController.buttonProductSelect = null;
        ButtonPayController.isEfect = false;
        ClickBackGround.lockSeclect = null;
        ProductController.tutorialEnded = false;
        CameraController.IDPosition = 0;
        CameraController.isDrag = true;
    }

    private static List<ProductForMachine>[] NewAllowed() => [new(), new(), new(), new()];

    /// <summary>
    /// The factory tutorial holds the floor only while the mission's tutorial mode lasts: when the mode
    /// ends (its steps done, or no tutorial to run), the factory is the player's again.
    /// </summary>
    public static bool TutorialRunning => isHelp && CommonObjectScript.isGuide;

    /// <summary>The factory text table of the profile's language.</summary>
    public static TextTable Texts => languageHungBV ??= LanguageTables.Factory();

    /// <summary>Rebuilds the list of owned machines whose kind can still be upgraded from the mission's start.</summary>
    public static void SetListMachineHaved()
    {
        var list = ListMachineHaved ??= new List<int>();
        list.Clear();
        foreach (var m in MissionData.factoryDataMission.machinedatas)
        {
            if (m.startNumber == 0 || m.startLevel >= m.maxLevel) continue;
            for (int n = 0; n < m.startNumber; n++) list.Add(m.iDMachine);
        }
    }

    /// <summary>Builds the list once per mission; later purchases and sales are kept.</summary>
    public static void EnsureListMachineHaved()
    {
        if (ListMachineHaved == null) SetListMachineHaved();
    }

    /// <summary>True when <paramref name="k"/> is a kind position of this mission's factory.</summary>
    public static bool InQueueRange(int k) => k >= 0 && k < ListQueue.Count;

    /// <summary>The mission's price of a kind: the table's (after the item shop's cut) and the price-drop power-up.</summary>
    public static int PriceOf(int kind)
    {
        if (kind < 1 || kind > listMachineInfomation.Count) return 0;
        int cost = listMachineInfomation[kind - 1].machineCost;
        return MissionPowerUp.PriceDrop ? (int)(cost * 0.75f) : cost;
    }

    public static string MachineName(int kind) =>
        kind >= 1 && kind <= listMachineInfomation.Count ? listMachineInfomation[kind - 1].Name(VariableSystem.IsVietnamese) : "";

    /// <summary>Product <paramref name="id"/> of this mission's tables (boosters applied), or null.</summary>
    public static ProductInfomation? ProductOf(int id) =>
        id - ProductInfo.FirstId is var p && p >= 0 && p < listProductInformation.Count ? listProductInformation[p] : null;

    protected override void Start() => Build();

    /// <summary>The builder's work, in the order the machines rely on.</summary>
    public static void Build()
    {
        languageHungBV = LanguageTables.Factory();
        isHelp = false;
        isCreat = true;

        var (positions, tutorial) = FactoryTables.ReadPositions();
        LPositionMachine = positions;
        ListLevelIntroduce = tutorial;
        isHelp = CommonObjectScript.isGuide && ListLevelIntroduce.Contains(VariableSystem.mission);
        if (!isHelp) CommonObjectScript.isGuide = false;

        IDCreatMachine = new List<int>();
        var machines = MissionData.factoryDataMission.machinedatas;
        ListQueue = machines.Select(m => m.currentLevel).ToList();

        listMachineInfomation = FactoryTables.ReadMachines();
        listProductInformation = FactoryTables.ReadProducts();
        // Item-shop boosters bought for this mission.
        if (ShopItems.Owns(ShopItems.AmazingMachine)) foreach (var p in listProductInformation) p.productionTime *= 0.9f;
        if (ShopItems.Owns(ShopItems.SaleOff)) foreach (var m in listMachineInfomation) m.machineCost = (int)(m.machineCost * 0.9f);

        BuildAllowedLists();
        EnsureListMachineHaved();
        CreateStartingMachines();
    }

    private static void BuildAllowedLists()
    {
        var products = new List<ProductForMachine>();
        foreach (var pd in MissionData.shopDataMission.listProducts)
        {
            var info = ProductOf(pd.idProduct);
            if (info == null) { Log.Warning($"the factory has no product {pd.idProduct}"); continue; }
            products.Add(new ProductForMachine(pd.idProduct, pd.index, info.levelMachineUnlock));
        }
        // Stable: equal levels keep the store's order.
        products = Common.ShortSort.By(products, p => p.levelMachineUnlock);
        ListProductAllowedOfMachine = NewAllowed();
        for (int k = 0; k < 4 && k < listMachineInfomation.Count; k++)
        {
            for (int i = products.Count - 1; i >= 0; i--)
            {
                if (!listMachineInfomation[k].listProductOfMachine.Contains(products[i].iDType)) continue;
                ListProductAllowedOfMachine[k].Add(products[i]);
                products.RemoveAt(i);
            }
        }
    }

    /// <summary>The machines of the mission's start, on positions 6, 5, 4 … in list order.</summary>
    private static void CreateStartingMachines()
    {
        var given = new List<MachineGiven>();
        var machines = MissionData.factoryDataMission.machinedatas;
        for (int k = 0; k < machines.Count; k++)
            for (int n = 0; n < machines[k].startNumber; n++) given.Add(new MachineGiven(machines[k].iDMachine, k));

        int open = Math.Clamp(MissionData.factoryDataMission.positionUnlock.positionUnLockBegin, 0, 6);
        bool broken = VariableSystem.mission == BrokenStartMission;
        int p = 6;
        foreach (var g in given)
        {
            // A machine that does not fit an open position is skipped, never put on a locked one.
            if (6 - p >= open || p < 1)
            {
                Log.Warning($"machine kind {g.iDType} of the mission's start has no open position left; it is not placed");
                continue;
            }
            if (g.iDType < 1 || g.iDType > listMachineInfomation.Count || g.iDType > LPositionMachine.Count)
            {
                Log.Warning($"the factory has no machine kind {g.iDType}; it is not placed");
                continue;
            }
            var m = MachineController.Create(g.iDType, p, g.indextInList, ListQueue[g.indextInList], PriceOf(g.iDType), broken);
            if (m != null) IDCreatMachine.Add(p);
            p--;
        }
    }
}
