using System.Runtime.InteropServices;

namespace Starwake.Engine.Physics;

/// <summary>The live triggers of one layer, with this step's bounds laid out for testing several at once.</summary>
internal sealed class TriggerLayer
{
    /// <summary>The bounds of this many triggers stay in the fastest cache while shape after shape is tried against them.</summary>
    public const int Block = 1024;

    private float[] left = [];
    private float[] right = [];
    private float[] bottom = [];
    private float[] top = [];

    public List<Trigger> Triggers { get; } = [];

    public Shape[] Shapes { get; private set; } = [];

    public void Capture()
    {
        var count = Triggers.Count;
        var padded = count + Vector<float>.Count;
        if (padded > left.Length)
        {
            Shapes = new Shape[padded * 2];
            (left, right, bottom, top) = (new float[padded * 2], new float[padded * 2], new float[padded * 2], new float[padded * 2]);
        }

        ReadOnlySpan<Trigger> triggers = CollectionsMarshal.AsSpan(Triggers);
        var shapes = Shapes.AsSpan(0, count);
        Span<float> lefts = left.AsSpan(0, count), rights = right.AsSpan(0, count);
        Span<float> bottoms = bottom.AsSpan(0, count), tops = top.AsSpan(0, count);
        for (var i = 0; i < shapes.Length; i++)
        {
            Lookahead.From(i, triggers, moves: false);
            ref var shape = ref shapes[i];
            shape = triggers[i].StepShape();
            var (min, max) = shape.Bounds;
            (lefts[i], bottoms[i], rights[i], tops[i]) = (min.X, min.Y, max.X, max.Y);
        }

        // The padding overlaps nothing.
        left.AsSpan(count, Vector<float>.Count).Fill(float.NaN);
    }

    /// <summary>Adds the index of every captured shape that touches <paramref name="shape"/>, of the block at <paramref name="start"/>.</summary>
    public void FindOverlaps(in Shape shape, int start, List<int> found)
    {
        var (min, max) = shape.Bounds;
        Vector<float> minX = new(min.X), minY = new(min.Y), maxX = new(max.X), maxY = new(max.Y);
        ref var lefts = ref left[0];
        ref var rights = ref right[0];
        ref var bottoms = ref bottom[0];
        ref var tops = ref top[0];
        var end = (nuint)Math.Min(start + Block, Triggers.Count);
        for (var i = (nuint)start; i < end; i += (nuint)Vector<float>.Count)
        {
            var near = Vector.LessThanOrEqual(Vector.LoadUnsafe(ref lefts, i), maxX)
                & Vector.GreaterThanOrEqual(Vector.LoadUnsafe(ref rights, i), minX)
                & Vector.LessThanOrEqual(Vector.LoadUnsafe(ref bottoms, i), maxY)
                & Vector.GreaterThanOrEqual(Vector.LoadUnsafe(ref tops, i), minY);
            if (near == Vector<int>.Zero)
            {
                continue;
            }

            for (var lane = 0; lane < Vector<int>.Count; lane++)
            {
                if (near[lane] != 0 && shape.Overlaps(Shapes[(int)i + lane]))
                {
                    found.Add((int)i + lane);
                }
            }
        }
    }
}
