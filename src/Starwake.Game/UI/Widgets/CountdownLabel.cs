namespace Starwake.Game.UI.Widgets;

/// <summary>Keeps a label showing the time left. It asks anew each tick, so it stays right after the game was suspended.</summary>
public sealed class CountdownLabel(Label label, Func<TimeSpan> remaining, Action? onElapsed = null) : Widget(label)
{
    private long? shownSeconds;

    public Func<TimeSpan, string> Format { get; init; } = static time => time.AsClock(alwaysHours: true);

    /// <summary>Counts down to the start of the next local day, as a clock after the prefix unless given a format.</summary>
    public static CountdownLabel ToMidnight(Label label, string prefix = "", Action? onNewDay = null, Func<TimeSpan, string>? format = null)
    {
        var day = Clock.Now.Date;
        return new CountdownLabel(label, Remaining) { Format = format ?? (time => prefix + time.AsClock(alwaysHours: true)) };

        TimeSpan Remaining()
        {
            var now = Clock.Now;
            if (day != now.Date)
            {
                day = now.Date;
                onNewDay?.Invoke();
            }

            return day.AddDays(1) - now;
        }
    }

    protected override void OnEnabled() => shownSeconds = null;

    protected override void OnLateTick()
    {
        var left = remaining();
        var seconds = Math.Max(0, (long)Math.Ceiling(left.TotalSeconds));
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        label.Text = Format(TimeSpan.FromSeconds(seconds));
        if (seconds == 0)
        {
            onElapsed?.Invoke();
        }
    }
}
