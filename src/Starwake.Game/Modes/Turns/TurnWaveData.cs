namespace Starwake.Game.Modes.Turns;

/// <summary>
/// What a run of turns draws on: five enemy kinds picked by tier, traps, and the minibosses and bosses that close a wave.
/// All ids count from 1; enemies always come from the first zone's table.
/// </summary>
public sealed class TurnWaveData
{
    public required RangeIntValue LimitRange { get; set; }

    public required EnemyTierData Tier { get; init; }

    public required IReadOnlyList<TrapKind> TrapIds { get; init; }

    public required IReadOnlyList<int> BossIds { get; init; }

    public required IReadOnlyList<int> MbIds { get; init; }

    /// <summary>The types of enemy and trap by turn, from the first. Later turns use the last row.</summary>
    public required DifficultTierData DifficultTier { get; init; }

    /// <summary>The turrets that hold the field through the last turn, counted among its enemies.</summary>
    public IReadOnlyList<FieldedTurret> Turrets { get; init; } = [];

    /// <summary>The largest field a range may start at, and the largest it may end at otherwise.</summary>
    public required (int Start, int End) LimitCap { get; init; }

    /// <summary>Drawn by <see cref="ChooseEnemy"/>: the tier-0 kind, then one kind of each tier from 1 to 4.</summary>
    public IReadOnlyList<int> EnemyIds { get; private set; } = [];

    /// <summary>Draws the run's five kinds, and keeps the field within its caps.</summary>
    public void ChooseEnemy()
    {
        EnemyIds = Tier.RandomEnemy();
        ChangeLimitRange();
    }

    /// <summary>
    /// A range that starts above its cap is brought down to the cap at both ends, so that it never ends below its start.
    /// </summary>
    public void ChangeLimitRange()
    {
        var (start, end) = (LimitRange.StartValue, LimitRange.EndValue);
        LimitRange = start > LimitCap.Start ? new(LimitCap.Start, LimitCap.Start) : new(start, Math.Min(end, LimitCap.End));
    }

    public EnemyType EnemyTypeOfTurn(int turn) => Row(DifficultTier.EnemyPercent, turn).Draw();

    public DifficultSpawnTrap TrapsOfTurn(int turn) => Row(DifficultTier.TrapPercent, turn);

    public void Preload()
    {
        var enemyData = GameResources.EnemyData;
        enemyData.PreloadEnemies(0, Tier.AllIds);
        foreach (var id in BossIds)
        {
            EnemyData.Preload(enemyData.Bosses[id].Template, 1);
        }

        foreach (var id in MbIds)
        {
            EnemyData.Preload(enemyData.Minibosses[id].Template, 1);
        }

        enemyData.PreloadTrap(TrapIds);
        if (Turrets.Count > 0)
        {
            EnemyData.Preload(enemyData.Turret, Turrets.Count);
        }
    }

    private static T Row<T>(IReadOnlyList<T> rows, int turn) => rows[Math.Clamp(turn, 0, rows.Count - 1)];
}

/// <summary>Ids recently drawn, which the next draws avoid while there is another to take.</summary>
public sealed class RecentIds
{
    private readonly Queue<int> recent = new();

    public IReadOnlyCollection<int> Ids => recent;

    /// <summary>An id not drawn lately, or any of them once all have been. The oldest is forgotten beyond the capacity.</summary>
    public int Draw(IReadOnlyList<int> ids, int capacity)
    {
        var fresh = ids.Where(id => !recent.Contains(id)).ToList();
        var id = Dice.Play.Pick(fresh.Count > 0 ? fresh : ids);
        if (recent.Count >= capacity)
        {
            recent.Dequeue();
        }

        recent.Enqueue(id);
        return id;
    }
}
