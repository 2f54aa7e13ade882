using Microsoft.Xna.Framework.Graphics;

namespace Starwake.Desktop.Rendering;

/// <summary>
/// Room for pictures on the GPU. They share one page, so that a frame takes few draw calls. Only a backdrop, a huge one, or
/// one that the page has no room for has a texture of its own for as long as it is in use.
/// </summary>
internal sealed class TextureStore(GraphicsDevice device, int pageSide) : IDisposable
{
    private const int IdleFramesAlone = 300;
    private const int SmallRows = CellGrid.Columns / 4;

    private readonly Texture2D page = new(device, pageSide, pageSide);

    // Kept apart, or letters in use would be strewn over the page and leave no gap for anything big.
    private readonly PageBand smallBand = new(pageSide, 0, SmallRows);
    private readonly PageBand bigBand = new(pageSide, SmallRows, CellGrid.Columns - SmallRows);
    private readonly List<AtlasRegion> alone = [];
    private readonly uint[] strip = new uint[256 * 1024];

    public int PageSide => pageSide;

    /// <summary>Copies a raster in.</summary>
    public AtlasRegion Place(Raster raster, bool isBackdrop, long frame)
    {
        var (area, pageArea) = (raster.Width * raster.Height, pageSide * pageSide);
        var isSmall = area <= pageArea / 400;
        var standsAlone = isBackdrop || area > pageArea / 18 || Math.Max(raster.Width, raster.Height) > pageSide / 2;
        var region = new AtlasRegion { LastUsedFrame = frame };
        if (!standsAlone && ((isSmall ? smallBand.Admit(region, raster) : null) ?? bigBand.Admit(region, raster)) is { } corner)
        {
            Upload(raster, region, page, corner);
        }
        else
        {
            Upload(raster, region, new Texture2D(device, raster.Width, raster.Height), Xna.Point.Zero);
            alone.Add(region);
        }

        return region;
    }

    public void DropIdleTextures(long frame)
    {
        for (var index = alone.Count - 1; index >= 0; index--)
        {
            if (frame - alone[index].LastUsedFrame > IdleFramesAlone)
            {
                Drop(alone[index]);
                alone.RemoveAt(index);
            }
        }
    }

    public void Dispose()
    {
        smallBand.EvictAll();
        bigBand.EvictAll();
        alone.ForEach(Drop);
        page.Dispose();
    }

    private static void Drop(AtlasRegion region)
    {
        region.IsGone = true;
        region.Texture.Dispose();
    }

    private void Upload(Raster raster, AtlasRegion region, Texture2D texture, Xna.Point corner)
    {
        // The device reads only from arrays.
        var stripHeight = strip.Length / raster.Width;
        for (var row = 0; row < raster.Height; row += stripHeight)
        {
            var area = new Xna.Rectangle(corner.X, corner.Y + row, raster.Width, Math.Min(stripHeight, raster.Height - row));
            raster.Pixels.Slice(row * area.Width, area.Width * area.Height).CopyTo(strip);
            texture.SetData(0, area, strip, 0, area.Width * area.Height);
        }

        var whole = new Vector2(texture.Width, texture.Height);
        var margin = new Vector2(Raster.Margin);
        region.Texture = texture;
        region.Origin = (new Vector2(corner.X, corner.Y) + margin) / whole;
        region.Size = (new Vector2(raster.Width, raster.Height) - 2 * margin) / whole;
    }
}

/// <summary>Where a picture lies on a texture, in texture coordinates.</summary>
internal sealed class AtlasRegion
{
    public Texture2D Texture { get; set; } = null!;

    public Vector2 Origin { get; set; }

    public Vector2 Size { get; set; }

    public long LastUsedFrame { get; set; }

    /// <summary>True once it has had to make way.</summary>
    public bool IsGone { get; set; }
}
