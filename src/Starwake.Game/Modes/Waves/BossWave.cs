namespace Starwake.Game.Modes.Waves;

/// <summary>A duel with one boss or miniboss, drawn from a list.</summary>
public sealed record BossConquerorWaveData : ConquerorWaveData
{
    private BossConquerorWaveData(WaveType type, IReadOnlyList<int> ids)
        : base(type) => Ids = ids;

    public IReadOnlyList<int> Ids { get; }

    public int ChipInIcon { get; init; } = 10;

    /// <summary>The table that <see cref="Ids"/> refer to.</summary>
    public IReadOnlyDictionary<int, BossData> Table =>
        WaveType == WaveType.Boss ? GameResources.EnemyData.Bosses : GameResources.EnemyData.Minibosses;

    public static BossConquerorWaveData Boss(params IReadOnlyList<int> bossIds) => new(WaveType.Boss, bossIds);

    public static BossConquerorWaveData Miniboss(params IReadOnlyList<int> minibossIds) => new(WaveType.Miniboss, minibossIds);

    public override ConquerorWaveInfo CreateInfo(int zoneIndex) => new BossConquerorWaveInfo(this);

    public override void PreloadIngame(int zoneIndex)
    {
        foreach (var id in Ids)
        {
            EnemyData.Preload(Table[id].Template, 1);
        }
    }
}

public sealed class BossConquerorWaveInfo : ConquerorWaveInfo<BossConquerorWaveData, BossConquerorWaveSpawner>
{
    public BossConquerorWaveInfo(BossConquerorWaveData data)
        : base(data) => SplitChips(data.RangeChip.GetRandomValue(), data.ChipInIcon);
}

/// <summary>Spawns the wave's boss or miniboss: one that the run has not met, while there is one.</summary>
public sealed class BossConquerorWaveSpawner : ConquerorWaveSpawner<BossConquerorWaveInfo>
{
    private readonly HashSet<BossData> spawned = [];

    public override bool IsWinWave() => Loader.Enemies.Count == 0;

    public override void OnChangeTypeWave() => SoundManager.PlayBackgroundBoss();

    // The guns stay as they are: the boss's entrance switches them on.
    protected override void OnStartSpawn()
    {
        // A plain loop: a LINQ selection over the ids would be compiled here, in the fight.
        List<BossData> candidates = new(Wave.Data.Ids.Count);
        foreach (var id in Wave.Data.Ids)
        {
            candidates.Add(Wave.Data.Table[id]);
        }

        var unmet = candidates.FindAll(candidate => !spawned.Contains(candidate));
        var choice = Dice.Play.Pick(unmet.Count > 0 ? unmet : candidates);
        spawned.Add(choice);
        if (Loader.SpawnEnemy(choice.Template, SpawnPosition) is { } boss)
        {
            boss.ChangedStatWithMultipler(Controller.GetCapitalMultiple());
            boss.Initialize();
            boss.CanDropChip = true;
        }
    }
}
