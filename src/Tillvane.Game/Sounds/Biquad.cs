namespace Tillvane.Game.Sounds;

/// <summary>
/// A two-pole, two-zero filter (the usual audio cookbook shapes). Direct form I, so it stays calm
/// when a sweeping sound changes its coefficients every few samples.
/// </summary>
public struct Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double hz, double q, int sampleRate)
    {
        var f = new Biquad();
        f.SetLowPass(hz, q, sampleRate);
        return f;
    }

    public static Biquad HighPass(double hz, double q, int sampleRate)
    {
        var f = new Biquad();
        f.SetHighPass(hz, q, sampleRate);
        return f;
    }

    public static Biquad BandPass(double hz, double q, int sampleRate)
    {
        var f = new Biquad();
        f.SetBandPass(hz, q, sampleRate);
        return f;
    }

    public void SetLowPass(double hz, double q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double hz, double q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with unit gain at its centre: the height of a resonance does not depend on its width.</summary>
    public void SetBandPass(double hz, double q, int sampleRate)
    {
        var (cos, alpha) = Prepare(hz, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prepare(double hz, double q, int sampleRate)
    {
        double w = 2 * Math.PI * Math.Clamp(hz, 10, sampleRate * 0.45) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * Math.Max(0.1, q)));
    }

    private void Set(double nb0, double nb1, double nb2, double a0, double na1, double na2)
    {
        b0 = nb0 / a0; b1 = nb1 / a0; b2 = nb2 / a0; a1 = na1 / a0; a2 = na2 / a0;
    }
}
