using System.Runtime.InteropServices;
using SkiaSharp;
using Starwake.Art;

namespace Starwake.Desktop.Windowing;

/// <summary>
/// A message box that the game draws itself, in a plain window of SDL's with the game's own letters, for a window system
/// whose box cannot be shown: under X that box writes with the server's own fonts, and a server may have none. It waits,
/// as that box does, until it is closed, by its button, by Enter or Escape, or as any window is.
/// </summary>
internal static class DrawnBox
{
    private const uint VideoSystem = 0x20;
    private const uint Shown = 0x4;
    private const int Centred = 0x2FFF0000;

    private const float TextSize = 16;
    private const float LineHeight = 22;
    private const float Margin = 24;
    private const float ButtonWidth = 96;
    private const float ButtonHeight = 34;

    private static readonly SKColor Ground = new(0x16, 0x1B, 0x2E);
    private static readonly SKColor Ink = new(0xE8, 0xEC, 0xF4);
    private static readonly SKColor Button = new(0x2F, 0x7D, 0xE1);

    /// <summary>Shows the message, already in the box's lines, until the box is closed.</summary>
    /// <returns>Why it could not be shown, or null once it was shown and closed.</returns>
    public static string? Show(string title, string lines)
    {
        if (InitSubSystem(VideoSystem) != 0)
        {
            return Sdl.LastError();
        }

        try
        {
            using var typeface = SKTypeface.FromStream(ArtFiles.OpenFont("body"));
            using var font = new SKFont(typeface, TextSize);
            var text = lines.Split('\n');
            var width = (int)MathF.Ceiling(Math.Max(text.Max(line => font.MeasureText(line)), ButtonWidth) + (2 * Margin));
            var height = (int)MathF.Ceiling((text.Length * LineHeight) + ButtonHeight + (3 * Margin));
            var button = SKRect.Create(width - Margin - ButtonWidth, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
            using var picture = Draw(width, height, text, font, button);

            var window = CreateWindow(title, Centred, Centred, width, height, Shown);
            if (window == 0)
            {
                return Sdl.LastError();
            }

            try
            {
                var pixels = Sdl.WrapPixels(picture.GetPixels(), width, height, 32, picture.RowBytes, Sdl.RgbaBytes);
                try
                {
                    Present(window, pixels);
                    while (WaitEvent(out var happened) != 0 && !Closes(happened, button))
                    {
                        if (happened is { Type: Sdl.EventType.Window, WindowChange: Sdl.WindowChange.Exposed })
                        {
                            Present(window, pixels);
                        }
                    }
                }
                finally
                {
                    Sdl.FreeSurface(pixels);
                }
            }
            finally
            {
                DestroyWindow(window);
            }

            return null;
        }
        finally
        {
            QuitSubSystem(VideoSystem);
        }
    }

    private static SKBitmap Draw(int width, int height, string[] lines, SKFont font, SKRect button)
    {
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(picture);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var fill = new SKPaint { Color = Button, IsAntialias = true };
        canvas.Clear(Ground);
        for (var index = 0; index < lines.Length; index++)
        {
            canvas.DrawText(lines[index], Margin, Margin + TextSize + (index * LineHeight), SKTextAlign.Left, font, ink);
        }

        canvas.DrawRoundRect(button, 6, 6, fill);
        canvas.DrawText("OK", button.MidX, button.MidY + (TextSize * 0.35f), SKTextAlign.Center, font, ink);
        return picture;
    }

    private static void Present(nint window, nint pixels)
    {
        if (GetWindowSurface(window) is var surface and not 0)
        {
            UpperBlit(pixels, 0, surface, 0);
            UpdateWindowSurface(window);
        }
    }

    private static bool Closes(in Sdl.Event happened, SKRect button) => happened switch
    {
        { Type: Sdl.EventType.Quit } => true,
        { Type: Sdl.EventType.Window, WindowChange: Sdl.WindowChange.Closed } => true,
        { Type: Sdl.EventType.KeyDown, Key: Sdl.Event.ReturnKey or Sdl.Event.EscapeKey } => true,
        { Type: Sdl.EventType.MouseUp, Button: Sdl.Event.LeftButton } => button.Contains(happened.MouseX, happened.MouseY),
        _ => false,
    };

    [DllImport(Sdl.Library, EntryPoint = "SDL_InitSubSystem")]
    private static extern int InitSubSystem(uint systems);

    [DllImport(Sdl.Library, EntryPoint = "SDL_QuitSubSystem")]
    private static extern void QuitSubSystem(uint systems);

    [DllImport(Sdl.Library, EntryPoint = "SDL_CreateWindow")]
    private static extern nint CreateWindow([MarshalAs(UnmanagedType.LPUTF8Str)] string title, int x, int y, int width, int height, uint flags);

    [DllImport(Sdl.Library, EntryPoint = "SDL_DestroyWindow")]
    private static extern void DestroyWindow(nint window);

    [DllImport(Sdl.Library, EntryPoint = "SDL_GetWindowSurface")]
    private static extern nint GetWindowSurface(nint window);

    [DllImport(Sdl.Library, EntryPoint = "SDL_UpperBlit")]
    private static extern int UpperBlit(nint source, nint sourceRect, nint target, nint targetRect);

    [DllImport(Sdl.Library, EntryPoint = "SDL_UpdateWindowSurface")]
    private static extern int UpdateWindowSurface(nint window);

    [DllImport(Sdl.Library, EntryPoint = "SDL_WaitEvent")]
    private static extern int WaitEvent(out Sdl.Event happened);
}
