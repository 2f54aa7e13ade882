namespace Starwake.Engine.Audio;

/// <summary>A sound. Its samples are made only when a device wants them, and on any thread.</summary>
public sealed class SoundClip(string name, float seconds, Func<IEnumerable<float[]>> render)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    public string Name => name;

    /// <summary>For an endless clip, the length of one round.</summary>
    public float Seconds => seconds;

    /// <summary>True for music, whose samples go round for ever: it is made as it plays, and never held whole.</summary>
    public bool IsEndless { get; init; }

    /// <summary>Interleaved left and right samples from −1 to 1, in pieces. A piece may be overwritten by the next.</summary>
    public IEnumerable<float[]> Render() => render();
}
