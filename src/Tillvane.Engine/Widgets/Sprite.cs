using System.Numerics;

namespace Tillvane.Engine;

/// <summary>A picture stretched over its object's rectangle, tinted, optionally mirrored or partly filled.</summary>
public sealed class Sprite : Behaviour, IDrawable, ITintable
{
    private Picture? picture;
    private bool useNativeSize;
    private float fillAmount = 1f;

    public Picture? Picture
    {
        get => picture;
        set { picture = value; ApplyNativeSize(); }
    }

    /// <summary>Loads the picture by resource path; empty clears it.</summary>
    public string PicturePath
    {
        get => picture?.Path ?? "";
        set => Picture = string.IsNullOrEmpty(value) ? null : Resources.Picture(value);
    }

    public Rgba Color { get; set; } = Rgba.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The object's size follows the picture's natural size.</summary>
    public bool UseNativeSize
    {
        get => useNativeSize;
        set { useNativeSize = value; ApplyNativeSize(); }
    }

    /// <summary>How much of the picture shows, from the left (bars): 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private void ApplyNativeSize()
    {
        if (useNativeSize && picture != null && GameObject != null)
            GameObject.Size = new Vector2(picture.Width, picture.Height);
    }

    /// <summary>What <see cref="Draw"/> does to the object when nothing is drawn.</summary>
    internal void KeepNativeSize()
    {
        if (picture != null && fillAmount > 0f) ApplyNativeSize();
    }

    public void Draw(DrawContext ctx)
    {
        if (picture == null || fillAmount <= 0f) return;
        ApplyNativeSize();
        var color = Color.MultiplyAlpha(ctx.Alpha);
        if (color.A == 0) return;
        var (min, size) = GameObject.LocalRect;
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Picture,
            PictureId = picture.Id,
            Color = color,
            // U1 is cut by the fill; the left edge stays put.
            U0 = FlipX ? 1f : 0f,
            U1 = FlipX ? 1f - fillAmount : fillAmount,
            V0 = FlipY ? 1f : 0f,
            V1 = FlipY ? 0f : 1f,
        };
        ctx.PlaceQuad(ref cmd, min, new Vector2(size.X * fillAmount, size.Y));
        ctx.Add(cmd);
    }
}
