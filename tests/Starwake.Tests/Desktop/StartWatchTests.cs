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
        // The age by the calendar is read before the watch, its now read ahead of the start, and after it, its now read
        // behind the start, so that the watch lies between the two however long the thread waits between reads.
        var before = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var watched = StartWatch.Begin().Elapsed;
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var after = DateTime.UtcNow - started;

        // On Linux both count from the process's start in hundredths of a second since boot. The watch reads the time since
        // boot in hundredths too, and the runtime finds the boot on the calendar by a clock that lags by up to a tick of the
        // system's, a hundredth at most: each brings the watch below the calendar by as much. Elsewhere the watch counts
        // from its own start.
        if (OperatingSystem.IsLinux())
        {
            var resolution = TimeSpan.FromSeconds(2 / 100.0);
            Assert.InRange(watched, before - resolution, after + resolution);
        }
        else
        {
            Assert.InRange(watched, TimeSpan.Zero, after);
        }
    }
}
