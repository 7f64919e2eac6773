using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Recipes for the sounds of work: crates, machines, the oven, the lottery wheel and the shovel.</summary>
public static class WorkSounds
{
    public static AudioClip ChatHang()
    {
        var b = new SampleBuffer();
        // A crate set down, then a second one settling on top a little higher.
        WoodKnock(b, 0, 150, 520, 1);
        WoodKnock(b, 0.13, 210, 760, 0.55);
        return b.ToClip(ClipNames.ChatHang, peak: 0.75);
    }

    public static AudioClip MayMocChay()
    {
        // Eight chugs a loop with a strong-weak swing, a valve tick on the strong ones, over a motor hum.
        const double seconds = 1.6;
        const int chugs = 8;
        var b = SampleBuffer.Loop(seconds);
        for (int i = 0; i < chugs; i++)
        {
            double at = i * seconds / chugs;
            bool strong = i % 2 == 0;
            b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.006, 0.13, 0, 0.02, 3), Cutoff = 420, CutoffEnd = 220, BandQ = 1.3, Seed = (uint)(60 + i) }, at, strong ? 1 : 0.55);
            b.Add(new Tone { Wave = Waveform.Sine, Freq = 78, Sweep = 0.8, SweepTime = 0.08, Env = Envelope.Pluck(0.09, 0.003) }, at, strong ? 0.5 : 0.2);
            if (strong)
            {
                b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.018, 0.001), Cutoff = 4200, BandQ = 5, Seed = 70 }, at + 0.09, 0.5);
                b.Add(new Tone { Wave = Waveform.Sine, Freq = 3100, Env = Envelope.Pluck(0.03, 0.001), Gain = 0.05 }, at + 0.09);
            }
        }
        LoopBed.Hum(b, 100, 0.12, 1, 0.55, 0.3, 0.15, 0.06);
        LoopBed.Noise(b, 180, 1400, 0.04, 71);
        return b.ToClip(ClipNames.MayMocChay, peak: 0.7);
    }

    public static AudioClip LoViSong()
    {
        var b = new SampleBuffer();
        // The timer lets go with a small tick, then one clear "ding" that rings out.
        b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.012, 0.001), Cutoff = 3000, BandQ = 3, Seed = 81 }, 0, 0.4);
        var ding = new Instrument(
            (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(1.5, 0.002, 2) }),
            (1.003, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(1.3, 0.002, 2), Gain = 0.5 }),
            (2.0, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.6, 0.002), Gain = 0.12 }),
            (2.76, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.3, 0.002), Gain = 0.12 }),
            (5.4, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.08, 0.002), Gain = 0.05 }));
        ding.Play(b, 0.04, NoteSequence.Frequency("G6"), Instrument.LetRing);
        return b.ToClip(ClipNames.LoViSong, peak: 0.7, drive: 0.5);
    }

    public static AudioClip QuayXoSo()
    {
        var b = new SampleBuffer();
        // The wheel's flap clicking on the pegs, fast at first and slowing until it stops.
        double at = 0, gap = 0.03;
        int i = 0;
        while (at < 1.9)
        {
            double pitch = i % 2 == 0 ? 1 : 1.06;
            b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.014, 0.001), Cutoff = 3400 * pitch, BandQ = 3, Seed = (uint)(90 + i % 4) }, at, 0.8);
            b.Add(new Tone { Wave = Waveform.Sine, Freq = 2100 * pitch, Env = Envelope.Pluck(0.02, 0.001), Gain = 0.25 }, at);
            b.Add(new Tone { Wave = Waveform.Sine, Freq = 700, Env = Envelope.Pluck(0.025, 0.001), Gain = 0.2 }, at);
            at += gap;
            gap *= 1.13;
            i++;
        }
        // The soft whirr of the spinning wheel dies away with it.
        b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.05, 1.6, 0, 0.02, 2), Cutoff = 700, CutoffEnd = 300, BandQ = 1, Gain = 0.2, Seed = 99 }, 0);
        return b.ToClip(ClipNames.QuayXoSo, peak: 0.65);
    }

    public static AudioClip CuocDat()
    {
        var b = new SampleBuffer();
        // The blade scrapes into the earth ("shhk"), a few grains rattle, then the lump lands with a dull thud.
        b.Add(new Tone { Wave = Waveform.Noise, Env = new Envelope(0.05, 0.14, 0, 0.02, 2), Cutoff = 2200, CutoffEnd = 1100, BandQ = 1.4, Seed = 101 }, 0, 0.8);
        var dice = new NoiseGenerator(102);
        for (int i = 0; i < 6; i++)
            b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.01, 0.001), Cutoff = dice.Between(2500, 4500), BandQ = 4, Seed = (uint)(103 + i) }, 0.04 + i * 0.025 + dice.Between(0, 0.012), 0.35);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 120, Sweep = 0.55, SweepTime = 0.1, Env = Envelope.Pluck(0.16, 0.003) }, 0.21, 0.8);
        b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.14, 0.003), Cutoff = 320, Seed = 110 }, 0.21, 1.2);
        return b.ToClip(ClipNames.CuocDat, peak: 0.7);
    }

    public static AudioClip BangChuyen()
    {
        // A low belt rumble with the joints of the belt clacking over the rollers: two clacks, eight times a loop.
        const double seconds = 3;
        const int joints = 8;
        var b = SampleBuffer.Loop(seconds);
        LoopBed.Noise(b, 35, 240, 0.8, 121, t => 0.85 + 0.15 * Math.Sin(2 * Math.PI * 2 * t / seconds));
        LoopBed.Hum(b, 50, 0.06, 1, 0.4, 0.2);
        for (int i = 0; i < joints; i++)
        {
            double at = i * seconds / joints;
            Clack(b, at, 1 - 0.1 * (i % 3), (uint)(130 + i));
            Clack(b, at + 0.07, 0.55, (uint)(140 + i));
        }
        return b.ToClip(ClipNames.BangChuyen, peak: 0.6);
    }

    private static void WoodKnock(SampleBuffer b, double at, double body, double box, double gain)
    {
        b.Add(new Tone { Wave = Waveform.Sine, Freq = body, Sweep = 0.6, SweepTime = 0.06, Env = Envelope.Pluck(0.12, 0.002) }, at, gain);
        b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.1, 0.001), Cutoff = box, BandQ = 3, Gain = 3, Seed = 51 }, at, gain);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = box * 1.6, Env = Envelope.Pluck(0.05, 0.001), Gain = 0.15 }, at, gain);
        b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.01, 0.001), Cutoff = 2500, Gain = 0.15, Seed = 52 }, at, gain);
    }

    private static void Clack(SampleBuffer b, double at, double gain, uint seed)
    {
        b.Add(new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.025, 0.001), Cutoff = 1500, BandQ = 5, Seed = seed }, at, gain * 0.9);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 680, Env = Envelope.Pluck(0.03, 0.001), Gain = 0.25 }, at, gain);
        b.Add(new Tone { Wave = Waveform.Sine, Freq = 170, Sweep = 0.8, SweepTime = 0.03, Env = Envelope.Pluck(0.05, 0.002), Gain = 0.35 }, at, gain);
    }
}
