namespace Starwake.Game.Modes.Turns;

/// <summary>Where a wave of turns stands: its regular enemies, then its miniboss, then its boss.</summary>
public enum TurnTierType
{
    Enemy,
    Miniboss,
    Boss,
}

/// <summary>
/// Plays one wave of five turns: it keeps the field topped up with the turn's enemies, each turn letting one more kind in,
/// and drops traps as kills mount. After the fifth turn and an empty field a miniboss comes, and two seconds after its death a
/// boss. Its turrets, if it has any, come with the last turn. What ends a turn, and what the capitals' deaths lead to, is the
/// controller's.
/// </summary>
public sealed class TurnWaveSpawner : Component
{
    public const int LastTurn = 5;

    private const float ChooseEnemyDropDeltaTime = 1;
    private const float BossDelay = 2;
    private const int RecentCapitals = 3;

    /// <summary>Far outside the arena: whatever spawns moves itself to its entry point when it is initialised.</summary>
    private static readonly Vector2 SpawnPosition = new(100, 100);

    private Countdowner chipCarrier;
    private RefillTimer refill;
    private bool isStarted;
    private int enemiesDieCounter;

    public TurnController Controller { get; set; } = null!;

    /// <summary>From 1; also how many of the five kinds may spawn. One past the last turn once the turns are over.</summary>
    public int EnemyAvailableCount { get; private set; }

    /// <summary>The five turns are under way: the regular enemies keep coming.</summary>
    public bool IsInTurns => EnemyAvailableCount <= LastTurn;

    public TurnTierType TierType { get; private set; }

    /// <summary>What the enemies spawned now are scaled by.</summary>
    public float CurrentDifficultMulti { get; private set; }

    /// <summary>The field is full at this many enemies.</summary>
    public int Limit { get; set; }

    private GameLoader Loader => Controller.GameManager.GameLoader;

    private TurnWaveData Data => Controller.WaveData;

    public void StartSpawn()
    {
        StopRoutines();
        isStarted = true;
        EnemyAvailableCount = 1;
        enemiesDieCounter = 0;
        TierType = TurnTierType.Enemy;
        CurrentDifficultMulti = Controller.GetDifficultMultiple();
        CalculationDelaySpawnEnemy();
        chipCarrier.StartCountdown(ChooseEnemyDropDeltaTime);
    }

    /// <summary>Nothing more spawns, and a boss on its way is called off.</summary>
    public void EndSpawn()
    {
        isStarted = false;
        StopRoutines();
    }

    /// <summary>The turns are over, no boss has come, and the field is empty: time for the miniboss.</summary>
    public bool IsWinNormal() => !IsInTurns && TierType != TurnTierType.Boss && Loader.Enemies.Count == 0;

    /// <summary>The fuller the field, the longer until it is topped up.</summary>
    public void CalculationDelaySpawnEnemy()
    {
        if (IsInTurns)
        {
            refill.Shorten(Loader.Enemies.Count, Limit);
        }
    }

    /// <summary>
    /// The turn's goal is met: one more kind joins, or after the fifth the regular spawning stops, and on a field already
    /// empty the miniboss comes.
    /// </summary>
    public void EndTurn()
    {
        if (!IsInTurns)
        {
            return;
        }

        EnemyAvailableCount++;
        if (IsInTurns)
        {
            Controller.OnTurnEnded();
            CurrentDifficultMulti = Controller.GetDifficultMultiple();
            if (EnemyAvailableCount == LastTurn)
            {
                FieldTurrets();
            }
        }
        else
        {
            // A chip's point can close the last turn while the field stands empty between a kill and the next top-up: no
            // removal would follow to ask for the miniboss, so the wave asks now.
            Controller.GameManager.CheckWinWave();
        }
    }

    /// <summary>Each kill since the last trap makes one likelier, up to the controller's cap.</summary>
    public void OnEnemyDie()
    {
        enemiesDieCounter++;
        var chance = Math.Min(Controller.MaxPercentSpawnTrap, (int)(CurrentDifficultMulti * enemiesDieCounter));
        if (chance >= Dice.Play.Range(1, 101))
        {
            var traps = Data.TrapsOfTurn(EnemyAvailableCount - 1);
            for (var i = 0; i < Controller.TrapsPerSpawn(traps); i++)
            {
                Loader.SpawnScaledTrap(Data.TrapIds, traps, SpawnPosition, 1, CurrentDifficultMulti);
            }

            enemiesDieCounter = 0;
        }
    }

    public void SpawnMiniBoss()
    {
        if (TierType != TurnTierType.Enemy)
        {
            return;
        }

        TierType = TurnTierType.Miniboss;
        Controller.OnMinibossComing();
        var id = Controller.SpawnedMinibossIds.Draw(Data.MbIds, RecentCapitals);
        if (SpawnCapital(GameResources.EnemyData.Minibosses[id].Template) is { } miniboss)
        {
            miniboss.OnDie += OnMinibossDown;
        }
    }

    protected override void OnTick()
    {
        if (!isStarted || !IsInTurns || !Controller.GameManager.IsState(GameState.Playing))
        {
            return;
        }

        if (refill.Tick())
        {
            SpawnEnemies();
        }

        if (chipCarrier.RunsOutEvery(ChooseEnemyDropDeltaTime))
        {
            Loader.ChooseEnemyDropChip();
        }
    }

    private void SpawnEnemies()
    {
        for (var missing = Limit - Loader.Enemies.Count; missing > 0; missing--)
        {
            var type = Data.EnemyTypeOfTurn(EnemyAvailableCount - 1);
            var template = GameResources.EnemyData.GetEnemyBaseRandom(Data.EnemyIds, type, 0, EnemyAvailableCount);
            if (template is null || Loader.SpawnScaled(template, SpawnPosition, CurrentDifficultMulti) is null)
            {
                return;
            }
        }
    }

    // They take places of the field, and the miniboss waits for them as for the rest. Waves that have ended field none.
    private void FieldTurrets()
    {
        if (!isStarted)
        {
            return;
        }

        foreach (var fielded in Data.Turrets)
        {
            fielded.Field((template, point) => Loader.SpawnScaled(template, point, CurrentDifficultMulti));
        }
    }

    private EnemyBase? SpawnCapital(Template<EnemyBase> template)
    {
        if (Loader.SpawnScaled(template, SpawnPosition, CurrentDifficultMulti) is not { } capital)
        {
            return null;
        }

        capital.RemoveAllOnDie();
        capital.CanDropChip = true;
        return capital;
    }

    private void OnMinibossDown()
    {
        Controller.OnMinibossDown();
        Run(SpawnBossLater());
    }

    // On game time and the spawner's own: it holds over a pause or a revive, and ends with the run.
    private IEnumerator<Wait> SpawnBossLater()
    {
        yield return Wait.Seconds(BossDelay);
        yield return Wait.For(Controller.GameManager.UntilPlaying());
        SpawnBoss();
    }

    private void SpawnBoss()
    {
        if (TierType == TurnTierType.Boss)
        {
            return;
        }

        TierType = TurnTierType.Boss;
        var id = Controller.SpawnedBossIds.Draw(Data.BossIds, RecentCapitals);
        if (SpawnCapital(GameResources.EnemyData.Bosses[id].Template) is { } boss)
        {
            boss.OnDie += Controller.OnBossDown;
        }

        Controller.OnBossSpawned();
    }
}
