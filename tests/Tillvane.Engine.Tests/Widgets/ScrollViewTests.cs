using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class ScrollViewTests
{
    private ScrollView view = null!;
    private readonly Dictionary<string, int> clicks = new() { ["Item"] = 0, ["Edge"] = 0 };

    /// <summary>A 400 x 300 view at the centre over a 400 x 1000 list, scrolled to the top; "Item" sits at the view's centre.</summary>
    private HeadlessHost Start() => WidgetHost.Start(() =>
    {
        var go = new GameObject("List") { Size = new Vector2(400, 300) };
        var content = new GameObject("Content", go) { Size = new Vector2(400, 1000) };
        view = go.AddComponent<ScrollView>();
        view.Content = content;
        view.ScrollTo(Vector2.Zero);
        // Content's top edge is at local y 500; at offset 0 that lies on the view's top edge (y 150).
        Add("Item", new Vector2(0, 350), content);
        Add("Edge", new Vector2(0, 500 - 300), content);
    });

    private void Add(string name, Vector2 pos, GameObject parent) =>
        WidgetHost.ButtonAt(name, pos, new Vector2(300, 80), parent).GetComponent<Button>()!.OnClickAction = () => clicks[name]++;

    [Fact]
    public void A_drag_moves_the_content_without_clicking_the_button_under_the_finger_but_a_tap_clicks_it()
    {
        using var host = Start();
        host.Tap("List/Content/Item");
        Assert.Equal(1, clicks["Item"]);

        // Steps of 6: the first two stay within the click slop, then the item travels with the finger
        // and is still under it at the release.
        var start = host.PointOf("List/Content/Item");
        host.PressAt(start);
        for (int i = 1; i <= 10; i++) { host.MoveTo(start + new Vector2(0, 6 * i)); host.Step(); }
        Assert.Equal(6f * 8, view.ContentOffset.Y, 3);
        host.Release();

        Assert.Equal(1, clicks["Item"]);
        Assert.Same(host.Require("List/Content/Item"), host.Runtime.HitTest(Input.PointerPosition));
        Assert.Equal(0f, view.ContentOffset.X);
        host.Step(240);
        Assert.InRange(view.ContentOffset.Y, 50f, view.MaxOffset.Y);
    }

    [Fact]
    public void Pulled_past_its_bounds_it_follows_with_resistance_and_springs_back_after_release()
    {
        using var host = Start();
        // The finger moves 100 down: the content follows the first 20, then half of the rest.
        host.PressAt(new Vector2(0, 50));
        for (int y = 30; y >= -50; y -= 20) { host.MoveTo(new Vector2(0, y)); host.Step(); }
        Assert.Equal(-60f, view.ContentOffset.Y, 3);

        host.Release();
        host.Step(120);
        Assert.Equal(Vector2.Zero, view.ContentOffset);
        Assert.Equal(0, clicks.Values.Sum());
    }

    [Fact]
    public void Scroll_to_clamps_into_bounds_on_the_axes_that_scroll()
    {
        using var host = Start();
        view.ScrollTo(new Vector2(50, 5000));
        Assert.Equal(new Vector2(0, 700), view.ContentOffset);
        view.ScrollTo(new Vector2(0, 120));
        Assert.Equal(new Vector2(0, 120), view.ContentOffset);
    }

    [Theory]
    // A view resting at the bottom of its list finds itself past its bounds when something else changes.
    [InlineData("content shrinks", 200f)]
    [InlineData("content moved by a script", 0f)]
    [InlineData("view grows", 200f)]
    [InlineData("content size set", 100f)]
    public void A_view_at_rest_springs_back_when_its_content_or_its_own_size_changes(string change, float settlesAt)
    {
        using var host = Start();
        view.ScrollTo(new Vector2(0, 700));
        host.Step(30);
        Assert.Equal(700f, view.ContentOffset.Y);

        var content = view.Content!;
        switch (change)
        {
            case "content shrinks": content.Size = new Vector2(400, 500); break;
            case "content moved by a script": content.LocalPosition -= new Vector2(0, 800); break;
            case "view grows": view.GameObject.Size = new Vector2(400, 800); break;
            case "content size set": view.ContentSize = new Vector2(400, 400); break;
        }
        host.Step(120);
        Assert.Equal(settlesAt, view.ContentOffset.Y, 3);
    }

    [Fact]
    public void A_button_is_drawn_and_hit_only_inside_the_view()
    {
        using var host = Start();
        // The "Edge" button spans y -190..-110, across the view's bottom edge at -150.
        host.TapAt(new Vector2(0, -170));
        Assert.Equal(0, clicks["Edge"]);
        host.TapAt(new Vector2(0, -130));
        Assert.Equal(1, clicks["Edge"]);

        var edge = host.Commands(DrawKind.Rect)[1];
        Assert.True(edge.HasClip);
        Assert.Equal(new ScreenRect(640 - 200, 360 - 150, 400, 300), edge.Clip);
    }
}
