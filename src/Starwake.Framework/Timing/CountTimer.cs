namespace Starwake.Framework.Timing;

/// <summary>A stopwatch on the local calendar, so it also counts the time for which the game was away.</summary>
public sealed class CountTimer : Component
{
    private DateTime timeStart;

    public void StartCount() => timeStart = Clock.Now;

    /// <summary>Minutes since the count was started.</summary>
    public double GetUseTime() => (Clock.Now - timeStart).TotalMinutes;
}
