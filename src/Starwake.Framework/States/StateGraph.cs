namespace Starwake.Framework.States;

/// <summary>
/// The states and ordered transitions of one family of objects, named by any enum. Declare it once in a static field: it is
/// shared, so whatever varies lives on the <typeparamref name="T"/> that every action and condition is given.
/// </summary>
/// <example>
/// <code>
/// private static readonly StateGraph&lt;Sentry&gt; Graph = new StateGraph&lt;Sentry&gt;(Step.Idle)
///     .FromAny(Step.Dead, when: s => s.IsDead)
///     .State(Step.Idle, update: s => s.Reload())
///         .To(Step.Attack, when: s => s.IsLoaded)
///     .State(Step.Attack, start: s => s.OpenFire(), end: s => s.CeaseFire())
///         .To(Step.Idle, when: s => s.IsEmpty);
/// </code>
/// </example>
public sealed class StateGraph<T>
{
    private readonly List<State<T>> states = [];
    private State<T>? declaring;

    /// <param name="start">The state an object is put in when it is initialised.</param>
    /// <param name="runStartActions">Whether initialising also runs that state's start action.</param>
    public StateGraph(Enum start, bool runStartActions = true)
    {
        StartState = Named(start);
        RunStartActions = runStartActions;
    }

    internal State<T> StartState { get; }

    internal bool RunStartActions { get; }

    internal Action<T>? AlwaysActions { get; private set; }

    internal List<Transition<T>> AnyStateTransitions { get; } = [];

    /// <summary>Adds work done first in every update, whatever the state.</summary>
    public StateGraph<T> Always(Action<T> action)
    {
        AlwaysActions += action;
        return this;
    }

    /// <summary>Adds a transition tested in every state, before that state's own update.</summary>
    public StateGraph<T> FromAny(
        Enum target, Func<T, bool> when, Action<T>? before = null, Action<T>? during = null, Action<T>? after = null)
    {
        AnyStateTransitions.Add(new Transition<T>(Named(target), when, before, during, after));
        return this;
    }

    /// <summary>
    /// Declares a state; the <see cref="To"/> calls that follow leave from it. Naming it again adds to it, which is how a kind
    /// extends its family's graph. A state that is only ever a target does nothing.
    /// </summary>
    public StateGraph<T> State(Enum id, Action<T>? start = null, Action<T>? update = null, Action<T>? end = null)
    {
        declaring = Named(id);
        declaring.Start += start;
        declaring.Update += update;
        declaring.End += end;
        return this;
    }

    /// <summary>
    /// Adds a way out of the state last declared; the first whose condition holds wins, and none means at once. A switch runs
    /// <paramref name="before"/>, the old state's end, <paramref name="during"/>, the new state's start, <paramref name="after"/>.
    /// </summary>
    public StateGraph<T> To(
        Enum target, Func<T, bool>? when = null, Action<T>? before = null, Action<T>? during = null, Action<T>? after = null)
    {
        var from = declaring ?? throw new InvalidOperationException("Declare a state before its transitions.");
        from.Transitions.Add(new Transition<T>(Named(target), when, before, during, after));
        return this;
    }

    internal State<T> Find<TId>(TId id) where TId : struct, Enum
    {
        foreach (var state in states)
        {
            if (state.Is(id))
            {
                return state;
            }
        }

        throw new ArgumentException($"The graph of {typeof(T).Name} has no state {id}.", nameof(id));
    }

    private State<T> Named(Enum id)
    {
        var state = states.Find(known => known.Id.Equals(id));
        if (state is null)
        {
            states.Add(state = new State<T>(id));
        }

        return state;
    }
}

/// <summary>One state of a graph: its actions and its ways out, in checking order.</summary>
internal sealed class State<T>(Enum id)
{
    public Enum Id { get; } = id;

    public Action<T>? Start { get; set; }

    public Action<T>? Update { get; set; }

    public Action<T>? End { get; set; }

    public List<Transition<T>> Transitions { get; } = [];

    public bool Is<TId>(TId other) where TId : struct, Enum => Id is TId own && EqualityComparer<TId>.Default.Equals(own, other);
}

/// <summary>A guarded switch to another state, with the actions that surround it.</summary>
internal sealed record Transition<T>(State<T> Target, Func<T, bool>? When, Action<T>? Before, Action<T>? During, Action<T>? After);
