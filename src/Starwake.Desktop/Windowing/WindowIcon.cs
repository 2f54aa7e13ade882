using Starwake.Desktop.Rendering;

namespace Starwake.Desktop.Windowing;

/// <summary>Puts the player's first ship on the title bar and the task bar.</summary>
internal static class WindowIcon
{
    private const int Side = 64;

    private static readonly Sprite Ship = "ships/ship-1-0";

    public static Raster Draw(Rasteriser rasteriser) =>
        rasteriser.Rasterise(new Picture(PictureKind.Sprite, Ship.Id), Side / Ship.Size.X);

    public static void Show(nint window, Raster icon)
    {
        var pixels = icon.Bitmap.GetPixels();
        var surface = Sdl.WrapPixels(pixels, icon.Width, icon.Height, 32, icon.Width * sizeof(uint), Sdl.RgbaBytes);
        Sdl.SetIcon(window, surface);
        Sdl.FreeSurface(surface);
    }
}
