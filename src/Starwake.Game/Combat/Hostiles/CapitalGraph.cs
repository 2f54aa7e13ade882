namespace Starwake.Game.Combat.Hostiles;

/// <summary>The states of minibosses and bosses. Only bosses rage.</summary>
public enum CapitalState
{
    Start,
    Appear,
    Idle,
    Attack,
    Move,
    PreRage,
    StartRage,
    MoveRage,
    Rage,
    Dead,

    /// <summary>A miniboss's special attack has cut in.</summary>
    Special,
}

/// <summary>The round that every capital ship keeps: enter, then idle, attack and move until it dies.</summary>
public static class CapitalGraph
{
    public static readonly StateGraph<MinibossBase> Miniboss = Round<MinibossBase>();

    /// <summary>A parent with no body of its own: it brings its bodies in, and dies once they all have.</summary>
    public static readonly StateGraph<MinibossBase> Bodiless = new StateGraph<MinibossBase>(CapitalState.Start)
        .FromAny(CapitalState.Dead, when: static ship => ship.IsDie())
        .State(CapitalState.Dead, start: static ship => ship.Die())
        .State(CapitalState.Start, start: static ship => ship.Spawn());

    /// <summary>A body that never attacks: it flies from one point of its appear area to the next, idling a tick between.</summary>
    public static readonly StateGraph<MinibossBase> Swarm = new StateGraph<MinibossBase>(CapitalState.Start, runStartActions: false)
        .FromAny(CapitalState.Dead, when: static ship => ship.IsDie())
        .State(CapitalState.Dead, start: static ship => ship.Die())
        .State(CapitalState.Start)
            .To(CapitalState.Appear, when: static ship => ship.EnemyMove.CanMoveAppear())
        .State(CapitalState.Appear, start: static ship => ship.EnemyMove.StartMoveAppear(), end: static ship => ship.StartIdleAfterAppear())
            .To(CapitalState.Idle, when: static ship => ship.EnemyMove.IsEndMove)
        .State(CapitalState.Idle, start: static ship => ship.EndIdle(), update: static ship => ship.CountdownIdle(), end: static ship => ship.EndIdle())
            .To(CapitalState.Appear, when: static ship => ship.EnemyMove.CanMoveAppear());

    /// <summary>A turret is set up already in its idle, turning to the ship, and stays there until it dies.</summary>
    public static StateGraph<T> Turret<T>() where T : CapitalBase => new StateGraph<T>(CapitalState.Idle, runStartActions: false)
        .FromAny(CapitalState.Dead, when: static turret => turret.IsDie())
        .State(CapitalState.Dead, start: static turret => turret.Die())
        .State(
            CapitalState.Idle,
            update: static turret =>
            {
                turret.LookTarget();
                turret.CountdownIdle();
            },
            end: static turret => turret.EndIdle());

    /// <summary>
    /// The round, broken into from idle, attack or move once <see cref="MinibossBase.IsSpecialState"/> is set. Entered from an
    /// attack, it lasts until the special ends; entered otherwise, the round goes on beside the special, which stays the
    /// current attack until it ends.
    /// </summary>
    public static readonly StateGraph<MinibossBase> MinibossWithSpecial = WithSpecial(Round<MinibossBase>());

    private static StateGraph<MinibossBase> WithSpecial(StateGraph<MinibossBase> graph)
    {
        foreach (var from in (CapitalState[])[CapitalState.Idle, CapitalState.Attack, CapitalState.Move])
        {
            graph.State(from).To(CapitalState.Special, when: static ship => ship.IsSpecialState);
        }

        return graph
            .State(CapitalState.Special, start: static ship => ship.MinibossAttack.BreakInWithSpecial(), end: static ship => ship.IsSpecialState = false)
            .To(CapitalState.Move, when: static ship => !ship.CapitalAttack.IsAttacking);
    }

    /// <param name="beforeAttack">Adds the ways out of idle that win over an attack.</param>
    public static StateGraph<T> Round<T>(Action<StateGraph<T>>? beforeAttack = null) where T : CapitalBase
    {
        var graph = new StateGraph<T>(CapitalState.Start)
            .FromAny(CapitalState.Dead, when: ship => ship.IsDie())
            .State(CapitalState.Dead, start: ship => ship.Die())
            .State(CapitalState.Start, start: ship => ship.Spawn())
                .To(CapitalState.Appear, when: ship => ship.EnemyMove.CanMoveAppear())
            .State(CapitalState.Appear, start: ship => ship.EnemyMove.StartMoveAppear(), end: ship => ship.StartIdleAfterAppear())
                .To(CapitalState.Idle, when: ship => ship.EnemyMove.IsEndMove)
            .State(CapitalState.Attack, start: UseSkill)
                .To(CapitalState.Move, when: ship => !ship.CapitalAttack.IsAttacking)
            .State(CapitalState.Move, ship => ship.CapitalMove.StartMoveAfterAttack(), Travel, ship => ship.StartIdleAfterAttack())
                .To(CapitalState.Idle, when: ship => ship.EnemyMove.IsEndMove)
            .State(CapitalState.Idle, update: Idle, end: ship => ship.EndIdle());
        beforeAttack?.Invoke(graph);
        return graph.State(CapitalState.Idle).To(CapitalState.Attack, when: ship => ship.IsEndIdle() && ship.CapitalAttack.CanAttack());
    }

    private static void UseSkill(CapitalBase ship) => ship.CapitalAttack.UseNextSkill();

    private static void Idle(CapitalBase ship)
    {
        ship.LookTarget();
        ship.CountdownIdle();
    }

    private static void Travel(CapitalBase ship)
    {
        ship.LookTarget();
        ship.EnemyMove.MoveDirect();
    }
}
