using System.Buffers.Binary;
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

    public static void SetString(string key, string value) => Write(key, StringTag, value);

    public static void SetInt(string key, int value) => WriteBits(key, IntTag, value);

    public static void SetFloat(string key, float value) => WriteBits(key, FloatTag, BitConverter.SingleToInt32Bits(value));

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetDateTime(string key, DateTime localTime)
    {
        var offset = World.Current.Host.Calendar.LocalTimeZone.GetUtcOffset(localTime);
        SetString(key, new DateTimeOffset(localTime.Ticks, offset).ToString("O", CultureInfo.InvariantCulture));
    }

    private static string StoredKey(string key) =>
        AppState<Memo>.Value.Apply(key, static key => KeyPrefix + Encryption.EncryptString(key))!;

    private static string? Read(string key) =>
        Preferences.Current.GetString(StoredKey(key)) is { Length: > 0 } stored
            ? AppState<Memo>.Value.Apply(stored, static stored => Encryption.DecryptString(stored[1..]))
            : null;

    private static int? ReadBits(string key)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        return Read(key) is { } text && Convert.TryFromBase64String(text, bytes, out var length) && length == bytes.Length
            ? BinaryPrimitives.ReadInt32LittleEndian(bytes)
            : null;
    }

    private static void Write(string key, char tag, string payload) =>
        Preferences.Current.Set(StoredKey(key), tag + Encryption.EncryptString(payload));

    private static void WriteBits(string key, char tag, int bits)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, bits);
        Write(key, tag, Convert.ToBase64String(bytes));
    }

    /// <summary>Remembers what the cipher made of each text, because steering and sound read their settings every tick.</summary>
    private sealed class Memo
    {
        private readonly Dictionary<string, string?> results = [];

        public string? Apply(string text, Func<string, string?> cipher) =>
            results.TryGetValue(text, out var result) ? result : results[text] = cipher(text);
    }
}
