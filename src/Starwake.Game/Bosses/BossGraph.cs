namespace Starwake.Game.Bosses;

/// <summary>A state between the knockback that opens a rage and the rage attack.</summary>
public sealed record RageStep<T>(Enum State, Action<T> Start, Func<T, bool> IsDone, Action<T>? Update = null);

/// <summary>
/// A boss's states: the round of every capital ship, and a rage that breaks into it. Kinds differ in these options.
/// </summary>
public sealed record BossGraph<T> where T : BossBase
{
    /// <summary>Which wins when the idle runs out while a rage is owed. An attack that wins is cut off a tick later.</summary>
    public bool IdleTestsRageFirst { get; init; } = true;

    public IReadOnlyList<RageStep<T>> RageSteps { get; init; } = [];

    /// <summary>Ends the rage before its attack is over. That attack's end always does, so that no rage can last for ever.</summary>
    public Func<T, bool>? EndsRageEarly { get; init; }

    public CapitalState AfterRage { get; init; } = CapitalState.Idle;

    public StateGraph<T> Build()
    {
        var graph = CapitalGraph.Round<T>(beforeAttack: IdleTestsRageFirst ? round => RageFrom(round, CapitalState.Idle) : null);
        if (!IdleTestsRageFirst)
        {
            RageFrom(graph, CapitalState.Idle);
        }

        RageFrom(graph, CapitalState.Attack);
        RageFrom(graph, CapitalState.Move);

        graph.State(CapitalState.PreRage, start: boss => boss.StartRage());
        Func<T, bool> isDone = boss => !boss.IsInEffectRage;
        foreach (var step in RageSteps)
        {
            graph.To(step.State, when: isDone).State(step.State, step.Start, step.Update);
            isDone = step.IsDone;
        }

        return graph.To(CapitalState.Rage, when: isDone)
            .State(CapitalState.Rage, start: StartRageAttack, end: EndRage)
                .To(AfterRage, when: boss => !boss.BossAttack.IsAttacking || EndsRageEarly?.Invoke(boss) == true);
    }

    private static void RageFrom(StateGraph<T> graph, CapitalState state) =>
        graph.State(state).To(CapitalState.PreRage, when: boss => boss.IsInRageStatus && !boss.IsInEffectRage);

    private static void StartRageAttack(T boss)
    {
        boss.BossAttack.StartRage();
        boss.BossAttack.Attack();
    }

    private static void EndRage(T boss)
    {
        boss.EndRage();
        boss.BossAttack.EndRage();
    }
}
