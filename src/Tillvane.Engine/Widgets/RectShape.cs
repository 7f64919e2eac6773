using System.Numerics;

namespace Tillvane.Engine;

/// <summary>A solid rectangle over its object's rectangle: overlays, bars, covers.</summary>
public sealed class RectShape : Behaviour, IDrawable, ITintable
{
    private float fillAmount = 1f;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>How much of the width shows, from the left (bars): 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public void Draw(DrawContext ctx)
    {
        if (fillAmount <= 0f) return;
        var color = Color.MultiplyAlpha(ctx.Alpha);
        if (color.A == 0) return;
        var (min, size) = GameObject.LocalRect;
        var cmd = new DrawCommand { Kind = DrawKind.Rect, Color = color, U1 = 1f, V1 = 1f };
        ctx.PlaceQuad(ref cmd, min, new Vector2(size.X * fillAmount, size.Y));
        ctx.Add(cmd);
    }
}
