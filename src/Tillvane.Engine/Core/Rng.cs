namespace Tillvane.Engine;

/// <summary>The engine's one random generator; seeded by the host so runs can be repeated.</summary>
public static class Rng
{
    private static Random random = new(1);

    public static int Seed { get; private set; } = 1;

    public static void Reseed(int seed) { Seed = seed; random = new Random(seed); }

    /// <summary>A whole number in [min, max); min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A number in [0, 1).</summary>
    public static float Value => (float)random.NextDouble();
}
