using System.Reflection;
using System.Runtime.CompilerServices;

namespace Starwake.Tests.Engine;

/// <summary>
/// A system clock near either end of the calendar, in a zone on the other side of universal time, reads outside the calendar;
/// the world holds it at the calendar's end, and its local clock at the real local date.
/// </summary>
public sealed class CalendarReadingTests
{
    private static readonly long HourTicks = TimeSpan.TicksPerHour;

    public static TheoryData<string, long, DateTime, DateTime> Cases => new()
    {
        // 9999-12-31 23:59:30 in Los Angeles, and the last day's evening in Honolulu: past the end in universal time.
        { "America/Los_Angeles", DateTime.MaxValue.Ticks + (8 * HourTicks) - (30 * TimeSpan.TicksPerSecond), new DateTime(9999, 12, 31, 23, 59, 30).AddTicks(-1), DateTime.MaxValue },
        { "Pacific/Honolulu", DateTime.MaxValue.Ticks + (4 * HourTicks), new DateTime(9999, 12, 31, 17, 59, 59).AddTicks(9_999_999), DateTime.MaxValue },
        // Past the end here too: the local clock stays at its last moment.
        { "UTC", DateTime.MaxValue.Ticks + (3 * HourTicks), DateTime.MaxValue, DateTime.MaxValue },
        // 0001-01-01 in Samoa, ahead of universal time by its local mean time then, which the runtime rounds to 12:34.
        { "Pacific/Apia", -2 * HourTicks, new DateTime(1, 1, 1, 10, 34, 0), DateTime.MinValue },
        { "UTC", -5 * HourTicks, DateTime.MinValue, DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AClockOutsideTheCalendarIsHeldAtItsEndAndTheLocalDateIsKept(string zone, long utcTicks, DateTime local, DateTime utc)
    {
        var folder = Directory.CreateTempSubdirectory("starwake").FullName;
        try
        {
            using var world = new World(new Host
            {
                DataFolder = folder,
                Seed = 1,
                Calendar = new ClockOffTheCalendar(utcTicks, TimeZoneInfo.FindSystemTimeZoneById(zone)),
                WriteLog = (_, _) => { },
            });
            world.Tick();
            Assert.Equal((local, utc), (Clock.Now, Clock.UtcNow));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A system clock outside the calendar as the runtime hands it on: the instant is not checked.</summary>
    private sealed class ClockOffTheCalendar(long utcTicks, TimeZoneInfo zone) : TimeProvider
    {
        private const ulong Utc = 0x4000_0000_0000_0000;

        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow()
        {
            var data = unchecked((ulong)utcTicks) | Utc;
            var instant = Unsafe.As<ulong, DateTime>(ref data);
            return (DateTimeOffset)typeof(DateTimeOffset)
                .GetConstructor(BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int), typeof(DateTime)])!
                .Invoke([0, instant]);
        }
    }
}
