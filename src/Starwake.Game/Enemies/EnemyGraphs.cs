namespace Starwake.Game.Enemies;

/// <summary>The states of the regular enemies. A rammer's attack is its dash.</summary>
public enum EnemyState
{
    Start,
    Appear,
    Aim,
    Attack,
    Escaped,
    Dead,
}

/// <summary>The cycles that the armed kinds share. Whether a kind wanders is a matter of its having idle paths.</summary>
public static class EnemyGraphs
{
    /// <summary>Flies to a new point, attacks from there, and flies again.</summary>
    public static readonly StateGraph<AimedAttack> MoveAndAttack = Entering<AimedAttack>()
            .To(EnemyState.Attack, when: HasArrived)
        .State(EnemyState.Attack, start: WanderAndAttack, update: a => a.DuringAttack(), end: StopWandering)
            .To(EnemyState.Appear, when: IsOver);

    /// <summary>Flies to a new point, aims, attacks, and flies again.</summary>
    public static readonly StateGraph<AimedAttack> MoveAimAndAttack = Aiming(afterAttack: EnemyState.Appear);

    /// <summary>Flies in once, then aims and attacks by turns.</summary>
    public static readonly StateGraph<AimedAttack> AimAndAttack = Aiming(afterAttack: EnemyState.Aim);

    /// <summary>Flies in once and attacks at once. Its aim state only sets a time, which the next attack waits out.</summary>
    public static readonly StateGraph<AimedAttack> AttackAndReload = Entering<AimedAttack>()
            .To(EnemyState.Attack, when: HasArrived)
        .State(EnemyState.Attack, start: WanderAndAttack, update: a => a.DuringAttack(), end: StopWandering)
            .To(EnemyState.Aim, when: IsOver)
        .State(EnemyState.Aim, start: WanderAndAim, update: a => a.EnemyBase.LookTarget())
            .To(EnemyState.Attack);

    /// <summary>Enters, and leaves the rest of its life to its move component.</summary>
    public static readonly StateGraph<EnemyAttack> Roam = Entering<EnemyAttack>();

    /// <summary>
    /// How every kind begins and ends: the border, the entry flight and death. The next transitions leave the flight.
    /// </summary>
    internal static StateGraph<T> Entering<T>() where T : EnemyAttack => new StateGraph<T>(EnemyState.Start)
        .FromAny(EnemyState.Dead, when: a => a.EnemyBase.IsDie())
        .State(EnemyState.Dead, start: a => a.EnemyBase.Die())
        .State(EnemyState.Start, start: a => a.EnemyBase.Spawn())
            .To(EnemyState.Appear, when: a => a.EnemyBase.IsInitialized && a.EnemyBase.EnemyMove.CanMoveAppear())
        .State(EnemyState.Appear, start: a => a.EnemyBase.EnemyMove.StartMoveAppear());

    internal static bool HasArrived(AimedAttack attack) => attack.Move.IsEndMove;

    internal static void WanderAndAim(AimedAttack attack)
    {
        attack.StartAimTarget();
        attack.Move.StartMoveIdle();
    }

    internal static void StopWandering(AimedAttack attack) => attack.Move.EndMoveIdle();

    private static StateGraph<AimedAttack> Aiming(EnemyState afterAttack) => Entering<AimedAttack>()
            .To(EnemyState.Aim, when: HasArrived)
        .State(EnemyState.Aim, start: WanderAndAim, update: a => a.AimTarget())
            .To(EnemyState.Attack, when: a => a.CanAttack())
        .State(EnemyState.Attack, start: a => a.Attack(), update: a => a.DuringAttack(), end: StopWandering)
            .To(afterAttack, when: IsOver);

    private static bool IsOver(AimedAttack attack) => !attack.IsAttacking;

    private static void WanderAndAttack(AimedAttack attack)
    {
        attack.Move.StartMoveIdle();
        attack.Attack();
    }
}
