using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>
/// What the unlock and sale panels share: shown over the factory with <c>isViewPoppup</c> set, closed
/// by cancel, the back key, the mission's end or the return to the foreground, hidden at the end of
/// "Invisible".
/// </summary>
public abstract class FactoryPanel : Behaviour
{
    public const string VisibleState = "Visible";
    public const string InvisibleState = "Invisible";

    private Animator? animator;
    private bool closing;

    protected Animator Anim
    {
        get
        {
            if (animator != null) return animator;
            animator = GameObject.GetRequired<Animator>();
            animator.StateEnded += s => { if (s == InvisibleState) DestroyGameObj(); };
            return animator;
        }
    }

    public bool IsShowing => GameObject.ActiveSelf && !closing;

    protected void Open()
    {
        var a = Anim;
        closing = false;
        GameObject.SetActive(true);
        CommonObjectScript.isViewPoppup = true;
        a.Play(VisibleState);
    }

    protected void Close()
    {
        if (!GameObject.ActiveSelf || closing) return;
        closing = true;
        Anim.Play(InvisibleState);
    }

    public void CancelButton_Click()
    {
        if (!IsShowing || FactoryScenesController.TutorialRunning) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        Close();
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        if (Input.BackPressed) Input.UseBack();
        else if (!CommonObjectScript.isEndGame && !CommonObjectScript.isViewComplete) return;
        CancelButton_Click();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) CancelButton_Click();
    }

    /// <summary>End of "Invisible": the panel hides and the scene takes touches again.</summary>
    public void DestroyGameObj()
    {
        closing = false;
        GameObject.SetActive(false);
        CommonObjectScript.isViewPoppup = false;
    }
}
