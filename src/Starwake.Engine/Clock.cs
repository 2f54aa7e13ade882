namespace Starwake.Engine;

/// <summary>Game time, real time (both counted in ticks) and the calendar.</summary>
public static class Clock
{
    public const int TicksPerSecond = 60;

    /// <summary>Sixtieths do not add up exactly in floats: a count of seconds this close to its end has ended.</summary>
    public const float Tolerance = TimeState.Tolerance;

    /// <summary>Real seconds in one tick.</summary>
    public const float RealDelta = 1f / TicksPerSecond;

    /// <summary>Game seconds in this tick: 0 while the game is paused.</summary>
    public static float Delta => World.Current.Time.Delta;

    /// <summary>Game seconds since start-up.</summary>
    public static float Time => (float)World.Current.Time.Elapsed;

    /// <summary>Real seconds since start-up.</summary>
    public static float RealTime => (float)(Ticks / (double)TicksPerSecond);

    public static long Ticks => World.Current.Time.Ticks;

    /// <summary>How fast game time runs, from the next tick on. It survives scene changes.</summary>
    public static float Scale
    {
        get => World.Current.Time.Scale;
        set => World.Current.Time.Scale = Math.Max(0, value);
    }

    /// <summary>The local date and time, held inside the calendar; within a tick, as the tick began.</summary>
    public static DateTime Now => World.Current.CalendarNow.LocalIn(World.Current.Host.Calendar.LocalTimeZone);

    /// <summary>Held inside the calendar; within a tick, as the tick began.</summary>
    public static DateTime UtcNow => World.Current.CalendarNow.Utc.UtcDateTime;
}

/// <summary>One world's clocks, read through <see cref="Clock"/>.</summary>
internal sealed class TimeState
{
    /// <summary>Sixtieths do not add up exactly in floats; a timer this close to its end has ended.</summary>
    public const float Tolerance = 1e-4f;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; } = Clock.RealDelta;

    public double Elapsed { get; private set; }

    public long Ticks { get; private set; }

    public void Advance()
    {
        Ticks++;
        Delta = Clock.RealDelta * Scale;
        Elapsed += Delta;
    }
}
