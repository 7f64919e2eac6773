using System.Numerics;
using System.Text;

namespace Tillvane.Engine;

/// <summary>
/// A line (or wrapped block) of text anchored at its object's position: the left edge, centre or
/// right edge depending on <see cref="Align"/>, vertically centred.
/// </summary>
public sealed class Label : Behaviour, IDrawable, ITintable, ITextSource
{
    private string text = "";

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>In interface units.</summary>
    public float FontSize { get; set; } = 28f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Outline thickness in interface units; 0 = none.</summary>
    public float Outline { get; set; }
    public Rgba OutlineColor { get; set; } = Rgba.Black;
    /// <summary>Width in interface units to wrap at; 0 = one line.</summary>
    public float WrapWidth { get; set; }

    /// <summary>The size the text takes in interface units, wrapped as it will be drawn.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            if (text.Length == 0) return Vector2.Zero;
            var measurer = Runtime.Current?.TextMeasurer ?? new ApproximateTextMeasurer();
            var s = measurer.Measure(WrapWidth > 0 ? Wrap(text, WrapWidth, FontSize, measurer) : text, FontSize);
            return s + new Vector2(Outline * 2f);
        }
    }

    public void Draw(DrawContext ctx)
    {
        if (text.Length == 0) return;
        var color = Color.MultiplyAlpha(ctx.Alpha);
        if (color.A == 0) return;
        var anchor = ctx.ToScreen(Vector2.Zero);
        var scale = ctx.Scale;
        ctx.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            X = anchor.X,
            Y = anchor.Y,
            Rotation = ctx.RotationDegrees,
            FontSize = FontSize * scale.Y,
            Align = Align,
            Color = color,
            Outline = Outline * scale.Y,
            OutlineColor = OutlineColor.MultiplyAlpha(ctx.Alpha),
            WrapWidth = WrapWidth * scale.X,
        });
    }

    /// <summary>Greedy word wrap, the same way the host breaks lines.</summary>
    internal static string Wrap(string text, float width, float fontSize, ITextMeasurer measurer)
    {
        var sb = new StringBuilder(text.Length + 8);
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) sb.Append('\n');
            var line = "";
            foreach (var word in paragraphs[p].Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measurer.Measure(candidate, fontSize).X > width)
                {
                    sb.Append(line).Append('\n');
                    line = word;
                }
                else line = candidate;
            }
            sb.Append(line);
        }
        return sb.ToString();
    }
}
