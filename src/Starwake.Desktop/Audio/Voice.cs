using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Starwake.Desktop.Audio;

/// <summary>One playing of a clip. It takes orders from the start, and carries them out once the clip is ready.</summary>
internal sealed class Voice(IClipFeed clip, float volume, bool loop, bool mayBeLate) : IVoice
{
    // An effect later than this no longer belongs to what caused it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.25);

    private readonly long askedAt = Stopwatch.GetTimestamp();
    private SoundEffectInstance? instance;
    private bool isPaused;

    public IClipFeed Clip => clip;

    /// <summary>True for music, which waits for its samples however long they take.</summary>
    public bool MayBeLate => mayBeLate;

    public bool HasEnded { get; private set; }

    public void SetVolume(float value)
    {
        volume = value;
        instance?.Volume = Math.Clamp(value, 0, 1);
    }

    public void SetPaused(bool paused) => isPaused = paused;

    public void Stop()
    {
        HasEnded = true;
        instance?.Stop();
        instance?.Dispose();
        instance = null;
    }

    public void Update(bool isSuspended)
    {
        var isHeld = isPaused || isSuspended;
        switch (instance?.State)
        {
            case null when !HasEnded && !isHeld:
                StartIfReady();
                break;
            case SoundState.Playing when isHeld:
                instance.Pause();
                break;
            case SoundState.Playing:
                clip.TopUp();
                break;
            case SoundState.Paused when !isHeld:
                instance.Resume();
                break;
            case SoundState.Stopped:
                Stop();
                break;
        }
    }

    private void StartIfReady()
    {
        if (!mayBeLate && Stopwatch.GetElapsedTime(askedAt) > Patience)
        {
            Stop();
        }
        else if (clip.Open(loop) is { } opened)
        {
            instance = opened;
            SetVolume(volume);
            try
            {
                instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                Stop();
            }
        }
    }
}
