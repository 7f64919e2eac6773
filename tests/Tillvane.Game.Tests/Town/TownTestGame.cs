/*
 * Boots the game headless, straight into the town of a mission built from text, and gives tests
 * short ways to tap buildings and panels and to read what they show. The constructor registers the
 * mission, boots and runs a few frames; the helpers then turn a building number into an object
 * path and run frames after a tap so that its effect can be seen. Much of the game's state is
 * static, so only one instance should be alive at a time, and it must be disposed.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

/// <summary>The real town scene on a made-up mission with every building open, driven by taps.</summary>
public sealed class TownTestGame : IDisposable
{
    /// <summary>
    /// The mission text is stored under this number and the launch options ask for the same one;
    /// the two must agree or the boot would not load this mission.
    /// </summary>
    public const int Number = 903;
    /// <summary>
    /// Ends in a slash because callers append a panel's name to it directly.
    /// </summary>
    public const string Panels = "PanelTown/";

    /// <summary>All six buildings open: staff 1..3 offered (1 hired), four supermarket items, media kinds 0..2, research forms 0..2.</summary>
    public const string AllOpen = """
        <City>
          <Building id="0" number="1" level="2">
            <Staff id="1" startNumber="True" startLevel="1" maxLevel="4" />
            <Staff id="2" startNumber="False" startLevel="1" maxLevel="4" />
            <Staff id="4" startNumber="False" startLevel="2" maxLevel="3" />
          </Building>
          <Building id="1"><Item id="11" /><Item id="14" /><Item id="17" /><Item id="20" /></Building>
          <Building id="2"><Kind id="0" /><Kind id="1" /><Kind id="2" /></Building>
          <Building id="3"><Form id="0" /><Form id="1" /><Form id="2" /></Building>
          <Building id="4" targetNumber="3" />
          <Building id="5" />
        </City>
        """;

    /// <summary>
    /// Six products, more than the five distinct ones a mission with a lottery needs. Product 17
    /// has no request and 22 a request of zero, so both forms occur. The four supermarket items of
    /// AllOpen are among them.
    /// </summary>
    public const string Shop = """
        <Shop targetSells="20">
          <Product id="8" numberRequest="40" />
          <Product id="11" numberRequest="25" />
          <Product id="14" numberRequest="3" />
          <Product id="17" />
          <Product id="20" numberRequest="12" />
          <Product id="22" numberRequest="0" />
        </Shop>
        """;

    /// <summary>
    /// Levels and numbers differ on purpose-relevant points: field 1 starts at level 1 with room to
    /// grow, and field 3 has a start number of zero.
    /// </summary>
    public const string FarmAndFactory = """
        <Farm>
          <Field id="1" startNumber="6" startLevel="1" maxLevel="3" />
          <Field id="2" startNumber="2" startLevel="2" maxLevel="4" />
          <Field id="3" startNumber="0" startLevel="1" maxLevel="2" />
          <Breed id="1" startNumber="0" />
        </Farm>
        <Factory positionUnlock="4">
          <Machine id="1" startNumber="2" startLevel="1" maxLevel="3" />
          <Machine id="3" startNumber="1" startLevel="2" maxLevel="4" />
        </Factory>
        """;

    public GameFixture G { get; }
    public HeadlessHost Host => G.Host;

    public TownTestGame(int money = 5000, int diamonds = 10, string city = AllOpen, string shop = Shop, int seed = 1,
        string? language = null, int maxCustomer = 90, int days = 20, string farmAndFactory = FarmAndFactory)
    {
        // The bought items live in a static array, so purchases left by an earlier test would
        // otherwise carry over into this game.
        Array.Clear(DialogShop.BoughtItem);
        // No first scene is given, because the mission text and the language have to be in place
        // before the town is booted below.
        G = new GameFixture(firstScene: null, seed: seed, beforeBoot: _ =>
        {
            Resources.AddText(MissionData.PathOf(Number), $"""
                <Missions>
                  <Target startMoney="{money}" timeMission="{days}" maxCustomer="{maxCustomer}" startScreen="4" />
                  {farmAndFactory}
                  {shop}
                  {city}
                </Missions>
                """);
            // Null leaves the language preference alone.
            if (language != null) Prefs.SetString(PrefKeys.Language, language);
        });
        Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = Number, Scene = SceneNames.Town }));
        // Diamonds are not part of the mission text as money is, so they are set after the boot
        // and replace whatever it left.
        VariableSystem.diamond = diamonds;
        Host.Step(3);
    }

    /// <summary>
    /// Looked up again at each use, so after a scene change the town's new object is returned and
    /// not a stale one.
    /// </summary>
    public TownsController Towns => Host.Require("Towns").GetRequired<TownsController>();
    public T Panel<T>(int building) where T : class => Host.Require(Panels + TownSceneBuilder.PanelNames[building]).GetRequired<T>();

    /// <summary>Taps a building and lets its panel pop in.</summary>
    public void OpenBuilding(int building)
    {
        // Does not check that a panel opened; a locked or busy building shows a note instead.
        Host.Tap("Towns/Building" + building);
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Building 0 with "Staff1" gives the path PanelTown/PanelStaff/Body/Staff1. A single frame
    /// follows the tap, so changes that take longer need further steps from the caller.
    /// </summary>
    public void TapPanel(int building, string child)
    {
        Host.Tap(Panels + TownSceneBuilder.PanelNames[building] + "/Body/" + child);
        Host.Step();
    }

    public string PanelText(int building, string child) => Host.Text(Panels + TownSceneBuilder.PanelNames[building] + "/Body/" + child);

    /// <summary>The result popup the town shows now, if any.</summary>
    public TownResultPopup? ShownPopup =>
        GameObject.FindObjectsOfType<TownResultPopup>(includeInactive: false).FirstOrDefault(p => p.IsShowing);

    public void ClosePopup()
    {
        // Throws when nothing is showing, so a missing popup fails here with a clear message.
        var popup = ShownPopup ?? throw new InvalidOperationException("no result popup is showing");
        Host.Tap(popup.GameObject.Name + "/Body/Btn_Ok");
        Host.StepSeconds(0.5f);
    }

    public void Dispose()
    {
        // The game goes first and the array is cleared after it, so nothing the game did leaves
        // bought items for the next test.
        G.Dispose();
        Array.Clear(DialogShop.BoughtItem);
    }
}
