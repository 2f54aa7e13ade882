namespace Starwake.Framework.States.Wired;

/// <summary>A state wired together from actions and decisions.</summary>
public sealed class WiredState
{
    public Action<WiredStateController>? StartActions { get; init; }

    public Action<WiredStateController>? UpdateActions { get; init; }

    public Action<WiredStateController>? EndActions { get; init; }

    public List<WiredTransition> Transitions { get; } = [];
}

/// <summary>A decision with a state for each answer; no state means stay.</summary>
public sealed record WiredTransition(Func<WiredStateController, bool> Decision, WiredState? TrueState, WiredState? FalseState = null)
{
    /// <summary>Seconds after the last switch for which the decision is not asked and counts as false.</summary>
    public float ElapsedTime { get; init; }

    public Action<WiredStateController>? BeforeTransitionActions { get; init; }

    public Action<WiredStateController>? WhileTransitionActions { get; init; }

    public Action<WiredStateController>? AfterTransitionActions { get; init; }
}

/// <summary>
/// A machine for timed, branching behaviour. Unlike <see cref="StateController{T}"/> it applies every transition of a state,
/// and restarts its timer at each switch.
/// </summary>
public sealed class WiredStateController(WiredState startState) : StateController
{
    private readonly WiredState startState = startState;

    public Action<WiredStateController>? AlwaysUpdates { get; init; }

    /// <summary>The first whose decision is true wins; their false states are not used.</summary>
    public List<WiredTransition> TransitionsFromAnyState { get; } = [];

    public WiredState CurrentState { get; private set; } = startState;

    public override void Initialize()
    {
        OnExitState();
        CurrentState = startState;
        CurrentState.StartActions?.Invoke(this);
    }

    public override void Updating()
    {
        AlwaysUpdates?.Invoke(this);
        foreach (var transition in TransitionsFromAnyState)
        {
            if (Decide(transition))
            {
                TransitionToState(transition.TrueState, transition);
                break;
            }
        }

        var state = CurrentState;
        state.UpdateActions?.Invoke(this);
        foreach (var transition in state.Transitions)
        {
            TransitionToState(Decide(transition) ? transition.TrueState : transition.FalseState, transition);
        }

        StateTimeElapsed += Clock.Delta;
    }

    /// <summary>Changes the state without running anything.</summary>
    public void SetCurrentState(WiredState state) => CurrentState = state;

    public void TransitionToState(WiredState? next, WiredTransition transition)
    {
        if (next is null || next == CurrentState)
        {
            return;
        }

        transition.BeforeTransitionActions?.Invoke(this);
        CurrentState.EndActions?.Invoke(this);
        transition.WhileTransitionActions?.Invoke(this);
        CurrentState = next;
        transition.AfterTransitionActions?.Invoke(this);
        next.StartActions?.Invoke(this);
        OnExitState();
    }

    private bool Decide(WiredTransition transition) => CheckIfCountDownElapsed(transition.ElapsedTime) && transition.Decision(this);
}
