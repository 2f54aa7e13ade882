namespace Starwake.Engine.Audio.Synthesis;

/// <summary>The shape of an oscillator's wave.</summary>
public enum Waveform
{
    Sine,
    Saw,
    Square,
    Noise,
}

/// <summary>Which side of its cutoff a filter lets through.</summary>
public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>One layer of a sound: oscillators, driven and filtered, under an envelope.</summary>
public sealed record Patch(Waveform Waveform, Envelope Envelope)
{
    public float Gain { get; init; } = 1;

    /// <summary>A pitch of its own, as drums have. Without one the layer follows the note.</summary>
    public float? Hertz { get; init; }

    /// <summary>In semitones.</summary>
    public float Transpose { get; init; }

    /// <summary>How many oscillators there are, spread evenly over <see cref="Detune"/>.</summary>
    public int Unison { get; init; } = 1;

    /// <summary>Cents from the lowest oscillator to the highest.</summary>
    public float Detune { get; init; }

    /// <summary>How far off pitch the note starts, in semitones.</summary>
    public Fall Bend { get; init; }

    /// <summary>In semitones. It grows as the note is held.</summary>
    public float Vibrato { get; init; }

    /// <summary>The pitch of a sine's modulator, as a multiple of its own: whole for keys, broken for bells.</summary>
    public float FmRatio { get; init; } = 1;

    /// <summary>A sine's modulation depth, in radians.</summary>
    public Fall FmDepth { get; init; }

    /// <summary>Saturation: 0 is clean, 5 is rough.</summary>
    public float Drive { get; init; }

    public Filter? Filter { get; init; }

    /// <summary>Seconds from the start of the note to the start of this layer.</summary>
    public float Lag { get; init; }
}

/// <summary>An amount that dies away, to about a third in each span of <paramref name="Seconds"/>.</summary>
public readonly record struct Fall(float Amount, float Seconds)
{
    public float At(float time) => Amount == 0 ? 0 : Amount * MathF.Exp(-time / Seconds);
}

/// <summary>
/// A note's level over time. The attack is a straight line; decay and release die away as a <see cref="Fall"/> does.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Rings out however short the note is.</summary>
    public static Envelope Struck(float decay, float attack = 0.001f) => new(attack, decay, 0, decay);

    public float At(float time, float heldSeconds)
    {
        var held = MathF.Min(time, heldSeconds);
        var level = held < Attack ? held / Attack : Sustain + new Fall(1 - Sustain, Decay).At(held - Attack);
        return time > held ? new Fall(level, Release).At(time - held) : level;
    }
}

/// <summary>A two-pole filter.</summary>
/// <param name="Resonance">0.7 is flat; more rings at the cut-off.</param>
/// <param name="Sweep">How far above its resting place the cut-off starts, in octaves.</param>
public sealed record Filter(FilterKind Kind, float Hertz, float Resonance, Fall Sweep)
{
    public static Filter Low(float hertz, float resonance = 0.7f, Fall sweep = default) =>
        new(FilterKind.LowPass, hertz, resonance, sweep);

    public static Filter Band(float hertz, float resonance = 0.7f, Fall sweep = default) =>
        new(FilterKind.BandPass, hertz, resonance, sweep);

    public static Filter High(float hertz) => new(FilterKind.HighPass, hertz, 0.7f, default);
}
