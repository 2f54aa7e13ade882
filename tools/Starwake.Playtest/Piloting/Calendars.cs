using System.CommandLine;
using System.Globalization;

namespace Starwake.Playtest.Piloting;

/// <summary>The date that a verb's game starts on, as a player's calendar would read.</summary>
public static class Calendars
{
    /// <summary>"--date YYYY-MM-DD": the game starts at noon of that day.</summary>
    public static Option<DateTimeOffset?> DateOption() => new("--date")
    {
        Description = "The day the game is played on, as YYYY-MM-DD.",
        CustomParser = result => DateOnly.TryParseExact(result.Tokens.Single().Value, "yyyy-MM-dd", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day)
            ? new DateTimeOffset(day.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero)
            : Fail(result),
    };

    private static DateTimeOffset? Fail(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError($"\"{result.Tokens.Single().Value}\" is not a date of the form YYYY-MM-DD.");
        return null;
    }
}
