namespace Starwake.Framework.Timing;

/// <summary>A cooldown timer. It is a mutable struct: keep it in a plain field, never in a property or a readonly field.</summary>
public struct Countdowner
{
    /// <summary>Seconds left; the last step may take it below 0.</summary>
    public float Countdown { get; private set; }

    public readonly bool IsTimeOut => Countdown <= 0;

    public readonly bool IsCountdowning => Countdown > 0;

    /// <summary>
    /// Run out, taking the crumb that sixtieths leave in floats as nothing: a clock that the player reads, which starts again
    /// as it runs out, asks this so that each of its seconds lasts 60 ticks and not 61.
    /// </summary>
    public readonly bool HasRunOut => Countdown <= Clock.Tolerance;

    public void StartCountdown(float time) => Countdown = time;

    public void Addtime(float time) => Countdown += time;

    /// <summary>Counts this tick's game time off.</summary>
    public void Countdowning() => Countdowning(Clock.Delta);

    /// <summary>
    /// Counts this tick's game time off, and is true in the tick that the countdown runs out in, which starts it again at
    /// <paramref name="seconds"/>: a beat that comes every so many seconds.
    /// </summary>
    public bool RunsOutEvery(float seconds)
    {
        Countdowning();
        if (!IsTimeOut)
        {
            return false;
        }

        StartCountdown(seconds);
        return true;
    }

    public void Countdowning(float deltaTime)
    {
        if (Countdown > 0)
        {
            Countdown -= deltaTime;
        }
    }
}
