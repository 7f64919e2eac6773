/*
 * Checks a button's state colours, press scaling and tap routing by moving a simulated pointer
 * over a headless scene. Scenes are built with `WidgetHost`, whose `Start` also steps once so that
 * there is something to hit and draw. Results are read from the draw list, the object's scale,
 * click counters and the audio history.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class ButtonTests
{
    /// <summary>
    /// Four distinct colours, so the drawn colour alone tells which state the button is in.
    /// </summary>
    private static readonly Rgba N = new(10, 10, 10), H = new(20, 20, 20), P = new(30, 30, 30), D = new(40, 40, 40);

    [Fact]
    public void Colour_follows_normal_hover_pressed_and_disabled_and_a_disabled_button_ignores_taps()
    {
        Button btn = null!;
        int clicks = 0;
        using var host = WidgetHost.Start(() =>
        {
            btn = WidgetHost.ButtonAt("Btn", Vector2.Zero, new Vector2(200, 80)).GetComponent<Button>()!;
            btn.Normal = N; btn.Hover = H; btn.Pressed = P; btn.Disabled = D;
            btn.ClickSound = "click";
            btn.Clicked += () => clicks++;
        });
        // Reads the latest draw list on each call; `Single` also requires the button to be the
        // only rectangle drawn.
        Rgba Drawn() => host.Commands(DrawKind.Rect).Single().Color;

        host.MoveTo(new Vector2(500, 300));
        host.Step();
        Assert.Equal(N, Drawn());

        host.MoveTo(new Vector2(90, 30));
        host.Step();
        Assert.Equal(H, Drawn());

        // Unlike after `MoveTo`, no extra step is needed here: the pressed colour is already in
        // the draw list when the call returns.
        host.PressAt(new Vector2(90, 30));
        Assert.Equal(P, Drawn());

        host.Release();
        Assert.Equal(H, Drawn());
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "click" }, Audio.History);

        btn.Interactable = false;
        host.Tap("Btn");
        Assert.Equal(D, Drawn());
        Assert.Equal(1, clicks);
        // The tap on the disabled button added no second sound either.
        Assert.Single(Audio.History);
    }

    [Fact]
    public void Press_scale_grows_while_held_and_returns_to_the_base_scale_even_when_paused()
    {
        GameObject go = null!;
        using var host = WidgetHost.Start(() =>
        {
            go = WidgetHost.ButtonAt("Btn", Vector2.Zero, new Vector2(100, 100));
            go.LocalScale = new Vector2(2, 2);
            go.GetComponent<Button>()!.PressScale = 1.1f;
        });
        // Stops scaled time, so the press animation below can only move if it runs on unscaled
        // time.
        Time.TimeScale = 0f;

        host.Press("Btn");
        // Strictly between 2 and 2 x 1.1 = 2.2: the scale has begun to grow but does not jump to
        // its end.
        Assert.InRange(go.LocalScale.X, 2.001f, 2.199f);
        host.Step(30);
        Assert.Equal(2.2f, go.LocalScale.X, 3);
        Assert.Equal(2.2f, go.LocalScale.Y, 3);

        host.Release();
        Assert.InRange(go.LocalScale.X, 2.001f, 2.199f);
        host.Step(30);
        Assert.Equal(new Vector2(2, 2), go.LocalScale);
    }

    [Fact]
    public void A_scale_set_by_a_tween_or_a_script_on_an_idle_button_stays_and_the_press_grows_from_it()
    {
        GameObject go = null!;
        using var host = WidgetHost.Start(() =>
        {
            go = WidgetHost.ButtonAt("Btn", Vector2.Zero, new Vector2(100, 100));
            go.GetComponent<Button>()!.PressScale = 1.5f;
        });
        host.Step(5);

        Tween.Scale(go, 3f, 0.2f);
        // The tween needs 12 frames; the other 8 give an idle button the chance to put its old
        // scale back, which it must not do.
        host.Step(20);
        Assert.Equal(new Vector2(3, 3), go.LocalScale);

        go.LocalScale = new Vector2(2, 4);
        host.Step(3);
        Assert.Equal(new Vector2(2, 4), go.LocalScale);

        // The press multiplies whatever scale the idle button has now: (2, 4) x 1.5 = (3, 6).
        host.Press("Btn");
        host.Step(30);
        Assert.Equal(3f, go.LocalScale.X, 3);
        Assert.Equal(6f, go.LocalScale.Y, 3);
        host.Release();
        host.Step(30);
        Assert.Equal(new Vector2(2, 4), go.LocalScale);
    }

    /// <summary>
    /// Layer is compared before order: with A on layer 1 and B on layer 0 with order 5, A still
    /// wins.
    /// </summary>
    [Theory]
    // Same layer and order: the later object in the tree is on top.
    [InlineData(0, 0, 0, 0, "B")]
    [InlineData(0, 1, 0, 0, "A")]
    [InlineData(1, 0, 0, 5, "A")]
    [InlineData(0, 0, -1, 0, "A")]
    [InlineData(0, 0, 0, -1, "A")]
    public void A_tap_where_two_buttons_overlap_goes_to_the_top_one_only(int aLayer, int aOrder, int bLayer, int bOrder, string winner)
    {
        var clicks = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 };
        using var host = WidgetHost.Start(() =>
        {
            foreach (var (name, layer, order) in new[] { ("A", aLayer, aOrder), ("B", bLayer, bOrder) })
            {
                var go = WidgetHost.ButtonAt(name, Vector2.Zero, new Vector2(100, 100));
                go.Layer = layer;
                go.Order = order;
                // `name` is a fresh variable in each pass, so each button counts its own clicks.
                go.GetComponent<Button>()!.OnClickAction = () => clicks[name]++;
            }
        });

        host.TapAt(new Vector2(10, 10));

        Assert.Equal(1, clicks[winner]);
        Assert.Equal(1, clicks.Values.Sum());
    }
}
