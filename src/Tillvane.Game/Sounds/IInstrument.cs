namespace Tillvane.Game.Sounds;

/// <summary>Anything a tune can be played on.</summary>
public interface IInstrument
{
    /// <summary>Plays one note held for <paramref name="seconds"/> starting at <paramref name="at"/>.</summary>
    void Play(SampleBuffer buffer, double at, double freq, double seconds, double velocity = 1);
}
