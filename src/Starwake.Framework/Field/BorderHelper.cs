namespace Starwake.Framework.Field;

/// <summary>Places on and around the play field, a rectangle centred on the world's origin.</summary>
public static class BorderHelper
{
    /// <summary>The field's width and height. The game's camera sets the height to suit the screen.</summary>
    public static Vector2 FieldSize
    {
        get => AppState<Bounds>.Value.Size;
        set => AppState<Bounds>.Value.Size = value;
    }

    /// <summary>A spawn point <paramref name="offset"/> units outside the field.</summary>
    public static Vector2 GetRandomPositionBorder(AreaType type, float offset = 1) => type == AreaType.CenterTop
        ? new Vector2(0, FieldSize.Y / 2 + offset)
        : GetRandomEdge(type, offset).GetRandomMidPoint();

    /// <summary>
    /// The top, the upper part of a side or, for the whole field, the bottom: each as likely, whatever its length.
    /// </summary>
    public static EdgeBorder GetRandomEdge(AreaType type, float offset = 1)
    {
        var x = FieldSize.X / 2 + offset;
        var y = FieldSize.Y / 2 + offset;
        var sideEnd = y - 2 * y * Fraction(type);
        EdgeBorder top = new(new(-x, y), new(x, y));
        EdgeBorder bottom = new(new(-x, -y), new(x, -y));
        EdgeBorder left = new(new(-x, y), new(-x, sideEnd));
        EdgeBorder right = new(new(x, y), new(x, sideEnd));
        ReadOnlySpan<EdgeBorder> edges = type switch
        {
            AreaType.All => [top, bottom, left, right],
            AreaType.RandomTop => [top],
            _ => [top, left, right],
        };
        return edges[Dice.Play.Range(0, edges.Length)];
    }

    /// <summary>A point in the top part of the field, at least a unit below its edge.</summary>
    public static Vector2 GetPoinRandomInArea(AreaType type)
    {
        var half = FieldSize / 2;
        return new Vector2(Dice.Play.Range(-half.X, half.X), Dice.Play.Range(half.Y - FieldSize.Y * Fraction(type), half.Y - 1));
    }

    /// <summary>The point just above the bottom of the screen, at a fraction of its width.</summary>
    public static Vector2 GetRandomPointBottomBorder(float offset) => GetWorldPointInsideArea(new Vector2(offset, 0.05f));

    /// <summary>The world point of a viewport point.</summary>
    public static Vector2 GetWorldPointInsideArea(Vector2 pointInArea) => CameraHelper.View.At(pointInArea);

    /// <summary>The world point of a random point of a viewport area.</summary>
    public static Vector2 GetWorldPointInsideArea(Area area) => GetWorldPointInsideArea(GetRandomViewPointInsideArea(area));

    public static Vector2 GetRandomViewPointInsideArea(Area area) => new(
        Dice.Play.Range(area.PointBotLeft.X, area.PointTopRight.X),
        Dice.Play.Range(area.PointBotLeft.Y, area.PointTopRight.Y));

    /// <summary>Whether a point is more than <paramref name="offset"/> units outside the field.</summary>
    public static bool IsOutBound(Vector2 position, float offset = 5) =>
        MathF.Abs(position.X) > FieldSize.X / 2 + offset || MathF.Abs(position.Y) > FieldSize.Y / 2 + offset;

    private static float Fraction(AreaType type) => type switch
    {
        AreaType.All => 1,
        AreaType.OneHalf => 0.5f,
        AreaType.OneThirds => 0.33f,
        AreaType.TwoThirds => 0.66f,
        AreaType.OneQuarter => 0.25f,
        AreaType.ThreeQuarter => 0.75f,
        _ => 0,
    };

    private sealed class Bounds
    {
        public Vector2 Size { get; set; } = new(20.5f, 25);
    }
}
