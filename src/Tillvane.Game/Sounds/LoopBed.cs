using System.Runtime.CompilerServices;

namespace Tillvane.Game.Sounds;

/// <summary>
/// Continuous layers for loop buffers that repeat exactly once per loop, so the loop has no seam:
/// tones fit a whole number of cycles and noise is filtered twice round the loop.
/// </summary>
public static class LoopBed
{
    /// <summary>Band-limited noise across the whole loop.</summary>
    /// <param name="level">Loudness at a point of the loop (seconds from its start); it should match at both ends.</param>
    // Built once while loading: skip the slow first-tier code for these sample loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SampleBuffer loop, double lowHz, double highHz, double gain, uint seed, Func<double, double>? level = null)
    {
        RequireLoop(loop);
        int n = loop.Length;
        var raw = new double[n];
        var noise = new NoiseGenerator(seed);
        for (int i = 0; i < n; i++) raw[i] = noise.Next();

        var high = Biquad.HighPass(lowHz, 0.707, loop.SampleRate);
        var low = Biquad.LowPass(highHz, 0.707, loop.SampleRate);
        // The first time round only settles the filters; white noise wraps without a seam by itself.
        for (int i = 0; i < n; i++) low.Process(high.Process(raw[i]));
        var output = new float[n];
        for (int i = 0; i < n; i++)
        {
            double l = level?.Invoke((double)i / loop.SampleRate) ?? 1;
            output[i] = (float)(low.Process(high.Process(raw[i])) * l);
        }
        loop.Add(output, 0, gain);
    }

    /// <summary>A steady tone with harmonics, its pitch nudged so a whole number of cycles fills the loop.</summary>
    /// <param name="harmonics">Gain of the 1st, 2nd, 3rd... harmonic.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hum(SampleBuffer loop, double freq, double gain, params double[] harmonics)
    {
        RequireLoop(loop);
        int n = loop.Length;
        double cycles = Math.Max(1, Math.Round(freq * loop.Seconds));
        var output = new float[n];
        for (int h = 0; h < harmonics.Length; h++)
        {
            if (cycles * (h + 1) / loop.Seconds >= loop.SampleRate * 0.45) break;
            double step = cycles * (h + 1) / n;
            for (int i = 0; i < n; i++) output[i] += (float)(harmonics[h] * FastMath.SinTurns(step * i));
        }
        loop.Add(output, 0, gain);
    }

    private static void RequireLoop(SampleBuffer b)
    {
        if (!b.IsLoop) throw new ArgumentException("a bed is for loop buffers", nameof(b));
    }
}
