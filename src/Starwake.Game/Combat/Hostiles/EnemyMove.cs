namespace Starwake.Game.Combat.Hostiles;

/// <summary>An idle path: offsets from where the enemy is when it sets out.</summary>
public sealed record PointPath(params Vector2[] Points);

/// <summary>The moves that enemy state graphs are made of. At most one tween moves the body at a time.</summary>
public class EnemyMove : CharacterMove
{
    protected const int MostDraws = 20;

    private bool isStopMoveIdle;

    public EnemyBase EnemyBase => field ??= Get<EnemyBase>();

    public float AppearMoveSpeed { get; set; } = 5;

    /// <summary>Where in the viewport the entry flight ends.</summary>
    public Area AppearArea { get; set; } = new(new Vector2(0.88f, 0.86f), new Vector2(0.12f, 0.58f));

    public Curve AppearCurveMove { get; set; } = Curve.Smooth;

    /// <summary>How far the middle of the entry flight bends to the left.</summary>
    public RangeFloatValue AppearRandomPointMovePathValue { get; set; } = new(-2, 2);

    public float KnockbackDurantion { get; set; } = 0.3f;

    /// <summary>The distance of a knockback.</summary>
    public float KnockbackPower { get; set; } = 2;

    public Curve KnockbackCurveMove { get; set; } = Curve.Smooth;

    public float IdleMoveSpeed { get; set; } = 1;

    public Curve IdleMoveCurve { get; set; } = Curve.Smooth;

    /// <summary>With none it stands still while idle.</summary>
    public IReadOnlyList<PointPath> Paths { get; set; } = [];

    /// <summary>Where the last entry flight ends.</summary>
    public Vector2 TargetMovePoint { get; protected set; }

    public bool IsEndMove { get; set; }

    protected Tween? CurMoveTween { get; private set; }

    public override void Initialize()
    {
        isStopMoveIdle = false;
        IsEndMove = false;
    }

    public override void Destroy()
    {
        EndMoveIdle();
        base.Destroy();
    }

    public override bool HasOutBorder() => BorderHelper.IsOutBound(Position);

    public virtual bool CanMoveAppear() => true;

    /// <summary>Flies a bent path into the appear area, facing along it.</summary>
    public virtual void StartMoveAppear()
    {
        TargetMovePoint = GetRandomInArea(AppearArea);
        var path = BentPathTo(TargetMovePoint, AppearRandomPointMovePathValue);
        Node.Rotation = Direction.Heading;
        Drive(Node.FlyThrough(path, AppearMoveSpeed, faceAlong: true).BySpeed().Eased(AppearCurveMove).Then(EndMoveAppear));
        IsEndMove = false;
    }

    public virtual void EndMoveAppear() => IsEndMove = true;

    public virtual void EndMove()
    {
        IsEndMove = true;
        EndMoveIdle();
    }

    /// <summary>Wanders along one idle path after another, until another move takes over.</summary>
    public virtual void StartMoveIdle()
    {
        if (!isStopMoveIdle && Paths.Count > 0)
        {
            Drive(Node.FlyThrough(ChooseIdlePath(), IdleMoveSpeed).BySpeed().Eased(IdleMoveCurve).Then(StartMoveIdle));
        }
    }

    /// <summary>Keeps further idle paths from starting.</summary>
    public void StopMoveIdle() => isStopMoveIdle = true;

    public void RestartMoveIdle() => isStopMoveIdle = false;

    /// <summary>Kills whichever tween is moving the body.</summary>
    public void EndMoveIdle() => CurMoveTween?.Kill();

    public Tween StartMoveFront(Vector2 position, float speed, Curve curve, Action? onComplete = null) =>
        Drive(Node.MoveTo(position, speed).BySpeed().Eased(curve).Then(onComplete));

    /// <summary>Makes a tween the one that moves the body, in place of the last.</summary>
    public Tween Drive(Tween tween)
    {
        EndMoveIdle();
        return CurMoveTween = tween;
    }

    /// <summary>Pushes it away. The move that was cut short counts as completed when the push ends.</summary>
    public virtual void Knockback(Vector2 causerPosition)
    {
        var interrupted = CurMoveTween is { IsAlive: true } ? CurMoveTween.Completion : null;
        var end = Position + (Position - causerPosition).Normalized * KnockbackPower;
        Drive(Node.MoveTo(end, KnockbackDurantion).Eased(KnockbackCurveMove).Then(interrupted));
    }

    public virtual Vector2 GetRandomInArea(Area area) => BorderHelper.GetWorldPointInsideArea(area);

    /// <summary>One tick of a kind's own steering; move states call it.</summary>
    public virtual void MoveDirect()
    {
    }

    /// <summary>
    /// Sets <see cref="ObjectMove.Direction"/> and gives the rest of a path from here: a middle pushed to the left, and the end.
    /// </summary>
    public Vector2[] BentPathTo(Vector2 end, RangeFloatValue bend)
    {
        SetDirectionMove(end - Position);
        return [(Position + end) / 2 + Direction.Perpendicular * bend.GetRandomValue(), end];
    }

    protected override void OnDisabled() => EndMoveIdle();

    private Vector2[] ChooseIdlePath()
    {
        var origin = Position;
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var offsets = Dice.Play.Pick(Paths).Points;
            if (!BorderHelper.IsOutBound(offsets[^1]) && !BorderHelper.IsOutBound(origin + offsets[^1], -1))
            {
                return Array.ConvertAll(offsets, offset => origin + offset);
            }
        }

        return [GetRandomInArea(AppearArea)];
    }
}
