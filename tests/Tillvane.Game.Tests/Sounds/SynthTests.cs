using Tillvane.Game.Sounds;

namespace Tillvane.Game.Tests.Sounds;

public class SynthTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A5", 880.0)]
    [InlineData("C4", 261.626)]
    [InlineData("F#3", 184.997)]
    [InlineData("Bb2", 116.541)]
    public void NoteNamesGiveEqualTemperedPitches(string note, double hz)
    {
        Assert.Equal(hz, NoteSequence.Frequency(note), 2);
    }

    [Theory]
    [InlineData("H4:1")]
    [InlineData("C:1")]
    [InlineData("C4:x")]
    public void BadNotesAreRejected(string notes)
    {
        Assert.Throws<FormatException>(() => NoteSequence.Play(new SampleBuffer(), Instruments.Bell, notes, 120));
    }

    [Fact]
    public void SequenceLengthsAddUpAndRepeatThePreviousLength()
    {
        var b = new SampleBuffer();
        double beats = NoteSequence.Play(b, Instruments.Bell, "C5:0.5 E5 G5 | -:2 C4+E4+G4:1", 120);
        Assert.Equal(4.5, beats, 6);
    }

    [Fact]
    public void LoopBufferWrapsTailsToItsStart()
    {
        var loop = SampleBuffer.Loop(0.5);
        // A held note starting near the end rings on past it.
        loop.Add(new Tone { Wave = Waveform.Sine, Freq = 440, Gate = 0.3, Env = Envelope.Held(0.01, 0.05) }, 0.4);
        Assert.Equal(loop.SampleRate / 2, loop.Length);
        Assert.Contains(loop.Samples[..(loop.SampleRate / 10)].ToArray(), x => Math.Abs(x) > 0.3f);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void EveryWaveStaysInRangeAndStartsSilent(Waveform wave)
    {
        var b = new SampleBuffer();
        b.Add(new Tone { Wave = wave, Freq = 700, Gate = 0.1, Env = Envelope.Held(0.005, 0.02, 1) }, 0);
        var s = b.Samples;
        Assert.Equal(0f, s[0], 3);
        Assert.All(s.ToArray(), x => Assert.InRange(x, -1.01f, 1.01f));
        Assert.Contains(s.ToArray(), x => Math.Abs(x) > 0.4f);
    }

    [Fact]
    public void FinishingRemovesOffsetNormalisesAndFadesTheEnds()
    {
        // A tone held right across the join of a loop, on top of a constant offset.
        var loop = SampleBuffer.Loop(0.5);
        loop.Add(new Tone { Wave = Waveform.Sine, Freq = 330, Gate = 1, Env = Envelope.Held(0.01, 0.01, 1) }, 0.2, 0.3);
        loop.Add(new Tone { Wave = Waveform.Square, Freq = 1, Gate = 1, Env = Envelope.Held(0.001, 0.001, 1) }, 0.25, 0.2);

        var clip = loop.ToClip("t", peak: 0.7);
        var s = clip.Samples;
        Assert.Equal(0, s[0]);
        Assert.Equal(0, s[^1]);
        Assert.Equal(0.7, s.Max(x => Math.Abs((int)x)) / 32767.0, 2);
        Assert.InRange(s.Average(x => (double)x) / 32767.0, -0.02, 0.02);
    }

    [Fact]
    public void PartialsAboveNyquistAreLeftOut()
    {
        var b = new SampleBuffer();
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 12000, Env = Envelope.Pluck(0.1) }, 0);
        Assert.All(b.Samples.ToArray(), x => Assert.Equal(0f, x));
    }
}
