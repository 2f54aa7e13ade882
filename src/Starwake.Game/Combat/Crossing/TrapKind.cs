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
