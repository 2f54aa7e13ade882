using Starwake.Desktop.Rendering;

namespace Starwake.Desktop.Windowing;

/// <summary>Puts the player's first ship on the title bar and the task bar. The Mac's bundle carries it as its icon too.</summary>
public static class WindowIcon
{
    private const int Side = 64;

    private static readonly Sprite Ship = "ships/ship-1-0";

    /// <summary>The ship on a square of <paramref name="side"/> pixels and the raster's margin.</summary>
    public static Raster Draw(Rasteriser rasteriser, int side = Side) =>
        rasteriser.Rasterise(new Picture(PictureKind.Sprite, Ship.Id), side / Ship.Size.X);

    internal static void Show(nint window, Raster icon)
    {
        var pixels = icon.Bitmap.GetPixels();
        var surface = Sdl.WrapPixels(pixels, icon.Width, icon.Height, 32, icon.Width * sizeof(uint), Sdl.RgbaBytes);
        Sdl.SetIcon(window, surface);
        Sdl.FreeSurface(surface);
    }
}
