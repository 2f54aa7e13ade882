namespace Starwake.Game.Combat.Hostiles;

/// <summary>
/// One skill of a capital ship, on its root or on a child. <see cref="CombatPart.Updating"/> runs only while it is in use.
/// </summary>
public abstract class AttackComponent : CombatPart
{
    public CapitalBase Owner => field ??= Node.FindInParents<CapitalBase>()!;

    /// <summary>Start everything through this, and it ends when the skill is stopped or its owner dies.</summary>
    public AttackScope Scope => field ??= new AttackScope(this);

    public bool IsInUse => Owner.CapitalAttack.CurrentAttack == this;

    /// <summary>Nothing pushes its owner while it is in use, as with a charge that runs on until it has left the field.</summary>
    public virtual bool HoldsCourse => false;

    /// <summary>The skill has been chosen: fix its numbers here.</summary>
    public virtual void StartAttack()
    {
    }

    /// <summary>Runs <see cref="Fire"/> and then ends the attack. A skill that is no routine replaces this and ends itself.</summary>
    public virtual void Attacking() => Scope.Run(FireAndEnd());

    public virtual void EndAttack()
    {
        PutAway();
        Owner.CapitalAttack.EndAttack();
    }

    public virtual void StopAttack()
    {
        Scope.Cancel();
        StopRoutines();
        PutAway();
    }

    /// <summary>One tick's turn of the whole body towards the ship.</summary>
    public void AimTarget() => Owner.LookTarget();

    /// <summary>Turns towards the ship every tick for so many seconds, and ends on the tick a countdown of them runs out.</summary>
    protected IEnumerator<Wait> AimFor(float seconds)
    {
        for (var left = seconds; left > 0; left -= Clock.Delta)
        {
            AimTarget();
            yield return Wait.Tick;
        }
    }

    /// <summary>Takes back what a use has left on the field, however the use finishes: ended, or stopped.</summary>
    protected virtual void PutAway()
    {
    }

    protected virtual IEnumerator<Wait> Fire()
    {
        yield break;
    }

    protected IEnumerator<Wait> FireAndEnd()
    {
        yield return Wait.For(Fire());
        EndAttack();
    }
}
