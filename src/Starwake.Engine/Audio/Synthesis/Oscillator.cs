/*
 * Adds one block of a sine, saw, square or noise wave to a buffer that other oscillators may
 * share. Phases and noise state carry over from call to call, so this mutable struct must be
 * called in place, as an array element, and not on a copy. Pitch and modulation depth hold still
 * within a block.
 */
namespace Starwake.Engine.Audio.Synthesis;

/// <summary>One running waveform. Phases are in cycles, and a step is the cycles in one frame.</summary>
internal struct Oscillator(float phase, uint noise)
{
    private float modulatorPhase;

    /// <summary>Adds the next block to <paramref name="samples"/>.</summary>
    public void AddTo(float[] samples, Patch patch, float step, float fmDepth)
    {
        if (patch.Waveform == Waveform.Noise)
        {
            AddNoise(samples);
            return;
        }

        var modulatorStep = step * patch.FmRatio;
        // Block.Frames must be a multiple of the vector width, or the last load would reach past
        // the block.
        for (var at = 0; at < Block.Frames; at += Vector<float>.Count)
        {
            var frames = Vector<float>.Indices + new Vector<float>(at);
            var phases = new Vector<float>(phase) + (frames * step);
            // The square is two saws half a cycle apart: 0.4 + 0.6 = 1 at phase 0.2, and -0.6 -
            // 0.4 = -1 at 0.7.
            var wave = patch.Waveform switch
            {
                Waveform.Saw => Saw(phases, step),
                Waveform.Square => Saw(phases + new Vector<float>(0.5f), step) - Saw(phases, step),
                _ => Sine(phases + (Sine(new Vector<float>(modulatorPhase) + (frames * modulatorStep)) * (fmDepth / MathF.Tau))),
            };
            (new Vector<float>(samples, at) + wave).CopyTo(samples, at);
        }

        phase = Wrap(phase + (step * Block.Frames));
        modulatorPhase = Wrap(modulatorPhase + (modulatorStep * Block.Frames));
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    private static Vector<float> Sine(Vector<float> phases) => Vector.Sin(phases * MathF.Tau);

    /// <summary>The jump is rounded off over a frame on either side, or its overtones would fold back as whistles.</summary>
    private static Vector<float> Saw(Vector<float> phases, float step)
    {
        var one = Vector<float>.One;
        var rise = phases - Vector.Floor(phases);
        // With step 0.01 and rise 0.005, after is 0.5 and lifts the wave from -0.99 to -0.74; at
        // the jump itself both sides meet at 0.
        var after = Vector.MaxNative(one - (rise * (1 / step)), Vector<float>.Zero);
        var before = Vector.MaxNative(one - ((one - rise) * (1 / step)), Vector<float>.Zero);
        return (rise * 2) - one + (after * after) - (before * before);
    }

    private void AddNoise(float[] samples)
    {
        for (var at = 0; at < Block.Frames; at++)
        {
            // These shifts never leave 0, so a seed of 0 would stay silent.
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            samples[at] += (int)noise * (1f / int.MaxValue);
        }
    }
}
