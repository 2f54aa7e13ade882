using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>A local calendar day as saves keep it: day of year and year. The default stamp lies before every real day.</summary>
public readonly record struct DayStamp(int Day, int Year)
{
    public static DayStamp Today => Timeline.Today;

    /// <summary>On 1 January this is day 0 of the same year.</summary>
    public static DayStamp Yesterday => Today with { Day = Today.Day - 1 };

    /// <summary>Seconds since 0001-01-01 00:00 on the local clock, never going back: the scale of every saved timer.</summary>
    public static double NowSeconds => Timeline.NowSeconds;

    /// <summary>The last moment that a save keeps on the scale of <see cref="NowSeconds"/>: the end of the calendar.</summary>
    public static double LastSecond => DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The moment a wait from now ends, or the end of the calendar if it ends after that.</summary>
    public static double SecondsFromNow(double wait) => Math.Min(NowSeconds + wait, LastSecond);

    /// <summary>
    /// True once a later day has begun. A clock set back starts no new day; a stamp of a day still to come counts as made on
    /// the day the clock was set back to (<see cref="Timeline.Settled"/>).
    /// </summary>
    public bool HasPassed => Today.IsAfter(Timeline.Settled(this));

    /// <summary>The local midnight that begins the day after this one; the end of the calendar after its last day.</summary>
    public DateTime NextMidnight
    {
        get
        {
            var newYear = new DateTime(Math.Max(Year, 1), 1, 1);
            return (DateTime.MaxValue - newYear).TotalDays < Day ? DateTime.MaxValue : newYear.AddDays(Math.Max(Day, 0));
        }
    }

    /// <summary>The calendar's last day.</summary>
    public static DayStamp Last => Of(DateTime.MaxValue);

    /// <summary>This stamp, or the calendar's last day if it was counted on past it.</summary>
    public DayStamp InCalendar => IsAfter(Last) ? Last : this;

    public static DayStamp Of(DateTime date) => new(date.DayOfYear, date.Year);

    /// <summary>
    /// A day that no calendar holds, such as the 366th of a common year, is damage: it is brought to the nearest real day, and
    /// the load reports it. The default stamp reads back as itself.
    /// </summary>
    public static DayStamp Read(SaveNode node, string dayKey = "d", string yearKey = "y")
    {
        var (day, year) = (node[dayKey].IntIn(-1, 366), node[yearKey].IntIn(-1, 9999));
        if ((day, year) == (0, 0))
        {
            return default;
        }

        var realYear = Math.Clamp(year, 1, 9999);
        var realDay = Math.Clamp(day, 0, DateTime.IsLeapYear(realYear) ? 366 : 365);
        if ((realDay, realYear) != (day, year))
        {
            node[dayKey].Reject("is not a day of any calendar");
        }

        return new(realDay, realYear);
    }

    /// <summary>The day of a last claim: a new record counts as claimed yesterday.</summary>
    public static DayStamp ReadOrYesterday(SaveNode node, string dayKey = "d", string yearKey = "y") =>
        node.IsEmpty ? Yesterday : Read(node, dayKey, yearKey);

    public bool IsAfter(DayStamp other) => Year > other.Year || (Year == other.Year && Day > other.Day);

    /// <summary>Appends the stamp's two members and returns the object.</summary>
    public JsonObject WriteTo(JsonObject json, string dayKey = "d", string yearKey = "y")
    {
        json[dayKey] = Day;
        json[yearKey] = Year;
        return json;
    }
}
