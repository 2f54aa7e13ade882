/*
 * Describes a rectangle by two corners and derives its measures, tests and combinations from them.
 * The corners are stored as given, never sorted, so a Max below Min is possible and shows as
 * IsEmpty.
 */
namespace Starwake.Engine.Maths;

/// <summary>An upright rectangle; <paramref name="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Centered(Vector2 center, Vector2 size) => new(center - (size / 2), center + (size / 2));

    public static Rect Of(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(x + width, y + height));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Touching edges count, so two rectangles can overlap while their Intersection is empty.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>
    /// Disjoint inputs cross over: x spans 0..1 and 3..4 give Min.X 3 and Max.X 1.
    /// </summary>
    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative margin shrinks; past half the width or height, the corners cross.
    /// </summary>
    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The point at fractions of the width and height; it extrapolates beyond 0..1.</summary>
    public Vector2 At(Vector2 fractions) => Min + (Size * fractions);

    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);
}
