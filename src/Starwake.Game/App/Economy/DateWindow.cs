using System.Globalization;

namespace Starwake.Game.App.Economy;

/// <summary>A calendar date as an event's settings give it. Any part may be 0 when it is not set.</summary>
public readonly record struct WindowDate(int Day, int Month, int Year)
{
    public static WindowDate Today => new(Clock.Now.Day, Clock.Now.Month, Clock.Now.Year);

    /// <summary>Months count 30 days and years 365, so the 31st of a month ties with the 1st of the next.</summary>
    public int Count => Year * 365 + Month * 30 + Day;

    public bool IsReal => Year is >= 1 and <= 9999 && Month is >= 1 and <= 12 && Day >= 1 && Day <= DateTime.DaysInMonth(Year, Month);

    public string MonthAndDay => new DateOnly(Year, Month, Day).ToString("MMM dd", CultureInfo.InvariantCulture);

    public override string ToString() => FormattableString.Invariant($"{Day:D2}/{Month:D2}/{Year}");
}

/// <summary>The days on which an offer or an event runs, both ends included.</summary>
public readonly record struct DateWindow(WindowDate Start, WindowDate End)
{
    public bool IsOpen => Start.Count <= WindowDate.Today.Count && WindowDate.Today.Count <= End.Count;

    /// <summary>Reads "Dec 20 - Jan 05"; empty unless both dates are set.</summary>
    public string Caption => Start.IsReal && End.IsReal ? $"{Start.MonthAndDay} - {End.MonthAndDay}" : "";

    public static DateWindow Read(SaveNode setting) => new(ReadDate(setting, "start"), ReadDate(setting, "end"));

    private static WindowDate ReadDate(SaveNode setting, string end) =>
        new(setting[end + "Day"].IntIn(0, 31), setting[end + "Month"].IntIn(0, 12), setting[end + "Year"].IntIn(0, 9999));
}
