using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Store;

/// <summary>The store's small popups: named states that pop a body in or out; the body hides when it is out.</summary>
public static class PopupStates
{
    public const float Length = 0.22f;

    /// <summary>Adds a show state per name in <paramref name="shows"/> and a hide state per name in <paramref name="hides"/>.</summary>
    public static Animator Add(GameObject root, GameObject body, string[] shows, string[] hides)
    {
        var a = root.AddComponent(new Animator());
        a.UseUnscaledTime = true;
        foreach (var s in shows)
            a.AddState(s, Length, apply: (_, t) =>
            {
                if (!body.ActiveSelf) body.SetActive(true);
                body.LocalScale = new Vector2(0.4f + 0.6f * Easing.Evaluate(Ease.OutBack, t));
                body.Alpha = Math.Min(1f, t * 3f);
            });
        foreach (var h in hides)
        {
            a.AddState(h, Length, apply: (_, t) =>
            {
                if (!body.ActiveSelf) return;
                body.LocalScale = new Vector2(1f - 0.6f * Easing.Evaluate(Ease.InBack, t));
                body.Alpha = 1f - t;
            });
        }
        a.StateEnded += state => { if (hides.Contains(state)) body.SetActive(false); };
        body.SetActive(false);
        return a;
    }

    /// <summary>True while the popup's body is out or coming out.</summary>
    public static bool IsOpen(Animator a, string[] shows) => a.CurrentState is { } s && shows.Contains(s);
}
