/*
 * Takes the place of the audio device: the test class hands itself to the World as its output,
 * notes the name and volume of each sound started, and returns itself as the voice. Tests call
 * SoundManager, let the world tick where time matters, and compare the notes in order. The voice
 * methods do nothing, so IsPlaying and fading volumes are read from the game's side.
 */
namespace Starwake.Tests.Game.App;

/// <summary>Which sounds reach the device, with every clip one second of silence.</summary>
public sealed class SoundManagerTests : IAudioOutput, IVoice, IDisposable
{
    private readonly List<(string Clip, float Volume)> heard = [];
    private readonly World world;

    public SoundManagerTests()
    {
        // Nothing here flushes the preferences, so the folder is never made.
        world = new World(new Host { DataFolder = Path.Combine(Path.GetTempPath(), "starwake-unwritten"), Seed = 1, Audio = this });
        string[] clips =
            ["clickEffect", "chipTake", "healTake", "bossDestroy", "randomMod", "enemyDestroys0", "playerShotSounds0", "supportBGSound", "ingameBGSounds0", "ingameBGSounds1"];
        foreach (var name in clips)
        {
            // Clips are registered under the path "Sound/" plus their name, with a length of 1 and
            // no samples.
            world.Assets.Add("Sound/" + name, () => new SoundClip(name, 1, () => []));
        }

        // Lets a second go by before the first sound, so that no test begins at the world's very
        // first tick.
        Run(1);
    }

    private IEnumerable<string> Clips => heard.Select(sound => sound.Clip);

    public void Dispose() => world.Dispose();

    [Fact]
    public void ABusySpeakerDropsOverlapsOrYieldsByPriority()
    {
        SoundManager.PlayClickEffect();
        SoundManager.PlayClickEffect();
        SoundManager.PlayRandomMod();
        SoundManager.PlayChipTake();
        SoundManager.PlayHealTake();
        SoundManager.PlayBossDestroy();
        Run(1.1f);
        SoundManager.PlayHealTake();
        SoundManager.PlayChipTake();
        // The second click, the first healTake and the last chipTake meet a sound that is still
        // going and are dropped, while bossDestroy gets through over chipTake. The 1.1 s wait
        // outlasts the one-second clips, so healTake is heard afterwards.
        Assert.Equal(["clickEffect", "randomMod", "chipTake", "bossDestroy", "healTake"], Clips);
    }

    [Fact]
    public void DeathsAndShotsAreThinnedOut()
    {
        // Fifteen rounds, four ticks apart, fill one second. Shot 0 is heard in 8 of them, as
        // often as every second round would give, and the death in 3. Shot 3 is asked for first
        // each time and must not use up the turn of shot 0.
        for (var tick = 0; tick < 60; tick += 4)
        {
            SoundManager.PlayEnemyDestroy();
            SoundManager.PlayShotPlayer(3);
            SoundManager.PlayShotPlayer(0);
            Run(4 / 60f);
        }

        Assert.Equal((3, 8), (Clips.Count(clip => clip == "enemyDestroys0"), Clips.Count(clip => clip == "playerShotSounds0")));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheEffectsAndTheMusicAreSwitchedOnAndOffApart(bool effects, bool music)
    {
        SoundManager.SoundEffectEnable = effects;
        SoundManager.BackgroundMusicEnable = music;
        SoundManager.PlayBackgroundIngame();
        SoundManager.PlayClickEffect();
        SoundManager.PlayShotPlayer(0);
        Assert.Equal(music, SoundManager.Music.IsPlaying);
        // The in-game music may be either of two clips, so only the start of its name is compared.
        Assert.Equal(
            (music, effects, effects),
            (Clips.Any(static clip => clip.StartsWith("ingameBGSounds", StringComparison.Ordinal)),
                Clips.Contains("clickEffect"), Clips.Contains("playerShotSounds0")));
    }

    [Fact]
    public void MusicSwitchedBackOnComesBackAtHalfVolume()
    {
        SoundManager.PlayBackgroundSupport();
        // The music is on already, so this must start nothing: only two sounds are noted, the
        // first at 0.8 and the one after the real switch at 0.5.
        SoundManager.BackgroundMusicEnable = true;
        SoundManager.BackgroundMusicEnable = false;
        Assert.False(SoundManager.Music.IsPlaying);
        SoundManager.BackgroundMusicEnable = true;
        Assert.Equal([("supportBGSound", 0.8f), ("supportBGSound", 0.5f)], heard);
    }

    [Fact]
    public void AJinglePlaysOnceAtTheChosenVolumeWhileALoopGoesOnAndFades()
    {
        var clip = new SoundClip("jingle", 1, () => []);
        SoundManager.BackgroundVolume = 0.5f;
        var loop = SoundManager.Loop(clip);
        SoundManager.PlayOneShotBackgroundMusic(clip, volume: 0.5f);
        SoundManager.FadeOutSound(loop, 2);
        Run(1.2f);
        // The loop starts at the background volume, 0.5, and the jingle at 0.5 * 0.5 = 0.25. After
        // 1.2 s of a 2 s fade the loop has 0.5 * (1 - 0.6) = 0.2 left, and the one-second jingle
        // is over.
        Assert.Equal([("jingle", 0.5f), ("jingle", 0.25f)], heard);
        Assert.Equal((true, false), (loop.IsPlaying, SoundManager.Music.IsPlaying));
        Assert.Equal(0.2f, loop.Volume, 0.01f);

        SoundManager.StopLoop(loop);
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void PausedMusicGoesOnWhereItWasUnlessItsVolumeIsNothing()
    {
        SoundManager.PlayBackgroundSupport();
        SoundManager.PauseBackgroundMusic();
        // A volume below zero counts as silence, and resuming then leaves the music stopped.
        SoundManager.BackgroundVolume = -3;
        SoundManager.PlayBackgroundMusic(resume: true);
        Assert.False(SoundManager.Music.IsPlaying);

        SoundManager.BackgroundVolume = 3;
        SoundManager.PlayBackgroundMusic(resume: true);
        SoundManager.FadeInBackgroundMusic(1);
        Run(0.5f);
        // Resuming goes on with the voice it had, so only one start is noted. Half of a one-second
        // fade gives 0.5, which shows that the volume of 3 was cut to 1.
        Assert.Equal((true, 1), (SoundManager.Music.IsPlaying, heard.Count));
        Assert.Equal(0.5f, SoundManager.Music.Volume, 0.02f);
    }

    IVoice IAudioOutput.Play(SoundClip clip, float volume, bool loop)
    {
        heard.Add((clip.Name, volume));
        // One object serves as the voice of every sound, so a test cannot tell from it which sound
        // was changed or stopped.
        return this;
    }

    void IAudioOutput.PlayOnce(SoundClip clip, float volume) => heard.Add((clip.Name, volume));

    void IAudioOutput.SetSuspended(bool suspended) { }

    void IVoice.SetVolume(float volume) { }

    void IVoice.SetPaused(bool paused) { }

    void IVoice.Stop() { }

    private void Run(float seconds)
    {
        // Rounding keeps a float such as 4 / 60f from coming out a tick short.
        for (var tick = 0; tick < MathF.Round(seconds * Clock.TicksPerSecond); tick++)
        {
            world.Tick();
        }
    }
}
