/*
 * Tests circles, edges and boxes against each other as one kind of shape: a core box turned by a
 * unit axis and thickened by a radius. Most tests turn a point into the box's own frame, where the
 * core spans -Half to Half, and add both radii into one reach. Overlaps answers for shapes at
 * rest; DistanceAlong casts the corners of each shape against the outline of the other.
 */
using System.Runtime.CompilerServices;

namespace Starwake.Engine.Physics;

/// <summary>A turned box with rounded corners. A circle has no size, an edge no height, a plain box no radius.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 Axis, Vector2 Half, float Radius)
{
    public Rect Bounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (IsCircle)
            {
                return new Rect(Center - new Vector2(Radius), Center + new Vector2(Radius));
            }

            var axis = Vector2.Abs(Axis);
            // With Axis (0.6, 0.8), Half (5, 0) and no radius, the reach is (3, 4).
            var reach = new Vector2(Vector2.Dot(axis, Half) + Radius, (axis.Y * Half.X) + (axis.X * Half.Y) + Radius);
            return new Rect(Center - reach, Center + reach);
        }
    }

    private bool IsCircle => Half == Vector2.Zero;

    /// <summary>
    /// An edge uses corners 0 and 1, which are its two ends.
    /// </summary>
    private int CornerCount => IsCircle ? 1 : Half.Y == 0 ? 2 : 4;

    public static Shape Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius);

    public static Shape Capsule(Vector2 from, Vector2 to, float radius)
    {
        var length = from.DistanceTo(to);
        // Very close ends become a circle, which avoids dividing by a length near zero.
        return length < 1e-6f ? Circle(from, radius) : new((from + to) / 2, (to - from) / length, new Vector2(length / 2, 0), radius);
    }

    /// <summary>Stretched back over the way it just came.</summary>
    public Shape Swept(Vector2 motion) => IsCircle
        ? Capsule(Center - motion, Center, Radius)
        : this with { Center = Center - (motion / 2), Half = Half + (Vector2.Abs(motion.TurnedBackBy(Axis)) / 2) };

    public bool Overlaps(in Shape other)
    {
        var reach = Radius + other.Radius;
        if (IsCircle)
        {
            return other.IsWithin(reach, Center);
        }

        if (other.IsCircle)
        {
            return IsWithin(reach, other.Center);
        }

        // The cores overlap if no axis of either box separates them. If one does, the rounding may
        // still bridge the gap, which the corners show.
        return !(Separates(other) || other.Separates(this)) || HasCornerWithin(reach, other) || other.HasCornerWithin(reach, this);
    }

    public Vector2 ClosestPoint(Vector2 point)
    {
        var core = ClosestCorePoint(point);
        // Goes from the core towards the point by at most Radius, so a point inside comes back as
        // itself.
        return core + (point - core).LimitedTo(Radius);
    }

    /// <summary>How far this shape can move along a unit direction before it touches the other; infinity if it never does.</summary>
    public float DistanceAlong(Vector2 direction, in Shape other) =>
        Overlaps(other) ? 0 : Math.Min(CornersAgainst(direction, other), other.CornersAgainst(-direction, this));

    private static float RayToCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius)
    {
        var along = Vector2.Dot(center - origin, direction);
        var across = direction.Wedge(center - origin);
        // A centre 10 ahead and 3 aside with radius 5 leaves 25 - 9 = 16, so the hit is at 10 - 4
        // = 6.
        var square = (radius * radius) - (across * across);
        return square < 0 || along < 0 ? float.PositiveInfinity : Math.Max(0, along - MathF.Sqrt(square));
    }

    private static float RayToSide(Vector2 origin, Vector2 direction, Vector2 from, Vector2 to, float radius)
    {
        var tangent = (to - from).Normalized;
        var height = tangent.Wedge(origin - from);
        var approach = -MathF.Sign(height) * tangent.Wedge(direction);
        // Gives up when the ray runs parallel or away, or starts closer to the line than the
        // radius. Equal ends have no tangent and also stop here.
        if (approach <= 1e-7f || MathF.Abs(height) < radius)
        {
            return float.PositiveInfinity;
        }

        // From height 5 with radius 1 and approach 0.5, the side is met after 8.
        var distance = (MathF.Abs(height) - radius) / approach;
        var along = Vector2.Dot(origin + (direction * distance) - from, tangent);
        return along >= 0 && along <= from.DistanceTo(to) ? distance : float.PositiveInfinity;
    }

    /// <summary>
    /// Corners run counter-clockwise from the lower left, so that neighbouring indices share a
    /// side.
    /// </summary>
    private Vector2 Corner(int index) =>
        Center + (Half * new Vector2(index is 0 or 3 ? -1 : 1, index < 2 ? -1 : 1)).TurnedBy(Axis);

    private Vector2 ClosestCorePoint(Vector2 point) =>
        Center + Vector2.Clamp((point - Center).TurnedBackBy(Axis), -Half, Half).TurnedBy(Axis);

    private bool IsWithin(float reach, Vector2 point) =>
        Vector2.Max(Vector2.Abs((point - Center).TurnedBackBy(Axis)) - Half, Vector2.Zero).LengthSquared() <= reach * reach;

    // True when one of this shape's two axes separates the cores.
    private bool Separates(in Shape other)
    {
        // In this shape's frame its own box is upright, so comparing bounds tests its two axes
        // only; Overlaps therefore asks both shapes.
        var local = new Shape((other.Center - Center).TurnedBackBy(Axis), other.Axis.TurnedBackBy(Axis), other.Half, 0);
        return !local.Bounds.Overlaps(new Rect(-Half, Half));
    }

    private bool HasCornerWithin(float reach, in Shape other)
    {
        for (var i = 0; i < CornerCount; i++)
        {
            if (other.IsWithin(reach, Corner(i)))
            {
                return true;
            }
        }

        return false;
    }

    // Two convex shapes first touch at a corner of one of them.
    private float CornersAgainst(Vector2 direction, in Shape other)
    {
        var reach = Radius + other.Radius;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < CornerCount; i++)
        {
            var origin = Corner(i);
            for (var j = 0; j < other.CornerCount; j++)
            {
                var (from, to) = (other.Corner(j), other.Corner((j + 1) % other.CornerCount));
                // The circle covers the rounded corner, while the side test covers only the
                // straight part between two corners.
                nearest = Math.Min(nearest, RayToCircle(origin, direction, from, reach));
                nearest = Math.Min(nearest, RayToSide(origin, direction, from, to, reach));
            }
        }

        return nearest;
    }
}
