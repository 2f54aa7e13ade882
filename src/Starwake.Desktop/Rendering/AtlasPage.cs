/*
 * Packs rasters into one texture and tells where each landed. Place takes the first snug shelf
 * with width left, or a new one below the last, and copies the pixels in at its right end. Used
 * space only grows, and is freed with the whole texture.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Starwake.Desktop.Rendering;

/// <summary>A texture that is filled with pictures shelf by shelf.</summary>
internal sealed class AtlasPage(GraphicsDevice device, int width, int height) : IDisposable
{
    private readonly List<Shelf> shelves = [];
    private int usedHeight;

    public Texture2D Texture { get; } = new(device, width, height);

    /// <summary>Copies a raster in; null when there is no room.</summary>
    public AtlasRegion? Place(Raster raster)
    {
        if (FindShelf(raster) is not { } shelf)
        {
            return null;
        }

        var area = new Xna.Rectangle(shelf.UsedWidth, shelf.Top, raster.Width, raster.Height);
        shelf.UsedWidth += raster.Width;
        Texture.SetData(0, area, raster.Pixels, 0, raster.Pixels.Length);

        var size = new Vector2(width, height);
        var margin = new Vector2(Raster.Margin);
        // The region leaves the margin out: a raster 34 pixels wide gives 32, starting one pixel
        // in.
        var origin = (new Vector2(area.X, area.Y) + margin) / size;
        return new AtlasRegion(Texture, origin, (new Vector2(area.Width, area.Height) - 2 * margin) / size);
    }

    public void Dispose() => Texture.Dispose();

    private Shelf? FindShelf(Raster raster)
    {
        foreach (var shelf in shelves)
        {
            // Limits wasted height: a raster 40 high accepts shelves from 40 to 64.
            var isSnug = shelf.Height >= raster.Height && shelf.Height <= raster.Height * 3 / 2 + 4;
            if (isSnug && shelf.UsedWidth + raster.Width <= width)
            {
                return shelf;
            }
        }

        if (usedHeight + raster.Height > height || raster.Width > width)
        {
            return null;
        }

        // The spare eighth lets slightly taller rasters join later: 40 opens a shelf of 45, or 42
        // if only 42 rows remain.
        shelves.Add(new Shelf(usedHeight, Math.Min(raster.Height * 9 / 8, height - usedHeight)));
        usedHeight += shelves[^1].Height;
        return shelves[^1];
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int UsedWidth { get; set; }
    }
}

/// <summary>Where a picture lies on a texture, in texture coordinates.</summary>
internal sealed record AtlasRegion(Texture2D Texture, Vector2 Origin, Vector2 Size)
{
    public long LastUsedFrame { get; set; }
}
