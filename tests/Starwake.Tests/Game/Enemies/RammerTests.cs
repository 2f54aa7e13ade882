/*
 * Checks the enemies that attack with their own bodies: the dashes of Charger, Saw and Kamikaze,
 * and the burst with which the last one ends. Most tests wait for the dash to begin, then move the
 * ship or push the enemy, because the dash keeps the aim it started with. Bursts are read from
 * Loader.Explosioners, and the ship is put within their reach afterwards to record the damage. The
 * last test builds a contact circle by hand on a dummy.
 */
using Starwake.Game.Enemies.Rammers;

namespace Starwake.Tests.Game.Enemies;

public sealed class RammerTests : EnemyTest
{
    [Fact]
    public void AChargerThatMissesComesBackFromTheBorder()
    {
        var charger = Enter(EnemyId.Charger);
        UntilAttacking(charger);
        // The ship steps 8 units towards the charger's own side, while the dash carries the
        // charger across to the other.
        Ship.Position += new Vector2(charger.Position.X > 0 ? 8 : -8, 0);
        var from = charger.Position;
        Game.Run(0.7f);
        // At 17 units a second, 0.7 s of dash covers 11.9 units.
        Assert.Equal(17 * 0.7f, charger.Position.DistanceTo(from), 0.3f);

        Game.RunUntil(() => !charger.EnemyAttack.IsAttacking);
        // The attack ends only once the charger is back above the field, more than a unit outside
        // the border, from where it aims anew.
        Assert.True(charger.Position.Y > 0 && BorderHelper.IsOutBound(charger.Position, 1));
        Assert.False(((DashMove)charger.EnemyMove).MoveTrail!.Emitting);
        UntilAttacking(charger);
    }

    [Fact]
    public void ASawSwoopsToWhereTheShipWas()
    {
        var saw = Enter(EnemyId.Saw);
        UntilAttacking(saw);
        var (mark, distance) = (Ship.Position, Ship.Position.DistanceTo(saw.Position));
        Ship.Position = new Vector2(0, -16);

        // The swoop's length follows from the distance at its start: 12 units at a speed of 6
        // would take 2 s.
        Assert.Equal(distance / saw.EnemyMove.AppearMoveSpeed, SecondsUntil(() => !saw.EnemyAttack.IsAttacking), Slack);
        Assert.Equal(0, saw.Position.DistanceTo(mark), 0.05f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void APushOutOfADashSendsItBackToAiming(int id)
    {
        var rammer = Enter(id);
        UntilAttacking(rammer);
        Game.Run(0.2f);
        rammer.EnemyMove.Knockback(Ship.Position);
        Game.RunUntil(() => !rammer.EnemyAttack.IsAttacking, withinSeconds: 0.5f);

        // The pushed rammer has to go through its whole AimTime again, and a push must not set off
        // a burst.
        Assert.Equal(AttackOf(rammer).AimTime, SecondsUntil(() => rammer.EnemyAttack.IsAttacking), Slack);
        Assert.Empty(Loader.Explosioners);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKamikazeBurstsOnceAndDiesOnlyIfItIsKilled(bool isKilled)
    {
        var kamikaze = Enter(EnemyId.Kamikaze);
        var (died, attack) = (false, kamikaze.EnemyStat.Atk.Value);
        kamikaze.OnDie += () => died = true;
        var hits = HitsOn(Ship);
        UntilAttacking(kamikaze);
        Ship.Position = new Vector2(0, -16);
        Game.RunUntil(() => kamikaze.EnemyEffect.BurningEffect!.IsBurning);
        if (isKilled)
        {
            Kill(kamikaze);
        }
        else
        {
            // A push does not put the fuse out.
            kamikaze.EnemyMove.Knockback(Ship.Position);
            // Left alone, it disappears 1.1 s after it starts burning, and without raising OnDie.
            Assert.Equal(1.1f, SecondsUntil(() => Loader.Enemies.Count == 0), Slack);
        }

        Ship.Position = Assert.Single(Loader.Explosioners).Position + new Vector2(2.5f, 0);
        Game.Run(1);
        // Comparing the whole list checks the damage and also that the burst hits just once.
        Assert.Equal([2 * attack], hits);
        Assert.Equal(isKilled, died);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(1.5f)]
    [InlineData(0.5f)]
    public void AKamikazesBurstHitsForItsAttackTimesItsFactor(float factor)
    {
        var kamikaze = Enter(EnemyId.Kamikaze);
        typeof(E07Attack).GetProperty(nameof(E07Attack.BoomDamagePercent))!.SetValue(AttackOf(kamikaze), factor);
        var (hits, attack) = (HitsOn(Ship), kamikaze.EnemyStat.Atk.Value);
        Kill(kamikaze);
        Ship.Position = Assert.Single(Loader.Explosioners).Position + new Vector2(1, 0);
        Game.Run(1);
        // The product is cut to a whole number, not rounded: an attack of 101 at factor 1.5 deals
        // 151.
        Assert.Equal([(int)(attack * factor)], hits);
    }

    [Fact]
    public void AKamikazeShowsTheReachOfItsBurstFromTheStartOfItsDash()
    {
        var kamikaze = Enter(EnemyId.Kamikaze);
        var attack = (E07Attack)AttackOf(kamikaze);
        var ring = attack.ReachMark!;
        Assert.False(ring.IsRunning);

        UntilAttacking(kamikaze);
        Assert.True(ring is { IsRunning: true, Alpha: > 0 });
        // Width is the unscaled diameter, so it is multiplied by the node's scale and halved to
        // compare with the radius.
        Assert.Equal(attack.BoomRadius, ring.Width * ring.Node.Scale.X / 2, 0.15f);

        // Pushed out of its dash, it aims again, and the ring goes until the next dash.
        Game.Run(0.2f);
        kamikaze.EnemyMove.Knockback(Ship.Position);
        Game.RunUntil(() => !kamikaze.EnemyAttack.IsAttacking, withinSeconds: 0.5f);
        Assert.False(ring.IsRunning);

        // Shot down on its way in, it bursts where the ring showed.
        UntilAttacking(kamikaze);
        Game.Run(0.2f);
        Assert.True(ring.IsRunning);
        var at = kamikaze.Position;
        Kill(kamikaze);
        Assert.Equal(at, Assert.Single(Loader.Explosioners).Position);
    }

    [Fact]
    public void AContactCircleDealsTheWholeAttackValue()
    {
        var enemy = Dummies.Target.Enter(Ship.Position.X + 3, Ship.Position.Y);
        // A collider share of one half would show up as half the damage if the circle applied it.
        enemy.EnemyStat.ColliderDamage.SetBaseValue(0.5f);
        var hits = HitsOn(Ship);
        var circle = enemy.Node.AddChild(new Node("Circle") { Layer = GameLayer.Hazard });
        circle.Add(new CircleTrigger(3));
        circle.Add(new EnemyCircleAttack(enemy));
        Game.Run(1);

        Assert.Equal([enemy.EnemyStat.Atk.Value], hits);
    }
}
