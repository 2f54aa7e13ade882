/*
 * Renders one layer of a note block by block: the oscillators are summed, then driven, filtered
 * and finally scaled by the envelope. Render must be called once for each block in order, since
 * the block count is the tone's clock, and phases, filter state and level carry over. Pitch,
 * cut-off and envelope are worked out once a block; the level alone is smoothed in between.
 * Samples come out in mono, with Left and Right left for the caller to apply.
 */
namespace Starwake.Engine.Audio.Synthesis;

/// <summary>One layer of one note while it sounds.</summary>
internal sealed class Tone
{
    private const float Inaudible = 0.001f;
    private const float VibratoHertz = 5.3f;
    private const float VibratoOnset = 0.45f;
    private const float HighestCutOff = 18_000;

    private readonly Note note;
    private readonly Patch patch;
    private readonly Oscillator[] oscillators;
    private readonly float step;
    private readonly float gain;
    private int blocks;
    /// <summary>
    /// The level the last block ended on; it starts at 0, so the first block rises from silence.
    /// </summary>
    private float level;
    private (float Band, float Low) filterState;

    /// <param name="seed">Scatters phases, noise and position, so that no two notes are quite alike.</param>
    public Tone(Note note, Patch patch, int seed)
    {
        (this.note, this.patch) = (note, patch);
        // Pitch 69 is 440 Hz and 12 steps double it, so 81 gives 880. A patch's own Hertz replaces
        // the note's pitch, but is still transposed.
        var hertz = patch.Hertz ?? 440 * MathF.Pow(2, (note.Pitch - 69) / 12f);
        step = hertz * MathF.Pow(2, patch.Transpose / 12) / SoundClip.SampleRate;
        // Scattered oscillators add up in power, not in amplitude, so four of them play at half
        // gain each.
        gain = patch.Gain * note.Strength * Levels.Gain(note.Instrument.Decibels) / MathF.Sqrt(patch.Unison);
        // A lag of three blocks starts the count at -3: three calls stay silent and the fourth is
        // block 1.
        blocks = -Block.CountIn(patch.Lag);

        var chance = new Random(seed);
        oscillators = new Oscillator[patch.Unison];
        for (var index = 0; index < oscillators.Length; index++)
        {
            // Random phases keep the unison from starting in step. The noise seed is drawn from 1,
            // because the generator would stick at 0.
            oscillators[index] = new Oscillator(index == 0 ? 0 : chance.NextSingle(), (uint)chance.Next(1, int.MaxValue));
        }

        // Even seeds add the spread and odd ones subtract it. The sine and cosine below keep the
        // power equal wherever the note sits: the centre gives 0.707 on each side.
        var pan = Math.Clamp(Instrument.Pan + (seed % 2 == 0 ? Instrument.Spread : -Instrument.Spread), -1, 1);
        (Right, Left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
    }

    public Instrument Instrument => note.Instrument;

    public float Left { get; }

    public float Right { get; }

    public bool HasEnded { get; private set; }

    /// <summary>Writes the next block.</summary>
    /// <param name="pump">How hard the kick drum is pushing the others down just now, from 0 to 1.</param>
    public void Render(float[] samples, float pump)
    {
        // Oscillators add to the buffer, so it is cleared first, and before the early return, so
        // that a lagging layer gives silence.
        Array.Clear(samples);
        if (++blocks <= 0)
        {
            return;
        }

        var time = blocks * Block.Seconds;
        Oscillate(samples, time);
        if (patch.Drive > 0)
        {
            Saturate(samples, patch.Drive);
        }

        if (patch.Filter is { } filter)
        {
            Apply(filter, samples, time);
        }

        var envelope = patch.Envelope.At(time, note.Length);
        // The attack also starts near 0, so a low level counts as the end only once the attack is
        // over.
        HasEnded = envelope < Inaudible && time > patch.Envelope.Attack;
        RampTo(HasEnded ? 0 : envelope * gain * (1 - (Instrument.Duck * pump)), samples);
    }

    private static void Saturate(float[] samples, float drive)
    {
        foreach (ref var sample in samples.AsSpan())
        {
            // Full scale stays at 1 while quiet samples are lifted: at drive 5, 0.1 becomes 0.4.
            sample *= (1 + drive) / (1 + (drive * MathF.Abs(sample)));
        }
    }

    private void Oscillate(float[] samples, float time)
    {
        var semitones = patch.Bend.At(time);
        if (patch.Vibrato > 0)
        {
            semitones += patch.Vibrato * Scalars.Saturate(time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoHertz * time);
        }

        var centre = semitones == 0 ? step : step * MathF.Pow(2, semitones / 12);
        var fmDepth = patch.FmDepth.At(time);
        for (var index = 0; index < oscillators.Length; index++)
        {
            // So near the centre, each cent is the same small share of the pitch.
            var cents = oscillators.Length == 1 ? 0 : patch.Detune * ((index / (oscillators.Length - 1f)) - 0.5f);
            // Three oscillators with a detune of 20 lie at -10, 0 and 10 cents, the highest at
            // 1.00578 times the centre.
            oscillators[index].AddTo(samples, patch, centre * (1 + (cents * 0.000578f)), fmDepth);
        }
    }

    /// <summary>A state-variable filter with trapezoidal integrators, which stays stable however fast it is swept.</summary>
    private void Apply(Filter filter, float[] samples, float time)
    {
        var hertz = filter.Sweep.Amount == 0 ? filter.Hertz : filter.Hertz * MathF.Pow(2, filter.Sweep.At(time));
        // The tangent shoots up towards half the sample rate, hence the cap on the cut-off.
        var tuning = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestCutOff) / SoundClip.SampleRate);
        var damping = 1 / filter.Resonance;
        var direct = 1 / (1 + (tuning * (tuning + damping)));
        var (once, twice) = (direct * tuning, direct * tuning * tuning);
        // The output is a mix of input, band and low; high-pass is what remains of the input once
        // the other two are taken away.
        var (ofInput, ofBand, ofLow) = filter.Kind switch
        {
            FilterKind.LowPass => (0f, 0f, 1f),
            FilterKind.BandPass => (0f, damping, 0f),
            _ => (1f, -damping, -1f),
        };

        var (bandState, lowState) = filterState;
        foreach (ref var sample in samples.AsSpan())
        {
            var push = sample - lowState;
            var band = (direct * bandState) + (once * push);
            var low = lowState + (once * bandState) + (twice * push);
            bandState = band + band - bandState;
            lowState = low + low - lowState;
            sample = (ofInput * sample) + (ofBand * band) + (ofLow * low);
        }

        filterState = (bandState, lowState);
    }

    private void RampTo(float target, float[] samples)
    {
        // The last frame stops one step short of the target, which the next block starts from, so
        // the level never jumps between blocks.
        var rise = (target - level) / Block.Frames;
        for (var at = 0; at < Block.Frames; at += Vector<float>.Count)
        {
            (new Vector<float>(samples, at) * Vector.CreateSequence(level + (rise * at), rise)).CopyTo(samples, at);
        }

        level = target;
    }
}
