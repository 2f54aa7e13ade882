/*
 * Plays a timed wave in which a window limits spawning, a refill pause spaces the top-ups and a
 * one-second beat calls for a chip carrier. OnStartSpawn sets these clocks and draws the trap
 * times; OnWaveTick advances them and spawns what is due. Removals feed back through
 * OnObjectRemove, which sets the next refill pause. Later basic waves of a run share this spawner,
 * so its state is reset at each start.
 */
namespace Starwake.Game.Modes.Waves;

/// <summary>Keeps the field topped up with enemies until the wave's time is over; the wave is won when the last is gone.</summary>
public sealed class BasicConquerorWaveSpawner : ConquerorWaveSpawner<BasicConquerorWaveInfo>
{
    private const float ChooseEnemyDropDeltaTime = 1;

    // The introduction's set pieces: one sturdy champion of this kind, and one huge, deadly trap.
    private const int TutorialChampionId = EnemyId.Spreader;
    private const float TutorialChampionHp = 5;
    private const float TutorialTrapScale = 6;
    private const float TutorialTrapMultiplier = 20;

    private static readonly Vector2 TutorialTrapPosition = new(0, 30);

    private readonly Queue<float> trapSpawnTimes = new();
    private Countdowner window;
    private Countdowner chipCarrier;
    private RefillTimer refill;

    private static bool IsTutorial => GameResources.ConquerorData.IsTut;

    public override bool IsWinWave() => window.IsTimeOut && Loader.Enemies.Count == 0;

    public override void OnObjectRemove()
    {
        if (window.IsCountdowning && Controller.CurrentWaveInfo is BasicConquerorWaveInfo wave)
        {
            // With a limit of 8 and 4 enemies left, the pause becomes 4 / 8 * 3 = 1.5 seconds,
            // unless a shorter one is running.
            refill.Shorten(Loader.Enemies.Count, wave.Limit);
        }
    }

    protected override void OnStartSpawn()
    {
        window.StartCountdown(Wave.Time);
        // Works only once the window is running. An empty field gives a pause of zero, so the
        // first enemies come without delay.
        OnObjectRemove();
        trapSpawnTimes.Clear();

        // Left unsorted: a late trap holds the earlier ones back, and they then come in a rush.
        var (earliest, latest) = Controller.TrapWindow(Wave.Time);
        for (var i = 0; i < Wave.Data.TrapDifficultPercents.LimitTrap; i++)
        {
            trapSpawnTimes.Enqueue(Dice.Play.Range(earliest, latest));
        }

        chipCarrier.StartCountdown(ChooseEnemyDropDeltaTime);
        Controller.SetFiring(true);
        FieldTurrets();
    }

    protected override void OnWaveTick()
    {
        // The timer stays true until a removal restarts it, so a field that is still short is
        // topped up again on the next tick.
        if (refill.Tick() && window.IsCountdowning)
        {
            SpawnEnemies();
        }

        if (window.IsTimeOut)
        {
            return;
        }

        window.Countdowning();
        if (chipCarrier.RunsOutEvery(ChooseEnemyDropDeltaTime))
        {
            Loader.ChooseEnemyDropChip();
        }

        // The right side is the time elapsed: with 20 seconds in all and 14 left, a trap drawn for
        // 5.5 is due at 6.
        if (trapSpawnTimes.TryPeek(out var time) && time <= Wave.Time - window.Countdown)
        {
            trapSpawnTimes.Dequeue();
            SpawnTrap();
        }

        // On an empty field no removal will come to end the wave.
        if (window.IsTimeOut)
        {
            Controller.CheckWinWave();
        }
    }

    private void SpawnEnemies()
    {
        var (data, rules) = (Wave.Data, Wave.Rules);
        if (IsTutorial && data.EnemyIds is [TutorialChampionId])
        {
            // Closing the window stops refills and traps, so the wave is won once this champion is
            // gone.
            window.StartCountdown(0);
            Spawn(EnemyType.Champion, 1, rules.Hp + TutorialChampionHp);
            return;
        }

        // The gap is measured once: a limit of 8 with 5 on the field, turrets included, gives 3
        // spawns. Without enemy ids nothing is spawned here.
        for (var missing = Wave.Limit - Loader.Enemies.Count; missing > 0 && data.EnemyIds.Count > 0; missing--)
        {
            Spawn(data.DifficultPercents.Draw(), Controller.GetDifficultMultiple(), rules.Hp + 1);
        }
    }

    private void Spawn(EnemyType type, float multiplier, float hpFactor)
    {
        var template = GameResources.EnemyData.GetEnemyBaseRandom(Wave.Data.EnemyIds, type, Controller.CurrentZoneIndex)!;
        Spawn(template, SpawnPosition, multiplier, hpFactor);
    }

    private EnemyBase? Spawn(Template<EnemyBase> template, Vector2 position, float multiplier, float hpFactor)
    {
        if (Loader.SpawnEnemy(template, position) is not { } enemy)
        {
            return null;
        }

        enemy.ChangedStatWithMultipler(multiplier);
        // The rules hold added shares, so 1 makes them factors: Atk 0.5 gives 1.5. The caller has
        // already done this for hpFactor.
        enemy.ChangeStatWithEventValue(Wave.Rules.Atk + 1, hpFactor, Wave.Rules.Size + 1);
        enemy.Initialize();
        return enemy;
    }

    private void FieldTurrets()
    {
        foreach (var fielded in Wave.Data.Turrets)
        {
            fielded.Field((template, point) => Spawn(template, point, Controller.GetDifficultMultiple(), Wave.Rules.Hp + 1));
        }
    }

    private void SpawnTrap()
    {
        var (position, scale, multiplier) = IsTutorial
            ? (TutorialTrapPosition, TutorialTrapScale, TutorialTrapMultiplier)
            : (SpawnPosition, 1, Controller.GetDifficultMultiple());
        SpawnTrap(Wave.Data.TrapIds, Wave.Data.TrapDifficultPercents, position, scale, multiplier);
    }
}
