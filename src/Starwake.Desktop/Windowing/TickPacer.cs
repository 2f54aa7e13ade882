namespace Starwake.Desktop.Windowing;

/// <summary>Turns the uneven time between frames into whole ticks, sixty to the second.</summary>
public sealed class TickPacer
{
    public const int MostTicksInAFrame = 5;

    private const double TicksPerSecond = 60;

    // In ticks. Timer noise on a 60 Hz display would otherwise make frames of 0 and 2 ticks, which shows as stutter.
    private const double Tolerance = 0.25;

    private double owed;

    public int TicksFor(TimeSpan elapsed)
    {
        owed += elapsed.TotalSeconds * TicksPerSecond;
        var ticks = Math.Abs(owed - 1) < 0.5 + Tolerance && elapsed.TotalSeconds * TicksPerSecond > 1 - Tolerance
            ? 1
            : Math.Max(0, (int)Math.Round(owed));
        owed = ticks > MostTicksInAFrame ? 0 : owed - ticks;
        return Math.Min(ticks, MostTicksInAFrame);
    }
}
