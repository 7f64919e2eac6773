using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Common;

/// <summary>
/// Base of the game's dialogs: the body scales in with a back curve and out again, on unscaled time
/// so a dialog also opens and closes while the game is paused.
/// </summary>
public abstract class DialogAbs : Behaviour
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.25f;

    /// <summary>True from the moment the dialog opens until it starts to close.</summary>
    public bool Show;

    /// <summary>What scales in and out: the child "Main", or the dialog itself.</summary>
    protected virtual GameObject Body => GameObject.FindChild("Main") ?? GameObject;

    /// <summary>The dark cover behind the body, if the dialog has one.</summary>
    protected virtual GameObject? Cover => GameObject.FindChild("Black") ?? GameObject.FindChild("BgBlack");

    /// <summary>Opens the dialog; <paramref name="callback"/> runs when the body has finished scaling in.</summary>
    public virtual void ShowDialog(Action? callback = null)
    {
        Show = true;
        CommonObjectScript.isViewPoppup = true;
        GameObject.SetActive(true);
        Cover?.SetActive(true);
        var body = Body;
        body.SetActive(true);
        body.LocalScale = Vector2.Zero;
        Tween.Scale(body, 1f, OpenSeconds, Ease.OutBack).SetUnscaled().SetOwner(GameObject)
            .OnComplete(() => callback?.Invoke());
    }

    /// <summary>Closes the dialog; <paramref name="callback"/> runs when the body has scaled out and the cover is gone.</summary>
    public virtual void HideDialog(Action? callback = null)
    {
        Show = false;
        var body = Body;
        Tween.Scale(body, 0f, CloseSeconds, Ease.InBack).SetUnscaled().SetOwner(GameObject).OnComplete(() =>
        {
            CommonObjectScript.isViewPoppup = false;
            Cover?.SetActive(false);
            callback?.Invoke();
        });
    }
}
