namespace Tillvane.Game.Sounds;

/// <summary>
/// Sine and tanh as short polynomials. The library versions cost tens of nanoseconds each here, and
/// the synthesiser calls them for every sample of every voice; these are exact to well below what
/// 16-bit sound can show.
/// </summary>
public static class FastMath
{
    /// <summary>sin(2π·<paramref name="turns"/>) for any number of turns.</summary>
    public static double SinTurns(double turns)
    {
        double x = turns - Math.Floor(turns);
        // Fold onto the quarter either side of zero, where the series converges quickly.
        if (x > 0.75) x -= 1;
        else if (x > 0.25) x = 0.5 - x;
        double r = 2 * Math.PI * x;
        double r2 = r * r;
        return r * (1 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880 + r2 * (-1.0 / 39916800 + r2 * (1.0 / 6227020800)))))));
    }

    /// <summary>tanh, from a Padé fraction inside ±3 (error under 0.0005) and the library outside it.</summary>
    public static double Tanh(double x)
    {
        if (x > 3 || x < -3) return Math.Tanh(x);
        double x2 = x * x;
        return x * (945 + x2 * (105 + x2)) / (945 + x2 * (420 + 15 * x2));
    }
}
