using System.Runtime.InteropServices;

namespace Starwake.Engine.Drawing;

/// <summary>One frame's picture as quads in world space, back to front. It is all that a host needs to draw the game.</summary>
public sealed class DrawList
{
    /// <summary>
    /// Room from the start for the busiest battle frames (the endless mode's late waves draw some 5,000 quads), so that
    /// the list never grows, copying a large array, in the thick of a fight.
    /// </summary>
    public const int BusyFrameQuads = 8192;

    private static readonly Sprite Placeholder = "fx/missing";

    private readonly List<long> runs = [];
    private readonly List<int> runStarts = [];
    private readonly HashSet<string> reportedMissing = [];
    private Quad[] quads = new Quad[BusyFrameQuads];
    private int lastDepth;

    /// <summary>Where the quads added next go in the drawing order.</summary>
    public Sorting Sorting { get; set; }

    /// <summary>The place of the nearest <see cref="SortingGroup"/> at or above the component that is drawing.</summary>
    public Sorting? Group { get; private set; }

    /// <summary>The part of the world that the quads added next are cut to.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The part of the world that fills the screen.</summary>
    public Rect View { get; private set; }

    public int QuadCount { get; private set; }

    public int RunCount => runs.Count;

    /// <summary>A stretch of quads; drawing the runs by rising index draws the frame.</summary>
    public ReadOnlySpan<Quad> Run(int index)
    {
        var run = (int)runs[index];
        var end = run + 1 < runStarts.Count ? runStarts[run + 1] : QuadCount;
        return quads.AsSpan(runStarts[run]..end);
    }

    /// <summary>Replaces the contents with what the running world shows now.</summary>
    public void Collect(Rect? view = null)
    {
        Clear(view ?? Camera.DrawnBounds);
        Visit(Scene.Root, null);
        Sort();
    }

    public void Clear(Rect view)
    {
        View = view;
        QuadCount = 0;
        lastDepth = -1;
        runs.Clear();
        runStarts.Clear();
        (Sorting, Group, Clip) = (default, null, null);
    }

    public void Sort() => CollectionsMarshal.AsSpan(runs).Sort();

    /// <summary>Adds a free quad of a sprite; the picture is rasterised at its natural size.</summary>
    public void Quad(Sprite sprite, in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        Add(PictureOf(sprite), 1 / Screen.PixelsPerUnit, [a, b, c, d]);

    internal Picture PictureOf(Sprite sprite, PictureKind kind = PictureKind.Sprite)
    {
        if (sprite.Exists)
        {
            return new Picture(kind, sprite.Id);
        }

        if (reportedMissing.Add(sprite.Name))
        {
            Log.Error($"Sprite \"{sprite.Name}\" is missing: there is no assets/art/{sprite.Name}.svg.");
        }

        return new Picture(kind, Placeholder.Id);
    }

    /// <summary>Adds a convex polygon of up to four corners.</summary>
    internal void Add(Picture picture, float magnification, ReadOnlySpan<Vertex> corners)
    {
        var min = corners[0].Position;
        var max = min;
        foreach (ref readonly var corner in corners[1..])
        {
            min = Vector2.MinNative(min, corner.Position);
            max = Vector2.MaxNative(max, corner.Position);
        }

        var visible = Clip ?? View;
        if (!(max.X > visible.Min.X && min.X < visible.Max.X && max.Y > visible.Min.Y && min.Y < visible.Max.Y))
        {
            return;
        }

        if (Clip is null || (visible.Contains(min) && visible.Contains(max)))
        {
            AddFan(picture, magnification, corners);
        }
        else
        {
            AddClipped(picture, magnification, corners, visible);
        }
    }

    // Cutting here, and not with the GPU's scissors, lets a scroll view share its draw call with everything else.
    private void AddClipped(Picture picture, float magnification, ReadOnlySpan<Vertex> corners, Rect clip)
    {
        Span<Vertex> first = stackalloc Vertex[20];
        Span<Vertex> second = stackalloc Vertex[20];
        var count = KeepBeyond(corners, Vector2.UnitX, clip.Min.X, first);
        count = KeepBeyond(first[..count], -Vector2.UnitX, -clip.Max.X, second);
        count = KeepBeyond(second[..count], Vector2.UnitY, clip.Min.Y, first);
        count = KeepBeyond(first[..count], -Vector2.UnitY, -clip.Max.Y, second);
        AddFan(picture, magnification, second[..count]);
    }

    private static int KeepBeyond(ReadOnlySpan<Vertex> polygon, Vector2 normal, float edge, Span<Vertex> kept)
    {
        var count = 0;
        for (var index = 0; index < polygon.Length; index++)
        {
            ref readonly var from = ref polygon[index];
            ref readonly var to = ref polygon[(index + 1) % polygon.Length];
            var fromDistance = Vector2.Dot(from.Position, normal) - edge;
            var toDistance = Vector2.Dot(to.Position, normal) - edge;
            if (fromDistance >= 0)
            {
                kept[count++] = from;
            }

            if (fromDistance >= 0 != toDistance >= 0)
            {
                kept[count++] = Vertex.Lerp(from, to, fromDistance / (fromDistance - toDistance));
            }
        }

        return count;
    }

    private void AddFan(Picture picture, float magnification, ReadOnlySpan<Vertex> corners)
    {
        var depth = Sorting.Depth;
        if (depth != lastDepth)
        {
            // The run's own index in the low half keeps the sort stable.
            runs.Add((long)depth << 32 | (uint)runStarts.Count);
            runStarts.Add(QuadCount);
            lastDepth = depth;
        }

        for (var index = 1; index + 1 < corners.Length; index += 2)
        {
            if (QuadCount == quads.Length)
            {
                Array.Resize(ref quads, QuadCount * 2);
            }

            ref var quad = ref quads[QuadCount++];
            quad.Picture = picture;
            quad.Magnification = magnification;
            quad.Corners[0] = corners[0];
            quad.Corners[1] = corners[index];
            quad.Corners[2] = corners[index + 1];
            quad.Corners[3] = corners[Math.Min(index + 2, corners.Length - 1)];
        }
    }

    private void Visit(Node node, Sorting? group)
    {
        foreach (var component in node.Components)
        {
            if (component is SortingGroup { Enabled: true } lift)
            {
                group = lift.Sorting;
            }
        }

        if (node is Element element)
        {
            (Sorting, Group, Clip) = (group ?? SortingLayer.UI, group, null);
            Draw(element);
        }

        foreach (var component in node.Components)
        {
            if (component is IDrawable drawable && component.Enabled)
            {
                (Sorting, Group, Clip) = (group ?? SortingLayer.Default, group, null);
                Draw(drawable);
            }
        }

        foreach (var child in node.Children)
        {
            if (child.IsActive)
            {
                Visit(child, group);
            }
        }
    }

    private void Draw(IDrawable drawable)
    {
        try
        {
            drawable.Draw(this);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
