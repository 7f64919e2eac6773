using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Recipes for the mission result jingles.</summary>
public static class JingleSounds
{
    public static AudioClip Success()
    {
        var b = new SampleBuffer();
        const double bpm = 180;
        // Up the major chord, then land on it with a bell on top.
        NoteSequence.Play(b, Instruments.Lead, "C5:0.5 E5 G5 | C6+G5+E5:2.5", bpm, legato: 0.85);
        NoteSequence.Play(b, Instruments.Bass, "-:1.5 C3:2.5", bpm, velocity: 0.7);
        NoteSequence.Play(b, Instruments.Bell, "-:1.5 C7:1 G6:1", bpm, velocity: 0.3);
        return b.ToClip(ClipNames.Success, peak: 0.75);
    }

    public static AudioClip Fail()
    {
        var b = new SampleBuffer();
        const double bpm = 160;
        // Three slow falling steps and a long low note that droops: sorry, not angry.
        NoteSequence.Play(b, Instruments.Flute, "G4:1 F#4 F4", bpm, legato: 0.8);
        var droop = new Instrument(
            (1, new Tone { Wave = Waveform.Triangle, Env = Envelope.Held(0.03, 0.35, 0.8, 0.15), Cutoff = 1400, Vibrato = 0.012, VibratoRate = 5, Sweep = 0.94 }));
        droop.Play(b, 3 * 60 / bpm, NoteSequence.Frequency("E4"), 2.2 * 60 / bpm);
        NoteSequence.Play(b, Instruments.Pad, "-:3 C3+G3:2.5", bpm, velocity: 0.35);
        return b.ToClip(ClipNames.Fail, peak: 0.65);
    }

    public static AudioClip Thang()
    {
        var b = new SampleBuffer();
        const double bpm = 165;
        double beat = 60 / bpm;
        // A brass call, "ta-ta-ta taa ta-ta taaa", landing on a full chord with a drum and a cymbal wash.
        NoteSequence.Play(b, Instruments.Brass, "G4:0.333 G4 G4 | C5:1 | E5:0.5 G5:0.5 | C6+G5+E5:2", bpm, velocity: 0.8, legato: 0.8);
        NoteSequence.Play(b, Instruments.Bass, "G2:1 C3:1 G2:1 C3:2", bpm, velocity: 0.5, legato: 0.7);
        double land = 3 * beat;
        foreach (var at in new[] { 0, beat, land })
            b.Add(new Tone { Wave = Waveform.Sine, Freq = 90, Sweep = 0.7, SweepTime = 0.12, Env = Envelope.Pluck(0.35, 0.002) }, at, 0.5);
        b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.9, 0.004, 2), Cutoff = 8000, HighPass = 4500, Gain = 0.09, Seed = 41 }, land);
        NoteSequence.Play(b, Instruments.Bell, "-:3 C7:0.25 E7 G7 C8:1", bpm, velocity: 0.2);
        return b.ToClip(ClipNames.Thang, peak: 0.75);
    }

    public static AudioClip Thua()
    {
        var b = new SampleBuffer();
        const double bpm = 96;
        // A guitar line sinking to the home note over a minor pad: a quiet sigh.
        NoteSequence.Play(b, Instruments.Guitar, "C5:0.75 B4 A4 G#4 | A4:2.5", bpm, velocity: 0.9, legato: 0.95);
        NoteSequence.Play(b, Instruments.Guitar, "A3:1.5 E3:1.5 | A2:2.5", bpm, velocity: 0.5, legato: 0.95);
        NoteSequence.Play(b, Instruments.Pad, "A3+C4+E4:1.5 E3+G#3+B3:1.5 | A3+C4+E4:2.5", bpm, velocity: 0.22, legato: 0.9);
        return b.ToClip(ClipNames.Thua, peak: 0.6);
    }

    public static AudioClip DanhHieuMoi()
    {
        var b = new SampleBuffer();
        // A glass sweep up into a bright "ta-da" in D, with the top of the chord shimmering as it fades.
        string[] sweep = ["D6", "E6", "F#6", "A6", "B6", "D7"];
        for (int i = 0; i < sweep.Length; i++) Instruments.Glass.Play(b, i * 0.03, NoteSequence.Frequency(sweep[i]), Instrument.LetRing, 0.35);
        NoteSequence.Play(b, Instruments.Lead, "-:0.6 A5:0.5 D6+A5+F#5:2.2", 200, velocity: 0.7, legato: 0.8);
        NoteSequence.Play(b, Instruments.Bass, "-:1.1 D3:2", 200, velocity: 0.5);
        for (int i = 0; i < 7; i++)
            Instruments.Glass.Play(b, 0.33 + i * 0.075, NoteSequence.Frequency(i % 2 == 0 ? "A6" : "D7"), Instrument.LetRing, 0.4 * (1 - i / 8.0));
        return b.ToClip(ClipNames.DanhHieuMoi, peak: 0.7, drive: 0.5);
    }

    public static AudioClip HetGio()
    {
        var b = new SampleBuffer();
        // A twin-bell clock ringing twice: the clapper swings between two small bells a semitone apart.
        var bell = new Instrument(
            (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.35, 0.001) }),
            (2.76, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.12, 0.001), Gain = 0.3 }),
            (5.4, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.04, 0.001), Gain = 0.1 }));
        for (int burst = 0; burst < 2; burst++)
        {
            for (int i = 0; i < 6; i++)
            {
                double at = burst * 0.48 + i * 0.06;
                bell.Play(b, at, i % 2 == 0 ? 1250 : 1325, Instrument.LetRing, i % 2 == 0 ? 0.8 : 0.6);
            }
        }
        return b.ToClip(ClipNames.HetGio, peak: 0.65, drive: 0.5);
    }
}
