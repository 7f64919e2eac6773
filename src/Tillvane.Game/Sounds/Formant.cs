namespace Tillvane.Game.Sounds;

/// <summary>One resonance of a voice: a band-pass whose centre can move (a mouth opening), its width and its loudness.</summary>
public readonly record struct Formant(Contour Freq, double Q, double Gain = 1)
{
    public Formant(double hz, double q, double gain = 1) : this(Contour.Constant(hz), q, gain) { }
}
