/*
 * Holds the routines that got past their first run and passes over them in Step and EndTick. Every
 * call goes through Guard, so an exception is logged and stops just the routine that threw.
 * Stopped routines stay listed until EndTick sweeps them out after its pass.
 */
namespace Starwake.Engine.Routines;

/// <summary>Steps a world's routines in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, owner.Node.IsActive && !owner.IsDestroyed ? steps : null);
        Guard(routine, owner.Node.World.Time, static (routine, time) => routine.Resume(time, 0));
        if (routine.IsRunning)
        {
            // Listed only after its first run, so a routine started inside that run stands ahead
            // of this one.
            routines.Add(routine);
        }

        return routine;
    }

    public void Step(TimeState time) => Each(time, static (routine, time) => routine.Step(time));

    public void EndTick(TimeState time)
    {
        Each(time, static (routine, time) => routine.EndTick(time));
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private static void Guard(Routine routine, TimeState time, Action<Routine, TimeState> step)
    {
        try
        {
            if (routine.IsRunning)
            {
                step(routine, time);
            }
        }
        catch (Exception exception)
        {
            routine.Stop();
            Log.Error(exception);
        }
    }

    private void Each(TimeState time, Action<Routine, TimeState> step)
    {
        // The count is taken beforehand, so routines started during the pass wait for the next.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            Guard(routines[i], time, step);
        }
    }
}
