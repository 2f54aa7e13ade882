namespace Starwake.Engine.Audio;

/// <summary>The platform's sound device.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a sound that can be steered while it plays.</summary>
    IVoice Play(SoundClip clip, float volume, bool loop);

    /// <summary>Plays a sound to its end.</summary>
    void PlayOnce(SoundClip clip, float volume);

    /// <summary>Holds or releases everything that plays, while the app is away.</summary>
    void SetSuspended(bool suspended);
}

/// <summary>A sound on the device.</summary>
public interface IVoice
{
    void SetVolume(float volume);

    void SetPaused(bool paused);

    void Stop();
}
