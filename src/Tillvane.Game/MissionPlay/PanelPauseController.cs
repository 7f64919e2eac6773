using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// The pause panel: freezes the mission once it is shown, and offers resume, sound, music, help,
/// try again and leaving to the map.
/// </summary>
public sealed class PanelPauseController : Behaviour
{
    public const string ObjectName = "PanelPause";
    public const string ExitMenuName = "PanelComfirmExitMenu";
    public const string VisibleState = "Visible";
    public const string InvisibleState = "Invisible";

    /// <summary>The publisher's page (a setting).</summary>
    public static string PublisherUrl = "https://tillvane.example/";

    /// <summary>Which button closed the panel: 1 menu, 2 play, 3 and 4 closings that only hide it.</summary>
    public int IDButtonInPause;

    /// <summary>The two decorative pictures, one shown at random.</summary>
    public GameObject[] textureFuture = [];
    /// <summary>Sound on, sound off, music on, music off.</summary>
    public string[] texture = [HudPictures.SoundOn, HudPictures.SoundOff, HudPictures.MusicOn, HudPictures.MusicOff];
    public Sprite soundIcon = null!;
    public Sprite musicIcon = null!;
    public Label missionLabel = null!;
    /// <summary>The help pages, a sibling of the panel.</summary>
    public DialogPages? help;

    /// <summary>The help pages are open over the paused mission.</summary>
    public bool HelpShowing => help is { Show: true };

    private Animator animator = null!;
    private GameObject exitMenu = null!;
    private int shownFrame = -1;
    private bool hiding;
    private bool askTryAgain;

    protected override void Awake()
    {
        animator = GameObject.GetRequired<Animator>();
        exitMenu = GameObject.FindChild(ExitMenuName) ?? throw new InvalidOperationException($"'{GameObject.Path}' has no '{ExitMenuName}'");
        missionLabel = Child("Main/PanelLeft/Label").GetRequired<Label>();
        soundIcon = Child("Main/Btn_Sound/Icon").GetRequired<Sprite>();
        musicIcon = Child("Main/Btn_Music/Icon").GetRequired<Sprite>();
        textureFuture = [Child("Main/PanelLeft/Decor0"), Child("Main/PanelLeft/Decor1")];
        if (help != null) help.Closed += HelpClosed;
        animator.StateEnded += state =>
        {
            if (state == VisibleState) StopTime();
            else if (state == InvisibleState) InVisible();
        };
    }

    private GameObject Child(string path) =>
        GameObject.FindChild(path) ?? throw new InvalidOperationException($"'{GameObject.Path}' has no child '{path}'");

    protected override void OnEnable()
    {
        shownFrame = Time.FrameCount;
        hiding = false;
        bool first = Rng.Range(0, 1000) % 2 == 0;
        textureFuture[0].SetActive(first);
        textureFuture[1].SetActive(!first);
        soundIcon.PicturePath = AudioControl.soundEnable ? texture[0] : texture[1];
        musicIcon.PicturePath = AudioControl.musicEnable ? texture[2] : texture[3];
        exitMenu.SetActive(false);
        animator.Play(VisibleState);
    }

    protected override void Start()
    {
        missionLabel.Text = LanguageTables.General()[TextKeys.General.MISSION] + " " + VariableSystem.mission;
    }

    protected override void Update()
    {
        if (hiding || exitMenu.ActiveSelf) return;
        bool back = Input.BackPressed && shownFrame != Time.FrameCount;
        if (back) Input.UseBack();
        if (back || CommonObjectScript.isEndGame || CommonObjectScript.isViewComplete) Play_Click();
    }

    /// <summary>End of the show animation: the mission stands still.</summary>
    public void StopTime()
    {
        Time.TimeScale = 0f;
        CommonObjectScript.isViewPoppup = true;
    }

    private static void RunTime()
    {
        Time.TimeScale = 1f;
        CommonObjectScript.isViewPoppup = false;
    }

    public void Play_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        Close(2);
    }

    public void Menu_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        Close(1);
    }

    private void Close(int id)
    {
        IDButtonInPause = id;
        hiding = true;
        // Going to the help keeps the mission still; the other ways out let it run again.
        if (id != 4) Time.TimeScale = 1f;
        animator.Play(InvisibleState);
    }

    /// <summary>End of the hide animation.</summary>
    public void InVisible()
    {
        hiding = false;
        switch (IDButtonInPause)
        {
            case 1:
                exitMenu.SetActive(true);
                break;
            case 2:
                GameObject.SetActive(false);
                CommonObjectScript.isViewPoppup = false;
                if (askTryAgain) AskTryAgain();
                break;
            default:
                GameObject.SetActive(false);
                Time.TimeScale = 0f;
                if (IDButtonInPause == 4) help?.ShowDialog();
                break;
        }
    }

    /// <summary>The exit question was answered no: the pause panel comes back.</summary>
    public void ShowAgain()
    {
        shownFrame = Time.FrameCount;
        animator.Play(VisibleState);
    }

    /// <summary>Try again: the panel closes and a question asks whether to start the mission over.</summary>
    public void RePlay_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        Play_Click();
        askTryAgain = true;
    }

    private void AskTryAgain()
    {
        askTryAgain = false;
        var general = LanguageTables.General();
        var dialog = DialogConfirm.Create(GameObject.Parent);
        dialog.SetButtonTexts(general[TextKeys.General.Ok], general[TextKeys.General.Cancel]);
        // The mission stays as still as under the pause panel while the player makes up their mind.
        StopTime();
        dialog.ShowDialog(general[TextKeys.General.Try_Again], general[TextKeys.General.try_again_detail],
            () => { RunTime(); Map.MissionControl.ShowTryAgain(); },
            RunTime);
    }

    public void Sound_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (AudioControl.soundEnable)
        {
            soundIcon.PicturePath = texture[1];
            AudioControl.StopAllSound();
        }
        else
        {
            soundIcon.PicturePath = texture[0];
            AudioControl.ResumeAllSound();
        }
    }

    public void Music_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (AudioControl.musicEnable)
        {
            musicIcon.PicturePath = texture[3];
            AudioControl.StopAllMusic();
        }
        else
        {
            musicIcon.PicturePath = texture[2];
            AudioControl.ResumeAllMusic();
        }
    }

    /// <summary>Help: the panel makes way for the help pages; the mission stays still while they are read.</summary>
    public void Help_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        if (help == null) { Log.Warning("the pause panel has no help pages"); return; }
        Close(4);
    }

    /// <summary>The help pages closed: the pause panel shows again, and the mission stays paused.</summary>
    private void HelpClosed()
    {
        if (CommonObjectScript.isEndGame) return;
        GameObject.SetActive(true);
    }

    public void QC_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        Platform.OpenUrl(PublisherUrl);
    }
}
