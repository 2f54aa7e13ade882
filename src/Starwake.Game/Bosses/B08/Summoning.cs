namespace Starwake.Game.Bosses.B08;

/// <summary>
/// How the summoner's minions enter and leave the field. They come straight from their pools and are not listed among the
/// run's enemies: the boss holds them, and only the boss counts for the wave.
/// </summary>
public static class Summoning
{
    /// <summary>A copy from the pool, under a parent or on the field. Null once the run is over.</summary>
    public static T? Summon<T>(Template<T> template, Vector2 position, Node? parent = null) where T : EnemyBase =>
        GameLoader.Current.IsBlockSpawn ? null : template.Spawn(parent ?? GameLoader.Current.Node, position);

    /// <summary>Back to its pool with no word to anyone, shown or hidden, unless it is back already.</summary>
    public static void TakeBack(this EnemyBase minion)
    {
        if (!PoolManager.HasSpawned(minion.Node))
        {
            return;
        }

        if (minion.IsInitialized)
        {
            minion.Destroy();
        }

        minion.Recycle();
    }

    /// <summary>Sets its health and attack value afresh, dropping whatever changed them.</summary>
    public static void SetInfo(this EnemyBase minion, int hp, int atk)
    {
        minion.EnemyStat.MaxHP.SetBaseValue(hp, reset: true);
        minion.EnemyStat.Atk.SetBaseValue(atk, reset: true);
    }
}
