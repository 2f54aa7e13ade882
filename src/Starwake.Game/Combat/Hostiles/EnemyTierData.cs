namespace Starwake.Game.Combat.Hostiles;

/// <summary>The enemy kinds that a generated wave may draw on, by tier.</summary>
public sealed record EnemyTierData(
    int Tier0, IReadOnlyList<int> Tier1, IReadOnlyList<int> Tier2, IReadOnlyList<int> Tier3, IReadOnlyList<int> Tier4)
{
    public IEnumerable<int> AllIds => [Tier0, .. Tier1, .. Tier2, .. Tier3, .. Tier4];

    /// <summary>Five ids, one of each tier in order; an empty tier gives 0.</summary>
    public int[] RandomEnemy() =>
    [
        Tier0,
        RandomHelper.RandomInCollection(Tier1),
        RandomHelper.RandomInCollection(Tier2),
        RandomHelper.RandomInCollection(Tier3),
        RandomHelper.RandomInCollection(Tier4),
    ];
}

/// <summary>By difficulty, the chances of each tier of enemy and of trap in a generated wave.</summary>
public sealed record DifficultTierData(
    IReadOnlyList<DifficultSpawnEnemy> EnemyPercent, IReadOnlyList<DifficultSpawnTrap> TrapPercent);
