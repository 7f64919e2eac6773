/*
 * Drives the mission dialog on the map through a headless host and checks how a power-up is paid
 * for, shown as bought, saved and taken into a mission. The tests share one path: create a
 * MapGame, go to the map, open mission 1, select a table cell and tap Buy. Results are then read
 * from static game state, from the scene's objects and from the saved preferences. Pressing Start
 * carries a bought power-up on into the farm scene.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.Tests.Map;

public class PowerUpTests
{
    private static string Cell(int id) => MapGame.Right + "/Table/Item" + id;
    private const string Buy = MapGame.Right + "/Buy";

    /// <summary>
    /// Buy acts on the selected cell, so the cell has to be tapped first. The step afterwards runs
    /// a frame before the caller looks at the result.
    /// </summary>
    private static void BuyPowerUp(MapGame g, int id)
    {
        g.Host.Tap(Cell(id));
        g.Host.Tap(Buy);
        g.Host.Step();
    }

    [Fact]
    public void More_time_bought_for_five_diamonds_gives_a_three_day_mission_five_days()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        Assert.Equal("3 days", g.Host.Text(MapGame.Mid + "/Day"));
        g.Host.Tap(Cell(2));
        Assert.Equal("5", g.Host.Text(Buy + "/Price"));
        Assert.Equal(LanguageText("Description_item_powerup_2"), g.Host.Text(MapGame.Right + "/Description"));
        g.Host.Tap(Buy);
        g.Host.Step();
        // The price is 5 and 3 are left, so this relies on a new game starting with 8 diamonds.
        Assert.Equal(3, VariableSystem.diamond);
        Assert.True(MissionPowerUp.MoreTime);
        Assert.True(g.Host.Require(Cell(2) + "/Bought").ActiveSelf);
        Assert.False(g.Host.Require(Buy).ActiveSelf);

        g.Host.Tap(MapGame.Mid + "/Start");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm && !g.Loading, 300));
        g.Host.Step(3);
        Assert.Equal(5, CommonObjectScript.maxTimeOfMission);
    }

    private static string LanguageText(string key) => Tillvane.Game.Common.LanguageTables.General()[key];

    [Theory]
    [InlineData(2, 4, false, 4)]  // 4 diamonds are one short of 5: nothing is taken
    [InlineData(2, 5, true, 0)]
    [InlineData(1, 7, true, 0)]
    [InlineData(1, 6, false, 6)]
    public void A_power_up_is_bought_only_with_enough_diamonds(int id, int diamonds, bool bought, int left)
    {
        using var g = new MapGame(() => Prefs.SetInt(PrefKeys.Diamond, diamonds));
        g.ToMap();
        int shopOpened = 0;
        // Replaces the static shop hook with a counter, so a refused purchase shows up as exactly
        // one call and an accepted one as none.
        MissionControl.OpenDiamondShop = () => shopOpened++;
        g.OpenMission(1);
        BuyPowerUp(g, id);
        Assert.Equal(left, VariableSystem.diamond);
        Assert.Equal(bought, MissionPowerUp.Get(id));
        Assert.Equal(bought ? 0 : 1, shopOpened);
        Assert.Equal(bought, g.Host.Require(Cell(id) + "/Bought").ActiveSelf);
    }

    [Fact]
    public void Power_ups_bought_and_not_yet_used_survive_quitting_the_game()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new MapGame(null, dir))
            {
                first.ToMap();
                first.OpenMission(1);
                BuyPowerUp(first, 2);
                Assert.Equal(3, VariableSystem.diamond);
            }
            // The first game is disposed by now, so what this one knows of the purchase has to
            // come from the shared data directory. It is itself disposed on leaving the try block,
            // before the directory is deleted.
            using var again = new MapGame(null, dir);
            again.ToMap();
            Assert.Equal(3, VariableSystem.diamond);
            again.OpenMission(1);
            Assert.True(again.Host.Require(Cell(2) + "/Bought").ActiveSelf);
            Assert.True(MissionPowerUp.MoreTime);
            again.Host.Tap(MapGame.Mid + "/Start");
            Assert.True(again.Host.StepUntil(() => again.Host.SceneName == SceneNames.Farm && !again.Loading, 300));
            // Taken into the mission: no longer waiting in the save.
            Assert.False(Prefs.HasKey(MissionPowerUp.PendingKey));
            Assert.True(MissionPowerUp.MoreTime);
        }
        finally
        {
            // A directory that cannot be deleted for an IOException must not turn a passed test
            // into a failure.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Two_power_ups_bought_show_bought_and_the_rest_keep_their_prices()
    {
        using var g = new MapGame(() => Prefs.SetInt(PrefKeys.Diamond, 20));
        g.ToMap();
        g.OpenMission(1);
        BuyPowerUp(g, 2);
        BuyPowerUp(g, 4);
        Assert.Equal(10, VariableSystem.diamond);
        // Ids count from 1 and Prices from 0, hence id - 1. Items 2 and 4 cost 5 each, which takes
        // the balance from 20 to 10.
        for (int id = 1; id <= 6; id++)
        {
            Assert.Equal(id is 2 or 4, g.Host.Require(Cell(id) + "/Bought").ActiveSelf);
            Assert.Equal(MissionPowerUp.Prices[id - 1].ToString(), g.Host.Text(Cell(id) + "/Price/Count"));
        }
        Assert.Equal(new[] { 7, 5, 7, 5, 7, 7 }, MissionPowerUp.Prices);
        // Selecting a bought one shows its text without a Buy button.
        g.Host.Tap(Cell(4));
        Assert.False(g.Host.Require(Buy).ActiveSelf);
    }
}
