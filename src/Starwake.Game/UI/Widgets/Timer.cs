namespace Starwake.Game.UI.Widgets;

/// <summary>Runs one countdown or count-up at a time. A new one replaces the last without completing it.</summary>
public sealed class Timer : Component
{
    // Longer than any game is left running.
    private const float Forever = 1e9f;

    private Tween? tween;

    public bool StopOnDisable { get; init; }

    /// <summary>Reports whole seconds, rounded down.</summary>
    public void Countdown(TimeSpan duration, Action<TimeSpan> onUpdate, Action? onComplete = null, bool ignoreTimescale = true) =>
        Countdown((float)duration.TotalSeconds, left => onUpdate(Whole(left)), onComplete, ignoreTimescale);

    public void Countdown(float seconds, Action<float> onUpdate, Action? onComplete = null, bool ignoreTimescale = true) =>
        Count(seconds, 0, onUpdate, ignoreTimescale).Then(onComplete);

    /// <summary>Reports the seconds gone by, without end.</summary>
    public void Tick(Action<float> onUpdate, bool ignoreTimescale = true) => Count(0, Forever, onUpdate, ignoreTimescale);

    /// <summary>The same in whole seconds, rounded down.</summary>
    public void Tick(Action<TimeSpan> onUpdate, bool ignoreTimescale = true) =>
        Tick((float seconds) => onUpdate(Whole(seconds)), ignoreTimescale);

    public void Stop() => tween?.Kill();

    protected override void OnDisabled()
    {
        if (StopOnDisable)
        {
            Stop();
        }
    }

    protected override void OnDestroyed() => Stop();

    private static TimeSpan Whole(float seconds) => TimeSpan.FromSeconds((long)seconds);

    private Tween Count(float from, float to, Action<float> onUpdate, bool realTime)
    {
        Stop();
        return tween = Tween.Value(Node, from, to, Math.Abs(to - from), onUpdate).Eased(Ease.Linear).InRealTime(realTime);
    }
}
