using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// A process's result popup: made hidden when the process ends, shown from the town's queue, and
/// gone (freeing its building) when the player closes it.
/// </summary>
public abstract class TownResultPopup : AnimatedPopup
{
    public const string InvisibleState = "InVisible";

    protected override string HideState => InvisibleState;

    /// <summary>The town shows it: only now does it hold the scene's taps.</summary>
    public void Show() => PlayShow();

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
        PlayHide();
    }

    protected override void OnEnable() => CommonObjectScript.isViewPoppup = true;

    /// <summary>A popup that goes while up must not leave the next scene's taps held.</summary>
    protected override void OnDestroy()
    {
        if (GameObject.ActiveSelf && !closing) CommonObjectScript.isViewPoppup = false;
    }

    protected override void Update()
    {
        if (IsShowing && MustClose) Close_Click();
    }

    protected override void Hidden()
    {
        closing = false;
        CommonObjectScript.isViewPoppup = false;
        CreatTownScenesController.isDenyContinue = false;
        OnClosed();
    }

    /// <summary>Frees the building and goes, unless the popup is kept (research results).</summary>
    protected abstract void OnClosed();
}
