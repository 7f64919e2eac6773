using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.Tests.Map;

public class MissionLoopTests
{
    [Fact]
    public void A_fresh_save_goes_from_start_up_through_the_menu_to_the_map_at_mission_one()
    {
        using var g = new MapGame();
        Assert.Equal(SceneNames.LoadingScene, g.Host.SceneName);
        g.ToMap();
        Assert.True(g.Node(1).IsOpen);
        Assert.True(g.Node(1).IsCurrentLevel);
        Assert.False(g.Node(2).IsOpen);
        Assert.Equal("5", g.Host.Text("MissionControl/Button/Life/Icon/Count"));
        Assert.Equal(Lives.FullText, g.Host.Text("MissionControl/Button/Life/Time"));
        Assert.Equal("8", g.Host.Text("MissionControl/Button/Diamond/Count"));
    }

    [Fact]
    public void Tapping_node_one_shows_its_name_and_one_row_per_target()
    {
        using var g = new MapGame();
        g.ToMap();
        g.OpenMission(1);
        Assert.Equal("MISSION 1", g.Host.Text(MapGame.Mid + "/BackGround/Logo/name"));
        var rows = g.Dialog.dialogMid.Rows;
        int targets = 0;
        MissionTargetList.Build(() => { targets++; return new GameObject("Counted").AddComponent<ItemRequireMission>(); });
        Assert.Equal(targets, rows.Count);
        Assert.True(rows.Count > 0);
        Assert.All(rows, r => Assert.StartsWith("- ", r));
    }
}
