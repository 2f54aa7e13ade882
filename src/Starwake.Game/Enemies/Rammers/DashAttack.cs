namespace Starwake.Game.Enemies.Rammers;

/// <summary>An attack that is a dash of the sibling <see cref="DashMove"/>.</summary>
public class DashAttack : AimedAttack
{
    public DashMove Dash => field ??= Get<DashMove>();

    /// <summary>Flies in, aims while it wanders, and dashes. The next transitions leave the dash.</summary>
    internal static StateGraph<DashAttack> AimAndDash() => EnemyGraphs.Entering<DashAttack>()
            .To(EnemyState.Aim, when: EnemyGraphs.HasArrived)
        .State(EnemyState.Aim, start: EnemyGraphs.WanderAndAim, update: a => a.AimTarget(), end: EnemyGraphs.StopWandering)
            .To(EnemyState.Attack, when: a => a.CanAttack())
        .State(EnemyState.Attack, start: a => a.Attack(), end: a => a.EndAttack());

    /// <summary>Makes a push send it back to aiming, out of the entry flight or the dash.</summary>
    internal static StateGraph<DashAttack> AimingAgainWhenPushed(StateGraph<DashAttack> graph) => graph
        .State(EnemyState.Appear)
            .To(EnemyState.Aim, when: a => a.Dash.IsKnockbackCompleted)
        .State(EnemyState.Attack)
            .To(EnemyState.Aim, when: a => a.Dash.IsKnockbackCompleted);

    public override void EndAttack()
    {
        Dash.EndTargetMoveAttack();
        base.EndAttack();
    }

    protected override void Attacking()
    {
        Muzzle?.Play();
        Dash.SetTargetMoveAttack(TargetPosition);
    }
}
