/*
 * Plays drones in a headless game and checks how they fight, die, come back, take mods and show
 * their health. Launch equips a drone, launches the ship and hands back the first drone; the test
 * then moves game time on with Run or Tick and reads the live state. xUnit builds a new instance
 * for each case, so no case inherits a game from another. Ship reads the current loader and has a
 * value only after Launch.
 */
using Starwake.Game.Ship.Drones;

namespace Starwake.Tests.Game.Ship;

public sealed class DroneTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);

    private static ShipBase Ship => GameLoader.Current.Ship!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryKindFightsOnlyWhileTheShipDoesAndAgainAfterItsRebirth(int number)
    {
        var drone = Launch(number);
        var target = Dummies.Sturdy(drone.Position.X, 2);
        // Measures the health lost during this stretch alone. Each call also moves the game on, so
        // the calls below form one timeline and can't be reordered.
        int Dealt(float seconds)
        {
            var before = target.CharacterHealth.CurrentHp;
            game.Run(seconds);
            return before - target.CharacterHealth.CurrentHp;
        }

        // Of a size with its siblings: about a fifth of the ship's own gun.
        Assert.InRange(Dealt(10), 500, 1500);
        Assert.Same(drone, target.CharacterHitbox.LastCauser);

        Ship.ShipAttack.ChangeStateShot(false);
        game.Run(1.5f);
        Assert.Equal(0, Dealt(3));

        drone.Hurt(drone.CharacterHealth.MaxHp);
        // The ship fires again while the drone is down, so the zero can only come from the drone's
        // absence. The two readings split the time around the rebirth: one ends 0.1 s before it,
        // the next covers it.
        Ship.ShipAttack.ChangeStateShot(true);
        var cooldown = drone.DroneStat.RebornCooldown.Value;
        Assert.Equal(0, Dealt(cooldown - 0.1f));
        Assert.NotEqual(0, Dealt(3));
        Assert.Equal(1, drone.CharacterHealth.GetPercentHPRemain());
    }

    [Fact]
    public void GearCountsOnceAndCriticalHitsAddToTheDamage()
    {
        var drone = Launch(1, rank: 4);
        var stat = drone.DroneStat;
        Assert.True(drone.CharacterHealth.MaxHp > stat.MaxHP.GetBaseValue());
        Assert.Equal(drone.CharacterHealth.MaxHp, drone.CharacterHealth.CurrentHp);

        stat.CritChance.Reset();
        stat.SetModifier(StatEvent.DroneCritChance, new(50, StatModType.Flat));
        Assert.Equal(50, stat.CritChance.Value);
        // The second 50 brings the chance to 100, so each hit is critical and one exact amount can
        // be expected of them all.
        stat.SetModifier(StatEvent.DroneCritChance, new(50, StatModType.Flat));
        stat.CritDamage.Reset();
        var hits = new List<int>();
        Dummies.Sturdy(drone.Position.X, 2).CharacterHitbox.OnTakeHit += hits.Add;
        game.Run(5.3f);

        Assert.All(hits, hit => Assert.Equal((int)MathF.Ceiling(stat.GetFinalDamageWeapon * 1.5f), hit));
        // The rate works out at nearly two hits for each unit of fire rate: at a fire rate of 2,
        // 18 to 20 hits pass. The range also rejects an empty list, which the check above would
        // accept.
        Assert.InRange(hits.Count / 5f / stat.FireRate.Value, 1.75f, 2.05f);
    }

    [Fact]
    public void TheAimedLaserLetsGoOfADeadTarget()
    {
        var drone = Launch(6);
        var laser = ((Drone6AttackComponent)drone.DroneAttack).Driver;
        // Five to the left and five up makes the aim exactly 45 degrees.
        var target = Dummies.Target.Enter(drone.Position.X - 5, drone.Position.Y + 5);
        game.RunUntil(() => target.CharacterHealth.CurrentHp < Dummies.Hp);
        Assert.Equal(45, laser.Node.Rotation, 0.1f);

        target.Hurt(Dummies.Hp);
        game.Tick(2);
        Assert.Equal((LaserPhase.Beam, 0), (laser.Phase, laser.Node.Rotation));
    }

    [Fact]
    public void ModsReachAFallenDroneAndItsShieldShowsWhenItReturns()
    {
        var drone = Launch(1);
        var (maxHp, cooldown) = (drone.CharacterHealth.MaxHp, drone.DroneStat.RebornCooldown.Value);
        drone.Hurt(10);
        // A hit opens about two seconds in which more hits are ignored: the one 1.95 s later does
        // nothing, the one at 2.05 s kills.
        drone.Hurt(maxHp);
        game.Run(1.95f);
        drone.Hurt(maxHp);
        Assert.Equal(maxHp - 10, drone.CharacterHealth.CurrentHp);
        game.Run(0.1f);
        drone.Hurt(maxHp);
        game.Tick();

        Ship.Take(ModIds.DroneHp, ModIds.EnergyShield, ModIds.ReflectiveShield, ModIds.DroneShield);
        game.Run(cooldown + 0.1f);
        drone.Hurt(100);

        Assert.InRange(drone.CharacterHealth.CurrentHp, maxHp + 500, int.MaxValue);
        Assert.Equal(1, drone.CharacterHealth.GetPercentHPRemain());
        Assert.True(drone.Node.Get<CompanionHealthBar>().EnergyRow.Element.IsActive);
        // DroneShield hands the shields over: the drone reflects, and the ship neither reflects
        // nor is protected.
        Assert.Equal((true, false), (drone.Shields.Reflective.CanReflex, Ship.ShipHitbox.Shields.Reflective.CanReflex));
        Assert.False(Ship.ShipHitbox.IsProtected);
    }

    [Fact]
    public void TheStatModsGiveWhatTheirCardsSay()
    {
        var stat = Launch(1).DroneStat;
        var (attack, rate, cooldown) = (stat.Atk.Value, stat.FireRate.Value, stat.RebornCooldown.Value);
        Ship.Take(ModIds.DroneDamage, ModIds.DroneFireRate, ModIds.DroneRespawn);
        Assert.Equal(stat.Atk.GetBaseValue(), stat.Atk.Value - attack, 1f);
        Assert.Equal(1.8f * rate, stat.FireRate.Value, 0.001f);
        Assert.Equal(cooldown / 4, stat.RebornCooldown.Value);
    }

    [Fact]
    public void TheBarFlashesAtAHitAndIsWholeAgainAfterARebirth()
    {
        var drone = Launch(1);
        var bar = drone.Node.Get<DroneHeathBar>().HealthRow;
        game.Run(1);
        drone.Hurt(drone.CharacterHealth.MaxHp / 2);
        Assert.Equal((0.5f, 1f, 1f), (bar.Fraction, bar.Trail.FillAmount, bar.FillImage.Flash));

        // Outlasts the time in which a hit drone ignores further ones, or the killing hit would be
        // lost.
        game.Run(2.1f);
        drone.Hurt(drone.CharacterHealth.MaxHp);
        game.Run(drone.DroneStat.RebornCooldown.Value + 1.1f);
        Assert.Equal((1f, 0f, 1f, 1f), (bar.Fraction, bar.FillImage.Flash, bar.FillImage.Alpha, bar.Element.Alpha));
    }

    [Fact]
    public void DronesFollowTheShipAndLeaveWithIt()
    {
        var drone = Launch(1);
        game.World.Input.Press();
        game.Tick();
        game.PointAt(6, -10);
        game.Run(0.5f);
        game.World.Input.Release();
        game.Run(0.6f);
        Assert.True(drone.Position.DistanceTo(Ship.DroneLeftPos.Position) < 0.05f);

        drone.Hurt(drone.CharacterHealth.MaxHp);
        game.Tick();
        GameLoader.Current.DespawnEndSeason();
        // Runs past the pending rebirth, to show that it doesn't bring the drone back once the
        // ship has left.
        game.Run(drone.DroneStat.RebornCooldown.Value + 1);
        Assert.False(drone.Node.IsActive);
    }

    private DroneBase Launch(int number, int rank = 0)
    {
        ShipRig.EquipDrones(rank, number);
        game.LaunchShip();
        return GameLoader.Current.Drone1!;
    }
}
