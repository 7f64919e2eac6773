using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>Sets a text smaller when it would not fit its room: the languages differ a lot in length.</summary>
public static class LabelFit
{
    /// <summary>Puts <paramref name="text"/> on the label at <paramref name="fontSize"/>, or smaller (not below 12) to stay within <paramref name="width"/>.</summary>
    public static void Set(Label label, string text, float fontSize, float width)
    {
        label.Text = text;
        label.FontSize = fontSize;
        float measured = label.MeasuredSize.X;
        if (width <= 0f || measured <= width) return;
        // The outline does not shrink with the letters: scale what the letters take.
        float outline = label.Outline * 2f;
        label.FontSize = MathF.Max(12f, fontSize * MathF.Max(1f, width - outline) / MathF.Max(1f, measured - outline));
    }
}
