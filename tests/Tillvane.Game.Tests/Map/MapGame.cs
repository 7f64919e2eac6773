using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Map;

/// <summary>A game started as a player starts it, walked to the map; the wall clock is fixed.</summary>
public sealed class MapGame : IDisposable
{
    public static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public GameFixture Game { get; }
    public HeadlessHost Host => Game.Host;

    public MapGame(Action? beforeBoot = null, string? dataDir = null)
    {
        // The save is written before the game reads it, as if an earlier run had left it.
        Game = new GameFixture(firstScene: null, dataDir: dataDir, beforeBoot: _ =>
        {
            Platform.SetClock(Noon);
            // Power-ups bought by an earlier test's game are not this player's.
            for (int id = 1; id <= MissionPowerUp.Count; id++) MissionPowerUp.Set(id, false);
            beforeBoot?.Invoke();
        });
        Host.Boot(SceneNames.LoadingScene);
    }

    /// <summary>Start-up → menu → Play → map, each behind the loading overlay.</summary>
    public MapGame ToMap()
    {
        Assert.True(Host.StepUntil(() => Host.SceneName == SceneNames.Menu && !Loading, 300), "the menu did not open");
        Host.Tap("Menu/Play");
        Assert.True(Host.StepUntil(() => Host.SceneName == SceneNames.Mission && !Loading, 300), "the map did not open");
        Host.Step(2);
        return this;
    }

    public bool Loading => Tillvane.Game.MissionPlay.MissionStart.IsLoading;

    public static string NodePath(int m) => $"MissionControl/Map/Content/{MapLayout.GetParentItemMission(m)}/MissionItem/{m}";

    public ItemMission Node(int m) => Host.Require(NodePath(m)).GetRequired<ItemMission>();

    public DialogMission Dialog => DialogMission.Find()!;

    /// <summary>Taps node m and waits for its dialog to finish opening.</summary>
    public void OpenMission(int m)
    {
        Host.Tap(NodePath(m) + "/Button");
        Assert.True(Host.StepUntil(() => Dialog.Show && !Dialog.Busy, 120), $"the dialog of mission {m} did not open");
    }

    public const string Mid = "MissionControl/Dialog/DialogMission/DialogMid";
    public const string Right = "MissionControl/Dialog/DialogMission/DialogRight";

    public void Dispose()
    {
        Game.Dispose();
        // What this player bought is not the next test's.
        for (int id = 1; id <= MissionPowerUp.Count; id++) MissionPowerUp.Set(id, false);
    }
}
