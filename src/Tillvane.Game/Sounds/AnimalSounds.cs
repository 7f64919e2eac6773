using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>
/// Cartoon animal calls: a buzzing throat with a pitch line sent through a few moving mouth
/// resonances. The calls are kept as building blocks so the far-off farm ambience can reuse them.
/// </summary>
public static class AnimalSounds
{
    public static AudioClip GaKeu()
    {
        var b = new SampleBuffer();
        Hen(b, 0, 1);
        return b.ToClip(ClipNames.GaKeu, peak: 0.7);
    }

    public static AudioClip LonKeu()
    {
        var b = new SampleBuffer();
        Pig(b, 0, 1);
        return b.ToClip(ClipNames.LonKeu, peak: 0.7);
    }

    public static AudioClip BoKeu()
    {
        var b = new SampleBuffer();
        Cow(b, 0, 1);
        return b.ToClip(ClipNames.BoKeu, peak: 0.7);
    }

    public static AudioClip ChoSua()
    {
        var b = new SampleBuffer();
        Bark(b, 0, 1, 1);
        Bark(b, 0.26, 0.85, 0.93);
        return b.ToClip(ClipNames.ChoSua, peak: 0.7);
    }

    public static AudioClip CaBoi()
    {
        var b = new SampleBuffer();
        // A flick of the tail (a small splash and a gloop), then bubbles rising: each a sine whose
        // pitch climbs as the bubble shrinks.
        b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.01, 0.22, 0, 0.02, 3), Cutoff = 3200, CutoffEnd = 1400, BandQ = 0.9, HighPass = 700, Seed = 151 }, 0, 0.7);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 260, Sweep = 2.4, SweepTime = 0.08, Env = Envelope.Pluck(0.09, 0.004, 2) }, 0.02, 0.7);
        var dice = new NoiseGenerator(152);
        double at = 0.12;
        for (int i = 0; i < 11; i++)
        {
            double f = dice.Between(480, 1400);
            double life = dice.Between(0.03, 0.06);
            b.Add(new Tone { Wave = Waveform.Sine, Freq = f, Sweep = dice.Between(1.4, 2.0), Env = Envelope.Pluck(life, 0.002, 2) }, at, dice.Between(0.35, 0.7));
            at += dice.Between(0.03, 0.09);
        }
        return b.ToClip(ClipNames.CaBoi, peak: 0.7, drive: 0.5);
    }

    /// <summary>"Bok bok bok, b'gawk!": three short clucks and a longer squawk that jumps up and falls.</summary>
    internal static void Hen(SampleBuffer b, double at, double gain)
    {
        for (int i = 0; i < 3; i++)
        {
            var cluck = new FormantVoice
            {
                Pitch = new Contour((0, 380), (0.025, 520 - i * 20), (0.07, 360)),
                Level = new Contour((0, 0), (0.006, 1), (0.03, 0.6), (0.075, 0)),
                Formants = [new(850, 4), new(1900, 6, 0.7), new(3000, 8, 0.25)],
                Brightness = Contour.Constant(5000),
                Breath = 0.25,
                Seed = (uint)(160 + i),
            };
            cluck.Render(b, at + i * 0.15, gain * (1 - i * 0.1));
        }
        var squawk = new FormantVoice
        {
            Pitch = new Contour((0, 480), (0.05, 560), (0.09, 900), (0.2, 760), (0.33, 520)),
            Level = new Contour((0, 0), (0.01, 0.7), (0.05, 0.5), (0.09, 1), (0.25, 0.7), (0.34, 0)),
            Formants = [new(new Contour((0, 700), (0.1, 1050), (0.34, 850)), 4), new(new Contour((0, 1600), (0.1, 2100), (0.34, 1800)), 6, 0.7), new(3100, 8, 0.3)],
            Brightness = Contour.Constant(5000),
            Breath = 0.2,
            Growl = 0.25,
            GrowlRate = 45,
            Seed = 165,
        };
        squawk.Render(b, at + 0.52, gain);
    }

    /// <summary>"Oink oink": two nasal grunts that rise and fall, rough with a fast flutter.</summary>
    internal static void Pig(SampleBuffer b, double at, double gain)
    {
        for (int i = 0; i < 2; i++)
        {
            double up = 1 + 0.08 * i;
            // The mouth goes "o" to "i" (the second resonance climbs) and closes on a nasal "nk".
            var oink = new FormantVoice
            {
                Pitch = new Contour((0, 170 * up), (0.06, 260 * up), (0.16, 210 * up), (0.24, 150 * up)),
                Level = new Contour((0, 0), (0.015, 0.8), (0.06, 1), (0.17, 0.8), (0.24, 0)),
                Formants = [new(new Contour((0, 520), (0.06, 420), (0.14, 320), (0.24, 280)), 5), new(new Contour((0, 900), (0.07, 1500), (0.14, 2000), (0.24, 1300)), 7, 0.7), new(2700, 8, 0.15)],
                Brightness = new Contour((0, 2500), (0.14, 3200), (0.24, 500)),
                Breath = 0.12,
                Growl = 0.5,
                GrowlRate = 40,
                Seed = (uint)(170 + i),
            };
            oink.Render(b, at + i * 0.32, gain);
        }
    }

    /// <summary>"Mmm-ooo": a low, long call that opens from a hum into a round vowel and sags at the end.</summary>
    internal static void Cow(SampleBuffer b, double at, double gain)
    {
        var moo = new FormantVoice
        {
            Pitch = new Contour((0, 100), (0.18, 124), (0.7, 118), (1.15, 96), (1.35, 84)),
            Level = new Contour((0, 0), (0.12, 0.6), (0.35, 1), (1.0, 0.85), (1.35, 0)),
            Formants = [new(new Contour((0, 260), (0.35, 380), (0.9, 470), (1.35, 360)), 3.5), new(new Contour((0, 650), (0.35, 850), (1.35, 760)), 5, 0.5), new(2400, 7, 0.08)],
            Brightness = new Contour((0, 350), (0.35, 1400), (1.0, 1800), (1.35, 700)),
            Breath = 0.12,
            Vibrato = 0.012,
            VibratoRate = 4.5,
            Seed = 180,
        };
        moo.Render(b, at, gain);
    }

    /// <summary>"Woof": a quick rising-falling bark, breathy and a bit rough.</summary>
    internal static void Bark(SampleBuffer b, double at, double gain, double pitch)
    {
        var woof = new FormantVoice
        {
            Pitch = new Contour((0, 300 * pitch), (0.03, 520 * pitch), (0.08, 420 * pitch), (0.16, 250 * pitch)),
            Level = new Contour((0, 0), (0.006, 0.7), (0.025, 1), (0.09, 0.5), (0.16, 0)),
            Formants = [new(new Contour((0, 500), (0.03, 950), (0.16, 550)), 4), new(new Contour((0, 1100), (0.03, 1600), (0.16, 1200)), 5, 0.6), new(2700, 6, 0.2)],
            Brightness = new Contour((0, 2000), (0.03, 4500), (0.16, 1200)),
            Breath = 0.25,
            Growl = 0.3,
            GrowlRate = 55,
            Seed = 190,
        };
        woof.Render(b, at, gain);
    }
}
