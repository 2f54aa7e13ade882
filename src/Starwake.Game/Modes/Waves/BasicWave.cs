namespace Starwake.Game.Modes.Waves;

/// <summary>How many enemies a wave keeps on the field, and for how many seconds.</summary>
public sealed record ConfigModeWave(RangeIntValue LimitRange, RangeIntValue TimeRange);

/// <summary>A twist on a basic wave. Each value is a share that is added: 0.5 means half as much again.</summary>
public sealed record SetEventWaveData(float Atk = 0, float Hp = 0, float Limit = 0, float Size = 0);

/// <summary>A wave of regular enemies, topped up for a while, with a few traps among them.</summary>
public sealed record BasicConquerorWaveData() : ConquerorWaveData(WaveType.Normal)
{
    public required IReadOnlyList<int> EnemyIds { get; init; }

    public required DifficultSpawnEnemy DifficultPercents { get; init; }

    public IReadOnlyList<TrapKind> TrapIds { get; init; } = [];

    public DifficultSpawnTrap TrapDifficultPercents { get; init; } = DifficultSpawnTrap.None;

    /// <summary>One of these is drawn for each run.</summary>
    public IReadOnlyList<SetEventWaveData> SetEventRules { get; init; } = [];

    public ConfigModeWave ConfigModeWaves { get; init; } = new(new(6, 8), new(15, 20));

    /// <summary>
    /// The turrets it fields at its start, of <see cref="EnemyData.Turret"/>. They count among its enemies: they take their
    /// places on the field, and the wave is not won while one stands.
    /// </summary>
    public IReadOnlyList<FieldedTurret> Turrets { get; init; } = [];

    public override ConquerorWaveInfo CreateInfo(int zoneIndex) => new BasicConquerorWaveInfo(this, zoneIndex);

    public override void PreloadIngame(int zoneIndex)
    {
        GameResources.EnemyData.PreloadEnemies(zoneIndex, EnemyIds);
        GameResources.EnemyData.PreloadTrap(TrapIds);
        if (Turrets.Count > 0)
        {
            EnemyData.Preload(GameResources.EnemyData.Turret, Turrets.Count);
        }
    }
}

public sealed class BasicConquerorWaveInfo : ConquerorWaveInfo<BasicConquerorWaveData, BasicConquerorWaveSpawner>
{
    public BasicConquerorWaveInfo(BasicConquerorWaveData data, int zoneIndex)
        : base(data)
    {
        var limit = data.ConfigModeWaves.LimitRange.GetRandomValue();
        Time = data.ConfigModeWaves.TimeRange.GetRandomValue();
        var chip = data.RangeChip.GetRandomValue();
        SplitChips(chip, Math.Max(1, (int)MathF.Ceiling((float)((zoneIndex + 1) * chip) / Time)));
        Rules = data.SetEventRules.Count > 0 ? Dice.Play.Pick(data.SetEventRules) : new SetEventWaveData();
        Limit = (int)MathF.Ceiling((Rules.Limit + 1) * limit);
    }

    public int Limit { get; }

    /// <summary>Seconds for which the wave is topped up.</summary>
    public int Time { get; }

    public SetEventWaveData Rules { get; }
}
