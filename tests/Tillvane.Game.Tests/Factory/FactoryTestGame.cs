using Tillvane.Engine;
using Tillvane.Game.Factory;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Sounds;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Factory;

/// <summary>A mission started straight into the real factory scene, driven by taps.</summary>
public sealed class FactoryTestGame : IDisposable
{
    public const int FixtureMission = 951;
    public const string Positions = "Factory/ButtonBG/";

    /// <summary>
    /// A level-1 bakery on position 6 (it can rise to 3), a grill kind to buy, and the bakery's bread
    /// (level 1, 2 wheat), grape pie (wheat and 2 grapes) and strawberry pie (level 2).
    /// </summary>
    public static string Fixture(int money = 500, int open = 2, bool fail = false, int bakeries = 1, int grills = 0) => $"""
        <Missions>
          <Target startMoney="{money}" timeMission="9" startScreen="2" />
          <Farm><Breed id="1" /><Breed id="3" /><Breed id="4" /><Breed id="5" /></Farm>
          <Factory positionUnlock="{open}" fail="{fail}" targetProductions="20">
            <Machine id="1" startNumber="{bakeries}" startLevel="1" maxLevel="3" />
            <Machine id="2" startNumber="{grills}" startLevel="1" maxLevel="1" />
          </Factory>
          <Shop><Product id="7" /><Product id="9" /><Product id="10" /><Product id="13" /></Shop>
          <City />
        </Missions>
        """;

    public GameFixture G { get; }
    public HeadlessHost Host => G.Host;

    public FactoryTestGame(string? xml = null, int mission = FixtureMission, int diamonds = 10, string? language = null,
        bool priceDrop = false, bool mechanic = false, int seed = 1, string scene = SceneNames.Factory)
    {
        Array.Clear(DialogShop.BoughtItem);
        DialogShop.BoughtItem[ShopItems.Mechanic] = mechanic;
        MissionPowerUp.PriceDrop = priceDrop;
        G = new GameFixture(firstScene: null, seed: seed, beforeBoot: _ =>
        {
            if (mission == FixtureMission) Resources.AddText(MissionData.PathOf(mission), xml ?? Fixture());
            if (!Audio.HasClip(ClipNames.CanhBaoButton)) Audio.RegisterClip(ClipNames.CanhBaoButton, () => new AudioClip(ClipNames.CanhBaoButton, new short[64], 22050));
            if (language != null) Prefs.SetString(PrefKeys.Language, language);
        });
        Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = mission, Scene = scene }));
        Host.Step(3);
        VariableSystem.diamond = diamonds;
        // The new-items announcement of a shipped mission waits for its OK.
        if (Host.Find("CommonObject/NewItemsPopup/Body/Btn_OK") is { ActiveSelf: true })
        {
            Host.Tap("CommonObject/NewItemsPopup/Body/Btn_OK");
            Host.Step(40);
        }
    }

    public static MachineController Machine(int position) =>
        MachineController.OnPosition(position) ?? throw new InvalidOperationException($"no machine on position {position}");

    public string MachinePath(int position) => FactoryLayout.MachineName(position);

    /// <summary>Taps the machine on <paramref name="position"/> (opens its popup, or starts a repair) and lets it open.</summary>
    public void TapMachine(int position)
    {
        Host.Tap(MachinePath(position));
        Host.Step(15);
    }

    /// <summary>Taps product slot <paramref name="slot"/> of the open popup of the machine on <paramref name="position"/>.</summary>
    public void TapProduct(int position, int slot) => Host.Tap($"{MachinePath(position)}/{FactoryLayout.PopupName}/Button{slot}");

    /// <summary>Presses a slot, holds it for <paramref name="seconds"/>, and returns without releasing.</summary>
    public void Hold(string path, float seconds)
    {
        Host.Press(path);
        Host.StepSeconds(seconds);
    }

    public void TapPosition(int p)
    {
        Host.Tap(Positions + p);
        Host.Step(15);
    }

    /// <summary>Loads a scene through the mission's own switch and waits until it runs.</summary>
    public void GoTo(string scene)
    {
        MissionStart.LoadScene(scene);
        Assert.True(Host.StepUntil(() => Host.SceneName == scene && !MissionStart.IsLoading, 240), "scene " + scene + " did not open");
        Host.Step(2);
    }

    /// <summary>Texts of the notes on an object.</summary>
    public IEnumerable<string> Notes(string path) =>
        Host.Require(path).Children.Where(c => c.Name == FactoryLayout.NoteName && !c.IsDestroyed)
            .Select(c => c.GetRequired<FullQueuController>().Text);

    public static string Picture(GameObject go) => go.GetComponentInChildren<Sprite>()?.PicturePath ?? "";

    public void Dispose()
    {
        G.Dispose();
        Array.Clear(DialogShop.BoughtItem);
        MissionPowerUp.PriceDrop = false;
        Camera.Position = System.Numerics.Vector2.Zero;
    }
}
