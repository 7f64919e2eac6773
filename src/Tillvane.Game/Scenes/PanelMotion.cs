using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

/// <summary>The pop-in and pop-out states the mission panels share, and their drawing layers.</summary>
public static class PanelMotion
{
    public const float ShowLength = 0.3f;
    public const float HideLength = 0.22f;

    /// <summary>
    /// Adds a show state (the body grows in with a small overshoot, the shade fades in) and a hide state
    /// (the reverse) on unscaled time, so they play while the game is paused.
    /// </summary>
    public static Animator AddPopStates(GameObject root, GameObject body, GameObject? shade, string show, string hide)
    {
        var a = root.AddComponent(new Animator());
        a.UseUnscaledTime = true;
        a.AddState(show, ShowLength, apply: (_, t) =>
        {
            body.LocalScale = new Vector2(0.5f + 0.5f * Easing.Evaluate(Ease.OutBack, t));
            body.Alpha = Math.Min(1f, t * 3f);
            if (shade != null) shade.Alpha = t;
        });
        a.AddState(hide, HideLength, apply: (_, t) =>
        {
            body.LocalScale = new Vector2(1f - 0.5f * Easing.Evaluate(Ease.InBack, t));
            body.Alpha = 1f - t;
            if (shade != null) shade.Alpha = 1f - t;
        });
        return a;
    }

    /// <summary>The layer to give a child of <paramref name="parent"/> so that it draws on <paramref name="absolute"/>.</summary>
    public static int LayerFor(GameObject? parent, int absolute)
    {
        int sum = 0;
        for (var p = parent; p != null; p = p.Parent) sum += p.Layer;
        return absolute - sum;
    }

    /// <summary>A full-screen, tap-catching shade, so nothing behind a panel takes a tap.</summary>
    public static GameObject Shade(GameObject parent, Rgba colour)
    {
        var shade = new GameObject("Shade", parent) { Size = new Vector2(Screen.Width, Screen.Height), Hittable = true };
        shade.AddComponent(new RectShape()).Color = colour;
        return shade;
    }
}
