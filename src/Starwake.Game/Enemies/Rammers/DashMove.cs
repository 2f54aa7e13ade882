namespace Starwake.Game.Enemies.Rammers;

/// <summary>The movement of a kind that throws its body at the ship, with a trail while it flies in and while it dashes.</summary>
public abstract class DashMove : EnemyMove
{
    /// <summary>The length that dash speeds are measured against.</summary>
    protected const float DashLength = 10;

    private float? sizeTrail;

    public TrailView? MoveTrail { get; init; }

    public bool IsKnockbackCompleted { get; private set; }

    private HideTrail? Trail => MoveTrail is null ? null : field ??= HideTrail.Of(MoveTrail);

    public override void Initialize()
    {
        base.Initialize();
        IsKnockbackCompleted = false;
        SetSizeTrail(EnemyBase.EnemyStat.Size.Value);
        Trail?.Show();
    }

    public override void Destroy()
    {
        Trail?.Hide();
        base.Destroy();
    }

    public override void StartMoveAppear()
    {
        base.StartMoveAppear();
        Trail?.Show();
    }

    /// <summary>Starts the dash.</summary>
    public void SetTargetMoveAttack(Vector2 target)
    {
        Trail?.Show();
        IsEndMove = false;
        IsKnockbackCompleted = false;
        Drive(Dash(target));
    }

    public void EndTargetMoveAttack()
    {
        Trail?.Hide();
        EndMoveIdle();
    }

    protected abstract Tween Dash(Vector2 target);

    /// <summary>A push after which the interrupted move is abandoned, instead of counting as completed.</summary>
    protected void KnockOffCourse(Vector2 causerPosition)
    {
        base.Knockback(causerPosition);
        CurMoveTween!.Completion = () => IsKnockbackCompleted = true;
    }

    private void SetSizeTrail(float size)
    {
        if (MoveTrail is not null)
        {
            sizeTrail ??= MoveTrail.WidthScale;
            MoveTrail.WidthScale = sizeTrail.Value * size;
        }
    }
}
