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
}
