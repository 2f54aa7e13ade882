/*
 * Writes both widths as the same invariant decimal text and parses it back through one generic
 * reader, so an entry set as a uint also reads as a ulong.
 */
using System.Globalization;

namespace Starwake.Game.App.Settings;

/// <summary>Unsigned numbers in the enciphered preferences, kept as decimal text.</summary>
public static class PersitenData
{
    public static uint GetUInt(string key, uint fallback = 0) => Get(key, fallback);

    public static ulong GetULong(string key, ulong fallback = 0) => Get(key, fallback);

    public static void SetUInt(string key, uint value) => SetULong(key, value);

    public static void SetULong(string key, ulong value) =>
        SecurePlayerPrefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A missing or undecipherable entry arrives as empty text, which fails to parse and gives the
    /// fallback; so does 4294967296 read as a uint, one past its maximum.
    /// </summary>
    private static T Get<T>(string key, T fallback) where T : struct, IParsable<T> =>
        T.TryParse(SecurePlayerPrefs.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
