/*
 * Walks through the reward dialogs as a player meets them on the map: the daily gift opens by
 * itself, then the top bar's buttons lead to achievements, heart refill and diamond packages. It
 * is one long scenario in which each step spends or checks what the earlier steps left. Half a
 * second is stepped after the taps so that a dialog has finished moving before the next one is
 * used.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Map;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.Map;

public class RewardsOnMapTests
{
    private const string Bar = "MissionControl/Button/";

    [Fact]
    public void On_the_map_the_gift_opens_first_and_the_top_bar_reaches_achievements_refill_and_packages()
    {
        long noon = (long)(MapGame.Noon - DateTime.UnixEpoch).TotalSeconds;
        using var g = new MapGame(() =>
        {
            // The numbers form a chain: 3 diamonds plus 1 from the achievement make 4, and the
            // refill takes 3, leaving 1. Starting with 1 heart leaves room for the refill to 5.
            Prefs.SetInt(PrefKeys.Heart, 1);
            Prefs.SetInt(PrefKeys.Diamond, 3);
            Prefs.SetString(PrefKeys.TimeAddHeart, (noon + 500).ToString());
            Prefs.SetString(PrefKeys.AchievementData, "1-1-0-0,2-1-0-0,3-1-4-1,");
        });
        // Both flags are static and must be set before ToMap, because the map decides on entry
        // which dialog to open.
        RewardsOnMap.EntryDialogs = true;
        // A Monday: the weekday advert of the weekend gift would come next; it is not what this test looks at.
        DialogSpecialGift.showGift = true;
        g.ToMap();
        Assert.True(g.Host.StepUntil(() => RewardDialogs.DailyGiftDialog().Show, 60), "the daily gift did not open on the map");
        g.Host.StepSeconds(0.5f);
        Assert.Equal("1", g.Host.Text(Bar + "Row/" + RewardsOnMap.AchievementButton + "/Badge/Count"));
        g.Host.Tap(DialogDailyGift.ObjectName + "/Main/Close");
        g.Host.StepSeconds(0.5f);

        g.Host.Tap(Bar + "Row/" + RewardsOnMap.AchievementButton);
        g.Host.StepSeconds(0.5f);
        Assert.True(RewardDialogs.Achievements().Show);
        g.Host.Tap(RewardsGame.Achievements + "Group 3/ButtonGet");
        g.Host.StepSeconds(0.5f);
        Assert.Equal(4, VariableSystem.diamond);
        g.Host.Tap(DialogAchievement.ObjectName + "/Main/Close");
        g.Host.StepSeconds(0.5f);

        g.Host.Tap(Bar + "Life/Plus");
        g.Host.StepSeconds(0.5f);
        g.Host.Tap(RewardsGame.Refill + "Refill");
        g.Host.StepSeconds(0.5f);
        g.Host.Tap("DialogConfirm/Main/Ok");
        g.Host.StepSeconds(0.5f);
        Assert.Equal((1, 5), (VariableSystem.diamond, VariableSystem.heart));
        Assert.Equal("FULL", g.Host.Text(Bar + "Life/Time"));

        g.Host.Tap(Bar + "Diamond/Plus");
        g.Host.StepSeconds(0.5f);
        Assert.True(DialogInapp.Instance().Show);
        // Back has to close only the dialog; the last assert checks that the map scene was not
        // left as well.
        g.Host.Back();
        g.Host.StepSeconds(0.5f);
        Assert.False(DialogInapp.Instance().Show);
        Assert.Equal(SceneNames.Mission, g.Host.SceneName);
    }
}
