namespace Starwake.Game.Modes.Turns;

/// <summary>
/// A mode whose waves are five turns, a miniboss and a boss, on one <see cref="TurnWaveSpawner"/>. It says what ends a turn, what
/// a turn and each capital's death change, and how the run ends.
/// </summary>
public abstract class TurnController(GameManager gameManager) : GameController(gameManager)
{
    private const int RecentFirstBosses = 2;

    /// <summary>The run's spawner, made at the first wave.</summary>
    public TurnWaveSpawner? Spawner { get; private set; }

    public abstract TurnWaveData WaveData { get; }

    /// <summary>Recent capitals, which the next draws avoid.</summary>
    public RecentIds SpawnedBossIds { get; } = new();

    public RecentIds SpawnedMinibossIds { get; } = new();

    /// <summary>The name of the node that carries the run's spawner.</summary>
    protected abstract string SpawnerName { get; }

    /// <summary>The highest chance of a trap after a kill, in percent.</summary>
    public abstract int MaxPercentSpawnTrap { get; }

    public override bool IsWin() => false;

    public override void Initialize()
    {
    }

    public override void StartGame()
    {
        WaveData.ChooseEnemy();

        // The run's field size is drawn once; its first boss only keeps the first wave's from being that one.
        Limit = WaveData.LimitRange.GetRandomValue();
        SpawnedBossIds.Draw(WaveData.BossIds, RecentFirstBosses);
        StartWave();
    }

    /// <summary>How many traps one trap roll brings.</summary>
    public abstract int TrapsPerSpawn(DifficultSpawnTrap traps);

    /// <summary>A turn other than the last has ended.</summary>
    public abstract void OnTurnEnded();

    /// <summary>The miniboss is about to be drawn.</summary>
    public virtual void OnMinibossComing()
    {
    }

    public virtual void OnMinibossDown()
    {
    }

    public virtual void OnBossSpawned()
    {
    }

    public abstract void OnBossDown();

    public override void CheckWinWave()
    {
        if (Spawner?.IsWinNormal() == true)
        {
            Spawner.SpawnMiniBoss();
        }
    }

    /// <summary>The waves stop for good: whatever they had on the way is called off.</summary>
    public void EndWaves() => Spawner?.EndSpawn();

    /// <summary>How many enemies the field holds, drawn at the start of the run.</summary>
    protected int Limit { get; private set; }

    protected void StartWave(int waveIndex = 0)
    {
        if (!GameManager.IsState(GameState.Playing))
        {
            return;
        }

        Spawner ??= GameManager.GameLoader.Node.AddChild(SpawnerName).Add<TurnWaveSpawner>();
        Spawner.Controller = this;
        Spawner.Limit = Limit;
        Spawner.StartSpawn();
        EventDispatcher.Instance.Dispatch(new GameStartWaveParam(waveIndex));
    }
}
