using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Game.Ship.Skills;

/// <summary>
/// A skill that beams for its <see cref="Duration"/>, rests for its <see cref="FireRate"/>, and so on all run long.
/// </summary>
public abstract class PulsedLaserSkill : ItemSkillData
{
    private LaserPlan pulse = null!;
    private Countdowner fireRateCd;

    /// <summary>On no node, so that it carries on after the ship has been away for a revival.</summary>
    protected LaserDriver Driver { get; private set; } = null!;

    /// <summary>The first pulse, and its first hit, come at once.</summary>
    protected void StartPulsing(LaserDriver driver, float shareAtFullWidth = 1)
    {
        Driver = driver;
        Driver.Stop();
        fireRateCd = default;
        pulse = new LaserPlan
        {
            Duration = GetStat(Duration),
            DeltaShot = GetStat(DeltaShot),
            HitsRunOn = true,
            TimeOffLaserPercent = shareAtFullWidth,
        };
    }

    /// <summary>Places the beams for one tick of a pulse.</summary>
    protected abstract void Aim(bool isFirstTick);

    protected sealed override void Step()
    {
        if (fireRateCd.IsCountdowning)
        {
            fireRateCd.Countdowning();
            return;
        }

        var isFirstTick = Driver.Phase == LaserPhase.Off;
        if (isFirstTick)
        {
            Driver.Begin(pulse);
        }

        Aim(isFirstTick);
        if (!Driver.Step())
        {
            fireRateCd.StartCountdown(GetStat(FireRate));
        }
    }

    protected sealed override void ResetData() => Driver.Stop();
}

/// <summary>Pulses a V of piercing beams that stays where the ship stood. Each hit follows the ship's attack.</summary>
public sealed class SkillPassivePlasma : PulsedLaserSkill
{
    private const float ShareAtFullWidth = 0.8f;

    public required Template<Laser> LaserPrefab { get; init; }

    /// <summary>Degrees to either side of straight up.</summary>
    public required int Angle { get; init; }

    public override void Preload()
    {
        base.Preload();
        LaserPrefab.RegisterPool(2);
    }

    protected override void Begin() =>
        StartPulsing(new LaserDriver { Beams = [Prong(-Angle), Prong(Angle)], Arm = beam => beam.SetInfor(Damage) }, ShareAtFullWidth);

    protected override void Aim(bool isFirstTick)
    {
        if (!isFirstTick)
        {
            return;
        }

        foreach (var beam in Driver.Beams)
        {
            beam.Position = Ship.Position;
        }
    }

    private Laser Prong(float rotation)
    {
        var beam = Place(LaserPrefab, Ship.Position);
        beam.Node.Rotation = rotation;
        return beam;
    }
}

/// <summary>Mounts one beam on the ship that follows an enemy through each pulse. Its damage is fixed at the start.</summary>
public sealed class SkillOneLaserTarget : PulsedLaserSkill
{
    private OneLaserTarget turret = null!;

    public required Template<OneLaserTarget> LaserPrefab { get; init; }

    public override void Preload()
    {
        base.Preload();
        LaserPrefab.RegisterPool(1);
    }

    protected override void Begin()
    {
        turret = Mount(LaserPrefab);
        turret.Laser.SetInfor(Damage);
        StartPulsing(new LaserDriver { Beams = [turret.Laser] });
    }

    protected override void Aim(bool isFirstTick) => turret.FindTarget(isFirstTick);
}

/// <summary>The swivel that carries an aimed beam.</summary>
public sealed class OneLaserTarget(Laser laser) : Component
{
    public Laser Laser => laser;

    /// <summary>
    /// Turns to the oldest enemy, not the nearest. With none, a pulse starts straight ahead and keeps its last aim.
    /// </summary>
    public void FindTarget(bool isNewPulse)
    {
        if (GameLoader.Current.Enemies is [var oldest, ..])
        {
            Node.Up = oldest.Position - Position;
        }
        else if (isNewPulse)
        {
            Node.LocalRotation = 0;
        }
    }
}
