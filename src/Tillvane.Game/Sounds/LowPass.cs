namespace Tillvane.Game.Sounds;

/// <summary>Two one-pole stages (12 dB per octave): takes the edge off bright waves and shapes noise.</summary>
public struct LowPass
{
    private double a, y1, y2;

    public void SetCutoff(double hz, int sampleRate)
    {
        hz = Math.Clamp(hz, 10, sampleRate * 0.45);
        a = 1 - Math.Exp(-2 * Math.PI * hz / sampleRate);
    }

    public double Process(double x)
    {
        y1 += a * (x - y1);
        y2 += a * (y1 - y2);
        return y2;
    }
}
