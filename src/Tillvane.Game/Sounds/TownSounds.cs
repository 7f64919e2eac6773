using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Recipes for the town: a prize won on the wheel, a process finished, the village's chatter.</summary>
public static class TownSounds
{
    public static AudioClip TrungThuong()
    {
        var b = new SampleBuffer();
        const double bpm = 200;
        // A quick bell run up, a bright chord and a sparkle: something won.
        NoteSequence.Play(b, Instruments.Bell, "G5:0.5 C6 E6 G6 | C7+E6+G6:2", bpm, velocity: 0.55, legato: 0.9);
        NoteSequence.Play(b, Instruments.Lead, "-:2 C5+E5+G5:2", bpm, velocity: 0.5);
        NoteSequence.Play(b, Instruments.Bass, "-:2 C3:2", bpm, velocity: 0.5);
        return b.ToClip(ClipNames.TrungThuong, peak: 0.7);
    }

    public static AudioClip XongViec()
    {
        var b = new SampleBuffer();
        const double bpm = 150;
        // A wooden "tock-tock-ting" rising to the fifth: a town process is done.
        NoteSequence.Play(b, Instruments.Marimba, "G4:0.5 C5:0.5 G5:1.5", bpm, velocity: 0.7, legato: 0.9);
        NoteSequence.Play(b, Instruments.Pluck, "-:1 E5+G5:1.5", bpm, velocity: 0.35);
        return b.ToClip(ClipNames.XongViec, peak: 0.6);
    }

    public static AudioClip DanLang()
    {
        var b = new SampleBuffer();
        const double bpm = 260;
        // A few quick, rising and falling murmurs: a villager thinking aloud.
        NoteSequence.Play(b, Instruments.Flute, "A4:0.5 C5 B4 D5:0.5 C5 A4:1", bpm, velocity: 0.45, legato: 0.6);
        return b.ToClip(ClipNames.DanLang, peak: 0.6);
    }
}
