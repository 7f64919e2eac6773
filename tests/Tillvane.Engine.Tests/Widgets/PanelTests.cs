/*
 * Checks that a panel's clip limits where its children can be tapped, and only while clipping is
 * on.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class PanelTests
{
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 80f, false)]
    [InlineData(false, 80f, true)]
    public void Children_take_taps_only_inside_the_clip(bool clipping, float tapX, bool clicked)
    {
        int clicks = 0;
        using var host = WidgetHost.Start(() =>
        {
            var panel = new GameObject("Panel").AddComponent<Panel>();
            // Clip x -100..50 (150 wide around -25); the button spans -100..100.
            panel.ClipSize = new Vector2(150, 200);
            panel.ClipOffset = new Vector2(-25, 0);
            panel.Clipping = clipping;
            var b = WidgetHost.ButtonAt("Btn", Vector2.Zero, new Vector2(200, 100), panel.GameObject);
            b.GetComponent<Button>()!.Clicked += () => clicks++;
        });

        // At x = 80 the tap is on the button but beyond the clip's right edge of 50, so the
        // `clipping` flag alone decides whether it clicks.
        host.TapAt(new Vector2(tapX, 0));

        Assert.Equal(clicked ? 1 : 0, clicks);
    }
}
