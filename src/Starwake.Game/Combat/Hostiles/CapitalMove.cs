namespace Starwake.Game.Combat.Hostiles;

/// <summary>A flight through a middle point that is pushed to the left by a distance drawn from <paramref name="Bend"/>.</summary>
/// <param name="IsTimedStraight">The speed counts along the straight line, so a wide bend is flown faster.</param>
public readonly record struct BentFlight(float Speed, RangeFloatValue Bend, Curve Curve, bool IsTimedStraight = false);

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

    protected virtual BentFlight MoveFlight => new(MoveSpeed, MoveRandomPointMovePathValue, MoveCurve);

    public virtual void StartMoveAfterAttack() => StartFlight(DrawPointMove(), MoveFlight);

    /// <summary>A point of the move area at least <see cref="MinDistance"/> away, or the last of so many drawn.</summary>
    protected Vector2 DrawPointMove()
    {
        var point = GetPointMove();
        for (var draws = 1; draws < MostDraws && point.DistanceTo(Position) < MinDistance; draws++)
        {
            point = GetPointMove();
        }

        return point;
    }

    /// <summary>Whatever kills the flight, such as a knockback, also counts as its end.</summary>
    public void StartFlight(Vector2 point, BentFlight flight)
    {
        var path = BentPathTo(point, flight.Bend);
        var tween = flight.IsTimedStraight
            ? Node.FlyThrough(path, Position.DistanceTo(point) / flight.Speed)
            : Node.FlyThrough(path, flight.Speed).BySpeed();
        Drive(tween.Eased(flight.Curve).Then(() => IsEndMove = true).WhenKilled(() => IsEndMove = true));
        IsEndMove = false;
    }

    /// <summary>Flies to <paramref name="point"/> in <paramref name="seconds"/> however far it is, as a turret flies in.</summary>
    public void StartTimedFlight(Vector2 point, float seconds, RangeFloatValue bend, Curve curve) =>
        StartFlight(point, new BentFlight(Math.Max(Position.DistanceTo(point), 1e-3f) / seconds, bend, curve, IsTimedStraight: true));

    public virtual Vector2 GetPointMove() => GetRandomInArea(MoveArea);

    /// <summary>
    /// Refused while its skill holds its course: a charge pushed back off what it struck would run into it again and again.
    /// </summary>
    public override void Knockback(Vector2 causerPosition)
    {
        if (EnemyBase is not CapitalBase { CapitalAttack.CurrentAttack.HoldsCourse: true })
        {
            base.Knockback(causerPosition);
        }
    }
}

/// <summary>A boss's moves. Nothing pushes a boss but its own rage.</summary>
public class BossMove : CapitalMove
{
    public BossBase BossBase => field ??= Get<BossBase>();

    protected override BentFlight MoveFlight => base.MoveFlight with { IsTimedStraight = true };

    public override void Knockback(Vector2 causerPosition)
    {
    }

    public virtual void RageKnockback() =>
        Drive(Node.MoveTo(Position - Node.Up * KnockbackPower, KnockbackDurantion))
            .Eased(KnockbackCurveMove)
            .Then(() => BossBase.IsInEffectRage = false);
}
