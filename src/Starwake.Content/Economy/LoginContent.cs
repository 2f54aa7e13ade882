/*
 * Builds the seven-day rookie calendar from a written list and the daily calendar from a formula.
 * Daily runs Day once for each index from 0 up to DailyLoginData.Count, so the length of the
 * calendar is set there and not here.
 */
using static Starwake.Content.Economy.Lines;

namespace Starwake.Content.Economy;

/// <summary>The two login calendars.</summary>
internal static class LoginContent
{
    private const int TwinCannon = 2002;
    private const int WaspDrone = 2401;

    public static RookieLoginData Rookie() => new()
    {
        Days =
        [
            new("Signing bonus", Chips(1000), Gems(60)),
            new("A full tank", Energy(20), Rerolls(3)),
            new("Your first wingman", new ItemClaim(WaspDrone, 1)),
            new("Spare parts", Material(0, 15), Material(1, 15)),
            new("Armoury access", Keys(3)),
            new("Hazard pay", Chips(4000), Gems(200)),
            new("An ace's weapon", new ItemClaim(TwinCannon, 1), EliteKeys(1)),
        ],
    };

    public static DailyLoginData Daily() => new() { Days = [.. Enumerable.Range(0, DailyLoginData.Count).Select(Day)] };

    /// <summary>Every week has the same shape and pays more than the one before.</summary>
    private static LoginDay Day(int index)
    {
        var week = index / 7 + 1;
        // The remainder picks the day of the week and the week scales the amounts. Index 9 is in
        // week 2 with remainder 2, so it pays 20 each of materials 1 and 2. Keys use integer
        // division, giving 1, 2, 2 and 3 over weeks 1 to 4.
        return (index % 7) switch
        {
            0 => new("Pay day", Chips(1500 * week)),
            1 => new("Refuelling", Energy(10 + 5 * week)),
            2 => new("Spare parts", Material(week - 1, 10 * week), Material(week, 10 * week)),
            3 => new("Crystal find", Gems(30 + 20 * week)),
            4 => new("Second chances", Rerolls(2 + week)),
            5 => new("Armoury access", Keys(1 + week / 2)),
            _ => new("Weekly honours", EliteKeys(week == 4 ? 3 : 1), Gems(50 * week)),
        };
    }
}
