namespace Starwake.Game.Modes.Drops;

/// <summary>The chance, in percent, that a death of one tier drops something, and how many it then drops.</summary>
public sealed record DropRow(EnemyType Type, int Percent, RangeIntValue NumberRange);

/// <summary>One kind of loot. Each death rolls its chance and its count; the wave's quota may then cut the count.</summary>
public abstract class BaseDrop
{
    /// <summary>A tier without a row drops nothing.</summary>
    public required IReadOnlyList<DropRow> Rows { get; init; }

    /// <summary>The quota that limits this loot in the wave in play; null for no limit.</summary>
    public Func<DropQuota>? Quota { get; init; }

    public int NumberPreload { get; init; } = 4;

    protected abstract Template Prefab { get; }

    public void PreloadOpenApp() => Prefab.RegisterPool(NumberPreload);

    public void Droping(Vector2 position, EnemyType type)
    {
        if (RowOf(type) is not { } row || !RandomHelper.RandomWithProbability(row.Percent))
        {
            return;
        }

        var count = row.NumberRange.GetRandomValue();
        for (count = Quota?.Invoke().Take(count) ?? count; count > 0; count--)
        {
            DropOne(position, type);
        }
    }

    protected abstract void DropOne(Vector2 position, EnemyType type);

    private DropRow? RowOf(EnemyType type)
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            if (Rows[i].Type == type)
            {
                return Rows[i];
            }
        }

        return null;
    }
}

/// <summary>Loot that is a <typeparamref name="TPickup"/> on the field.</summary>
public abstract class BaseDrop<TPickup>(Template<TPickup> prefab) : BaseDrop where TPickup : BaseDropController
{
    protected sealed override Template Prefab => prefab;

    protected virtual bool HasPayload => true;

    protected sealed override void DropOne(Vector2 position, EnemyType type)
    {
        if (HasPayload && Spawn(position) is { } pickup)
        {
            Fill(pickup, type);
        }
    }

    protected TPickup? Spawn(Vector2 position) => GameLoader.Current.SpawnDropItem(prefab, position);

    /// <summary>Gives a pick-up its payload.</summary>
    protected abstract void Fill(TPickup pickup, EnemyType type);
}
