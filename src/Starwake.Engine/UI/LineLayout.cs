/*
 * Places flowing children one after another along the main axis, and fits each on its own across
 * it. Measure adds up natural lengths along the line but takes the longest across it. ArrangeAlong
 * walks the children twice: first to total the lengths, weights and squeezable widths, then to
 * assign places from the shares these give.
 */
namespace Starwake.Engine.UI;

/// <summary>A row from the left or a column from the top. A row that is too long squeezes the children that stretch.</summary>
internal sealed class LineLayout(int mainAxis) : Layout
{
    internal override float Measure(Element parent, int axis)
    {
        if (axis != mainAxis)
        {
            return Longest(parent, axis);
        }

        // Starts one gap short, since each child adds a gap; an empty line's negative total
        // becomes 0 below.
        var total = -parent.Spacing;
        foreach (var node in parent.Children)
        {
            if (Flowing(node) is { } child)
            {
                total += child.NaturalSize[axis] + parent.Spacing;
            }
        }

        return Math.Max(0, total);
    }

    internal override void Arrange(Element parent, int axis)
    {
        var area = parent.ContentRect;
        if (axis == mainAxis)
        {
            ArrangeAlong(parent, area);
            return;
        }

        foreach (var node in parent.Children)
        {
            if (Flowing(node) is { } child)
            {
                Fit(child, axis, area.Min[axis], area.Size[axis], fills: false, parent.AlignFraction(axis));
            }
        }
    }

    private void ArrangeAlong(Element parent, Rect area)
    {
        var (spare, weights, squeezable) = (area.Size[mainAxis] + parent.Spacing, 0f, 0f);
        foreach (var node in parent.Children)
        {
            if (Flowing(node) is { } child)
            {
                spare -= parent.Spacing + (child.GrowWeight > 0 ? 0 : child.NaturalSize[mainAxis]);
                weights += child.GrowWeight;
                squeezable += CanSqueeze(child) ? child.NaturalSize.X : 0;
            }
        }

        // A shortage of 30 with 120 squeezable gives 0.25, so those children keep three quarters
        // of their width. The cap at 1 stops lengths from turning negative.
        var squeeze = spare < 0 && squeezable > 0 ? Math.Min(1, -spare / squeezable) : 0;
        var share = spare > 0 && weights > 0 ? spare / weights : 0;
        var unused = spare + (squeeze * squeezable) - (share * weights);
        var fraction = parent.AlignFraction(mainAxis);
        // In a column done runs down from the top, while the fraction counts up from the bottom,
        // hence 1 - fraction.
        var done = unused * (mainAxis == 0 ? fraction : 1 - fraction);
        foreach (var node in parent.Children)
        {
            if (Flowing(node) is { } child)
            {
                var length = child.GrowWeight > 0
                    ? share * child.GrowWeight
                    : child.NaturalSize[mainAxis] * (CanSqueeze(child) ? 1 - squeeze : 1);
                child.Assign(mainAxis, mainAxis == 0 ? area.Min.X + done : area.Max.Y - done - length, length);
                done += length + parent.Spacing;
            }
        }
    }

    private bool CanSqueeze(Element child) => mainAxis == 0 && child is { Width: null, Stretches: true, GrowWeight: 0 };
}
