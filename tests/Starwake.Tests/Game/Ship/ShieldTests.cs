/*
 * Checks the ship's shields, turret shields, wall and satellites against real hostile bullets and
 * ramming enemies. Most tests give the ship its mods, fire with ShootAt, which also runs the game
 * long enough for the bullet to land, and then read hit points and recorded hits. Ship, Game,
 * Loader and HitsOn come from BattleTest.
 */
using Starwake.Content.Projectiles;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Ship;

public sealed class ShieldTests : BattleTest
{
    private EnergyShieldManager Energy => Ship.ShipHitbox.Shields.Energy;

    [Fact]
    public void TheEnergyShieldHoldsAtZeroThenBreaksAndRegrows()
    {
        var hits = HitsOn(Ship);
        Ship.Take(ModIds.EnergyShield);
        // A hit equal to the full 1000 leaves the shield standing at zero. The next point breaks
        // it without reaching the ship, and only the shot of 7 after that gets through.
        ShootAt(Ship.Position, 1000);
        Assert.Equal((true, 0), (Energy.IsStanding, Energy.CurrentHP));
        ShootAt(Ship.Position, 1);
        Assert.False(Energy.IsStanding);
        ShootAt(Ship.Position, 7);
        Assert.Equal([7], hits);

        // With the shots' own running time, this makes roughly ten seconds since the break.
        Game.Run(9.3f);
        Ship.Hurt(9);
        Assert.Equal((true, 1000), (Energy.IsStanding, Energy.CurrentHP));
        Assert.Equal([7], hits);
    }

    [Fact]
    public void ABrokenShieldThatWasHandedOverNeverGrowsBackOnTheShip()
    {
        Ship.Take(ModIds.EnergyShield);
        // One point above the shield's 1000, so that this single shot breaks it.
        ShootAt(Ship.Position, 1001);
        Ship.Take(ModIds.Turret, ModIds.TurretShield);
        Game.Run(11);
        Assert.False(Energy.IsStanding || Ship.ShipHitbox.IsProtected);
    }

    [Theory]
    [InlineData(ModIds.ProtectShield)]
    [InlineData(ModIds.EnergyShield)]
    public void BacklashStrikesAShooterButNotTheEnemyThatReusesItsBody(int shield)
    {
        Ship.Take(shield, ModIds.ReflectiveShield);
        var shooter = Dummies.Target.Enter();
        ShootAt(Ship.Position, 1, shooter);
        Assert.Equal(Dummies.Hp - 202, shooter.CharacterHealth.CurrentHp);

        // The enemy dies and its body returns while the bullet is in the air, so the bullet still
        // names the same object as its shooter. The new occupant must keep full health.
        ShootAt(Ship.Position, 1, shooter, meanwhile: () =>
        {
            shooter.SelfDestruction();
            Assert.Same(shooter, Dummies.Target.Enter());
        });
        Assert.Equal(Dummies.Hp, shooter.CharacterHealth.CurrentHp);
    }

    [Fact]
    public void ATurretsShieldIsAnsweredByThatTurretAlone()
    {
        Ship.Take(ModIds.EnergyShield, ModIds.ReflectiveShield, ModIds.Turret, ModIds.TurretQuantity, ModIds.TurretShield);
        var turret = Ship.ShipSkill.GetModInfor<TurretModInfo>()!.Turrets[0];
        var shooter = Dummies.Sturdy();
        var hits = HitsOn(shooter);
        turret.Shields.Energy.SetDodgeRate(0.3f, reset: false);
        turret.Shields.Energy.TakeHit(new HitInfor().Plain(100, shooter), turret.Position);
        // The dodge rate of 0.3 takes 30 off the hit of 100, leaving 1000 - 70 = 930. A single
        // answering hit shows that neither the ship's shield nor another turret joined in.
        Assert.Equal((930, 1), (turret.Shields.Energy.CurrentHP, hits.Count));
    }

    [Fact]
    public void TheWallRamsAndItsUpgradesReachItsBlastAndItsNextLife()
    {
        Ship.Take(ModIds.WallShield, ModIds.ShieldHp, ModIds.ShieldBlow, ModIds.ShieldBlowAoe, ModIds.ShieldBlowDamage);
        var wall = Ship.ShipHitbox.WallShieldManager!;
        var rammer = Dummies.Target.Enter(wall.Position.X - 1, wall.Position.Y + 1.2f);
        Game.Tick(2);
        Assert.Equal((Dummies.Hp - 100, 1000 - 101), (rammer.CharacterHealth.CurrentHp, wall.CurrentHP));
        rammer.SelfDestruction();

        // Within the upgraded radius of 9.1, and beyond the first 7.
        var bystander = Dummies.Sturdy(wall.Position.X - 1, wall.Position.Y + 9.5f).CharacterHealth;
        // The wall is down to 899 after the ramming, so 1000 breaks it and sets off the blast.
        ShootAt(wall.Position - Vector2.UnitX, 1000);
        Assert.Equal(1050, bystander.MaxHp - bystander.CurrentHp);

        Game.Run(10);
        // The hit point upgrade shows only now: the first life still counted down from 1000, the
        // regrown wall has 2000.
        Assert.Equal((true, 2000), (wall.IsStanding, wall.CurrentHP));
    }

    [Fact]
    public void ASatelliteStopsAShotAndTheAuraLetsItPass()
    {
        Ship.Take(ModIds.ProtectSatellite, ModIds.OffenseAura);
        var shooter = Dummies.Target.Enter(0, 12);
        // Neither bullet is given a Shoot call, so each is tested where it spawns.
        var stopped = Shot(Ship.ShipHitbox.SatelliteManager.Satellites[0].Position, 50, shooter);
        var passing = Shot(Ship.Position + new Vector2(2, 0), 50, shooter);
        Game.Run(0.2f);
        Assert.Equal((true, false, Dummies.Hp), (stopped.HasEnded, passing.HasEnded, shooter.CharacterHealth.CurrentHp));
    }

    private FrontBullet Shot(Vector2 at, int damage, ObjectBase? shooter)
    {
        var bullet = Loader.SpawnBullet(HostileShots.Red.Orb, at)!;
        bullet.SetHitInfor(damage, null, shooter);
        return bullet;
    }

    /// <summary>
    /// From 4 units above at speed 20 the bullet needs 0.2 seconds, well within the 0.4 that are
    /// run. The meanwhile action takes place after launch but before the game moves on.
    /// </summary>
    private void ShootAt(Vector2 point, int damage, ObjectBase? shooter = null, Action? meanwhile = null)
    {
        Shot(point + new Vector2(0, 4), damage, shooter).Shoot(20, Vector2.Down);
        meanwhile?.Invoke();
        Game.Run(0.4f);
    }
}
