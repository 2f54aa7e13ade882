namespace Starwake.Game.Modes.Actions;

/// <summary>Something that designer data can have done, possibly over time.</summary>
public abstract class GameAction
{
    /// <summary>An action that needs no user and never calls back.</summary>
    public static GameAction Of(Action act) => new Plain(act);

    public abstract void Execute(object? user = null, Action? onCompleted = null);

    private sealed class Plain(Action act) : GameAction
    {
        public override void Execute(object? user = null, Action? onCompleted = null) => act();
    }
}

/// <summary>Something that designer data can have done to a target, and undone.</summary>
public abstract class GameAction<T>
{
    public abstract void Execute(T target, object? user = null, Action? onCompleted = null);

    public abstract void RemoveExecute(T target, object? user = null, Action? onCompleted = null);
}
