/*
 * Scales float samples to 16-bit integers; one overload allocates the array, and the other fills a
 * span that must hold two bytes a sample.
 */
using System.Buffers.Binary;

namespace Starwake.Engine.Audio;

/// <summary>Samples as devices and WAV files take them: 16 bits, low byte first.</summary>
public static class Pcm
{
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * sizeof(short)];
        Encode(samples, bytes);
        return bytes;
    }

    public static void Encode(ReadOnlySpan<float> samples, Span<byte> bytes)
    {
        for (var index = 0; index < samples.Length; index++)
        {
            // Clamping first keeps the cast in range: 1.5 becomes 32767, and -1 becomes -32767.
            var level = (short)MathF.Round(Math.Clamp(samples[index], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[(index * sizeof(short))..], level);
        }
    }
}
