/*
 * Tests how lives come back with time and how the map shows it. Save plants a life count and the
 * moment the next life is due, MapGame boots on its fixed clock, and ToMap leads to the screen
 * where the catch-up is visible. One life falls due every 600 seconds and five lives are full. The
 * tests compare the labels with Prefs and AudioControl.time_add_heart, which must agree.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.Tests.Map;

public class LivesTests
{
    private static long NoonSeconds => (long)(MapGame.Noon - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Returns a callback instead of writing at once, because MapGame runs it after setting the
    /// clock and before the game reads the save. A negative dueFromNow means the life is overdue.
    /// </summary>
    private static Action Save(int hearts, long dueFromNow) => () =>
    {
        Prefs.SetInt(PrefKeys.Heart, hearts);
        Prefs.SetString(PrefKeys.TimeAddHeart, (NoonSeconds + dueFromNow).ToString());
    };

    /// <summary>
    /// With -1300, lives fell due at -1300, -700 and -100 seconds, but only two fit above 3. With
    /// -601 they fell due at -601 and -1, and the next counts 600 seconds from now, not 599 from
    /// the old schedule.
    /// </summary>
    [Theory]
    [InlineData(3, -1300, "5", "FULL", 0)]        // three due, two fit: full, clock left alone
    [InlineData(1, -10, "2", "10:00", 600)]       // one due: the next counts from now
    [InlineData(4, 125, "4", "02:05", 125)]       // not due yet
    [InlineData(4, 600 + 7200, "4", "10:00", 600)] // the system clock was set back 2 hours: never more than 10 minutes
    [InlineData(0, -601, "2", "10:00", 600)]      // two due from none
    public void The_map_catches_up_the_lives_due_and_shows_the_time_to_the_next(int hearts, long dueFromNow, string lives, string shown, long clockFromNow)
    {
        using var g = new MapGame(Save(hearts, dueFromNow));
        g.ToMap();
        g.Host.Step();
        Assert.Equal(lives, g.Host.Text("MissionControl/Button/Life/Icon/Count"));
        Assert.Equal(shown, g.Host.Text("MissionControl/Button/Life/Time"));
        Assert.Equal(int.Parse(lives), Prefs.GetInt(PrefKeys.Heart));
        if (clockFromNow > 0)
        {
            Assert.Equal(NoonSeconds + clockFromNow, AudioControl.time_add_heart);
            Assert.Equal((NoonSeconds + clockFromNow).ToString(), Prefs.GetString(PrefKeys.TimeAddHeart));
        }
        else Assert.Equal(NoonSeconds + dueFromNow, AudioControl.time_add_heart);
    }

    [Fact]
    public void Lives_come_back_while_the_game_is_closed()
    {
        // Both games share this folder, so the second finds the first one's save. The random name
        // keeps runs apart.
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new MapGame(Save(2, 30), dir))
            {
                first.ToMap();
                Assert.Equal("2", first.Host.Text("MissionControl/Button/Life/Icon/Count"));
                Assert.Equal("00:30", first.Host.Text("MissionControl/Button/Life/Time"));
            }
            // This callback runs after MapGame has set noon, so the later time wins. Lives were
            // due at 30, 630 and 1230 seconds, so 1250 seconds bring 2 up to 5.
            using var again = new MapGame(() => Platform.SetClock(MapGame.Noon.AddSeconds(1250)), dir);
            again.ToMap();
            Assert.Equal("5", again.Host.Text("MissionControl/Button/Life/Icon/Count"));
            Assert.Equal(Lives.FullText, again.Host.Text("MissionControl/Button/Life/Time"));
        }
        finally
        {
            // The second game is disposed at the end of the try block, before this delete. A
            // folder that still cannot be removed does not fail the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(-5, "00:00")]
    public void Refill_times_read_as_minutes_and_seconds(long seconds, string text) => Assert.Equal(text, Lives.FormatTime(seconds));

    [Fact]
    public void Times_past_2038_do_not_overflow()
    {
        // The start of 2040 is 2,208,988,800 seconds after the Unix epoch, above the int limit of
        // 2,147,483,647.
        using var g = new MapGame(() => Platform.SetClock(new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        g.ToMap();
        long now = DString.GetTimeNow();
        Assert.True(now > int.MaxValue);
        g.OpenMission(1);
        g.Host.Tap(MapGame.Mid + "/Start");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Farm, 300));
        Assert.Equal(now + 600, AudioControl.time_add_heart);
    }
}
