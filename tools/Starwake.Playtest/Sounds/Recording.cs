using Starwake.Engine.Audio.Synthesis;

namespace Starwake.Playtest.Sounds;

/// <summary>A clip's samples and what a meter says of them, in decibels. Music is recorded some way into its second round.</summary>
public sealed class Recording
{
    private const int OverlapSeconds = 3;
    private const int SamplesPerSecond = SoundClip.SampleRate * SoundClip.Channels;
    private const int SlicesPerSecond = 10;
    private const int SlicesPerMoment = 4;

    private readonly float[] samples;
    private readonly int roundSlices;

    /// <summary>The power that the ear hears in each tenth of a second.</summary>
    private readonly double[] slices;

    public Recording(SoundClip clip)
    {
        var seconds = clip.Seconds + (clip.IsEndless ? OverlapSeconds : 0);
        var taken = new List<float>((int)((seconds + 1) * SamplesPerSecond));
        foreach (var piece in clip.Render().TakeWhile(_ => taken.Count < seconds * SamplesPerSecond))
        {
            taken.AddRange(piece);
        }

        samples = [.. taken];
        roundSlices = (int)MathF.Round(clip.Seconds * SlicesPerSecond);
        slices = new double[Math.Max(SlicesPerMoment, (samples.Length / (SamplesPerSecond / SlicesPerSecond)) + 1)];
        Weigh(channel: 0);
        Weigh(channel: 1);
    }

    public float Peak => Levels.Decibels(MathF.Max(samples.Max(), -samples.Min()));

    public float Offset => Levels.Decibels(MathF.Abs(samples.Average()));

    /// <summary>The first and last samples, which click unless they are next to nothing.</summary>
    public float Edge => Levels.Decibels(samples[..2].Concat(samples[^2..]).Max(MathF.Abs));

    /// <summary>In LUFS, leaving out the rests.</summary>
    public double Loudness
    {
        get
        {
            var gate = Moments.Average() / 10;
            return Lufs(Moments.Where(power => power >= gate).Average());
        }
    }

    public double LoudestMoment => Lufs(Moments.Max());

    /// <summary>A hole anywhere in a track, or where its end meets its start, shows here.</summary>
    public double QuietestMoment => Lufs(Moments.SkipLast(1).Min());

    /// <summary>How much louder a track's second round starts than its first. Only tails should tell them apart.</summary>
    public double SeamRise => Lufs(Opening(roundSlices)) - Lufs(Opening(0));

    private IEnumerable<double> Moments =>
        Enumerable.Range(0, slices.Length - SlicesPerMoment + 1).Select(first => slices[first..(first + SlicesPerMoment)].Average());

    public void WriteWav(string path)
    {
        var data = Pcm.Encode(samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)SoundClip.Channels);
        file.Write(SoundClip.SampleRate);
        file.Write(SamplesPerSecond * sizeof(short));
        file.Write((short)(SoundClip.Channels * sizeof(short)));
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }

    private static double Lufs(double power) => -0.691 + (10 * Math.Log10(power + 1e-12));

    private double Opening(int first) => slices.Skip(first).Take((OverlapSeconds - 1) * SlicesPerSecond).Average();

    /// <summary>The broadcast weighting (ITU-R BS.1770) at our sample rate: treble counts for more, and deep bass for less.</summary>
    private void Weigh(int channel)
    {
        const int SliceFrames = SoundClip.SampleRate / SlicesPerSecond;
        var shelf = new Biquad(1.530841, -2.650980, 1.169079, -1.663655, 0.712595);
        var lowCut = new Biquad(1, -2, 1, -1.989170, 0.989199);
        for (var frame = 0; frame < samples.Length / SoundClip.Channels; frame++)
        {
            var heard = lowCut.Pass(shelf.Pass(samples[(frame * SoundClip.Channels) + channel]));
            slices[frame / SliceFrames] += heard * heard / SliceFrames;
        }
    }

    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double first;
        private double second;

        public double Pass(double input)
        {
            var output = (b0 * input) + first;
            first = (b1 * input) - (a1 * output) + second;
            second = (b2 * input) - (a2 * output);
            return output;
        }
    }
}
