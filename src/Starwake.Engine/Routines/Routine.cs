/*
 * Drives a component's iterator of waits tick by tick. Step tests the current wait and, once it is
 * over, calls Resume, which advances the iterator until it yields a wait that has to last; EndTick
 * does so for end-of-tick waits. Steps yielded inside other steps run in their place, while their
 * callers wait on a stack. Stopping only changes state, so a body in mid-execution goes on to its
 * next yield.
 */
namespace Starwake.Engine.Routines;

/// <summary>A resumable sequence of steps that belongs to a component.</summary>
public sealed class Routine
{
    // Waits shorter than a tick catch up within it, but not without bound.
    private const int MostCatchUps = 8;

    private readonly Component owner;
    private readonly int epoch;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private long waitingSince;
    private float secondsLeft;

    internal Routine(Component owner, IEnumerator<Wait>? steps)
    {
        this.owner = owner;
        this.steps = steps;
        epoch = owner.RoutineEpoch;
    }

    public bool IsRunning => steps is not null && owner.RoutineEpoch == epoch;

    /// <summary>Ends the routine; from inside it, at its next wait.</summary>
    public void Stop() => steps = null;

    internal void Step(TimeState time)
    {
        // A wait that began in this tick is first tested in a later one.
        if (waitingSince == time.Ticks)
        {
            return;
        }

        var overshoot = 0f;
        switch (wait.Kind)
        {
            case WaitKind.GameTime or WaitKind.RealTime when wait.Duration > 0:
                var delta = wait.Kind == WaitKind.GameTime ? time.Delta : Clock.RealDelta;
                secondsLeft -= delta;
                // While the clock stands still, even a remainder within the tolerance does not end
                // the wait.
                if (secondsLeft > TimeState.Tolerance || delta == 0)
                {
                    return;
                }

                overshoot = -secondsLeft;
                break;
            case WaitKind.EndOfTick:
            case WaitKind.Until when !((Func<bool>)wait.Subject!)():
            case WaitKind.Routine when ((Routine)wait.Subject!).IsRunning:
                return;
        }

        Resume(time, overshoot);
    }

    internal void EndTick(TimeState time)
    {
        if (wait.Kind == WaitKind.EndOfTick)
        {
            Resume(time, 0);
        }
    }

    internal void Resume(TimeState time, float overshoot)
    {
        var catchUps = 0;
        while (IsRunning)
        {
            var running = steps!;
            if (!running.MoveNext())
            {
                // Finished steps hand back to their caller within the same call; if the routine
                // was stopped, no caller resumes.
                steps = IsRunning && callers is { Count: > 0 } ? callers.Pop() : null;
                continue;
            }

            wait = running.Current;
            if (wait.Kind == WaitKind.Steps && IsRunning)
            {
                (callers ??= new()).Push(running);
                steps = (IEnumerator<Wait>)wait.Subject!;
                continue;
            }

            // With 0.05 s of overshoot, two waits of 0.02 s are passed over and a third starts
            // with 0.01 s left.
            if (wait.Duration > 0 && wait.Duration <= overshoot && catchUps++ < MostCatchUps)
            {
                overshoot -= wait.Duration;
                continue;
            }

            secondsLeft = Math.Max(0, wait.Duration - overshoot);
            waitingSince = time.Ticks;
            return;
        }
    }
}
