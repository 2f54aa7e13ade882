/*
 * Enters three late bosses in turn and forces the moments at which walls, linked drones and trap
 * targets act, then reads the outcome from the loader and the boss. The constructor first makes
 * the ship invulnerable and gives it no attack, so that the tests' own blows decide the health.
 * The private queries at the end look at the field afresh on each call, which lets the waits poll
 * them.
 */
using Starwake.Game.Bosses.B10;
using Starwake.Game.Bosses.B13;
using Starwake.Game.Bosses.B15;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Bosses;

/// <summary>The rules of the late bosses that their fights alone would not show.</summary>
public sealed class LateBossTests : BattleTest
{
    public LateBossTests()
    {
        Ship.ShipHitbox.InvulnerableCheat = true;
        Ship.ShipStat.Atk.SetBaseValue(0, reset: true);
    }

    [Fact]
    public void TheRampartsWallStandsAtNothingLeftFallsToTheNextBlowAndGoesBackToItsPool()
    {
        var boss = (BossBase)Duels.Enter("B15");
        boss.WearDown(0.6f);
        Game.RunUntil(() => Walls().Any());
        var wall = Walls().Single();

        // A blow of exactly full health leaves 0 yet does not fell the wall; only the next one, of
        // 1, does.
        wall.TakeHit(new HitInfor().SetInfor(wall.MaxHp, null, Ship), wall.Position);
        Assert.True(wall.IsStanding);
        Assert.Equal(0, wall.CurrentHp);

        wall.TakeHit(new HitInfor().SetInfor(1, null, Ship), wall.Position);
        Assert.False(wall.IsStanding);
        Game.Run(2.5f);
        Assert.Empty(Walls());

        // The next rage's wall sweeps at the pace of one leg, with nothing of the last one left running.
        Game.RunUntil(() => !boss.IsInRageStatus);
        boss.WearDown(0.3f);
        Game.RunUntil(() => Walls().Any());
        var next = Walls().Single();
        var start = next.Position.X;
        // About 6 units to the left in one second is one sweep; a second sweep still running would
        // change the distance.
        Game.Run(1);
        Assert.InRange(start - next.Position.X, 5.5f, 6.5f);
    }

    [Fact]
    public void APairOfDronesIsLinkedOnceBothHaveArrivedAndDiesTogether()
    {
        var boss = (BossBase)Duels.Enter("B10");
        var drones = (B10Skill3AttackComponent)boss.CapitalAttack.SkillAttacks[2];
        Game.AwaitSkill(drones);
        // Just one drone of the linked pair shows the line, which is how the big brother is told
        // from the little one.
        Game.RunUntil(() => Drones().Count(drone => drone.LightningLine.IsActive) == 1, withinSeconds: 10);
        var big = Drones().Single(drone => drone.LightningLine.IsActive);
        var little = big.Brother!;
        Assert.False(little.IsBigBrother);

        little.Hurt(little.CharacterHealth.CurrentHp);
        Game.Run(0.2f);
        Assert.DoesNotContain(big, Loader.Enemies);
        Assert.DoesNotContain(little, Loader.Enemies);
    }

    [Fact]
    public void WhileTheTwinsAreAwayTheTrapTargetsHurtTheBossButLeaveItsPhaseToTheNextBlowOnABody()
    {
        var boss = (BossBase)Duels.Enter("B13");
        var traps = boss.CapitalAttack.SkillAttacks[0];
        Game.AwaitSkill(traps);
        Game.RunUntil(() => Targets().Any(), withinSeconds: 5);
        boss.WearDown(0.7f);
        var before = boss.CharacterHealth.CurrentHp;

        var target = Targets().First();
        // A tenth of full health passes through the target to the boss in full, yet the rage waits
        // until the boss itself is hurt, even by 1.
        target.TakeHit(new HitInfor().SetInfor(boss.CharacterHealth.MaxHp / 10, null, Ship), target.Position);
        Assert.Equal(before - (boss.CharacterHealth.MaxHp / 10), boss.CharacterHealth.CurrentHp);
        Assert.False(boss.IsInRageStatus);

        boss.Hurt(1);
        Assert.True(boss.IsInRageStatus);
    }

    private IEnumerable<B15WallShield> Walls() =>
        Loader.Node.FindAllInChildren<B15WallShield>().Where(static wall => wall.Node.IsActive);

    private IEnumerable<ME03B10Base> Drones() => Loader.Enemies.OfType<ME03B10Base>();

    private IEnumerable<B13T02HitBox> Targets() =>
        Loader.Node.FindAllInChildren<B13T02HitBox>().Where(static target => target.Node.IsActive);
}
