using Microsoft.Xna.Framework.Audio;

namespace Starwake.Desktop.Audio;

/// <summary>The real sound device. A clip is synthesised in the background when first asked for, and starts when it is ready.</summary>
internal sealed class SoundDevice : IAudioOutput, IDisposable
{
    // More copies of one effect at once only add noise, so the oldest makes way.
    private const int MostCopies = 4;

    private readonly Dictionary<SoundClip, LoadedClip> clips = [];
    private readonly List<Voice> voices = [];
    private bool isSuspended;

    private SoundDevice()
    {
    }

    /// <summary>Null when the machine has none.</summary>
    public static SoundDevice? Open(Action<LogLevel, string> writeLog)
    {
        try
        {
            using (new QuietNativeErrors())
            {
                SoundEffect.Initialize();
            }

            return new SoundDevice();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            writeLog(LogLevel.Warning, "There is no sound device, so the game is silent.");
            return null;
        }
    }

    public IVoice Play(SoundClip clip, float volume, bool loop) =>
        Start(clip.IsEndless ? new StreamedClip(clip) : Load(clip), volume, loop, mayBeLate: true);

    public void PlayOnce(SoundClip clip, float volume)
    {
        if (volume <= 0)
        {
            return;
        }

        var loaded = Load(clip);
        var copies = 0;
        for (var index = voices.Count - 1; index >= 0; index--)
        {
            if (voices[index] is { MayBeLate: false } voice && voice.Clip == loaded && ++copies >= MostCopies)
            {
                voice.Stop();
            }
        }

        Start(loaded, volume, loop: false, mayBeLate: false);
    }

    public void SetSuspended(bool suspended)
    {
        isSuspended = suspended;
        Update();
    }

    /// <summary>Starts, holds and retires voices. Call it once a frame, after the ticks.</summary>
    public void Update()
    {
        foreach (var voice in voices)
        {
            voice.Update(isSuspended);
        }

        voices.RemoveAll(static voice => voice.HasEnded);
    }

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        foreach (var clip in clips.Values)
        {
            clip.Dispose();
        }
    }

    private LoadedClip Load(SoundClip clip) => clips.TryGetValue(clip, out var loaded) ? loaded : clips[clip] = new LoadedClip(clip);

    private Voice Start(IClipFeed clip, float volume, bool loop, bool mayBeLate)
    {
        var voice = new Voice(clip, volume, loop, mayBeLate);
        voices.Add(voice);
        return voice;
    }
}
