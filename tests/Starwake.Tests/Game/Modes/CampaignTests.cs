/*
 * Checks the campaign's data as a headless game loads it, one stat action, and the repeatability
 * of a whole run. The data tests walk the zones and their waves and read their tables, while the
 * last test plays a zone through a Sortie and compares the checksums of separate runs. Each test,
 * and each checksum, starts a game of its own and disposes of it.
 */
using Starwake.Game.Modes.Actions;
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Modes;

/// <summary>The zones as they are authored.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void EveryZoneHasItsShapeAndEveryIdResolves()
    {
        using var game = new HeadlessGame();
        foreach (var (index, zone) in GameResources.ConquerorData.ZoneDatas.Index())
        {
            // No assert looks at the outcome of this call, though it is the step that takes the
            // zone's ids through loading.
            zone.PreloadIngame(index);
            var minibosses = zone.WaveDatas.OfType<BossConquerorWaveData>().Where(wave => wave.WaveType == WaveType.Miniboss);
            Assert.Equal((20, WaveType.Boss), (zone.MaxWave, zone.WaveDatas[^1].WaveType));
            // Repeats count once: a zone may field a miniboss in several waves, but must name
            // exactly two different ones.
            Assert.Equal(2, minibosses.SelectMany(wave => wave.Ids).Distinct().Count());
            Assert.All(zone.WaveDatas.OfType<BasicConquerorWaveData>(), wave =>
                Assert.True(wave is { EnemyIds.Count: > 0, ConfigModeWaves.TimeRange.StartValue: >= 2 }, zone.NameZone));
        }
    }

    [Fact]
    public void EveryPercentTableAddsUpToAHundred()
    {
        using var game = new HeadlessGame();
        var campaign = GameResources.ConquerorData;
        foreach (var zone in campaign.ZoneDatas.Concat([campaign.TrialZone, campaign.TutorialZone]))
        {
            foreach (var (index, wave) in zone.WaveDatas.Index())
            {
                // Each table must reach 100 by itself, so 60 and 140 in one wave both fail. A wave
                // of another kind gives no sums and passes.
                int[] sums = wave switch
                {
                    BasicConquerorWaveData basic =>
                        [Sum(basic.DifficultPercents.TypePercents), Sum(basic.TrapDifficultPercents.TypePercents)],
                    TrapConquerorWaveData traps => [Sum(traps.TrapDifficultPercents.TypePercents)],
                    BonusWaveData bonus => [bonus.ChestTypeRate.Sum()],
                    _ => [],
                };
                Assert.All(sums, sum => Assert.True(sum == 100, $"{zone.NameZone}, wave {index + 1}: {sum}"));
            }
        }

        static int Sum(IEnumerable<TypeEnemyPercent> table) => table.Sum(row => row.Percent);
    }

    [Fact]
    public void ATrialActionSetsItsStatUntilTheShipChanges()
    {
        using var game = new HeadlessGame();
        var action = new ShipTrialAction(StatEvent.Bounce, new StatModifier(3, StatModType.Flat));
        action.Execute();
        // The second call must replace the first: the stat stays at 3 and does not grow to 6.
        action.Execute();
        Assert.Equal(3, PlayerStatManager.Instance.Bounce);

        PlayerStatManager.Instance.LoadShipData();
        Assert.Equal(0, PlayerStatManager.Instance.Bounce);
    }

    [Fact]
    public void ASeedRepeatsItsRunExactlyWhateverItLooksLikeAndLeavesNothingOut()
    {
        var checksum = Checksum(seed: 5);
        Assert.Equal(checksum, Checksum(seed: 5));

        // Other shakes, sparks and wobbles: the same run.
        Assert.Equal(checksum, Checksum(seed: 5, cosmeticSeed: 77));

        static ulong Checksum(int seed, int? cosmeticSeed = null)
        {
            using var game = HeadlessGame.Start(Account.PastTutorials, seed, cosmeticSeed: cosmeticSeed);
            game.StartRun(zoneIndex: 6);
            var sortie = new Sortie(game, seed);
            sortie.Play();
            // Checked while the game still lives: whatever the run took from the pools must be
            // back by its end.
            Assert.Empty(PoolManager.Instance.Outstanding());
            return sortie.Checksum;
        }
    }
}
