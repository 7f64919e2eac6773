/*
 * Plays two games one after the other on the same data folder to check that the sound and music
 * switches survive a restart. Paused boots a mission and opens its pause panel; the first game
 * taps the switches, and the second is compared through the static AudioControl flags, the panel
 * icons and the playing music.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Services;

public class SoundSwitchRestartTests
{
    private const string Pause = "CommonObject/PanelPause/Main/";

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void After_a_restart_the_pause_panel_shows_the_switches_as_they_were_left(bool soundOff, bool musicOff)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first game before the second opens the same folder.
            using (var first = Paused(dir))
            {
                if (soundOff) first.Host.Tap(Pause + "Btn_Sound");
                if (musicOff) first.Host.Tap(Pause + "Btn_Music");
                first.Host.Step();
            }

            using var again = Paused(dir);
            Assert.Equal((!soundOff, !musicOff), (AudioControl.soundEnable, AudioControl.musicEnable));
            Assert.Equal(soundOff ? HudPictures.SoundOff : HudPictures.SoundOn, again.Host.Require(Pause + "Btn_Sound/Icon").GetRequired<Sprite>().PicturePath);
            Assert.Equal(musicOff ? HudPictures.MusicOff : HudPictures.MusicOn, again.Host.Require(Pause + "Btn_Music/Icon").GetRequired<Sprite>().PicturePath);
            // The mission's music starts silent when the switch is off.
            var music = GameObject.FindGameObjectsWithTag(AudioControl.tag_music_playing).Select(m => m.GetRequired<LoopInstance>().Source);
            Assert.All(music, m => Assert.Equal(!musicOff, m.IsPlaying));
        }
        finally
        {
            // The test never creates the folder itself, so a game that failed early may have left
            // none to delete.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static GameFixture Paused(string dir)
    {
        var g = new GameFixture(firstScene: null, dataDir: dir);
        g.Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = 8 }));
        g.Host.Step(3);
        g.Host.Tap("CommonObject/Btn_Pause");
        // Stopped time is the sign that the pause has taken hold; the helper fails here if that
        // does not happen within the 120 limit, so callers get a panel that is ready to use.
        Assert.True(g.Host.StepUntil(() => Time.TimeScale == 0f, 120));
        return g;
    }
}
