namespace Starwake.Framework.Timing;

/// <summary>
/// Sums of dates that stay in the calendar: one that would run past either end of it gives that end, where the runtime's own
/// throws. A clock set near the first or the last day that the calendar holds must not stop the game.
/// </summary>
public static class Dates
{
    public static DateTime PlusDays(this DateTime date, double days)
    {
        try
        {
            return date.AddDays(days);
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.SpecifyKind(days > 0 ? DateTime.MaxValue : DateTime.MinValue, date.Kind);
        }
    }

    public static DateOnly PlusDays(this DateOnly date, int days) => DateOnly.FromDayNumber(
        (int)Math.Clamp((long)date.DayNumber + days, DateOnly.MinValue.DayNumber, DateOnly.MaxValue.DayNumber));
}
