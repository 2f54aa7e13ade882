using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Starwake.Game.App.Settings;

/// <summary>The preferences' cipher. It only deters casual edits; ECB is what lets an enciphered key be found again.</summary>
internal static class Encryption
{
    private const int KeyLength = 32;

    public static string EncryptString(string text)
    {
        using var cipher = Cipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>Null when the text was not made by this cipher and key.</summary>
    public static string? DecryptString(string text)
    {
        try
        {
            using var cipher = Cipher();
            return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>A number is enciphered as the Base64 text of its four bytes.</summary>
    public static string EncryptInt(int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return EncryptString(Convert.ToBase64String(bytes));
    }

    /// <summary>The number in a deciphered text; null when it holds none.</summary>
    public static int? ToInt(string? deciphered)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        return Convert.TryFromBase64String(deciphered ?? "", bytes, out var length) && length == bytes.Length
            ? BinaryPrimitives.ReadInt32LittleEndian(bytes)
            : null;
    }

    private static Aes Cipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.ASCII.GetBytes(World.Current.Host.AppIdentifier.PadRight(KeyLength, '0'), 0, KeyLength);
        return cipher;
    }
}
