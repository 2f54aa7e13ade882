namespace Starwake.Engine.UI;

/// <summary>
/// Equal cells in one row where the width holds them, else in as few rows as it allows, the cells shared out evenly among
/// them and each row aligned as the parent is.
/// </summary>
internal sealed class FlowLayout : Layout
{
    // Lets a row that fits to a hair's breadth keep its last cell.
    private const float Slack = 0.5f;

    internal override float Measure(Element parent, int axis)
    {
        var count = Count(parent);
        var cells = axis == 0 ? count : Rows(parent, count);
        return Math.Max(0, (cells * (Longest(parent, axis) + parent.Spacing)) - parent.Spacing);
    }

    internal override void Arrange(Element parent, int axis)
    {
        var (area, count) = (parent.ContentRect, Count(parent));
        var cell = Longest(parent, axis);
        var pitch = cell + parent.Spacing;
        var columns = Columns(parent, count);
        var index = 0;
        foreach (var node in parent.Children)
        {
            if (Flowing(node) is { } child)
            {
                var (row, column) = Math.DivRem(index++, columns);
                var inRow = Math.Min(columns, count - (row * columns));
                var min = axis == 0
                    ? area.Min.X + ((area.Width - ((inRow * pitch) - parent.Spacing)) * parent.AlignFraction(0)) + (column * pitch)
                    : area.Max.Y - (row * pitch) - cell;
                Fit(child, axis, min, cell, fills: false, alignFraction: 0.5f);
            }
        }
    }

    private static int Rows(Element parent, int count) => count == 0 ? 0 : (count + Columns(parent, count) - 1) / Columns(parent, count);

    private static int Columns(Element parent, int count)
    {
        var pitch = Longest(parent, 0) + parent.Spacing;
        var fit = pitch > 0 ? (int)((parent.ContentRect.Width + parent.Spacing + Slack) / pitch) : count;
        var rows = (count + Math.Max(1, fit) - 1) / Math.Max(1, fit);
        return Math.Max(1, (count + Math.Max(1, rows) - 1) / Math.Max(1, rows));
    }
}
