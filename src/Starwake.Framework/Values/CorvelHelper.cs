namespace Starwake.Framework.Values;

/// <summary>Delays that end with their component, and the game's own rounding.</summary>
public static class CorvelHelper
{
    /// <summary>Stands in for straight down, so that nothing aimed that way is exactly vertical.</summary>
    public static Vector2 Down => new(0.03f, -0.97f);

    /// <summary>Calls back after game seconds, unless the component's node is deactivated first.</summary>
    public static Routine DelayWait(this Component component, float delay, Action? onComplete) =>
        component.Run(After(Wait.Seconds(delay), 1, onComplete));

    /// <summary>Calls back after some ticks; with none, at once.</summary>
    public static Routine DelayFrame(this Component component, int numberFrame, Action? onComplete) =>
        component.Run(After(Wait.Tick, numberFrame, onComplete));

    /// <summary>Rounds half up on the first decimal alone; negative values are truncated.</summary>
    public static int ConvertToInt(double value) => (int)value + ((long)(value * 10) % 10 > 4 ? 1 : 0);

    /// <inheritdoc cref="ConvertToInt(double)"/>
    public static int ConvertToInt(float value) => (int)value + ((long)(value * 10) % 10 > 4 ? 1 : 0);

    private static IEnumerator<Wait> After(Wait wait, int times, Action? onComplete)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
        }

        onComplete?.Invoke();
    }
}
