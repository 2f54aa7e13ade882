namespace Starwake.Game.Combat.Hostiles;

/// <summary>An attack's numbers, a row for each phase, with a second table for the boss event.</summary>
public sealed record Tuning<TRow>(IReadOnlyList<TRow> AttackDatas, IReadOnlyList<TRow> BossModeAttackDatas)
{
    /// <summary>For a miniboss, which fights the same way throughout and in every mode.</summary>
    public static implicit operator Tuning<TRow>(TRow only) => new([only], [only]);

    public IEnumerable<TRow> AllRows => AttackDatas.Concat(BossModeAttackDatas);

    public TRow At(int phase) => (IngameData.CurrentGameMode == GameMode.EventBoss ? BossModeAttackDatas : AttackDatas)[phase];
}

/// <summary>An attack that picks its row as it starts, and keeps it even if the phase changes under it.</summary>
public abstract class PhasedAttack<TRow> : AttackComponent
{
    public required Tuning<TRow> Tuning { get; init; }

    protected TRow AttackData { get; private set; } = default!;

    /// <summary>The row of the use now running, or of the last one.</summary>
    public TRow CurrentRow => AttackData;

    public override void StartAttack() => AttackData = Tuning.At(Owner is BossBase boss ? boss.CurrentPhaseIndex : 0);
}
