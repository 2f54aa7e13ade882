using System.Globalization;

namespace Starwake.Game.UI.Theme;

/// <summary>Numbers and times as the interface writes them, the same in every locale.</summary>
public static class Numerals
{
    private const int Million = 1_000_000;

    /// <summary>12450</summary>
    public static string Plain(this int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>12,450</summary>
    public static string Grouped(this int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>12,450 below a million; 9.7M, 250M and 2.1B from there up. Never more than the number is.</summary>
    public static string Short(this int number)
    {
        Span<char> text = stackalloc char[16];
        WriteShort(number, text, out var length);
        return new string(text[..length]);
    }

    /// <summary>As <see cref="Short"/>, with no string made; false when it does not fit.</summary>
    public static bool WriteShort(int number, Span<char> into, out int written)
    {
        if (number is > -Million and < Million)
        {
            return number.TryFormat(into, out written, "N0", CultureInfo.InvariantCulture);
        }

        written = 0;
        long size = Math.Abs((long)number);
        var (unit, letter) = size >= 1000L * Million ? (1000L * Million, 'B') : (Million, 'M');

        // Tenths are worth showing only while they are a large part of the figure; they are cut, not rounded.
        var tenths = size * 10 / unit;
        var shown = tenths >= 1000 ? tenths / 10 : tenths;
        var format = tenths >= 1000 || tenths % 10 == 0 ? "0" : "0.0";
        var value = tenths >= 1000 ? shown : shown / 10.0;
        if (into.Length < 2 + (number < 0 ? 1 : 0))
        {
            return false;
        }

        if (number < 0)
        {
            into[written++] = '-';
        }

        if (!value.TryFormat(into[written..], out var digits, format, CultureInfo.InvariantCulture) || written + digits >= into.Length)
        {
            return false;
        }

        written += digits;
        into[written++] = letter;
        return true;
    }

    /// <summary>
    /// "2d5h", "3h12m", "59m3s" or "42s": the largest part that is not zero and the next, without leading zeros. Every wait that
    /// can run to days reads so: a season of the pass, an event, the next gift.
    /// </summary>
    public static string AsTwoLargestUnits(this TimeSpan time) => time switch
    {
        { Days: > 0 } => $"{time.Days.Plain()}d{time.Hours.Plain()}h",
        { Hours: > 0 } => $"{time.Hours.Plain()}h{time.Minutes.Plain()}m",
        { Minutes: > 0 } => $"{time.Minutes.Plain()}m{time.Seconds.Plain()}s",
        _ => $"{Math.Max(0, time.Seconds).Plain()}s",
    };

    /// <summary>2d5h while a whole day or more is left, then 04:59:59.</summary>
    public static string AsDaysOrClock(this TimeSpan time) => time.TotalDays >= 1
        ? time.AsTwoLargestUnits()
        : time.AsClock(alwaysHours: true);

    /// <summary>04:59, 27:04:59</summary>
    public static string AsClock(this TimeSpan time, bool alwaysHours = false)
    {
        var (hours, rest) = Math.DivRem(Math.Max(0, (long)time.TotalSeconds), 3600);
        var minutes = FormattableString.Invariant($"{rest / 60:00}:{rest % 60:00}");
        return hours > 0 || alwaysHours ? FormattableString.Invariant($"{hours:00}:{minutes}") : minutes;
    }
}
