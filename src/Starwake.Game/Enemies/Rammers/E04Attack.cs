namespace Starwake.Game.Enemies.Rammers;

/// <summary>The saw: it spins where it is, swoops to where the ship was, and waits there for its next swoop.</summary>
public sealed class E04Attack : DashAttack
{
    public static readonly StateGraph<DashAttack> Graph = AimAndDash().To(EnemyState.Aim, when: EnemyGraphs.HasArrived);

    /// <summary>It has no front to turn to the ship.</summary>
    public override void AimTarget() => CountAimDown();
}

/// <summary>A bent dash at the speed of the entry flight, and blades that spin faster during it.</summary>
public sealed class E04Move : DashMove
{
    public required Node ObjectRoatate { get; init; }

    public Curve AttackCurveMove { get; init; } = Curve.Smooth;

    /// <summary>Degrees a second.</summary>
    public float RotateSpeedNormal { get; init; } = 1;

    public float RotateSpeedAttack { get; init; } = 2;

    public override void Updating() =>
        ObjectRoatate.LocalRotation += (EnemyBase.EnemyAttack.IsAttacking ? RotateSpeedAttack : RotateSpeedNormal) * Clock.Delta;

    protected override Tween Dash(Vector2 target)
    {
        TargetMovePoint = target;
        var seconds = Position.DistanceTo(target) / AppearMoveSpeed;
        return Node.FlyThrough(BentPathTo(target, AppearRandomPointMovePathValue), seconds, faceAlong: true)
            .Eased(AttackCurveMove)
            .Then(() => IsEndMove = true);
    }
}
