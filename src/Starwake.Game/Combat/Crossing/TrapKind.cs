namespace Starwake.Game.Combat.Crossing;

/// <summary>The kinds of trap that waves and bosses drop into a run.</summary>
public enum TrapKind
{
    RockCluster,
    LaserGrid,
    Saw,
    Vortex,
}

/// <summary>One kind of trap in its normal, elite and champion forms, in that order.</summary>
public sealed record TrapForms(IReadOnlyList<Template<TrapBase>> Forms)
{
    public Template<TrapBase> Of(EnemyType form) => Forms[(int)form];
}

/// <summary>Every kind of trap, each in its three forms.</summary>
public sealed record TrapKinds(TrapForms RockCluster, TrapForms LaserGrid, TrapForms Saw, TrapForms Vortex)
{
    /// <summary>In the order of <see cref="TrapKind"/>.</summary>
    public IReadOnlyList<TrapForms> All { get; } = [RockCluster, LaserGrid, Saw, Vortex];

    public TrapForms this[TrapKind kind] => kind switch
    {
        TrapKind.RockCluster => RockCluster,
        TrapKind.LaserGrid => LaserGrid,
        TrapKind.Saw => Saw,
        TrapKind.Vortex => Vortex,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
