using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Farm;

/// <summary>
/// A running mission on the real mission scenes: "Farm" also carries the farm-state object, "Factory"
/// does not, and a stand-in mission map. The scenes' tutorial stand-in ends tutorial mode, so things grow.
/// </summary>
public sealed class FarmCenterTestGame : IDisposable
{
    public const int FixtureMission = 990;

    /// <summary>Breed data with short, distinct numbers (wheat's level yields differ by more than 2 on purpose).</summary>
    public const string ElementFarm = """
        <ElementFarm>
          <Breed id="1" name="wheat" yield="3-6-9" timeGrowup="10" price="10" />
          <Breed id="2" name="tomato" yield="4-6-8" timeGrowup="12" price="35" />
          <Breed id="5" name="chicken" yield="5-7-9" timeGrowup="20" price="35" />
          <Breed id="7" name="cow" yield="4-6-8" timeGrowup="24" price="50" />
          <Breed id="8" name="fish" yield="2-4-6" timeGrowup="16" price="20" />
        </ElementFarm>
        """;

    public const string DefaultFarm = """
        <Farm fail="False">
          <Harvest id="1" targethaverst="3" />
          <Harvest id="2" targethaverst="2" />
          <Field id="1" startNumber="3" maxLevel="3" />
          <Field id="2" startNumber="2" maxLevel="2" />
          <Field id="3" startNumber="1" />
          <Breed id="5" targetPlant="1" />
          <Breed id="1" targetPlant="2" />
          <Breed id="8" />
          <Breed id="2" />
          <Breed id="7" />
        </Farm>
        """;

    public GameFixture G { get; }
    public HeadlessHost Host => G.Host;

    /// <param name="shipped">A shipped mission with the shipped breed table instead of the fixtures.</param>
    public FarmCenterTestGame(string farm = DefaultFarm, int mission = FixtureMission, int startScene = 1, int money = 100,
        Action? boosters = null, float frameTime = 1f / 60f, bool shipped = false)
    {
        ResetStatics();
        boosters?.Invoke();
        G = new GameFixture(firstScene: null);
        Host.FrameTime = frameTime;
        if (!shipped) AddFixtures(farm, startScene, money);
        MissionData.READ_XML(shipped ? mission : FixtureMission);
        VariableSystem.mission = mission;
        CommonObjectScript.dollar = MissionData.targetCommon.startMoney;

        // The farm state on its own: the common parts of the farm scene without the plots, which draw and harvest.
        SceneManager.Register(SceneNames.Farm, scene => { MissionSceneBuilder.Build(scene, SceneNames.Farm); FarmCenterScript.CreateStateObject(); });
        SceneManager.Register(SceneNames.Mission, _ => AudioControl.CreateServiceObject());
        Host.Boot(SceneNames.Farm);
        Host.Step();
    }

    private static void AddFixtures(string farm, int startScene, int money)
    {
        Resources.AddText(FarmCenterScript.ElementFarmPath, ElementFarm);
        Resources.AddText(MissionData.PathOf(FixtureMission), $"""
            <Missions>
              <Target startMoney="{money}" timeMission="5" startScreen="{startScene}" />
              {farm}
              <Factory open="1">
                <Machine id="1" startNumber="2" maxLevel="3" />
                <Machine id="2" startNumber="1" />
              </Factory>
              <Shop />
              <City />
            </Missions>
            """);
    }

    public FarmCenterScript Farm => FarmCenterScript.Current ?? throw new InvalidOperationException("no farm state");

    public void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        Host.Step();
    }

    /// <summary>Warnings queued on the ticker, by kind.</summary>
    public static IEnumerable<int> PostedKinds => WarningTextView.queueWarning.Select(w => w.type);

    /// <summary>Warnings queued on the ticker.</summary>
    public static IEnumerable<(string Text, int Type)> Posted => WarningTextView.queueWarning.Select(w => (w.text, w.type));

    /// <summary>Times a display button was set blinking: each blink plays the warning sound once.</summary>
    public static int FarmButtonWarnings => Audio.History.Count(c => c == CommonObjectScript.ClipCanhBao);

    /// <summary>The Farm button of the display is blinking.</summary>
    public bool FarmButtonBlinks =>
        Host.Require(CommonObjectScript.ObjectName + "/Btn_Farm").GetRequired<Animator>().CurrentState == CommonObjectScript.WarningState;

    /// <summary>The shortfall the money exchange panel is showing, or null while it is hidden.</summary>
    public int? ExchangeShown
    {
        get
        {
            var panel = Host.Require(CommonObjectScript.ObjectName + "/" + PanelChangeDolarController.ObjectName);
            return panel.ActiveSelf ? panel.GetRequired<PanelChangeDolarController>().coinNeed : null;
        }
    }

    private static void ResetStatics()
    {
        Array.Clear(DialogShop.BoughtItem);
        MissionPowerUp.PriceDrop = false;
        Array.Clear(CommonObjectScript.arrayMaterials);
        Array.Fill(StorageController.memoryMaterial, -1);
        CommonObjectScript.isEndGame = false;
        CommonObjectScript.isGuide = false;
        FarmCenterScript.isNeedWarning = false;
    }

    public void Dispose()
    {
        G.Dispose();
        ResetStatics();
    }
}
