using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Recipes for the background of the farm: birds, wind, animals far off and the wind chime.</summary>
public static class AmbientSounds
{
    public static AudioClip ChimKeu()
    {
        var b = new SampleBuffer();
        // Three birds taking turns: a "tweet tweet tweet", a quick trill and a rising-falling whistle.
        Air(b, 3.8, 0.05);
        Tweets(b, 0.15, 3, 1, 0.9);
        for (int i = 0; i < 10; i++)
        {
            var note = new FormantVoice
            {
                Source = Waveform.Sine,
                Pitch = new Contour((0, i % 2 == 0 ? 4500 : 3800), (0.03, i % 2 == 0 ? 4100 : 3500)),
                Level = new Contour((0, 0), (0.004, 1), (0.02, 0.6), (0.032, 0)),
            };
            note.Render(b, 1.05 + i * 0.038, 0.45 + 0.03 * i);
        }
        Tweets(b, 1.95, 2, 0.92, 0.75);
        var whistle = new FormantVoice
        {
            Source = Waveform.Sine,
            Pitch = new Contour((0, 2400), (0.16, 3500), (0.42, 2200)),
            Level = new Contour((0, 0), (0.04, 0.8), (0.3, 0.6), (0.42, 0)),
            Vibrato = 0.02,
            VibratoRate = 24,
        };
        whistle.Render(b, 2.6, 0.75);
        Tweets(b, 3.25, 2, 1.05, 0.5);
        return b.ToClip(ClipNames.ChimKeu, peak: 0.6, drive: 0.25);
    }

    public static AudioClip TiengGio()
    {
        var b = new SampleBuffer();
        // Air rushing in two gusts: a wide band of noise whose centre rises with each gust, a thin
        // whistle riding on top and a low rumble under it.
        var gust = new FormantVoice
        {
            Source = Waveform.Noise,
            Level = new Contour((0, 0), (1.4, 1), (2.4, 0.55), (3.3, 0.9), (4.6, 0)),
            Formants = [new(new Contour((0, 320), (1.4, 850), (2.4, 480), (3.3, 950), (4.6, 380)), 1.1)],
            Brightness = new Contour((0, 700), (1.4, 1800), (2.4, 1000), (3.3, 2000), (4.6, 700)),
            Seed = 201,
        };
        gust.Render(b, 0);
        var whistle = new FormantVoice
        {
            Source = Waveform.Noise,
            Level = new Contour((0, 0), (0.6, 0), (1.6, 1), (2.5, 0.3), (3.5, 0.8), (4.5, 0)),
            Formants = [new(new Contour((0, 900), (1.6, 1350), (2.5, 1050), (3.5, 1500), (4.5, 1000)), 16)],
            Seed = 202,
        };
        whistle.Render(b, 0, 1.6);
        var rumble = new FormantVoice
        {
            Source = Waveform.Noise,
            Level = new Contour((0, 0), (1.5, 1), (2.5, 0.6), (3.4, 0.9), (4.6, 0)),
            Brightness = Contour.Constant(170),
            Seed = 203,
        };
        rumble.Render(b, 0, 0.5);
        return b.ToClip(ClipNames.TiengGio, peak: 0.55, fade: 0.02);
    }

    public static AudioClip ConVatKeuBg()
    {
        // The animals from across the fields: softened, with a faint echo off the barn, over a breeze.
        var far = new SampleBuffer();
        AnimalSounds.Cow(far, 0.25, 1);
        AnimalSounds.Hen(far, 1.9, 0.6);
        AnimalSounds.Pig(far, 3.2, 0.7);
        far.ApplyLowPass(1500);

        var b = new SampleBuffer();
        Air(b, 4.6, 0.09);
        b.Add(far, 0, 1);
        b.Add(far, 0.13, 0.22);
        b.Add(far, 0.29, 0.08);
        Tweets(b, 4.0, 2, 0.9, 0.12);
        return b.ToClip(ClipNames.ConVatKeuBg, peak: 0.55, fade: 0.02);
    }

    public static AudioClip ChuongGio()
    {
        var b = new SampleBuffer();
        // A breeze knocks the tubes of a pentatonic chime: a cluster, a pause, a few more.
        string[] tubes = ["D6", "E6", "F#6", "A6", "B6", "D7"];
        var dice = new NoiseGenerator(211);
        double at = 0.02;
        for (int i = 0; i < 11; i++)
        {
            string note = tubes[(int)dice.Between(0, tubes.Length)];
            Instruments.Chime.Play(b, at, NoteSequence.Frequency(note), Instrument.LetRing, dice.Between(0.35, 0.85));
            at += i == 5 ? 0.45 : dice.Between(0.06, 0.2);
        }
        Air(b, at + 1.2, 0.04);
        return b.ToClip(ClipNames.ChuongGio, peak: 0.6, drive: 0.5);
    }

    /// <summary>A soft bed of moving air under an ambience.</summary>
    private static void Air(SampleBuffer b, double seconds, double gain) =>
        b.Add(new Tone { Wave = Waveform.Noise, Gate = seconds * 0.5, Env = new Envelope(seconds * 0.4, 0.1, 1, seconds * 0.5, 1), Cutoff = 900, Gain = 1, Seed = 221 }, 0, gain);

    /// <summary>A little bird's "tweet"s: each a fast up-and-down whistle.</summary>
    private static void Tweets(SampleBuffer b, double at, int count, double pitch, double gain)
    {
        for (int i = 0; i < count; i++)
        {
            var tweet = new FormantVoice
            {
                Source = Waveform.Sine,
                Pitch = new Contour((0, 3000 * pitch), (0.03, 4300 * pitch), (0.08, 3300 * pitch)),
                Level = new Contour((0, 0), (0.008, 1), (0.05, 0.6), (0.08, 0)),
            };
            tweet.Render(b, at + i * 0.13, gain);
        }
    }
}
