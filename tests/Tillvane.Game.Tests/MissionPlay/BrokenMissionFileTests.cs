/*
 * Damages one attribute in the data of mission 1 and checks that the map then refuses to start it.
 * The altered text goes into Resources before the boot and the tap on the mission's node, so the
 * start attempt reads it. Afterwards the scene, the dialog, the controller and the log are
 * examined.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

public class BrokenMissionFileTests
{
    [Theory]
    [InlineData("<Breed id=\"1\"", "<Breed id=\"0\"", "attribute 'id': breed 0 does not exist")]
    [InlineData("maxLevel=\"1\" />\n    <Breed", "maxLevel=\"5\" />\n    <Breed", "attribute 'maxLevel': plot level 5 is outside 1–4")]
    [InlineData("timeMission=\"3\"", "timeMission=\"-1\"", "attribute 'timeMission': a mission of -1 days never ends")]
    public void A_hand_edited_mission_that_cannot_run_stays_on_the_map_with_the_reason_logged(string piece, string replacement, string reason)
    {
        using var g = new GameFixture(firstScene: null);
        // One of the pieces spans two lines joined by \n and would not be found in a file with
        // \r\n.
        var file = Resources.LoadText(MissionData.PathOf(1))!.Replace("\r\n", "\n");
        // Replace changes nothing when the piece is absent, so this check keeps an intact mission
        // from being tested as a broken one.
        Assert.Contains(piece, file);
        Resources.AddText(MissionData.PathOf(1), file.Replace(piece, replacement));
        g.Host.Boot(SceneNames.Mission);
        g.Host.Step(3);

        g.Host.Tap("MissionControl/Map/Content/Background1/MissionItem/1/Button");
        g.Host.Step(60);

        Assert.Equal(SceneNames.Mission, g.Host.SceneName);
        Assert.False(Game.Map.DialogMission.Find()!.Show);
        Assert.Null(CommonObjectScript.Current);
        Assert.Contains(Log.Recent, l => l.Contains("mission 1 cannot be started") && l.Contains("Mission/DataMission1") && l.Contains(reason));
    }
}
