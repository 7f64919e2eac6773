using System.Numerics;

namespace Tillvane.Engine.Tests.Rendering;

/// <summary>
/// The kept backdrop must never change the picture: a model painter paints each frame the way the renderer
/// does (the kept picture, painted whole or in parts, then the live commands) and compares it with painting
/// every command in order. Commands are opaque rectangles on a grid of 10-unit cells, coloured by picture.
/// </summary>
public class BackdropPlanTests
{
    private const int Cell = 10;
    private const int Backdrop = 1;
    private static readonly Letterbox Box = Letterbox.Fit(1280, 720);
    private static readonly BackdropPlan.CommandTest IsBackdrop = (in DrawCommand c) => c.PictureId == Backdrop;
    private static readonly BackdropPlan.CommandBounds NoText = (in DrawCommand c) => new ScreenRect(c.X, c.Y, 0, 0);

    private sealed record Shape(long Source, int Picture, float X, float Y, float W, float H, bool World = true);

    private static DrawCommand Command(Shape s, float camX, float camY) => new()
    {
        Kind = DrawKind.Picture,
        PictureId = s.Picture,
        X = s.X + (s.World ? camX : 0),
        Y = s.Y + (s.World ? camY : 0),
        Width = s.W,
        Height = s.H,
        U1 = 1,
        V1 = 1,
        Color = new Rgba(255, 255, 255),
        Source = s.Source,
    };

    /// <summary>A backdrop larger than the screen, so the camera can move within it.</summary>
    private static Shape Ground => new(1, Backdrop, -200, -200, 1680, 1120);

    private static DrawList Frame(IEnumerable<Shape> shapes, float camX = 0, float camY = 0)
    {
        var list = new DrawList();
        int seq = 0;
        foreach (var s in shapes) list.Add(Command(s, camX, camY), DrawList.Key(0, 0, seq++));
        return list;
    }

    /// <summary>Paints like the renderer: keeps a picture in the coordinates it was painted in.</summary>
    private sealed class ModelPainter
    {
        // Grid over the backdrop's area in build coordinates (-600..2000 × -600..1400), wherever the camera built it.
        private const int X0 = -600 / Cell, Y0 = -600 / Cell, W = 2600 / Cell, H = 2000 / Cell;
        private readonly int[,] kept = new int[W, H];
        // The renderer's picture covers only the backdrop's rectangle when it was painted; past it the screen is cleared.
        private ScreenRect area;
        // The layer's own picture of the screen, kept until the plan says it changed (Empty: nothing painted there).
        private const int Empty = int.MinValue;
        private readonly int[,] layer = new int[1280 / Cell, 720 / Cell];
        public int LayerPaints;
        public int LayerCellsPainted;
        public readonly BackdropPlan Plan = new();

        public int[,] Paint(DrawList list)
        {
            Plan.Update(list, Box, IsBackdrop, NoText);
            var shift = Plan.Shift;
            if (Plan.Current == BackdropPlan.Mode.Build) area = Plan.Area;
            if (Plan.Current == BackdropPlan.Mode.Build) Repaint(list, new ScreenRect(X0 * Cell, Y0 * Cell, W * Cell, H * Cell), shift, clear: true);
            else if (Plan.Current == BackdropPlan.Mode.Patch)
            {
                // The renderer clears a part that reaches past the backdrop's own edge.
                var g = Plan.PaintedRect(0);
                g = new ScreenRect(g.X + 1, g.Y + 1, g.W - 2, g.H - 2);
                foreach (var part in Plan.Dirty) Repaint(list, part, shift, clear: !(part.X >= g.X && part.Y >= g.Y && part.Right <= g.Right && part.Bottom <= g.Bottom));
            }
            var screen = new int[1280 / Cell, 720 / Cell];
            if (Plan.Current != BackdropPlan.Mode.None)
            {
                Assert.True(shift.X % Cell == 0 && shift.Y % Cell == 0, "the model moves in whole cells");
                for (int x = 0; x < screen.GetLength(0); x++)
                    for (int y = 0; y < screen.GetLength(1); y++)
                    {
                        float bx = x * Cell + Cell / 2f - shift.X, by = y * Cell + Cell / 2f - shift.Y;
                        bool inside = bx >= area.X && bx < area.Right && by >= area.Y && by < area.Bottom;
                        screen[x, y] = inside ? kept[x - (int)shift.X / Cell - X0, y - (int)shift.Y / Cell - Y0] : 0;
                    }
            }
            if (Plan.LayerChanged && Plan.LayerWhole)
            {
                LayerPaints++;
                LayerCellsPainted += layer.Length;
                for (int x = 0; x < layer.GetLength(0); x++)
                    for (int y = 0; y < layer.GetLength(1); y++)
                        layer[x, y] = Empty;
                for (int i = 0; i < list.Count; i++)
                    if (Plan.IsLayered(i)) Fill(layer, list[i], 0, 0, 0, 0, layer.GetLength(0), layer.GetLength(1), Vector2.Zero);
            }
            else if (Plan.LayerChanged)
            {
                LayerPaints++;
                foreach (var part in Plan.LayerDirty) RepaintLayer(list, part);
            }
            for (int i = 0; i < list.Count; i++)
            {
                if (Plan.IsHeld(i)) continue;
                if (i == Plan.LayerAt)
                {
                    Assert.True(Plan.IsLayered(i));
                    for (int x = 0; x < layer.GetLength(0); x++)
                        for (int y = 0; y < layer.GetLength(1); y++)
                            if (layer[x, y] != Empty)
                            {
                                // Everything the layer paints lies in its bands.
                                if (!InBands(Plan.LayerBands, x, y)) Assert.Fail($"layer cell ({x * Cell}, {y * Cell}) lies outside the layer's bands");
                                screen[x, y] = layer[x, y];
                            }
                }
                if (!Plan.IsLayered(i)) Fill(screen, list[i], 0, 0, 0, 0, screen.GetLength(0), screen.GetLength(1), Vector2.Zero);
            }
            return screen;
        }

        private static bool InBands(IReadOnlyList<ScreenRect> bands, int x, int y)
        {
            for (int i = 0; i < bands.Count; i++)
            {
                var b = bands[i];
                if (b.X <= x * Cell && b.Y <= y * Cell && b.Right >= (x + 1) * Cell && b.Bottom >= (y + 1) * Cell) return true;
            }
            return false;
        }

        /// <summary>Clears the cells a part of the layer touches and paints its members there again.</summary>
        private void RepaintLayer(DrawList list, ScreenRect part)
        {
            int cx0 = Math.Max(0, (int)MathF.Floor(part.X / Cell)), cy0 = Math.Max(0, (int)MathF.Floor(part.Y / Cell));
            int cx1 = Math.Min(layer.GetLength(0), (int)MathF.Ceiling(part.Right / Cell)), cy1 = Math.Min(layer.GetLength(1), (int)MathF.Ceiling(part.Bottom / Cell));
            var cut = new ScreenRect(cx0 * Cell, cy0 * Cell, (cx1 - cx0) * Cell, (cy1 - cy0) * Cell);
            for (int x = cx0; x < cx1; x++)
                for (int y = cy0; y < cy1; y++)
                    layer[x, y] = Empty;
            LayerCellsPainted += Math.Max(0, cx1 - cx0) * Math.Max(0, cy1 - cy0);
            for (int i = 0; i < list.Count; i++)
                if (Plan.IsLayered(i) && BackdropPlan.Intersects(Plan.ScreenRectOf(i), cut))
                    Fill(layer, list[i], 0, 0, cx0, cy0, cx1, cy1, Vector2.Zero);
        }

        /// <summary>Paints the held commands again inside the cells a part touches (the renderer's cut-out).</summary>
        private void Repaint(DrawList list, ScreenRect part, Vector2 shift, bool clear)
        {
            int cx0 = Math.Max(0, (int)MathF.Floor(part.X / Cell) - X0), cy0 = Math.Max(0, (int)MathF.Floor(part.Y / Cell) - Y0);
            int cx1 = Math.Min(W, (int)MathF.Ceiling(part.Right / Cell) - X0), cy1 = Math.Min(H, (int)MathF.Ceiling(part.Bottom / Cell) - Y0);
            var cut = new ScreenRect((cx0 + X0) * Cell, (cy0 + Y0) * Cell, (cx1 - cx0) * Cell, (cy1 - cy0) * Cell);
            for (int x = cx0; x < cx1; x++)
                for (int y = cy0; y < cy1; y++)
                    kept[x, y] = clear ? 0 : -1; // -1: never painted again
            for (int i = 0; i < list.Count; i++)
                if (Plan.IsHeld(i) && BackdropPlan.Intersects(Plan.PaintedRect(i), cut))
                    Fill(kept, list[i], X0, Y0, cx0, cy0, cx1, cy1, shift);
        }

        private static void Fill(int[,] grid, in DrawCommand c, int gx0, int gy0, int cx0, int cy0, int cx1, int cy1, Vector2 shift)
        {
            int x0 = (int)MathF.Round((c.X - shift.X) / Cell) - gx0, y0 = (int)MathF.Round((c.Y - shift.Y) / Cell) - gy0;
            int x1 = x0 + (int)(c.Width / Cell), y1 = y0 + (int)(c.Height / Cell);
            for (int x = Math.Max(x0, cx0); x < Math.Min(x1, cx1); x++)
                for (int y = Math.Max(y0, cy0); y < Math.Min(y1, cy1); y++)
                    grid[x, y] = c.PictureId;
        }
    }

    private static int[,] PaintAll(DrawList list)
    {
        var screen = new int[1280 / Cell, 720 / Cell];
        list.Sort();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            int x0 = (int)MathF.Round(c.X / Cell), y0 = (int)MathF.Round(c.Y / Cell);
            for (int x = Math.Max(0, x0); x < Math.Min(screen.GetLength(0), x0 + (int)(c.Width / Cell)); x++)
                for (int y = Math.Max(0, y0); y < Math.Min(screen.GetLength(1), y0 + (int)(c.Height / Cell)); y++)
                    screen[x, y] = c.PictureId;
        }
        return screen;
    }

    private static void AssertSamePicture(int[,] expected, int[,] actual, int frame)
    {
        for (int x = 0; x < expected.GetLength(0); x++)
            for (int y = 0; y < expected.GetLength(1); y++)
                if (expected[x, y] != actual[x, y])
                    Assert.Fail($"frame {frame}: cell ({x * Cell}, {y * Cell}) shows {actual[x, y]} instead of {expected[x, y]}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Busy_scenes_look_the_same_as_painting_everything(int seed) => PlayBusyScene(seed, Ground);

    /// <summary>
    /// A camera at the farm's edge: the backdrop stops short of the screen's top and left, leaving strips of the
    /// clear colour, and as the camera moves on it covers less and less until it is no longer kept.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_backdrop_short_of_the_screen_edge_looks_the_same_as_painting_everything(int seed) =>
        PlayBusyScene(seed, new Shape(1, Backdrop, 40, 30, 1400, 880));

    private static void PlayBusyScene(int seed, Shape ground)
    {
        var rng = new Random(seed);
        var shapes = new List<Shape> { ground };
        // Still, blinking, moving, coming-and-going shapes, in the world and on the interface, overlapping freely.
        var kinds = new List<(int Kind, int Period)> { (0, 0) };
        for (int k = 0; k < 40; k++)
        {
            var s = new Shape(100 + k, 2 + k, rng.Next(-10, 120) * Cell, rng.Next(-10, 70) * Cell, rng.Next(2, 30) * Cell, rng.Next(2, 20) * Cell, World: rng.Next(5) > 0);
            shapes.Add(s);
            int kind = rng.Next(10) switch { < 6 => 0, 6 => 1, 7 => 2, _ => 3 };
            kinds.Add((kind, rng.Next(15, 400)));
        }
        var painter = new ModelPainter();
        var showing = shapes.Select(_ => true).ToArray();
        float camX = 0, camY = 0;
        int glide = 0, nextId = 1000;
        for (int frame = 0; frame < 1500; frame++)
        {
            for (int k = 1; k < shapes.Count; k++)
            {
                var (kind, period) = kinds[k];
                if (kind == 0 || frame % period != 0) continue;
                var s = shapes[k];
                shapes[k] = kind switch
                {
                    1 => s with { Picture = s.Picture + 1000 },                     // shows another picture
                    2 => s with { X = s.X + Cell * rng.Next(-3, 4), Y = s.Y + Cell * rng.Next(-3, 4) },
                    _ => s,
                };
                // Coming and going; sometimes it comes back as a new object.
                if (kind == 3) { showing[k] = !showing[k]; if (showing[k] && rng.Next(2) == 0) shapes[k] = s with { Source = nextId++ }; }
            }
            if (frame % 300 == 150) glide = 12;
            if (glide-- > 0) { camX += Cell * (frame % 600 < 300 ? 1 : -1); camY += Cell * (glide % 2); }
            var visible = shapes.Where((_, k) => showing[k]).ToList();
            var picture = painter.Paint(Frame(visible, camX, camY));
            AssertSamePicture(PaintAll(Frame(visible, camX, camY)), picture, frame);
        }
        Assert.True(painter.Plan.Builds >= 1);
        Assert.True(painter.Plan.Patches >= 1, "the scene never repainted a part");
    }

    [Fact]
    public void A_still_scene_is_painted_once_and_then_reused_as_the_camera_moves()
    {
        var plan = new BackdropPlan();
        var shapes = new[] { Ground, new Shape(2, 5, 100, 100, 200, 100), new Shape(3, 6, 500, 300, 100, 100) };
        for (int f = 0; f < BackdropPlan.SettleFrames; f++)
        {
            plan.Update(Frame(shapes), Box, IsBackdrop, NoText);
            Assert.Equal(BackdropPlan.Mode.None, plan.Current);
        }
        plan.Update(Frame(shapes), Box, IsBackdrop, NoText);
        Assert.Equal((BackdropPlan.Mode.Build, 3), (plan.Current, plan.Held));
        for (int f = 1; f <= 40; f++)
        {
            plan.Update(Frame(shapes, camX: -3.5f * f), Box, IsBackdrop, NoText);
            Assert.Equal(BackdropPlan.Mode.Use, plan.Current);
        }
        Assert.Equal(-140f, plan.Shift.X, 3);
        Assert.Equal((1, 0), (plan.Builds, plan.Patches));

        // A resized window paints it again.
        plan.Update(Frame(shapes, camX: -140f), Letterbox.Fit(1600, 900), IsBackdrop, NoText);
        Assert.Equal(BackdropPlan.Mode.Build, plan.Current);
    }

    [Fact]
    public void What_changes_stays_live_and_so_does_a_still_shape_drawn_over_it()
    {
        var plan = new BackdropPlan();
        var still = new Shape(2, 5, 100, 100, 200, 100);
        var apart = new Shape(4, 7, 800, 400, 100, 100);
        for (int f = 0; f < 60; f++)
        {
            var blinking = new Shape(3, 6 + (f % 2) * 100, 250, 150, 100, 100);
            var over = new Shape(5, 8, 300, 200, 100, 100); // still, but painted after the blinking one it overlaps
            plan.Update(Frame([Ground, still, blinking, over, apart]), Box, IsBackdrop, NoText);
        }
        Assert.Equal(BackdropPlan.Mode.Use, plan.Current);
        Assert.Equal([true, true, false, false, true], Enumerable.Range(0, 5).Select(plan.IsHeld));
    }

    [Fact]
    public void A_held_shape_that_changes_or_goes_has_only_its_place_painted_again()
    {
        var plan = new BackdropPlan();
        var a = new Shape(2, 5, 100, 100, 200, 100);
        var b = new Shape(3, 6, 600, 300, 100, 100);
        for (int f = 0; f < 30; f++) plan.Update(Frame([Ground, a, b]), Box, IsBackdrop, NoText);

        // Changed now and then: painted again in place, and still held.
        plan.Update(Frame([Ground, a with { Picture = 9 }, b]), Box, IsBackdrop, NoText);
        Assert.Equal(BackdropPlan.Mode.Patch, plan.Current);
        Assert.Equal(new ScreenRect(99, 99, 202, 102), Assert.Single(plan.Dirty));
        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(plan.IsHeld));

        plan.Update(Frame([Ground, a with { Picture = 9 }]), Box, IsBackdrop, NoText);
        Assert.Equal(BackdropPlan.Mode.Patch, plan.Current);
        Assert.Equal(new ScreenRect(599, 299, 102, 102), Assert.Single(plan.Dirty));
    }

    [Theory]
    [InlineData(new[] { 5 }, true)]                 // ripens once
    [InlineData(new[] { 5, 7 }, true)]              // ripens, then is harvested
    [InlineData(new[] { 5, 7, 9 }, false)]          // a third change soon after: drawn live
    [InlineData(new[] { 5, 7, 130 }, true)]         // ...but not when the first was long ago
    [InlineData(new[] { 5, 6, 7, 8 }, false)]       // an animation
    public void A_held_shape_that_changes_now_and_then_is_painted_again_in_place(int[] changes, bool heldAtEnd)
    {
        var plan = new BackdropPlan();
        var other = new Shape(3, 6, 600, 300, 100, 100);
        for (int f = 0; f < 30; f++) plan.Update(Frame([Ground, new Shape(2, 5, 100, 100, 200, 100), other]), Box, IsBackdrop, NoText);
        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(plan.IsHeld));
        int picture = 5;
        for (int f = 0; f <= changes[^1]; f++)
        {
            if (changes.Contains(f)) picture++;
            bool wasHeld = plan.IsHeld(1);
            plan.Update(Frame([Ground, new Shape(2, picture, 100, 100, 200, 100), other]), Box, IsBackdrop, NoText);
            // Its place is painted again when it changes as a held shape, kept or let go.
            if (changes.Contains(f) && wasHeld) Assert.Equal(BackdropPlan.Mode.Patch, plan.Current);
        }
        Assert.Equal(heldAtEnd, plan.IsHeld(1));
        Assert.True(plan.IsHeld(2));
        Assert.Equal(1, plan.Builds);
    }

    /// <summary>
    /// A camera dragged over a still scene under a busy interface (buttons, plates, counters): the interface leaves
    /// the picture once when the camera starts to move, its places painted again in one go where the backdrop now
    /// stands, and is drawn from a layer of its own (painted once) until it is taken back into the picture after the
    /// camera has stopped long enough.
    /// </summary>
    [Fact]
    public void The_interface_goes_live_once_while_the_camera_moves_and_comes_back_after()
    {
        var shapes = new List<Shape> { Ground, new(2, 5, 300, 200, 100, 100), new(3, 6, 700, 400, 200, 100) };
        for (int k = 0; k < 24; k++) shapes.Add(new Shape(10 + k, 20 + k, 20 + (k % 12) * 90, k < 12 ? 10 : 620, 80, 80, World: false));
        var painter = new ModelPainter();
        float camX = 0, camY = 0;
        int builds = 0, patches = 0;
        for (int frame = 0; frame < 400; frame++)
        {
            bool moving = frame is >= 60 and < 90;
            if (moving) { camX -= Cell; camY += frame % 2 == 0 ? Cell : 0; }
            var (b, p) = (painter.Plan.Builds, painter.Plan.Patches);
            var list = Frame(shapes, camX, camY);
            AssertSamePicture(PaintAll(Frame(shapes, camX, camY)), painter.Paint(list), frame);
            if (moving) { builds += painter.Plan.Builds - b; patches += painter.Plan.Patches - p; }
            if (moving) Assert.Equal(3, painter.Plan.LayerAt);
            if (frame == 59) Assert.Equal(shapes.Count, painter.Plan.Held);
            if (frame == 89) Assert.Equal(3, painter.Plan.Held);
        }
        Assert.Equal(1, builds + patches);
        Assert.Equal(1, painter.LayerPaints);
        Assert.Equal(shapes.Count, painter.Plan.Held);
    }

    /// <summary>
    /// The interface as a game draws it, icons and counters on plates: more pieces let go at once than the picture
    /// repaints one by one, but they lie in a few groups, and only the groups' places are painted again.
    /// </summary>
    [Fact]
    public void An_interface_of_pieces_on_plates_leaves_the_picture_in_one_repaint_of_the_plates_places()
    {
        var shapes = new List<Shape> { Ground, new(2, 5, 300, 200, 100, 100) };
        for (int k = 0; k < 8; k++)
        {
            float x = 20 + k * 150, y = k < 4 ? 10 : 620;
            shapes.Add(new Shape(10 + k, 20 + k, x, y, 120, 80, World: false));
            shapes.Add(new Shape(30 + k, 40 + k, x + 10, y + 10, 40, 40, World: false));
            shapes.Add(new Shape(50 + k, 60 + k, x + 50, y + 30, 60, 40, World: false));
        }
        var painter = new ModelPainter();
        float camX = 0;
        int builds = 0, patches = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            bool moving = frame is >= 60 and < 90;
            if (moving) camX -= Cell;
            var (b, p) = (painter.Plan.Builds, painter.Plan.Patches);
            AssertSamePicture(PaintAll(Frame(shapes, camX, 0)), painter.Paint(Frame(shapes, camX, 0)), frame);
            if (moving) { builds += painter.Plan.Builds - b; patches += painter.Plan.Patches - p; }
        }
        Assert.Equal((0, 1), (builds, patches));
    }

    /// <summary>
    /// The interface over a scene: the ground, <paramref name="world"/>, then eight plates along the top and bottom
    /// edges (sources 10-17), each with a counter on it (sources 30-37) when asked.
    /// </summary>
    private static List<Shape> Interface(bool counters, params Shape[] world)
    {
        var shapes = new List<Shape> { Ground };
        shapes.AddRange(world);
        for (int k = 0; k < 8; k++)
        {
            float x = 20 + k * 150, y = k < 4 ? 10 : 620;
            shapes.Add(new Shape(10 + k, 20 + k, x, y, 120, 80, World: false));
            if (counters) shapes.Add(new Shape(30 + k, 40 + k, x + 50, y + 30, 60, 40, World: false));
        }
        return shapes;
    }

    /// <summary>
    /// Plays <paramref name="shapes"/> for <paramref name="frames"/> frames with the camera dragged back and forth a cell a
    /// frame from frame 30 on, <paramref name="change"/> changing them before each frame, every frame checked against
    /// painting it all; the frames from 60 on that painted the layer again, with the cells they painted.
    /// </summary>
    private static List<(int Frame, int Cells)> LayerRepaints(List<Shape> shapes, int frames, Action<int, List<Shape>> change)
    {
        var painter = new ModelPainter();
        float camX = 0;
        var paints = new List<(int Frame, int Cells)>();
        for (int frame = 0; frame < frames; frame++)
        {
            if (frame >= 30) camX += frame / 30 % 2 == 0 ? Cell : -Cell;
            change(frame, shapes);
            var (paintsBefore, cellsBefore) = (painter.LayerPaints, painter.LayerCellsPainted);
            AssertSamePicture(PaintAll(Frame(shapes, camX, 0)), painter.Paint(Frame(shapes, camX, 0)), frame);
            if (frame >= 60 && painter.LayerPaints > paintsBefore) paints.Add((frame, painter.LayerCellsPainted - cellsBefore));
        }
        return paints;
    }

    /// <summary>The shape of <paramref name="source"/> shows another picture in the same place.</summary>
    private static void NewPicture(List<Shape> shapes, long source)
    {
        int k = shapes.FindIndex(s => s.Source == source);
        shapes[k] = shapes[k] with { Picture = shapes[k].Picture + 1000 };
    }

    /// <summary>
    /// A counter on the interface over a scene dragged back and forth (the money after a sale, a filling bar): it
    /// leaves the layer when it changes and comes back once it has settled, waiting longer after each change, and each
    /// time the layer is painted again only around the counter, however many pieces the interface has.
    /// </summary>
    [Fact]
    public void A_counter_that_changes_on_the_interface_has_only_its_own_place_in_the_layer_painted_again()
    {
        const int Counter = 30 + 2; // on the third plate
        int[] changes = [100, 250, 400];
        var shapes = Interface(counters: true, new Shape(2, 5, 300, 200, 100, 100), new Shape(3, 6, 700, 400, 200, 100));
        var paints = LayerRepaints(shapes, 520, (frame, now) => { if (changes.Contains(frame)) NewPicture(now, Counter); });
        // The counter's 6 x 4 cells and a cell of filtering round them, as it goes and as it comes back; after its second
        // change it would wait longer than the 270 frames left, and its third change finds it live (no repaint).
        int back = BackdropPlan.SettleFrames * BackdropPlan.LayerPenaltyFactor;
        Assert.True(back < 150 && back * BackdropPlan.LayerPenaltyFactor > 270);
        Assert.Equal(new[] { (100, 8 * 6), (JoinsAt(100 + back), 8 * 6), (250, 8 * 6) }, paints);
    }

    /// <summary>Two counters that settle ten frames apart come back into the layer in one repaint, not two.</summary>
    [Fact]
    public void Counters_that_settle_close_together_come_back_into_the_layer_together()
    {
        var shapes = Interface(counters: true, new Shape(2, 5, 300, 200, 100, 100));
        var paints = LayerRepaints(shapes, 300, (frame, now) =>
        {
            if (frame == 100) NewPicture(now, 32);
            if (frame == 110) NewPicture(now, 35);
        });
        int back = BackdropPlan.SettleFrames * BackdropPlan.LayerPenaltyFactor;
        Assert.Equal(JoinsAt(110 + back), JoinsAt(100 + back));
        Assert.Equal(new[] { (100, 48), (110, 48), (JoinsAt(110 + back), 96) }, paints);
    }

    /// <summary>
    /// The first frame from <paramref name="settled"/> on (counted from 0) when a settled command may join a layer that
    /// nothing else repaints: joins wait for every <see cref="BackdropPlan.LayerJoinFrames"/>th frame the plan sees.
    /// </summary>
    private static int JoinsAt(int settled) => settled + (BackdropPlan.LayerJoinFrames - (settled + 1) % BackdropPlan.LayerJoinFrames) % BackdropPlan.LayerJoinFrames;

    /// <summary>
    /// Something that shows up over the interface once the scene has settled (a dropped product, a short effect): gone
    /// within two seconds, it never costs the layer a repaint, nor when it shows up again; one that stays joins once
    /// it has been still two seconds.
    /// </summary>
    [Fact]
    public void What_shows_up_over_the_interface_for_a_moment_costs_the_layer_nothing()
    {
        var brief = new Shape(90, 70, 420, 300, 60, 60, World: false);
        var stays = new Shape(91, 71, 820, 300, 60, 60, World: false);
        const int Gone = BackdropPlan.NewcomerSettleFrames - 5;
        var shapes = Interface(counters: false, new Shape(2, 5, 300, 200, 100, 100), new Shape(3, 6, 700, 400, 200, 100));
        var paints = LayerRepaints(shapes, 600, (frame, now) =>
        {
            // The same maker showed it as the scene opened and shows it again twice (a pooled effect): as new each time.
            if (frame is 0 or 100 or 420) now.Add(brief);
            if (frame is 10 or 100 + Gone or 420 + Gone) now.Remove(brief);
            if (frame == 200) now.Add(stays);
            if (frame == 380) now.Remove(stays);
        });
        Assert.Equal(new[] { JoinsAt(200 + BackdropPlan.NewcomerSettleFrames), 380 }, paints.Select(p => p.Frame));
    }

    /// <summary>
    /// Products flying to the storage button pass under the interface's other buttons every half second: a button
    /// they pass under leaves the layer, and after a few of those passes it stays out instead of costing two
    /// repaints each time.
    /// </summary>
    [Fact]
    public void A_button_that_things_keep_passing_under_stops_leaving_the_layer_and_coming_back()
    {
        var shapes = Interface(counters: false, new Shape(2, 5, 300, 200, 100, 100));
        int firstPlate = shapes.FindIndex(s => s.Source == 10);
        var paints = LayerRepaints(shapes, 600, (frame, now) =>
        {
            // Drawn after the first plate and before the second, so it goes under the second.
            var flyer = frame % 30 < 5 ? new Shape(99, 90, 210, 30, 40, 40, World: false) : new Shape(99, 90, 600 + frame % 7 * 8, 300, 40, 40, World: false);
            if (frame == 0) now.Insert(firstPlate + 1, flyer);
            else now[firstPlate + 1] = flyer;
        });
        // Without the wait, out and back in on each of the 18 passes.
        Assert.InRange(paints.Count, 1, 5);
    }

    [Theory]
    [InlineData(0, 0, 1280, 720, 255, true)]
    [InlineData(10, 0, 1280, 720, 255, true)]    // leaves a strip of the clear colour: still kept
    [InlineData(0, 0, 1200, 720, 255, true)]
    [InlineData(0, 180, 1280, 720, 255, true)]   // three quarters of the screen
    [InlineData(0, 190, 1280, 720, 255, false)]  // less
    [InlineData(700, 0, 1280, 720, 255, false)]
    [InlineData(-400, -300, 800, 600, 255, false)]
    [InlineData(0, 0, 1280, 720, 128, false)]    // see-through
    public void Only_an_opaque_backdrop_over_most_of_the_screen_is_kept(float x, float y, float w, float h, byte alpha, bool kept)
    {
        var plan = new BackdropPlan();
        var list = new DrawList();
        for (int f = 0; f < 30; f++)
        {
            list.Clear();
            var c = Command(new Shape(1, Backdrop, x, y, w, h), 0, 0);
            c.Color = new Rgba(255, 255, 255, alpha);
            list.Add(c, DrawList.Key(0, 0, 0));
            plan.Update(list, Box, IsBackdrop, NoText);
        }
        Assert.Equal(kept, plan.Current != BackdropPlan.Mode.None);
    }
}
