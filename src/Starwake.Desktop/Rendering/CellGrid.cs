namespace Starwake.Desktop.Rendering;

/// <summary>Hands out rectangles of a grid of cells, and takes them back in any order.</summary>
public sealed class CellGrid(int rowCount)
{
    public const int Columns = 128;

    // A bit to a cell, set while it is taken.
    private readonly UInt128[] rows = new UInt128[rowCount];

    /// <summary>Takes the topmost free rectangle of this size; null when there is none.</summary>
    public Xna.Rectangle? Take(int width, int height)
    {
        for (var top = 0; top + height <= rowCount; top++)
        {
            var starts = UInt128.MaxValue;
            for (var row = top; row < top + height && starts != 0; row++)
            {
                starts &= ~rows[row];
            }

            // Of the columns that are free all the way down, keep those with enough free ones to their right.
            for (var column = 1; column < width && starts != 0; column++)
            {
                starts &= starts >> 1;
            }

            if (starts != 0)
            {
                var cells = new Xna.Rectangle((int)UInt128.TrailingZeroCount(starts), top, width, height);
                Flip(cells);
                return cells;
            }
        }

        return null;
    }

    public void GiveBack(Xna.Rectangle cells) => Flip(cells);

    private void Flip(Xna.Rectangle cells)
    {
        var columns = UInt128.MaxValue >> (Columns - cells.Width) << cells.Left;
        for (var row = cells.Top; row < cells.Bottom; row++)
        {
            rows[row] ^= columns;
        }
    }
}
