using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// What every building panel of the town shares: it opens over the town and holds back the queued
/// results while it is up, closes on its button, the back key or the mission's end, and lets the
/// next result in once it has gone.
/// </summary>
public abstract class TownPanel : AnimatedPopup
{
    public const string InvisibleState = "Invisible";

    public bool IsOpen => IsShowing;

    /// <summary>A panel in the middle of something (a spin, a start) refuses to close.</summary>
    protected virtual bool CanClose => true;

    public void Open()
    {
        CreatTownScenesController.isDenyContinue = true;
        PlayShow();
        OnOpen();
    }

    protected abstract void OnOpen();

    /// <summary>The close button.</summary>
    public void Close_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        Close();
    }

    public void Close()
    {
        if (!IsOpen || !CanClose) return;
        PlayHide();
    }

    protected override void Hidden()
    {
        closing = false;
        GameObject.SetActive(false);
        CommonObjectScript.isViewPoppup = false;
        CreatTownScenesController.isDenyContinue = false;
        OnClosed();
    }

    protected virtual void OnClosed() { }

    protected override void Update()
    {
        if (!IsOpen) return;
        if (MustClose) Close();
    }

    /// <summary>Coming back to the game after a pause finds the town without an open panel.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && IsOpen) Close();
    }

    /// <summary>A panel left open when the town goes must not freeze the next scene's taps.</summary>
    protected override void OnDestroy()
    {
        if (GameObject.ActiveSelf) CommonObjectScript.isViewPoppup = false;
    }

    /// <summary>Closes the panel at once (money exchange, diamond shop, scene change).</summary>
    protected void CloseNow()
    {
        if (!GameObject.ActiveSelf) return;
        Hidden();
    }

    /// <summary>A short text or amount rising from a point of the panel.</summary>
    protected void Float(GameObject parent, System.Numerics.Vector2 at, string text, string? icon = null)
    {
        Farm.FarmTemplates.RegisterAll();
        var go = GameObject.Instantiate(Farm.FarmTemplates.AddValue, parent);
        go.Name = icon == null ? "textShow" : "coin";
        go.LocalPosition = at;
        go.Layer = 5;
        go.GetRequired<Farm.FloatingValueScript>().setValue(text, icon);
    }
}
