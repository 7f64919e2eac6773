using System.Runtime.CompilerServices;

namespace Tillvane.Game.Sounds;

/// <summary>
/// A source (a wave following a pitch line, or noise) sent through moving resonances, with a loudness
/// shape over seconds. Animal calls, bird whistles and wind are all made this way: the pitch line and
/// the resonances are what make a moo sound like a moo.
/// </summary>
public sealed record FormantVoice
{
    private const int CoefficientStep = 16;

    public Waveform Source { get; init; } = Waveform.Saw;
    /// <summary>Pitch in Hz over time (ignored by a noise source).</summary>
    public Contour Pitch { get; init; } = Contour.Constant(200);
    /// <summary>Loudness over time; should start and end at zero. Its last point is the length of the sound.</summary>
    public required Contour Level { get; init; }
    /// <summary>Parallel resonances; with none the source is heard directly.</summary>
    public Formant[] Formants { get; init; } = [];
    /// <summary>Noise mixed into a pitched source, for a breathy or rough throat.</summary>
    public double Breath { get; init; }
    /// <summary>Depth of a fast loudness flutter (a grunt or a growl), 0 to 1.</summary>
    public double Growl { get; init; }
    public double GrowlRate { get; init; } = 32;
    public double Vibrato { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    /// <summary>Optional low-pass cutoff over time (a closed "mm" opening into "oo").</summary>
    public Contour? Brightness { get; init; }
    public uint Seed { get; init; } = 1;

    public double Seconds => Level.End;

    /// <summary>Renders the sound and mixes it in at <paramref name="at"/> seconds.</summary>
    // Built once while loading: skip the slow first-tier code for these sample loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(SampleBuffer buffer, double at, double gain = 1)
    {
        int sr = buffer.SampleRate;
        int n = (int)Math.Ceiling(Seconds * sr);
        if (n <= 0) return;
        var output = new float[n];
        var noise = new NoiseGenerator(Seed);
        var filters = new Biquad[Formants.Length];
        var bright = new Biquad();
        double phase = 0;

        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            if (i % CoefficientStep == 0)
            {
                for (int k = 0; k < filters.Length; k++) filters[k].SetBandPass(Formants[k].Freq.At(t), Formants[k].Q, sr);
                if (Brightness != null) bright.SetLowPass(Brightness.At(t), 0.707, sr);
            }
            double f = Pitch.At(t);
            if (Vibrato > 0) f *= 1 + Vibrato * FastMath.SinTurns(VibratoRate * t);
            double s = Oscillator.Sample(Source, phase, f / sr, ref noise);
            if (Breath > 0) s += Breath * noise.Next();
            if (Growl > 0) s *= 1 - Growl * (0.5 + 0.5 * FastMath.SinTurns(GrowlRate * t));

            double y = s;
            if (filters.Length > 0)
            {
                y = 0;
                for (int k = 0; k < filters.Length; k++) y += filters[k].Process(s) * Formants[k].Gain;
            }
            if (Brightness != null) y = bright.Process(y);
            output[i] = (float)(y * Level.At(t));

            phase += f / sr;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
        buffer.Add(output, at, gain);
    }
}
