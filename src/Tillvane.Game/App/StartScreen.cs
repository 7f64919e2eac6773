using Tillvane.Engine;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.App;

/// <summary>The start screen: its button loads the next scene through the loading overlay.</summary>
public sealed class StartScreen : Behaviour
{

    protected override void Start()
    {
        LoadingScene.HideLoadingScene();
        AudioControl.DPlayMusicInstance(ClipNames.NhacMenu, true, true, 1f);
    }

    protected override void Update()
    {
        if (Input.BackPressed && LoadingScene.Find() is not { show: true }) Platform.Quit();
    }

    /// <summary>Play opens the missions.</summary>
    public void Play_Click() => Open(SceneNames.Mission);

    public void Sounds_Click() => Open(SceneNames.SoundBoard);

    private static void Open(string scene)
    {
        if (LoadingScene.Find() is { show: true }) return;
        LoadingScene.ShowLoadingScene(scene, false);
    }
}
