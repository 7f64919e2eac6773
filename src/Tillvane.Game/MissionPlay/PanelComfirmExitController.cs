/*
 * Asks whether to leave the mission, and restarts its opening animation each time the object is
 * enabled. Game time stops once that animation has ended. Cancelling restores time and plays the
 * closing animation, whose end hides the object and brings back the pause panel on its parent, if
 * there is one. Agreeing loads the map scene and destroys the object instead.
 */
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.MissionPlay;

/// <summary>The pause panel's question whether to leave the mission for the map, without a result.</summary>
public sealed class PanelComfirmExitController : Behaviour
{
    public const string VisibleState = "Visible";
    public const string InvisibleState = "InVisible";
    public const string NormalState = "Nomal";

    /// <summary>[0] the question; [1] OK and [2] cancel captions.</summary>
    public Label[] arrayLabel = [];
    /// <summary>The question's title, "Quit" as the game's other quit question says.</summary>
    public Label? title;
    public AudioControl? audioControl;

    private Animator animator = null!;
    private int shownFrame = -1;
    /// <summary>
    /// Set by the first answer and cleared on the next showing, so later clicks or back presses
    /// during the closing animation do nothing.
    /// </summary>
    private bool closing;

    protected override void Awake()
    {
        animator = GameObject.GetRequired<Animator>();
        // Subscribed once in Awake; doing it in OnEnable would add another handler with each
        // showing.
        animator.StateEnded += state =>
        {
            if (state == VisibleState) Time.TimeScale = 0f;
            else if (state == InvisibleState) Hidden();
        };
    }

    protected override void OnEnable()
    {
        CommonObjectScript.isViewPoppup = true;
        shownFrame = Time.FrameCount;
        closing = false;
        animator.Play(VisibleState);
    }

    protected override void Start()
    {
        audioControl = AudioControl.getInstance();
        var factory = LanguageTables.Factory();
        if (arrayLabel.Length > 0) arrayLabel[0].Text = factory[TextKeys.Factory.EXIT];
        if (arrayLabel.Length > 1) arrayLabel[1].Text = factory[TextKeys.Factory.AGREE];
        if (arrayLabel.Length > 2) arrayLabel[2].Text = factory[TextKeys.Factory.CANCEL];
        if (title != null) title.Text = LanguageTables.General()[TextKeys.General.Quit];
    }

    protected override void Update()
    {
        if (closing) return;
        // Ignores a back press from the frame the question appeared in: shown in frame 500, it can
        // be cancelled by back from frame 501 on.
        bool back = Input.BackPressed && shownFrame != Time.FrameCount;
        if (back) Input.UseBack();
        if (back || CommonObjectScript.isEndGame || CommonObjectScript.isViewComplete) Cancel_Click();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !closing && GameObject.ActiveInHierarchy) Cancel_Click();
    }

    /// <summary>Leaves the mission for the map; the mission ends without a result.</summary>
    public void OK_Click()
    {
        if (closing) return;
        closing = true;
        MissionStart.ResetAllItem();
        AudioControl.DPlaySound(ClipNames.Click1);
        DataCache.SaveAchievementCache(false);
        Time.TimeScale = 1f;
        MissionStart.LoadScene(SceneNames.Mission);
        // Hidden does not run on this path, so the popup flag is cleared here.
        CommonObjectScript.isViewPoppup = false;
        GameObject.Destroy(GameObject);
    }

    public void Cancel_Click()
    {
        if (closing) return;
        closing = true;
        AudioControl.DPlaySound(ClipNames.Click1);
        // Time must run again before the closing animation, as the question may have set the scale
        // to 0.
        Time.TimeScale = 1f;
        animator.Play(InvisibleState);
    }

    private void Hidden()
    {
        animator.Play(NormalState);
        GameObject.SetActive(false);
        CommonObjectScript.isViewPoppup = false;
        GameObject.Parent?.GetComponent<PanelPauseController>()?.ShowAgain();
    }
}
