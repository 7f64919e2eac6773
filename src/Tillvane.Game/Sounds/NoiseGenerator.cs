namespace Tillvane.Game.Sounds;

/// <summary>Xorshift white noise with its own seed, so a clip sounds the same on every build and never touches the game's Rng.</summary>
public struct NoiseGenerator
{
    private uint state;

    public NoiseGenerator(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>The next sample in [-1, 1).</summary>
    public double Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2.0 / (1 << 24)) - 1.0;
    }

    /// <summary>An evenly spread value in [min, max): for scattering the hits of a sound in time and pitch.</summary>
    public double Between(double min, double max) => min + (Next() + 1) * 0.5 * (max - min);
}
