using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Starwake.Engine.Physics;

/// <summary>The live triggers of one layer, with this step's bounds laid out for testing several at once.</summary>
internal sealed class TriggerLayer
{
    /// <summary>The bounds of this many triggers stay in the fastest cache while shape after shape is tried against them.</summary>
    public const int Block = 1024;

    // A longer step than this in one tick is a teleport, not a flight.
    private const float LongestSweep = 4;

    // Beside each trigger, all that a step needs of it, so that the step reads its node alone.
    private Listing[] listings = new Listing[16];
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

        var listed = listings.AsSpan(0, count);
        var shapes = Shapes.AsSpan(0, count);
        Span<float> lefts = left.AsSpan(0, count), rights = right.AsSpan(0, count);
        Span<float> bottoms = bottom.AsSpan(0, count), tops = top.AsSpan(0, count);
        for (var i = 0; i < shapes.Length; i++)
        {
            Lookahead.From(i, listed);
            ref var shape = ref shapes[i];
            shape = listed[i].Step();
            var (min, max) = shape.Bounds;
            (lefts[i], bottoms[i], rights[i], tops[i]) = (min.X, min.Y, max.X, max.Y);
        }

        // The padding overlaps nothing.
        left.AsSpan(count, Vector<float>.Count).Fill(float.NaN);
    }

    public void Add(Trigger trigger)
    {
        trigger.ListedIndex = Triggers.Count;
        Triggers.Add(trigger);
        if (Triggers.Count > listings.Length)
        {
            Array.Resize(ref listings, listings.Length * 2);
        }

        listings[trigger.ListedIndex] = new Listing { Node = trigger.Node, Outline = trigger.Outline };
    }

    public void Remove(Trigger trigger)
    {
        var (index, end) = (trigger.ListedIndex, Triggers.Count - 1);
        var last = Triggers[index] = Triggers[end];
        last.ListedIndex = index;
        Triggers.RemoveAt(end);
        listings[index] = listings[end];
        listings[end] = default;
    }

    /// <summary>Gives back the room that more triggers than there are now once needed.</summary>
    public void TrimExcess()
    {
        Triggers.TrimExcess();
        var room = Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)Triggers.Count));
        if (listings.Length > room)
        {
            Array.Resize(ref listings, room);
        }

        var captured = (Triggers.Count + Vector<float>.Count) * 2;
        if (left.Length > captured)
        {
            (Shapes, left, right, bottom, top) = (Shapes[..captured], left[..captured], right[..captured], bottom[..captured], top[..captured]);
        }
    }

    public void Reshape(Trigger trigger) => listings[trigger.ListedIndex].Outline = trigger.Outline;

    /// <summary>The trigger sweeps from where it stands now.</summary>
    public void NoteStart(Trigger trigger)
    {
        ref var listing = ref listings[trigger.ListedIndex];
        (listing.LastCenter, listing.HasLastCenter) = (trigger.Shape.Center, true);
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

    /// <summary>A listed trigger's node and outline, and where it stood at the last step.</summary>
    internal struct Listing
    {
        public Node Node;
        public Outline Outline;
        public Vector2 LastCenter;
        public bool HasLastCenter;

        /// <summary>The shape for this physics step, stretched over its last move if that was long enough to skip something.</summary>
        /// <remarks>
        /// Taken into <see cref="Capture"/>, whose pass over thousands of shots otherwise paid a call and a copy of the shape
        /// for each.
        /// </remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Shape Step()
        {
            var shape = Outline.InWorld(Node.Pose);
            var motion = shape.Center - LastCenter;
            var square = motion.LengthSquared();
            var thickness = shape.Radius + Math.Min(shape.Half.X, shape.Half.Y);
            var sweep = square > thickness * thickness && square < LongestSweep * LongestSweep && HasLastCenter && Outline.Sweeps;
            LastCenter = shape.Center;
            HasLastCenter = true;
            return sweep ? shape.Swept(motion) : shape;
        }
    }
}
