/*
 * Checks what a label draws under a scaled, half-transparent parent, and how its measured size
 * reacts to wrapping.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class LabelTests
{
    [Fact]
    public void Text_is_readable_by_path_and_drawn_at_its_anchor_scaled_and_faded_with_its_parents()
    {
        using var host = WidgetHost.Start(() =>
        {
            var hud = new GameObject("Hud") { LocalPosition = new Vector2(100, 50), LocalScale = new Vector2(2, 2), Alpha = 0.5f };
            var score = new GameObject("Score", hud) { LocalPosition = new Vector2(10, 0) }.AddComponent<Label>();
            score.Text = "1,250";
            score.FontSize = 20;
            score.Align = TextAlign.Right;
            score.Outline = 2;
        });

        Assert.Equal("1,250", host.Text("Hud/Score"));
        // Asking the parent also finds the text of the label below it.
        Assert.Equal("1,250", host.Text("Hud"));
        var c = host.Commands(DrawKind.Text).Single();
        // The screen centre is (640, 360) and screen y runs down: x = 640 + 100 + 2 x 10, y = 360
        // - 50.
        Assert.Equal((760f, 310f), (c.X, c.Y));
        Assert.Equal((40f, 4f), (c.FontSize, c.Outline));
        Assert.Equal(TextAlign.Right, c.Align);
        // Half alpha of 255 is 127.5, rounded up to 128.
        Assert.Equal(new Rgba(255, 255, 255, 128), c.Color);
        Assert.Equal(new Rgba(0, 0, 0, 128), c.OutlineColor);
    }

    [Fact]
    public void Measured_size_wraps_at_the_wrap_width()
    {
        Label label = null!;
        using var host = WidgetHost.Start(() =>
        {
            label = new GameObject("Tip").AddComponent<Label>();
            label.Text = "aaa bbb ccc";
            label.FontSize = 20;
        });
        var line = host.Runtime.TextMeasurer.Measure("aaa", 20);

        Assert.Equal(host.Runtime.TextMeasurer.Measure("aaa bbb ccc", 20), label.MeasuredSize);
        // Room for two words but not for the space between them, so each of the three words gets
        // its own line.
        label.WrapWidth = line.X * 2;
        Assert.Equal(new Vector2(line.X, line.Y * 3), label.MeasuredSize);
    }
}
