using System.Runtime.CompilerServices;

namespace Tillvane.Game.Sounds;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of noise circulating in a delay one period long, a
/// little duller each time round, which is how a real string loses its brightness as it rings.
/// </summary>
public sealed class StringPluck : IInstrument
{
    /// <summary>Seconds a note takes to fall by 60 dB while it is held.</summary>
    public double Ring { get; init; } = 2.5;
    /// <summary>0 = a thumb-soft pluck, 1 = a bright pick.</summary>
    public double Brightness { get; init; } = 0.5;
    /// <summary>Seconds the string is damped over after its note ends.</summary>
    public double Damp { get; init; } = 0.08;

    // Built once while loading: skip the slow first-tier code for these sample loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(SampleBuffer buffer, double at, double freq, double seconds, double velocity = 1)
    {
        int sr = buffer.SampleRate;
        double period = sr / freq;
        double w = 2 * Math.PI * freq / sr;

        // The loop's low-pass is a weighted two-point average (weight s, s samples of delay). Plain
        // halves would dull high notes far too fast at this sample rate, so the weight is chosen to
        // lose just what the ring time asks for at the note's pitch, with a plain loss for the rest.
        double target = Math.Pow(10, -3 / (freq * Ring));
        double need = (1 - target * target) / (2 * (1 - Math.Cos(w)));
        double s = need >= 0.25 ? 0.5 : 0.5 - Math.Sqrt(0.25 - need);
        double averaged = Math.Sqrt(1 - 2 * s * (1 - s) * (1 - Math.Cos(w)));
        double loss = Math.Min(1, target / averaged);

        // What is left of the period is a whole delay plus an all-pass for the part between samples.
        double rest = period - s;
        int delay = (int)Math.Floor(rest - 0.1);
        if (delay < 2) return;
        double d = rest - delay;
        double c = (1 - d) / (1 + d);
        var history = new double[delay];

        // The excitation is seeded from the pitch, so a note sounds the same every time it is built.
        var noise = new NoiseGenerator(0x5EED0000u ^ (uint)Math.Round(freq * 16));
        var burst = new double[delay];
        double lp1 = 0, lp2 = 0, mean = 0;
        double smooth = 0.1 + 0.6 * Math.Clamp(Brightness, 0, 1);
        for (int i = 0; i < delay; i++)
        {
            lp1 += smooth * (noise.Next() - lp1);
            lp2 += smooth * (lp1 - lp2);
            burst[i] = lp2;
            mean += lp2;
        }
        for (int i = 0; i < delay; i++) burst[i] -= mean / delay;

        int held = (int)(seconds * sr);
        int dampSamples = Math.Max(1, (int)(Damp * sr));
        int n = held + dampSamples;
        var output = new float[n];
        double previous = 0, allIn = 0, allOut = 0;
        for (int i = 0; i < n; i++)
        {
            int slot = i % delay;
            double delayed = history[slot];
            double averagedSample = loss * ((1 - s) * delayed + s * previous);
            previous = delayed;
            double shifted = c * averagedSample + allIn - c * allOut;
            allIn = averagedSample;
            allOut = shifted;
            double y = (i < delay ? burst[i] : 0) + shifted;
            history[slot] = y;
            // A couple of milliseconds of rise takes the click off the pick.
            double gain = i < held ? Math.Min(1, i / (0.002 * sr)) : 0.5 + 0.5 * Math.Cos(Math.PI * (i - held) / dampSamples);
            output[i] = (float)(y * gain);
        }
        buffer.Add(output, at, velocity);
    }
}
