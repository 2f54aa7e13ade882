namespace Starwake.Engine;

/// <summary>
/// One reading of the host's calendar, held inside the calendar's ends: a clock before its first moment reads as that moment,
/// one past its last as the last, in universal time and on the local clock alike.
/// </summary>
/// <remarks>
/// The runtime hands on a system clock outside the calendar unchecked, as an instant that throws in date arithmetic: past the
/// end its ticks run on past the last, and before the start they wrap round to just under 2^62. That happens near either end
/// of the calendar in a zone on the other side of universal time from it, where the local clock still holds a real date.
/// </remarks>
internal readonly struct CalendarReading
{
    private const long Wrap = 1L << 62;

    private static readonly long First = DateTime.MinValue.Ticks;
    private static readonly long Last = DateTime.MaxValue.Ticks;

    // Past the end the ticks run up from the last, and before the start down from the wrap: halfway splits them.
    private static readonly long Halfway = (Last / 2) + (Wrap / 2);

    /// <summary>The universal time in ticks, which may lie outside the calendar.</summary>
    private readonly long utcTicks;

    public CalendarReading(DateTimeOffset read)
    {
        var ticks = read.UtcTicks;
        utcTicks = ticks <= Last || ticks < Halfway ? ticks : ticks - Wrap;
    }

    public DateTimeOffset Utc => new(Math.Clamp(utcTicks, First, Last), TimeSpan.Zero);

    /// <summary>The local date and time, from the universal time as it was read, held inside the calendar.</summary>
    public DateTime LocalIn(TimeZoneInfo zone) =>
        new(Math.Clamp(utcTicks + zone.GetUtcOffset(Utc).Ticks, First, Last));
}
