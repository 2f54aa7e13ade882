/*
 * Checks what the shooting enemies fire and when: bullet counts, attack lengths, volley shapes and
 * the waits between attacks. The ship stands invulnerable in a lower corner, so hits cannot end a
 * test early. Times are measured in game time with SecondsUntil and compared within Slack, so each
 * test must first reach the exact moment it counts from.
 */
namespace Starwake.Tests.Game.Enemies;

public sealed class ShooterTests : EnemyTest
{
    public ShooterTests()
    {
        Ship.ShipHitbox.InvulnerableCheat = true;
        Ship.Position = new Vector2(10, -12);
    }

    /// <summary>
    /// Each row gives kind, bullets and seconds. Kind 5 fires two volleys of five: 10 bullets in
    /// 0.7 + 1.2 + 1 = 2.9 s.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.7f + 4 * 0.22f)]
    [InlineData(5, 2 * 5, 0.7f + 2 * 0.6f + 1)]
    [InlineData(6, 2, 0.7f + 2 * 0.4f)]
    [InlineData(10, 1, 1.5f)]
    [InlineData(11, 2 * 12, 0.7f + 2 * 0.8f + 0.5f)]
    [InlineData(14, 1, 1.35f + 1)]
    [InlineData(16, 3 * 2, 0.7f + 3 * 0.3f)]
    public void AnElitesAttackHasItsBulletsAndItsLength(int id, int bullets, float seconds)
    {
        var enemy = Enter(id, EnemyType.Elite);
        UntilAttacking(enemy);
        // Bullets are reused from a pool, so the object alone would count two shots as one. The
        // node's generation tells its lives apart.
        var fired = new HashSet<(BulletBase Bullet, int Life)>();
        var length = SecondsUntil(() =>
        {
            fired.UnionWith(Loader.Bullets.Select(bullet => (bullet, bullet.Node.Generation)));
            return !enemy.EnemyAttack.IsAttacking;
        });

        Assert.Equal(seconds, length, Slack);
        Assert.Equal(bullets, fired.Count);
        Assert.All(fired, shot => Assert.Equal(enemy.EnemyStat.Atk.Value, shot.Bullet.HitInfor.Damage.Value));
    }

    [Theory]
    [InlineData(5, new float[] { 0, -18, 18 })]
    [InlineData(11, new float[] { 0, -45, -90, -135, 180, 135, 90, 45 })]
    public void AVolleyHasItsShape(int id, float[] anglesFromFirst)
    {
        Enter(id);
        Game.RunUntil(() => Loader.Bullets.Count > 0);
        var directions = Loader.Bullets.Cast<FrontBullet>().Select(bullet => bullet.Direction).ToList();

        // Within two degrees of straight down, directions are tilted a little.
        var angles = directions.Select(direction => directions[0].SignedAngleTo(direction));
        // The first direction and the one measured against it can each be tilted by two degrees,
        // hence the limit of 4.
        Assert.Equal(anglesFromFirst, angles, (a, b) => MathF.Abs(Angles.Turn(a, b)) < 4);
    }

    /// <summary>
    /// Each wait is an aim plus 0.7 s of warning: kind 3 first fires after 1.2 s, then 2.7 s after
    /// each attack ends.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0.5f + 0.7f, 2 + 0.7f, 2 + 0.7f })]
    [InlineData(6, new[] { 0.7f, 0.5f + 0.7f, 2.5f + 0.7f })]
    public void TheFirstAimIsShortAndLaterOnesFollowTheAttackSpeedInEveryLife(int id, float[] waits)
    {
        // The second life shows that the short first aim comes back after a death.
        for (var life = 0; life < 2; life++)
        {
            var enemy = Enter(id);
            Game.RunUntil(() => enemy.EnemyMove.IsEndMove);
            foreach (var wait in waits)
            {
                // Bullets left from the last attack would end the next wait at once.
                Loader.DespawnAllEnemyBullet();
                Assert.Equal(wait, SecondsUntil(() => Loader.Bullets.Count > 0), Slack);
                Game.RunUntil(() => !enemy.EnemyAttack.IsAttacking);
            }

            Kill(enemy);
        }
    }

    [Fact]
    public void AThrowerTakesAllItsBoomerangsWithIt()
    {
        var thrower = Enter(EnemyId.Thrower, EnemyType.Champion);
        Game.RunUntil(() => Loader.Bullets.Count == 2);
        Kill(thrower);
        Assert.Empty(Loader.Bullets);
    }

    [Fact]
    public void AMortarWaitsOutAPauseAndItsBombBurstsWhereTheShipWas()
    {
        var mortar = Enter(EnemyId.Mortar);
        UntilAttacking(mortar);
        Pause();
        Assert.Empty(Loader.Bullets);

        Game.RunUntil(() => Loader.Bullets.Count > 0);
        // The bomb's target is fixed by now, so it must burst near this point although the ship
        // leaves.
        var mark = Ship.Position;
        Ship.Position = new Vector2(-10, -17);
        Pause();
        Assert.True(mortar.EnemyAttack.IsAttacking);

        Game.RunUntil(() => Loader.Explosioners.Count > 0);
        Assert.InRange(Loader.Explosioners[0].Position.DistanceTo(mark), 0, 1);

        void Pause()
        {
            // With the clock's scale at zero, two seconds of running must neither fire the mortar
            // nor end its attack.
            Clock.Scale = 0;
            Game.Run(2);
            Clock.Scale = 1;
        }
    }
}
