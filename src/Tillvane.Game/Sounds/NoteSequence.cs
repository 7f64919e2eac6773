namespace Tillvane.Game.Sounds;

/// <summary>
/// Writes tunes as text: tokens like <c>C5:1</c> (note and length in beats), <c>C4+E4+G4:2</c>
/// (a chord) and <c>-:1</c> (a rest). A token without a length reuses the previous one; <c>|</c>
/// marks bars for the reader and is skipped.
/// </summary>
public static class NoteSequence
{
    private static readonly int[] LetterSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>Equal-tempered frequency of a note name such as "A4" (440 Hz), "F#3" or "Bb2".</summary>
    public static double Frequency(string note)
    {
        if (note.Length < 2) throw new FormatException($"bad note '{note}'");
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"bad note '{note}'");
        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), out int octave)) throw new FormatException($"bad note '{note}'");
        int midi = 12 * (octave + 1) + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }

    /// <summary>Plays the notes from <paramref name="startBeat"/>; returns the number of beats they take.</summary>
    /// <param name="legato">Part of each note's length that it is held before its release.</param>
    public static double Play(SampleBuffer buffer, IInstrument instrument, string notes, double bpm,
        double startBeat = 0, double velocity = 1, double legato = 0.9)
    {
        double secondsPerBeat = 60 / bpm;
        double beat = startBeat;
        double length = 1;
        foreach (var token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            string pitches = colon < 0 ? token : token[..colon];
            if (colon >= 0 && !double.TryParse(token.AsSpan(colon + 1), System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out length))
                throw new FormatException($"bad note length in '{token}'");
            if (pitches != "-")
            {
                foreach (var p in pitches.Split('+'))
                    instrument.Play(buffer, beat * secondsPerBeat, Frequency(p), length * secondsPerBeat * legato, velocity);
            }
            beat += length;
        }
        return beat - startBeat;
    }
}
