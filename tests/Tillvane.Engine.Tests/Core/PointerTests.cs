/*
 * Checks which object gets pointer calls and in what order, by sending input through a headless
 * host and reading what the probes wrote to the Journal. Pad builds the hittable probes and
 * PointerEvents reduces their calls to the pointer ones. The tests go from choosing the topmost
 * object, through world objects seen by the camera, to clicks, drags that bubble to ancestors, and
 * input shorter than a frame. Setups are followed by a step before the first input.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// Pads made with the defaults are 100 units square and share one position, so they compete for
    /// the same tap and only layer, order or place in the tree can decide between them.
    /// </summary>
    private static Probe Pad(string name, GameObject? parent = null, int layer = 0, int order = 0, float x = 0f, float size = 100f)
    {
        var p = Probe.On(name, parent);
        var g = p.GameObject;
        g.Hittable = true;
        g.Size = new Vector2(size, size);
        g.LocalPosition = new Vector2(x, 0f);
        g.Layer = layer;
        g.Order = order;
        return p;
    }

    private static readonly string[] PointerCalls = ["Down", "Up", "Click", "Drag"];

    private static List<string> PointerEvents(string who) => Journal.Of(who).Where(PointerCalls.Contains).ToList();

    /// <summary>
    /// The walk for taps leaves out branches with nothing to tap; a branch that gains or loses something to tap, or
    /// moves, is seen at once, and what it leaves out does not change which of the rest is on top.
    /// </summary>
    [Fact]
    public void Taps_find_what_branches_gain_lose_or_take_with_them()
    {
        GameObject scenery = null!, shelf = null!, crate = null!;
        using var host = TestEngine.Start(_ =>
        {
            Pad("Low");
            scenery = new GameObject("Scenery");
            // The trees, like the crate below, have a size but are not made hittable, so they
            // cover the spot without taking the tap.
            for (int i = 0; i < 5; i++) new GameObject("Tree" + i, scenery) { Size = new Vector2(100, 100) };
            shelf = new GameObject("Shelf");
            crate = new GameObject("Crate", shelf) { Size = new Vector2(100, 100) };
            // Despite its name this pad lies on layer -1, beneath Low, and is never the expected
            // answer. It is there to show that skipping branches does not upset the order of the
            // rest.
            Pad("High", layer: -1);
        });
        // Steps a frame before the hit test, so each change above it is judged on the next frame
        // and a pending Destroy has been carried out.
        GameObject? Top() { host.Step(); return host.Runtime.HitTest(Vector2.Zero); }

        Assert.Equal("Low", Top()?.Name);
        crate.Hittable = true;
        // Crate wins because Shelf is a later root than Low and both are on the same layer.
        Assert.Equal("Crate", Top()?.Name);
        crate.Hittable = false;
        Assert.Equal("Low", Top()?.Name);
        // Taken to a branch that had nothing to tap, or brought in as a new child.
        crate.Hittable = true;
        crate.SetParent(scenery);
        Assert.Equal("Crate", Top()?.Name);
        crate.SetParent(shelf);
        // With the crate back on the shelf and no longer hittable, only Basket can make Scenery
        // win the next check.
        crate.Hittable = false;
        Pad("Basket", scenery.FindChild("Tree3"));
        Assert.Equal("Basket", Top()?.Name);
        // Basket goes with its parent, so Scenery again has nothing to tap and Low is on top.
        GameObject.Destroy(scenery.FindChild("Tree3")!);
        Assert.Equal("Low", Top()?.Name);
    }

    /// <summary>Two pads over the same spot, "Low" and "High"; the case decides which should be on top.</summary>
    [Theory]
    [InlineData("later sibling")]
    [InlineData("higher layer")]
    [InlineData("higher order")]
    [InlineData("child over parent")]
    [InlineData("layer beats tree order")]
    [InlineData("negative layer sinks")]
    [InlineData("negative child layer sinks under a later sibling")]
    [InlineData("parent layer lifts the child")]
    [InlineData("top one inactive")]
    [InlineData("top one not hittable")]
    [InlineData("top one disabled object under inactive parent")]
    public void A_tap_goes_only_to_the_topmost_hittable_active_object(string arrangement)
    {
        using var host = TestEngine.Start(_ =>
        {
            // High is the expected winner in each case. Where a layer or order is tested, High is
            // usually created first, so it would lose by sibling order and can win only through
            // the property in question.
            switch (arrangement)
            {
                case "later sibling": Pad("Low"); Pad("High"); break;
                case "higher layer": Pad("High", layer: 2); Pad("Low", layer: 1); break;
                case "higher order": Pad("High", order: 5); Pad("Low"); break;
                case "child over parent": Pad("High", Pad("Low").GameObject); break;
                case "layer beats tree order": Pad("High", new GameObject("Deep", new GameObject("Root")), layer: 1); Pad("Low"); break;
                case "negative layer sinks": Pad("High"); Pad("Low", layer: -1); break;
                // Low is a child of Base but its layer of -1 sinks it. High is a later root on
                // layer 0, so it must beat both of them.
                case "negative child layer sinks under a later sibling": Pad("Low", Pad("Base").GameObject, layer: -1); Pad("High"); break;
                case "parent layer lifts the child":
                    // High has layer 0 of its own and gets its lift from Popup's 10, which beats
                    // Low's 5 even though Low is created later.
                    Pad("High", new GameObject("Popup") { Layer = 10 });
                    Pad("Low", layer: 5);
                    break;
                case "top one inactive":
                    // Blocker is created last, so it would take the tap if inactive objects were
                    // counted.
                    Pad("Low", layer: -1); Pad("High"); Pad("Blocker").GameObject.SetActive(false);
                    break;
                case "top one not hittable":
                    Pad("High"); Pad("Low", layer: -1); Pad("Glass").GameObject.Hittable = false;
                    break;
                case "top one disabled object under inactive parent":
                    var hidden = new GameObject("Hidden");
                    Pad("Blocker", hidden);
                    hidden.SetActive(false);
                    Pad("High"); Pad("Low", layer: -1);
                    break;
            }
        });
        host.Step();

        // The name only picks the point to tap. High covers the same point, so High must receive
        // the calls.
        host.Tap("Low");

        Assert.Equal(["Down", "Up", "Click"], PointerEvents("High"));
        Assert.Empty(PointerEvents("Low"));
        // The names checked from here on exist only in some cases; in the others these checks pass
        // trivially.
        Assert.Empty(PointerEvents("Base"));
        Assert.Empty(PointerEvents("Blocker"));
        Assert.Empty(PointerEvents("Glass"));
    }

    [Fact]
    public void An_object_deactivated_since_the_last_frame_never_gets_the_tap()
    {
        using var host = TestEngine.Start(_ => { Pad("Field"); Pad("Popup"); });
        host.Step();

        // No step follows before the tap, so a hit test that relied on the last frame's result
        // would wrongly pick Popup.
        GameObject.Find("Popup")!.SetActive(false);
        host.TapAt(Vector2.Zero);

        Assert.Empty(PointerEvents("Popup"));
        Assert.Equal(["Down", "Up", "Click"], PointerEvents("Field"));
    }

    [Fact]
    public void World_objects_are_hit_through_the_camera()
    {
        using var host = TestEngine.Start(_ =>
        {
            // Under a world-space parent the pads are placed and sized in world units, hence a
            // size of 1 where the other tests use 100.
            var floor = new GameObject("Floor") { Space = Space.World };
            var machine = Pad("Machine", floor, size: 1f);
            machine.GameObject.LocalPosition = new Vector2(3f, 1f);
            Pad("Belt", floor, size: 1f).GameObject.LocalPosition = new Vector2(5f, 1f);
        });
        Camera.Position = new Vector2(2f, 0.5f);
        Camera.Zoom = 2f;
        host.Step();

        host.Tap("Machine");
        // This point is 0.4 from Belt's position on both axes, within half its size of 1. The next
        // one, (4, 1), is a whole unit from both pads and must hit neither.
        host.TapAt(Camera.WorldToUi(new Vector2(5.4f, 1.4f)));
        host.TapAt(Camera.WorldToUi(new Vector2(4f, 1f)));

        Assert.Equal(["Down", "Up", "Click"], PointerEvents("Machine"));
        Assert.Equal(["Down", "Up", "Click"], PointerEvents("Belt"));
        // Taking Machine's tap point back through the camera must give its world position, so the
        // two conversions undo each other.
        Assert.Equal(new Vector2(3f, 1f), Camera.UiToWorld(host.PointOf("Machine")));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object()
    {
        using var host = TestEngine.Start(_ => { Pad("Sell", x: -200f); Pad("Buy", x: 200f); });
        host.Step();

        host.PressAt(new Vector2(-200f, 0f));
        host.MoveTo(new Vector2(200f, 0f));
        host.Step();
        // The pointer is over Buy now, but Sell was pressed and so gets the Drag and the Up. Buy
        // gets nothing, and Sell gets no Click.
        host.Release();

        Assert.Equal(["Down", "Drag", "Up"], PointerEvents("Sell"));
        Assert.Empty(PointerEvents("Buy"));

        Journal.Clear();
        host.PressAt(new Vector2(-200f, 0f));
        host.MoveTo(new Vector2(0f, 0f));
        host.Step();
        // Back within 10 units of Sell's position. Having left the pad in between does not cancel
        // the click, as only the place of release counts here.
        host.MoveTo(new Vector2(-190f, 0f));
        host.Step();
        host.Release();

        Assert.Equal(["Down", "Drag", "Drag", "Up", "Click"], PointerEvents("Sell"));
    }

    [Fact]
    public void A_drag_bubbles_up_to_the_ancestor_that_handles_it_and_then_is_no_click()
    {
        using var host = TestEngine.Start(_ =>
        {
            var screen = Probe.On("Screen");
            var list = Probe.On("List", screen.GameObject);
            // Item and Row leave the drag unhandled, so it climbs to List, which handles it and
            // thereby keeps it from Screen.
            list.ClaimDrag = true;
            var row = Probe.On("Row", list.GameObject);
            Pad("Item", row.GameObject);
        });
        host.Step();

        host.DragAt(Vector2.Zero, new Vector2(0f, 40f), frames: 4);

        Assert.Equal(4, Journal.Count("Item", "Drag"));
        Assert.Equal(4, Journal.Count("Row", "Drag"));
        Assert.Equal(4, Journal.Count("List", "Drag"));
        Assert.Equal(0, Journal.Count("Screen", "Drag"));
        // The release at (0, 40) is still over the 100-unit Item, so the missing Click comes from
        // List having claimed the drag and not from where the pointer ended.
        Assert.Equal(["Down", "Drag", "Drag", "Drag", "Drag", "Up"], PointerEvents("Item"));
    }

    [Theory]
    [InlineData(true, 40f, true)]
    [InlineData(false, 5f, true)]
    [InlineData(false, 40f, false)]
    public void A_drag_claimed_by_the_pressed_object_or_within_the_slop_still_clicks(bool itemClaims, float distance, bool clicks)
    {
        Probe item = null!;
        using var host = TestEngine.Start(_ =>
        {
            var list = Probe.On("List");
            list.ClaimDrag = true;
            item = Pad("Item", list.GameObject);
            item.ClaimDrag = itemClaims;
        });
        host.Step();

        host.DragAt(Vector2.Zero, new Vector2(distance, 0f), frames: 2);

        // If Item claims the drag, List sees none of it and the click survives. Otherwise List
        // gets both frames, and the click survives a move of 5 but not one of 40.
        Assert.Equal(itemClaims ? 0 : 2, Journal.Count("List", "Drag"));
        Assert.Equal(clicks ? 1 : 0, Journal.Count("Item", "Click"));
    }
    /// <summary>Frames as the window reports them: "h" held at the frame's end, "p" a press and "r" a release seen during it, "-" none.</summary>
    [Theory]
    [InlineData("h -", "Down Up Click")]
    [InlineData("pr", "Down Up Click")]
    [InlineData("pr pr", "Down Up Click Down Up Click")]
    [InlineData("hp h -", "Down Up Click")]
    [InlineData("h hpr -", "Down Up Click Down Up Click")]
    [InlineData("r", "")]
    [InlineData("h h hr", "Down Up Click")]
    public void A_press_and_release_within_one_frame_is_a_click(string frames, string expected)
    {
        using var host = TestEngine.Start(_ => Pad("Button"));
        host.Step();

        foreach (var f in frames.Split(' '))
            host.Runtime.Tick(1f / 60f, new InputFrame
            {
                Pointer = Vector2.Zero,
                PointerInside = true,
                PointerHeld = f.Contains('h'),
                PointerPressed = f.Contains('p'),
                PointerReleased = f.Contains('r'),
            });

        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), PointerEvents("Button"));
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_frame_counts_once()
    {
        using var host = TestEngine.Start();
        var seen = new List<(bool Down, bool Held, bool Back)>();
        for (int i = 0; i < 3; i++)
        {
            // Only frame 0 lists the key. GetKey must be true for that one frame, so a quick press
            // is not lost, and false from the next, so it does not stick.
            host.Runtime.Tick(1f / 60f, new InputFrame
            {
                PointerInside = true,
                KeysDown = i == 0 ? [Key.Escape] : null,
                BackPressed = i == 0,
            });
            seen.Add((Input.GetKeyDown(Key.Escape), Input.GetKey(Key.Escape), Input.BackPressed));
        }
        Assert.Equal([(true, true, true), (false, false, false), (false, false, false)], seen);
    }
}
