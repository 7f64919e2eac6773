/*
 * Checks the mission clock and what hangs on it: the day count and its texts, the alarm, weekdays,
 * weather and the weather icon. The tests start a made-up mission and move time by seconds or,
 * with PassDay, by days; the seconds used are chosen for a day of 24. Results are read from
 * labels, from static fields of CommonObjectScript and from the controller. Lottery spins and the
 * power-up are static too, so the tests that set them put them back in finally.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.MissionPlay;

public class MissionClockTests
{
    private const string Days = "CommonObject/FrameObject/Fr_days/LbDaysLeft";
    private const string Weekday = "CommonObject/FrameObject/Fr_days/LbDay";

    [Theory]
    [InlineData("English", "1 Day to go!", "Time out")]
    [InlineData("Vietnamese", "Còn lại 1 ngày!", "Hết giờ")]
    public void A_one_day_mission_sounds_the_alarm_once_and_times_out_at_the_end_of_the_day(string language, string oneDay, string timeOut)
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 1), language);
        Assert.Equal(oneDay, g.Host.Text(Days));
        Assert.False(CommonObjectScript.isGuide);

        // 13.8 seconds is just short of the alarm and 14.2 just past it, which places it about 10
        // seconds before the end of the day.
        g.Host.StepSeconds(13.8f);
        Assert.Equal(0, MissionGame.Count(CommonObjectScript.ClipHetGio));
        g.Host.StepSeconds(0.4f);
        Assert.Equal(1, MissionGame.Count(CommonObjectScript.ClipHetGio));

        // 13.8 + 0.4 + 9.6 = 23.8 seconds, so the day still runs; the next 0.3 carries the clock
        // over its end.
        g.Host.StepSeconds(9.6f);
        Assert.False(CommonObjectScript.isEndGame);
        Assert.Equal(oneDay, g.Host.Text(Days));
        g.Host.StepSeconds(0.3f);
        Assert.True(CommonObjectScript.isEndGame);
        Assert.Equal(timeOut, g.Host.Text(Days));
        Assert.Equal(0f, CommonObjectScript.maxTimeOfMission);
        Assert.All(MissionGame.Controller.commonButtons, b => Assert.False(b.Interactable));

        // The clock never runs again and the alarm stays at one.
        g.Host.StepSeconds(30f);
        Assert.Equal(timeOut, g.Host.Text(Days));
        Assert.Equal(1, MissionGame.Count(CommonObjectScript.ClipHetGio));
    }

    [Fact]
    public void The_clock_bar_empties_over_the_day()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        // 6 of 24 seconds leave 0.75 of the bar, and at 18 seconds 0.25 is left. The last argument
        // of the checks is the number of decimals compared.
        g.Host.StepSeconds(6f);
        Assert.Equal(0.75f, MissionGame.Controller.clockBar.FillAmount, 2);
        g.Host.StepSeconds(12f);
        Assert.Equal(0.25f, MissionGame.Controller.clockBar.FillAmount, 2);
    }

    [Fact]
    public void Sunday_is_red_and_resets_the_lottery_and_the_Monday_after_it_is_yellow()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 10));
        var weekday = g.Host.Require(Weekday).GetComponent<Label>()!;
        var days = g.Host.Require(Days).GetComponent<Label>()!;
        var plain = days.Color;
        // Starts above 0 so that the reset on Sunday can be seen, while Saturday must still show
        // 3.
        LotteryController.countSpin = 3;
        try
        {
            // Five passes lead from Monday, the first day, to Saturday, and from 10 days left to
            // 5.
            for (int d = 2; d <= 6; d++) g.PassDay();
            Assert.Equal("Sat", weekday.Text);
            Assert.Equal(3, LotteryController.countSpin);
            Assert.Equal("5 Days to go!", days.Text);
            Assert.Equal(CommonObjectScript.DaysLeftWarning, days.Color);

            g.PassDay();
            Assert.Equal("Sun", weekday.Text);
            Assert.Equal(7, CommonObjectScript.idDay);
            Assert.Equal(CommonObjectScript.SundayColour, weekday.Color);
            Assert.Equal(0, LotteryController.countSpin);

            // The day number wraps from 7 to 1 here. Seven days have now passed, which matches the
            // seven (21, 1) entries counted below.
            g.PassDay();
            Assert.Equal("Mon", weekday.Text);
            Assert.Equal(1, CommonObjectScript.idDay);
            Assert.Equal(CommonObjectScript.NewWeekColour, weekday.Color);
            Assert.Equal(7, DialogAchievement.Counted.Count(c => c == (21, 1)));
        }
        finally { LotteryController.countSpin = 0; }
        // The colour was read before the first day passed, so this shows that the red is a change
        // and not the label's usual colour.
        Assert.NotEqual(CommonObjectScript.DaysLeftWarning, plain);
    }

    [Fact]
    public void Days_left_turn_red_only_once_fewer_than_seven_remain()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 8));
        var days = g.Host.Require(Days).GetComponent<Label>()!;
        // 8 - 1 = 7 is the last count without red; the second pass gives 6.
        g.PassDay();
        Assert.Equal("7 Days to go!", days.Text);
        Assert.NotEqual(CommonObjectScript.DaysLeftWarning, days.Color);
        g.PassDay();
        Assert.Equal(CommonObjectScript.DaysLeftWarning, days.Color);
    }

    [Theory]
    [InlineData(Weather.SapTuyet, Weather.Tuyet)]
    [InlineData(Weather.SapMua, Weather.Mua)]
    [InlineData(Weather.SapNang, Weather.Nang)]
    public void Announced_weather_arrives_the_next_day_and_lasts_one_day(string announced, string arrives)
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 5));
        var c = MissionGame.Controller;
        c.weatherDay = announced;
        g.PassDay();
        Assert.Equal(arrives, c.weatherDay);
        Assert.Equal(HudPictures.WeatherIcon(arrives), c.iconWeather.PicturePath);
        Assert.True(IconWeatherController.IsBig);

        // The weather that arrived is not an announcement, so this change draws again. Which of
        // the four values comes up is left open.
        g.PassDay();
        Assert.Contains(c.weatherDay, new[] { Weather.May, Weather.SapNang, Weather.SapMua, Weather.SapTuyet });
        Assert.False(Resources.Picture(c.iconWeather.PicturePath).IsMissing);
    }

    [Fact]
    public void Unannounced_weather_is_drawn_from_0_to_1249_modulo_four()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 5));
        var c = MissionGame.Controller;
        string[] byRemainder = [Weather.May, Weather.SapNang, Weather.SapMua, Weather.SapTuyet];
        // The same seed is used twice: first to work out the expected list by the rule, then to
        // let getNextDay draw. The lists match only if getNextDay uses the same range and takes
        // one number per call. A draw of 6, for example, has remainder 2 and gives SapMua.
        Rng.Reseed(7);
        var expected = Enumerable.Range(0, 200).Select(_ => byRemainder[Rng.Range(0, 1250) % 4]).ToList();
        Rng.Reseed(7);
        var drawn = Enumerable.Range(0, 200).Select(i =>
        {
            // Neither value is an announcement, which would fix the next day's weather instead of
            // drawing it.
            c.weatherDay = i % 2 == 0 ? Weather.Tuyet : Weather.May;
            return c.getNextDay();
        }).ToList();
        Assert.Equal(expected, drawn);
        // Sorting both sides ignores the order of arrival and shows that all four kinds turned up
        // in the 200 draws.
        Assert.Equal(byRemainder.Order(), drawn.Distinct().Order());
    }

    [Fact]
    public void The_weather_icon_crosses_its_window_in_three_legs_and_returns_at_the_day_change()
    {
        using var g = MissionGame.Start(MissionGame.Xml(days: 3));
        var icon = MissionGame.Controller.iconWeather.GameObject;
        Assert.InRange(System.Numerics.Vector2.Distance(IconWeatherController.Path[0], icon.LocalPosition), 0f, 0.5f);
        // The legs take 8 seconds each. The last is cut by 0.1 so that the icon is measured before
        // the day change sends it back to the start.
        foreach (var (seconds, point) in new[] { (8f, 1), (8f, 2), (8f - 0.1f, 3) })
        {
            g.Host.StepSeconds(seconds);
            Assert.InRange(System.Numerics.Vector2.Distance(IconWeatherController.Path[point], icon.LocalPosition), 0f, 1.5f);
        }
        // An announcement makes weather arrive with the next day, and it is then that the icon is
        // shown at 1.5 times its size.
        MissionGame.Controller.weatherDay = Weather.SapMua;
        Assert.True(g.Host.StepUntil(() => CommonObjectScript.maxTimeOfMission == 2f, 30));
        Assert.Equal(IconWeatherController.Path[0], icon.LocalPosition);
        Assert.Equal(new System.Numerics.Vector2(1.5f), icon.LocalScale);
    }

    [Theory]
    [InlineData(3, 5, "5 Days to go!")]
    [InlineData(6, 9, "9 Days to go!")]
    public void The_more_time_power_up_adds_half_the_days_rounded_up(int days, int withPowerUp, string text)
    {
        // Switched on before Start, because the days are already extended when it returns: 3 + 2 =
        // 5, with 1.5 rounded up, and 6 + 3 = 9.
        MissionPowerUp.MoreTime = true;
        try
        {
            using var g = MissionGame.Start(MissionGame.Xml(days));
            Assert.Equal(withPowerUp, CommonObjectScript.maxTimeOfMission);
            Assert.Equal(text, g.Host.Text(Days));
        }
        finally { MissionPowerUp.MoreTime = false; }
    }
}
