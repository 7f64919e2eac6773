using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>
/// Recipes for the music loops. Each is rendered into a loop buffer exactly a whole number of
/// bars long, so the tails of the last notes ring on over the first beat when the loop restarts.
/// </summary>
public static class MusicSounds
{
    public static AudioClip NhacMenu()
    {
        // A gentle waltz in F: oom-pah-pah under a bell tune, eight bars of three.
        const double bpm = 112;
        const int bars = 8, beatsPerBar = 3;
        var b = SampleBuffer.Loop(bars * beatsPerBar * 60 / bpm);

        string[] chords = ["A3+C4+F4", "A3+D4+F4", "Bb3+D4+F4", "G3+C4+E4", "A3+C4+F4", "A3+D4+F4", "G3+Bb3+D4", "G3+C4+E4"];
        string[] pads = ["F3+A3+C4", "D3+F3+A3", "Bb2+D3+F3", "C3+E3+G3", "F3+A3+C4", "D3+F3+A3", "G2+Bb2+D3", "C3+E3+G3"];

        NoteSequence.Play(b, Instruments.Bell,
            "C5:1 F5 A5 | G5:2 F5:1 | D5:1 F5 Bb5 | A5:2 G5:1 | C5:1 F5 A5 | C6:2 A5:1 | Bb5:1 A5 G5 | E5:2 -:1",
            bpm, velocity: 0.55);
        NoteSequence.Play(b, Instruments.Bass, "F2:3 | D2 | Bb2 | C3 | F2 | D2 | G2 | C3", bpm, velocity: 0.6, legato: 0.6);
        NoteSequence.Play(b, Instruments.Pluck, string.Join(" | ", chords.Select(c => $"-:1 {c}:1 {c}:1")), bpm, velocity: 0.22, legato: 0.7);
        NoteSequence.Play(b, Instruments.Pad, string.Join(" | ", pads.Select(c => $"{c}:3")), bpm, velocity: 0.1, legato: 1);
        NoteSequence.Play(b, Instruments.Shaker, Repeat("C4:1", bars * beatsPerBar), bpm, velocity: 0.06);
        return b.ToClip(ClipNames.NhacMenu, peak: 0.6, drive: 1.1);
    }

    public static AudioClip NhacNen1()
    {
        // An easy-going tune in G for working the farm: marimba over walking bass, off-beat chords and
        // a soft pad that carries the sound across the bars and round the loop.
        const double bpm = 116;
        const int bars = 8, beatsPerBar = 4;
        var b = SampleBuffer.Loop(bars * beatsPerBar * 60 / bpm);

        string[] chords = ["B3+D4+G4", "B3+E4+G4", "C4+E4+G4", "A3+D4+F#4"];
        string[] roots = ["G2 G3 D3 G3", "E2 E3 B2 E3", "C3 C4 G2 C3", "D3 D4 A2 D3"];

        NoteSequence.Play(b, Instruments.Marimba,
            "G5:0.5 B5 D6:1 B5 G5 | E5:0.5 G5 B5:1 G5 E5 | C5:0.5 E5 G5:1 A5 G5 | F#5:1 A5 D5:2 | " +
            "B5:0.5 A5 G5:1 D5 G5 | G5:0.5 F#5 E5:1 B4 E5 | E5:1 G5 C6 B5 | A5:1.5 F#5:0.5 D5:1 E5:0.5 F#5:0.5",
            bpm, velocity: 0.5, legato: 0.8);
        string bass = string.Join(" | ", roots.Concat(roots).Select(r => string.Join(' ', r.Split(' ').Select(n => n + ":1"))));
        NoteSequence.Play(b, Instruments.Bass, bass, bpm, velocity: 0.55, legato: 0.55);
        string stabs = string.Join(" | ", chords.Concat(chords).Select(c => Repeat($"-:0.5 {c}:0.5", 4)));
        NoteSequence.Play(b, Instruments.Pluck, stabs, bpm, velocity: 0.14, legato: 0.5);
        string[] pads = ["G3+B3+D4", "E3+G3+B3", "C3+E3+G3", "D3+F#3+A3"];
        NoteSequence.Play(b, Instruments.Pad, string.Join(" | ", pads.Concat(pads).Select(c => $"{c}:4")), bpm, velocity: 0.08, legato: 1);
        NoteSequence.Play(b, Instruments.Shaker, Repeat("C4:0.5 -:0.5", bars * beatsPerBar), bpm, velocity: 0.04);
        NoteSequence.Play(b, Instruments.Shaker, Repeat("-:0.5 C4:0.5", bars * beatsPerBar), bpm, velocity: 0.08);
        return b.ToClip(ClipNames.NhacNen1, peak: 0.6, drive: 1.1);
    }

    public static AudioClip NhacNen2()
    {
        // An easy porch tune in D with a swing: flute over a boom-chick guitar, the last bar leading home.
        const double bpm = 104;
        const int bars = 8, beatsPerBar = 4;
        double beat = 60 / bpm;
        var b = SampleBuffer.Loop(bars * beatsPerBar * beat);

        NoteSequence.Play(b, Instruments.Flute,
            "F#5:1.5 E5:0.5 D5:1 A4:1 | B4:1 D5:0.667 E5:0.333 D5:1 B4:1 | A4:1.5 D5:0.5 F#5:1 A5:1 | G5:0.667 F#5:0.333 E5:2.667 A4:0.333 | " +
            "F#5:1.5 A5:0.5 B5:1 A5:1 | G5:1 B5:0.667 A5:0.333 G5:1 D5:1 | E5:1.5 G5:0.5 F#5:1 E5:1 | C#5:1 E5:1 A4:2",
            bpm, velocity: 0.5, legato: 0.92);

        string[][] chords = [["A3", "D4", "F#4"], ["G3", "B3", "D4"], ["A3", "D4", "F#4"], ["A3", "C#4", "E4"],
                             ["A3", "D4", "F#4"], ["G3", "B3", "D4"], ["G3", "B3", "E4"], ["A3", "C#4", "E4"]];
        string[] roots = ["D2 A2", "G2 D3", "D2 A2", "A2 E2", "D2 A2", "G2 D3", "E2 B2", "A2 E2"];
        for (int bar = 0; bar < bars; bar++)
        {
            double start = bar * beatsPerBar * beat;
            var bass = roots[bar].Split(' ');
            Instruments.Bass.Play(b, start, NoteSequence.Frequency(bass[0]), beat * 0.8, 0.6);
            Instruments.Bass.Play(b, start + 2 * beat, NoteSequence.Frequency(bass[1]), beat * 0.8, 0.5);
            Strum(b, chords[bar], start + beat, beat * 0.6, 0.32);
            Strum(b, chords[bar], start + 3 * beat, beat * 0.6, 0.3);
            // The swung upstroke before the next bar: high strings first, and lighter.
            Strum(b, chords[bar].Reverse().Take(2).ToArray(), start + 3.667 * beat, beat * 0.3, 0.16);
        }

        NoteSequence.Play(b, Instruments.Shaker, Repeat("C4:0.667 -:0.333", bars * beatsPerBar), bpm, velocity: 0.05);
        NoteSequence.Play(b, Instruments.Shaker, Repeat("-:0.667 C4:0.333", bars * beatsPerBar), bpm, velocity: 0.03);
        return b.ToClip(ClipNames.NhacNen2, peak: 0.6, drive: 1.1);
    }

    private static void Strum(SampleBuffer b, string[] notes, double at, double seconds, double velocity)
    {
        for (int i = 0; i < notes.Length; i++)
            Instruments.Guitar.Play(b, at + i * 0.014, NoteSequence.Frequency(notes[i]), seconds, velocity);
    }

    private static string Repeat(string pattern, int times) => string.Join(' ', Enumerable.Repeat(pattern, times));
}
