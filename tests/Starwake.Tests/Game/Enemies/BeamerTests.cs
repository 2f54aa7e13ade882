/*
 * Sends beam enemies against the ship and checks how often they hit, whether the beam follows,
 * whether a moving ship gets away and how the warning line looks. The tests wait for phases of the
 * attack's LaserDriver, such as Warning, Beam and Off, and act on the ship in between.
 */
using Starwake.Game.Enemies.Beamers;

namespace Starwake.Tests.Game.Enemies;

public sealed class BeamerTests : EnemyTest
{
    // The beams of E08 and E09 tick every 0.3 s, so the half second that a hit keeps the ship untouchable lets every other
    // tick through: 2 of 3, and 3 of 6.
    [Theory]
    [InlineData(8, 2, 1)]
    [InlineData(9, 3, 1)]
    [InlineData(15, 1, 1.5f)]
    [InlineData(17, 3, 0.625f)]
    public void AShipThatStandsStillTakesEveryHitOfAnAttackThatComesAfterItsWindow(int id, int count, float shareOfAttack)
    {
        Ship.Position = new Vector2(0, -7);
        var enemy = Enter(id);
        var hits = HitsOn(Ship);
        UntilAttacking(enemy);
        Game.RunUntil(() => !enemy.EnemyAttack.IsAttacking);

        // The share of the attack is cut to a whole number: at 0.625 an attack of 10 would deal 6.
        Assert.Equal(Enumerable.Repeat((int)(shareOfAttack * enemy.EnemyStat.Atk.Value), count), hits);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(13, false)]
    [InlineData(15, false)]
    public void OnlyTheWatcherSwingsItsBeamAndNotAtOnce(int id, bool follows)
    {
        var enemy = Enter(id);
        var driver = ((BeamAttack)enemy.EnemyAttack).Driver;
        Game.RunUntil(() => driver.Phase == LaserPhase.Beam);
        var (place, facing) = (enemy.Position, enemy.Node.Up);
        // A step of 4 units across the beam, so that following the ship means turning visibly.
        Ship.Position += facing.Perpendicular * 4;
        Game.Run(0.3f);
        Assert.Equal(facing, enemy.Node.Up);

        // A beam that lasts less than a second ends the wait through Off, and the check below then
        // reads it as not following.
        Game.RunUntil(() => driver.BeamTime > 1 || driver.Phase == LaserPhase.Off);
        Assert.Equal(follows, driver.Phase == LaserPhase.Beam && facing.AngleTo(enemy.Node.Up) > 1);
        Assert.Equal(0, place.DistanceTo(enemy.Position), 0.05f);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(15)]
    public void AShipThatKeepsMovingOutrunsAWarningLine(int id)
    {
        Ship.Position = new Vector2(0, -9);
        var enemy = Enter(id);
        var driver = ((BeamAttack)enemy.EnemyAttack).Driver;
        var hits = HitsOn(Ship);
        Game.RunUntil(() => driver.Phase == LaserPhase.Warning);
        // The ship stands still for the start of the warning and sets off at 5 units a second
        // after that.
        Game.Run(0.6f);
        while (driver.Phase != LaserPhase.Off)
        {
            Ship.Position += Vector2.Right * (5 * Clock.Delta);
            Game.Tick();
        }

        Assert.Empty(hits);
    }

    [Fact]
    public void EveryWarningOfAWatcherStartsInFullView()
    {
        // Keeps hits from ending the battle before the second attack.
        Ship.ShipHitbox.InvulnerableCheat = true;
        var driver = ((BeamAttack)Enter(EnemyId.Watcher).EnemyAttack).Driver;
        // The second round checks that a line used before comes back at full size and opacity.
        for (var attack = 0; attack < 2; attack++)
        {
            Game.RunUntil(() => driver.Phase == LaserPhase.Warning);
            Game.Run(0.2f);
            var line = Assert.Single(driver.Warnings);
            Assert.Equal((true, 1f, 1f), (line.IsRunning, line.PercentSize, line.LaserLine!.Alpha));
            Game.RunUntil(() => driver.Phase == LaserPhase.Off);
        }
    }
}
