using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// A process's result popup: made hidden when the process ends, shown from the town's queue, and
/// gone (freeing its building) when the player closes it.
/// </summary>
public abstract class TownResultPopup : Behaviour
{
    public const string VisibleState = "Visible";
    public const string InvisibleState = "InVisible";

    private Animator? animator;
    private bool closing;

    protected Animator Anim
    {
        get
        {
            if (animator != null) return animator;
            animator = GameObject.GetRequired<Animator>();
            animator.StateEnded += s => { if (s == InvisibleState) Closed(); };
            return animator;
        }
    }

    public bool IsShowing => GameObject.ActiveSelf && !closing;

    /// <summary>The town shows it: only now does it hold the scene's taps.</summary>
    public void Show()
    {
        closing = false;
        GameObject.SetActive(true);
        CommonObjectScript.isViewPoppup = true;
        Anim.Play(VisibleState);
    }

    /// <summary>Hidden again without being closed (the player left the town); it waits in the queue.</summary>
    public void PutBack()
    {
        closing = false;
        GameObject.SetActive(false);
        CommonObjectScript.isViewPoppup = false;
    }

    public void Close_Click()
    {
        if (!IsShowing) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        closing = true;
        Anim.Play(InvisibleState);
    }

    protected override void OnEnable() => CommonObjectScript.isViewPoppup = true;

    /// <summary>A popup that goes while up must not leave the next scene's taps held.</summary>
    protected override void OnDestroy()
    {
        if (GameObject.ActiveSelf && !closing) CommonObjectScript.isViewPoppup = false;
    }

    protected override void Update()
    {
        if (IsShowing && (Input.BackPressed || CommonObjectScript.isEndGame || CommonObjectScript.isViewComplete)) Close_Click();
    }

    private void Closed()
    {
        closing = false;
        CommonObjectScript.isViewPoppup = false;
        CreatTownScenesController.isDenyContinue = false;
        OnClosed();
    }

    /// <summary>Frees the building and goes, unless the popup is kept (research results).</summary>
    protected abstract void OnClosed();
}
