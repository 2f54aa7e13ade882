/*
 * Runs a VolleyAttack on a body that stands above the ship and checks when its bullets leave,
 * which way they go and what damage they carry. Fire builds the body and starts its skill at once,
 * so the tests' times count from that call: the first volley leaves at 1 second and the next ones
 * follow every 0.5. Between volleys the tests turn the body, move the ship or change the attack
 * value to see what is read anew.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;

namespace Starwake.Tests.Game.Combat;

public sealed class VolleyTests : BattleTest
{
    private static readonly Round Orb = new StraightRound(HostileShots.Red.Orb, BulletSpeed: 1);

    /// <summary>
    /// Collected afresh at every read, in the loader's order; the cast would throw on a hostile
    /// bullet that is not a FrontBullet.
    /// </summary>
    private List<FrontBullet> Bullets => [.. Loader.Bullets.Where(bullet => bullet.IsHostile).Cast<FrontBullet>()];

    [Theory]
    [InlineData(DamageRule.Truncated, 151, 151)]
    [InlineData(DamageRule.Twice, 227, 227)]
    [InlineData(DamageRule.RoundedUp, 152, 300)]
    public void TheDamageRuleSaysHowToRoundAndWhenTheAttackValueIsRead(DamageRule rule, int first, int second)
    {
        // The attack is 101, so one factor of 1.5 gives 151.5 and two give 227.25.
        var foe = Fire(new Volley(2, 0.5f, Orb) { DamagePercent = 1.5f }, rule);
        Game.Run(1.2f);
        // The first volley is out and the second is due at 1.5 seconds. RoundedUp reads the new
        // 200 and deals 300, while the other two rules keep the first result.
        foe.EnemyStat.Atk.SetBaseValue(200);
        Game.Run(0.5f);

        Assert.Equal([first, second], Bullets.Select(bullet => bullet.HitInfor.Damage.Value));
    }

    [Fact]
    public void AnEvenFanFiresOneMoreAndTheAttackLastsItsWaits()
    {
        var foe = Fire(new Volley(3, 0.5f, Orb) { Shape = new Fan(4, 15) });
        Game.Run(1.1f);
        Assert.Equal([0, -15, 15, -30, 30], Bullets.Select(bullet => (int)MathF.Round(Vector2.Up.SignedAngleTo(bullet.Direction))));

        // Three waits of 0.5 follow the delay of 1, the last one after the final volley, so the
        // attack ends at 2.5 seconds: still on at 2.45, over at 2.55.
        Game.Run(1.35f);
        Assert.True(foe.CapitalAttack.IsAttacking);
        Game.Run(0.1f);
        Assert.False(foe.CapitalAttack.IsAttacking);
        Assert.Equal(15, Bullets.Count);
    }

    [Theory]
    [InlineData(VolleyAim.Facing, -1, 0)]
    [InlineData(VolleyAim.FirstFacing, 0, 1)]
    [InlineData(VolleyAim.AtShip, 0, -1)]
    public void TheAimSaysWhereALaterVolleyGoesOnceTheBodyHasTurned(VolleyAim aim, float x, float y)
    {
        var foe = Fire(new Volley(2, 0.5f, Orb), aim: aim);
        Game.Run(1.2f);
        // Turned by 90 the body faces left, which tells the three aims apart: left by its facing
        // now, up by its first facing, down to the ship.
        foe.Node.Rotation = 90;
        Game.Run(0.5f);

        Assert.InRange(Bullets[1].Direction.AngleTo(new Vector2(x, y)), 0, 1);
    }

    [Fact]
    public void AimedAtTheShipOnlyAtTheFirstVolleyTheLaterOnesKeepThatLineWhereverTheBodyFaces()
    {
        var foe = Fire(new Volley(3, 0.5f, Orb), aim: VolleyAim.FirstAtShip);
        foe.Node.Rotation = 90;
        Game.Run(1.2f);
        var line = Ship.Position - foe.Position;
        // The ship moves after the first volley, so a fresh aim would miss the line stored above.
        Ship.Position += new Vector2(4, 0);
        Game.Run(1);

        Assert.Equal(3, Bullets.Count);
        Assert.All(Bullets, bullet => Assert.InRange(bullet.Direction.AngleTo(line), 0, 1));
    }

    [Fact]
    public void AGunThatHoldsItsHeadingWhileFiringTurnsToTheShipBeforeTheFirstVolleyAndAfterTheLast()
    {
        var foe = Fire(new Volley(2, 0.5f, Orb), aimsExceptWhileFiring: true, delayAfterAttack: 1.5f);
        foe.Node.Rotation = 90;
        Game.Run(0.95f);
        Assert.InRange(foe.Node.Up.AngleTo(Vector2.Down), 0, 5);

        Game.Run(0.1f);
        foe.Node.Rotation = 90;
        // This ends at 1.9 seconds, after both volleys but within the last one's wait, so the
        // heading must still be held.
        Game.Run(0.85f);
        Assert.Equal(90, foe.Node.Rotation, 0.01f);
        Assert.Equal(2, Bullets.Count);

        // Now at 3.1 seconds: firing ended at 2 and the delay of 1.5 lasts until 3.5, so the gun
        // is free to turn while the attack is still on.
        Game.Run(1.2f);
        Assert.True(foe.CapitalAttack.IsAttacking);
        Assert.InRange(foe.Node.Up.AngleTo(Vector2.Down), 0, 5);
    }

    // A body with no states: it stays put, facing up, and uses its one skill once.
    private MinibossBase Fire(
        Volley volley,
        DamageRule rule = DamageRule.Truncated,
        VolleyAim aim = VolleyAim.Facing,
        bool aimsExceptWhileFiring = false,
        float delayAfterAttack = 0)
    {
        var foe = new Template<MinibossBase>("Gun", root => root.AddMiniboss(new MinibossBase(), hp: 100, atk: 101, new VolleyAttack
        {
            Tuning = volley,
            DamageRule = rule,
            Aim = aim,
            AimsExceptWhileFiring = aimsExceptWhileFiring,
            DelayAttack = 1,
            DelayAfterAttack = delayAfterAttack,
            FirePoint = root,
        })).Enter(Ship.Position.X, 8);
        foe.CapitalAttack.UseNextSkill();
        return foe;
    }
}
