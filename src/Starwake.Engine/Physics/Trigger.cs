namespace Starwake.Engine.Physics;

/// <summary>An area that reports contacts to the components of its own node. It follows the node's pose and layer.</summary>
/// <remarks>Several on one node make one body, which anything else touches once.</remarks>
public abstract class Trigger : Component
{
    // A longer step than this in one tick is a teleport, not a flight.
    private const float LongestSweep = 4;

    private Vector2 lastCenter;
    private bool hasLastCenter;

    /// <summary>In the node's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether a fast move also touches what lay on the way. Switch it off for something that may jump past danger.</summary>
    public bool Sweeps { get; set; } = true;

    /// <summary>The node's tag.</summary>
    public string? Tag => Node.Tag;

    public Rect Bounds => Shape.Bounds;

    internal abstract Shape Shape { get; }

    // Room for a hull that touches a few things at once, so that a pooled bullet does not grow its list in a later life.
    internal List<Contact> Contacts { get; } = new(4);

    /// <summary>Changes whenever the trigger leaves the space, which voids its queued contacts.</summary>
    internal int Stamp { get; set; }

    internal int ListedLayer { get; set; }

    internal int ListedIndex { get; set; }

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    public bool Overlaps(Trigger other) => Shape.Overlaps(other.Shape);

    /// <summary>Off, then on: whatever it touches gets a fresh contact at the next physics step.</summary>
    public void Rearm()
    {
        Enabled = false;
        Enabled = true;
    }

    internal void FollowLayer()
    {
        if (IsRunning && ListedLayer != Node.Layer)
        {
            Rearm();
        }
    }

    internal void NoteStart() => (lastCenter, hasLastCenter) = (Shape.Center, true);

    /// <summary>The shape for this physics step, stretched over its last move if that was long enough to skip something.</summary>
    internal Shape StepShape()
    {
        var shape = Shape;
        var motion = shape.Center - lastCenter;
        var square = motion.LengthSquared();
        var thickness = shape.Radius + Math.Min(shape.Half.X, shape.Half.Y);
        var sweep = square > thickness * thickness && square < LongestSweep * LongestSweep && hasLastCenter && Sweeps;
        lastCenter = shape.Center;
        hasLastCenter = true;
        return sweep ? shape.Swept(motion) : shape;
    }

    protected sealed override void OnEnabled()
    {
        hasLastCenter = false;
        Node.World.Physics.Add(this);
    }

    protected sealed override void OnDisabled() => Node.World.Physics.Remove(this);

    private protected static float LargestScale(in Pose pose) => Math.Max(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y));
}

public sealed class CircleTrigger(float radius) : Trigger
{
    /// <summary>Scaled by the larger of the node's two scales.</summary>
    public float Radius { get; set; } = radius;

    internal override Shape Shape
    {
        get
        {
            ref readonly var pose = ref Node.Pose;
            return Shape.Circle(pose.ToWorld(Offset), Radius * LargestScale(pose));
        }
    }
}

public sealed class BoxTrigger(float width, float height) : Trigger
{
    public Vector2 Size { get; set; } = new(width, height);

    internal override Shape Shape
    {
        get
        {
            ref readonly var pose = ref Node.Pose;
            return new Shape(pose.ToWorld(Offset), pose.Axis, Vector2.Abs(Size * pose.Scale) / 2, 0);
        }
    }
}

/// <summary>A line between two local points, with round ends.</summary>
public sealed class EdgeTrigger(Vector2 from, Vector2 to, float radius = 0) : Trigger
{
    public Vector2 From { get; set; } = from;

    public Vector2 To { get; set; } = to;

    public float Radius { get; set; } = radius;

    internal override Shape Shape
    {
        get
        {
            ref readonly var pose = ref Node.Pose;
            return Shape.Capsule(pose.ToWorld(Offset + From), pose.ToWorld(Offset + To), Radius * LargestScale(pose));
        }
    }
}
