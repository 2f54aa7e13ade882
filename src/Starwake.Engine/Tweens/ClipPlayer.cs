/*
 * Plays keyframe clips: each track pairs a curve with a delegate that writes its value, and a
 * single tween drives all the tracks of a clip. A clip must be defined under its name before it is
 * played. Each step of the tween passes a time in seconds to the clip, which samples its curves
 * there.
 */
namespace Starwake.Engine.Tweens;

/// <summary>A keyframe animation: curves over seconds, each driving one property of a group of sprites.</summary>
public sealed class Clip(string name, float seconds)
{
    private readonly List<(Action<float> Write, Curve Curve)> tracks = [];

    public string Name => name;

    public float Seconds => seconds;

    public Clip Track(Action<float> write, params (float Time, float Value)[] keys)
    {
        tracks.Add((write, Curve.Through(keys)));
        return this;
    }

    /// <summary>
    /// Reads the position afresh at each write and replaces X alone, so a Y track on the same node
    /// keeps its effect.
    /// </summary>
    public Clip X(Node node, params (float Time, float Value)[] keys) =>
        Track(x => node.LocalPosition = node.LocalPosition with { X = x }, keys);

    public Clip Y(Node node, params (float Time, float Value)[] keys) =>
        Track(y => node.LocalPosition = node.LocalPosition with { Y = y }, keys);

    public Clip Rotation(Node node, params (float Time, float Value)[] keys) => Track(degrees => node.LocalRotation = degrees, keys);

    public Clip Scale(Node node, params (float Time, float Value)[] keys) =>
        Track(scale => node.LocalScale = new Vector2(scale), keys);

    internal void Show(float time)
    {
        // Tracks write in the order added, so the later of two on one property wins.
        foreach (var (write, curve) in tracks)
        {
            write(curve.At(time));
        }
    }
}

/// <summary>Plays one of its named clips at a time.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, Clip> clips = [];
    private Tween? playing;

    public bool InRealTime { get; init; } = true;

    /// <summary>The clip last started.</summary>
    public Clip? Current { get; private set; }

    public bool IsPlaying => playing is { IsAlive: true };

    /// <summary>Adds an empty clip to put tracks on.</summary>
    public Clip Define(string name, float seconds) => clips[name] = new Clip(name, seconds);

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>
    /// An undefined name throws, after the clip before it was stopped.
    /// </summary>
    public void Play(string name, bool loop = false, Action? then = null)
    {
        Stop();
        var clip = Current = clips[name];
        clip.Show(0);
        // The value runs linearly from 0 to the clip's length over that same length, so it is the
        // time itself: a quarter through 2 seconds, 0.5.
        playing = Tween.Value(Node, 0, clip.Seconds, clip.Seconds, clip.Show)
            .Eased(Ease.Linear).InRealTime(InRealTime).Looped(loop ? Tween.Endless : 1).Then(then);
    }

    /// <summary>
    /// Current still holds the stopped clip.
    /// </summary>
    public void Stop() => playing?.Kill();
}
