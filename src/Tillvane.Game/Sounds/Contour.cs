namespace Tillvane.Game.Sounds;

/// <summary>A value over time that moves in straight lines between points (seconds, value): a pitch line or a loudness shape.</summary>
public sealed class Contour
{
    private readonly double[] times;
    private readonly double[] values;

    public Contour(params (double Seconds, double Value)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("a contour needs a point", nameof(points));
        times = points.Select(p => p.Seconds).ToArray();
        values = points.Select(p => p.Value).ToArray();
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException("contour points must be in time order", nameof(points));
    }

    public static Contour Constant(double value) => new((0, value));

    /// <summary>Time of the last point.</summary>
    public double End => times[^1];

    public double At(double t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t < times[i])
            {
                double k = (t - times[i - 1]) / (times[i] - times[i - 1]);
                return values[i - 1] + (values[i] - values[i - 1]) * k;
            }
        }
        return values[^1];
    }

    /// <summary>The same shape with every value multiplied (a higher voice, a quieter call).</summary>
    public Contour Scaled(double factor) => new(times.Zip(values, (t, v) => (t, v * factor)).ToArray());

    /// <summary>The same shape played faster (factor &lt; 1) or slower.</summary>
    public Contour Stretched(double factor) => new(times.Zip(values, (t, v) => (t * factor, v)).ToArray());
}
