/*
 * Warms a barrage for 1200 ticks, then requires 300 more to allocate nothing on this thread.
 */
using Starwake.Playtest.Bench;

namespace Starwake.Tests.Game.Combat;

public sealed class BarrageTests
{
    [Theory]
    [InlineData(1000)]
    [InlineData(5000)]
    public void ThousandsOfPooledShotsHittingAndLeavingTheFieldAllocateNothingOnceWarm(int bullets)
    {
        using var barrage = new Barrage(bullets);
        for (var tick = 0; tick < 1200; tick++)
        {
            barrage.Tick();
        }

        var (hits, before) = (barrage.Hits, GC.GetAllocatedBytesForCurrentThread());
        for (var tick = 0; tick < 300; tick++)
        {
            barrage.Tick();
        }

        // Memory is read before the hit check, whose message builds a string. The hit count shows
        // that shots were still landing while memory was measured.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(barrage.Hits - hits > 300, $"Only {barrage.Hits - hits} hits: the shots must keep hitting and ending.");
    }
}
