namespace Starwake.Engine.Maths;

/// <summary>Small float formulas.</summary>
public static class Scalars
{
    /// <summary>Held within 0..1.</summary>
    public static float Saturate(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with the fraction held within 0..1.</summary>
    public static float Blend(float from, float to, float fraction) => from + ((to - from) * Saturate(fraction));

    /// <summary>Where a value lies between two bounds, from 0 to 1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0 : Saturate((value - from) / (to - from));

    /// <summary>Moves by at most <paramref name="distance"/> towards the target, never past it.</summary>
    public static float Step(float from, float to, float distance) =>
        MathF.Abs(to - from) <= distance ? to : from + (MathF.Sign(to - from) * distance);
}
