using System.Runtime.InteropServices;
using SkiaSharp;
using Starwake.Art;
using Svg.Skia;

namespace Starwake.Desktop.Rendering;

/// <summary>Turns sprites and letters into pixels. It needs no window and may be called from any thread.</summary>
public sealed class Rasteriser
{
    private readonly Lock parsing = new();
    private readonly Lazy<SKPicture>[] drawings;
    private readonly SKTypeface[] typefaces = [.. Font.All.Select(font => SKTypeface.FromStream(ArtFiles.OpenFont(font.Name)))];

    public Rasteriser() => drawings = [.. Sprite.All.Select(sprite => new Lazy<SKPicture>(() => Parse(sprite)))];

    /// <summary>A picture's size in its own units: pixels of a sprite, ems of a letter.</summary>
    public static Vector2 SizeOf(Picture picture) =>
        picture.Kind == PictureKind.Glyph ? picture.GlyphBox(Font.All[picture.Source]).Size : Sprite.All[picture.Source].Size;

    /// <summary>Parses all the art on a spare thread, so that a sprite's first appearance does not hold up a frame.</summary>
    public void WarmUp() => new Thread(ParseAll) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Art" }.Start();

    /// <param name="scale">Pixels to a unit of the picture.</param>
    /// <exception cref="InvalidDataException">The sprite's file is broken; the message names it.</exception>
    public Raster Rasterise(Picture picture, float scale)
    {
        var size = SizeOf(picture);
        var width = Math.Max(1, (int)MathF.Ceiling(size.X * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(size.Y * scale));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / size.X, height / size.Y);
            if (picture.Kind == PictureKind.Glyph)
            {
                DrawGlyph(canvas, picture);
            }
            else
            {
                canvas.DrawPicture(drawings[picture.Source].Value);
            }
        }

        var raster = WithMargin(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width, height);
        if (picture.Kind is PictureKind.Silhouette or PictureKind.Grey)
        {
            Drain(raster.Pixels, picture.Kind);
        }

        return raster;
    }

    private static Raster WithMargin(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (outerWidth, outerHeight) = (width + 2 * Raster.Margin, height + 2 * Raster.Margin);
        var framed = new uint[outerWidth * outerHeight];
        for (var y = 0; y < outerHeight; y++)
        {
            var source = pixels.Slice(Math.Clamp(y - Raster.Margin, 0, height - 1) * width, width);
            var row = framed.AsSpan(y * outerWidth, outerWidth);
            source.CopyTo(row[Raster.Margin..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }

        return new Raster(outerWidth, outerHeight, framed);
    }

    /// <summary>Takes the colour out, leaving either white or the brightness.</summary>
    private static void Drain(Span<uint> pixels, PictureKind kind)
    {
        foreach (ref var pixel in pixels)
        {
            var alpha = pixel >> 24;
            var brightness = ((pixel & 0xFF) * 77 + (pixel >> 8 & 0xFF) * 150 + (pixel >> 16 & 0xFF) * 29) >> 8;
            pixel = alpha << 24 | (kind == PictureKind.Silhouette ? alpha : brightness) * 0x010101;
        }
    }

    private void DrawGlyph(SKCanvas canvas, Picture picture)
    {
        const float Em = 256;
        var box = picture.GlyphBox(Font.All[picture.Source]);
        canvas.Translate(-box.Min.X, box.Max.Y);
        canvas.Scale(1 / Em);

        using var font = new SKFont(typefaces[picture.Source], Em) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(font.GetGlyph(picture.Character));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        if (picture.Outline > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = 2 * picture.Outline * Picture.OutlineStep * Em;
        }

        if (path is not null)
        {
            canvas.DrawPath(path, paint);
        }
    }

    private SKPicture Parse(Sprite sprite)
    {
        // The SVG library shares state between documents.
        lock (parsing)
        {
            try
            {
                using var file = ArtFiles.OpenSprite(sprite.Name);
                using var svg = new SKSvg();
                var parsed = svg.Load(file) ?? throw new FormatException("It draws nothing.");

                // A recording of our own outlives the document, whose tree is many times its size.
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
                return recorder.EndRecording();
            }
            catch (Exception error)
            {
                throw new InvalidDataException($"Sprite \"{sprite.Name}\" is broken: {error.Message}", error);
            }
        }
    }

    private void ParseAll()
    {
        foreach (var drawing in drawings)
        {
            try
            {
                _ = drawing.Value;
            }
            catch (InvalidDataException)
            {
                // Thrown again, and reported, when the sprite is drawn.
            }

            // Lets a frame that is waiting for a sprite take the lock.
            Thread.Sleep(1);
        }
    }
}
