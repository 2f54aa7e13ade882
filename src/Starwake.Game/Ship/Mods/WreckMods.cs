namespace Starwake.Game.Ship.Mods;

/// <summary>A kill mod that may set something off where the victim died, one tick later.</summary>
public abstract class WreckModData : ModData
{
    /// <summary>Percent for each kill or assist.</summary>
    public required int Chance { get; init; }

    protected override void Apply(ShipBase ship) => ship.ShipSkill.Install(new WreckModInfo(this));

    protected internal abstract void SetOff(ShipBase ship, Vector2 wreck, WreckModInfo state);
}

/// <summary>Rolls a wreck mod's chance at each kill.</summary>
public class WreckModInfo(WreckModData mod) : ModInfor<WreckModData>(mod), IKillMod
{
    public void ActionKill(ShipBase killer, CharacterBase victim)
    {
        if (RandomHelper.RandomWithProbability(ModData.Chance))
        {
            killer.Run(NextTick(killer, victim.Position));
        }
    }

    private IEnumerator<Wait> NextTick(ShipBase ship, Vector2 wreck)
    {
        yield return Wait.Tick;
        ModData.SetOff(ship, wreck, this);
    }
}

/// <summary>The spray as its upgrade has left it.</summary>
public sealed class DeadSpreadModInfo(DeadSpreadModData mod) : WreckModInfo(mod)
{
    /// <summary>The spray carries the ship's critical hits, hit effects and bullet changes.</summary>
    public bool IsSuperBullet { get; private set; }

    public void UpgradeSuperBullet() => IsSuperBullet = true;
}

/// <summary>The wreck sprays a ring of bullets.</summary>
public sealed class DeadSpreadModData : WreckModData
{
    // Just off the vertical, which tilts the whole ring a little.
    private static readonly Vector2 FirstDirection = new(0.03f, -0.97f);

    public required Template<FrontBullet> Bullet { get; init; }

    public required float BulletSpeed { get; init; }

    public float BulletAcceler { get; init; }

    public required int NumberDirection { get; init; }

    /// <summary>A share of the damage of one of the ship's bullets.</summary>
    public required float DamagePercent { get; init; }

    public override void PreloadOpenApp() => Bullet.RegisterPool(3 * NumberDirection);

    protected override void Apply(ShipBase ship) => ship.ShipSkill.Install(new DeadSpreadModInfo(this));

    protected internal override void SetOff(ShipBase ship, Vector2 wreck, WreckModInfo state)
    {
        var damage = (int)MathF.Ceiling(DamagePercent * ship.ShipStat.GetFinalDamageWeapon);
        for (var i = 0; i < NumberDirection; i++)
        {
            if (GameLoader.Current.SpawnBullet(Bullet, wreck) is not { } bullet)
            {
                return;
            }

            if (state is DeadSpreadModInfo { IsSuperBullet: true })
            {
                ship.ShipAttack.Arm(bullet);
                bullet.HitInfor.Damage.SetBaseValue(damage);
            }
            else
            {
                bullet.SetHitInfor(damage, null, ship);
            }

            bullet.Shoot(BulletSpeed, GamePlayHelper.RotateDirection(FirstDirection, 360f / NumberDirection * i), BulletAcceler);
        }
    }
}

/// <summary>The wreck blows up. The ship's bonus to blast radius does not reach it.</summary>
public sealed class DeathExplosionModData : WreckModData
{
    public required Template<Explosioner> Explosioner { get; init; }

    public required float Radius { get; init; }

    /// <summary>A share of the damage of one of the ship's bullets.</summary>
    public required float DamagePercent { get; init; }

    public override void PreloadOpenApp() => Explosioner.RegisterPool(4);

    protected internal override void SetOff(ShipBase ship, Vector2 wreck, WreckModInfo state) =>
        Explosioner.SetOff(wreck, (int)MathF.Round(DamagePercent * ship.ShipStat.GetFinalDamageWeapon), Radius, ship);
}

/// <summary>The wreck sets its neighbours alight with the ship's burn.</summary>
public sealed class DeathBurnModData : WreckModData
{
    private readonly CastHit[] found = new CastHit[64];

    public required float Radius { get; init; }

    /// <summary>Drawn for a radius of 1.</summary>
    public required Template<ParticleEmitter> Flare { get; init; }

    public override void PreloadOpenApp() => Flare.RegisterPool(4);

    protected internal override void SetOff(ShipBase ship, Vector2 wreck, WreckModInfo state)
    {
        if (ship.ShipSkill.GetModInfor<BurnShotModInfor>() is not { } burn)
        {
            return;
        }

        GameLoader.Current.SpawnEffectExplosion(Flare, wreck)?.Node.LocalScale = new Vector2(Radius);
        foreach (var hit in found.AsSpan(0, Cast.Overlap(wreck, Radius, GameLayer.Hostiles, found)))
        {
            if (hit.Node.Find<CharacterBase>() is { } neighbour)
            {
                burn.Ignite(neighbour, ship, ship.ShipStat.GetFinalDamageWeapon);
            }
        }

        // The mod outlives the run, and must not keep its field alive.
        Array.Clear(found);
    }
}
