using System.Collections;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.App;

/// <summary>
/// The start screen: shows the art, both languages and a button; the button loads the next scene
/// asynchronously behind a progress overlay.
/// </summary>
public sealed class StartScreen : Behaviour
{
    public GameObject Overlay = null!;
    public ProgressBar Bar = null!;
    public Label Percent = null!;
    public string NextScene = SceneNames.SoundBoard;

    private bool loading;

    protected override void Start()
    {
        Overlay.SetActive(false);
        AudioControl.DPlayMusicInstance(ClipNames.NhacMenu, true, true, 1f);
    }

    protected override void Update()
    {
        if (Input.BackPressed && !loading) Platform.Quit();
    }

    public void Play_Click()
    {
        if (loading) return;
        loading = true;
        StartCoroutine(LoadNext());
    }

    private IEnumerator LoadNext()
    {
        Overlay.SetActive(true);
        Overlay.Alpha = 0f;
        Tween.Alpha(Overlay, 1f, 0.25f, Ease.OutQuad).SetUnscaled();
        yield return Wait.SecondsRealtime(0.25f);
        var load = SceneManager.LoadSceneAsync(NextScene);
        while (!load.IsDone)
        {
            Bar.Value = load.Progress;
            Percent.Text = $"{(int)(load.Progress * 100)}%";
            yield return null;
        }
    }
}
