namespace Starwake.Engine;

/// <summary>A seeded random source.</summary>
public sealed class Dice(int seed)
{
    private const int FloatSteps = 1 << 24;

    private readonly Random random = new(seed);

    /// <summary>For whatever changes the game.</summary>
    public static Dice Play => World.Current.PlayDice;

    /// <summary>For what is only seen or heard, so that effects never change a run.</summary>
    public static Dice Cosmetic => World.Current.CosmeticDice;

    /// <summary>From 0 to 1, both included.</summary>
    public float Fraction() => random.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>Includes the first bound and excludes the second, whichever is larger; equal bounds give that value.</summary>
    public int Range(int from, int to) => from <= to ? random.Next(from, to) : random.Next(to, from) + 1;

    /// <summary>Includes both bounds.</summary>
    public float Range(float from, float to) => from + ((to - from) * Fraction());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 Direction() => Vector2.Up.Rotated(Range(0f, 360f));

    /// <summary>A point spread evenly over the unit disc.</summary>
    public Vector2 InDisc() => Direction() * MathF.Sqrt(Fraction());
}
