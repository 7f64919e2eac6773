using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>
/// What the unlock and sale panels share: shown over the factory with <c>isViewPoppup</c> set, closed
/// by cancel, the back key, the mission's end or the return to the foreground, hidden at the end of
/// "Invisible".
/// </summary>
public abstract class FactoryPanel : AnimatedPopup
{
    public const string InvisibleState = "Invisible";

    protected void Open() => PlayShow();

    protected void Close() => PlayHide();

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
        else if (!MustClose) return;
        CancelButton_Click();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) CancelButton_Click();
    }

    protected override void Hidden() => DestroyGameObj();

    /// <summary>End of "Invisible": the panel hides and the scene takes touches again.</summary>
    public void DestroyGameObj()
    {
        closing = false;
        GameObject.SetActive(false);
        CommonObjectScript.isViewPoppup = false;
    }
}
