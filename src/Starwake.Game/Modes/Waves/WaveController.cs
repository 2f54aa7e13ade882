using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Modes.Waves;

/// <summary>The flow of every mode that plays a list of waves: banner, conditions, spawn, clear, mod choice, next.</summary>
public abstract class WaveController(GameManager gameManager) : GameController(gameManager)
{
    private const float BannerSeconds = 2;
    private const float ClearSeconds = 2;
    private const float ClearSecondsWithDrops = 4;
    private const float NextWaveDelay = 0.5f;

    private ConquerorWaveSpawner? spawner;
    private Stage stage;

    // Each stage is entered once a wave, however often a revive or a late removal asks.
    private enum Stage
    {
        Waiting,
        Fighting,
        Cleared,
    }

    public int CurrentWaveIndex { get; private set; }

    public int WaveCount => Waves.Count;

    public ConquerorWaveInfo CurrentWaveInfo => Waves[CurrentWaveIndex];

    /// <summary>The zone whose enemy table the waves draw from.</summary>
    public int CurrentZoneIndex { get; protected set; }

    protected IReadOnlyList<ConquerorWaveInfo> Waves { get; set; } = [];

    public static int ExpShipNeed(int level, int zoneIndex) => (level * (((level - 1) * (zoneIndex + 1)) + 5)) + 5;

    public override void StartGame() => GameManager.Run(Announce());

    public override bool IsWin() => CurrentWaveIndex + 1 >= Waves.Count;

    public override int ExpShipNeed(int curLevel) => ExpShipNeed(curLevel, CurrentZoneIndex);

    /// <summary>How long the field stays in play after the last wave before the run is won.</summary>
    protected virtual float LastWaveLinger => 0;

    /// <summary>When, in seconds from its start, a wave of <paramref name="time"/> seconds may set its traps loose.</summary>
    public virtual (float Earliest, float Latest) TrapWindow(int time) => (2, time);

    /// <summary>The seconds between two traps of a trap wave.</summary>
    public virtual float TrapBeat(TrapConquerorWaveData wave) => wave.DeltaTime;

    /// <summary>Whether the first wave starts at once, without asking its pre-start conditions.</summary>
    protected virtual bool FirstWaveStartsAtOnce => false;

    /// <summary>What bosses and minibosses are scaled by.</summary>
    public virtual float GetCapitalMultiple() => GetDifficultMultiple();

    public override void RemoveEnemy(EnemyInfo enemy) => spawner?.OnObjectRemove();

    public override void CheckWinWave()
    {
        if (stage == Stage.Fighting && spawner!.IsWinWave())
        {
            stage = Stage.Cleared;
            GameManager.Run(EndWave());
        }
    }

    public override void NextWave()
    {
        if (stage != Stage.Waiting)
        {
            stage = Stage.Waiting;
            spawner!.EndSpawn();
            GameManager.Run(Advance());
        }
    }

    /// <summary>Stops the waves for good without ending the run: nothing more spawns, is offered or is won.</summary>
    public void Halt()
    {
        stage = Stage.Waiting;
        spawner?.EndSpawn();
        GameManager.StopRoutines();
        SetFiring(false);
    }

    /// <summary>Switches the guns of the ship and its drones.</summary>
    public void SetFiring(bool on) => GameManager.GameLoader.Ship?.ShipAttack.ChangeStateShot(on);

    /// <summary>The wave has begun to spawn.</summary>
    protected virtual void OnWaveStarted()
    {
    }

    /// <summary>The wave is won and the guns have stopped.</summary>
    protected virtual void OnWaveCleared()
    {
    }

    private IEnumerator<Wait> Announce()
    {
        CombatPanel.Current.ShowNextWave();
        yield return Wait.Seconds(BannerSeconds);
        yield return Wait.For(GameManager.UntilPlaying());
        CreatWave();
    }

    private void CreatWave()
    {
        var next = CurrentWaveInfo.SetupSpawner(spawner?.Node ?? GameManager.GameLoader.Node.AddChild("Wave Spawner"));
        if (next != spawner)
        {
            next.OnChangeTypeWave();
        }

        spawner = next;
        spawner.Controller = this;
        if (CurrentWaveIndex == 0 && FirstWaveStartsAtOnce)
        {
            StartWave();
            return;
        }

        WaveCondition.RunFirst(CurrentWaveInfo.WaveData.PreStartCondition, GameManager.GameLoader.Ship, StartWave);
    }

    private void StartWave()
    {
        Logs.Log($"[Run] Wave {CurrentWaveIndex + 1} of {WaveCount} starts in the {Scene.Name} scene.");
        stage = Stage.Fighting;
        spawner!.StartSpawn();
        OnWaveStarted();
        EventDispatcher.Instance.Dispatch(new GameStartWaveParam(CurrentWaveIndex));
    }

    private IEnumerator<Wait> EndWave()
    {
        spawner!.EndSpawn();
        CombatPanel.Current.ShowClearWaveText();
        SetFiring(false);
        OnWaveCleared();
        yield return Wait.Seconds(GameManager.IsDroping ? ClearSecondsWithDrops : ClearSeconds);
        yield return Wait.For(GameManager.UntilPlaying());
        CombatPanel.Current.OfferChoice(PreNextWave);
    }

    private void PreNextWave()
    {
        if (stage != Stage.Cleared)
        {
            return;
        }

        if (spawner!.IsWinWave())
        {
            WaveCondition.RunFirst(CurrentWaveInfo.WaveData.PreEndCondition, GameManager.GameLoader.Ship, NextWave);
        }
        else
        {
            // Something was still to come out of the last kill: the fight goes on.
            stage = Stage.Fighting;
            SetFiring(true);
        }
    }

    private IEnumerator<Wait> Advance()
    {
        yield return Wait.Seconds(NextWaveDelay);
        yield return Wait.For(GameManager.UntilPlaying());
        if (GameManager.IsWin())
        {
            if (LastWaveLinger > 0)
            {
                yield return Wait.Seconds(LastWaveLinger);
                yield return Wait.For(GameManager.UntilPlaying());
            }

            GameManager.Win();
            yield break;
        }

        CurrentWaveIndex++;
        yield return Wait.For(Announce());
    }
}
