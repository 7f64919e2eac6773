/*
 * Covers how launch options choose the mission and scene to open, and what a return of focus does
 * to a running mission. FirstScene turns the options into a scene name and sets
 * VariableSystem.mission; the host is then booted with that name. Mission 555 leaves the number at
 * 0 and opens the loading scene, so no controller exists.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

public class DeveloperStartTests
{
    [Theory]
    [InlineData(1, null, SceneNames.Farm, 1)]
    [InlineData(MissionGame.Number, null, SceneNames.Factory, MissionGame.Number)]
    [InlineData(MissionGame.Number, SceneNames.Town, SceneNames.Town, MissionGame.Number)]
    [InlineData(null, SceneNames.Store, SceneNames.Store, 1)]
    [InlineData(555, null, SceneNames.LoadingScene, 0)]
    public void The_mission_option_opens_the_missions_first_or_the_asked_for_scene(int? mission, string? scene, string opens, int running)
    {
        // The made-up mission must be in Resources before the boot; its startScene of 2 makes the
        // factory the expected scene when none is asked for.
        using var g = new GameFixture(firstScene: null, beforeBoot: _ =>
            Resources.AddText("Mission/DataMission" + MissionGame.Number, MissionGame.Xml(days: 4, startScene: 2)));
        var first = TillvaneGame.FirstScene(new LaunchOptions { Mission = mission, Scene = scene });
        Assert.Equal(opens, first);
        Assert.Equal(running, VariableSystem.mission);
        g.Host.Boot(first);
        g.Host.Step(2);
        Assert.Equal(running != 0, CommonObjectScript.Current != null);
    }

    [Fact]
    public void Coming_back_to_the_game_pauses_the_mission()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        // Losing focus alone leaves the panel closed; the pause comes with the return.
        g.Host.Runtime.SetFocus(false);
        g.Host.Step();
        Assert.False(g.Host.Require("CommonObject/PanelPause").ActiveSelf);
        g.Host.Runtime.SetFocus(true);
        g.Host.Step();
        Assert.True(g.Host.Require("CommonObject/PanelPause").ActiveSelf);
        Assert.True(g.Host.StepUntil(() => Time.TimeScale == 0f, 60));
    }
}
