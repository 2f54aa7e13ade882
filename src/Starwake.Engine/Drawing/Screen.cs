namespace Starwake.Engine.Drawing;

/// <summary>The screen as the game sees it, whatever the window's size. Its origin is the bottom left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>The scale at which art is drawn: the screen is 20.5 world units wide.</summary>
    public const float PixelsPerUnit = Width / 20.5f;

    public static Vector2 Size => new(Width, Height);
}
