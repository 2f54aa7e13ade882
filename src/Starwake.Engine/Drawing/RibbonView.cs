using System.Runtime.InteropServices;

namespace Starwake.Engine.Drawing;

/// <summary>A band through a row of points, whose width and colour change from its start to its end.</summary>
public abstract class RibbonView : View
{
    /// <summary>Laid across the band from its left edge to its right, and stretched along it with its top at the end.</summary>
    public Sprite Sprite { get; set; } = "fx/beam";

    public bool Additive { get; set; } = true;

    /// <summary>In world units; the node's scale does not change it.</summary>
    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; } = 0.3f;

    /// <summary>Multiplies both widths.</summary>
    public float WidthScale { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The width of a white band down the middle, as a fraction of the whole; 0 for none.</summary>
    public float Core { get; set; }

    /// <summary>Closes both ends with half a disc, which reaches half the width beyond the end point.</summary>
    public bool RoundEnds { get; set; } = true;

    protected void DrawRibbon(DrawList list, List<Vector2> points, in Matrix3x2 toWorld)
    {
        var row = CollectionsMarshal.AsSpan(points);
        var (start, end) = (StartColor * Tint, EndColor * Tint);
        DrawBand(list, row, toWorld, WidthScale, start, end);
        if (Core > 0)
        {
            DrawBand(list, row, toWorld, WidthScale * Core, Color.White with { A = start.A }, Color.White with { A = end.A });
        }
    }

    private void DrawBand(DrawList list, ReadOnlySpan<Vector2> row, in Matrix3x2 toWorld, float scale, Color start, Color end)
    {
        Vertex lastLeft = default, lastRight = default;
        for (var index = 0; index < row.Length && row.Length > 1; index++)
        {
            var along = index / (row.Length - 1f);
            var point = Vector2.Transform(row[index], toWorld);
            var heading = Vector2.TransformNormal(row[Math.Min(index + 1, row.Length - 1)] - row[Math.Max(index - 1, 0)], toWorld);
            var side = new Vector2(heading.Y, -heading.X).Normalized * (float.Lerp(StartWidth, EndWidth, along) * scale / 2);
            var color = Color.Lerp(start, end, along);
            var left = new Vertex(point - side, new Vector2(0, 1 - along), color, Additive);
            var right = new Vertex(point + side, new Vector2(1, 1 - along), color, Additive);
            if (index > 0)
            {
                list.Quad(Sprite, lastLeft, lastRight, right, left);
            }

            if (RoundEnds && (index == 0 || index == row.Length - 1))
            {
                DrawCap(list, left, right, index == 0 ? -side.Perpendicular : side.Perpendicular);
            }

            (lastLeft, lastRight) = (left, right);
        }
    }

    // A fan whose spokes all show the band's own half, so it has the same soft edge.
    private void DrawCap(DrawList list, in Vertex left, in Vertex right, Vector2 outwards)
    {
        const float Diagonal = 0.7071f;
        var hub = Vertex.Lerp(left, right, 0.5f);
        var tip = left with { Position = hub.Position + outwards };
        foreach (var corner in (ReadOnlySpan<Vector2>)[left.Position, right.Position])
        {
            var between = hub.Position + (corner - hub.Position + outwards) * Diagonal;
            list.Quad(Sprite, hub, left with { Position = corner }, left with { Position = between }, tip);
        }
    }
}
