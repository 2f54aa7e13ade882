/*
 * Puts one speaker through a fixed sequence and compares what its output was told with an exact
 * list. The test class is itself the output handed to the world, so calls from the speaker, and
 * from the voice that Play returns, land in one list in the order they came. Time moves only
 * through Tick, and IsPlaying is checked between steps.
 */
using Starwake.Engine.Audio;

namespace Starwake.Tests.Engine.Audio;

/// <summary>A speaker's state, against a device that writes down what it is told.</summary>
public sealed class SpeakerTests : IAudioOutput, IDisposable
{
    private readonly List<string> device = [];
    private readonly World world;
    /// <summary>
    /// The clip yields no samples, so its end has to come from the length of 1, which lasts 60
    /// ticks.
    /// </summary>
    private readonly SoundClip second = new("second", 1, () => []);

    public SpeakerTests() =>
        world = new World(new Host { DataFolder = Path.Combine(Path.GetTempPath(), "starwake-unwritten"), Seed = 1, Audio = this });

    public void Dispose() => world.Dispose();

    [Fact]
    public void ASpeakerRunsOnRealTimeHoldsWhilePausedAndStopsForANewClip()
    {
        var speaker = Scene.Add("speaker").Add(new Speaker { Clip = second, Volume = 2 });
        // Game time stands still, yet the clip must end: 30 ticks before the pause and 29 + 1
        // after it make 60, and the 60 paused ticks do not count.
        Clock.Scale = 0;
        speaker.Play();
        Tick(30);
        speaker.Pause();
        Tick(60);
        Assert.False(speaker.IsPlaying);
        speaker.Play();
        Tick(29);
        Assert.True(speaker.IsPlaying);
        Tick(1);
        Assert.False(speaker.IsPlaying);

        speaker.Loop = true;
        speaker.Play();
        Tick(120);
        Assert.True(speaker.IsPlaying);
        // Setting a clip stops the speaker even when it is the clip it already has.
        speaker.Clip = second;
        Assert.False(speaker.IsPlaying);
        speaker.PlayOnce(second, 0.5f);
        // On a switched-off node neither call below may reach the device, so the list ends with
        // the 0.5 shot.
        speaker.Node.SetActive(false);
        speaker.PlayOnce(second);
        speaker.Play();

        Assert.Equal(
            ["play second at 1", "paused", "resumed", "stopped", "loop second at 1", "stopped", "once second at 0.5"],
            device);
    }

    IVoice IAudioOutput.Play(SoundClip clip, float volume, bool loop)
    {
        device.Add($"{(loop ? "loop" : "play")} {clip.Name} at {volume}");
        return new Voice(device);
    }

    void IAudioOutput.PlayOnce(SoundClip clip, float volume) => device.Add($"once {clip.Name} at {volume}");

    void IAudioOutput.SetSuspended(bool suspended) => device.Add(suspended ? "suspended" : "back");

    private void Tick(int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.Tick();
        }
    }

    private sealed class Voice(List<string> device) : IVoice
    {
        public void SetVolume(float volume) => device.Add($"volume {volume}");

        public void SetPaused(bool paused) => device.Add(paused ? "paused" : "resumed");

        public void Stop() => device.Add("stopped");
    }
}
