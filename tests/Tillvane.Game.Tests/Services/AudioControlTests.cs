/*
 * Exercises the audio service: one instance that outlives scene changes, looping sounds and music
 * kept as named objects, the on and off switches, and the lives counter with its refill clock. The
 * fixture's scenes each create a service object, so loading another scene puts a second one beside
 * the first. Scene loads and removals show only after the host has stepped, which is why tests
 * step before they look. The switches, lives and clock are static and are also written to Prefs,
 * where several tests check them.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Services;

public class AudioControlTests
{
    /// <summary>Two scenes that each hold a service object, as every entry scene does.</summary>
    private static GameFixture TwoScenes() => new("A", beforeBoot: _ =>
    {
        // Both scenes create a service, so entering B forces the duplicate case. The marker object
        // proves that B was really loaded.
        foreach (var name in new[] { "A", "B" })
            SceneManager.Register(name, _ => { AudioControl.CreateServiceObject(); new GameObject("Marker" + name); });
    });

    [Fact]
    public void Entering_a_scene_with_a_second_service_keeps_the_first()
    {
        using var g = TwoScenes();
        var first = AudioControl.getInstance()!;
        // Differs from the usual state, so a second service that set the switches up again would
        // be noticed.
        AudioControl.soundEnable = false;
        SceneManager.LoadScene("B");
        g.Host.Step(2);
        var services = GameObject.FindGameObjectsWithTag(AudioControl.tag);
        Assert.Single(services);
        Assert.Same(first, AudioControl.getInstance());
        Assert.True(first.GameObject.IsPersistent);
        Assert.False(AudioControl.soundEnable);
        Assert.NotNull(GameObject.Find("MarkerB"));
    }

    [Fact]
    public void A_looping_instance_name_plays_once_the_newest()
    {
        using var g = TwoScenes();
        var ac = AudioControl.getInstance()!;
        // Both calls use the same clip and so the same instance name; the different volumes tell
        // which of them is left.
        ac.PlaySoundInstance(ClipNames.Click1, true, false, 0.5f);
        ac.PlaySoundInstance(ClipNames.Click1, true, false, 0.8f);
        // The tag search comes after a step, when the older instance is gone and only the one at
        // 0.8 remains.
        g.Host.Step();
        var found = GameObject.FindGameObjectsWithTag(AudioControl.tag_sound_playing);
        var only = Assert.Single(found);
        Assert.Equal(AudioControl.SoundInstanceName(ClipNames.Click1), only.Name);
        Assert.Equal(0.8f, only.GetComponent<LoopInstance>()!.Source.Volume);
    }

    [Fact]
    public void Music_off_creates_a_stopped_instance_that_resume_starts()
    {
        using var g = TwoScenes();
        AudioControl.StopAllMusic();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.MusicEnable, -1));
        // With music off the object is still created, only silent, so that ResumeAllMusic has
        // something to start later.
        AudioControl.DPlayMusicInstance(ClipNames.NhacMenu, true, true, 1f);
        var source = GameObject.Find(AudioControl.MusicInstanceName(ClipNames.NhacMenu))!.GetComponent<LoopInstance>()!.Source;
        Assert.False(source.IsPlaying);

        AudioControl.ResumeAllMusic();
        Assert.True(source.IsPlaying);
        Assert.True(AudioControl.musicEnable);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.MusicEnable, -1));

        // A held instance outlives the scene; stopping it by name removes it.
        SceneManager.LoadScene("B");
        g.Host.Step(2);
        Assert.NotNull(GameObject.Find(AudioControl.MusicInstanceName(ClipNames.NhacMenu)));
        AudioControl.StopMusic(ClipNames.NhacMenu);
        // The stopped instance is looked for only after a step, once its removal has taken effect.
        g.Host.Step();
        Assert.Null(GameObject.Find(AudioControl.MusicInstanceName(ClipNames.NhacMenu)));
        AudioControl.StopMusic("never played"); // nothing to stop is fine
    }

    [Fact]
    public void Sound_off_plays_nothing_and_unknown_names_only_log()
    {
        using var g = TwoScenes();
        AudioControl.StopAllSound();
        AudioControl.DPlaySound(ClipNames.Click1);
        // The history lists clips that were played, so a muted call must leave no entry.
        Assert.DoesNotContain(ClipNames.Click1, Audio.History);
        AudioControl.ResumeAllSound();
        AudioControl.DPlaySound(ClipNames.Click1);
        Assert.Contains(ClipNames.Click1, Audio.History);
        // Sound is on again here; otherwise the call could end at the switch before the unknown
        // name is looked up.
        AudioControl.DPlaySound("No such clip");
        Assert.True(Log.Contains("No such clip"));
    }

    /// <summary>
    /// The columns are lives before, the change, lives after, and whether the clock starts. It
    /// starts only on the step from 5 to 4; from 4 to 3 it is already running and must not be
    /// pushed back. Gains stop at 5, so 3 plus 4 gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, -1, 4, true)]
    [InlineData(4, -1, 3, false)]
    [InlineData(5, 1, 5, false)]
    [InlineData(3, 4, 5, false)]
    [InlineData(0, -1, -1, false)]
    public void Lives_change_and_the_refill_clock_starts_when_the_fifth_goes(int before, int change, int after, bool clockStarts)
    {
        using var g = TwoScenes();
        // A fixed time makes the expected moment exact, since the test calls GetTimeNow again
        // after AddHeart did.
        Platform.SetClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        // A value no real start would give, so 123 afterwards means that the clock was left alone.
        AudioControl.time_add_heart = 123;
        VariableSystem.heart = before;
        AudioControl.AddHeart(change);
        Assert.Equal(after, VariableSystem.heart);
        Assert.Equal(after, Prefs.GetInt(PrefKeys.Heart, -99));
        long expected = clockStarts ? DString.GetTimeNow() + 600 : 123;
        Assert.Equal(expected, AudioControl.time_add_heart);
        if (clockStarts) Assert.Equal(expected.ToString(), Prefs.GetString(PrefKeys.TimeAddHeart));
    }

    [Fact]
    public void The_profile_is_saved_when_the_service_goes()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        // No save is called in this block; disposing the fixture ends the service, and that must
        // write the profile.
        using (var g = new GameFixture("A", dataDir: dir, beforeBoot: _ => SceneManager.Register("A", _ => AudioControl.CreateServiceObject())))
        {
            VariableSystem.language = "Vietnamese";
            VariableSystem.heart = 3;
        }
        // Opens the stored file directly, without booting a game, so nothing held in memory can
        // stand in for a missing write.
        var store = new PrefsStore(dir);
        Assert.Equal("Vietnamese", store.GetString(PrefKeys.Language));
        Assert.Equal(3, store.GetInt(PrefKeys.Heart));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_refill_moment_that_is_not_a_number_starts_from_zero()
    {
        // The clock is stored as text, so a word there is the right kind of value and fails only
        // when it is parsed as a number.
        var dir = GameFixture.DataDirWithSave("{\"format\":\"tillvane-prefs\",\"version\":1,\"ints\":{},\"strings\":{\"time_add_heart\":\"soon\"}}");
        using var g = new GameFixture("A", dataDir: dir, beforeBoot: _ => SceneManager.Register("A", _ => AudioControl.CreateServiceObject()));
        Assert.Equal(0, AudioControl.time_add_heart);
        Assert.True(Log.Contains("'time_add_heart' is not a number"));
    }
}
