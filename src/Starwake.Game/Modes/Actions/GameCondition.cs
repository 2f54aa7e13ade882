namespace Starwake.Game.Modes.Actions;

/// <summary>A yes-or-no question that designer data can ask about a target.</summary>
public abstract class GameCondition
{
    /// <summary>A question that needs no target.</summary>
    public static GameCondition Of(Func<bool> test) => new Plain(test);

    public static GameCondition<T> Of<T>(Func<T, bool> test) => new Typed<T>(test);

    public abstract bool CheckCondition(object? target);

    private sealed class Plain(Func<bool> test) : GameCondition
    {
        public override bool CheckCondition(object? target) => test();
    }

    private sealed class Typed<T>(Func<T, bool> test) : GameCondition<T>
    {
        public override bool CheckCondition(T target) => test(target);
    }
}

/// <summary>A question about one kind of target; of anything else the answer is no.</summary>
public abstract class GameCondition<T> : GameCondition
{
    public sealed override bool CheckCondition(object? target) => target is T typed && CheckCondition(typed);

    public abstract bool CheckCondition(T target);
}
