/*
 * Two concurrent queues take work from callers, and OnTick empties them, plain tasks before
 * routines. A delayed task travels as a routine that waits, then puts the task in the first queue.
 */
using System.Collections.Concurrent;

namespace Starwake.Framework.Timing;

/// <summary>
/// Runs queued work on the game thread. Take the instance on that thread; any thread may then schedule through it.
/// </summary>
public sealed class Excutor : SingletonFreeAlive<Excutor>
{
    private readonly ConcurrentQueue<Action> tasks = new();
    private readonly ConcurrentQueue<IEnumerator<Wait>> enumerators = new();

    public void Schedule(Action task, float delayTime = 0, bool ignoreTimeScale = true)
    {
        if (delayTime == 0)
        {
            tasks.Enqueue(task);
        }
        else
        {
            Schedule(Delayed(task, ignoreTimeScale ? Wait.RealSeconds(delayTime) : Wait.Seconds(delayTime)));
        }
    }

    public void Schedule<T>(Action<T> task, T value, float delayTime = 0, bool ignoreTimeScale = true) =>
        Schedule(() => task(value), delayTime, ignoreTimeScale);

    public void Schedule(IEnumerator<Wait> routine) => enumerators.Enqueue(routine);

    protected override void OnTick()
    {
        // Also takes tasks queued by the running ones, so a task that requeues itself without
        // delay keeps this tick from ending.
        while (tasks.TryDequeue(out var task))
        {
            task();
        }

        // A delay is counted from here, not from the call to Schedule.
        while (enumerators.TryDequeue(out var routine))
        {
            Run(routine);
        }
    }

    private IEnumerator<Wait> Delayed(Action task, Wait wait)
    {
        yield return wait;
        Schedule(task);
    }
}
