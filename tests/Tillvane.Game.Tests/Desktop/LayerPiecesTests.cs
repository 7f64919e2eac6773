using Tillvane.Desktop.Rendering;
using Tillvane.Engine;

namespace Tillvane.Game.Tests.Desktop;

public class LayerPiecesTests
{
    // The interface layer is blended piece by piece: every pixel its rectangles touch must be in exactly one piece,
    // or it is blended twice (darker soft edges) or not at all (a hole in the interface).
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1000, 700, 2)]  // letterboxed, a scale between pixels: rectangles that touch share a pixel
    [InlineData(1920, 1080, 3)]
    [InlineData(853, 480, 4)]
    public void Pieces_cover_every_pixel_the_rectangles_touch_exactly_once(int width, int height, int seed)
    {
        var box = Letterbox.Fit(width, height);
        var rng = new Random(seed);
        var rects = new List<ScreenRect>
        {
            // Side by side and stacked, meeting on fractional edges.
            new(100.3f, 50.5f, 80.4f, 40.2f), new(180.7f, 50.5f, 60f, 40.2f), new(100.3f, 90.7f, 140.4f, 20f),
            // One inside another, one across two, one past the window's edges.
            new(400, 300, 200, 150), new(450, 320, 40, 40), new(560, 280, 120, 60), new(-30, 650, 120, 100),
        };
        for (int i = 0; i < 30; i++)
            rects.Add(new ScreenRect(rng.NextSingle() * 1300 - 10, rng.NextSingle() * 740 - 10, 4 + rng.NextSingle() * 200, 4 + rng.NextSingle() * 120));
        var pieces = new List<(int X0, int Y0, int X1, int Y1)>();

        RaylibRenderer.CutPieces(rects, box, width, height, pieces);

        var count = new byte[width, height];
        foreach (var (x0, y0, x1, y1) in pieces)
            for (int x = x0; x < x1; x++)
                for (int y = y0; y < y1; y++)
                    count[x, y]++;
        var wanted = new bool[width, height];
        foreach (var r in rects)
        {
            int x0 = Math.Max(0, (int)MathF.Floor(box.OffsetX + r.X * box.Scale)), y0 = Math.Max(0, (int)MathF.Floor(box.OffsetY + r.Y * box.Scale));
            int x1 = Math.Min(width, (int)MathF.Ceiling(box.OffsetX + r.Right * box.Scale)), y1 = Math.Min(height, (int)MathF.Ceiling(box.OffsetY + r.Bottom * box.Scale));
            for (int x = x0; x < x1; x++)
                for (int y = y0; y < y1; y++)
                    wanted[x, y] = true;
        }
        int twice = 0, missing = 0, extra = 0;
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                if (count[x, y] > 1) twice++;
                if (wanted[x, y] && count[x, y] == 0) missing++;
                if (!wanted[x, y] && count[x, y] > 0) extra++;
            }
        Assert.True(twice == 0 && missing == 0 && extra == 0, $"{twice} pixels in two pieces, {missing} missing, {extra} outside the rectangles");
    }
}
