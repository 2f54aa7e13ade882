using SkiaSharp;
using Starwake.Art;
using Starwake.Desktop.Windowing;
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
    /// <param name="first">What is wanted soonest, parsed before the rest.</param>
    public void WarmUp(IEnumerable<Sprite>? first = null)
    {
        var order = (first ?? []).Where(sprite => sprite.Exists).Select(sprite => drawings[sprite.Id]).Concat(drawings);
        new Thread(() => ParseAll(order)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Art" }.Start();
    }

    /// <param name="scale">Pixels to a unit of the picture.</param>
    /// <exception cref="InvalidDataException">The sprite's file is broken; the message names it.</exception>
    public Raster Rasterise(Picture picture, float scale)
    {
        var size = SizeOf(picture);
        var width = Math.Max(1, (int)MathF.Ceiling(size.X * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(size.Y * scale));
        var drawing = picture.Kind == PictureKind.Glyph ? null : drawings[picture.Source].Value;
        var raster = new Raster(width + 2 * Raster.Margin, height + 2 * Raster.Margin);
        using (var canvas = new SKCanvas(raster.Bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(Raster.Margin, Raster.Margin);
            canvas.Scale(width / size.X, height / size.Y);
            if (drawing is null)
            {
                DrawGlyph(canvas, picture);
            }
            else
            {
                canvas.DrawPicture(drawing);
            }
        }

        raster.FillMargin();
        if (picture.Kind is PictureKind.Silhouette or PictureKind.Grey)
        {
            Drain(raster.Pixels, picture.Kind);
        }

        return raster;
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

    private static void ParseAll(IEnumerable<Lazy<SKPicture>> order)
    {
        foreach (var drawing in order)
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
            Sdl.Sleep(TimeSpan.FromMilliseconds(1));
        }
    }
}
