using System.Buffers.Binary;
using System.CommandLine;
using System.Runtime.InteropServices;
using SkiaSharp;
using Starwake.Desktop.Rendering;
using Starwake.Desktop.Windowing;

namespace Starwake.Playtest.Pictures;

/// <summary>
/// <c>icon</c>: writes the window's icon as a Mac's icon file, for the bundle. Each of its pictures is a PNG under a code that
/// says its size, a double-density one standing for half its pixels.
/// </summary>
internal static class IconVerb
{
    private static readonly (string Code, int Side)[] Pictures =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128), ("ic13", 256),
        ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static Command Create()
    {
        var output = new Argument<FileInfo>("ICNS");
        var command = new Command("icon", "Writes the game's icon as a Mac's icon file, of 16 to 1024 pixels.") { output };
        return Report.Verb(command, (arguments, report) =>
        {
            var file = arguments.GetValue(output)!;
            var rasteriser = new Rasteriser();
            var pngs = Pictures.Select(picture => picture.Side).Distinct().ToDictionary(side => side, side => Png(rasteriser, side));
            using (var stream = file.Create())
            {
                Write(stream, [.. Pictures.Select(picture => (picture.Code, pngs[picture.Side]))]);
            }

            report.Add("pictures", Pictures.Length);
            report.Add("bytes", file.Length);
        });
    }

    // The raster's margin of repeated pixels is left off.
    private static byte[] Png(Rasteriser rasteriser, int side)
    {
        using var raster = WindowIcon.Draw(rasteriser, side);
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < side; y++)
        {
            raster.Pixels.Slice(((y + Raster.Margin) * raster.Width) + Raster.Margin, side).CopyTo(pixels.Slice(y * side, side));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    // The file's code and length, then each picture's code and length, the eight bytes of each head counted in its length.
    private static void Write(Stream stream, (string Code, byte[] Png)[] pictures)
    {
        Head(stream, "icns", 8 + pictures.Sum(picture => 8 + picture.Png.Length));
        foreach (var (code, png) in pictures)
        {
            Head(stream, code, 8 + png.Length);
            stream.Write(png);
        }
    }

    private static void Head(Stream stream, string code, int length)
    {
        Span<byte> head = stackalloc byte[8];
        System.Text.Encoding.ASCII.GetBytes(code, head);
        BinaryPrimitives.WriteInt32BigEndian(head[4..], length);
        stream.Write(head);
    }
}
