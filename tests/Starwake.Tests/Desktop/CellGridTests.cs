/*
 * Takes and returns random rectangles of a CellGrid, with the held list as the record of what is
 * out. The fixed seed makes a failure repeat.
 */
using Microsoft.Xna.Framework;
using Starwake.Desktop.Rendering;

namespace Starwake.Tests.Desktop;

public sealed class CellGridTests
{
    [Fact]
    public void RectanglesNeverOverlapAndAllRoomComesBack()
    {
        var grid = new CellGrid(64);
        var dice = new Random(1);
        var whole = new Rectangle(0, 0, CellGrid.Columns, 64);
        var held = new List<Rectangle>();
        for (var turn = 0; turn < 2000; turn++)
        {
            if (grid.Take(dice.Next(1, 30), dice.Next(1, 30)) is { } cells)
            {
                Assert.True(whole.Contains(cells));
                Assert.DoesNotContain(held, cells.Intersects);
                held.Add(cells);
            }
            else
            {
                var victim = held[dice.Next(held.Count)];
                grid.GiveBack(victim);
                held.Remove(victim);
            }
        }

        held.ForEach(grid.GiveBack);
        // The whole grid can be had in one piece only if all returned room has joined up again;
        // after that not one cell is left.
        Assert.Equal(whole, grid.Take(CellGrid.Columns, 64));
        Assert.Null(grid.Take(1, 1));
    }
}
