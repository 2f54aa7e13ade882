/*
 * Asks in Measure for room for equal cells, then in Arrange splits the width really given among
 * the columns, with only flowing children taking up cells.
 */
namespace Starwake.Engine.UI;

/// <summary>Columns that share the parent's width, and rows as high as the highest child.</summary>
internal sealed class GridLayout(int columns, bool alignLastRow) : Layout
{
    internal override float Measure(Element parent, int axis)
    {
        // Rows are rounded up: 7 children in 3 columns need 3.
        var cells = axis == 0 ? columns : (Count(parent) + columns - 1) / columns;
        return Math.Max(0, (cells * (Longest(parent, axis) + parent.Spacing)) - parent.Spacing);
    }

    internal override void Arrange(Element parent, int axis)
    {
        var area = parent.ContentRect;
        var cell = axis == 0 ? ((area.Width + parent.Spacing) / columns) - parent.Spacing : Longest(parent, 1);
        var pitch = cell + parent.Spacing;
        var (fullRows, leftOver) = Math.DivRem(Count(parent), columns);
        // With 5 children in 3 columns leftOver is 2, so the last row shifts by one pitch times
        // the alignment fraction. When leftOver is 0 no child's row equals fullRows, and the
        // indent goes unused.
        var indent = alignLastRow ? (columns - leftOver) * pitch * parent.AlignFraction(0) : 0;
        var index = 0;
        foreach (var node in parent.Children)
        {
            if (Flowing(node) is { } child)
            {
                var (row, column) = Math.DivRem(index++, columns);
                var min = axis == 0
                    ? area.Min.X + (column * pitch) + (row == fullRows ? indent : 0)
                    : area.Max.Y - (row * pitch) - cell;
                Fit(child, axis, min, cell, fills: axis == 1 && child.Stretches, alignFraction: axis == 0 ? 0.5f : 1);
            }
        }
    }
}
