using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Sounds;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.App;

public class StartSceneTests
{
    [Theory]
    [InlineData("English", FixedTexts.PlayEn)]
    [InlineData("Vietnamese", FixedTexts.PlayVi)]
    public void Start_screen_shows_both_languages_and_a_caption_in_the_chosen_one(string language, string caption)
    {
        using var g = new GameFixture(beforeBoot: _ => Prefs.SetString(PrefKeys.Language, language));
        g.Host.Step();
        Assert.Equal(FixedTexts.SampleEnglish, g.Host.Text("StartScreen/Languages/English"));
        Assert.Equal("Thứ 2  ·  Còn lại 5 ngày!  ·  Hết giờ  ·  CHÚC MỪNG!  ·  Đồng ý", g.Host.Text("StartScreen/Languages/Vietnamese"));
        Assert.Equal(caption, g.Host.Text("StartScreen/Play/Label"));
    }

    [Fact]
    public void Sounds_loads_the_sound_board_behind_a_progress_overlay()
    {
        using var g = new GameFixture();
        g.Host.Step();
        var overlay = Tillvane.Game.App.LoadingScene.Find()!;
        Assert.False(overlay.show);

        g.Host.Tap("StartScreen/Sounds");
        Assert.Contains(ClipNames.Click1, Audio.History);
        Assert.True(overlay.show);

        var seen = new List<float>();
        Assert.True(g.Host.StepUntil(() =>
        {
            seen.Add(overlay.progressBar.Value);
            return g.Host.SceneName == SceneNames.SoundBoard;
        }, 120));
        Assert.True(g.Host.StepUntil(() => Tillvane.Game.App.LoadingScene.Find() is { show: false }, 60));
        var partial = seen.Where(v => v > 0f && v < 1f).Distinct().ToList();
        Assert.True(partial.Count >= 3, $"progress should climb over several frames, saw {string.Join(", ", seen)}");
        Assert.Equal(partial.OrderBy(v => v), partial);
    }

    [Fact]
    public void Play_opens_the_missions()
    {
        using var g = new GameFixture();
        g.Host.Step();
        g.Host.Tap("StartScreen/Play");
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Mission, 120));
    }

    [Fact]
    public void The_sound_board_plays_clips_by_name_and_goes_back()
    {
        using var g = new GameFixture(SceneNames.SoundBoard);
        g.Host.Step();
        foreach (var clip in new[] { ClipNames.Coin, ClipNames.Diamond })
        {
            g.Host.Tap("SoundBoard/Clips/Clip " + clip);
            Assert.Equal(clip, Audio.History[^1]);
            Assert.EndsWith(clip, g.Host.Text("SoundBoard/NowPlaying"));
        }
        // Every clip of the catalogue has its button.
        foreach (var clip in ClipNames.All) Assert.NotNull(g.Host.Find("SoundBoard/Clips/Clip " + clip));

        g.Host.Back();
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Start, 60));
    }
}
