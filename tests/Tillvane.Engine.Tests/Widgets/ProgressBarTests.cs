/*
 * Checks that a progress bar clamps its value and sizes its fill, once with a sprite and once with
 * a plain rectangle as the "Fill" child. Both bars get the same value and are compared through the
 * draw list after one step.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class ProgressBarTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Value_is_clamped_and_both_kinds_of_fill_grow_from_the_left(float set, float expected)
    {
        ProgressBar spriteBar = null!, rectBar = null!;
        var pics = new FakePictures(("Ui/bar", 300, 20));
        using var host = WidgetHost.Start(() =>
        {
            foreach (var (name, y) in new[] { ("SpriteBar", 100f), ("RectBar", -100f) })
            {
                var bar = new GameObject(name) { LocalPosition = new Vector2(0, y) };
                // Black, so that the filter on green below picks out the fill of the rectangle
                // bar.
                new GameObject("Background", bar) { Size = new Vector2(300, 20) }.AddComponent<RectShape>().Color = Rgba.Black;
                var fill = new GameObject("Fill", bar) { Size = new Vector2(300, 20) };
                if (name == "SpriteBar") fill.AddComponent<Sprite>().PicturePath = "Ui/bar";
                else fill.AddComponent<RectShape>().Color = Rgba.Green;
                var pb = bar.AddComponent<ProgressBar>();
                if (name == "SpriteBar") spriteBar = pb; else rectBar = pb;
            }
        }, pics);

        spriteBar.Value = set;
        rectBar.Value = set;
        host.Step();

        Assert.Equal(expected, spriteBar.Value);
        var sprite = host.Commands(DrawKind.Picture).SingleOrDefault();
        var rect = host.Commands(DrawKind.Rect).Where(c => c.Color == Rgba.Green).SingleOrDefault();
        // An empty bar draws no fill at all, so there is no command to measure; this covers the
        // negative and NaN inputs.
        if (expected == 0f)
        {
            Assert.Empty(host.Commands(DrawKind.Picture));
            Assert.DoesNotContain(host.Commands(DrawKind.Rect), c => c.Color == Rgba.Green);
            return;
        }
        foreach (var c in new[] { sprite, rect })
        {
            Assert.Equal(300 * expected, c.Width, 3);
            // The left edge stays at 490 for each value, while the width changes: 75 of 300 at
            // 0.25.
            Assert.Equal(640 - 150, c.Bounds().X, 3);
        }
        // The picture is cut off at the filled fraction, not squeezed into the shorter bar.
        Assert.Equal(expected, sprite.U1, 3);
    }
}
