namespace Tillvane.Game.Sounds;

/// <summary>One synthesised voice: a wave with its pitch movement, envelope and filter.</summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>Starting frequency in Hz (ignored by noise).</summary>
    public double Freq { get; init; } = 440;
    /// <summary>Frequency ratio reached at the end of the sweep (1 = steady pitch, 2 = up an octave).</summary>
    public double Sweep { get; init; } = 1;
    /// <summary>Seconds the sweep takes; 0 spreads it over the whole tone.</summary>
    public double SweepTime { get; init; }
    /// <summary>Seconds the note is held before its release; unset, it is held until the decay ends (a struck sound).</summary>
    public double Gate { get; init; } = double.PositiveInfinity;
    public Envelope Env { get; init; } = Envelope.Pluck(0.2);
    public double Gain { get; init; } = 1;
    /// <summary>Low-pass cutoff in Hz; 0 leaves the wave unfiltered.</summary>
    public double Cutoff { get; init; }
    /// <summary>Cutoff at the end of the tone (or at full envelope level with <see cref="FilterFollowsEnvelope"/>); 0 keeps it fixed.</summary>
    public double CutoffEnd { get; init; }
    /// <summary>When set, the filter is a band-pass of this width (Q) centred on the cutoff: a resonant knock or a whistle of wind.</summary>
    public double BandQ { get; init; }
    /// <summary>High-pass cutoff in Hz, after the other filter; 0 leaves the lows in.</summary>
    public double HighPass { get; init; }
    /// <summary>The filter opens with the envelope, so a note is bright as it strikes and mellows as it fades.</summary>
    public bool FilterFollowsEnvelope { get; init; }
    /// <summary>Vibrato depth as a frequency fraction (0.01 = one percent).</summary>
    public double Vibrato { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    public uint Seed { get; init; } = 1;

    public double HeldFor => double.IsPositiveInfinity(Gate) ? Env.Attack + Env.Decay : Gate;

    public double Length => Env.Length(HeldFor);
}
