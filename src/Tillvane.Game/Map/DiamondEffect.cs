using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// A reward or a price in diamonds: changes the diamonds at once, shows "+n" or "-n" and floats
/// up (or down) for a second before it goes.
/// </summary>
public sealed class DiamondEffect : Behaviour
{
    public const string TemplatePath = "Effect/Diamond";
    public const float Rise = 120f;
    public const float Seconds = 1f;
    public const int RootLayer = 650;

    public Label count = null!;

    /// <summary>An effect under <paramref name="parent"/> at <paramref name="localPosition"/> that adds (or spends) <paramref name="amount"/>.</summary>
    public static DiamondEffect Create(GameObject? parent, Vector2 localPosition, int amount, bool add)
    {
        var go = GameObject.Instantiate(TemplatePath, parent);
        go.LocalPosition = localPosition;
        go.LocalScale = Vector2.One;
        // On its own it draws over every dialog, so it can outlive the one that gave it.
        if (parent == null) go.Layer = RootLayer;
        var effect = go.GetRequired<DiamondEffect>();
        effect.SetData(amount, add);
        return effect;
    }

    /// <summary>Only the floating "+n" of diamonds already given elsewhere.</summary>
    public static DiamondEffect ShowOnly(GameObject? parent, Vector2 localPosition, int amount)
    {
        var go = GameObject.Instantiate(TemplatePath, parent);
        go.LocalPosition = localPosition;
        go.LocalScale = Vector2.One;
        // On its own it draws over every dialog, so it can outlive the one that gave it.
        if (parent == null) go.Layer = RootLayer;
        var effect = go.GetRequired<DiamondEffect>();
        effect.Float(amount, add: true);
        return effect;
    }

    public void SetData(int amount, bool add)
    {
        VariableSystem.AddDiamond(add ? amount : -amount);
        Float(amount, add);
    }

    private void Float(int amount, bool add)
    {
        count.Text = (add ? "+" : "-") + amount.ToString(CultureInfo.InvariantCulture);
        var to = GameObject.LocalPosition + new Vector2(0, add ? Rise : -Rise);
        Tween.Move(GameObject, to, Seconds, Ease.OutCirc).SetUnscaled().SetOwner(GameObject)
            .OnComplete(() => GameObject.Destroy(GameObject));
        Tween.Alpha(GameObject, 0f, Seconds, Ease.InQuad).SetUnscaled().SetOwner(GameObject);
    }
}
