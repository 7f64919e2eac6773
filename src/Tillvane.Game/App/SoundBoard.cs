/*
 * Handles the clicks of the sound board, whose buttons call Play with their clip name. Music and
 * loop clips work as a toggle with one remembered at a time, while other clips go straight to
 * DPlaySound and leave the music alone.
 */
using Tillvane.Engine;
using Tillvane.Game.Services;

namespace Tillvane.Game.App;

/// <summary>Plays every clip by name, so a person can hear that each one sounds right.</summary>
public sealed class SoundBoard : Behaviour
{
    public Label NowPlaying = null!;
    /// <summary>
    /// The music or loop clip started last from this board; null when none is on.
    /// </summary>
    private string? playingMusic;

    public void Play(string clip)
    {
        bool isMusic = Sounds.ClipNames.Music.Contains(clip) || Sounds.ClipNames.Loops.Contains(clip);
        if (isMusic)
        {
            if (playingMusic != null) AudioControl.StopMusic(playingMusic);
            // With A playing, B stops A and starts; B again only stops and clears the text.
            bool same = playingMusic == clip;
            playingMusic = same ? null : clip;
            if (!same) AudioControl.DPlayMusicInstance(clip, true, false, 0.8f);
            NowPlaying.Text = same ? "" : PlayingText(clip);
            return;
        }
        AudioControl.DPlaySound(clip);
        NowPlaying.Text = PlayingText(clip);
    }

    private static string PlayingText(string clip) =>
        (Profile.VariableSystem.IsVietnamese ? Common.FixedTexts.PlayingVi : Common.FixedTexts.PlayingEn) + clip;

    protected override void Update()
    {
        if (Input.BackPressed) Back_Click();
    }

    protected override void Start() => LoadingScene.HideLoadingScene();

    public void Back_Click()
    {
        // Another request during a load would reset the overlay's frame count and drop its running
        // load.
        if (LoadingScene.Find() is { show: true }) return;
        LoadingScene.ShowLoadingScene(SceneNames.Menu, false);
    }
}
