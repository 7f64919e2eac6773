namespace Tillvane.Engine.Tests.Rendering;

/// <summary>
/// Rearranged commands must paint the same picture: a model paints each command into the cells it covers with
/// an order-dependent mix (as blending is), in the given order and in the arranged one.
/// </summary>
public class DrawBatchesTests
{
    private static readonly BackdropPlan.CommandBounds NoText = (in DrawCommand c) => new ScreenRect(c.X, c.Y, 0, 0);
    // Texture in the picture id; a clipped command gets its clip in the key, as the renderer does.
    private static readonly DrawBatches.BatchKey ByPicture = (in DrawCommand c) => c.PictureId + (c.HasClip ? 1000 : 0);

    private static DrawCommand Quad(int picture, float x, float y, float w, float h) => new()
    {
        Kind = DrawKind.Picture, PictureId = picture, X = x, Y = y, Width = w, Height = h, U1 = 1, V1 = 1,
        Color = new Rgba(255, 255, 255), Source = picture,
    };

    private static DrawList ListOf(IEnumerable<DrawCommand> commands)
    {
        var list = new DrawList();
        int seq = 0;
        foreach (var c in commands) list.Add(c, DrawList.Key(0, 0, seq++));
        list.Sort();
        return list;
    }

    /// <summary>Each screen unit is a cell, painted when its centre lies inside what the command covers.</summary>
    private static long[,] Paint(DrawList list, IEnumerable<int> order)
    {
        var grid = new long[1400, 820];
        foreach (int i in order)
        {
            var r = BackdropPlan.Rect(in list[i], NoText);
            for (int x = Math.Max(0, (int)MathF.Ceiling(r.X - 0.5f)); x < Math.Min(1400, (int)MathF.Ceiling(r.Right - 0.5f)); x++)
                for (int y = Math.Max(0, (int)MathF.Ceiling(r.Y - 0.5f)); y < Math.Min(820, (int)MathF.Ceiling(r.Bottom - 0.5f)); y++)
                    grid[x, y] = grid[x, y] * 31 + i + 1;
        }
        return grid;
    }

    private static int Runs(DrawList list, List<int> order) =>
        order.Select((i, k) => k == 0 || ByPicture(in list[i]) != ByPicture(in list[order[k - 1]])).Count(b => b);

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 120)]
    [InlineData(3, 300)]   // more than a command looks past
    public void Arranged_commands_paint_the_same_picture_in_fewer_batches(int seed, int count)
    {
        var rng = new Random(seed);
        var list = ListOf(Enumerable.Range(0, count).Select(_ =>
        {
            var c = Quad(rng.Next(8), rng.Next(0, 1200), rng.Next(0, 680), rng.Next(10, 160), rng.Next(10, 120));
            if (rng.Next(6) == 0) c.Rotation = rng.Next(0, 360);
            if (rng.Next(8) == 0) { c.HasClip = true; c.Clip = new ScreenRect(c.X + 5, c.Y + 5, 40, 40); }
            return c;
        }));
        var order = Enumerable.Range(0, list.Count).ToList();
        var arranged = new List<int>(order);
        var batches = new DrawBatches();
        batches.Arrange(list, arranged, ByPicture, NoText);

        Assert.Equal(order, arranged.Order());
        Assert.Equal(Paint(list, order), Paint(list, arranged));
        Assert.True(Runs(list, arranged) < Runs(list, order), $"{Runs(list, arranged)} batches, as many as in order");
    }

    [Fact]
    public void Icons_on_buttons_wait_for_their_buttons_and_then_go_together()
    {
        // Two buttons of one texture, each with an icon over it, and text over the first icon.
        var list = ListOf([Quad(1, 0, 0, 100, 100), Quad(2, 20, 20, 60, 60), Quad(3, 30, 30, 40, 20), Quad(1, 300, 0, 100, 100), Quad(2, 320, 20, 60, 60)]);
        var order = Enumerable.Range(0, list.Count).ToList();
        new DrawBatches().Arrange(list, order, ByPicture, NoText);
        Assert.Equal([0, 3, 1, 4, 2], order);
    }
}
