using System.Globalization;

namespace Starwake.Desktop;

/// <summary>
/// How long the process has run, on the monotonic clock, for the log's measures of the start. The calendar may be set to
/// any day, its first included, where the process's start by the calendar would lie before the calendar begins.
/// </summary>
public sealed class StartWatch
{
    // Linux counts a process's start in hundredths of a second since boot, whatever the machine's own tick.
    private const double ProcessTicksPerSecond = 100;

    private readonly TimeProvider clock;
    private readonly long begun;
    private readonly TimeSpan lead;

    /// <param name="lead">How long the process had run when the watch began.</param>
    public StartWatch(TimeProvider clock, TimeSpan lead)
    {
        this.clock = clock;
        this.lead = lead;
        begun = clock.GetTimestamp();
    }

    /// <summary>Since the process started.</summary>
    public TimeSpan Elapsed => lead + clock.GetElapsedTime(begun);

    /// <summary>
    /// Begins the watch as the program begins. Where the system tells how long ago the process started without the
    /// calendar (Linux, since boot), the runtime's own start counts too; elsewhere the watch counts from here.
    /// </summary>
    public static StartWatch Begin() => new(TimeProvider.System, OperatingSystem.IsLinux() ? AgeOnLinux() : TimeSpan.Zero);

    private static TimeSpan AgeOnLinux()
    {
        try
        {
            // The name in brackets may hold spaces; the start is the 22nd field, the 20th after it.
            var stat = File.ReadAllText("/proc/self/stat");
            var started = long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[19], CultureInfo.InvariantCulture);
            var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            return TimeSpan.FromSeconds(Math.Max(0, uptime - (started / ProcessTicksPerSecond)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return TimeSpan.Zero;
        }
    }
}
