namespace Starwake.Game.UI.Widgets;

/// <summary>Keeps a label showing the time left. It asks anew each tick, so it stays right after the game was suspended.</summary>
public sealed class CountdownLabel(Label label, Func<TimeSpan> remaining, Action? onElapsed = null) : Widget(label)
{
    private long? shownSeconds;

    public Func<TimeSpan, string> Format { get; init; } = static time => time.AsClock(alwaysHours: true);

    private Action? DayBegun { get; init; }

    /// <summary>
    /// Counts down to the start of the next local day, as a clock after the prefix unless given a format. At midnight, once the
    /// daily models have begun the new day, it runs <paramref name="onNewDay"/> while it is shown.
    /// </summary>
    public static CountdownLabel ToMidnight(Label label, string prefix = "", Action? onNewDay = null, Func<TimeSpan, string>? format = null) =>
        new(label, ToNextMidnight)
        {
            Format = format ?? (time => prefix + time.AsClock(alwaysHours: true)),
            DayBegun = onNewDay,
        };

    protected override void OnEnabled()
    {
        shownSeconds = null;
        if (DayBegun is not null)
        {
            this.AddListener<OnNewDay>(DayBegun);
        }
    }

    // Just after midnight a whole day is left, which would round up to a clock of the day's end.
    private static TimeSpan ToNextMidnight() => TimeSpan.FromSeconds(Math.Min((Clock.Now.Date.PlusDays(1) - Clock.Now).TotalSeconds, 86399));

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
