namespace Starwake.Engine.Tweens;

/// <summary>How each loop of a tween follows the last.</summary>
public enum LoopMode
{
    Restart,
    BackAndForth,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time, and the handle to it. It runs in game time with an out-quad ease unless told otherwise, goes on
/// while its target is hidden, and dies when the target is recycled or destroyed (without a target, with the scene).
/// One of no duration completes at its first step, even while the game is paused.
/// </summary>
public class Tween
{
    /// <summary>A loop count.</summary>
    public const int Endless = -1;

    private readonly Node? target;
    private float duration;
    private float delay;
    private double elapsed;
    private Ease ease = Ease.OutQuad;
    private Curve? curve;
    private int loops = 1;
    private LoopMode loopMode;
    private bool realTime;
    private bool bySpeed;
    private bool begun;
    private Action<float>? updated;
    private Action? killed;

    protected internal Tween(Node? target, float seconds)
    {
        this.target = target;
        duration = seconds;
        IsAlive = target is not { IsDestroyed: true };
        if (IsAlive)
        {
            World.Current.Tweens.Add(this);
            if (target is not null)
            {
                (target.Tweens ??= []).Add(this);
            }
        }
    }

    /// <summary>False once completed or killed.</summary>
    public bool IsAlive { get; private set; }

    public bool IsPaused { get; set; }

    /// <summary>What runs on completion; it can be read and handed to another tween.</summary>
    public Action? Completion { get; set; }

    internal bool HasTarget => target is not null;

    /// <summary>How far the change goes, for a tween by speed. Read after <see cref="Begin"/>.</summary>
    protected virtual float Distance => 1;

    /// <summary>Drives a number.</summary>
    public static Tween Value(Node? target, float from, float to, float seconds, Action<float> apply) => new LineTween<(float From, Action<float> Apply)>(
        target, seconds, (from, apply), static state => new Vector2(state.From, 0), new Vector2(to, 0), static (state, value) => state.Apply(value.X));

    /// <summary>Drives a number from whatever it is when the delay is over.</summary>
    public static Tween Value(Node? target, Func<float> read, float to, float seconds, Action<float> apply) =>
        new LineTween<(Func<float> Read, Action<float> Apply)>(
            target, seconds, (read, apply), static state => new Vector2(state.Read(), 0), new Vector2(to, 0), static (state, value) => state.Apply(value.X));

    public static Tween Value(Node? target, Func<Vector2> read, Vector2 to, float seconds, Action<Vector2> apply) =>
        new LineTween<(Func<Vector2> Read, Action<Vector2> Apply)>(
            target, seconds, (read, apply), static state => state.Read(), to, static (state, value) => state.Apply(value));

    /// <summary>
    /// Drives a property of a node, read and written by static accessors: the tween is then all that it allocates.
    /// </summary>
    public static Tween Value<T>(T target, Func<T, Vector2> read, Vector2 to, float seconds, Action<T, Vector2> write) where T : Node =>
        new LineTween<T>(target, seconds, target, read, to, write);

    /// <summary>Like the other, for a property that is one number.</summary>
    public static Tween Value<T>(T target, Func<T, float> read, float to, float seconds, Action<T, float> write) where T : Node =>
        new LineTween<(T Target, Func<T, float> Read, Action<T, float> Write)>(
            target,
            seconds,
            (target, read, write),
            static state => new Vector2(state.Read(state.Target), 0),
            new Vector2(to, 0),
            static (state, value) => state.Write(state.Target, value.X));

    public static Tween Value(Node? target, Func<Color> read, Color to, float seconds, Action<Color> apply)
    {
        Color? from = null;
        return Value(target, 0, 1, seconds, progress => apply(Color.Lerp(from ??= read(), to, progress)));
    }

    public Tween Eased(Ease ease)
    {
        (this.ease, curve) = (ease, null);
        return this;
    }

    public Tween Eased(Curve curve)
    {
        this.curve = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Looped(int count = Endless, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (count == 0 ? 1 : count, mode);
        return this;
    }

    /// <summary>Goes on while the game is paused.</summary>
    public Tween InRealTime(bool real = true)
    {
        realTime = real;
        return this;
    }

    public Tween InGameTime() => InRealTime(false);

    /// <summary>Reads the number given as the duration as units (or degrees) a second.</summary>
    public Tween BySpeed()
    {
        bySpeed = true;
        return this;
    }

    /// <summary>Sets the completion.</summary>
    public Tween Then(Action? completion)
    {
        Completion = completion;
        return this;
    }

    /// <summary>Called after each step with the time fraction of the current loop, before easing.</summary>
    public Tween WhenUpdated(Action<float> callback)
    {
        updated = callback;
        return this;
    }

    /// <summary>Called once when the tween ends for any reason, after the completion if there is one.</summary>
    public Tween WhenKilled(Action callback)
    {
        killed = callback;
        return this;
    }

    /// <summary>Ends the tween where it is, without its completion.</summary>
    public void Kill()
    {
        if (Retire())
        {
            Log.Guard(killed);
        }
    }

    /// <summary>Jumps to the end and runs the completion at once. An endless tween is only killed.</summary>
    public void Complete()
    {
        if (loops < 0)
        {
            Kill();
        }
        else if (Retire())
        {
            EnsureBegun();
            Show(loops - 1, 1);
            Log.Guard(Completion);
            Log.Guard(killed);
        }
    }

    internal void Step(TimeState time)
    {
        var delta = realTime ? Clock.RealDelta : time.Delta;
        if (IsPaused || (delta == 0 && delay + duration > 0))
        {
            return;
        }

        elapsed += delta;
        var running = elapsed - delay;
        if (running < -TimeState.Tolerance)
        {
            return;
        }

        EnsureBegun();
        if (loops > 0 && running >= (duration * (double)loops) - TimeState.Tolerance)
        {
            Complete();
            return;
        }

        var cycles = duration > 0 ? Math.Max(0, running) / duration : 0;
        Show((int)cycles, (float)(cycles - (int)cycles));
    }

    /// <summary>Reads the starting value, once the delay is over.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Writes the value. Progress leaves 0..1 under some eases and in incremental loops.</summary>
    protected virtual void Apply(float progress)
    {
    }

    private bool Retire()
    {
        if (!IsAlive)
        {
            return false;
        }

        IsAlive = false;
        target?.Tweens!.Remove(this);
        return true;
    }

    private void EnsureBegun()
    {
        if (begun)
        {
            return;
        }

        begun = true;
        Begin();
        if (bySpeed)
        {
            duration = Distance == 0 ? 0 : duration > 0 ? Distance / duration : float.PositiveInfinity;
        }
    }

    private void Show(int loop, float fraction)
    {
        var t = loopMode == LoopMode.BackAndForth && loop % 2 == 1 ? 1 - fraction : fraction;
        var progress = curve?.At(t * curve.EndTime) ?? ease.At(t);
        Apply(loopMode == LoopMode.Incremental ? loop + progress : progress);
        updated?.Invoke(fraction);
    }
}
