/*
 * Checks the warning ticker: constructing a WarningTextView queues a warning, and stepping the
 * host lets the strip pick one, show it and drop it. The queue is static and keeps one warning per
 * kind, and the lower kind number is shown first. Tests therefore queue first, step at least one
 * frame, and only then read the strip's text.
 */
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Tests.MissionPlay;

public class WarningTextViewTests
{
    private const string Ticker = "CommonObject/WarningText";
    private const string Line = Ticker + "/Strip/LBWarningText";

    [Fact]
    public void The_most_urgent_kind_shows_first_each_for_four_seconds_then_the_strip_hides()
    {
        using var g = MissionPanelScene.Start();
        var strip = g.Host.Require(Ticker + "/Strip");
        g.Host.Step();
        Assert.False(strip.ActiveSelf);

        _ = new WarningTextView("The field is sick", 8);
        _ = new WarningTextView("The field is sick again", 8); // same kind: kept once
        _ = new WarningTextView("A machine broke down", 4);
        Assert.Equal(2, WarningTextView.queueWarning.Count);
        g.Host.Step();
        Assert.True(strip.ActiveSelf);
        Assert.Equal("A machine broke down", g.Host.Text(Line));

        // The steps bracket the four seconds: at 3.8 the first warning must still stand, and at
        // 4.2 the next must have replaced it.
        g.Host.StepSeconds(3.8f);
        Assert.Equal("A machine broke down", g.Host.Text(Line));
        g.Host.StepSeconds(0.4f);
        Assert.Equal("The field is sick", g.Host.Text(Line));

        // The second warning gets its own full four seconds, after which the queue is empty and
        // the strip hides.
        g.Host.StepSeconds(4.2f);
        Assert.Empty(WarningTextView.queueWarning);
        Assert.False(strip.ActiveSelf);
    }

    [Theory]
    [InlineData("English", 3f, "Only 3 days left!")]
    [InlineData("English", 1f, "Only 1 day left!")]
    [InlineData("Vietnamese", 2f, "Bạn chỉ còn 2 ngày.")]
    public void The_days_left_warning_is_written_when_shown(string language, float days, string expected)
    {
        using var g = MissionPanelScene.Start(language);
        _ = new WarningTextView("", WarningTextView.DaysLeftKind);
        // The day count is set after the warning is queued but before the first frame, so the
        // expected number can only come out if the sentence is composed at showing time.
        CommonObjectScript.maxTimeOfMission = days;
        g.Host.Step();
        Assert.Equal(expected, g.Host.Text(Line));
    }

    [Fact]
    public void Withdrawing_the_kind_on_screen_removes_it_at_the_next_frame()
    {
        using var g = MissionPanelScene.Start();
        _ = new WarningTextView("sick", 5);
        _ = new WarningTextView("broken", 4);
        g.Host.Step();
        Assert.Equal("broken", g.Host.Text(Line));

        WarningTextView.RemoveWarning(4);
        g.Host.Step(2);
        Assert.Equal("sick", g.Host.Text(Line));
        Assert.Single(WarningTextView.queueWarning);
    }

    [Fact]
    public void Withdrawing_a_queued_kind_spares_the_first_position_only()
    {
        // Kind 3 is the most urgent and goes on screen from the middle of the queue, leaving one
        // waiting warning on each side of it.
        using var g = MissionPanelScene.Start();
        _ = new WarningTextView("sick", 8);       // position 0
        _ = new WarningTextView("no stock", 3);   // on screen
        _ = new WarningTextView("lacks", 7);      // position 2
        g.Host.Step();
        Assert.Equal("no stock", g.Host.Text(Line));

        // Kind 8 sits at position 0 and stays although it is withdrawn; kind 7 at position 2 goes
        // at once, without a frame in between.
        WarningTextView.RemoveWarning(8);
        WarningTextView.RemoveWarning(7);
        Assert.Equal(new[] { 8, 3 }, WarningTextView.queueWarning.Select(w => w.type));
        // countAtView is an index into the queue, so it must still point at the warning on screen
        // after the removal.
        Assert.Equal("no stock", WarningTextView.queueWarning[WarningTextView.countAtView].text);

        WarningTextView.RemoveWarning(1); // nothing of that kind
        Assert.Equal(2, WarningTextView.queueWarning.Count);
    }

    [Fact]
    public void The_ticker_stands_still_while_the_game_is_paused()
    {
        using var g = MissionPanelScene.Start();
        _ = new WarningTextView("broken", 4);
        g.Host.Step();
        Engine.Time.TimeScale = 0f;
        // Six seconds is longer than a warning's four, so the text would have gone if the ticker
        // ran on unscaled time.
        g.Host.StepSeconds(6f);
        // TimeScale is static; it is put back before the assertion so that a failure here can't
        // leave later tests paused.
        Engine.Time.TimeScale = 1f;
        Assert.Equal("broken", g.Host.Text(Line));
    }
}
