/*
 * Plays a clip through a chain of single background tasks: the constructor starts the first piece,
 * and each TopUp that submits a piece starts the next. The enumerator and the byte buffer pass
 * between threads without a lock, because TopUp touches the buffer only once the task is complete,
 * and no two tasks overlap.
 */
using Microsoft.Xna.Framework.Audio;

namespace Starwake.Desktop.Audio;

/// <summary>One playing of an endless clip. It is made in the background, piece by piece, a little ahead of the device.</summary>
internal sealed class StreamedClip : IClipFeed
{
    // About two seconds, which outlasts any slow frame.
    private const int PiecesAhead = 5;

    private readonly SoundClip clip;
    private readonly IEnumerator<float[]> pieces;
    private Task<bool>? rendering;
    private DynamicSoundEffectInstance? instance;
    private byte[] bytes = [];
    private float secondsLeft;

    public StreamedClip(SoundClip clip)
    {
        this.clip = clip;
        pieces = clip.Render().GetEnumerator();
        rendering = Task.Run(RenderPiece);
    }

    public SoundEffectInstance? Open(bool loop)
    {
        secondsLeft = loop ? float.PositiveInfinity : clip.Seconds;
        instance = new DynamicSoundEffectInstance(SoundClip.SampleRate, AudioChannels.Stereo);
        return instance;
    }

    public void TopUp()
    {
        // With five buffers pending, a finished piece waits here until the device has used one.
        if (rendering is not { IsCompleted: true } done || instance is not { PendingBufferCount: < PiecesAhead })
        {
            return;
        }

        // Stays null after a failure, the last piece or the end of the time, so later calls return
        // at once.
        rendering = null;
        if (done.Exception is { } failure)
        {
            Log.Error($"Sound \"{clip.Name}\" could not be made: {failure.InnerException}");
        }
        else if (done.Result && secondsLeft > 0)
        {
            instance.SubmitBuffer(bytes);
            // Infinity less any piece is still infinity, so a loop never runs out.
            secondsLeft -= (float)instance.GetSampleDuration(bytes.Length).TotalSeconds;
            rendering = Task.Run(RenderPiece);
        }
    }

    private bool RenderPiece()
    {
        if (!pieces.MoveNext())
        {
            return false;
        }

        Array.Resize(ref bytes, pieces.Current.Length * sizeof(short));
        Pcm.Encode(pieces.Current, bytes);
        return true;
    }
}
