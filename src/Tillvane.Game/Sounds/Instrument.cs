namespace Tillvane.Game.Sounds;

/// <summary>A playable sound made of tone layers, each at a fixed ratio of the note's frequency.</summary>
public sealed class Instrument : IInstrument
{
    private readonly (double Ratio, Tone Tone)[] layers;

    /// <summary>A note length for struck sounds: each layer rings until its own decay has died away.</summary>
    public const double LetRing = double.PositiveInfinity;

    public Instrument(params (double Ratio, Tone Tone)[] layers) { this.layers = layers; }

    /// <summary>Plays one note held for <paramref name="seconds"/> starting at <paramref name="at"/>.</summary>
    public void Play(SampleBuffer buffer, double at, double freq, double seconds, double velocity = 1)
    {
        foreach (var (ratio, tone) in layers)
            buffer.Add(tone with { Freq = freq * ratio, Gate = seconds }, at, velocity);
    }
}
