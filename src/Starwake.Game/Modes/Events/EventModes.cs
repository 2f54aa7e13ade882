namespace Starwake.Game.Modes.Events;

/// <summary>A level step of the boss mode, and what a win there pays.</summary>
/// <param name="GearCount">Reward gear by rank, from the lowest.</param>
public sealed record BossModeInfo(
    int SytemLevel, int TimeLimit, float MultiDifficult, IReadOnlyList<int> GearCount, IReadOnlyList<ItemClaim> OtherReward)
    : ILevelStep;

/// <summary>A boss's base attack and health in the boss mode.</summary>
public sealed record BossModeStat(int BossId, int Hp, int Atk);

/// <summary>The bosses the boss mode draws from, and when the fight hands out experience.</summary>
/// <param name="BossModeStats">The base stats, one row for each boss it may draw, looked up by the boss's id.</param>
/// <param name="BossModeDropInfos">Fractions of the boss's health below which one more pick-up falls.</param>
public sealed record BossModeWaveData(
    IReadOnlyList<int> BossIds,
    Template<XpDropController> XpDropPrefab,
    IReadOnlyList<float> BossModeDropInfos,
    IReadOnlyList<BossModeStat> BossModeStats)
{
    public BossModeStat StatOf(int bossId) => BossModeStats.First(stat => stat.BossId == bossId);
}

/// <summary>The boss mode: a daily duel with one boss, as strong as the account is high.</summary>
public sealed class BossModeData : DailyModeData<BossModeInfo>
{
    public required ItemCollector GearCollector { get; init; }

    public required BossModeWaveData GearWaveData { get; init; }

    /// <summary>A win's reward at today's step: gear of each rank, then the fixed items.</summary>
    public void ClaimReward()
    {
        var step = GetInfo();
        for (var rank = 0; rank < step.GearCount.Count; rank++)
        {
            for (var i = 0; i < step.GearCount[rank]; i++)
            {
                ClaimGear(GearCollector, rank);
            }
        }

        foreach (var claim in step.OtherReward)
        {
            claim.Claim();
            GameManager.Instance.AddClaimedItem(claim);
        }
    }

    public void Preload()
    {
        foreach (var id in GearWaveData.BossIds)
        {
            EnemyData.Preload(GameResources.EnemyData.Bosses[id].Template, 1);
        }

        GearWaveData.XpDropPrefab.RegisterPool(GearWaveData.BossModeDropInfos.Count + 1);
    }
}

/// <summary>A level step of the gear mode: five kill quotas, and what a win there pays.</summary>
/// <param name="RewardCount">Reward gear by rank, from the lowest.</param>
/// <param name="BonusCount">Chances of one more piece, by rank, each won with <paramref name="PercentChance"/>.</param>
public sealed record GearModeInfo(
    int SytemLevel,
    int TimeLimit,
    float MultiDifficult,
    IReadOnlyList<int> EnemyNeed,
    IReadOnlyList<int> RewardCount,
    IReadOnlyList<int> BonusCount,
    int PercentChance) : ILevelStep;

/// <summary>The gear mode: a daily run of five kill turns, a miniboss and a boss, for gear.</summary>
public sealed class GearModeData : DailyModeData<GearModeInfo>
{
    public required ItemCollector GearCollector { get; init; }

    public required Turns.TurnWaveData GearWaveData { get; init; }

    /// <summary>A win's reward at today's step: gear of each rank, then the bonus pieces that their chance grants.</summary>
    public void ClaimReward()
    {
        var step = GetInfo();
        for (var rank = 0; rank < step.RewardCount.Count; rank++)
        {
            for (var i = 0; i < step.RewardCount[rank]; i++)
            {
                ClaimGear(GearCollector, rank);
            }
        }

        for (var rank = 0; rank < step.BonusCount.Count; rank++)
        {
            for (var i = 0; i < step.BonusCount[rank]; i++)
            {
                if (step.PercentChance >= Dice.Play.Range(1, 101))
                {
                    ClaimGear(GearCollector, rank);
                }
            }
        }
    }

    public void Preload() => GearWaveData.Preload();
}
