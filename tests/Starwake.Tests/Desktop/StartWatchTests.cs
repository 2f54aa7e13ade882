using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Starwake.Desktop;

namespace Starwake.Tests.Desktop;

/// <summary>The log's measures of the start go by the monotonic clock, wherever the calendar is set.</summary>
public sealed class StartWatchTests
{
    [Theory]
    [InlineData("0001-01-01T00:00:00")]
    [InlineData("1969-12-30T00:00:00")]
    [InlineData("9999-12-31T23:59:59")]
    public void TheStartIsMeasuredOnTheMonotonicClockOnAnyDay(string day)
    {
        var calendar = new FakeTimeProvider(DateTimeOffset.Parse(day + "Z", System.Globalization.CultureInfo.InvariantCulture));
        var watch = new StartWatch(calendar, TimeSpan.FromMilliseconds(60));
        calendar.Advance(TimeSpan.FromMilliseconds(340));
        Assert.Equal(400, watch.Elapsed.TotalMilliseconds, precision: 3);
    }

    [Fact]
    public void OnAnOrdinaryDayTheWatchTellsTheProcesssAgeAsTheCalendarDoes()
    {
        var byCalendar = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var watched = StartWatch.Begin().Elapsed;

        // Both count in hundredths of a second since boot on Linux; elsewhere the watch counts from its own start.
        if (OperatingSystem.IsLinux())
        {
            Assert.InRange((watched - byCalendar).Duration().TotalMilliseconds, 0, 50);
        }
        else
        {
            Assert.InRange(watched, TimeSpan.Zero, byCalendar);
        }
    }
}
