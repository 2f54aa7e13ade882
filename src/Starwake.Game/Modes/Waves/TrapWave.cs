namespace Starwake.Game.Modes.Waves;

/// <summary>A test of flying alone: the guns are silent while traps cross the field.</summary>
public sealed record TrapConquerorWaveData() : ConquerorWaveData(WaveType.Trap)
{
    public required RangeIntValue WaveTime { get; init; }

    public required IReadOnlyList<TrapKind> TrapIds { get; init; }

    public required DifficultSpawnTrap TrapDifficultPercents { get; init; }

    /// <summary>Seconds between traps.</summary>
    public required float DeltaTime { get; init; }

    public override ConquerorWaveInfo CreateInfo(int zoneIndex) => new TrapConquerorWaveInfo(this);

    public override void PreloadIngame(int zoneIndex) => GameResources.EnemyData.PreloadTrap(TrapIds);
}

public sealed class TrapConquerorWaveInfo(TrapConquerorWaveData data)
    : ConquerorWaveInfo<TrapConquerorWaveData, TrapConquerorWaveSpawner>(data)
{
    public int WaveTime { get; } = data.WaveTime.GetRandomValue();
}

/// <summary>Sends traps at a steady beat. The wave is won when its time is over, whatever traps remain.</summary>
public sealed class TrapConquerorWaveSpawner : ConquerorWaveSpawner<TrapConquerorWaveInfo>
{
    private Countdowner window;
    private Countdowner nextTrap;

    public override bool IsWinWave() => window.IsTimeOut;

    protected override void OnStartSpawn()
    {
        nextTrap.StartCountdown(0);
        window.StartCountdown(Wave.WaveTime);
        Controller.SetFiring(false);
    }

    protected override void OnWaveTick()
    {
        if (window.IsTimeOut)
        {
            Controller.CheckWinWave();
            return;
        }

        window.Countdowning();
        if (nextTrap.RunsOutEvery(Controller.TrapBeat(Wave.Data)))
        {
            SpawnTrap(Wave.Data.TrapIds, Wave.Data.TrapDifficultPercents, SpawnPosition, scale: 1, Controller.GetDifficultMultiple());
        }
    }
}
