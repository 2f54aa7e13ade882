/*
 * Gives a ship a set of mods, places dummies where the effect should or should not reach, runs
 * game time and compares the damage they took. HitsOn records the hits on a dummy from the moment
 * it is called, so where it stands in a test decides what counts. BattleTest supplies the game,
 * the run and the ship.
 */
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Ship;

/// <summary>The mods do what their cards say, for a ship of 100 attack and 1,000 health.</summary>
public sealed class ModEffectTests : BattleTest
{
    /// <summary>
    /// Without this a chance critical hit would break the exact amounts expected below.
    /// </summary>
    public ModEffectTests() => Ship.ShipStat.CritChance.Reset();

    [Theory]
    [InlineData(5, 150, 10, ModIds.OffenseAura)]
    [InlineData(8, 0, 0, ModIds.OffenseAura)]
    [InlineData(7, 240, 14, ModIds.OffenseAura, ModIds.AuraRadius, ModIds.AuraDamage, ModIds.AuraFrequency)]
    [InlineData(3.8f, 0, 0, ModIds.ProtectSatellite)]
    [InlineData(3.8f, 150, 13, ModIds.ProtectSatellite, ModIds.AssaultSatellite)]
    [InlineData(3.8f, 150, 37, ModIds.ProtectSatellite, ModIds.AssaultSatellite, ModIds.SatelliteQuantity, ModIds.SatelliteRotation)]
    [InlineData(5.5f, 150, 13, ModIds.ProtectSatellite, ModIds.AssaultSatellite, ModIds.SatelliteRange)]
    [InlineData(9, 121, 8, ModIds.ProtectSatellite, ModIds.AutomaticSatellite)]
    [InlineData(9, 121, 11, ModIds.ProtectSatellite, ModIds.AutomaticSatellite, ModIds.SatelliteSpeed)]
    public void AttachmentsStrikeAnEnemyAheadForEightSeconds(float distance, int damage, int count, params int[] mods)
    {
        var hits = HitsOn(Dummies.Sturdy(Ship.Position.X, Ship.Position.Y + distance));
        Ship.Take(mods);
        Game.Run(8);
        Assert.All(hits, hit => Assert.InRange(hit, damage - 1, damage));
        // One hit more or fewer is allowed for timing, so 10 accepts 9 to 11, but an expected 0
        // must be exactly 0.
        Assert.InRange(hits.Count, count == 0 ? 0 : count - 1, count == 0 ? 0 : count + 1);
    }

    [Theory]
    [InlineData(80, 5, ModIds.BurnShot)]
    [InlineData(256, 9, ModIds.BurnShot, ModIds.BurnStrength, ModIds.BurnStack, ModIds.BurnLonger)]
    public void ThreeHitsAtOnceBurnUpToTheStackLimit(int tick, int ticks, params int[] mods)
    {
        Ship.Take(mods);
        var victim = Dummies.Sturdy();
        for (var i = 0; i < 3; i++)
        {
            // Hits are dealt directly, with the ship's attack effects attached, so all three land
            // at the same moment without waiting for the guns.
            victim.CharacterHitbox.TakeHit(new HitInfor().SetInfor(100, Ship.ShipSkill.EffectAttackMods, Ship), victim.Position);
        }

        // Listening starts after the three hits, so the list holds burn ticks and none of the
        // 100s.
        var hits = HitsOn(victim);
        Game.Run(6);
        Assert.Equal(Enumerable.Repeat(tick, ticks), hits);
    }

    [Fact]
    public void ChangedBulletsBlastTheirVictimsNeighbour()
    {
        Ship.Take(ModIds.BlastShot, ModIds.StrongerBlast, ModIds.LargeBlast, ModIds.SuperShot);
        var direct = HitsOn(Dummies.Sturdy(0, 2));
        var splash = HitsOn(Dummies.Sturdy(3.6f, 1));
        Ship.ShipAttack.ChangeStateShot(true);
        Game.Run(30);
        // 135 is the shot itself and 236 the blast: the neighbour stands out of the line of fire
        // and sees only 236.
        Assert.Equal([135, 236], direct.Distinct().Order());
        Assert.All(splash, hit => Assert.Equal(236, hit));
        Assert.InRange(splash.Count, 10, 32);
    }

    [Fact]
    public void FocusAddsItsDamageAndItsCriticalChance()
    {
        Ship.Take(ModIds.Focus);
        Assert.Equal(115, Ship.ShipStat.GetFinalDamageWeapon, 1f);
        Assert.Equal(10, Ship.ShipStat.CritChance.Value);
    }

    [Theory]
    [InlineData(150, ModIds.DeadSpread)]
    [InlineData(203, ModIds.DeadSpread, ModIds.SpreadEffect, ModIds.SuperShot)]
    [InlineData(400, ModIds.DeathExplosion)]
    [InlineData(80, ModIds.BurnShot, ModIds.DeathBurn)]
    public void AnAssistIsEnoughForAWreckToHurtItsNeighbour(int damage, params int[] mods)
    {
        Run.IsTest = true;
        Ship.Take(mods);
        var hits = HitsOn(Dummies.Sturdy(0, 5));
        for (var kill = 0; kill < 12; kill++)
        {
            var victim = Dummies.Target.Enter(0, 8);
            // The ship deals 1 damage and the killing hit names no causer, so the ship has only an
            // assist. Twelve kills give effects that work by chance enough tries.
            victim.Hurt(1, Ship);
            victim.Hurt(Dummies.Hp);
            Game.Run(0.3f);
        }

        Assert.Equal([damage], hits.Distinct());
    }

    [Fact]
    public void CometsExplodeOnSomeOfTheirTouches()
    {
        var hits = HitsOn(Dummies.Sturdy(Ship.Position.X, Ship.Position.Y + 3.8f));
        Ship.Take(ModIds.ProtectSatellite, ModIds.AssaultSatellite, ModIds.FireballSatellite);
        Game.Run(10);
        Assert.Equal([150, 200], hits.Distinct().Order());
    }

    [Fact]
    public void ThePulseShieldsUpgradesSetItsCycle()
    {
        Ship.Take(ModIds.ProtectShield, ModIds.ShieldDuration, ModIds.ShieldCountdown);
        var shields = Ship.ShipHitbox.Shields;
        // Starts the clock as the shield falls. The steps add up to 7.4, 7.6, 11.4 and 11.6 s,
        // which puts the return near 7.5 s and the next fall near 11.5 s.
        Game.RunUntil(() => !shields.IsUp);
        foreach (var (seconds, isUp) in new[] { (7.4f, false), (0.2f, true), (3.8f, true), (0.2f, false) })
        {
            Game.Run(seconds);
            Assert.Equal(isUp, shields.IsUp);
        }
    }

    [Fact]
    public void KillsAndLevelUpsHeal()
    {
        Run.IsTest = true;
        Ship.Take(ModIds.LifeLeech, ModIds.LevelupHeal);
        // Half health leaves room for both heals: 5 for the kill and 100 for the level-up, or 0.5%
        // and 10% of the 1,000 maximum.
        Ship.ShipHealth.CurrentHp = 500;
        Dummies.Target.Enter().Hurt(Dummies.Hp, Ship);
        Game.Tick();
        Assert.Equal(505, Ship.ShipHealth.CurrentHp);
        Ship.ShipLevel.LevelUp();
        Assert.Equal(605, Ship.ShipHealth.CurrentHp);
    }
}
