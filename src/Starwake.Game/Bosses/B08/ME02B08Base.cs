namespace Starwake.Game.Bosses.B08;

/// <summary>
/// Flies to its point, turns back upright while its gun lines warn, then fires its guns as it spins, for as long as the boss
/// told it. Each gun hurts once every <see cref="DeltaShot"/> seconds and is only drawn in between.
/// </summary>
public sealed class ME02B08Base : B08Minion
{
    public required LaserDriver Guns { get; init; }

    public IReadOnlyList<ParticleEmitter> GunParticles { get; init; } = [];

    /// <summary>Seconds of the flight.</summary>
    public float MoveTime { get; init; } = 5;

    public Curve MoveCurve { get; init; } = Curve.Smooth;

    public RangeFloatValue MoveRandomPointMovePathValue { get; init; }

    /// <summary>Seconds of the turn back upright, over which the guns warn.</summary>
    public required float DelayShot { get; init; }

    public required float DeltaShot { get; init; }

    public float GunWidth { get; init; } = 0.6f;

    public int GunLength { get; init; } = 20;

    /// <summary>Seconds that the guns fire; the boss sets it.</summary>
    public float ShotDuration { get; set; }

    /// <summary>Where it goes; the boss sets it.</summary>
    public Vector2 TargetPosition { get; set; }

    /// <summary>Degrees a second, positive clockwise; the boss sets it.</summary>
    public float RotateSpeed { get; set; }

    public override void Initialize()
    {
        Guns.Stop();
        Guns.Arm = gun =>
        {
            gun.CharacterBase = this;
            gun.SetInfor(EnemyStat.Atk.Value, null, this);
        };
        base.Initialize();
    }

    public override void Destroy()
    {
        Guns.Stop();
        base.Destroy();
    }

    protected override IEnumerator<Wait> Work()
    {
        yield return Wait.For(B08Flights.FlyTo(this, TargetPosition, MoveTime, MoveCurve, MoveRandomPointMovePathValue));
        Node.TurnBy(-Node.LocalRotation, DelayShot).Eased(Ease.Linear);
        var plan = new LaserPlan
        {
            WarningTime = DelayShot,
            Duration = ShotDuration,
            DeltaShot = DeltaShot,
            Width = GunWidth,
            WarningWidth = GunWidth,
            Length = GunLength,
        };
        var firing = false;
        yield return Wait.For(Guns.Fire(plan, () =>
        {
            if (Guns.Phase == LaserPhase.Beam)
            {
                if (!firing)
                {
                    firing = true;
                    foreach (var particles in GunParticles)
                    {
                        particles.Play();
                    }
                }

                Node.Rotation -= RotateSpeed * Clock.Delta;
            }
        }));
        foreach (var particles in GunParticles)
        {
            particles.Stop();
        }
    }
}

/// <summary>
/// Flies to its point, warns along lines spread all round it, and then burns beams down them. Each hit draws the beams at a
/// fresh width.
/// </summary>
public sealed class ME03B08Base : B08Minion
{
    public required LaserDriver Lasers { get; init; }

    public float MoveTime { get; init; } = 5;

    public Curve MoveCurve { get; init; } = Curve.Smooth;

    public RangeFloatValue MoveRandomPointMovePathValue { get; init; }

    public required float WarningTime { get; init; }

    /// <summary>Seconds between two hits. Above 0: with none the beams never come on.</summary>
    public required float DeltaShot
    {
        get;
        init => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(DeltaShot), value, "A burst needs time between its hits.");
    }

    public float Radius { get; init; } = 3;

    public float WarnignRadius { get; init; } = 3;

    public int Length { get; init; } = 20;

    /// <summary>The share of the burn at full width.</summary>
    public float TimeOffLaserPercent { get; init; } = 1;

    /// <summary>A factor on <see cref="Radius"/>, drawn at each hit.</summary>
    public RangeFloatValue RandomRadius { get; init; } = new(1, 1);

    /// <summary>Seconds that the beams burn; the boss sets it.</summary>
    public float DurationTime { get; set; }

    public Vector2 TargetPosition { get; set; }

    public override void Initialize()
    {
        Lasers.Stop();
        Lasers.Arm = laser =>
        {
            laser.Size = Radius * RandomRadius.GetRandomValue();
            laser.CharacterBase = this;
            laser.SetInfor(EnemyStat.Atk.Value, null, this);
        };
        base.Initialize();
    }

    public override void Destroy()
    {
        Lasers.Stop();
        base.Destroy();
    }

    protected override IEnumerator<Wait> Work()
    {
        yield return Wait.For(B08Flights.FlyTo(this, TargetPosition, MoveTime, MoveCurve, MoveRandomPointMovePathValue));

        // Each line somewhere in its own share of the turn.
        var step = 360f / Lasers.Beams.Count;
        for (var i = 0; i < Lasers.Beams.Count; i++)
        {
            Lasers.Beams[i].Node.Parent!.LocalRotation = (step * i) + Dice.Play.Range(0, step);
        }

        yield return Wait.For(Lasers.Fire(new LaserPlan
        {
            WarningTime = WarningTime,
            Duration = DurationTime,
            DeltaShot = DeltaShot,
            Width = Radius,
            WarningWidth = WarnignRadius,
            Length = Length,
            TimeOffLaserPercent = TimeOffLaserPercent,
        }));
    }
}

/// <summary>The flight of the summoner's gunners: a bent path of a set time to a point, facing along it.</summary>
internal static class B08Flights
{
    public static IEnumerator<Wait> FlyTo(EnemyBase minion, Vector2 target, float seconds, Curve curve, RangeFloatValue bend)
    {
        var path = minion.EnemyMove.BentPathTo(target, bend);
        minion.Node.Rotation = minion.EnemyMove.Direction.Heading;
        yield return Wait.For(minion.EnemyMove.Drive(minion.Node.FlyThrough(path, seconds, faceAlong: true).Eased(curve)));
    }
}
