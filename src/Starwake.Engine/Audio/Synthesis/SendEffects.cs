namespace Starwake.Engine.Audio.Synthesis;

/// <summary>An effect that instruments share: it hears what they send it, and adds only its own sound to the mix.</summary>
internal abstract class SendEffect
{
    public float[] Input { get; } = new float[Block.Frames];

    public abstract void AddTo(float[] left, float[] right);
}

/// <summary>Remembers at least the last <paramref name="frames"/> samples.</summary>
internal sealed class DelayLine(int frames)
{
    private readonly float[] ring = new float[BitOperations.RoundUpToPowerOf2((uint)frames)];
    private int head;

    public float Oldest => Ago(frames);

    public float Ago(int distance) => ring[(head - distance) & (ring.Length - 1)];

    public float Ago(float distance)
    {
        var whole = (int)distance;
        return float.Lerp(Ago(whole), Ago(whole + 1), distance - whole);
    }

    public void Push(float sample) => ring[head++ & (ring.Length - 1)] = sample + Block.Floor;
}

/// <summary>Two slowly wandering copies, one on each side.</summary>
internal sealed class Chorus : SendEffect
{
    private const float Hertz = 0.45f;
    private const float MiddleFrames = 700;
    private const float SwingFrames = 130;

    private readonly DelayLine line = new(1024);
    private float phase;

    public override void AddTo(float[] left, float[] right)
    {
        var swing = SwingFrames * MathF.Sin(phase);
        phase = (phase + (MathF.Tau * Hertz * Block.Seconds)) % MathF.Tau;
        var drift = ((SwingFrames * MathF.Sin(phase)) - swing) / Block.Frames;
        for (var at = 0; at < Block.Frames; at++, swing += drift)
        {
            line.Push(Input[at]);
            left[at] += line.Ago(MiddleFrames + swing);
            right[at] += line.Ago(MiddleFrames - swing);
        }
    }
}

/// <summary>Repeats that bounce from side to side and grow duller.</summary>
internal sealed class Echo(float seconds) : SendEffect
{
    private const float Feedback = 0.5f;
    private const float Brightness = 0.35f;

    private readonly DelayLine leftLine = new((int)(seconds * SoundClip.SampleRate));
    private readonly DelayLine rightLine = new((int)(seconds * SoundClip.SampleRate));
    private float dulled;

    public override void AddTo(float[] left, float[] right)
    {
        for (var at = 0; at < Block.Frames; at++)
        {
            var (first, second) = (leftLine.Oldest, rightLine.Oldest);
            dulled += Brightness * (Input[at] + (second * Feedback) - dulled);
            leftLine.Push(dulled);
            rightLine.Push(first * Feedback);
            left[at] += first;
            right[at] += second;
        }
    }
}

/// <summary>A hall: the input is smeared, then circles through eight delays that each feed all the others.</summary>
internal sealed class Reverb : SendEffect
{
    private const float Smear = 0.65f;
    private const float Brightness = 0.6f;
    private const float RumbleCut = 0.03f;
    private const float Level = 0.3f;

    // Primes, so that no two delays ever fall into step and ring.
    private static readonly int[] SmearFrames = [149, 227, 373, 571];
    private static readonly int[] LoopFrames = [1301, 1579, 1867, 2143, 2477, 2791, 3163, 3571];

    private readonly DelayLine[] smears = [.. SmearFrames.Select(frames => new DelayLine(frames))];
    private readonly DelayLine[] loops = [.. LoopFrames.Select(frames => new DelayLine(frames))];
    private readonly float[] returning = new float[LoopFrames.Length];
    private readonly float[] kept;
    private float rumble;

    /// <param name="seconds">Until the tail has fallen by 60 dB.</param>
    public Reverb(float seconds) =>
        kept = [.. LoopFrames.Select(frames => Levels.Gain(-60f * frames / SoundClip.SampleRate / seconds))];

    public override void AddTo(float[] left, float[] right)
    {
        for (var at = 0; at < Block.Frames; at++)
        {
            rumble += RumbleCut * (Input[at] + Block.Floor - rumble);
            var input = Smeared(Input[at] - rumble);
            var sum = 0f;
            for (var index = 0; index < loops.Length; index++)
            {
                returning[index] += Brightness * ((loops[index].Oldest * kept[index]) - returning[index]);
                sum += returning[index];
            }

            // Taking twice the mean from each mixes them without adding or losing energy.
            var shared = input - (2 * sum / loops.Length);
            for (var index = 0; index < loops.Length; index++)
            {
                loops[index].Push(returning[(index + 1) & (loops.Length - 1)] + shared);
            }

            left[at] += Level * (returning[0] - returning[2] + returning[4] - returning[6]);
            right[at] += Level * (returning[1] - returning[3] + returning[5] - returning[7]);
        }
    }

    private float Smeared(float sample)
    {
        foreach (var line in smears)
        {
            var stored = sample + (Smear * line.Oldest);
            sample = line.Oldest - (Smear * stored);
            line.Push(stored);
        }

        return sample;
    }
}
