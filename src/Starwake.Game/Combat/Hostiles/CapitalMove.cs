namespace Starwake.Game.Combat.Hostiles;

/// <summary>Adds the curved move that a capital ship makes after each attack. Minibosses use it as it is.</summary>
public class CapitalMove : EnemyMove
{
    public float MoveSpeed { get; set; } = 5;

    public Curve MoveCurve { get; set; } = Curve.Smooth;

    /// <summary>Where in the viewport the move ends.</summary>
    public Area MoveArea { get; set; } = new(new Vector2(0.78f, 0.82f), new Vector2(0.22f, 0.62f));

    /// <summary>How far the middle of the move bends to the left.</summary>
    public RangeFloatValue MoveRandomPointMovePathValue { get; set; } = new(-1.5f, 1.5f);

    /// <summary>The least length wanted of a move.</summary>
    public float MinDistance { get; set; } = 4;

    /// <summary>Whatever kills the move, such as a knockback, also counts as its end.</summary>
    public virtual void StartMoveAfterAttack()
    {
        var point = GetPointMove();
        for (var draws = 1; draws < MostDraws && point.DistanceTo(Position) < MinDistance; draws++)
        {
            point = GetPointMove();
        }

        var flight = Fly(BentPathTo(point, MoveRandomPointMovePathValue));
        Drive(flight.Eased(MoveCurve).Then(OnEndMoveAfterAttack).WhenKilled(() => IsEndMove = true));
        IsEndMove = false;
    }

    public virtual Vector2 GetPointMove() => GetRandomInArea(MoveArea);

    protected virtual void OnEndMoveAfterAttack() => IsEndMove = true;

    protected virtual Tween Fly(Vector2[] path) => Node.FlyThrough(path, MoveSpeed).BySpeed();
}

/// <summary>A boss's moves. Nothing pushes a boss but its own rage.</summary>
public class BossMove : CapitalMove
{
    public BossBase BossBase => field ??= Get<BossBase>();

    public override void Knockback(Vector2 causerPosition)
    {
    }

    public virtual void RageKnockback() =>
        Drive(Node.MoveTo(Position - Node.Up * KnockbackPower, KnockbackDurantion))
            .Eased(KnockbackCurveMove)
            .Then(() => BossBase.IsInEffectRage = false);

    // Timed by the straight distance, so a wide bend is flown faster.
    protected override Tween Fly(Vector2[] path) => Node.FlyThrough(path, Position.DistanceTo(path[^1]) / MoveSpeed);
}
