namespace Tillvane.Game.Sounds;

/// <summary>
/// Attack, decay, sustain, release. The attack is a half cosine and decay / release fall along a
/// power curve that reaches zero exactly, so every note starts and ends without a click.
/// </summary>
/// <param name="Curve">1 = straight line, higher = faster fall at first (more like a struck sound).</param>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release, int Curve = 2)
{
    /// <summary>A struck sound: quick rise, falls to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(double decay, double attack = 0.003, int curve = 3) => new(attack, decay, 0, 0.02, curve);

    /// <summary>A held sound: rises, holds at <paramref name="sustain"/> while the note lasts, then fades.</summary>
    public static Envelope Held(double attack, double release, double sustain = 0.8, double decay = 0.1) => new(attack, decay, sustain, release);

    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return HeldLevel(t);
        double r = t - gate;
        if (Release <= 0 || r >= Release) return 0;
        return HeldLevel(gate) * Shape(1 - r / Release);
    }

    /// <summary>Seconds from the start until the note is silent, for a note held <paramref name="gate"/> seconds.</summary>
    public double Length(double gate)
    {
        double released = gate + Math.Max(0, Release);
        return Sustain <= 0 ? Math.Min(released, Attack + Decay) : released;
    }

    private double HeldLevel(double t)
    {
        if (t < Attack) return 0.5 - 0.5 * Math.Cos(Math.PI * t / Attack);
        double d = t - Attack;
        if (d >= Decay) return Sustain;
        return Sustain + (1 - Sustain) * Shape(1 - d / Decay);
    }

    private double Shape(double x)
    {
        double y = x;
        for (int i = 1; i < Curve; i++) y *= x;
        return y;
    }
}
