namespace Starwake.Engine.Routines;

/// <summary>What a routine is waiting for.</summary>
internal enum WaitKind
{
    Tick,
    EndOfTick,
    GameTime,
    RealTime,
    Until,
    Routine,
    Steps,
}

/// <summary>What a routine waits for. It holds no progress, so it can be shared.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null)
    {
        Kind = kind;
        Duration = duration;
        Subject = subject;
    }

    /// <summary>Until the next tick, also while the game is paused.</summary>
    public static Wait Tick => default;

    /// <summary>Until after the late hooks.</summary>
    public static Wait EndOfTick => new(WaitKind.EndOfTick);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    /// <summary>Game seconds. What a wait overshoots is taken off the next, so a loop of waits keeps its nominal time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Tested once a tick, from the next tick on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Runs other steps as part of this routine: they start at once and stop with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until a tween has completed or been killed.</summary>
    public static Wait For(Tween tween) => Until(() => !tween.IsAlive);
}
