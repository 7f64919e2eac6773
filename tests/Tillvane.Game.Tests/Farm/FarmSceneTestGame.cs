using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Farm;

/// <summary>The real farm scene on a fixture mission (the farm state tests' breeds and plots), driven by taps.</summary>
public sealed class FarmSceneTestGame : IDisposable
{
    public const string Plots = "Farm/Plots/";

    public GameFixture G { get; }
    public HeadlessHost Host => G.Host;

    public FarmSceneTestGame(int money = 100, int diamonds = 10, int mission = FarmCenterTestGame.FixtureMission, string farm = FarmCenterTestGame.DefaultFarm)
    {
        Array.Clear(DialogShop.BoughtItem);
        MissionPowerUp.PriceDrop = false;
        G = new GameFixture(firstScene: null);
        Resources.AddText(FarmCenterScript.ElementFarmPath, FarmCenterTestGame.ElementFarm);
        Resources.AddText(MissionData.PathOf(FarmCenterTestGame.FixtureMission), $"""
            <Missions>
              <Target startMoney="{money}" timeMission="5" startScreen="1" />
              {farm}
              <Factory open="1" />
              <Shop />
              <City />
            </Missions>
            """);
        MissionData.READ_XML(FarmCenterTestGame.FixtureMission);
        VariableSystem.mission = mission;
        VariableSystem.diamond = diamonds;
        Host.Boot(SceneNames.Farm);
        Host.Step(2);
    }

    public FarmCenterScript Farm => FarmCenterScript.Current ?? throw new InvalidOperationException("no farm state");
    public PlantControlScript Plant => Host.Require("Farm/Plots").GetRequired<PlantControlScript>();
    public CameracontrollerScript Camera => Host.Require("UI Root/Camera").GetRequired<CameracontrollerScript>();

    public void TapCell(int cell) => Host.Tap(Plots + PlantControlScript.CellPrefix + cell);

    /// <summary>Taps a cell, then slot <paramref name="slot"/> of the item frame it opens.</summary>
    public void PlantBy(int cell, int slot)
    {
        TapCell(cell);
        Host.Step(20); // the frame opens and the camera glides
        Host.Tap(Plots + "KhungItem/Item" + slot);
        Host.Step();
    }

    /// <summary>The animal figures a cell shows.</summary>
    public int FiguresIn(int cell) => Plant.FiguresOf(cell).Count();

    /// <summary>Objects named <paramref name="name"/> under the effects holder (flying icons, floating values).</summary>
    public int EffectsNamed(string name) => Host.Require(Plots + "PlantingOb").Children.Count(c => c.Name == name && !c.IsDestroyed);

    public static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    public void Dispose()
    {
        G.Dispose();
        Array.Clear(DialogShop.BoughtItem);
    }
}
