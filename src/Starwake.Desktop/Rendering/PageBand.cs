namespace Starwake.Desktop.Rendering;

/// <summary>Some rows of cells of the shared page. When it is full, the pictures unused for longest make way.</summary>
internal sealed class PageBand(int pageSide, int firstRow, int rowCount)
{
    private readonly CellGrid grid = new(rowCount);
    private readonly List<(AtlasRegion Region, Xna.Rectangle Cells)> held = [];

    private int CellSide => pageSide / CellGrid.Columns;

    /// <summary>Finds a region its place, in pixels of the page. Nothing drawn in this frame or the last is given up for it.</summary>
    public Xna.Point? Admit(AtlasRegion region, Raster raster)
    {
        var (width, height) = ((raster.Width + CellSide - 1) / CellSide, (raster.Height + CellSide - 1) / CellSide);
        do
        {
            if (grid.Take(width, height) is { } cells)
            {
                held.Add((region, cells));
                return new Xna.Point(cells.X * CellSide, (firstRow + cells.Y) * CellSide);
            }
        }
        while (EvictOldest(unusedSince: region.LastUsedFrame - 1));

        return null;
    }

    public void EvictAll() => held.ForEach(resident => resident.Region.IsGone = true);

    /// <summary>Frees a few pictures at a time, so that the next ones find room at once. False when all are in use.</summary>
    private bool EvictOldest(long unusedSince)
    {
        held.Sort(static (one, other) => one.Region.LastUsedFrame.CompareTo(other.Region.LastUsedFrame));
        var count = 0;
        while (count < (held.Count + 7) / 8 && held[count].Region.LastUsedFrame < unusedSince)
        {
            var (region, cells) = held[count++];
            region.IsGone = true;
            grid.GiveBack(cells);
        }

        held.RemoveRange(0, count);
        return count > 0;
    }
}
