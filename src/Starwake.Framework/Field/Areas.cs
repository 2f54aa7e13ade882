namespace Starwake.Framework.Field;

/// <summary>The part of the field, measured from its top, that a spawn may use.</summary>
public enum AreaType
{
    All,
    OneHalf,
    OneThirds,
    TwoThirds,
    OneQuarter,
    ThreeQuarter,
    CenterTop,
    RandomTop,
}

/// <summary>One straight edge, in world units.</summary>
public readonly record struct EdgeBorder(Vector2 Begin, Vector2 End)
{
    public Vector2 GetRandomMidPoint() => Begin.BlendedTo(End, Dice.Play.Fraction());

    public bool IsVertical(float tolerance) => MathF.Abs(Begin.X - End.X) <= tolerance;

    public bool IsHorizontal(float tolerance) => MathF.Abs(Begin.Y - End.Y) <= tolerance;
}

/// <summary>A rectangle of the viewport, which runs from 0 to 1 on each axis.</summary>
public readonly record struct Area(Vector2 PointTopRight, Vector2 PointBotLeft)
{
    public static Area Between(float left, float bottom, float right, float top) => new(new(right, top), new(left, bottom));
}
