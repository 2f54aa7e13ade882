namespace Starwake.Game.Combat.Hostiles;

/// <summary>
/// One skill of a capital ship, on its root or on a child. <see cref="CombatPart.Updating"/> runs only while it is in use.
/// </summary>
public abstract class AttackComponent : CombatPart
{
    public CapitalBase Owner => field ??= Node.FindInParents<CapitalBase>()!;

    /// <summary>Start everything through this, and it ends when the skill is stopped or its owner dies.</summary>
    public AttackScope Scope => field ??= new AttackScope(this);

    /// <summary>The skill has been chosen: fix its numbers here.</summary>
    public virtual void StartAttack()
    {
    }

    /// <summary>Runs <see cref="Fire"/> and then ends the attack. A skill that is no routine replaces this and ends itself.</summary>
    public virtual void Attacking() => Scope.Run(FireAndEnd());

    public virtual void EndAttack() => Owner.CapitalAttack.EndAttack();

    public virtual void StopAttack()
    {
        Scope.Cancel();
        StopRoutines();
    }

    /// <summary>Gives a bullet the owner's attack value and credit.</summary>
    protected virtual T ChangingBullet<T>(T bullet) where T : BulletBase => Owner.CapitalAttack.ChangingBullet(bullet);

    protected virtual IEnumerator<Wait> Fire()
    {
        yield break;
    }

    private IEnumerator<Wait> FireAndEnd()
    {
        yield return Wait.For(Fire());
        EndAttack();
    }
}

/// <summary>A skill or the special attack of a miniboss.</summary>
public abstract class MinibossAttackComponent : AttackComponent
{
    public MinibossBase MinibossBase => (MinibossBase)Owner;
}

/// <summary>A skill or the rage attack of a boss, whose tuning depends on the phase.</summary>
public abstract class BossAttackComponent : AttackComponent
{
    public BossBase BossBase => (BossBase)Owner;

    protected int CurrentPhaseIndex => BossBase.CurrentPhaseIndex;
}
