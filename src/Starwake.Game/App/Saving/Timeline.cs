using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>
/// What the game has seen of the calendar, so that a clock set back and forward again pays nothing twice, and leaves nothing
/// waiting longer than its own length.
/// </summary>
/// <remarks>
/// Timers in seconds run on <see cref="NowSeconds"/>, which never goes back: while the calendar is behind the furthest moment
/// seen, the time the game runs is counted from that moment, and time spent closed counts once the calendar passes it again.
/// Days run on the calendar as it is set: a stamp of a day that the calendar has not reached counts as made on the day the
/// clock was found set back, so what it waits for opens at the next midnight, and a return to its own day opens nothing.
/// </remarks>
public sealed class Timeline : ISaveLoadable
{
    private const string FurthestKey = "f";

    private static State Kept => AppState<State>.Value;

    /// <summary>
    /// Seconds since 0001-01-01 00:00 on the local clock, never less than any moment that was read before, and never past the
    /// calendar's last second, where a game played on across the end of the calendar stays.
    /// </summary>
    public static double NowSeconds
    {
        get
        {
            var kept = Kept;
            var calendar = CalendarSeconds;
            var running = Math.Min(kept.Furthest + ((Clock.Ticks - kept.FurthestTick) / (double)Clock.TicksPerSecond), DayStamp.LastSecond);
            if (calendar >= running)
            {
                kept.Furthest = calendar;
                kept.FurthestTick = Clock.Ticks;
                return calendar;
            }

            return running;
        }
    }

    /// <summary>How far <see cref="NowSeconds"/> runs ahead of the calendar: 0 unless the clock was set back.</summary>
    public static double Lead => NowSeconds - CalendarSeconds;

    /// <summary><see cref="NowSeconds"/> as a local date and time.</summary>
    public static DateTime Now => DateTime.MinValue.AddSeconds(Math.Min(NowSeconds, MaxSeconds));

    /// <summary>The calendar's day. A day before the last one seen is noted as the day the clock was set back to.</summary>
    public static DayStamp Today
    {
        get
        {
            var today = DayStamp.Of(Clock.Now);
            var kept = Kept;
            if (kept.Seen.IsAfter(today))
            {
                kept.SetBackTo = today;
            }

            kept.Seen = today;
            return today;
        }
    }

    /// <summary>The local clock on the scale of <see cref="NowSeconds"/>: its last second holds the fractions that follow it.</summary>
    private static double CalendarSeconds => Math.Min((Clock.Now - DateTime.MinValue).TotalSeconds, DayStamp.LastSecond);

    /// <summary>The start of the calendar's last year: far enough for any timer's wait to be added to it.</summary>
    private static double MaxSeconds => (new DateTime(9999, 1, 1) - DateTime.MinValue).TotalSeconds;

    /// <summary>The stamp, or the day the clock was set back to if the stamp lies in a day still to come.</summary>
    public static DayStamp Settled(DayStamp stamp)
    {
        var today = Today;
        return stamp.IsAfter(today) ? Kept.SetBackTo : stamp;
    }

    /// <summary>Notes the moment of a save, which the save then keeps: a start on a clock set back before it counts from it.</summary>
    /// <remarks>A look at what a save would hold notes nothing, so that it changes only when the player's progress does.</remarks>
    internal static void NoteSave() => Kept.Saved = NowSeconds;

    public JsonNode Save2Json()
    {
        var kept = Kept;
        var json = new JsonObject { [FurthestKey] = kept.Saved };
        Today.WriteTo(json, "sd", "sy");
        return kept.SetBackTo.WriteTo(json, "bd", "by");
    }

    /// <summary>The moment that a copy of the progress was saved, as its record says; 0 for one from before it was kept.</summary>
    internal static double SavedAt(SaveNode record) => record.Unreported()[FurthestKey].Seconds();

    /// <summary>A save from before this record was kept has seen no further than today.</summary>
    public void LoadFJson(SaveNode node)
    {
        var kept = Kept;
        var today = DayStamp.Of(Clock.Now);
        kept.Furthest = kept.Saved = Math.Min(node[FurthestKey].Seconds(), MaxSeconds);
        kept.FurthestTick = Clock.Ticks;
        kept.Seen = node.IsEmpty ? today : DayStamp.Read(node, "sd", "sy");
        kept.SetBackTo = node.IsEmpty ? today : DayStamp.Read(node, "bd", "by");
        _ = Today;
        _ = NowSeconds;
    }

    private sealed class State
    {
        public double Furthest { get; set; }

        public long FurthestTick { get; set; }

        public double Saved { get; set; }

        public DayStamp Seen { get; set; }

        public DayStamp SetBackTo { get; set; }
    }
}
