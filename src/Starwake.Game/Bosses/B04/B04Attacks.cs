namespace Starwake.Game.Bosses.B04;

/// <summary>One use of the nose laser: how many beams, and for each its hits, their pace and how long it burns.</summary>
public sealed record TrackingBeams(int NumberShot, float DeltaDamage, float DamagePercent, float DurantionShot);

/// <summary>
/// Takes aim along a warning line, then burns a beam where it last aimed; so many times over. The aim holds once the line
/// starts to blink, so that the ship has that long to leave it.
/// </summary>
public sealed class B04LaserAttack : PhasedAttack<TrackingBeams>
{
    // The share of the warning that aims; the rest blinks in place.
    private const float LockedShare = 0.5f;

    // A beam's hits are fixed as the use begins.
    private int atkAtStart;
    private float aimed;

    public required LaserDriver Driver { get; init; }

    /// <summary>Seconds of aiming before each beam; above 0.</summary>
    public required float WarningTime { get; init; }

    /// <summary>The share of the remaining angle that it closes each second while it aims.</summary>
    public required float LookSpeed { get; init; }

    public float Radius { get; init; } = 3;

    public int Length { get; init; } = 20;

    public bool IsAiming => IsInUse && Driver.Phase == LaserPhase.Warning;

    public override void Initialize()
    {
        Driver.Arm = beam =>
        {
            beam.CharacterBase = Owner;
            beam.SetInfor((int)(atkAtStart * AttackData.DamagePercent), null, Owner);
        };
        Driver.Stop();
    }

    public override void StartAttack()
    {
        base.StartAttack();
        atkAtStart = Owner.EnemyStat.Atk.Value;
    }

    protected override void PutAway() => Driver.Stop();

    protected override IEnumerator<Wait> Fire()
    {
        var plan = new LaserPlan
        {
            WarningTime = WarningTime,
            Duration = AttackData.DurantionShot,
            DeltaShot = AttackData.DeltaDamage,
            Width = Radius,
            WarningWidth = Radius,
            Length = Length,
        };
        for (var shot = 0; shot < AttackData.NumberShot; shot++)
        {
            aimed = 0;
            yield return Wait.For(Driver.Fire(plan, Aim));
        }
    }

    private void Aim()
    {
        aimed += Clock.Delta;
        if (Driver.Phase == LaserPhase.Warning && aimed < WarningTime * LockedShare && Owner.EnemyAttack.Target is { } ship)
        {
            Owner.EnemyMove.LookTarget(ship.Position, LookSpeed);
        }
    }
}
