namespace Starwake.Game.Modes.Actions;

/// <summary>A yes-or-no question that designer data can ask about a target.</summary>
public abstract class GameCondition
{
    public abstract bool CheckCondition(object? target);
}

/// <summary>A question about one kind of target; of anything else the answer is no.</summary>
public abstract class GameCondition<T> : GameCondition
{
    public sealed override bool CheckCondition(object? target) => target is T typed && CheckCondition(typed);

    public abstract bool CheckCondition(T target);
}
