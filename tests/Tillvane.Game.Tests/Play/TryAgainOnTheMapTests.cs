/*
 * Follows a try again from the pause panel back to the map and checks which dialog gets the
 * screen. The test starts mission 3, raises the daily gift's flags while the farm is open, and
 * then replays. On the map the gift must stay shut while the mission dialog comes up, and open
 * only once that dialog is closed.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Map;

namespace Tillvane.Game.Tests.Play;

/// <summary>Back on the map after a try again, the mission's dialog comes first; the map's own dialogs wait their turn.</summary>
public class TryAgainOnTheMapTests
{
    [Fact]
    public void After_try_again_the_mission_dialog_opens_alone_and_the_daily_gift_waits_until_it_is_closed()
    {
        using var g = new MapGame(WholeMissionTests.SavedAtMission3);
        var h = g.Host;
        g.ToMap();
        g.OpenMission(3);
        h.Tap(MapGame.Mid + "/Start");
        Assert.True(h.StepUntil(() => h.SceneName == SceneNames.Farm && !MissionStart.IsLoading, 600));
        new MissionPlayer(h).CloseNewItems();
        // A new day came while playing: the daily gift waits for the next map visit.
        RewardsOnMap.EntryDialogs = true;
        // The flags are raised during play, after the first map visit, so that visit can't use
        // them up.
        DailyGift.showGift = true;
        DialogSpecialGift.showGift = true;

        h.Tap("CommonObject/Btn_Pause");
        Assert.True(h.StepUntil(() => Time.TimeScale == 0f, 120));
        h.Tap("CommonObject/PanelPause/Main/Btn_RePlay");
        Assert.True(h.StepUntil(() => GameObject.FindObjectOfType<DialogConfirm>() is { Show: true }, 120));
        h.StepSeconds(0.6f);
        h.Tap(GameObject.FindObjectOfType<DialogConfirm>()!.GameObject.Path + "/Main/Ok");

        Assert.True(h.StepUntil(() => h.SceneName == SceneNames.Mission && !MissionStart.IsLoading, 600));
        var gift = RewardDialogs.DailyGiftDialog();
        // The gift is checked after every one of 90 frames, since a single check at the end would
        // miss a gift that opened briefly and closed again.
        for (int f = 0; f < 90; f++)
        {
            h.Step();
            Assert.False(gift.Show, $"the daily gift opened {f} frames after the map, with the mission dialog {(g.Dialog.Show ? "up" : "coming")}");
        }
        Assert.True(g.Dialog.Show);

        h.Tap(MapGame.Mid + "/Close");
        Assert.True(h.StepUntil(() => gift.Show, 120), "the daily gift did not follow the mission dialog");
        Assert.False(g.Dialog.Show);
    }
}
