namespace Starwake.Tests.Game;

/// <summary>What a record of ticks is made of.</summary>
internal static class Stretches
{
    /// <summary>The stretches of equal values, in order.</summary>
    public static IEnumerable<(bool Value, int Start, int Length)> Of(IEnumerable<bool> values)
    {
        var (start, index, last) = (0, 0, (bool?)null);
        foreach (var value in values)
        {
            if (value != last && last is { } ended)
            {
                yield return (ended, start, index - start);
                start = index;
            }

            (last, index) = (value, index + 1);
        }

        if (last is { } final)
        {
            yield return (final, start, index - start);
        }
    }
}
