/*
 * Covers the end of a mission: stars, diamonds and hearts paid out, what is recorded and uploaded,
 * and the way back to the map. The tests meet the targets and set the money through the helpers of
 * TargetsFixture, step one frame so that the entries take in the new state, and then call
 * DialogResult.ShowResult. Balances are static, so they are read before that call and compared as
 * differences afterwards. The mission record is kept locally even for a failure, whereas uploads
 * happen only in the successful case.
 */
using Tillvane.Engine;
using Tillvane.Game.Missions;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using static Tillvane.Game.Tests.MissionPlay.TargetsFixture;

namespace Tillvane.Game.Tests.MissionPlay;

public class ResultTests
{
    [Fact]
    public void Time_out_with_a_target_unmet_scores_nothing_uploads_nothing_and_still_records_the_score()
    {
        using var f = new TargetsFixture();
        // The entry at index 3 stays open, and its row in the result list is the one expected
        // unticked below.
        MeetTargets(except: Entries[3]);
        SetMoney(3500);
        // The customer reward is separate from the star reward: with 0 stars the mission pays 0
        // diamonds, yet these 2 are still added.
        CommonObjectScript.rewardCustomerRate = 2;
        int diamonds = VariableSystem.diamond, hearts = VariableSystem.heart;
        f.Host.Step();

        DialogResult.ShowResult();
        f.Host.StepSeconds(1.5f);

        Assert.Equal(0, Result.star);
        Assert.Equal("0", f.Host.Text("AudioControl/DialogResult/Main/Reward/Label"));
        Assert.Equal("2", f.Host.Text("AudioControl/DialogResult/Main/RewardCustomer/Label"));
        Assert.Equal(diamonds + 2, VariableSystem.diamond);
        Assert.Equal(hearts, VariableSystem.heart);
        var stamp = f.Host.Require("AudioControl/DialogResult/Main/MissionFail");
        Assert.True(stamp.ActiveInHierarchy);
        // After 1.5 seconds the stamp must have come to rest at full size and full opacity.
        Assert.Equal(1f, stamp.LocalScale.X, 3);
        Assert.Equal(1f, stamp.Alpha, 3);
        Assert.False(f.Host.Require("AudioControl/DialogResult/Main/Star1").ActiveSelf);
        Assert.Contains(DialogResult.SoundLose, Audio.History);
        Assert.DoesNotContain(DialogResult.SoundWin, Audio.History);

        Assert.Empty(ResultUploads.CurrentMissionPosts);
        Assert.Empty(DataCacheOnline.MissionUploads);
        // The cache counts from zero and missions from one, so RecordedMission - 1 is the mission
        // just played and RecordedMission is the next one, which must stay closed.
        var record = DataCache.dataMissionCache![RecordedMission - 1];
        Assert.Equal(3500, record.Score);
        Assert.Equal(0, record.Star);
        Assert.Equal(0, DataCache.dataMissionCache[RecordedMission].Open);
        // The result lists the panel's targets with their state.
        var rows = f.Host.Require("AudioControl/DialogResult/Main/List/Content/Grid").Children;
        Assert.Equal(Entries.Count, rows.Count);
        Assert.False(rows[3].GetRequired<ItemTask>().togComplete!.IsOn);
        Assert.True(rows[0].GetRequired<ItemTask>().togComplete!.IsOn);
    }

    // Stars 2000 and 3000 money, rewards 2-4-6; the money target of 1,500 is met in every case.
    [Theory]
    [InlineData(1999, 1, 2)]
    [InlineData(2000, 2, 4)]
    [InlineData(2999, 2, 4)]
    [InlineData(3000, 3, 6)]
    public void Stars_and_diamonds_follow_the_money_once_every_target_is_met(int money, int stars, int diamonds)
    {
        using var f = new TargetsFixture();
        MeetTargets();
        SetMoney(money);
        f.Host.Step();
        Assert.True(DialogTask.complete);
        int before = VariableSystem.diamond, hearts = VariableSystem.heart;
        // Hearts are cut to at most 4 before the result adds one, and the expected value below
        // starts from the same figure: 5 becomes 4 and then 5 again.
        VariableSystem.heart = Math.Min(hearts, 4);

        DialogResult.ShowResult();
        f.Host.StepSeconds(3f);

        Assert.Equal(stars, Result.star);
        Assert.Equal(before + diamonds, VariableSystem.diamond);
        Assert.Equal(diamonds.ToString(), f.Host.Text("AudioControl/DialogResult/Main/Reward/Label"));
        Assert.Equal(Math.Min(hearts, 4) + 1, VariableSystem.heart);
        // Stars light up from the left: 2 stars give true, true, false.
        Assert.Equal([true, stars >= 2, stars >= 3], new[] { "Star1", "Star2", "Star3" }.Select(s => f.Host.Require("AudioControl/DialogResult/Main/" + s).ActiveSelf));
        Assert.False(f.Host.Require("AudioControl/DialogResult/Main/MissionFail").ActiveSelf);
        Assert.Contains(DialogResult.SoundWin, Audio.History);

        // The number posted is the one after the mission played, and it is posted once.
        Assert.Equal([RecordedMission + 1], ResultUploads.CurrentMissionPosts);
        Assert.Single(DataCacheOnline.MissionUploads);
        Assert.Equal(stars, DataCache.dataMissionCache![RecordedMission - 1].Star);
        // Success opens the next mission, in contrast to the failed run, where this value stays 0.
        Assert.Equal(1, DataCache.dataMissionCache[RecordedMission].Open);
    }

    [Fact]
    public void A_replay_with_no_more_stars_than_before_pays_one_diamond_and_keeps_the_best_record()
    {
        using var f = new TargetsFixture();
        // Stores an earlier best of 5000 points and 3 stars, which has to be in place before the
        // result is worked out and compared with it.
        DataCache.UpdateMissionScore(5000, 3, RecordedMission, 1);
        MeetTargets();
        SetMoney(2500);
        f.Host.Step();
        int before = VariableSystem.diamond;

        DialogResult.ShowResult();
        // One frame is enough: the reward and the record are settled without waiting for the
        // animations.
        f.Host.Step();

        Assert.Equal(2, Result.star);
        // A money total of 2500 earns 2 stars, which would pay 4 diamonds the first time. As that
        // does not beat the stored 3 stars, only the replay reward is paid.
        Assert.Equal(before + DialogResult.ReplayReward, VariableSystem.diamond);
        Assert.Equal("1", f.Host.Text("AudioControl/DialogResult/Main/Reward/Label"));
        Assert.Equal(3, DataCache.dataMissionCache![RecordedMission - 1].Star);
        Assert.Equal(5000, DataCache.dataMissionCache[RecordedMission - 1].Score);
    }

    [Fact]
    public void The_panel_tests_the_third_star_only_after_the_second()
    {
        using var f = new TargetsFixture();
        // The thresholds are deliberately upside down, so 4000 passes the third star's 3000 but
        // not the second star's 5000. The panel stops at the second and shows one star.
        MissionData.starMission.twoStar = 5000;
        MissionData.starMission.threeStar = 3000;
        MeetTargets();
        SetMoney(4000);
        f.Host.Step();
        // Completed targets can raise this question, so it is put away before the panel is shown.
        Ask.HideDialog();
        TasksPanel.Show();
        f.Host.Step();
        Assert.Equal(1, DialogTask.countStar);
        Assert.False(f.Host.Require("AudioControl/DialogTask/Main/Star3").ActiveSelf);
        // The result's money tests are independent: three stars.
        DialogResult.ShowResult();
        Assert.Equal(3, Result.star);
    }

    [Fact]
    public void OK_goes_back_to_the_map_through_the_loading_overlay_and_the_result_goes()
    {
        using var f = new TargetsFixture();
        MeetTargets();
        SetMoney(2000);
        f.Host.Step();
        Ask.HideDialog();
        f.Host.StepSeconds(0.5f);
        DialogResult.ShowResult();
        f.Host.StepSeconds(2f);
        // The result keeps the game frozen until it is answered, so leaving it must also set time
        // running again.
        Assert.Equal(0f, Time.TimeScale);

        f.Host.Tap("AudioControl/DialogResult/Main/Ok");
        Assert.True(f.Host.StepUntil(() => f.Host.SceneName == SceneNames.Mission, 300));
        // The scene name changes before everything has settled; the extra 30 frames let the change
        // finish before the leftovers are checked.
        f.Host.Step(30);
        Assert.Null(DialogResult.Find());
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(CommonObjectScript.isViewPoppup);
    }
}
