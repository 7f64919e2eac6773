/*
 * Checks the question that offers to end a mission early once its targets are met. The first class
 * sets days, money and progress through TargetsFixture; the second plays a mission with one
 * harvest to catch the question at the edge of a day. A step after the last target raises the
 * question, and time has stopped 0.6 seconds later. Ok then pays the offered bonus, while Cancel
 * lets the mission go on.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using static Tillvane.Game.Tests.MissionPlay.TargetsFixture;

namespace Tillvane.Game.Tests.MissionPlay;

public class EndOfMissionTests
{
    [Theory]
    [InlineData(1f, "1 day left = ", "200")]
    [InlineData(2f, "2 days left = ", "400")]
    public void The_question_counts_the_days_left_in_words_that_fit_the_count(float daysLeft, string words, string bonus)
    {
        using var f = new TargetsFixture();
        CommonObjectScript.maxTimeOfMission = daysLeft;
        // Entry 5 is held back so that the list is completed at a known moment, just before the
        // step. The bonus is 200 for each day left.
        MeetTargets(except: Entries[5]);
        SetMoney(1500);
        SetProgress(Entries[5], TargetOf(Entries[5]));
        f.Host.Step();
        Assert.Equal(words, f.Host.Text("AudioControl/DialogAskResult/Main/TextShow1"));
        Assert.Equal(bonus, f.Host.Text("AudioControl/DialogAskResult/Main/TextShow2"));
    }

    [Fact]
    public void Meeting_the_last_target_raises_the_question_once_and_stops_the_mission()
    {
        using var f = new TargetsFixture();
        CommonObjectScript.maxTimeOfMission = 4;
        MeetTargets(except: Entries[5]);
        SetMoney(1500);
        f.Host.Step(5);
        Assert.False(Ask.Show);

        SetProgress(Entries[5], TargetOf(Entries[5]));
        f.Host.Step();
        Assert.True(DialogTask.complete);
        Assert.True(Ask.Show);
        Assert.Equal("800", f.Host.Text("AudioControl/DialogAskResult/Main/TextShow2"));
        Assert.Equal("4 days left = ", f.Host.Text("AudioControl/DialogAskResult/Main/TextShow1"));
        f.Host.StepSeconds(0.6f);
        Assert.Equal(0f, Time.TimeScale);

        f.Host.Tap("AudioControl/DialogAskResult/Main/Cancel");
        f.Host.StepSeconds(0.6f);
        Assert.False(Ask.Show);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(CommonObjectScript.isViewPoppup);
        // The targets are still met here, so two more seconds show that a declined question does
        // not come back by itself.
        f.Host.StepSeconds(2f);
        Assert.False(Ask.Show);

        // A new target makes the list incomplete; meeting it asks again.
        var extra = new Tillvane.Game.Missions.BreedFarm(1) { targetNumber = 1, typeShow = 1 };
        TasksPanel.AddItemTask("extra", extra);
        f.Host.Step(2);
        Assert.False(Ask.Show);
        extra.currentNumber = 1;
        f.Host.Step();
        Assert.True(Ask.Show);
    }

    [Fact]
    public void Accepting_with_four_days_left_adds_800_before_scoring()
    {
        using var f = new TargetsFixture();
        CommonObjectScript.maxTimeOfMission = 4;
        // No entry is held back this time. The money of 1500 plus 4 × 200 gives the 2300 expected
        // right after the tap on Ok.
        MeetTargets();
        SetMoney(1500);
        f.Host.Step();
        Assert.True(Ask.Show);
        f.Host.StepSeconds(0.6f);

        f.Host.Tap("AudioControl/DialogAskResult/Main/Ok");
        Assert.Equal(2300, CommonObjectScript.dollar);
        Assert.True(CommonObjectScript.isEndGame);
        // 2,300 reaches the two-star money (2,000) only with the bonus.
        Assert.Equal(2, Result.star);
        f.Host.StepSeconds(1.5f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(CommonObjectScript.isViewPoppup);
        Assert.Equal("2,300", f.Host.Text("AudioControl/DialogResult/Main/Score/Label"));
    }
}

public class EndOfMissionClockTests
{
    /// <summary>
    /// The single harvest is the only target, so setting one currentNumber to 1 completes the whole
    /// list.
    /// </summary>
    private const string OneHarvest = """
        <Missions>
          <Target startMoney="400" timeMission="3" targetCustomerRate="0" maxCustomer="30" startScreen="1" />
          <Farm><Harvest id="1" targethaverst="1" /></Farm>
          <Factory open="1" />
          <Shop />
          <City />
        </Missions>
        """;

    [Fact]
    public void A_day_ending_while_the_question_opens_neither_passes_nor_changes_the_bonus_it_offers()
    {
        using var g = MissionGame.Start(OneHarvest);
        var h = g.Host;
        h.Step(5);
        Assert.Equal(3f, CommonObjectScript.maxTimeOfMission);
        var ask = GameObject.FindAnywhere(DialogAskResult.ObjectName)!.GetRequired<DialogAskResult>();

        // The last target is met a moment before the day would end.
        MissionGame.Controller.countTimeOneDay = CommonObjectScript.SecondsPerDay - 0.1f;
        DialogTask.Find()!.Items[0].item!.currentNumber = 1;
        h.Step();
        Assert.True(ask.Show);
        string main = ask.GameObject.Path + "/Main";
        string offered = h.Text(main + "/TextShow2");
        // Only 0.1 seconds of the day were left, less than the 0.6 that pass here. A clock still
        // running would take away a day, and with it 200 of the bonus.
        h.StepSeconds(0.6f);
        Assert.Equal(3f, CommonObjectScript.maxTimeOfMission);

        int before = CommonObjectScript.dollar;
        h.Tap(main + "/Ok");
        // Compares the money gained with the text read before the wait, so the offer and the
        // payment are held to the same amount. At three days that is 600, which needs no thousands
        // separator.
        Assert.Equal(offered, (CommonObjectScript.dollar - before).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
