namespace Starwake.Framework.Values;

/// <summary>An entry of a weighted table.</summary>
public interface IPercentable
{
    /// <summary>Its chance, in whole percent.</summary>
    int GetPercent();
}

/// <summary>Chance rolls and random picks, from <see cref="Dice.Play"/> unless other dice are given.</summary>
public static class RandomHelper
{
    /// <summary>True <paramref name="value"/> times in 100.</summary>
    public static bool RandomWithProbability(int value) => Roll() <= value;

    /// <summary>The same for a percentage with a fraction.</summary>
    public static bool RandomWithPercent(float value) => Dice.Play.Range(0f, 100f) <= value;

    /// <summary>An index, weighted by percent; −1 for the share by which the table falls short of 100.</summary>
    public static int RandomWithPercent(IReadOnlyList<int> probabilities) => RandomWithPercent(probabilities, Dice.Play);

    /// <summary>The same, drawn from other dice.</summary>
    public static int RandomWithPercent(IReadOnlyList<int> probabilities, Dice dice) =>
        Pick(probabilities, dice.Range(1, 101), static percent => percent);

    /// <summary>An entry, weighted by percent; none for the share by which the table falls short of 100.</summary>
    public static T? RandomWithPercent<T>(IReadOnlyList<T> probabilities) where T : IPercentable =>
        Pick(probabilities, Roll(), static entry => entry.GetPercent()) is >= 0 and var index ? probabilities[index] : default;

    public static int RandomInRange(RangeIntValue range) => Dice.Play.Range(range.StartValue, range.EndValue + 1);

    public static float RandomInRange(RangeFloatValue range) => Dice.Play.Range(range.StartValue, range.EndValue);

    public static float RandomChoose(float a, float b) => Dice.Play.Range(0, 2) == 0 ? a : b;

    public static bool IsTrueOrFalse() => Dice.Play.Fraction() < 0.5f;

    /// <summary>Whether two points are strictly closer than <paramref name="distance"/>.</summary>
    public static bool CompareDistance(Vector2 pos1, Vector2 pos2, float distance) =>
        Vector2.DistanceSquared(pos1, pos2) < distance * distance;

    /// <summary>Any one element; the default when there is none.</summary>
    public static T? RandomInCollection<T>(IReadOnlyList<T>? items) => RandomInCollection(items, out _);

    public static T? RandomInCollection<T>(IReadOnlyList<T>? items, out int index)
    {
        index = items is { Count: > 0 } ? Dice.Play.Range(0, items.Count) : 0;
        return items is { Count: > 0 } ? items[index] : default;
    }

    /// <summary>One of the first <paramref name="maxLength"/> elements.</summary>
    public static T? RandomInCollection<T>(int maxLength, IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[Dice.Play.Range(0, Math.Min(maxLength, items.Count))] : default;

    /// <summary>Several elements, in the order drawn; null when there are too few to draw without repeats.</summary>
    public static List<T>? RandomInCollection<T>(IReadOnlyList<T> items, int number, bool duplicate = false)
    {
        if (!duplicate && items.Count < number)
        {
            Logs.LogError("Can't Random Collection because out of range");
            return null;
        }

        var used = new HashSet<int>();
        var drawn = new List<T>();
        while (drawn.Count < number)
        {
            var index = Dice.Play.Range(0, items.Count);
            if (used.Add(index) || duplicate)
            {
                drawn.Add(items[index]);
            }
        }

        return drawn;
    }

    public static void Shuffle<T>(IList<T> items) => Shuffle<T, T>(items, null);

    /// <summary>Shuffles two parallel lists the same way.</summary>
    public static void Shuffle<T, TOther>(IList<T> items, IList<TOther>? others)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var pick = Dice.Play.Range(0, last + 1);
            (items[pick], items[last]) = (items[last], items[pick]);
            if (others is not null)
            {
                (others[pick], others[last]) = (others[last], others[pick]);
            }
        }
    }

    internal static int Roll() => Dice.Play.Range(1, 101);

    /// <summary>The first index at which the running sum reaches the roll.</summary>
    internal static int Pick<T>(IReadOnlyList<T> table, int roll, Func<T, int> percentOf)
    {
        for (var i = 0; i < table.Count; i++)
        {
            roll -= percentOf(table[i]);
            if (roll <= 0)
            {
                return i;
            }
        }

        return -1;
    }
}
