using System.Runtime.InteropServices;
using SkiaSharp;

namespace Starwake.Desktop.Rendering;

/// <summary>Premultiplied RGBA pixels, top row first. The outermost ones repeat their neighbours, as a margin for filtering.</summary>
/// <remarks>They lie outside the managed heap, where arrays this large would bring on full collections.</remarks>
public sealed class Raster(int width, int height) : IDisposable
{
    public const int Margin = 1;

    public int Width => width;

    public int Height => height;

    public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());

    internal SKBitmap Bitmap { get; } = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public void Dispose() => Bitmap.Dispose();

    internal void FillMargin()
    {
        var pixels = Pixels;
        for (var y = Margin; y < height - Margin; y++)
        {
            var row = pixels.Slice(y * width, width);
            (row[0], row[^1]) = (row[Margin], row[^(Margin + 1)]);
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice((height - 2) * width, width).CopyTo(pixels[^width..]);
    }
}
