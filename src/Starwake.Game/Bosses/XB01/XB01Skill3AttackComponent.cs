namespace Starwake.Game.Bosses.XB01;

/// <summary>One star: the beams' damage, how long they burn, the time between hits, and how many.</summary>
public sealed record LaserStar(float DamagePercent, float Duration, float DeltaShot, int LaserCount);

/// <summary>
/// Flies to the middle of the field, shows a star of warning lines that blink and thin, then fires beams along them and
/// turns slowly, one way or the other.
/// </summary>
public sealed class XB01Skill3AttackComponent : PhasedAttack<LaserStar>
{
    /// <summary>Holds as many beams as the largest star; a use fires the first so many, evenly spread.</summary>
    public required LaserDriver Driver { get; init; }

    public required IReadOnlyList<Laser> AllBeams { get; init; }

    public required IReadOnlyList<Laser> AllWarnings { get; init; }

    public required float DelayAttack { get; init; }

    public required BentFlight ToTheMiddle { get; init; }

    /// <summary>Degrees a second that it turns while it fires.</summary>
    public float RotateSpeed { get; init; } = 25;

    public float Radius { get; init; } = 1;

    public float TimeOffWarningLaserPercent { get; init; } = 0.5f;

    public int WarningMaxStack { get; init; } = 4;

    public float WarningAlpha { get; init; } = 0.5f;

    public override void Initialize() => Driver.Stop();

    public override void StopAttack()
    {
        Driver.Stop();
        base.StopAttack();
    }

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        Owner.CapitalMove.StartFlight(BorderHelper.GetWorldPointInsideArea(new Vector2(0.5f, 0.5f)), ToTheMiddle);
        yield return Wait.Until(() => Owner.EnemyMove.IsEndMove);

        var count = Math.Clamp(row.LaserCount, 0, AllBeams.Count);
        var step = count > 0 ? 360 / count : 0;
        var start = step > 0 ? Dice.Play.Range(0, step) : 0;
        Driver.Beams.Clear();
        Driver.Warnings.Clear();
        for (var i = 0; i < count; i++)
        {
            Driver.Beams.Add(AllBeams[i]);
            Driver.Warnings.Add(AllWarnings[i]);
            AllBeams[i].Node.Parent!.LocalRotation = start + (i * step);
        }

        var turn = Dice.Play.Range(0, 2) == 0 ? -RotateSpeed : RotateSpeed;
        var atk = Owner.EnemyStat.Atk.Value;
        Driver.Arm = beam => beam.SetInfor((int)(row.DamagePercent * atk), null, Owner);
        yield return Wait.For(Driver.Fire(
            new LaserPlan
            {
                WarningTime = DelayAttack,
                Duration = row.Duration,
                DeltaShot = row.DeltaShot,
                Width = Radius,
                WarningWidth = Radius / 3,
                TimeOffWarningLaserPercent = TimeOffWarningLaserPercent,
                WarningMaxStack = Math.Max(1, WarningMaxStack),
                WarningAlpha = WarningAlpha,
            },
            () =>
            {
                if (Driver.Phase == LaserPhase.Beam)
                {
                    Node.Rotation += turn * Clock.Delta;
                }
                else
                {
                    AimTarget();
                }
            }));
    }
}
