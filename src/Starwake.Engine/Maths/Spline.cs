/*
 * Turns points into a smooth curve that can be walked at a nearly even pace. The constructor drops
 * repeated points, samples the curve sixteen times per span and stores the running length at each
 * sample. At looks up the wanted distance in that table to get a curve position, which Evaluate
 * turns into a point. DirectionAt compares two nearby results of At.
 */
namespace Starwake.Engine.Maths;

/// <summary>A Catmull-Rom curve through points, addressed by the share of its length travelled.</summary>
public sealed class Spline
{
    private const int SamplesPerSpan = 16;

    private readonly Vector2[] points;
    private readonly bool closed;
    private readonly float[] distances;

    public Spline(ReadOnlySpan<Vector2> through, bool closed = false)
    {
        // At least one point is needed, since points[0] is read below.
        var distinct = new List<Vector2>(through.Length);
        foreach (var point in through)
        {
            if (distinct.Count == 0 || distinct[^1].DistanceTo(point) > 1e-4f)
            {
                distinct.Add(point);
            }
        }

        if (closed && distinct.Count > 1 && distinct[0].DistanceTo(distinct[^1]) <= 1e-4f)
        {
            distinct.RemoveAt(distinct.Count - 1);
        }

        points = [.. distinct];
        this.closed = closed;
        // Three points on an open curve give 2 spans and 33 entries, the first being 0.
        distances = new float[(Spans * SamplesPerSpan) + 1];
        var previous = points[0];
        for (var i = 1; i < distances.Length; i++)
        {
            var next = Evaluate(i / (float)SamplesPerSpan);
            distances[i] = distances[i - 1] + previous.DistanceTo(next);
            previous = next;
        }
    }

    public float Length => distances[^1];

    private int Spans => closed ? points.Length : points.Length - 1;

    public Vector2 At(float share)
    {
        if (share <= 0 || Length == 0)
        {
            return points[0];
        }

        if (share >= 1)
        {
            return closed ? points[0] : points[^1];
        }

        var distance = share * Length;
        var found = Array.BinarySearch(distances, distance);
        // A miss returns the complement of the first larger entry's index; the clamp keeps upper -
        // 1 valid.
        var upper = Math.Clamp(found < 0 ? ~found : found, 1, distances.Length - 1);
        return Evaluate((upper - 1 + Scalars.Fraction(distances[upper - 1], distances[upper], distance)) / SamplesPerSpan);
    }

    /// <summary>The direction of travel; zero on a path of no length.</summary>
    public Vector2 DirectionAt(float share)
    {
        share = Scalars.Saturate(share);
        return (At(share + 0.002f) - At(share - 0.002f)).Normalized;
    }

    private Vector2 Evaluate(float position)
    {
        // The end position, such as 2 with 2 spans, falls in the last span with t = 1, its end
        // point.
        var span = Math.Min((int)position, Spans - 1);
        var t = position - span;
        var (a, b, c, d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
        return 0.5f * ((2 * b) + (t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a)))))));
    }

    // An open path is continued straight beyond its ends.
    private Vector2 Point(int index) =>
        closed ? points[(index + points.Length) % points.Length]
        : index < 0 ? (2 * points[0]) - points[1]
        : index >= points.Length ? (2 * points[^1]) - points[^2]
        : points[index];
}
