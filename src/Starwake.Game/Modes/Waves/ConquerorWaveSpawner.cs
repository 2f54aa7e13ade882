namespace Starwake.Game.Modes.Waves;

/// <summary>Plays the waves of one kind, and knows when one is won.</summary>
public abstract class ConquerorWaveSpawner : Component
{
    /// <summary>Far outside the arena: whatever spawns moves itself to its entry point when it is initialised.</summary>
    protected static readonly Vector2 SpawnPosition = new(100, 100);

    private bool isStarted;

    public WaveController Controller { get; set; } = null!;

    protected GameLoader Loader => Controller.GameManager.GameLoader;

    public void StartSpawn()
    {
        isStarted = true;
        OnStartSpawn();
    }

    public virtual void EndSpawn()
    {
        isStarted = false;
        StopRoutines();
    }

    public abstract bool IsWinWave();

    /// <summary>An enemy has left the field.</summary>
    public virtual void OnObjectRemove()
    {
    }

    /// <summary>This kind of wave takes over from another: the music changes.</summary>
    public virtual void OnChangeTypeWave() => SoundManager.PlayBackgroundIngame();

    protected abstract void OnStartSpawn();

    /// <summary>Each tick between the start and the end of the wave, unless the run is paused.</summary>
    protected virtual void OnWaveTick()
    {
    }

    protected void SpawnTrap(IReadOnlyList<TrapKind> kinds, DifficultSpawnTrap forms, Vector2 position, float scale, float multiplier) =>
        Loader.SpawnScaledTrap(kinds, forms, position, scale, multiplier);

    protected sealed override void OnTick()
    {
        if (isStarted && !Controller.GameManager.IsState(GameState.Pause))
        {
            OnWaveTick();
        }
    }
}

/// <summary>A spawner with typed access to the wave in play.</summary>
public abstract class ConquerorWaveSpawner<TInfo> : ConquerorWaveSpawner where TInfo : ConquerorWaveInfo
{
    protected TInfo Wave => (TInfo)Controller.CurrentWaveInfo;
}
