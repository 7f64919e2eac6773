/*
 * Tests the synthesiser from its parts up: note parsing, tones mixed into a SampleBuffer,
 * finishing into a clip, filters, plucked strings, voices, loop beds and the fast maths. Most
 * tests render into a new buffer and measure the float samples; the two finishing tests go on
 * through ToClip to 16-bit samples. Loop buffers have a fixed length and wrap what runs past the
 * end, while plain buffers grow with what is added. Rms, Level and FundamentalHz at the bottom
 * measure loudness, the strength of one frequency, and pitch.
 */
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

    /// <summary>
    /// The three cases are a letter that is not a note here, a note without its octave, and a
    /// length that is not a number.
    /// </summary>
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
        // E5 and G5 take over the 0.5 of C5, the bar line adds nothing, and the chord counts once:
        // 3 * 0.5 + 2 + 1 = 4.5.
        Assert.Equal(4.5, beats, 6);
    }

    [Fact]
    public void LoopBufferWrapsTailsToItsStart()
    {
        var loop = SampleBuffer.Loop(0.5);
        // A held note starting near the end rings on past it.
        loop.Add(new Tone { Wave = Waveform.Sine, Freq = 440, Gate = 0.3, Env = Envelope.Held(0.01, 0.05) }, 0.4);
        // The note is held from 0.4 to 0.7 seconds, yet the loop stays at half a second, so the
        // last 0.2 seconds must land at the start.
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
    public void FinishingAOneShotRemovesOffsetNormalisesAndFadesTheEnds()
    {
        // A note already sounding at the very start and still sounding at the very end, on top of an offset.
        var b = new SampleBuffer();
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 330, Gate = 0.5, Env = Envelope.Held(0.0005, 0.0005, 1) }, 0, 0.3);
        // At 1 Hz a square wave keeps one sign for its first half second, so over this length it
        // acts as a constant offset.
        b.Add(new Tone { Wave = Waveform.Square, Freq = 1, Gate = 0.5, Env = Envelope.Held(0.0005, 0.0005, 1) }, 0, 0.2);

        var s = b.ToClip("t", peak: 0.7).Samples;
        Assert.Equal(0, s[0]);
        Assert.Equal(0, s[^1]);
        // The top of the range is the requested peak itself, so finishing may fall slightly short
        // of 0.7 but not exceed it.
        Assert.InRange(s.Max(x => Math.Abs((int)x)) / 32767.0, 0.68, 0.7);
        Assert.InRange(s.Average(x => (double)x) / 32767.0, -0.005, 0.005);
    }

    [Fact]
    public void FinishingALoopKeepsItsJoinWhole()
    {
        // A tone held right across the join: a fade at the ends would be a gap every time round.
        var loop = SampleBuffer.Loop(0.5);
        // One second of tone goes round the half-second loop twice. 330 Hz fits 165 whole cycles
        // into the loop, so the second pass falls in step with the first.
        loop.Add(new Tone { Wave = Waveform.Sine, Freq = 330, Gate = 1, Env = Envelope.Held(0.01, 0.01, 1) }, 0.2, 0.3);
        loop.Add(new Tone { Wave = Waveform.Square, Freq = 1, Gate = 1, Env = Envelope.Held(0.001, 0.001, 1) }, 0.25, 0.2);

        var clip = loop.ToClip("t", peak: 0.7);
        var s = clip.Samples;
        int largestStep = 0;
        for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, largestStep);
        // The first hundredth of a second must already pass 0.3 of full scale, against a peak of
        // 0.7 for the clip.
        Assert.True(s.Take(clip.SampleRate / 100).Max(x => Math.Abs((int)x)) > 0.3 * 32767, "the loop fades in");
        Assert.InRange(s.Average(x => (double)x) / 32767.0, -0.01, 0.01);
    }

    [Theory]
    [InlineData("low", 200, 0.9, 1.1)]
    [InlineData("low", 4000, 0, 0.1)]
    [InlineData("high", 4000, 0.9, 1.1)]
    [InlineData("high", 200, 0, 0.1)]
    [InlineData("band", 1000, 0.95, 1.05)]
    [InlineData("band", 250, 0, 0.2)]
    [InlineData("band", 4000, 0, 0.2)]
    public void FiltersPassAndStopTheRightPitches(string kind, double hz, double minGain, double maxGain)
    {
        const int sr = SampleBuffer.DefaultRate;
        var f = kind switch
        {
            "low" => Biquad.LowPass(1000, 0.707, sr),
            "high" => Biquad.HighPass(1000, 0.707, sr),
            _ => Biquad.BandPass(1000, 4, sr),
        };
        double peak = 0;
        for (int i = 0; i < sr; i++)
        {
            double y = f.Process(Math.Sin(2 * Math.PI * hz * i / sr));
            // The first half second is skipped so the filter has settled. The input has amplitude
            // 1, so the peak of what follows is the gain itself; a second-order low-pass at 1000
            // Hz gives about 0.06 at 4000 Hz.
            if (i > sr / 2) peak = Math.Max(peak, Math.Abs(y));
        }
        Assert.InRange(peak, minGain, maxGain);
    }

    [Theory]
    [InlineData("A3")]
    [InlineData("E4")]
    [InlineData("C5")]
    [InlineData("A5")]
    public void PluckedStringRingsAtItsNoteAndDiesAway(string note)
    {
        var b = new SampleBuffer();
        double hz = NoteSequence.Frequency(note);
        new StringPluck { Ring = 2 }.Play(b, 0, hz, 1.2);
        var s = b.Samples.ToArray();

        // Pitch is read from 0.1 to 0.3 seconds, after the pluck's attack, and may be off by one
        // percent.
        Assert.InRange(FundamentalHz(s.AsSpan(b.SampleRate / 10, b.SampleRate / 5), b.SampleRate), hz * 0.99, hz * 1.01);
        // Two seconds to fall 60 dB: the note itself is 15 dB down half a second later.
        double early = Level(s.AsSpan(b.SampleRate * 3 / 10, b.SampleRate / 10), hz, b.SampleRate);
        double late = Level(s.AsSpan(b.SampleRate * 8 / 10, b.SampleRate / 10), hz, b.SampleRate);
        Assert.InRange(20 * Math.Log10(late / early), -17, -13);
        Assert.Equal(0f, s[^1], 3);
    }

    [Fact]
    public void ContourRunsStraightBetweenItsPointsAndHoldsPastThem()
    {
        // At 0.2 the value is halfway from 100 to 300, and at 0.4 halfway from 300 to 200. Scaled
        // multiplies values, while Stretched multiplies times, moving the 300 from 0.3 to 0.15.
        // Points out of time order are refused.
        var c = new Contour((0.1, 100), (0.3, 300), (0.5, 200));
        Assert.Equal(100, c.At(0));
        Assert.Equal(200, c.At(0.2), 6);
        Assert.Equal(250, c.At(0.4), 6);
        Assert.Equal(200, c.At(9));
        Assert.Equal(0.5, c.End);
        Assert.Equal(600, c.Scaled(2).At(0.3), 6);
        Assert.Equal(300, c.Stretched(0.5).At(0.15), 6);
        Assert.Throws<ArgumentException>(() => new Contour((0.3, 1), (0.1, 2)));
    }

    [Fact]
    public void VoiceLastsAsLongAsItsLevelAndStartsAndEndsSilent()
    {
        var b = new SampleBuffer();
        new FormantVoice
        {
            Pitch = new Contour((0, 200), (0.3, 300)),
            Level = new Contour((0, 0), (0.05, 1), (0.3, 0)),
            Formants = [new(700, 4), new(1200, 6, 0.5)],
            Breath = 0.2,
        }.Render(b, 0.1);
        // The level contour ends at 0.3 and rendering starts at 0.1, which makes 0.4 seconds.
        Assert.Equal(0.4, b.Seconds, 2);
        var s = b.Samples;
        Assert.Equal(0f, s[b.SampleRate / 10 + 1], 2);
        Assert.Equal(0f, s[^1], 2);
        Assert.True(Rms(s[(b.SampleRate / 10)..]) > 0.01);
    }

    [Fact]
    public void LoopBedsRepeatExactlyOncePerLoop()
    {
        var loop = SampleBuffer.Loop(0.37);
        // 97 Hz makes 35.89 cycles in 0.37 seconds, so a plain sine at that pitch would not meet
        // itself at the join.
        LoopBed.Hum(loop, 97, 0.5, 1, 0.5, 0.25);
        // This level has the loop's own period: 1 at the join and 0 halfway, so the join is where
        // the noise is loudest.
        LoopBed.Noise(loop, 100, 800, 4, seed: 3, level: t => 0.5 + 0.5 * Math.Cos(2 * Math.PI * t / 0.37));
        var s = loop.Samples;
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, steps.Max());
        Assert.True(Rms(s[..(loop.SampleRate / 50)]) > 0.2 * Rms(s), "the bed is quiet at the join");

        // A plain buffer has no fixed length to fit whole cycles into, so Hum refuses it.
        Assert.Throws<ArgumentException>(() => LoopBed.Hum(new SampleBuffer(), 100, 1, 1));
    }

    [Fact]
    public void FastSineAndTanhMatchTheLibraryAcrossTheirRange()
    {
        // Going from -2.5 to 2.5 covers negative angles and several whole turns, not just the
        // first cycle.
        for (double turns = -2.5; turns <= 2.5; turns += 0.0007)
            Assert.Equal(Math.Sin(2 * Math.PI * turns), FastMath.SinTurns(turns), tolerance: 1e-7);
        for (double x = -5; x <= 5; x += 0.001)
            Assert.Equal(Math.Tanh(x), FastMath.Tanh(x), tolerance: 0.0005);
    }

    [Fact]
    public void PartialsAboveNyquistAreLeftOut()
    {
        var b = new SampleBuffer();
        // A sine has a single partial, so leaving it out leaves nothing but zeros.
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 12000, Env = Envelope.Pluck(0.1) }, 0);
        Assert.All(b.Samples.ToArray(), x => Assert.Equal(0f, x));
    }

    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += (double)x * x;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>Amplitude of one frequency in a stretch of sound.</summary>
    private static double Level(ReadOnlySpan<float> s, double hz, int sampleRate)
    {
        double re = 0, im = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double a = 2 * Math.PI * hz * i / sampleRate;
            re += s[i] * Math.Cos(a);
            im += s[i] * Math.Sin(a);
        }
        // Using both cosine and sine makes the result independent of phase. Over whole cycles a
        // sine of amplitude 0.5 sums to 0.5 * N / 2, and the factor 2 / N turns that back into
        // 0.5.
        return 2 * Math.Sqrt(re * re + im * im) / s.Length;
    }

    /// <summary>The pitch of a steady tone, from the lag at which it best matches itself.</summary>
    private static double FundamentalHz(ReadOnlySpan<float> s, int sampleRate)
    {
        // These lags limit the search to about 60 to 1500 Hz; at a rate of 24000 they would be 16
        // and 400. The span must be longer than the largest lag plus one, or the averages below
        // have nothing to divide by.
        int minLag = sampleRate / 1500, maxLag = sampleRate / 60;
        double best = double.MinValue;
        int bestLag = minLag;
        // One extra lag past maxLag is scored so that every candidate has a right-hand neighbour.
        var scores = new double[maxLag + 2];
        for (int lag = minLag; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < s.Length; i++) sum += s[i] * s[i + lag];
            // Longer lags overlap fewer samples, so the sum is averaged to keep scores comparable.
            scores[lag] = sum / (s.Length - lag);
        }
        // The first lag that nearly matches the best one: a whole period, not two.
        double top = scores.Max();
        for (int lag = minLag + 1; lag <= maxLag; lag++)
        {
            if (scores[lag] > 0.9 * top && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1]) { bestLag = lag; best = scores[lag]; break; }
        }
        // Refine between samples with a parabola through the peak and its neighbours.
        double a = scores[bestLag - 1], c = scores[bestLag + 1];
        // The peak moves towards the higher neighbour: 0.8, 1, 0.9 gives 0.5 * -0.1 / -0.3, about
        // 0.17 of a sample. If no lag qualified, best is still MinValue, the divisor becomes
        // infinite and the shift is 0, so the result is the upper pitch limit.
        double shift = 0.5 * (a - c) / (a - 2 * best + c);
        return sampleRate / (bestLag + shift);
    }
}
