namespace Starwake.Game.Modes.Waves;

/// <summary>A breather: chests cross the field and spill chips.</summary>
public sealed record BonusWaveData() : ConquerorWaveData(WaveType.Bonus)
{
    public required RangeIntValue ChestCount { get; init; }

    public required RangeIntValue WaveTime { get; init; }

    public required RangeIntValue MaxChestInCamera { get; init; }

    /// <summary>The percent of each chest of <see cref="EnemyData.Chests"/>.</summary>
    public IReadOnlyList<int> ChestTypeRate { get; init; } = [100];

    /// <summary>The share of the wave's most chips that a normal, an elite and a champion chest holds.</summary>
    public required IReadOnlyList<float> ChipPercent { get; init; }

    public override ConquerorWaveInfo CreateInfo(int zoneIndex) => new BonusWaveInfo(this);

    public override void PreloadIngame(int zoneIndex)
    {
        for (var i = 0; i < ChestTypeRate.Count; i++)
        {
            EnemyData.Preload(GameResources.EnemyData.GetChest(i), MaxChestInCamera.EndValue);
        }
    }
}

public sealed class BonusWaveInfo(BonusWaveData data) : ConquerorWaveInfo<BonusWaveData, BonusWaveSpawner>(data)
{
    public int ChestLimit { get; } = data.ChestCount.GetRandomValue();

    public int WaveTime { get; } = data.WaveTime.GetRandomValue();

    public int MaxChestInCamera { get; } = data.MaxChestInCamera.GetRandomValue();

    public override int GetChip(EnemyType type, int numberIcon)
    {
        var share = Data.ChipPercent[type is EnemyType.Elite or EnemyType.Champion ? (int)type : 0];
        return (int)MathF.Round(share * Data.RangeChip.EndValue / numberIcon, MidpointRounding.AwayFromZero);
    }
}

/// <summary>
/// Tops the chests up once a second. The wave is won as soon as none is on the field, even with time left, and at the end of its
/// time if none is left then.
/// </summary>
public sealed class BonusWaveSpawner : ConquerorWaveSpawner<BonusWaveInfo>
{
    private const float TimeSpawnReload = 1;

    private Countdowner window;
    private Countdowner reload;
    private int spawned;

    public override bool IsWinWave() => Loader.Chests.Count == 0;

    protected override void OnStartSpawn()
    {
        spawned = 0;
        window.StartCountdown(Wave.WaveTime);
        Controller.SetFiring(true);
        SpawnChest();
    }

    // Once its time is over, a wave that has no chest left, or never had one on the field, ends: no chest will fall to say so.
    protected override void OnWaveTick()
    {
        if (window.IsTimeOut)
        {
            Controller.CheckWinWave();
            return;
        }

        window.Countdowning();
        reload.Countdowning();
        if (reload.IsTimeOut)
        {
            SpawnChest();
        }
    }

    // The limit is tested once a batch, so a wave may overshoot it.
    private void SpawnChest()
    {
        reload.StartCountdown(TimeSpawnReload);
        for (var missing = spawned > Wave.ChestLimit ? 0 : Wave.MaxChestInCamera - Loader.Chests.Count; missing > 0; missing--)
        {
            var template = GameResources.EnemyData.GetChest(RandomHelper.RandomWithPercent(Wave.Data.ChestTypeRate));
            Loader.SpawnChest(template, SpawnPosition)?.Initialize();
            spawned++;
        }
    }
}
