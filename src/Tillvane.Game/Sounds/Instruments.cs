namespace Tillvane.Game.Sounds;

/// <summary>The game's small band: soft, rounded timbres shared by the jingles and the music.</summary>
public static class Instruments
{
    /// <summary>Clear, in-tune bell for melodies.</summary>
    public static readonly Instrument Bell = new(
        (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(1.1) }),
        (2, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.35), Gain = 0.22 }),
        (3, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.12), Gain = 0.08 }));

    /// <summary>Wooden mallet: short body and the bright fourth partial a marimba bar has.</summary>
    public static readonly Instrument Marimba = new(
        (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.5) }),
        (4, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.05), Gain = 0.18 }),
        (1, new Tone { Wave = Waveform.Triangle, Env = Envelope.Pluck(0.12), Gain = 0.2 }));

    /// <summary>Plucked, filtered triangle for chords.</summary>
    public static readonly Instrument Pluck = new(
        (1, new Tone { Wave = Waveform.Triangle, Env = new Envelope(0.004, 0.45, 0.15, 0.12, 3), Cutoff = 500, CutoffEnd = 2400, FilterFollowsEnvelope = true }),
        (2, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.15), Gain = 0.12 }));

    /// <summary>Round bass: a sine with a little triangle bite at the start.</summary>
    public static readonly Instrument Bass = new(
        (1, new Tone { Wave = Waveform.Sine, Env = new Envelope(0.006, 0.5, 0.35, 0.08) }),
        (2, new Tone { Wave = Waveform.Triangle, Env = Envelope.Pluck(0.18), Gain = 0.22, Cutoff = 900 }));

    /// <summary>Slow, warm pad; two slightly detuned layers give it a gentle shimmer.</summary>
    public static readonly Instrument Pad = new(
        (1, new Tone { Wave = Waveform.Triangle, Env = Envelope.Held(0.35, 0.6, 0.85, 0.2), Cutoff = 1100, Gain = 0.6 }),
        (1.004, new Tone { Wave = Waveform.Saw, Env = Envelope.Held(0.45, 0.6, 0.85, 0.2), Cutoff = 800, Gain = 0.25 }));

    /// <summary>Friendly chiptune-ish lead for jingles: a soft square that brightens on each note.</summary>
    public static readonly Instrument Lead = new(
        (1, new Tone { Wave = Waveform.Square, Env = new Envelope(0.006, 0.18, 0.55, 0.18), Cutoff = 900, CutoffEnd = 3800, FilterFollowsEnvelope = true, Gain = 0.55 }),
        (1, new Tone { Wave = Waveform.Triangle, Env = new Envelope(0.006, 0.25, 0.6, 0.2), Gain = 0.5 }),
        (0.5, new Tone { Wave = Waveform.Sine, Env = new Envelope(0.01, 0.3, 0.5, 0.2), Gain = 0.25 }));

    /// <summary>Breathy flute-like voice for sad or tender lines.</summary>
    public static readonly Instrument Flute = new(
        (1, new Tone { Wave = Waveform.Triangle, Env = Envelope.Held(0.03, 0.15, 0.8, 0.1), Cutoff = 1600, Vibrato = 0.008, VibratoRate = 5 }),
        (1, new Tone { Wave = Waveform.Noise, Env = Envelope.Held(0.03, 0.1, 0.5, 0.1), Cutoff = 2200, Gain = 0.05, Seed = 7 }));

    /// <summary>Soft shaker tick for keeping time.</summary>
    public static readonly Instrument Shaker = new(
        (1, new Tone { Wave = Waveform.Noise, Env = Envelope.Pluck(0.05, attack: 0.004), Cutoff = 6500, Seed = 11 }));

    /// <summary>Soft nylon-string guitar: a plucked string that rings for a couple of seconds.</summary>
    public static readonly StringPluck Guitar = new() { Ring = 2.2, Brightness = 0.4 };

    /// <summary>Small brass section: two saws a hair apart whose filter opens as each note swells.</summary>
    public static readonly Instrument Brass = new(
        (1, new Tone { Wave = Waveform.Saw, Env = new Envelope(0.03, 0.2, 0.75, 0.12), Cutoff = 450, CutoffEnd = 3200, FilterFollowsEnvelope = true, Gain = 0.5 }),
        (1.004, new Tone { Wave = Waveform.Saw, Env = new Envelope(0.035, 0.2, 0.75, 0.12), Cutoff = 400, CutoffEnd = 2600, FilterFollowsEnvelope = true, Gain = 0.35 }),
        (0.5, new Tone { Wave = Waveform.Sine, Env = new Envelope(0.03, 0.2, 0.6, 0.12), Gain = 0.25 }));

    /// <summary>Thin glass: inharmonic partials that die fast, for sparkles.</summary>
    public static readonly Instrument Glass = new(
        (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.35, 0.002) }),
        (2.32, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.12, 0.002), Gain = 0.3 }),
        (4.25, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.05, 0.002), Gain = 0.12 }));

    /// <summary>A hanging metal tube: the partials of a free bar, each ringing a little shorter than the last.</summary>
    public static readonly Instrument Chime = new(
        (1, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(2.2, 0.002, 2) }),
        (2.76, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(1.2, 0.002, 2), Gain = 0.45 }),
        (5.40, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.5, 0.002), Gain = 0.2 }),
        (8.93, new Tone { Wave = Waveform.Sine, Env = Envelope.Pluck(0.18, 0.002), Gain = 0.08 }));
}
