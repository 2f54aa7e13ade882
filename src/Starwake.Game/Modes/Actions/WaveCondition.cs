namespace Starwake.Game.Modes.Actions;

/// <summary>A condition asked between waves that, when it holds, takes over the run until its action completes.</summary>
/// <param name="action">What it runs when it holds; with none, it only answers that it holds.</param>
public abstract class WaveCondition(GameAction? action) : GameCondition
{
    /// <summary>Lets the first condition that holds take over; when none does, the run goes on at once.</summary>
    public static void RunFirst(IReadOnlyList<WaveCondition> conditions, object? target, Action onComplete)
    {
        if (!conditions.Any(condition => condition.Action(target, onComplete)))
        {
            onComplete();
        }
    }

    /// <summary>True when the condition holds, and its action, if it has one, has started and will call <paramref name="onComplete"/>.</summary>
    public bool Action(object? target, Action onComplete)
    {
        var holds = CheckCondition(target);
        if (holds)
        {
            action?.Execute(target, onComplete);
        }

        return holds;
    }
}

/// <summary>A wave condition about one kind of target.</summary>
public abstract class WaveCondition<T>(GameAction? action) : WaveCondition(action)
{
    public sealed override bool CheckCondition(object? target) => target is T typed && CheckCondition(typed);

    public abstract bool CheckCondition(T target);
}
