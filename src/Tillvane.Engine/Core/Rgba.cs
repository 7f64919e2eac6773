/*
 * Keeps a colour as four bytes; each operation returns a new value, with its arithmetic done in
 * int or float and brought within 0 to 255.
 */
namespace Tillvane.Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
    public static readonly Rgba Magenta = new(255, 0, 255);
    public static readonly Rgba Red = new(220, 40, 40);
    public static readonly Rgba Green = new(60, 170, 60);
    public static readonly Rgba Grey = new(128, 128, 128);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        // Leading '#' signs are already stripped, so they are optional and don't count here.
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"bad colour '{hex}'");
        byte P(int i) => Convert.ToByte(s.Substring(i, 2), 16);
        return new Rgba(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }

    public Rgba WithAlpha(float a) => this with { A = (byte)Math.Clamp(MathF.Round(a * 255f), 0, 255) };

    /// <summary>
    /// Integer division drops the fraction: 128 times 128 gives 64, while 255 leaves a channel
    /// unchanged.
    /// </summary>
    public Rgba Multiply(Rgba o) => new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    /// <summary>
    /// Factors above 1 can't raise alpha.
    /// </summary>
    public Rgba MultiplyAlpha(float a) => a >= 1f ? this : this with { A = (byte)Math.Clamp(MathF.Round(A * a), 0, 255) };

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // A t outside 0 to 1 extrapolates, then clamps: 200 to 100 gives 175 at 0.25, 0 at 3.
        byte L(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new Rgba(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }
}
