namespace Starwake.Desktop.Windowing;

/// <summary>The largest 9:16 area in the middle of a window, in the window's pixels with y down.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    /// <summary>The smallest window that the game lets itself be made: a quarter of the screen each way.</summary>
    public const int LeastWindowWidth = Screen.Width / 4;

    public const int LeastWindowHeight = Screen.Height / 4;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The point of the game's screen under a pixel of the window. It goes on beyond the edges, for drags.</summary>
    public Vector2 ToScreen(int x, int y) => new Vector2((x + 0.5f - Left) / Width, 1 - (y + 0.5f - Top) / Height) * Screen.Size;
}
