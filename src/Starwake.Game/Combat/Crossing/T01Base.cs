namespace Starwake.Game.Combat.Crossing;

/// <summary>A kind of part, and its chance in percent of being drawn for a cluster.</summary>
public sealed record T01PartRandomSize(Template<T01PartBase> PartPrefab, int Percent) : IPercentable
{
    public int GetPercent() => Percent;
}

/// <summary>A loose cluster of parts that crosses the field. Every contact halves the damage of those still untouched.</summary>
public sealed class T01Base : TrapBase
{
    private readonly List<T01PartBase> parts = [];

    /// <summary>Their chances total 100.</summary>
    public required IReadOnlyList<T01PartRandomSize> RandomSizes { get; init; }

    public required int NumberPart { get; init; }

    /// <summary>How far from the centre a part may lie.</summary>
    public float RandomRadius { get; init; } = 2;

    public IReadOnlyList<T01PartBase> Parts => parts;

    public override void PreloadIngame()
    {
        foreach (var size in RandomSizes)
        {
            size.PartPrefab.RegisterPool(NumberPart);
        }
    }

    public override void Spawn()
    {
        base.Spawn();
        for (var i = 0; i < NumberPart; i++)
        {
            var size = RandomHelper.RandomWithPercent(RandomSizes) ?? RandomSizes[^1];
            var part = size.PartPrefab.Spawn(Node, Position + Dice.Play.InDisc() * RandomRadius);
            part.Join(this);
            parts.Add(part);
        }
    }

    public override void Destroy()
    {
        foreach (var part in parts)
        {
            part.Destroy();
            part.Recycle();
        }

        parts.Clear();
        base.Destroy();
    }

    internal void ReloadChildDamage()
    {
        foreach (var part in parts)
        {
            if (!part.HasTouched)
            {
                part.ObjectStat.Atk.SetBaseValue(part.ObjectStat.Atk.Value / 2, reset: true);
            }
        }
    }
}

/// <summary>One part of a cluster. It flashes now and then, hits whatever it touches and pushes enemies away.</summary>
public sealed class T01PartBase : ObjectBase
{
    private T01Base? myParent;
    private Countdowner nextFlash;

    public required SpriteView View { get; init; }

    /// <summary>One is drawn for each life.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public FlashEffect? WhiteEffect { get; init; }

    /// <summary>Seconds between flashes.</summary>
    public float DeltaEffect { get; init; } = 1;

    internal bool HasTouched { get; private set; }

    public override void Updating()
    {
        if (nextFlash.RunsOutEvery(DeltaEffect))
        {
            WhiteEffect?.StartEffect();
        }
    }

    internal void Join(T01Base cluster)
    {
        myParent = cluster;
        HasTouched = false;
        ObjectStat.Atk.SetBaseValue(cluster.TrapStat.Atk.Value, reset: true);
        View.Sprite = Dice.Cosmetic.Pick(Sprites);
        nextFlash.StartCountdown(DeltaEffect);
        Initialize();
    }

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Node.Find<IHitbox>() is not { } victim)
        {
            return;
        }

        ObjectAttack.CollisionAttack(victim);
        victim.PushAway(Position);
        HasTouched = true;
        myParent?.ReloadChildDamage();
    }
}
