using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>
/// Recipes for the two music loops. Each is rendered into a loop buffer exactly a whole number of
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
        return b.ToClip(ClipNames.NhacMenu, peak: 0.6, drive: 1.1, fade: 0.01);
    }

    public static AudioClip NhacGame()
    {
        // A bouncy tune in G for working the farm: marimba over walking bass and off-beat chords.
        const double bpm = 128;
        const int bars = 8, beatsPerBar = 4;
        var b = SampleBuffer.Loop(bars * beatsPerBar * 60 / bpm);

        string[] chords = ["B3+D4+G4", "B3+E4+G4", "C4+E4+G4", "A3+D4+F#4"];
        string[] roots = ["G2 G3 D3 G3", "E2 E3 B2 E3", "C3 C4 G2 C3", "D3 D4 A2 D3"];

        NoteSequence.Play(b, Instruments.Marimba,
            "G5:0.5 B5 D6:1 B5 G5 | E5:0.5 G5 B5:1 G5 E5 | C5:0.5 E5 G5:1 A5 G5 | F#5:1 A5 D5:2 | " +
            "B5:0.5 A5 G5:1 D5 G5 | G5:0.5 F#5 E5:1 B4 E5 | E5:1 G5 C6 B5 | A5:1.5 F#5:0.5 D5:1 -:1",
            bpm, velocity: 0.5, legato: 0.8);
        string bass = string.Join(" | ", roots.Concat(roots).Select(r => string.Join(' ', r.Split(' ').Select(n => n + ":1"))));
        NoteSequence.Play(b, Instruments.Bass, bass, bpm, velocity: 0.55, legato: 0.55);
        string stabs = string.Join(" | ", chords.Concat(chords).Select(c => Repeat($"-:0.5 {c}:0.5", 4)));
        NoteSequence.Play(b, Instruments.Pluck, stabs, bpm, velocity: 0.14, legato: 0.5);
        NoteSequence.Play(b, Instruments.Shaker, Repeat("C4:0.5 -:0.5", bars * beatsPerBar), bpm, velocity: 0.04);
        NoteSequence.Play(b, Instruments.Shaker, Repeat("-:0.5 C4:0.5", bars * beatsPerBar), bpm, velocity: 0.08);
        return b.ToClip(ClipNames.NhacGame, peak: 0.6, drive: 1.1, fade: 0.01);
    }

    private static string Repeat(string pattern, int times) => string.Join(' ', Enumerable.Repeat(pattern, times));
}
