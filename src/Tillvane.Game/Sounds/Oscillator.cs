namespace Tillvane.Game.Sounds;

/// <summary>One sample of a waveform at a phase in [0, 1); every shape starts at zero so notes do not click in.</summary>
public static class Oscillator
{
    // A tanh-shaped square keeps the hollow square colour without hard, buzzy edges.
    private const double SquareSharpness = 3.0;
    private static readonly double SquareNorm = 1.0 / FastMath.Tanh(SquareSharpness);

    /// <param name="dt">Phase step per sample (frequency / sample rate), used to smooth the saw's jump.</param>
    public static double Sample(Waveform wave, double phase, double dt, ref NoiseGenerator noise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return FastMath.SinTurns(phase);
            case Waveform.Square:
                return FastMath.Tanh(SquareSharpness * FastMath.SinTurns(phase)) * SquareNorm;
            case Waveform.Triangle:
                {
                    double p = phase + 0.25;
                    p -= Math.Floor(p);
                    return 1 - 4 * Math.Abs(p - 0.5);
                }
            case Waveform.Saw:
                {
                    double t = phase + 0.5;
                    t -= Math.Floor(t);
                    return 2 * t - 1 - PolyBlep(t, dt);
                }
            default:
                return noise.Next();
        }
    }

    // Rounds off the saw's reset over one sample either side, which removes most of its aliasing.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
