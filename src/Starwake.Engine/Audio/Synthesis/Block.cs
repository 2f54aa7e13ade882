namespace Starwake.Engine.Audio.Synthesis;

/// <summary>The synthesiser's step. Notes start, and pitches, cut-offs and envelopes are worked out, once a block.</summary>
internal static class Block
{
    /// <summary>A whole number of vectors on every processor.</summary>
    public const int Frames = 32;

    public const float Seconds = (float)Frames / SoundClip.SampleRate;

    /// <summary>Added to what feeds back, since a processor crawls on numbers that have all but died away.</summary>
    public const float Floor = 1e-15f;

    public static int CountIn(float seconds) => (int)MathF.Round(seconds / Seconds);

    public static void Add(float[] source, float gain, float[] target)
    {
        for (var at = 0; gain != 0 && at < Frames; at += Vector<float>.Count)
        {
            (new Vector<float>(target, at) + (new Vector<float>(source, at) * gain)).CopyTo(target, at);
        }
    }
}
