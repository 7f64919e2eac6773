using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Scenes;

/// <summary>
/// A panel that shows with one animation state and hides with another, holding the scene's taps
/// (<c>isViewPoppup</c>) while it is up. What happens once it has hidden is the panel's own.
/// </summary>
public abstract class AnimatedPopup : Behaviour
{
    public const string VisibleState = "Visible";

    private Animator? animator;
    /// <summary>The hide animation is under way.</summary>
    protected bool closing;

    /// <summary>The state whose end means the panel has hidden.</summary>
    protected virtual string HideState => "Invisible";

    protected Animator Anim
    {
        get
        {
            if (animator != null) return animator;
            animator = GameObject.GetRequired<Animator>();
            animator.StateEnded += s => { if (s == HideState) Hidden(); };
            return animator;
        }
    }

    public bool IsShowing => GameObject.ActiveSelf && !closing;

    /// <summary>The back key, the mission's end or the end question close a shown panel.</summary>
    protected static bool MustClose => Input.BackPressed || CommonObjectScript.isEndGame || CommonObjectScript.isViewComplete;

    /// <summary>Shows the panel and holds the scene's taps.</summary>
    protected void PlayShow()
    {
        var a = Anim;
        closing = false;
        GameObject.SetActive(true);
        CommonObjectScript.isViewPoppup = true;
        a.Play(VisibleState);
    }

    /// <summary>Starts hiding a shown panel; <see cref="Hidden"/> follows at the animation's end.</summary>
    protected void PlayHide()
    {
        if (!GameObject.ActiveSelf || closing) return;
        closing = true;
        Anim.Play(HideState);
    }

    /// <summary>End of the hide animation.</summary>
    protected abstract void Hidden();
}
