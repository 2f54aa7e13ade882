using System.Globalization;

namespace Starwake.Game.App.Settings;

/// <summary>Preferences whose keys and values are enciphered. One that cannot be deciphered reads as the caller's default.</summary>
public static class SecurePlayerPrefs
{
    private const string KeyPrefix = "ENC-";
    private const char FloatTag = '0';
    private const char IntTag = '1';
    private const char StringTag = '2';

    public static string GetString(string key, string fallback = "") => Read(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => ReadBits(key) ?? fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        ReadBits(key) is { } bits ? BitConverter.Int32BitsToSingle(bits) : fallback;

    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    /// <summary>The wall-clock time that was stored, whatever time zone it is read in.</summary>
    public static DateTime GetDateTime(string key, DateTime fallback) =>
        DateTimeOffset.TryParse(Read(key), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.DateTime
            : fallback;

    public static TimeSpan GetTimeSpan(string key, TimeSpan fallback) =>
        TimeSpan.TryParse(Read(key), CultureInfo.InvariantCulture, out var span) ? span : fallback;

    public static T GetEnum<T>(string key, T fallback) where T : struct, Enum =>
        Enum.TryParse(Read(key), out T value) ? value : fallback;

    public static void SetString(string key, string value) => Write(key, StringTag, Encryption.EncryptString(value));

    public static void SetInt(string key, int value) => Write(key, IntTag, Encryption.EncryptInt(value));

    public static void SetFloat(string key, float value) =>
        Write(key, FloatTag, Encryption.EncryptInt(BitConverter.SingleToInt32Bits(value)));

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetDateTime(string key, DateTime localTime)
    {
        // On the calendar's first hours east of universal time, or its last hours west of it, the universal time of a local
        // one lies outside the calendar: the offset then narrows to what the calendar holds, since only the wall-clock time
        // is read back.
        var zone = World.Current.Host.Calendar.LocalTimeZone.GetUtcOffset(localTime);
        var sinceFirst = WholeMinutes(localTime - DateTime.MinValue);
        var untilLast = WholeMinutes(DateTime.MaxValue - localTime);
        var offset = zone > sinceFirst ? sinceFirst : zone < -untilLast ? -untilLast : zone;
        SetString(key, new DateTimeOffset(localTime.Ticks, offset).ToString("O", CultureInfo.InvariantCulture));
    }

    private static TimeSpan WholeMinutes(TimeSpan span) => TimeSpan.FromMinutes(Math.Floor(span.TotalMinutes));

    public static void SetTimeSpan(string key, TimeSpan value) => SetString(key, value.ToString("c", CultureInfo.InvariantCulture));

    public static void SetEnum<T>(string key, T value) where T : struct, Enum => SetString(key, value.ToString());

    public static bool IsEncryptedKey(string storedKey) => storedKey.StartsWith(KeyPrefix, StringComparison.Ordinal);

    public static string DecryptKey(string storedKey) =>
        (IsEncryptedKey(storedKey) ? Encryption.DecryptString(storedKey[KeyPrefix.Length..]) : null) ?? throw NotEnciphered();

    /// <summary>For inspecting the store: the float, int or string of an entry as it lies there.</summary>
    public static object GetValue(string storedKey, string storedValue) => storedValue switch
    {
        [FloatTag, ..] => GetFloat(DecryptKey(storedKey)),
        [IntTag, ..] => GetInt(DecryptKey(storedKey)),
        [StringTag, ..] => GetString(DecryptKey(storedKey)),
        _ => throw NotEnciphered(),
    };

    private static string StoredKey(string key) => AppState<Memo>.Value.StoredKey(key);

    private static string? Read(string key) =>
        Preferences.Current.GetString(StoredKey(key)) is { Length: > 0 } stored ? AppState<Memo>.Value.Deciphered(key, stored) : null;

    private static int? ReadBits(string key) => Encryption.ToInt(Read(key));

    private static void Write(string key, char tag, string enciphered) => Preferences.Current.Set(StoredKey(key), tag + enciphered);

    private static InvalidOperationException NotEnciphered() =>
        new("Could not decrypt item, no match found in known encrypted key prefixes");

    /// <summary>
    /// Remembers what the cipher made of each key and of its last value, because steering and sound read their settings every
    /// tick.
    /// </summary>
    private sealed class Memo
    {
        private readonly Dictionary<string, string> storedKeys = [];

        // Only the value last read of each key: every step of a dragged slider is a new text, and none but the last is read again.
        private readonly Dictionary<string, (string Stored, string? Value)> lastRead = [];

        public string StoredKey(string key) =>
            storedKeys.TryGetValue(key, out var stored) ? stored : storedKeys[key] = KeyPrefix + Encryption.EncryptString(key);

        public string? Deciphered(string key, string stored)
        {
            if (!lastRead.TryGetValue(key, out var last) || last.Stored != stored)
            {
                lastRead[key] = last = (stored, Encryption.DecryptString(stored[1..]));
            }

            return last.Value;
        }
    }
}
