namespace Starwake.Game.Bosses.B11;

/// <summary>The spinning wing: its beams' damage, for how long they burn, and the time between hits.</summary>
public sealed record WingSpin(float DamagePercent, float Duration, float DeltaShot);

/// <summary>
/// Unfolds a wing of two opposed beams, which after a moment start to spin, and creeps after the ship until they go out.
/// </summary>
public sealed class B11RageAttackComponent : PhasedAttack<WingSpin>
{
    private const float SpinAfter = 0.5f;

    /// <summary>Holds the two beams, pointing away from each other; it is switched off between rages.</summary>
    public required Node Wing { get; init; }

    public required LaserDriver Beams { get; init; }

    /// <summary>Seconds from the start of the rage to the beams, while the wing appears.</summary>
    public required float DelayAttack { get; init; }

    public float RotateSpeed { get; init; } = 300;

    /// <summary>The share of its distance to the ship that it covers each tick.</summary>
    public float SmoothSpeed { get; init; } = 0.01f;

    public float ReturnTime { get; init; } = 1.2f;

    public ParticleEmitter? AppearWingLeftEffect { get; init; }

    public ParticleEmitter? AppearWingRightEffect { get; init; }

    /// <summary>The wing is out, its beams about to burn or burning.</summary>
    public bool IsWingOut => Wing.IsActive;

    public override void Initialize() => FoldWing();

    public override void StopAttack()
    {
        base.StopAttack();
        FoldWing();
    }

    protected override IEnumerator<Wait> Fire()
    {
        Owner.EnemyMove.EndMoveIdle();
        AppearWingLeftEffect?.Play();
        AppearWingRightEffect?.Play();
        var spin = Node.Rotation;
        Wing.Rotation = spin;
        Wing.SetActive(true);
        yield return Wait.Seconds(DelayAttack);

        var atk = Owner.EnemyStat.Atk.Value;
        Beams.Arm = beam => beam.SetInfor((int)(AttackData.DamagePercent * atk), null, Owner);
        Beams.Begin(new LaserPlan { Duration = AttackData.Duration, DeltaShot = AttackData.DeltaShot, HitsAtOnce = true });
        do
        {
            if (Clock.Delta > 0)
            {
                Follow();
                spin += Beams.BeamTime > SpinAfter ? RotateSpeed * Clock.Delta : 0;
                Wing.Rotation = spin;
            }

            yield return Wait.Tick;
        }
        while (Beams.Step());

        FoldWing();

        // Back up the field, rather than starting the next skill from on top of the ship.
        var post = Owner.CapitalMove.GetPointMove();
        yield return Wait.For(Scope.Own(Owner.EnemyMove.Drive(Node.MoveTo(post, ReturnTime).Eased(Curve.Smooth))));
    }

    private void Follow()
    {
        AimTarget();
        if (Owner.EnemyAttack.Target is { } ship)
        {
            Position += (ship.Position - Position) * Math.Clamp(SmoothSpeed, 0, 1);
        }
    }

    private void FoldWing()
    {
        Beams.Stop();
        Wing.SetActive(false);
    }
}
