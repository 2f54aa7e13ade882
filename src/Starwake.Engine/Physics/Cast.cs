namespace Starwake.Engine.Physics;

/// <summary>What a cast met: <paramref name="Distance"/> is how far it had moved, 0 for what it overlapped at the start.</summary>
public readonly record struct CastHit(Trigger Trigger, Vector2 Point, float Distance)
{
    public Node Node => Trigger.Node;
}

/// <summary>
/// Questions to the triggers as they stand now. The forms with a buffer fill it nearest first and return how many they
/// wrote; the others give the nearest hit. A node with several triggers is listed once, by its nearest.
/// </summary>
public static class Cast
{
    // Stands in for an endless cast, whose bounds would not be numbers.
    private const float Far = 10_000;

    public static CastHit? Ray(Vector2 origin, Vector2 direction, float distance, LayerSet layers) =>
        Circle(origin, 0, direction, distance, layers);

    public static int Ray(Vector2 origin, Vector2 direction, float distance, LayerSet layers, Span<CastHit> hits) =>
        Circle(origin, 0, direction, distance, layers, hits);

    public static CastHit? Circle(Vector2 origin, float radius, Vector2 direction, float distance, LayerSet layers)
    {
        CastHit hit = default;
        return Circle(origin, radius, direction, distance, layers, new Span<CastHit>(ref hit)) > 0 ? hit : null;
    }

    public static int Circle(Vector2 origin, float radius, Vector2 direction, float distance, LayerSet layers, Span<CastHit> hits) =>
        Sweep(Shape.Circle(origin, Math.Max(0, radius)), direction, distance, layers, hits);

    public static CastHit? Box(Vector2 origin, Vector2 size, float degrees, Vector2 direction, float distance, LayerSet layers)
    {
        CastHit hit = default;
        return Box(origin, size, degrees, direction, distance, layers, new Span<CastHit>(ref hit)) > 0 ? hit : null;
    }

    public static int Box(
        Vector2 origin, Vector2 size, float degrees, Vector2 direction, float distance, LayerSet layers, Span<CastHit> hits) =>
        Sweep(new Shape(origin, Angles.Axis(degrees), Vector2.Abs(size) / 2, 0), direction, distance, layers, hits);

    /// <summary>What touches a circle; each hit's distance is from the centre to the trigger's nearest point.</summary>
    public static int Overlap(Vector2 center, float radius, LayerSet layers, Span<CastHit> hits)
    {
        var count = 0;
        var space = World.Current.Physics;
        for (var bits = layers.Bits; bits != 0; bits &= bits - 1)
        {
            foreach (var trigger in space.TriggersOn(BitOperations.TrailingZeroCount(bits)))
            {
                var point = trigger.ClosestPoint(center);
                if (point.DistanceTo(center) <= radius + 1e-5f)
                {
                    Insert(hits, ref count, new CastHit(trigger, point, point.DistanceTo(center)));
                }
            }
        }

        return count;
    }

    private static int Sweep(in Shape shape, Vector2 direction, float distance, LayerSet layers, Span<CastHit> hits)
    {
        direction = direction.Normalized;
        distance = direction == Vector2.Zero ? 0 : Math.Clamp(distance, 0, Far);
        var bounds = shape.Bounds.Union((shape with { Center = shape.Center + (direction * distance) }).Bounds);
        var count = 0;
        var space = World.Current.Physics;
        for (var bits = layers.Bits; bits != 0; bits &= bits - 1)
        {
            foreach (var trigger in space.TriggersOn(BitOperations.TrailingZeroCount(bits)))
            {
                var other = trigger.Shape;
                if (!bounds.Overlaps(other.Bounds))
                {
                    continue;
                }

                var travelled =
                    distance > 0 ? shape.DistanceAlong(direction, other) : shape.Overlaps(other) ? 0 : float.PositiveInfinity;
                if (travelled <= distance)
                {
                    Insert(
                        hits,
                        ref count,
                        new CastHit(trigger, other.ClosestPoint(shape.Center + (direction * travelled)), travelled));
                }
            }
        }

        return count;
    }

    // A nearer hit replaces that of the same node, or else the farthest of a full buffer.
    private static void Insert(Span<CastHit> hits, ref int count, CastHit hit)
    {
        var slot = 0;
        while (slot < count && hits[slot].Node != hit.Node)
        {
            slot++;
        }

        if (slot == count && count < hits.Length)
        {
            count++;
        }
        else
        {
            slot = Math.Min(slot, count - 1);
            if (slot < 0 || hits[slot].Distance <= hit.Distance)
            {
                return;
            }
        }

        for (; slot > 0 && hits[slot - 1].Distance > hit.Distance; slot--)
        {
            hits[slot] = hits[slot - 1];
        }

        hits[slot] = hit;
    }
}
