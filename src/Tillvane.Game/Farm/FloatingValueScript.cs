using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.Farm;

/// <summary>A value or a short text that rises from where it was put, fades and goes ("Farm/AddValue", "Farm/Diamond_Effect").</summary>
public sealed class FloatingValueScript : Behaviour
{
    public const float Seconds = 1.2f;
    public const float Rise = 70f;

    public Label label = null!;
    public Sprite? icon;
    private Vector2 from;
    private float t;

    /// <summary>Shows <paramref name="text"/>, with the icon picture when one is given.</summary>
    public void setValue(string text, string? iconPath)
    {
        label.Text = text;
        if (icon == null) return;
        icon.GameObject.SetActive(!string.IsNullOrEmpty(iconPath));
        if (!string.IsNullOrEmpty(iconPath)) icon.PicturePath = iconPath;
        // The icon sits left of the text, the pair centred.
        float w = label.MeasuredSize.X;
        icon.GameObject.LocalPosition = new Vector2(-w / 2f - 10f, 0);
        label.GameObject.LocalPosition = new Vector2(icon.GameObject.ActiveSelf ? 16f : 0f, 0);
    }

    /// <summary>True while it is still on screen (a text that must not repeat checks this).</summary>
    public bool IsShowing => !GameObject.IsDestroyed && t < Seconds;

    protected override void Start() => from = GameObject.LocalPosition;

    protected override void Update()
    {
        t += Time.DeltaTime;
        float k = Math.Min(1f, t / Seconds);
        GameObject.LocalPosition = from + new Vector2(0, Rise * Easing.Evaluate(Ease.OutQuad, k));
        GameObject.Alpha = k < 0.6f ? 1f : 1f - (k - 0.6f) / 0.4f;
        if (t >= Seconds) GameObject.Destroy(GameObject);
    }
}
