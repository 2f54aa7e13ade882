namespace Starwake.Game.Minibosses;

/// <summary>Keeps a group of ordinary enemies alive around a miniboss. They outlive it, and carry none of the wave's chips.</summary>
public sealed class Escorts : CombatPart
{
    private const int PoolSize = 5;

    private readonly List<EnemyBase> enemies = [];
    private RefillTimer refill;
    private int limit;
    private float curMultiplerValue;

    /// <summary>For the bays that open.</summary>
    public event Action? OnLaunch;

    /// <summary>A kind that places itself on the border.</summary>
    public required Template<EnemyBase> EnemyPrefab { get; init; }

    /// <summary>The size of the group, drawn once for each life.</summary>
    public required RangeIntValue LimitRange { get; init; }

    /// <summary>Seconds from the first loss of a full group to its refill. A thinner group is refilled sooner.</summary>
    public required float DelaySpawn { get; init; }

    /// <summary>Seconds from each life's start to the first group; by default it comes at once.</summary>
    public float FirstDelay { get; init; }

    /// <summary>Where each escort is spawned, drawn anew for each: far off the field, for kinds that place themselves.</summary>
    public Func<Vector2> SpawnPosition { get; init; } = static () => new(100, 100);

    public override void PreloadIngame() => EnemyData.Preload(EnemyPrefab, PoolSize);

    public override void Initialize()
    {
        limit = LimitRange.GetRandomValue();
        curMultiplerValue = GameManager.IsTest ? 1 : GameManager.GameController.GetDifficultMultiple();
        refill = default;
        refill.Start(FirstDelay);
    }

    public override void Updating()
    {
        if (refill.Tick())
        {
            SpawnEnemies();
        }
    }

    public override void Destroy()
    {
        foreach (var enemy in enemies)
        {
            enemy.OnRemove -= OnEnemyRemove;
        }

        enemies.Clear();
    }

    private void SpawnEnemies()
    {
        while (enemies.Count < limit && GameLoader.SpawnEnemy(EnemyPrefab, SpawnPosition()) is { } enemy)
        {
            enemy.ChangedStatWithMultipler(curMultiplerValue);
            enemy.Initialize();
            enemy.OnRemove += OnEnemyRemove;
            enemies.Add(enemy);
            OnLaunch?.Invoke();
        }
    }

    // The one that leaves still counts towards the wait.
    private void OnEnemyRemove(EnemyBase enemy)
    {
        refill.Shorten(enemies.Count, limit, DelaySpawn);
        enemy.OnRemove -= OnEnemyRemove;
        enemies.Remove(enemy);
    }
}
