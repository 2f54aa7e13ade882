/*
 * Draws 2000 times from each weighted or ranged picker and compares the distinct results with the
 * full set that can occur.
 */
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class RandomTests : BareWorld
{
    [Fact]
    public void WeightedPicksKeepToTheirTable()
    {
        Assert.Equal([1], Outcomes(() => RandomHelper.RandomWithPercent([0, 100])));
        // Each entry has a 30 percent share, and the 40 percent left over gives -1.
        Assert.Equal([-1, 0, 1], Outcomes(() => RandomHelper.RandomWithPercent([30, 30])));
        Assert.Equal([0, 1], Outcomes(() => RandomHelper.RandomWithPercent([99, 1])));
        Assert.Equal([false], Outcomes(() => RandomHelper.RandomWithProbability(0)));
        Assert.Equal([true], Outcomes(() => RandomHelper.RandomWithProbability(100)));
        Assert.Equal([3, 4, 5], Outcomes(new RangeIntValue(3, 5).GetRandomValue));
        Assert.Equal([1, 2, 3], RandomHelper.RandomInCollection([1, 2, 3], 3)!.Order());
        // Asking for four of three items gives null, not a shorter list.
        Assert.Null(RandomHelper.RandomInCollection([1, 2, 3], 4));
    }

    private static List<T> Outcomes<T>(Func<T> draw) => [.. Enumerable.Range(0, 2000).Select(_ => draw()).Distinct().Order()];
}
