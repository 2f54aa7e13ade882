namespace Starwake.Framework.Values;

/// <summary>Delays that end with their component, and the game's own rounding and clamping.</summary>
public static class CorvelHelper
{
    /// <summary>Stands in for straight down, so that nothing aimed that way is exactly vertical.</summary>
    public static Vector2 Down => new(0.03f, -0.97f);

    /// <summary>Calls back after game seconds, unless the component has been switched off by then.</summary>
    public static Routine DelayWait(this Component component, float delay, Action? onComplete) =>
        component.Run(After(Wait.Seconds(delay), 1, component, onComplete));

    /// <summary>Calls back after some ticks; with none, at once.</summary>
    public static Routine DelayFrame(this Component component, int numberFrame, Action? onComplete) =>
        component.Run(After(Wait.Tick, numberFrame, component, onComplete));

    /// <summary>Rounds half up on the first decimal alone; negative values are truncated.</summary>
    public static int ConvertToInt(double value) => (int)value + ((long)(value * 10) % 10 > 4 ? 1 : 0);

    /// <inheritdoc cref="ConvertToInt(double)"/>
    public static int ConvertToInt(float value) => (int)value + ((long)(value * 10) % 10 > 4 ? 1 : 0);

    /// <summary>The value, or 0 in place of a negative one.</summary>
    public static T Positive<T>(T value) where T : INumber<T> => T.Max(value, T.Zero);

    public static double PositiveOrDefault(double value, int defaultValue) => value < 0 ? defaultValue : value;

    /// <summary>Calls back if the value is above 0.</summary>
    public static void Positive(double value, Action? action) => CompareAB(value, 0, action);

    /// <summary>Calls back if the first value is the greater.</summary>
    public static void CompareAB(double value1, double value2, Action? action)
    {
        if (value1 > value2)
        {
            action?.Invoke();
        }
    }

    private static IEnumerator<Wait> After(Wait wait, int times, Component owner, Action? onComplete)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
        }

        if (owner.Enabled)
        {
            onComplete?.Invoke();
        }
    }
}
