using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>A local calendar day as saves keep it: day of year and year. The default stamp lies before every real day.</summary>
public readonly record struct DayStamp(int Day, int Year)
{
    public static DayStamp Today => Of(Clock.Now);

    /// <summary>On 1 January this is day 0 of the same year.</summary>
    public static DayStamp Yesterday => Today with { Day = Today.Day - 1 };

    /// <summary>Seconds since 0001-01-01 00:00 on the local clock: the scale of every saved timer.</summary>
    public static double NowSeconds => (Clock.Now - DateTime.MinValue).TotalSeconds;

    /// <summary>True once a later day has begun. A clock set back never starts a new day.</summary>
    public bool HasPassed => Today.IsAfter(this);

    public static DayStamp Of(DateTime date) => new(date.DayOfYear, date.Year);

    public static DayStamp Read(SaveNode node, string dayKey = "d", string yearKey = "y") =>
        new(node[dayKey].IntIn(-1, 366), node[yearKey].IntIn(-1, 9999));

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
