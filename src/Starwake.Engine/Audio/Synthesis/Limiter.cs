namespace Starwake.Engine.Audio.Synthesis;

/// <summary>The end of the chain: takes out DC, and runs a block behind so that it can turn down before a peak arrives.</summary>
internal sealed class Limiter(float inputGain)
{
    // 3 dB below full scale, which leaves room for effects over the music.
    private const float Ceiling = 0.7f;
    private const float RecoveryPerBlock = 0.008f;
    private const float OffsetTracking = 0.003f;

    private float[] waiting = new float[Block.Frames * SoundClip.Channels];
    private float[] arriving = new float[Block.Frames * SoundClip.Channels];
    private float leftOffset;
    private float rightOffset;
    private float waitingLimit = 1;
    private float gain = 1;

    /// <summary>Takes a block, and writes the one before it, interleaved.</summary>
    public void Pass(float[] left, float[] right, Span<float> output)
    {
        var peak = MathF.Max(Take(left, 0, ref leftOffset), Take(right, 1, ref rightOffset));
        var limit = Ceiling / MathF.Max(peak, Ceiling);
        var target = MathF.Min(float.Lerp(gain, 1, RecoveryPerBlock), MathF.Min(limit, waitingLimit));
        var rise = (target - gain) / waiting.Length;
        for (var at = 0; at < waiting.Length; at++)
        {
            output[at] = waiting[at] * (gain + (rise * at));
        }

        (waiting, arriving) = (arriving, waiting);
        (gain, waitingLimit) = (target, limit);
    }

    private float Take(float[] samples, int channel, ref float offset)
    {
        var peak = 0f;
        for (var at = 0; at < Block.Frames; at++)
        {
            offset += OffsetTracking * (samples[at] - offset);
            var sample = (samples[at] - offset) * inputGain;
            arriving[(at * SoundClip.Channels) + channel] = sample;
            peak = float.MaxNative(peak, MathF.Abs(sample));
        }

        return peak;
    }
}
