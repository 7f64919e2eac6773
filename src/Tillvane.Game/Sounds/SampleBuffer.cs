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
        bool filtered = tone.Cutoff > 0;
        bool moving = filtered && tone.CutoffEnd > 0;
        if (filtered) filter.SetCutoff(tone.Cutoff, SampleRate);
        double gate = tone.HeldFor;
        var env = tone.Env;

        for (int i = 0; i < n; i++)
        {
            double t = i / sr;
            double level = env.Level(t, gate);
            double f = freq;
            if (tone.Vibrato > 0) f *= 1 + tone.Vibrato * Math.Sin(2 * Math.PI * tone.VibratoRate * t);
            double s = Oscillator.Sample(tone.Wave, phase, f / sr, ref noise);
            if (filtered)
            {
                if (moving && i % FilterStep == 0)
                {
                    double k = tone.FilterFollowsEnvelope ? level : (double)i / n;
                    filter.SetCutoff(tone.Cutoff * Math.Pow(tone.CutoffEnd / tone.Cutoff, k), SampleRate);
                }
                s = filter.Process(s);
            }
            int idx = start + i;
            if (IsLoop) idx %= length;
            data[idx] += (float)(s * level * amp);

            phase += f / sr;
            if (phase >= 1) phase -= Math.Floor(phase);
            if (i < sweepSamples) freq *= sweepStep;
        }
    }

    /// <summary>Mixes another buffer in (a layer rendered on its own), starting at <paramref name="at"/> seconds.</summary>
    public void Add(SampleBuffer other, double at, double gain = 1)
    {
        int start = (int)Math.Round(at * SampleRate);
        if (start < 0) return;
        if (!IsLoop) Grow(start + other.length);
        for (int i = 0; i < other.length; i++)
        {
            int idx = start + i;
            if (IsLoop) idx %= length;
            data[idx] += (float)(other.data[i] * gain);
        }
    }

    /// <summary>
    /// Finishes the mix into a clip: removes any DC offset, normalises, soft-clips the loudest
    /// moments, fades the very ends to silence and scales to <paramref name="peak"/> of full scale.
    /// </summary>
    /// <param name="drive">How hard the soft clipper is pushed (1 = barely, 3 = noticeably rounder).</param>
    public AudioClip ToClip(string name, double peak = 0.8, double drive = 1.3, double fade = 0.004)
    {
        var mix = new double[length];
        double mean = 0;
        for (int i = 0; i < length; i++) mean += data[i];
        mean = length > 0 ? mean / length : 0;
        double max = 0;
        for (int i = 0; i < length; i++)
        {
            mix[i] = data[i] - mean;
            max = Math.Max(max, Math.Abs(mix[i]));
        }

        var samples = new short[length];
        if (max <= 0) return new AudioClip(name, samples, SampleRate);

        double norm = 1 / max;
        double clipNorm = 1 / Math.Tanh(drive);
        int fadeSamples = Math.Min(length / 2, (int)(fade * SampleRate));
        for (int i = 0; i < length; i++)
        {
            double x = Math.Tanh(mix[i] * norm * drive) * clipNorm;
            int edge = Math.Min(i, length - 1 - i);
            if (edge < fadeSamples) x *= 0.5 - 0.5 * Math.Cos(Math.PI * edge / fadeSamples);
            samples[i] = (short)Math.Round(Math.Clamp(x * peak, -1, 1) * short.MaxValue);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    private void Grow(int needed)
    {
        if (needed > data.Length) Array.Resize(ref data, Math.Max(needed, data.Length * 2));
        if (needed > length) length = needed;
    }
}
