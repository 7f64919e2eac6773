/*
 * Opens the sound board scene directly, taps clip buttons by object path, compares the audio
 * history and the now-playing label, and ends by going back to the menu.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Sounds;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.App;

public class StartSceneTests
{
    [Fact]
    public void The_sound_board_plays_clips_by_name_and_goes_back_to_the_menu()
    {
        using var g = new GameFixture(SceneNames.SoundBoard);
        g.Host.Step();
        // Two different clips are tapped, so a history or label stuck on the first one fails at
        // the second.
        foreach (var clip in new[] { ClipNames.Coin, ClipNames.Diamond })
        {
            g.Host.Tap("SoundBoard/Clips/Clip " + clip);
            Assert.Equal(clip, Audio.History[^1]);
            Assert.EndsWith(clip, g.Host.Text("SoundBoard/NowPlaying"));
        }
        // Every clip of the catalogue has its button.
        foreach (var clip in ClipNames.All) Assert.NotNull(g.Host.Find("SoundBoard/Clips/Clip " + clip));

        g.Host.Back();
        Assert.True(g.Host.StepUntil(() => g.Host.SceneName == SceneNames.Menu, 60));
    }
}
