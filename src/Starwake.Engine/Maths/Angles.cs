namespace Starwake.Engine.Maths;

/// <summary>Arithmetic on degrees.</summary>
public static class Angles
{
    /// <summary>The same direction in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        if (degrees is >= 0 and < 360)
        {
            return degrees;
        }

        var wrapped = degrees - (MathF.Floor(degrees / 360) * 360);
        return wrapped is >= 360 or < 0 ? 0 : wrapped;
    }

    /// <summary>The shorter turn between two angles, in (−180, 180].</summary>
    public static float Turn(float from, float to)
    {
        var turn = Wrap(to - from);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Interpolates the shorter way round, with the fraction held within 0..1.</summary>
    public static float Blend(float from, float to, float fraction) => from + (Turn(from, to) * Scalars.Saturate(fraction));

    /// <summary>Turns by at most <paramref name="degrees"/> the shorter way round.</summary>
    public static float Step(float from, float to, float degrees) => from + Scalars.Step(0, Turn(from, to), degrees);

    public static float Sin(float degrees) => MathF.Sin(float.DegreesToRadians(degrees));

    public static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));

    /// <summary>The unit vector at this angle from +X.</summary>
    public static Vector2 Axis(float degrees)
    {
        if (degrees == 0)
        {
            return Vector2.UnitX;
        }

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }
}
