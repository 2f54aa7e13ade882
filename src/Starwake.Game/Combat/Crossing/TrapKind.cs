namespace Starwake.Game.Combat.Crossing;

/// <summary>The kinds of trap that waves and bosses drop into a run.</summary>
public enum TrapKind
{
    RockCluster,
    LaserGrid,
    Saw,
    Vortex,
}

/// <summary>One kind of trap in its normal, elite and champion forms.</summary>
public sealed record TrapForms(Template<TrapBase> Normal, Template<TrapBase> Elite, Template<TrapBase> Champion)
{
    /// <summary>The three, weakest first: a boss that lays one a phase takes them in this order.</summary>
    public IReadOnlyList<Template<TrapBase>> Forms { get; } = [Normal, Elite, Champion];

    /// <summary>A trap has no boss or miniboss form.</summary>
    public Template<TrapBase> Of(EnemyType form) => form switch
    {
        EnemyType.Normal => Normal,
        EnemyType.Elite => Elite,
        EnemyType.Champion => Champion,
        _ => throw new ArgumentOutOfRangeException(nameof(form), form, "A trap comes as normal, elite or champion."),
    };
}
