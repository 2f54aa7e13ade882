namespace Starwake.Framework.States;

/// <summary>
/// A state machine as its owner sees it. The engine does not step it: the owner does, at its own point of the tick.
/// </summary>
public abstract class StateController : Component
{
    /// <summary>
    /// Game seconds of all updates since <see cref="Initialize"/> or <see cref="OnExitState"/>, which a graph's switches never
    /// call.
    /// </summary>
    public float StateTimeElapsed { get; private protected set; }

    public bool CheckIfCountDownElapsed(float duration) => duration <= StateTimeElapsed;

    public void OnExitState() => StateTimeElapsed = 0;

    /// <summary>
    /// Puts the machine in its start state, its timer at 0: a copy back from its pool starts as a new one. The end action of a
    /// state left over from an earlier life does not run.
    /// </summary>
    public abstract void Initialize();

    public abstract void Updating();

    public virtual void Destroy()
    {
    }
}

/// <summary>Runs a shared <see cref="StateGraph{T}"/> for the <typeparamref name="T"/> on its own node.</summary>
public class StateController<T>(StateGraph<T> graph) : StateController where T : class
{
    private State<T>? currentState;

    public T ObjectBase => field ??= Node.Find<T>() ?? Missing();

    /// <summary>Null until the machine is initialised.</summary>
    public Enum? CurrentState => currentState?.Id;

    public bool IsIn<TId>(TId state) where TId : struct, Enum => currentState?.Is(state) ?? false;

    public override void Initialize()
    {
        OnExitState();
        currentState = graph.StartState;
        if (graph.RunStartActions)
        {
            currentState.Start?.Invoke(ObjectBase);
        }
    }

    /// <summary>One update may switch twice: by an any-state transition, then by one of the state it led to.</summary>
    public override void Updating()
    {
        graph.AlwaysActions?.Invoke(ObjectBase);
        CheckTransitions(graph.AnyStateTransitions);
        if (currentState is { } state)
        {
            state.Update?.Invoke(ObjectBase);
            CheckTransitions(state.Transitions);
        }

        StateTimeElapsed += Clock.Delta;
    }

    /// <summary>Switches from outside the graph, with the end and start actions.</summary>
    public void TransitionToState<TId>(TId state) where TId : struct, Enum => Switch(graph.Find(state), null);

    /// <summary>Changes the state without running anything.</summary>
    public void SetCurrentState<TId>(TId state) where TId : struct, Enum => currentState = graph.Find(state);

    private static T Missing()
    {
        Logs.LogError("Character is NULL", forceLog: true);
        return null!;
    }

    private void CheckTransitions(List<Transition<T>> transitions)
    {
        foreach (var transition in transitions)
        {
            if (transition.When?.Invoke(ObjectBase) ?? true)
            {
                Switch(transition.Target, transition);
                return;
            }
        }
    }

    private void Switch(State<T> next, Transition<T>? transition)
    {
        if (currentState is null || currentState == next)
        {
            return;
        }

        transition?.Before?.Invoke(ObjectBase);
        currentState.End?.Invoke(ObjectBase);
        transition?.During?.Invoke(ObjectBase);
        currentState = next;
        next.Start?.Invoke(ObjectBase);
        transition?.After?.Invoke(ObjectBase);
    }
}
