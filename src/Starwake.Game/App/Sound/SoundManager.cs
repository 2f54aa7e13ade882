namespace Starwake.Game.App.Sound;

/// <summary>What an effect does when another is playing.</summary>
public enum PlaySoundType
{
    /// <summary>It is dropped.</summary>
    None,

    /// <summary>It cuts the other off, unless a more urgent override has played.</summary>
    Override,

    /// <summary>It plays alongside.</summary>
    Duplicate,
}

/// <summary>The sound of one kind of gun.</summary>
/// <param name="DeltaTime">The least game time between two shots that are heard.</param>
public sealed record PlayerShotSFXInfor(string Clip, float Volume = 1, float DeltaTime = 0.1f);

/// <summary>Music, effects and their settings. Clips are assets under "Sound/"; one that is missing is silent.</summary>
public static class SoundManager
{
    private const float EnemyDestroyGap = 0.3f;
    private const float TenseMusicVolume = 0.8f;

    private static readonly string[] HomeTracks = ["Sound/homeBGSounds0", "Sound/homeBGSounds1"];
    private static readonly string[] IngameTracks = ["Sound/ingameBGSounds0", "Sound/ingameBGSounds1"];
    private static readonly string[] BossTracks = ["Sound/bossBGSounds0", "Sound/bossBGSounds1"];
    private static readonly PlayerShotSFXInfor[] Shots =
        [new("Sound/playerShotSounds0"), new("Sound/playerShotSounds1"), new("Sound/playerShotSounds2")];

    public static Speaker Music => State.Music;

    /// <summary>The speaker that effects compete for.</summary>
    public static Speaker Effects => State.Effects;

    public static bool BackgroundMusicEnable
    {
        get => SecurePlayerPrefs.GetBool("BackgroundMusicEnable", true) && BackgroundVolume > 0;
        set
        {
            if (value == SecurePlayerPrefs.GetBool("BackgroundMusicEnable", true))
            {
                return;
            }

            SecurePlayerPrefs.SetBool("BackgroundMusicEnable", value);
            if (value)
            {
                // Music that is switched back on comes in gently, at half volume, until the next track.
                PlayBackgroundMusic(volume: 0.5f);
            }
            else
            {
                PauseBackgroundMusic();
            }
        }
    }

    public static float BackgroundVolume
    {
        get => SecurePlayerPrefs.GetFloat("BackgroundMusicVolume", 1);
        set => SecurePlayerPrefs.SetFloat("BackgroundMusicVolume", Music.Volume = Scalars.Saturate(value));
    }

    /// <summary>The effects alone: the music has a switch of its own.</summary>
    public static bool SoundEffectEnable
    {
        get => SecurePlayerPrefs.GetBool("SoundEffectEnable", true) && SoundEffectVolume > 0;
        set => SecurePlayerPrefs.SetBool("SoundEffectEnable", value);
    }

    public static float SoundEffectVolume
    {
        get => SecurePlayerPrefs.GetFloat("SoundEffectVolume", 1);
        set => SecurePlayerPrefs.SetFloat("SoundEffectVolume", Effects.Volume = Scalars.Saturate(value));
    }

    public static bool VibrateEnable
    {
        get => SecurePlayerPrefs.GetBool("VibrateEnable", true);
        set => SecurePlayerPrefs.SetBool("VibrateEnable", value);
    }

    public static bool NotificationEnable
    {
        get => SecurePlayerPrefs.GetBool("NotificationEnable", true);
        set => SecurePlayerPrefs.SetBool("NotificationEnable", value);
    }

    private static SoundState State => AppState<SoundState>.Value;

    public static void PlayBackgroundHome() => PlayTrack(Dice.Cosmetic.Pick(HomeTracks), 1);

    public static void PlayBackgroundIngame() => PlayTrack(Dice.Cosmetic.Pick(IngameTracks), 1);

    public static void PlayBackgroundBoss() => PlayTrack(Dice.Cosmetic.Pick(BossTracks), TenseMusicVolume);

    public static void PlayBackgroundSupport() => PlayTrack("Sound/supportBGSound", TenseMusicVolume);

    /// <summary>Plays the clip that the music speaker already has.</summary>
    public static void PlayBackgroundMusic(bool resume = false, bool loop = true, float volume = 1)
    {
        if (!BackgroundMusicEnable || Music.IsPlaying)
        {
            return;
        }

        if (!resume)
        {
            Music.Stop();
        }

        Music.Loop = loop;
        Music.Volume = BackgroundVolume * volume;
        Music.Play();
    }

    /// <summary>Replaces the music with a clip that plays once.</summary>
    public static void PlayOneShotBackgroundMusic(SoundClip? clip, float volume = 1)
    {
        if (clip is not null && BackgroundMusicEnable)
        {
            Music.Clip = clip;
            PlayBackgroundMusic(loop: false, volume: volume);
        }
    }

    public static void PauseBackgroundMusic() => Music.Pause();

    public static void StopBackgroundMusic() => Music.Stop();

    public static Tween FadeInBackgroundMusic(float seconds) => FadeInSound(Music, BackgroundVolume, seconds);

    public static Tween FadeOutBackgroundMusic(float seconds) => FadeOutSound(Music, seconds);

    public static Tween FadeInSound(Speaker speaker, float toVolume, float seconds) => Fade(speaker, 0, toVolume, seconds);

    public static Tween FadeOutSound(Speaker speaker, float seconds) => Fade(speaker, speaker.Volume, 0, seconds);

    public static void PlayClickEffect() => PlaySoundEffect(Clip("Sound/clickEffect"), PlaySoundType.None);

    public static void PlayBossDestroy() => PlaySoundEffect(Clip("Sound/bossDestroy"), PlaySoundType.Override);

    public static void PlayShipDestroy() => PlaySoundEffect(Clip("Sound/shipDestroy"), PlaySoundType.Override);

    public static void PlayChipTake() => PlaySoundEffect(Clip("Sound/chipTake"), PlaySoundType.Override, priority: 1);

    public static void PlayHealTake() => PlaySoundEffect(Clip("Sound/healTake"), PlaySoundType.Override, priority: 2);

    public static void PlayLevelup() => PlaySoundEffect(Clip("Sound/levelUp"), PlaySoundType.Override, priority: 3);

    public static void PlayRandomMod() => PlaySoundEffect(Clip("Sound/randomMod"), PlaySoundType.Duplicate);

    public static void PlayChooseMod() => PlaySoundEffect(Clip("Sound/randomMod"), PlaySoundType.Override, 0.35f, priority: 3);

    public static void PlayEnemyDestroy()
    {
        if (Clock.Time - State.LastEnemyDestroy > EnemyDestroyGap)
        {
            State.LastEnemyDestroy = Clock.Time;
            PlaySoundEffect(Clip("Sound/enemyDestroys0"), PlaySoundType.Duplicate);
        }
    }

    /// <summary>Plays one of the three shot sounds; any other index is silent.</summary>
    public static void PlayShotPlayer(int index)
    {
        if (index < 0 || index >= Shots.Length || Clock.Time - State.LastShot <= Shots[index].DeltaTime || !SoundEffectEnable)
        {
            return;
        }

        State.LastShot = Clock.Time;
        if (Clip(Shots[index].Clip) is { } clip)
        {
            State.Overlaps.PlayOnce(clip, Shots[index].Volume);
        }
    }

    /// <param name="priority">For an override; lower is more urgent.</param>
    public static void PlaySoundEffect(SoundClip? clip, PlaySoundType type, float volume = 1, int priority = 0)
    {
        if (clip is null || !SoundEffectEnable)
        {
            return;
        }

        if (Effects.IsPlaying)
        {
            if (type == PlaySoundType.Duplicate)
            {
                State.Overlaps.PlayOnce(clip, SoundEffectVolume * volume);
            }

            if (type != PlaySoundType.Override || priority > State.UrgentPriority)
            {
                return;
            }

            State.UrgentPriority = priority;
        }

        Effects.Clip = clip;
        Effects.Volume = SoundEffectVolume * volume;
        Effects.Play();
    }

    /// <summary>Starts a sound that repeats, at the music's volume, until it is given to <see cref="StopLoop"/>.</summary>
    public static Speaker Loop(SoundClip clip)
    {
        var speaker = Music.Node.AddChild(clip.Name).Add(new Speaker { Clip = clip, Loop = true, Volume = BackgroundVolume });
        speaker.Play();
        return speaker;
    }

    public static void StopLoop(Speaker? speaker) => speaker?.Node.DestroyNow();

    private static SoundClip? Clip(string path) => Assets.Current.Find<SoundClip>(path);

    private static void PlayTrack(string path, float volume)
    {
        Music.Clip = Clip(path);
        PlayBackgroundMusic(volume: volume);
    }

    private static Tween Fade(Speaker speaker, float from, float to, float seconds) =>
        Tween.Value(speaker.Node, from, to, seconds, volume => speaker.Volume = volume).Eased(Ease.Linear);

    private sealed class SoundState
    {
        public SoundState()
        {
            var node = Scene.Add("Sound");
            Scene.Keep(node);
            Music = node.Add<Speaker>();
            Effects = node.Add<Speaker>();
            Overlaps = node.Add<Speaker>();
        }

        public Speaker Music { get; }

        public Speaker Effects { get; }

        public Speaker Overlaps { get; }

        /// <summary>
        /// The most urgent override so far. It never resets: once chips have cut a sound off, a heal no longer can.
        /// </summary>
        public int UrgentPriority { get; set; } = int.MaxValue;

        public float LastEnemyDestroy { get; set; }

        public float LastShot { get; set; }
    }
}
