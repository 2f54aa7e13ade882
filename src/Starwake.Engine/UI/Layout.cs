namespace Starwake.Engine.UI;

/// <summary>How an element sizes and places its children that are switched on and not pinned. Axis 0 is x, 1 is y.</summary>
public abstract class Layout
{
    /// <summary>On top of each other. A child that grows fills the parent.</summary>
    public static Layout Overlay { get; } = new OverlayLayout();

    public static Layout Row { get; } = new LineLayout(0);

    public static Layout Column { get; } = new LineLayout(1);

    /// <summary>Equal cells, row by row. An unfilled last row starts at the left unless told to follow the alignment.</summary>
    public static Layout Grid(int columns, bool alignLastRow = false) => new GridLayout(columns, alignLastRow);

    /// <summary>Equal cells in one row while the width holds them, else in as few even rows as it allows.</summary>
    public static Layout Flow { get; } = new FlowLayout();

    internal abstract float Measure(Element parent, int axis);

    internal abstract void Arrange(Element parent, int axis);

    private protected static Element? Flowing(Node node) =>
        node is Element { IsSwitchedOn: true, Anchors: null } child ? child : null;

    private protected static float Longest(Element parent, int axis)
    {
        var longest = 0f;
        foreach (var node in parent.Children)
        {
            longest = Math.Max(longest, Flowing(node)?.NaturalSize[axis] ?? 0);
        }

        return longest;
    }

    private protected static int Count(Element parent)
    {
        var count = 0;
        foreach (var node in parent.Children)
        {
            count += Flowing(node) is null ? 0 : 1;
        }

        return count;
    }

    /// <summary>Puts a child in a stretch that it has to itself.</summary>
    private protected static void Fit(Element child, int axis, float min, float room, bool fills, float alignFraction)
    {
        var length = child.NaturalSize[axis];
        if (child.SetLength(axis) is null)
        {
            length = fills || (axis == 0 && child.Stretches) ? Math.Min(room, child.MaxSize[axis])
                : axis == 0 ? Math.Min(length, room)
                : length;
        }

        child.Assign(axis, min + ((room - length) * alignFraction), length);
    }

    private sealed class OverlayLayout : Layout
    {
        internal override float Measure(Element parent, int axis) => Longest(parent, axis);

        internal override void Arrange(Element parent, int axis)
        {
            var area = parent.ContentRect;
            foreach (var node in parent.Children)
            {
                if (Flowing(node) is { } child)
                {
                    Fit(child, axis, area.Min[axis], area.Size[axis], child.GrowWeight > 0, parent.AlignFraction(axis));
                }
            }
        }
    }
}
