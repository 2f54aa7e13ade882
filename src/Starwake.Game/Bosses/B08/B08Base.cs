namespace Starwake.Game.Bosses.B08;

/// <summary>
/// An unarmed carrier in a turning ring of guards. Every so often one guard leaves the ring, dives at the ship and bursts;
/// the fallen come back one at a time, or all together once none is left. The ring stands still from a broken phase to the
/// end of the rage, and empties at its start.
/// </summary>
public sealed class B08Base : BossBase
{
    private readonly List<MESpecialB08Base> enemies = [];
    private float ringAngle;
    private Routine? dives;
    private Routine? comebacks;

    public required Template<MESpecialB08Base> MiniEnemyPrefab { get; init; }

    /// <summary>The ring's node: it follows the boss but keeps its own turn.</summary>
    public required Node MeContainer { get; init; }

    public required int NumberEnemy { get; init; }

    public required float Radius { get; init; }

    /// <summary>Seconds before the fallen come back, one entry for each phase.</summary>
    public required IReadOnlyList<float> DelaySpawn { get; init; }

    /// <summary>Seconds between two dives.</summary>
    public required float DelayMove { get; init; }

    /// <summary>A guard's share of the boss's health.</summary>
    public required float HpPercent { get; init; }

    /// <summary>A guard's share of the boss's attack value.</summary>
    public required float AtkPercent { get; init; }

    /// <summary>Degrees a second; positive turns clockwise.</summary>
    public required float RotateSpeed { get; init; }

    public IReadOnlyList<MESpecialB08Base> Guards => enemies;

    /// <summary>No guard is down.</summary>
    public bool HasFullMiniEnemy => enemies.TrueForAll(static guard => !guard.IsDown);

    /// <summary>Some guard is in the ring, ready to dive.</summary>
    public bool HasMiniEnemyForChoose => enemies.Exists(static guard => !guard.IsDown && !guard.IsMoveToTarget);

    /// <summary>Every guard is down, or there is none.</summary>
    public bool NoMiniEnemy => enemies.TrueForAll(static guard => guard.IsDown);

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        MiniEnemyPrefab.Preload(NumberEnemy);
    }

    public override void Initialize()
    {
        base.Initialize();
        ringAngle = 0;
        MeContainer.Rotation = 0;
        RemoveAllEnemySilently();
        SpawnAllMiniEnemy();
        comebacks?.Stop();
        StartDives(DelayMove);
    }

    public override void Updating()
    {
        base.Updating();
        if (!IsInitialized)
        {
            return;
        }

        // Its own turn, whatever way the boss faces.
        MeContainer.Rotation = ringAngle;
        if (IsInRageStatus)
        {
            return;
        }

        ringAngle -= RotateSpeed * Clock.Delta;
        MeContainer.Rotation = ringAngle;
    }

    public override void StartRage()
    {
        base.StartRage();
        RemoveAllEnemy();
    }

    public override void EndRage()
    {
        base.EndRage();

        // Their wait starts over, counting this tick.
        StartComebacks(CurrentDelaySpawn - Clock.Delta);
    }

    /// <summary>
    /// The guards leave with it, those still out in a blast, and no one hears of it: only the boss's own removal counts.
    /// </summary>
    public override void Destroy()
    {
        foreach (var guard in enemies.Where(static guard => guard.Node.IsActive))
        {
            guard.Blast.Explode(guard.Position);
        }

        RemoveAllEnemySilently();
        base.Destroy();
    }

    /// <summary>The rage hides every guard at once: no burst and no word to the boss.</summary>
    public void RemoveAllEnemy() => enemies.ForEach(static guard => guard.ForceDie());

    private float CurrentDelaySpawn => DelaySpawn[CurrentPhaseIndex];

    // The ring keeps its own time, which stands still in a rage.
    private bool IsRingAtWork => IsInitialized && !IsInRageStatus;

    private (int Hp, int Atk) GuardStats => ((int)(HpPercent * EnemyStat.MaxHP.Value), (int)(AtkPercent * EnemyStat.Atk.Value));

    private void SpawnAllMiniEnemy()
    {
        var (hp, atk) = GuardStats;
        while (enemies.Count < NumberEnemy && Summoning.Summon(MiniEnemyPrefab, Position, MeContainer) is { } guard)
        {
            enemies.Add(guard);
        }

        for (var i = 0; i < enemies.Count; i++)
        {
            var angle = 360f / NumberEnemy * i;
            var guard = enemies[i];
            guard.SetInfo(hp, atk);
            guard.Initialize();
            guard.SetLocalPlace(Vector2.Up.Rotated(angle) * Radius, angle);
            guard.AddOnMEDead(OnEnemyDead);
        }
    }

    // All at once when none is left, else the first that is down.
    private void SpawnMiniEnemy()
    {
        var (hp, atk) = GuardStats;
        if (NoMiniEnemy)
        {
            // The next dive's wait starts over, counting this tick.
            StartDives(DelayMove - Clock.Delta);
            enemies.ForEach(guard => Revive(guard, hp, atk));
        }
        else if (enemies.Find(static guard => guard.IsDown) is { } fallen)
        {
            Revive(fallen, hp, atk);
        }
    }

    private void Revive(MESpecialB08Base guard, int hp, int atk)
    {
        guard.SetInfo(hp, atk);
        guard.Initialize();
        guard.AddOnMEDead(OnEnemyDead);
        guard.Node.SetParent(MeContainer);
        guard.ResetLocal();
        guard.Node.SetActive(true);
        guard.Show();
    }

    // A fall while the wait runs neither restarts nor lengthens it.
    private void OnEnemyDead(MESpecialB08Base guard)
    {
        if (comebacks is not { IsRunning: true })
        {
            StartComebacks(CurrentDelaySpawn);
        }
    }

    private void StartComebacks(float firstWait)
    {
        comebacks?.Stop();
        comebacks = Run(Comebacks(firstWait));
    }

    private void StartDives(float firstWait)
    {
        dives?.Stop();
        dives = Run(Dives(firstWait));
    }

    /// <summary>A guard dives every <see cref="DelayMove"/> of the ring's time, or as soon after as one is in the ring.</summary>
    private IEnumerator<Wait> Dives(float firstWait)
    {
        for (var wait = firstWait; ; wait = DelayMove)
        {
            yield return Wait.For(RingSeconds(wait));
            while (!HasMiniEnemyForChoose || !IsRingAtWork)
            {
                yield return Wait.Tick;
            }

            ChooseMove();
        }
    }

    /// <summary>The fallen come back after a wait of the ring's time, one at a time, until the ring is whole.</summary>
    private IEnumerator<Wait> Comebacks(float firstWait)
    {
        for (var wait = firstWait; ; wait = CurrentDelaySpawn)
        {
            yield return Wait.For(RingSeconds(wait));
            SpawnMiniEnemy();
            if (HasFullMiniEnemy)
            {
                yield break;
            }
        }
    }

    /// <summary>So many seconds of the ring's time, from the next tick to the one they run out in.</summary>
    private IEnumerator<Wait> RingSeconds(float seconds)
    {
        while (seconds > 0)
        {
            yield return Wait.Tick;
            if (IsRingAtWork)
            {
                seconds -= Clock.Delta;
            }
        }
    }

    // A diving guard may be drawn again only after many tries; the dive then starts over.
    private void ChooseMove()
    {
        const int MostDraws = 50;
        var guard = Dice.Play.Pick(enemies);
        for (var draws = 1; guard.IsDown || (guard.IsMoveToTarget && draws < MostDraws); draws++)
        {
            guard = Dice.Play.Pick(enemies);
        }

        guard.Node.SetParent(GameLoader.Current.Node, keepWorldPose: true);
        guard.StartMoveTarget();
    }

    private void RemoveAllEnemySilently()
    {
        foreach (var guard in enemies)
        {
            guard.TakeBack();
        }

        enemies.Clear();
    }
}
