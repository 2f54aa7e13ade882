namespace Starwake.Game.Bosses.B05;

/// <summary>
/// Two beams that warn along their first lines while the lens takes aim, then burn and swing, mirrored, to their last angle.
/// Closing from the sides onto the middle they are scissors; opening from the middle, after a pause, a spreading fan.
/// </summary>
public sealed class B05SwingAttack : PhasedAttack<BeamRow>
{
    private float angle;

    /// <summary>Two beams, the first on the left of the facing, the second mirrored on the right.</summary>
    public required LaserDriver Driver { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>Degrees off the facing at which the pair starts and stops, the first beam positive.</summary>
    public required float AngleStart { get; init; }

    public required float AngleEnd { get; init; }

    /// <summary>Degrees a second.</summary>
    public float BulletSpeed { get; init; } = 10;

    /// <summary>Seconds of burning before the swing begins.</summary>
    public float SwingDelay { get; init; }

    public float Radius { get; init; } = 3;

    /// <summary>The warning's blink carries on from the last use instead of starting afresh.</summary>
    public bool BlinkRunsOn { get; init; }

    public bool IsWarning => IsInUse && Driver.Phase == LaserPhase.Warning;

    public override void Initialize()
    {
        Driver.ArmFrom(Owner, () => AttackData.DamagePercent);
        Driver.Stop();
    }

    protected override void PutAway() => Driver.Stop();

    protected override IEnumerator<Wait> Fire()
    {
        SetAngle(AngleStart);
        var plan = B05Beams.Plan(AttackData, DelayAttack, Radius) with { BlinkRunsOn = BlinkRunsOn };
        yield return Wait.For(Driver.Fire(plan, Steer));
    }

    // It aims while it warns and holds its facing while it burns; the beams keep their own swing.
    private void Steer()
    {
        if (Driver.Phase == LaserPhase.Warning)
        {
            AimTarget();
        }
        else if (Driver.BeamTime >= SwingDelay)
        {
            SetAngle(Scalars.Step(angle, AngleEnd, BulletSpeed * Clock.Delta));
        }
    }

    private void SetAngle(float to)
    {
        angle = to;
        Driver.Beams[0].Node.Parent!.LocalRotation = to;
        Driver.Beams[1].Node.Parent!.LocalRotation = -to;
    }
}
