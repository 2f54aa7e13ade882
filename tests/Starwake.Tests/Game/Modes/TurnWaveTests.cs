/*
 * Checks two rules of the turn waves on a headless game's data: how ChooseEnemy cuts a wave's
 * field range down to its caps, and how RecentIds spreads its draws.
 */
using Starwake.Game.Modes.Turns;

namespace Starwake.Tests.Game.Modes;

public sealed class TurnWaveTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(15, 20, 18, 25, 15, 15)]
    [InlineData(15, 20, 10, 25, 10, 20)]
    [InlineData(18, 21, 20, 25, 18, 18)]
    [InlineData(18, 21, 10, 25, 10, 21)]
    [InlineData(18, 21, 10, 21, 10, 21)]
    public void AFieldRangeIsCappedAtBothEndsAndNeverEndsBelowItsStart(int capStart, int capEnd, int start, int end, int newStart, int newEnd)
    {
        var wave = GameResources.GearModeData.GearWaveData;
        var data = new TurnWaveData
        {
            LimitRange = new(start, end),
            LimitCap = (capStart, capEnd),
            Tier = wave.Tier,
            TrapIds = wave.TrapIds,
            BossIds = wave.BossIds,
            MbIds = wave.MbIds,
            DifficultTier = wave.DifficultTier,
        };
        // A start above its cap pulls both ends onto that cap, so 18 to 25 under (15, 20) becomes
        // 15 to 15. A lower start stays and only the end is cut, so 10 to 25 becomes 10 to 20.
        data.ChooseEnemy();
        Assert.Equal(new RangeIntValue(newStart, newEnd), data.LimitRange);
        Assert.Equal(5, data.EnemyIds.Count);
    }

    [Fact]
    public void RecentDrawsAreAvoidedWhileAnotherRemainsAndRepeatedOnceNoneDoes()
    {
        var recent = new RecentIds();
        // With the last three ids barred, one of the four is left, so four draws in a row differ.
        var four = Enumerable.Range(0, 40).Select(_ => recent.Draw([1, 2, 3, 4], capacity: 3)).ToList();
        Assert.All(four.Chunk(4).Where(chunk => chunk.Length == 4), chunk => Assert.Equal(4, chunk.Distinct().Count()));

        // Too few to avoid them all: the draw still comes back.
        var two = new RecentIds();
        Assert.All(Enumerable.Range(0, 10).Select(_ => two.Draw([7, 8], capacity: 3)), id => Assert.Contains(id, new[] { 7, 8 }));
    }
}
