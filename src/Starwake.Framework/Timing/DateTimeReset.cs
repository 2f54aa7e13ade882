using System.Globalization;

namespace Starwake.Framework.Timing;

/// <summary>Counts down to the next local midnight, once a second, for a label to show.</summary>
public sealed class DateTimeReset(Action<string> showText) : Component
{
    private const int SecondsPerDay = 86_400;

    private Countdowner timeCd;
    private double fullTime;

    /// <summary>Text put in front of the time.</summary>
    public string PreDes { get; init; } = "";

    /// <summary>Runs when the new day has begun.</summary>
    public Action? OnCompleted { get; init; }

    /// <summary>Aims one second past midnight, so that whoever hears of it finds the date already changed.</summary>
    public void ResetData()
    {
        fullTime = SecondsPerDay - Clock.Now.TimeOfDay.TotalSeconds + 1;
        timeCd.StartCountdown(1);
    }

    protected override void OnEnabled() => ResetData();

    protected override void OnTick()
    {
        timeCd.Countdowning();
        if (timeCd.IsCountdowning)
        {
            return;
        }

        if (fullTime <= 0)
        {
            ResetData();
            OnCompleted?.Invoke();
            return;
        }

        fullTime--;
        var left = TimeSpan.FromSeconds(fullTime);
        showText(PreDes + left.ToString(left.Hours == 0 ? @"mm\:ss" : @"hh\:mm\:ss", CultureInfo.InvariantCulture));
        timeCd.StartCountdown(1);
    }
}
