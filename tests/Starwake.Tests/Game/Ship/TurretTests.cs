/*
 * Checks the turrets that mods place beside the ship: their fire, their share in the ship's
 * pattern, their contact with a boss and their replacement after a loss. Each test takes the mods
 * first, which is what makes the battery available, then places dummies or hurts turrets and runs
 * the game for a set time.
 */
using Starwake.Game.Ship.Turrets;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Ship;

public sealed class TurretTests : BattleTest
{
    /// <summary>
    /// Looked up at each use, and null until the Turret mod has been taken.
    /// </summary>
    private TurretModInfo Battery => Ship.ShipSkill.GetModInfor<TurretModInfo>()!;

    [Fact]
    public void ATurretFiresAtDoublePaceWhileTheShipHoldsItsFire()
    {
        Ship.Take(ModIds.Turret, ModIds.TurretDamage, ModIds.TurretFireRate);
        var place = Battery.Turrets[0].Position;
        var farOff = HitsOn(Dummies.Sturdy(place.X, place.Y - 11));
        Game.Run(3);
        // The dummy stands 3 units nearer the middle and 6 above: for a turret at x = 4, that is x
        // = 1.
        var hits = HitsOn(Dummies.Sturdy(place.X - 3 * MathF.Sign(place.X), place.Y + 6));
        Game.Run(1);
        // The count starts once fire is steady, so the ten seconds below hold about three hits
        // each.
        hits.Clear();
        Game.Run(10);

        Assert.Empty(farOff);
        Assert.All(hits, hit => Assert.Equal(Ship.ShipStat.Atk.Value * 0.8f, hit, 1f));
        Assert.InRange(hits.Count, 29, 32);
    }

    [Theory]
    [InlineData(ModIds.DoublePattern, 4)]
    [InlineData(ModIds.SplitterPattern, 5)]
    [InlineData(ModIds.GatlingPattern, 2)]
    [InlineData(ModIds.ShotGunPattern, 7)]
    [InlineData(ModIds.XPattern, 12)]
    [InlineData(ModIds.PlasmaPattern, 4)]
    [InlineData(ModIds.StrikePattern, 1)]
    public void ALinkedTurretFiresTheShipsVolleyAlongItsOwnGun(int pattern, int bullets)
    {
        Ship.Take(pattern, ModIds.BulletUp, ModIds.Turret, ModIds.TurretPattern, ModIds.TurretQuantity);
        var newcomer = Battery.Turrets[1];
        // The gun is turned on its side, so bullets that took their direction from the ship would
        // fall outside the 80 to 100 degrees.
        newcomer.TurretAttack.Muzzle.Node.Parent!.Rotation = 90;
        Dummies.Sturdy(newcomer.Position.X, newcomer.Position.Y + 12);
        newcomer.TurretAttack.Attack();

        // Filtering by causer keeps bullets of the other turret out of the count.
        Assert.Equal(bullets, Loader.Bullets.Count(bullet => bullet.HitInfor.Causer == newcomer));
        Assert.InRange(Loader.Bullets.First(bullet => bullet.HitInfor.Causer == newcomer).Node.Rotation, 80, 100);
    }

    [Fact]
    public void ABossThatRestsOnATurretCanStillBeHit()
    {
        Ship.Take(ModIds.Turret, ModIds.TurretCountdown);
        var boss = Dummies.Boss.Enter(6, 8);
        // An entering boss cannot be hit at first, which would hide what the turret does to it.
        Game.RunUntil(() => !boss.CharacterHitbox.IsBlockTakeHit());
        var turret = Battery.Turrets[0];
        turret.Position = boss.Position;
        Game.Tick(3);
        Assert.NotEqual(1, turret.CharacterHealth.GetPercentHPRemain());
        Assert.True(boss.Node.Get<Trigger>().Enabled);

        turret.Hurt(turret.CharacterHealth.MaxHp);
        // With the countdown mod a replacement takes 4 s: none at 3.9 s, one at 4.1 s.
        Game.Run(3.9f);
        Assert.Empty(Battery.Turrets);
        Game.Run(0.2f);
        Assert.Single(Battery.Turrets);
    }

    [Fact]
    public void AFullBatteryStillReplacesItsFallenWithEveryUpgrade()
    {
        Ship.Take(ModIds.Turret, ModIds.TurretQuantity, ModIds.TurretQuantity, ModIds.TurretQuantity);
        // The last quantity mod adds no turret, so the battery is full at three.
        Assert.Equal(3, Battery.Turrets.Count);
        var fallen = Battery.Turrets[0];
        fallen.Hurt(fallen.CharacterHealth.MaxHp);
        Game.Tick();
        Assert.DoesNotContain(fallen, Battery.Turrets);

        // Taken while one turret is missing, so its replacement has to catch up on all of these.
        // Without the countdown mod it comes after about 8 s.
        Ship.Take(ModIds.TurretHp, ModIds.EnergyShield, ModIds.TurretShield, ModIds.ReflectiveShield);
        Game.Run(7.9f);
        Assert.Equal(2, Battery.Turrets.Count);
        Game.Run(0.2f);

        // Counted in the scene too, so a turret left outside the battery's list would show.
        Assert.Equal(3, Loader.Node.FindAllInChildren<TurretBase>().Count);
        Assert.All(Battery.Turrets, turret =>
        {
            Assert.Equal(1200, turret.CharacterHealth.CurrentHp);
            Assert.True(turret.Shields is { IsUp: true, Reflective.CanReflex: true });
            // Each turret matches itself at distance 0, so a single match means that no other
            // stands within 3 units.
            Assert.Single(Battery.Turrets, other => other.Position.DistanceTo(turret.Position) < 3);
        });
    }
}
