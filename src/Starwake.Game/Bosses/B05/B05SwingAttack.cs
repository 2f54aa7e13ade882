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

    /// <summary>
    /// Degrees past <see cref="AngleEnd"/> that the pair swings on at full pace: it stops on the first tick beyond them, so
    /// it overshoots them by up to one tick's turn. The closing scissors stop once they have crossed; the opening fan swings a
    /// degree wider than its last angle.
    /// </summary>
    public float Overrun { get; init; }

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
            SetAngle(Swing(angle, AngleStart, AngleEnd, Overrun, BulletSpeed * Clock.Delta));
        }
    }

    /// <summary>
    /// The first beam's angle after one tick's swing of <paramref name="step"/> degrees from <paramref name="start"/> towards
    /// <paramref name="end"/>: on at full pace until it lies beyond <paramref name="end"/> and the overrun, then held there.
    /// </summary>
    public static float Swing(float angle, float start, float end, float overrun, float step)
    {
        var way = MathF.Sign(end - start);
        return (angle - (end + (way * overrun))) * way > 0 ? angle : angle + (way * step);
    }

    private void SetAngle(float to)
    {
        angle = to;
        Driver.Beams[0].Node.Parent!.LocalRotation = to;
        Driver.Beams[1].Node.Parent!.LocalRotation = -to;
    }
}
