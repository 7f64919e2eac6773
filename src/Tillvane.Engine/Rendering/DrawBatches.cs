namespace Tillvane.Engine;

/// <summary>
/// Puts a frame's commands in an order that paints the same picture in fewer batches. Each change of
/// texture (or clip) ends a batch, and a software renderer pays for every batch on the main thread (tens
/// of microseconds each), so a busy scene of icons on buttons on plates spends more on batches than on
/// pixels. A command may move ahead of earlier ones only when it overlaps none of those it passes: where
/// nothing overlaps, the order of painting does not change a pixel.
/// </summary>
public sealed class DrawBatches
{
    /// <summary>What ends a batch: commands with the same key can share one (a texture, a clip).</summary>
    public delegate long BatchKey(in DrawCommand c);

    /// <summary>A command looks past at most this many others for company (keeps a frame's work small).</summary>
    public const int MostPassed = 48;

    private int[] next = [];
    private long[] keys = [];
    private ScreenRect[] rects = [];
    private readonly List<int> result = new();
    private readonly ScreenRect[] passed = new ScreenRect[MostPassed];

    /// <summary>Batches of the last arrangement (commands that follow one another with different keys start a new one).</summary>
    public int Batches { get; private set; }

    /// <summary>
    /// Rearranges <paramref name="order"/> (indices into <paramref name="list"/>, in drawing order) so that commands
    /// sharing a key follow one another where that changes nothing on the screen.
    /// </summary>
    /// <param name="bounds">Everything a command may paint (a rectangle that holds all its pixels).</param>
    public void Arrange(DrawList list, List<int> order, BatchKey key, BackdropPlan.CommandBounds bounds)
    {
        int n = order.Count;
        if (next.Length < n)
        {
            int size = Math.Max(n, next.Length * 2);
            next = new int[size];
            keys = new long[size];
            rects = new ScreenRect[size];
        }
        for (int k = 0; k < n; k++)
        {
            ref readonly var c = ref list[order[k]];
            keys[k] = key(in c);
            rects[k] = BackdropPlan.Rect(in c, bounds);
            next[k] = k + 1 < n ? k + 1 : -1;
        }
        result.Clear();
        int head = n > 0 ? 0 : -1, batches = 0;
        while (head >= 0)
        {
            // One batch: the first command left, then every later one of its key that passes nothing it overlaps.
            long batch = keys[head];
            int count = 0, prev = -1;
            batches++;
            for (int k = head; k >= 0; k = next[k])
            {
                if (keys[k] == batch && !Overlaps(rects[k], count))
                {
                    result.Add(order[k]);
                    if (prev < 0) head = next[k]; else next[prev] = next[k];
                    continue;
                }
                if (count == MostPassed) break;
                passed[count++] = rects[k];
                prev = k;
            }
        }
        Batches = batches;
        order.Clear();
        order.AddRange(result);
    }

    private bool Overlaps(ScreenRect r, int count)
    {
        for (int i = 0; i < count; i++)
            if (BackdropPlan.Intersects(r, passed[i])) return true;
        return false;
    }
}
