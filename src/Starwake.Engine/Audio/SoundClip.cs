namespace Starwake.Engine.Audio;

/// <summary>A sound. Its samples are made only when a device wants them, and on any thread.</summary>
/// <param name="render">Gives interleaved left and right samples from −1 to 1.</param>
public sealed class SoundClip(string name, float seconds, Func<float[]> render)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    public string Name => name;

    public float Seconds => seconds;

    public float[] Render() => render();
}
