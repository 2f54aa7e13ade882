namespace Starwake.Game.Combat;

/// <summary>
/// Owns what an attack sets going: routines, tweens, delayed calls, particles and spawned objects. <see cref="Cancel"/> ends
/// them all, so that nothing outlives a stopped attack or a dead attacker, and leaves the scope ready for the next use.
/// </summary>
public sealed class AttackScope(Component owner)
{
    private readonly List<Routine> routines = [];
    private readonly List<Tween> tweens = [];
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<(Handle<Component> Life, Action Release)> held = [];
    private int cancellations;

    public Routine Run(IEnumerator<Wait> steps)
    {
        routines.RemoveAll(static routine => !routine.IsRunning);
        var before = cancellations;
        var started = owner.Run(steps);
        if (cancellations == before)
        {
            routines.Add(started);
        }
        else
        {
            // Its very first steps cancelled the scope.
            started.Stop();
        }

        return started;
    }

    /// <summary>The tween is killed, without its completion, on cancel.</summary>
    public Tween Own(Tween tween)
    {
        tweens.RemoveAll(static known => !known.IsAlive);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// The object goes back to its pool on cancel, unless it has by then ended by itself. Give a <paramref name="release"/>
    /// for anything that the run lists, such as a bullet or a trap. Null, from a blocked spawn, passes through.
    /// </summary>
    public T? Own<T>(T? spawned, Action<T>? release = null) where T : Component
    {
        if (spawned is not null)
        {
            held.RemoveAll(static entry => entry.Life.Target is null);
            held.Add((spawned, release is null ? () => spawned.Recycle() : () => release(spawned)));
        }

        return spawned;
    }

    /// <summary>Calls back after so many seconds of game time.</summary>
    public Tween After(float seconds, Action callback) => Own(Delay.InGameTime(seconds, callback, owner.Node));

    /// <summary>Calls back after so many seconds, even while the game is paused.</summary>
    public Tween AfterRealTime(float seconds, Action callback) => Own(Delay.Call(seconds, callback, owner.Node));

    /// <summary>Plays a charge or muzzle effect, which stops emitting on cancel.</summary>
    public void Play(ParticleEmitter? emitter)
    {
        emitter?.Play();
        if (emitter is not null && !emitters.Contains(emitter))
        {
            emitters.Add(emitter);
        }
    }

    public void Cancel()
    {
        cancellations++;
        while (TryTake(routines, out var routine))
        {
            routine.Stop();
        }

        while (TryTake(tweens, out var tween))
        {
            tween.Kill();
        }

        while (TryTake(emitters, out var emitter))
        {
            emitter.Stop();
        }

        while (TryTake(held, out var entry))
        {
            if (entry.Life.Target is not null)
            {
                entry.Release();
            }
        }
    }

    // One at a time, because a kill callback or a release may come back into the scope.
    private static bool TryTake<T>(List<T> list, out T last)
    {
        if (list.Count == 0)
        {
            last = default!;
            return false;
        }

        last = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }
}
