namespace Starwake.Engine.Audio;

/// <summary>Plays clips. Its state runs on real time, and is the same with and without a sound device.</summary>
public sealed class Speaker : Component
{
    private IVoice? voice;
    private float secondsLeft;
    private bool paused;

    /// <summary>Assigning a clip stops the speaker.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>Read when playing starts.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Scalars.Saturate(value);
            voice?.SetVolume(field);
        }
    } = 1;

    public bool IsPlaying => secondsLeft > TimeState.Tolerance && !paused;

    /// <summary>Goes on after a pause; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (paused)
        {
            paused = false;
            voice?.SetPaused(false);
            return;
        }

        Stop();
        if (Clip is not null && IsRunning)
        {
            secondsLeft = Loop ? float.PositiveInfinity : Clip.Seconds;
            voice = Node.World.Host.Audio?.Play(Clip, Volume, Loop);
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            paused = true;
            voice?.SetPaused(true);
        }
    }

    public void Stop()
    {
        voice?.Stop();
        (voice, secondsLeft, paused) = (null, 0, false);
    }

    /// <summary>Plays a clip over whatever is playing, at a share of the speaker's volume.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (IsRunning)
        {
            Node.World.Host.Audio?.PlayOnce(clip, Volume * volume);
        }
    }

    protected internal override void OnTick()
    {
        if (IsPlaying)
        {
            secondsLeft -= Clock.RealDelta;
        }
    }

    protected override void OnDisabled() => Stop();
}
