namespace Starwake.Game.Minibosses.MB03;

/// <summary>Adds an endless charge, and a knockback that reports its end.</summary>
public sealed class MB03Move : CapitalMove
{
    private float? sizeTrail;

    public float AttackMoveSpeed { get; init; } = 20;

    /// <summary>Shown from its entry on, and again at each charge.</summary>
    public HideTrail? MoveTrail { get; init; }

    /// <summary>A knockback has ended since the last charge began.</summary>
    public bool IsKnockbackCompleted { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        IsKnockbackCompleted = false;
        ShowMoveTrail();
    }

    public void ShowMoveTrail() => MoveTrail?.Show();

    public void HideMoveTrail() => MoveTrail?.Hide();

    /// <param name="size">A factor on the width that the trail was made with.</param>
    public void SetSizeTrail(float size)
    {
        if (MoveTrail?.Trail is { } trail)
        {
            sizeTrail ??= trail.WidthScale;
            trail.WidthScale = sizeTrail.Value * size;
        }
    }

    /// <summary>Flies on along its present facing, however it turns afterwards, until another move takes over.</summary>
    public void SetTargetMoveAttack()
    {
        ShowMoveTrail();
        Direction = Node.Up;
        Drive(Node.MoveTo(Position + (Direction * AttackMoveSpeed), 1).Eased(Ease.Linear).Looped(mode: LoopMode.Incremental));
        IsEndMove = false;
        IsKnockbackCompleted = false;
    }

    public void EndTargetMoveAttack() => EndMoveIdle();

    /// <summary>The move that was cut short is abandoned: the push takes its place.</summary>
    public override void Knockback(Vector2 causerPosition)
    {
        base.Knockback(causerPosition);
        CurMoveTween!.Then(() => IsKnockbackCompleted = IsEndMove = true);
    }
}
