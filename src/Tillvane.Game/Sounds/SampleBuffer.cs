using System.Runtime.CompilerServices;
using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>
/// A float mixing buffer. A one-shot buffer grows as tones are added; a loop buffer has a fixed
/// length and wraps tails past its end round to its start, so the loop joins without a seam.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultRate = 22050;
    // Filter cutoff is recomputed every few samples; per-sample exp() is wasted work.
    private const int FilterStep = 16;

    private float[] data;
    private int length;

    public SampleBuffer(int sampleRate = DefaultRate)
    {
        SampleRate = sampleRate;
        data = new float[sampleRate / 2];
    }

    private SampleBuffer(int sampleRate, int loopLength)
    {
        SampleRate = sampleRate;
        data = new float[loopLength];
        length = loopLength;
        IsLoop = true;
    }

    public static SampleBuffer Loop(double seconds, int sampleRate = DefaultRate) =>
        new(sampleRate, Math.Max(1, (int)Math.Round(seconds * sampleRate)));

    public int SampleRate { get; }
    public bool IsLoop { get; }
    public int Length => length;
    public double Seconds => (double)length / SampleRate;
    public ReadOnlySpan<float> Samples => data.AsSpan(0, length);

    /// <summary>Mixes a tone in starting at <paramref name="at"/> seconds.</summary>
    // Built once while loading: skip the slow first-tier code for these sample loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Tone tone, double at, double gain = 1)
    {
        double nyquist = SampleRate * 0.5;
        // A partial above the Nyquist frequency would fold back as a harsh, unrelated pitch.
        if (tone.Wave != Waveform.Noise && tone.Freq * Math.Max(1, tone.Sweep) >= nyquist * 0.95) return;

        int start = (int)Math.Round(at * SampleRate);
        int n = (int)Math.Ceiling(tone.Length * SampleRate);
        if (n <= 0 || start < 0) return;
        if (!IsLoop) Grow(start + n);

        double sr = SampleRate;
        double sweepSamples = (tone.SweepTime > 0 ? tone.SweepTime : tone.Length) * sr;
        double sweepStep = tone.Sweep == 1 ? 1 : Math.Pow(tone.Sweep, 1 / Math.Max(1, sweepSamples));
        double freq = tone.Freq;
        double phase = 0;
        double amp = tone.Gain * gain;
        var noise = new NoiseGenerator(tone.Seed);
        var filter = new LowPass();
        // Two band-pass stages in a row: one alone lets too much hiss past its skirts.
        var band = new Biquad();
        var band2 = new Biquad();
        bool filtered = tone.Cutoff > 0;
        bool banded = filtered && tone.BandQ > 0;
        bool moving = filtered && tone.CutoffEnd > 0;
        if (banded) { band.SetBandPass(tone.Cutoff, tone.BandQ, SampleRate); band2 = band; }
        else if (filtered) filter.SetCutoff(tone.Cutoff, SampleRate);
        bool highPassed = tone.HighPass > 0;
        var high = highPassed ? Biquad.HighPass(tone.HighPass, 0.707, SampleRate) : new Biquad();
        double gate = tone.HeldFor;
        var env = tone.Env;
        double vibrato = tone.Vibrato, vibratoRate = tone.VibratoRate;
        var wave = tone.Wave;
        bool followEnvelope = tone.FilterFollowsEnvelope;
        double invSr = 1 / sr;
        int idx = IsLoop ? start % length : start;

        for (int i = 0; i < n; i++)
        {
            double t = i * invSr;
            double level = env.Level(t, gate);
            double f = freq;
            if (vibrato > 0) f *= 1 + vibrato * FastMath.SinTurns(vibratoRate * t);
            double dt = f * invSr;
            double s = Oscillator.Sample(wave, phase, dt, ref noise);
            if (filtered)
            {
                if (moving && i % FilterStep == 0)
                {
                    double k = followEnvelope ? level : (double)i / n;
                    double hz = tone.Cutoff * Math.Pow(tone.CutoffEnd / tone.Cutoff, k);
                    if (banded) { band.SetBandPass(hz, tone.BandQ, SampleRate); band2.SetBandPass(hz, tone.BandQ, SampleRate); }
                    else filter.SetCutoff(hz, SampleRate);
                }
                s = banded ? band2.Process(band.Process(s)) : filter.Process(s);
            }
            if (highPassed) s = high.Process(s);
            data[idx] += (float)(s * level * amp);
            if (++idx == length && IsLoop) idx = 0;

            phase += dt;
            if (phase >= 1) phase -= Math.Floor(phase);
            if (i < sweepSamples) freq *= sweepStep;
        }
    }

    /// <summary>Mixes another buffer in (a layer rendered on its own), starting at <paramref name="at"/> seconds.</summary>
    public void Add(SampleBuffer other, double at, double gain = 1) => Add(other.Samples, at, gain);

    /// <summary>Mixes rendered samples in, starting at <paramref name="at"/> seconds (a loop wraps them round).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<float> samples, double at, double gain = 1)
    {
        int start = (int)Math.Round(at * SampleRate);
        if (start < 0) return;
        if (!IsLoop) Grow(start + samples.Length);
        int idx = IsLoop ? start % length : start;
        for (int i = 0; i < samples.Length; i++)
        {
            data[idx] += (float)(samples[i] * gain);
            if (++idx == length && IsLoop) idx = 0;
        }
    }

    /// <summary>Low-passes everything mixed so far: a layer heard from far away loses its edge.</summary>
    public void ApplyLowPass(double hz)
    {
        var f = Biquad.LowPass(hz, 0.707, SampleRate);
        // A loop is filtered twice round so its end flows into its start.
        if (IsLoop) for (int i = 0; i < length; i++) f.Process(data[i]);
        for (int i = 0; i < length; i++) data[i] = (float)f.Process(data[i]);
    }

    /// <summary>
    /// Finishes the mix into a clip: removes any DC offset, normalises, soft-clips the loudest
    /// moments, fades the very ends of a one-shot to silence and scales to <paramref name="peak"/> of full
    /// scale. A loop is not faded: its end already runs on into its start, and a fade would be a gap.
    /// </summary>
    /// <param name="drive">How hard the soft clipper is pushed (1 = barely, 3 = noticeably rounder).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name, double peak = 0.8, double drive = 1.3, double fade = 0.004)
    {
        var mix = new double[length];
        RemoveOffset(mix, data.AsSpan(0, length));
        double max = MaxAbs(mix);
        var samples = new short[length];
        if (max <= 0) return new AudioClip(name, samples, SampleRate);

        double norm = drive / max;
        for (int i = 0; i < length; i++) mix[i] = FastMath.Tanh(mix[i] * norm);
        // The clipper bends the two halves of a lopsided wave differently, which leaves a small offset of its own.
        RemoveOffset(mix, mix);
        double scale = peak / MaxAbs(mix);
        int fadeSamples = IsLoop ? 0 : Math.Min(length / 2, (int)(fade * SampleRate));
        for (int i = 0; i < length; i++)
        {
            double x = mix[i] * scale;
            int edge = Math.Min(i, length - 1 - i);
            if (edge < fadeSamples) x *= 0.5 - 0.5 * Math.Cos(Math.PI * edge / fadeSamples);
            samples[i] = (short)Math.Round(Math.Clamp(x, -1, 1) * short.MaxValue);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    private static void RemoveOffset(Span<double> output, ReadOnlySpan<float> input)
    {
        double mean = 0;
        foreach (var x in input) mean += x;
        mean = input.Length > 0 ? mean / input.Length : 0;
        for (int i = 0; i < input.Length; i++) output[i] = input[i] - mean;
    }

    private static void RemoveOffset(Span<double> output, ReadOnlySpan<double> input)
    {
        double mean = 0;
        foreach (var x in input) mean += x;
        mean = input.Length > 0 ? mean / input.Length : 0;
        for (int i = 0; i < input.Length; i++) output[i] = input[i] - mean;
    }

    private static double MaxAbs(ReadOnlySpan<double> values)
    {
        double max = 0;
        foreach (var x in values) max = Math.Max(max, Math.Abs(x));
        return max;
    }

    private void Grow(int needed)
    {
        if (needed > data.Length) Array.Resize(ref data, Math.Max(needed, data.Length * 2));
        if (needed > length) length = needed;
    }
}
