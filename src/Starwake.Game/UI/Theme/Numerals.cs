using System.Globalization;

namespace Starwake.Game.UI.Theme;

/// <summary>Numbers and times as the interface writes them, the same in every locale.</summary>
public static class Numerals
{
    /// <summary>12450</summary>
    public static string Plain(this int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>12,450</summary>
    public static string Grouped(this int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>04:59, 27:04:59</summary>
    public static string AsClock(this TimeSpan time, bool alwaysHours = false)
    {
        var (hours, rest) = Math.DivRem(Math.Max(0, (long)time.TotalSeconds), 3600);
        var minutes = FormattableString.Invariant($"{rest / 60:00}:{rest % 60:00}");
        return hours > 0 || alwaysHours ? FormattableString.Invariant($"{hours:00}:{minutes}") : minutes;
    }
}
