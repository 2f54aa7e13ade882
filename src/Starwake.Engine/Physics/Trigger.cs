namespace Starwake.Engine.Physics;

/// <summary>An area that reports contacts to the components of its own node. It follows the node's pose and layer.</summary>
/// <remarks>Several on one node make one body, which anything else touches once.</remarks>
public abstract class Trigger : Component
{
    /// <summary>In the node's own space.</summary>
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether a fast move also touches what lay on the way. Switch it off for something that may jump past danger.</summary>
    public bool Sweeps
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>The node's tag.</summary>
    public string? Tag => Node.Tag;

    public Rect Bounds => Shape.Bounds;

    internal Shape Shape => Outline.InWorld(Node.Pose);

    /// <summary>The shape in the node's own space, which the physics space keeps beside the trigger while it is listed.</summary>
    internal abstract Outline Outline { get; }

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

    /// <summary>Sets something that <see cref="Outline"/> reads, and tells the physics space while the trigger is listed.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        if (IsRunning)
        {
            Node.World.Physics.Reshape(this);
        }
    }

    protected sealed override void OnEnabled() => Node.World.Physics.Add(this);

    protected sealed override void OnDisabled() => Node.World.Physics.Remove(this);
}

public sealed class CircleTrigger(float radius) : Trigger
{
    /// <summary>Scaled by the larger of the node's two scales.</summary>
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = radius;

    internal override Outline Outline => new(OutlineKind.Circle, Offset, default, Radius, Sweeps);
}

public sealed class BoxTrigger(float width, float height) : Trigger
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = new(width, height);

    internal override Outline Outline => new(OutlineKind.Box, Offset, Size, 0, Sweeps);
}

/// <summary>A line between two local points, with round ends.</summary>
public sealed class EdgeTrigger(Vector2 from, Vector2 to, float radius = 0) : Trigger
{
    public Vector2 From
    {
        get;
        set => Reshape(ref field, value);
    } = from;

    public Vector2 To
    {
        get;
        set => Reshape(ref field, value);
    } = to;

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = radius;

    internal override Outline Outline => new(OutlineKind.Edge, Offset + From, Offset + To, Radius, Sweeps);
}

internal enum OutlineKind : byte
{
    Circle,
    Box,
    Edge,
}

/// <summary>
/// A trigger's shape in its node's own space: a circle about <paramref name="First"/>, a box of size <paramref name="Second"/>
/// about it, or an edge from it to <paramref name="Second"/>.
/// </summary>
internal readonly record struct Outline(OutlineKind Kind, Vector2 First, Vector2 Second, float Radius, bool Sweeps)
{
    public Shape InWorld(in Pose pose) => Kind switch
    {
        OutlineKind.Circle => Shape.Circle(pose.ToWorld(First), Radius * LargestScale(pose)),
        OutlineKind.Box => new Shape(pose.ToWorld(First), pose.Axis, Vector2.Abs(Second * pose.Scale) / 2, 0),
        _ => Shape.Capsule(pose.ToWorld(First), pose.ToWorld(Second), Radius * LargestScale(pose)),
    };

    private static float LargestScale(in Pose pose) => Math.Max(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y));
}
