using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Recipes for the short interface and reward sounds.</summary>
public static class EffectSounds
{
    public static AudioClip Click1()
    {
        var b = new SampleBuffer();
        // A rounded wooden "tock": falling sine body, a touch of overtone and a soft noise tap.
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 1250, Sweep = 0.62, SweepTime = 0.03, Env = Envelope.Pluck(0.055, 0.0015) }, 0);
        b.Add(new Tone { Wave = Waveform.Triangle, Freq = 2500, Env = Envelope.Pluck(0.018, 0.0015), Gain = 0.22, Cutoff = 4000 }, 0);
        b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.012, 0.0015), Cutoff = 3500, Gain = 0.5, Seed = 3 }, 0);
        return b.ToClip(ClipNames.Click1, peak: 0.75, fade: 0.002);
    }

    public static AudioClip Click2()
    {
        var b = new SampleBuffer();
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 760, Sweep = 0.7, SweepTime = 0.04, Env = Envelope.Pluck(0.07, 0.002) }, 0);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 1520, Env = Envelope.Pluck(0.025, 0.002), Gain = 0.18 }, 0);
        return b.ToClip(ClipNames.Click2, peak: 0.6, fade: 0.002);
    }

    public static AudioClip Coin()
    {
        var b = new SampleBuffer();
        // The classic two-step: a short B then a ringing E a fourth above.
        var coin = new Instrument(
            (1, new Tone { Wave = Waveform.Square, Env = new Envelope(0.002, 0.35, 0, 0.03, 3), Cutoff = 2500, CutoffEnd = 6000, FilterFollowsEnvelope = true, Gain = 0.5 }),
            (1, new Tone { Wave = Waveform.Sine, Env = new Envelope(0.002, 0.4, 0, 0.03, 3), Gain = 0.7 }));
        coin.Play(b, 0, NoteSequence.Frequency("B5"), 0.06);
        coin.Play(b, 0.065, NoteSequence.Frequency("E6"), 0.4);
        return b.ToClip(ClipNames.Coin, peak: 0.7);
    }

    public static AudioClip Diamond()
    {
        var b = new SampleBuffer();
        // Glassy bells (inharmonic partials) rising quickly, over a faint airy shimmer.
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < notes.Length; i++)
        {
            double f = NoteSequence.Frequency(notes[i]);
            double at = i * 0.055;
            b.Add(new Tone { Wave = Waveform.Sine, Freq = f, Env = Envelope.Pluck(0.6), Vibrato = 0.003, VibratoRate = 7 }, at, 0.8);
            b.Add(new Tone { Wave = Waveform.Sine, Freq = f * 2.76, Env = Envelope.Pluck(0.2), Gain = 0.25 }, at, 0.8);
            b.Add(new Tone { Wave = Waveform.Sine, Freq = f * 5.4, Env = Envelope.Pluck(0.08), Gain = 0.1 }, at, 0.8);
        }
        b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.1, 0.45, 0, 0.05), Gain = 0.06, Cutoff = 9000, Seed = 5 }, 0.05);
        return b.ToClip(ClipNames.Diamond, peak: 0.7);
    }

    public static AudioClip Pop()
    {
        var b = new SampleBuffer();
        // A bubble: a quick upward sine sweep that is gone almost before it is heard.
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 330, Sweep = 3.2, SweepTime = 0.06, Env = Envelope.Pluck(0.11, 0.003, 2) }, 0);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 660, Sweep = 3.2, SweepTime = 0.06, Env = Envelope.Pluck(0.05, 0.003, 2), Gain = 0.15 }, 0);
        return b.ToClip(ClipNames.Pop, peak: 0.75);
    }

    public static AudioClip Whoosh()
    {
        var b = new SampleBuffer();
        // Filtered noise that opens as it swells and closes as it fades, like air going past.
        b.Add(new Tone
        {
            Wave = Waveform.Noise, Env = new Envelope(0.14, 0.22, 0, 0.02, 2), Cutoff = 250, CutoffEnd = 2600,
            FilterFollowsEnvelope = true, Seed = 9,
        }, 0);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 180, Sweep = 1.6, Env = new Envelope(0.14, 0.2, 0, 0.02, 2), Gain = 0.05 }, 0);
        return b.ToClip(ClipNames.Whoosh, peak: 0.6, fade: 0.01);
    }

    public static AudioClip ChonSp()
    {
        var b = new SampleBuffer();
        // A soft tap then two bell notes a fourth apart, close enough to be one gesture.
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 900, Sweep = 0.7, SweepTime = 0.03, Env = Envelope.Pluck(0.04, 0.002) }, 0, 0.35);
        var chime = new Instrument(
            (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.4, 0.003) }),
            (2, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.12, 0.003), Gain = 0.15 }),
            (3, new Tone { Wave = Waveform.Triangle, Env = Envelope.Pluck(0.05, 0.003), Gain = 0.06 }));
        chime.Play(b, 0.01, NoteSequence.Frequency("A5"), Instrument.LetRing, 0.7);
        chime.Play(b, 0.075, NoteSequence.Frequency("D6"), Instrument.LetRing);
        return b.ToClip(ClipNames.ChonSp, peak: 0.6, drive: 0.5);
    }

    public static AudioClip CanhBaoButton()
    {
        var b = new SampleBuffer();
        // Two round beeps, the second a step higher: it asks for a look without scolding.
        var beep = new Instrument(
            (1, new Tone { Wave = Waveform.Triangle, Env = new Envelope(0.006, 0.04, 0.7, 0.03) }),
            (1, new Tone { Wave = Waveform.Square, Env = new Envelope(0.006, 0.04, 0.5, 0.03), Cutoff = 1100, Gain = 0.2 }),
            (2, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.05), Gain = 0.12 }));
        beep.Play(b, 0, NoteSequence.Frequency("A5"), 0.07);
        beep.Play(b, 0.12, NoteSequence.Frequency("B5"), 0.09);
        return b.ToClip(ClipNames.CanhBaoButton, peak: 0.6);
    }

    public static AudioClip SaoTienBay()
    {
        var b = new SampleBuffer();
        // A quick run up the pentatonic scale over a rising rush of air, topped by a twinkle.
        string[] notes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];
        var twinkle = new Instrument(
            (1, new Tone { Wave = Waveform.Triangle, Env = Envelope.Pluck(0.22, 0.002), Cutoff = 5000 }),
            (2, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.12, 0.002), Gain = 0.35 }),
            (3.01, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.05, 0.002), Gain = 0.1 }));
        for (int i = 0; i < notes.Length; i++)
            twinkle.Play(b, i * 0.042, NoteSequence.Frequency(notes[i]), Instrument.LetRing, 0.55 + 0.04 * i);
        Instruments.Glass.Play(b, 0.5, NoteSequence.Frequency("E7"), Instrument.LetRing, 0.5);
        Instruments.Glass.Play(b, 0.58, NoteSequence.Frequency("C7"), Instrument.LetRing, 0.4);
        b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.3, 0.3, 0, 0.02, 2), Cutoff = 900, CutoffEnd = 6500, BandQ = 1.2, Gain = 0.35, Seed = 21 }, 0);
        return b.ToClip(ClipNames.SaoTienBay, peak: 0.65, drive: 0.5);
    }

    public static AudioClip KimCuongRoiXuong()
    {
        var b = new SampleBuffer();
        // Glass pieces tumbling down: pings that fall in pitch and come closer together, then two settle.
        var dice = new NoiseGenerator(77);
        double at = 0;
        double note = 93; // A7, in semitones above C0
        for (int i = 0; i < 14; i++)
        {
            double f = 16.352 * Math.Pow(2, (note + dice.Between(-1.5, 1.5)) / 12);
            Instruments.Glass.Play(b, at, f, Instrument.LetRing, 0.75 - i * 0.025);
            at += 0.1 - i * 0.004 + dice.Between(-0.015, 0.015);
            note -= 1.2;
        }
        Instruments.Glass.Play(b, at + 0.05, NoteSequence.Frequency("E6"), Instrument.LetRing, 0.6);
        Instruments.Glass.Play(b, at + 0.13, NoteSequence.Frequency("E6"), Instrument.LetRing, 0.3);
        b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.1, 1.1, 0, 0.02, 2), Cutoff = 7000, CutoffEnd = 2500, BandQ = 1.5, Gain = 0.12, Seed = 33 }, 0);
        return b.ToClip(ClipNames.KimCuongRoiXuong, peak: 0.65, drive: 0.5);
    }
}
