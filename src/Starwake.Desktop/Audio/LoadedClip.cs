using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Starwake.Desktop.Audio;

/// <summary>A clip on its way to the device, or on it.</summary>
internal sealed class LoadedClip(SoundClip clip) : IDisposable
{
    private Task<byte[]>? rendering = Task.Run(() => ToPcm(clip.Render()));
    private SoundEffect? effect;

    /// <summary>Null until the samples are made, and for good if making them failed.</summary>
    public SoundEffect? Effect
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

    public void Dispose() => effect?.Dispose();

    private static byte[] ToPcm(float[] samples)
    {
        var bytes = new byte[samples.Length * sizeof(short)];
        for (var index = 0; index < samples.Length; index++)
        {
            var level = (short)(Math.Clamp(samples[index], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(index * sizeof(short)), level);
        }

        return bytes;
    }
}
