using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Store;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Store;

/// <summary>
/// A made-up mission that opens in the real store scene: up to three staff hired from the start, one
/// product (id 12, fish roast, price 75) in stock, a staff table of plain numbers. Tutorial off (the scene ends it).
/// </summary>
public sealed class StoreTestGame : IDisposable
{
    public const int Mission = 985;
    public const int ProductId = 12;
    /// <summary>The product's stock position.</summary>
    public const int Index = ProductId - 7;
    public const string StaffPanel = "UI Root/PanelStaff/";

    /// <summary>Staff of plain numbers: weights (10, 5, 5) per level, no problem unless asked, costs 300 then 100 per level.</summary>
    public static string StaffTable(int percent = 0, string weights = "speed=\"10\" health=\"5\" mental=\"5\"") =>
        "<ElementStaff>" + string.Concat(Enumerable.Range(1, 4).Select(id =>
            $"<Staff id=\"{id}\" name=\"S{id}\">" +
            string.Concat(Enumerable.Range(0, 5).Select(l => $"<Level {weights} percent=\"{percent}\" cost=\"{(l == 0 ? 300 : 100 * l)}\" />")) +
            "</Staff>")) + "</ElementStaff>";

    public GameFixture G { get; }
    public HeadlessHost Host => G.Host;

    /// <param name="staff">How many of staff 1..3 are hired from the start.</param>
    /// <param name="stock">Units of the product in stock at the start.</param>
    public StoreTestGame(int days = 5, int maxCustomer = 0, int staff = 3, int stock = 10, int level = 1, bool sick = false,
        bool weatherGift = false, string? staffTable = null, string products = "", Action? boosters = null,
        float frameTime = 1f / 60f, int seed = 1, string? language = null, int trainingLevel = 2, int request = 50)
    {
        ResetStatics();
        boosters?.Invoke();
        G = new GameFixture(firstScene: null, seed: seed, beforeBoot: _ =>
        {
            if (language != null) Prefs.SetString(PrefKeys.Language, language);
        });
        Host.FrameTime = frameTime;
        Resources.AddText(ShopCenterScript.ElementStaffPath, staffTable ?? StaffTable());
        string staffXml = string.Concat(Enumerable.Range(1, 4).Select(id =>
            $"<Staff id=\"{id}\" startNumber=\"{(id <= staff ? "True" : "False")}\" startLevel=\"{level}\" maxLevel=\"4\" />"));
        Resources.AddText(MissionData.PathOf(Mission), $"""
            <Missions>
              <Target startMoney="400" timeMission="{days}" maxCustomer="{maxCustomer}" targetCustomerRate="50" startScreen="3" />
              <Farm />
              <Factory open="1" />
              <Shop targetSells="5">
                <Product id="{ProductId}" startNumber="{stock}" numberRequest="{request}" />
                {products}
                <Item startNumber="{(weatherGift ? "True" : "False")}" targetItem="1" />
              </Shop>
              <City>
                <Building id="0" fail="{(sick ? "True" : "False")}" number="1" level="{trainingLevel}">{staffXml}</Building>
              </City>
            </Missions>
            """);
        Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = Mission, Scene = SceneNames.Store }));
        Host.Step(2);
        // The loading overlay goes away before a player can leave the scene.
        Host.StepUntil(() => !MissionStart.IsLoading, 120);
    }

    public ShopCenterScript Shop => ShopCenterScript.Current ?? throw new InvalidOperationException("no store");
    public EmployeeScript Employees => Host.Require("UI Root/PanelStaff").GetRequired<EmployeeScript>();
    public CustomerScript Customers => Host.Require(CustomerScript.ObjectPath).GetRequired<CustomerScript>();
    public CommonObjectScript Controller => CommonObjectScript.Current ?? throw new InvalidOperationException("no mission controller");

    public void TapStaff(int row) => Host.Tap(StaffPanel + "Staff" + row + "/Hit");

    /// <summary>A customer of the first look (wanting the fixture's product, the first one) joins the queue of <paramref name="row"/>.</summary>
    public void CustomerAt(int row) => Assert.True(Shop.PlaceCustomer(row, 0));

    /// <summary>Texts floating in the store's effects holder now.</summary>
    public IEnumerable<string> Floats => Host.Require(CustomerScript.ObjectPath + "/Effects").Children
        .Where(c => !c.IsDestroyed && c.GetComponent<Tillvane.Game.Farm.FloatingValueScript>() != null)
        .Select(c => c.GetRequired<Tillvane.Game.Farm.FloatingValueScript>().label.Text);

    public static IEnumerable<(string Text, int Type)> Posted => WarningTextView.queueWarning.Select(w => (w.text, w.type));

    public static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static void ResetStatics()
    {
        Array.Clear(DialogShop.BoughtItem);
        MissionPowerUp.DoubleMoney = false;
        CommonObjectScript.isEndGame = false;
        CommonObjectScript.isGuide = false;
        ShopCenterScript.bonusCustomer = 0;
        ShopCenterScript.isNeedWarning = false;
    }

    public void Dispose()
    {
        G.Dispose();
        ResetStatics();
    }
}
