/*
 * Checks how account progress grows: experience and level rewards, milestone claims, campaign
 * zones, one-time gifts and the old abilities. Each test drives the static GameResources models
 * that a headless game has set up, then reads the outcome from the models, the inventory or the
 * shared PlayerStatManager. xUnit builds a new instance, and so a new game, for each test, and
 * Dispose closes it afterwards.
 */
using Starwake.Content.Account;

namespace Starwake.Tests.Game.App;

public sealed class ProgressTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static LevelProgressData Level => GameResources.LevelProgress;

    private static ConquerorData Campaign => GameResources.ConquerorData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void SeveralLevelsAtOncePayEachRewardButAnnounceOnce()
    {
        var announced = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnLevelSystemUp, () => announced++);
        // A float is scaled rather than added as points: 0.125 leaves 187 points at level 0.
        Level.AddExp(0.125f);
        Assert.Equal((0, 187), (Level.CurrentLv, Level.OwnedExp));

        // The sum is exactly what three levels cost, so the 187 points already owned must carry
        // over unchanged, and one call that passes three levels must still fire the listener once.
        Level.AddExp(Level.ExpProgress.Skip(1).Take(3).Sum(level => level.Exp));
        Assert.Equal((3, 187, 2, 1), (Level.CurrentLv, Level.OwnedExp, Level.PointLevelup, announced));
        Assert.Equal(80 * (2 + 3 + 4), Held(ItemId.Chip));
        Assert.Equal(1 + 2, GameResources.AbilityCollectorData.CurrentPointUpgrade);

        Level.AddExp(int.MaxValue);
        Assert.Equal((99, false), (Level.CurrentLv, Level.Upgradeable));
        Assert.Equal(7759, Level.LevelReward(96)![0].Amount);
    }

    [Fact]
    public void MilestonesKnowTheirNeighbours()
    {
        Assert.Equal(((-1, 1), (5, 1), (10, 1)), Milestones());
        Level.Rewards[0].Claimed = true;
        Assert.Equal(((5, 1), (10, 1), (15, 1)), Milestones());
        Level.Rewards.ToList().ForEach(reward => reward.Claimed = true);
        Assert.Equal(((20, 10), (5, 11), (-1, 11)), Milestones());

        static ((int, int), (int, int), (int, int)) Milestones() =>
            (Level.GetPreLevelClaimable(), Level.GetCurrentLevelClaimable(), Level.GetNextLevelClaimable());
    }

    [Fact]
    public void WinsOpenZonesUntilTheLast()
    {
        Campaign.CurrentZone.SetHighestWave(3, isTutorial: true);
        Campaign.CurrentZone.SetHighestWave(1, isTutorial: false);
        Assert.Equal(2, Campaign.CurrentZone.HighestWave);
        for (var zone = 1; zone < Campaign.ZoneDatas.Count; zone++)
        {
            Assert.True(Campaign.SetNextUnlockZone());
            Assert.Equal((zone, zone, true), (Campaign.UnlockZone, Campaign.CurrentZoneIndex, Campaign.CurrentZone.FirstUnlock));
        }

        // This call has no zone left to open, yet the last zone must still end with its full
        // waves, as the next check covers every zone.
        Assert.False(Campaign.SetNextUnlockZone());
        Assert.All(Campaign.ZoneDatas, zone => Assert.Equal(zone.MaxWave, zone.HighestWave));
    }

    [Fact]
    public void ANewPlayersGiftsComeOnce()
    {
        for (var time = 0; time < 2; time++)
        {
            GameResources.TutorialSytemData.GetRewardKey();
            GameResources.TutorialSytemData.GetRewardEnergy();
            game.Restart();
        }

        Assert.Equal(1, Held(ItemId.ChestKey));
        Assert.Equal(GameResources.EnergyData.GetMaxEnergy(), Held(ItemId.Energy));
    }

    [Fact]
    public void OldAbilitiesTakeTurnsAndSwapTheirStats()
    {
        var old =
            new AbilityCollectorData { NormalAbilityDatas = [Ability("a"), Ability("b"), Ability("c")], CurrentPointUpgrade = 6 };
        Assert.Equal(3, Enumerable.Range(0, 3).Select(_ => old.Upgrade()).Distinct().Count());
        // Three first ranks of 1 give 103. The next upgrade puts 10 in place of one of them, 103 -
        // 1 + 10 = 112; stacking both ranks would give 113.
        Assert.Equal((103, 2000), (PlayerStatManager.Instance.Damage, old.Price.Amount));
        old.Upgrade();
        Assert.Equal(112, PlayerStatManager.Instance.Damage);

        static AbilityData Ability(string name) =>
            new(name, new(StatKinds.Attack, [new(1, StatModType.Flat), new(10, StatModType.Flat)]));
    }
}
