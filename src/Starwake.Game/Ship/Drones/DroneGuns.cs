namespace Starwake.Game.Ship.Drones;

/// <summary>Fires one bullet at a time straight up, from each of its muzzles in turn.</summary>
public class DroneGun : DroneAttack
{
    private readonly StatModifier sizeBonus = new(0, StatModType.PercentAdd);
    private int nextMuzzle;

    /// <summary>Any kind of <see cref="FrontBullet"/>.</summary>
    public required Template Bullet { get; init; }

    /// <summary>Half the speed of flight: a bullet has it as its own stat, and is shot with it as well.</summary>
    public required float BulletSpeed { get; init; }

    /// <summary>Each marks a fire point, and flares at its shot.</summary>
    public required IReadOnlyList<ParticleEmitter> Muzzles { get; init; }

    public int NumberPreload { get; init; } = 6;

    public override void PreloadIngame()
    {
        Bullet.PrototypeNode.Get<BulletBase>().PreloadIngame();
        Bullet.RegisterPool(NumberPreload);
    }

    public override void Reload()
    {
        base.Reload();
        Stat.BulletSpeed.SetBaseValue(BulletSpeed);
    }

    public override void Attack()
    {
        if (!CanShot || Rest())
        {
            return;
        }

        var muzzle = Muzzles[nextMuzzle];
        nextMuzzle = (nextMuzzle + 1) % Muzzles.Count;
        muzzle.Play();
        if (GameLoader.SpawnBullet(Bullet, muzzle.Position) is FrontBullet bullet)
        {
            sizeBonus.Value = Stat.BulletSize.Value;
            bullet.SpeedStat.SetBaseValue(Stat.BulletSpeed.Value);
            bullet.Size.AddModifier(sizeBonus);
            bullet.ChangeSize();
            Arm(bullet.HitInfor);
            Shoot(bullet, muzzle.Node);
        }

        StartRest();
    }

    protected virtual void Shoot(FrontBullet bullet, Node firePoint) => bullet.Shoot(Stat.BulletSpeed.Value, Vector2.Up);
}

/// <summary>Throws spinning blades along its fire point, which cut whatever they cover again and again.</summary>
public sealed class Drone5AttackComponent : DroneGun
{
    /// <summary>Seconds between the cuts of one blade.</summary>
    public required float DeltaAttack { get; init; }

    public float BulletSize { get; init; } = 1;

    protected override void Shoot(FrontBullet bullet, Node firePoint)
    {
        bullet.Shoot(BulletSpeed, firePoint.Up);
        ((RotateFrontBullet)bullet).SetInfo(DeltaAttack);
        bullet.SetSize(BulletSize);
    }
}
