namespace Starwake.Game.Ship.Drones;

/// <summary>Warns, burns and rests, over and over, along its facing.</summary>
public class Drone3AttackComponent : DroneAttack
{
    private LaserPlan nextCycle = null!;

    public required LaserDriver Driver { get; init; }

    public required LaserPlan Plan { get; init; }

    /// <summary>The beam's width at the start of each life; the drone's bullet size adds to it with every hit.</summary>
    public required float Width { get; init; }

    public override void Reload()
    {
        base.Reload();
        Driver.Arm = Widen;
        Driver.Beams.ForEach(beam => beam.SetRadiusSize(Width, reset: true));
        Driver.Begin(Plan);
        nextCycle = Plan with { HitsRunOn = true };
    }

    public override void Attack()
    {
        if (!CanShot)
        {
            Driver.Beams.ForEach(static beam => beam.EndBeam());
            Driver.Warnings.ForEach(static line => line.EndBeam());
            return;
        }

        if (Driver.Phase != LaserPhase.Warning)
        {
            Aim();
        }

        if (!Driver.Step() && !Rest())
        {
            StartRest();
            Driver.Begin(nextCycle);
        }
    }

    protected virtual void Aim()
    {
    }

    private void Widen(Laser beam)
    {
        beam.SetRadiusSize(Stat.BulletSize.Value, reset: false);
        Arm(beam.HitInfor);
    }
}

/// <summary>Spends the plan's warning time on finding the nearest enemy, and then keeps the beam on that one.</summary>
public sealed class Drone6AttackComponent : Drone3AttackComponent
{
    private Handle<EnemyBase> target;

    public override void Reload()
    {
        base.Reload();
        Driver.OnBeamStarted = PickTarget;
    }

    // With no target, or once that has left the field, it faces straight up.
    protected override void Aim() => Driver.Node.Up = target.Target is { } enemy ? enemy.Position - Position : Vector2.Up;

    private void PickTarget()
    {
        target = GameLoader.GetNearestEnemy(Position);
        Aim();
    }
}
