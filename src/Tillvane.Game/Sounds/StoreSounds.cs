using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Recipes for the store: customers chatting, the door bell of a new customer, an annoyed customer leaving.</summary>
public static class StoreSounds
{
    public static AudioClip NoiChuyen()
    {
        var b = new SampleBuffer();
        // Two voices taking turns in a murmur: short syllables whose vowel formants glide, no words.
        double[][] vowels = [[700, 1200], [400, 2000], [550, 900], [300, 2300], [650, 1700]];
        double at = 0.05;
        for (int i = 0; i < 14; i++)
        {
            bool second = (i / 3) % 2 == 1;
            double pitch = second ? 230 : 150;
            var v = vowels[(i * 3 + (second ? 1 : 0)) % vowels.Length];
            var w = vowels[(i * 3 + 2) % vowels.Length];
            double len = 0.11 + 0.04 * (i % 3);
            var syllable = new FormantVoice
            {
                Source = Waveform.Saw,
                Pitch = new Contour((0, pitch * (1.05 - 0.02 * (i % 4))), (len, pitch * (0.92 + 0.03 * (i % 3)))),
                Level = new Contour((0, 0), (0.02, 1), (len * 0.7, 0.7), (len, 0)),
                Formants = [new Formant(new Contour((0, v[0]), (len, w[0])), 6), new Formant(new Contour((0, v[1]), (len, w[1])), 8, 0.5)],
                Breath = 0.15,
                Seed = (uint)(i + 3),
            };
            syllable.Render(b, at, second ? 0.35 : 0.45);
            at += len + (i % 3 == 2 ? 0.2 : 0.035);
        }
        return b.ToClip(ClipNames.NoiChuyen, peak: 0.6, drive: 0.2);
    }

    public static AudioClip KhachDen()
    {
        var b = new SampleBuffer();
        // The shop door's bell: two bright rings, the second softer.
        var bell = new Instrument(
            (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.5, 0.002) }),
            (2.76, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.2, 0.002), Gain = 0.3 }),
            (5.4, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.08, 0.002), Gain = 0.12 }));
        bell.Play(b, 0, NoteSequence.Frequency("E6"), Instrument.LetRing, 0.7);
        bell.Play(b, 0.16, NoteSequence.Frequency("C6"), Instrument.LetRing, 0.5);
        return b.ToClip(ClipNames.KhachDen, peak: 0.55);
    }

    public static AudioClip KhachGian()
    {
        var b = new SampleBuffer();
        // A low "hmph": a falling voiced grunt, then a puff of air.
        var grunt = new FormantVoice
        {
            Source = Waveform.Saw,
            Pitch = new Contour((0, 210), (0.28, 120)),
            Level = new Contour((0, 0), (0.03, 1), (0.2, 0.8), (0.3, 0)),
            Formants = [new Formant(500, 5), new Formant(1100, 7, 0.4)],
            Growl = 0.2,
        };
        grunt.Render(b, 0, 0.8);
        b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.02, 0.12, 0, 0.05), Cutoff = 1800, Gain = 0.25, Seed = 17 }, 0.3);
        return b.ToClip(ClipNames.KhachGian, peak: 0.6);
    }
}
