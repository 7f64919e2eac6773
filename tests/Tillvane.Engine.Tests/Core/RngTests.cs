/*
 * Checks that the static random generator repeats its sequence for a given seed and keeps to its
 * bounds; each test first starts a headless host, whose seed sets the sequence the static calls
 * draw from.
 */
namespace Tillvane.Engine.Tests;

public class RngTests
{
    private static List<int> Draw(int seed)
    {
        using var host = TestEngine.Start(seed: seed);
        // ToList draws the fifty values while the host is running; a lazy query would run only
        // after it was disposed.
        return Enumerable.Range(0, 50).Select(_ => Rng.Range(0, 1_000_000)).ToList();
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));

        using var host = TestEngine.Start(seed: 7);
        var first = Enumerable.Range(0, 10).Select(_ => Rng.Range(0, 100)).ToList();
        Rng.Reseed(7);
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => Rng.Range(0, 100)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(10, 13)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Range_stays_in_min_inclusive_max_exclusive_and_reaches_min(int min, int max)
    {
        using var host = TestEngine.Start();
        var values = Enumerable.Range(0, 2000).Select(_ => Rng.Range(min, max)).ToList();

        Assert.All(values, v => Assert.True(v >= min && v < max, $"{v} outside [{min}, {max})"));
        // Only narrow ranges must be covered in full: (10, 13) has to yield exactly 10, 11 and 12.
        // Without the cast to long, the widest range would wrap to -1 and count as narrow.
        if ((long)max - min <= 10)
            Assert.Equal(Enumerable.Range(min, max - min), values.Distinct().Order());
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    [InlineData(-1, -9)]
    public void Range_gives_min_when_max_is_not_above_it(int min, int max)
    {
        using var host = TestEngine.Start();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(min, Rng.Range(min, max)));
    }
}
