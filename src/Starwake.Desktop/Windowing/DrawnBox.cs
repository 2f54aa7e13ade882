using SkiaSharp;
using Starwake.Art;

namespace Starwake.Desktop.Windowing;

/// <summary>
/// A message box that the game draws itself, in a plain window of SDL's with the game's own letters and colours, for a window
/// system whose box cannot be shown: under X that box writes with the server's own fonts, and a server may have none. It waits,
/// as that box does, until it is closed, by its button, by Enter or Escape, or as any window is, or it is dismissed.
/// </summary>
public static class DrawnBox
{
    private const float TextSize = 16;
    private const float LineHeight = 22;
    private const float Margin = 24;
    private const float ButtonWidth = 96;
    private const float ButtonHeight = 34;
    private const float Frame = 2;

    // How long the box sleeps between looks at its events, and whether it has been dismissed, which no event tells it.
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    /// <summary>Shows the message, already in the box's lines, until the box is closed or <paramref name="dismissed"/>.</summary>
    /// <returns>Why it could not be shown, or null once it was shown and closed.</returns>
    public static string? Show(string title, string lines, CancellationToken dismissed = default)
    {
        using var typeface = SKTypeface.FromStream(ArtFiles.OpenFont("body"));
        using var font = new SKFont(typeface, TextSize);
        var text = lines.Split('\n');
        var width = (int)MathF.Ceiling(Math.Max(text.Max(line => font.MeasureText(line)), ButtonWidth) + (2 * Margin));
        var height = (int)MathF.Ceiling((text.Length * LineHeight) + ButtonHeight + (3 * Margin));
        var button = SKRect.Create(width - Margin - ButtonWidth, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        using var picture = Draw(width, height, text, font, button);
        return Show(title, picture, button, dismissed);
    }

    /// <summary>
    /// Shows a picture of 32-bit RGBA pixels as a box, closed by a click on <paramref name="button"/>, until it is closed or
    /// <paramref name="dismissed"/>.
    /// </summary>
    /// <returns>Why it could not be shown, or null once it was shown and closed.</returns>
    public static string? Show(string title, SKBitmap picture, SKRect button, CancellationToken dismissed = default)
    {
        // SDL takes the picture before any window opens, so that one it refuses opens none, blank and waiting to be closed.
        var pixels = Sdl.WrapPixels(picture.GetPixels(), picture.Width, picture.Height, 32, picture.RowBytes, Sdl.RgbaBytes);
        if (pixels == 0)
        {
            return $"SDL refused its picture: {Sdl.LastError()}";
        }

        try
        {
            if (!Sdl.StartVideo())
            {
                return Sdl.LastError();
            }

            try
            {
                return ShowUntilClosed(title, picture.Width, picture.Height, pixels, button, dismissed);
            }
            finally
            {
                Sdl.StopVideo();
            }
        }
        finally
        {
            Sdl.FreeSurface(pixels);
        }
    }

    private static string? ShowUntilClosed(string title, int width, int height, nint pixels, SKRect button, CancellationToken dismissed)
    {
        var window = Sdl.OpenPlainWindow(title, width, height);
        if (window == 0)
        {
            return Sdl.LastError();
        }

        try
        {
            if (!Sdl.Present(window, pixels))
            {
                return $"its window could not be drawn: {Sdl.LastError()}";
            }

            while (!dismissed.IsCancellationRequested)
            {
                while (Sdl.PollEvent(out var happened) != 0)
                {
                    if (Closes(happened, button))
                    {
                        return null;
                    }

                    if (happened is { Type: Sdl.EventType.Window, WindowChange: Sdl.WindowChange.Exposed })
                    {
                        Sdl.Present(window, pixels);
                    }
                }

                Sdl.Sleep(Pause);
            }

            return null;
        }
        finally
        {
            Sdl.DestroyWindow(window);
        }
    }

    // In the interface's colours: its ground, edged as its panels are, and a button of its other actions with two cut corners.
    private static SKBitmap Draw(int width, int height, string[] lines, SKFont font, SKRect button)
    {
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(picture);
        using var text = new SKPaint { Color = Skia(Palette.Text), IsAntialias = true };
        using var edge = new SKPaint { Color = Skia(Palette.Edge), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Frame };
        using var fill = new SKPaint { Color = Skia(Palette.Blue), IsAntialias = true };
        using var outline = new SKPaint
        {
            Color = Skia(Palette.Ink),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear(Skia(Palette.Ink));
        canvas.DrawRect(SKRect.Create(Frame / 2, Frame / 2, width - Frame, height - Frame), edge);
        for (var index = 0; index < lines.Length; index++)
        {
            canvas.DrawText(lines[index], Margin, Margin + TextSize + (index * LineHeight), SKTextAlign.Left, font, text);
        }

        using var plate = CutCorners(button, 8);
        canvas.DrawPath(plate, fill);
        var baseline = button.MidY + (TextSize * 0.35f);
        canvas.DrawText("OK", button.MidX, baseline, SKTextAlign.Center, font, outline);
        canvas.DrawText("OK", button.MidX, baseline, SKTextAlign.Center, font, text);
        return picture;
    }

    // The top left and bottom right corners cut off, as the interface's buttons have them.
    private static SKPath CutCorners(SKRect box, float cut)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(box.Left + cut, box.Top);
        path.LineTo(box.Right, box.Top);
        path.LineTo(box.Right, box.Bottom - cut);
        path.LineTo(box.Right - cut, box.Bottom);
        path.LineTo(box.Left, box.Bottom);
        path.LineTo(box.Left, box.Top + cut);
        path.Close();
        return path.Detach();
    }

    private static SKColor Skia(Color colour) => new(Channel(colour.R), Channel(colour.G), Channel(colour.B), Channel(colour.A));

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    private static bool Closes(in Sdl.Event happened, SKRect button) => happened switch
    {
        { Type: Sdl.EventType.Quit } => true,
        { Type: Sdl.EventType.Window, WindowChange: Sdl.WindowChange.Closed } => true,
        { Type: Sdl.EventType.KeyDown, Key: Sdl.Event.ReturnKey or Sdl.Event.EscapeKey } => true,
        { Type: Sdl.EventType.MouseUp, Button: Sdl.Event.LeftButton } => button.Contains(happened.MouseX, happened.MouseY),
        _ => false,
    };
}
