using Microsoft.Xna.Framework.Audio;

namespace Starwake.Desktop.Audio;

/// <summary>A short clip on its way to the device, or on it, where it stays.</summary>
internal sealed class LoadedClip(SoundClip clip) : IClipFeed, IDisposable
{
    private Task<byte[]>? rendering = Task.Run(() => clip.Render().SelectMany(piece => Pcm.Encode(piece)).ToArray());
    private SoundEffect? effect;

    /// <summary>Null until the samples are made, and for good if making them failed.</summary>
    private SoundEffect? Effect
    {
        get
        {
            if (rendering is { IsCompleted: true } done)
            {
                rendering = null;
                if (done.Exception is { } failure)
                {
                    Log.Error($"Sound \"{clip.Name}\" could not be made: {failure.InnerException}");
                }
                else if (done.Result.Length > 0)
                {
                    effect = new SoundEffect(done.Result, SoundClip.SampleRate, AudioChannels.Stereo);
                }
            }

            return effect;
        }
    }

    public SoundEffectInstance? Open(bool loop)
    {
        var instance = Effect?.CreateInstance();
        instance?.IsLooped = loop;
        return instance;
    }

    public void TopUp()
    {
        // The device has the whole of it.
    }

    public void Dispose() => effect?.Dispose();
}
