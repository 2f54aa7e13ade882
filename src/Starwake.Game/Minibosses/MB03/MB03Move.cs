namespace Starwake.Game.Minibosses.MB03;

/// <summary>Adds an endless charge, and a knockback that reports its end.</summary>
public sealed class MB03Move : CapitalMove
{
    public float AttackMoveSpeed { get; init; } = 20;

    /// <summary>A knockback has ended since the last charge began.</summary>
    public bool IsKnockbackCompleted { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        IsKnockbackCompleted = false;
    }

    /// <summary>Flies on along its present facing, however it turns afterwards, until another move takes over.</summary>
    public void StartDash()
    {
        Direction = Node.Up;
        Drive(Node.MoveTo(Position + (Direction * AttackMoveSpeed), 1).Eased(Ease.Linear).Looped(mode: LoopMode.Incremental));
        IsEndMove = false;
        IsKnockbackCompleted = false;
    }

    /// <summary>The move that was cut short is abandoned: the push takes its place.</summary>
    public override void Knockback(Vector2 causerPosition)
    {
        base.Knockback(causerPosition);
        CurMoveTween!.Then(() => IsKnockbackCompleted = IsEndMove = true);
    }
}
