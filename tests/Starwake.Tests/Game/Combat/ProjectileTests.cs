/*
 * Fires bullets of many kinds at dummies or at the ship and checks their flight, damage, piercing,
 * bouncing, timers and endings. Most tests load a bullet from a template at Gun, shoot it, step
 * the game and compare the damage values that HitsOn or Column gathered, in the order the hits
 * landed. Loading takes bullets from a pool, so several tests remove one, load again and expect
 * the same object with nothing left over from its earlier use. Exact positions and hit counts rest
 * on 60 ticks a second.
 */
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B12;

namespace Starwake.Tests.Game.Combat;

public sealed class ProjectileTests : BattleTest
{
    // Our side's look, so that any kind can be tried on the dummies, which have no pause between hits.
    private static readonly ShotLook Look = ShotLook.Friendly("bolt");

    private static readonly Template<FrontBullet> Plain = Look.Template<FrontBullet>();

    public static TheoryData<string> Kinds => [.. ShotRange.Hostile.Keys, .. ShotRange.Friendly.Keys];

    /// <summary>
    /// Made at the first read and then kept, so the shots of one test leave from the same node at
    /// the origin.
    /// </summary>
    private Node Gun => field ??= ShotRange.GunAt(0, 0);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindHitsGoesBackToItsPoolAndLivesTheSameLifeAgain(string kind)
    {
        var isHostile = ShotRange.Hostile.TryGetValue(kind, out var fire);
        // TryGetValue leaves fire null for a friendly kind, and the lookup then falls to the other
        // table.
        fire ??= ShotRange.Friendly[kind];
        CharacterBase victim = isHostile ? Ship : Dummies.Target.Enter(0, 12);
        Ship.Position = new Vector2(0, -12);
        var hits = HitsOn(victim);

        // The two lives run one after the other, so the second can get the bullet that the first
        // gave back.
        var (first, second) = (Life(), Life());
        Assert.Same(first.Bullet, second.Bullet);
        Assert.Equal((first.Ticks, first.Hits), (second.Ticks, second.Hits));
        // Distinct lets a kind hit several times, but there must be at least one hit and no hit
        // may differ in damage.
        Assert.Equal([ShotRange.Damage], hits.Distinct());

        (BulletBase Bullet, long Ticks, int Hits) Life()
        {
            var (start, hitsBefore) = (Clock.Ticks, hits.Count);
            fire(Gun, victim.Node);
            var bullet = Assert.Single(Loader.Bullets);
            Game.RunUntil(() => Loader.Bullets.Count == 0, withinSeconds: 10);
            // Taken before the extra wait below, so that the count covers the bullet's flight and
            // not its explosion.
            var ticks = Clock.Ticks - start;
            // Explosions outlast the bullet; this gives them time to clear before the checks and
            // before the next life starts.
            Game.Run(1.5f);
            Assert.Empty(Loader.Explosioners);
            Assert.Empty(Loader.EffectExplosions);
            return (bullet, ticks, hits.Count - hitsBefore);
        }
    }

    [Fact]
    public void PlainShotsFlownTogetherKeepTheirOwnFlightsWhenOneLeavesAndAReusedOneStartsAtRest()
    {
        var (leaver, turning, slowing) = (Plain.Load(Gun), Plain.Load(Gun), Plain.Load(Gun));
        leaver.Shoot(10, Vector2.Up);
        turning.Shoot(5, Vector2.Right, acceleration: -10, minSpeed: FrontBullet.NoMinSpeed);
        slowing.Shoot(8, Vector2.Left, acceleration: -4, minSpeed: 6);
        // The first of three shots leaves while the other two are in flight, which must not mix up
        // their speeds or directions.
        Loader.RemoveBullet(leaver);
        Game.Run(1);

        // Slowing from 8 by 4 a second reaches the floor of 6 after half a second and stays there.
        // The turning shot goes back by negative speed, so its direction still reads right.
        Assert.Equal((Vector2.Right, 6, Vector2.Left), (turning.Direction, slowing.Speed, slowing.Direction));
        Assert.Equal(-5, turning.Speed, 0.001f);

        // Each step moves at the speed it starts with: 5 less a sixth of a unit a step, and 8 less a fifteenth down to 6.
        Assert.Equal(5 / 60f, turning.Position.X - Gun.Position.X, 0.001f);
        // The first 30 steps have speeds that add up to 30 × 8 - 435 / 15 = 211, and the other 30
        // go at 6, which makes 180 / 60 = 3 units.
        Assert.Equal(-(211 / 60f + 3), slowing.Position.X - Gun.Position.X, 0.001f);

        var reused = Plain.Load(Gun);
        Assert.Same(leaver, reused);
        Assert.Equal((0, Vector2.Zero), (reused.Speed, reused.Direction));
        Game.Run(0.5f);
        // It was loaded but not shot, so any movement would be speed kept from its earlier use.
        Assert.Equal(Gun.Position, reused.Position);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(39, false)]
    public void ABulletWithHitPointsHitsOnceAndFliesOnOnlyIfTheShipsAttackLeavesItAtNoughtOrMore(int hp, bool survives)
    {
        Ship.ShipStat.Atk.SetBaseValue(40, reset: true);
        var hits = Column(3);
        var template = Look.Template(() => new B12HPBulletBase { Hp = hp });
        var bullet = template.Load(Gun, damage: 100);
        bullet.Shoot(20, Vector2.Up);
        // At 20 units a second it covers 10, past all three targets at 2, 4.5 and 7, yet one hit
        // is expected even when it survives.
        Game.Run(0.5f);
        Assert.Equal([100], hits);
        Assert.Equal(survives, Loader.Bullets.Contains(bullet));
        // The ship's attack of 40 comes off the bullet's own points: 40 leaves 0 and it flies on,
        // 39 leaves -1 and it is taken out. The value can still be read after that.
        Assert.Equal(hp - 40, bullet.CurrentHP);

        // Taken out again, it is whole.
        Loader.RemoveBullet(bullet);
        var again = template.Load(Gun);
        Assert.Same(bullet, again);
        Assert.Equal(hp, again.CurrentHP);
    }

    [Theory]
    [InlineData(4, 0.25f, new[] { 100, 75, 50, 25 })]
    [InlineData(5, 0.5f, new[] { 100, 50, 0, 0, 0 })]
    [InlineData(1, 0.25f, new[] { 100 })]
    public void APiercingShotWeakensButNeverHeals(int limit, float fallOff, int[] expected)
    {
        // Six targets outnumber the highest limit of 5, so the limit ends the shot and not a lack
        // of targets. Each hit loses a share of the starting 100, down to 0: with 0.5 the third
        // hit would be 0, and the fourth stays at 0 instead of -50.
        var hits = Column(6);
        Look.Template(() => new FrontBullet { Pierce = new Pierce { MaxPiercing = limit, ReducePiercingPercent = fallOff } })
            .Load(Gun, damage: 100).Shoot(20, Vector2.Up);
        Game.Run(1.5f);
        Assert.Equal(expected, hits);
    }

    [Fact]
    public void OnlyThePlayersStraightShotsTakeTheShipsPierceStack()
    {
        Ship.ShipStat.PierceStack.SetBaseValue(7);
        var ours = Look.Template(() => new FrontBullet { Pierce = new Pierce { UsesShipStack = true } });
        var weaving = Look.Template(() => new SinFrontBullet { Pierce = new Pierce { UsesShipStack = true } });
        var theirs = HostileShots.Red.Look(ShotShape.Dart).Template(() => new FrontBullet { Pierce = new Pierce() });
        // The straight friendly shot gets one more than the stack of 7. The weaving shot sets the
        // same flag but keeps 4, as does the hostile one, which does not ask for the stack.
        Assert.Equal((8, 4, 4), (ours.Load(Gun).Pierce!.Limit, weaving.Load(Gun).Pierce!.Limit, theirs.Load(Gun).Pierce!.Limit));
    }

    [Fact]
    public void ArmourStopsAPiercingShotAndStillTakesItsHit()
    {
        var hits = Column(3);
        // This is the second of the three targets: it still takes its 8, and the third gets
        // nothing.
        Loader.Enemies[1].Node.Tag = GameTag.EnemyBlockPierce;
        FriendlyShots.Lance.Load(Gun).Shoot(20, Vector2.Up);
        Game.Run(1);
        Assert.Equal([10, 8], hits);
    }

    [Fact]
    public void FadingHitsCompoundAndTheShotEndsWhenItHasFaded()
    {
        var hits = Column(2);
        var template = Look.Template(() => new FrontBullet { Pierce = new Pierce { TimeFade = 1 } });
        var earlierUse = template.Load(Gun);
        // A long fade set on an earlier use must not carry over, or the wave would outlive its one
        // second.
        earlierUse.Pierce!.SetTimeFading(9);
        Loader.RemoveBullet(earlierUse);
        var wave = template.Load(Gun, damage: 100);
        wave.Shoot(6.1f, Vector2.Up);
        // The fade of 1 second is 60 ticks, so the shot must still run after 59 and be gone after
        // 61.
        Game.Tick(59);
        Assert.True(wave.IsRunning);
        Game.Tick(2);
        Assert.False(wave.IsRunning);

        // The targets' edges are met after 8 and 33 of the 60 ticks.
        Assert.Equal([86, 38], hits);
    }

    [Fact]
    public void ABouncedCopyLeavesItsVictimForAnotherAndKeepsItsSpeed()
    {
        var (near, far) = (HitsOn(Dummies.Target.Enter(0, 6)), HitsOn(Dummies.Target.Enter(5, 6)));
        var template = Look.Template(() => new SinFrontBullet { Bounce = new Bounce { BounceMax = 1 } });
        template.Load(Gun).Shoot(15, Vector2.Up, amplitude: 0.2f, cycles: 2, r2l: true);
        Game.RunUntil(() => near.Count > 0);
        // The bullet that hit is gone and its copy is the one left. The tolerance makes room for
        // the ship's bullet speed stat.
        Assert.Equal(15, Assert.IsType<SinFrontBullet>(Assert.Single(Loader.Bullets)).Speed, 0.01f + Ship.ShipStat.BulletSpeed.Value);
        Game.Run(2);
        // With one bounce allowed, the copy hits the far target and ends there, without coming
        // back to the near one.
        Assert.Equal((1, 1, 0), (near.Count, far.Count, Loader.Bullets.Count));
    }

    [Fact]
    public void ChainLightningJumpsOnceForEachBounceAndCreditsTheShipForTheFirstOnly()
    {
        var (left, right) = (Dummies.Target.Enter(0, 6), Dummies.Target.Enter(4, 6));
        var (leftHits, rightHits) = (HitsOn(left), HitsOn(right));
        var spark = FriendlyShots.Spark.Load(Gun);
        spark.SetHitInfor(10, null, Ship);
        spark.Bounce!.BounceCount = 2;
        spark.Shoot(20, Vector2.Up);
        Game.Run(1);

        // The bolt hits the left target, the first jump goes to the right one and the second jump
        // returns to the left.
        Assert.Equal((2, 1), (leftHits.Count, rightHits.Count));
        Assert.Same(Ship, right.CharacterHitbox.LastCauser);
        // The left target's last hit came from the jump back, so its causer is the right target
        // and no longer the ship.
        Assert.Same(right, left.CharacterHitbox.LastCauser);
        Assert.Empty(Loader.Node.FindAllInChildren<Ship07LightningLineBolt>());
    }

    [Fact]
    public void LifestealHealsByTheShipsShare()
    {
        Dummies.Target.Enter(0, 4);
        // The ship must be below full health, or there would be no room for the healing to show.
        Ship.Hurt(50);
        Ship.ShipStat.LifeSteal.SetBaseValue(10);
        var before = Ship.CharacterHealth.CurrentHp;
        FriendlyShots.Leech.Load(Gun, damage: 209).Shoot(20, Vector2.Up);
        Game.Run(0.5f);
        // Ten percent of 209 is 20.9, and the fraction is dropped.
        Assert.Equal(before + 20, Ship.CharacterHealth.CurrentHp);
    }

    [Fact]
    public void AHomingShotFindsANewTargetAndKeepsTheShipsStatsForOneUseOnly()
    {
        var (gone, other) = (Dummies.Target.Enter(-6, 10), Dummies.Target.Enter(6, 10));
        var hits = HitsOn(other);
        // The bullet has no turn of its own, so any homing comes from the ship's stat.
        var template = Look.Template(() => new HomingBullet { Turn = 0, DelayHoming = 0 });
        Ship.ShipStat.TurnHoming.SetBaseValue(80);
        Fire(gone);
        // The target leaves while the shot is on its way, which forces it to look for another.
        Loader.DespawnEnemy(gone, cheat: true);
        Game.RunUntil(() => Loader.Bullets.Count == 0);
        Ship.ShipStat.TurnHoming.SetBaseValue(0);
        Fire(other);
        Game.Run(3);
        // The first shot turns to the other target and hits it. The second is loaded with the stat
        // at 0, so it flies straight up and misses a target 6 units to the side; a turn kept from
        // the first use would make two hits.
        Assert.Single(hits);

        void Fire(EnemyBase target)
        {
            var bullet = template.Load(Gun);
            bullet.Owner = Ship;
            bullet.Shoot(12, target.Node, Vector2.Up, findNextTarget: true);
        }
    }

    [Fact]
    public void AWeaveSwingsLeftFirstAndANonsenseOneEndsProperly()
    {
        var bullet = FriendlyShots.Twist.Load(Gun);
        bullet.Shoot(4, Vector2.Up, amplitude: 1, cycles: 1, r2l: true);
        Game.Tick(16);
        // Negative X is left of the gun.
        Assert.Equal(-1 - Angles.Sin(6), bullet.Position.X, 0.001f);

        // The same bullet is shot again in mid-flight, with a cycle count so extreme that no
        // usable position can come of it; it must leave the loader within two ticks.
        bullet.Shoot(4, Vector2.Up, amplitude: 1, cycles: float.MinValue, r2l: true);
        Game.Tick(2);
        Assert.Empty(Loader.Bullets);
    }

    [Fact]
    public void ATimedBombGoesOffDuringAPauseAndItsTimerDiesWithItsUse()
    {
        var bomb = Light();
        Game.Run(0.5f);
        Loader.RemoveBullet(bomb);
        Assert.Same(bomb, FriendlyShots.Grenade.Load(Gun));
        // This use was neither shot nor given a fuse time, so moving, changing scale or ending
        // would be the work of the earlier use's timer.
        Game.Run(2);
        Assert.Equal((Gun.Position, Vector2.One, true), (bomb.Position, bomb.Node.LocalScale, bomb.IsRunning));

        Light().Fuse!.BoomRadius = 3;
        Game.Run(0.5f);
        // Game time stands still from here, yet the explosion must be there, at the scale set by
        // BoomRadius.
        Clock.Scale = 0;
        Game.Run(1);
        Assert.Equal(new Vector2(3), Assert.Single(Loader.Explosioners).Node.LocalScale);

        FrontBullet Light()
        {
            var grenade = FriendlyShots.Grenade.Load(Gun);
            grenade.Shoot(5, Vector2.Up);
            grenade.Fuse!.SetTimeAttackBoom(0.2f);
            return grenade;
        }
    }

    [Fact]
    public void AReusedMineForgetsThatItWasHeldAndHowFastItSpun()
    {
        var mine = HostileShots.Red.Mine.Load(Gun);
        mine.SetRotateSpeed(3000, 3000);
        mine.CanUpdate = false;
        var endings = 0;
        // Ten marks the first use's handler and one the second's, so a final total of 1 shows that
        // the first neither ran on removal nor stayed attached.
        mine.OnDestroy += _ => endings += 10;
        Loader.DespawnAllEnemyBullet();
        // The mine is already out of play, so this call must not count as another ending.
        mine.DestroyWithEffect();

        Assert.Same(mine, HostileShots.Red.Mine.Load(Gun));
        mine.OnDestroy += _ => endings++;
        mine.Shoot(1, Vector2.Up, 0, 0, timeLife: 1);
        Game.Run(0.5f);
        // Neither the speed of 3000 nor the stopped updating may survive: the reused mine spins at
        // 300 and lives out its second.
        Assert.Equal(300, mine.Sprite!.Turn, 0.1f);
        Game.Run(0.6f);
        Assert.Equal(1, endings);
    }

    [Fact]
    public void LastingShotsHitOnceInEachWindow()
    {
        var hits = HitsOn(Dummies.Target.Enter(0, 0));
        var blade = FriendlyShots.Blade.Load(Gun);
        blade.SetInfo(0.5f);
        // Windows of half a second open at 0.5, 1, 1.5 and 2. The first of them gives no hit, so
        // with the one on arrival there are four.
        Game.Run(2.2f);
        Loader.RemoveBullet(blade);

        // On arrival, and then from the second window on: its trigger was still on when the first opened.
        Assert.Equal(4, hits.Count);
        hits.Clear();
        // A hit every 0.3 of a second fits four times into a life of one second: at 0, 0.3, 0.6
        // and 0.9.
        Look.Template<RotateFrontTargetBullet>().Load(Gun).Shoot(Vector2.Zero, deltaAttack: 0.3f, timeLife: 1);
        Game.Run(2);
        Assert.Equal((4, 0), (hits.Count, Loader.Bullets.Count));
    }

    [Fact]
    public void ABladeThatSlipsThroughTheBorderBetweenWindowsStillEnds()
    {
        var blade = HostileShots.Red.Blade.Load(Gun);
        blade.SetInfo(1);
        // At this speed it covers 9 units between two windows, enough to cross the border while it
        // takes no contacts.
        blade.Shoot(9, Vector2.Right);
        Game.Run(4);
        Assert.Empty(Loader.Bullets);
    }

    [Theory]
    [InlineData(false, "burst, done")]
    [InlineData(true, "done")]
    public void AShellBurstsOnlyIfItArrives(bool isBlocked, string expected)
    {
        // At X = 0 the target stands in the shell's path to (0, 10); at 5 it is out of the way.
        // The closing callback runs in both cases, after the burst if there is one.
        Dummies.Target.Enter(isBlocked ? 0 : 5, 4);
        var events = new List<string>();
        var shell = Look.Template<SpreadBullet>().Load(Gun);
        shell.SetData(1, _ => events.Add("burst"));
        shell.Shoot(new Vector2(0, 10), () => events.Add("done"));
        Game.Run(2);
        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void ALightningLineAcrossTheShipHoldsOffForHalfASecondAfterEachStrike()
    {
        var holder = Dummies.Target.Enter(-6, 6);
        var line = holder.Node.AddLightningLine(Hue.Violet);
        line.SetInfor(9, holder);
        line.SetActive(true);
        var hits = HitsOn(Ship);
        line.UpdatePosition(Ship.Position + new Vector2(-3, 0), Ship.Position + new Vector2(3, 0));
        // Strikes half a second apart fall at about 0, 0.5 and 1, so three fit into 1.2 seconds.
        Game.Run(1.2f);
        Assert.Equal([9, 9, 9], hits);
    }

    [Fact]
    public void AFenceLosesItsLineWithEitherBall()
    {
        Ship.Position = new Vector2(2.5f, -5);
        var hits = HitsOn(Ship);
        var fence = HostileShots.Red.Fence.Load(Gun);
        fence.SetInfor(damageCircle: 7, damageLine: 3, null);
        fence.Shoot(10, Vector2.Down);
        Game.Run(0.8f);
        // The 7 is a ball's damage. The line's 3 must not follow, because the line goes out
        // together with the ball that hit.
        Assert.Equal([7], hits);
        Assert.Equal((false, 1), (fence.LightningLine.IsRunning, fence.LightningCircles.Count(circle => circle.IsRunning)));
    }

    [Fact]
    public void ASatelliteRoundsContactsDownAndShotsUpAndComesBack()
    {
        Ship.ShipStat.Atk.SetBaseValue(101, reset: true);
        var hits = HitsOn(Dummies.Target.Enter(6, 6));
        var satellite = Gun.AddSatellite(Vector2.UnitX);
        satellite.Ship = Ship;
        satellite.EnableAssault(0.5f);
        satellite.EnableAutomatic(speed: 10);
        Assert.DoesNotContain(satellite.Node.FindAllInChildren<SpriteView>(), view => view.IsRunning);
        Game.Run(1);
        Assert.Single(satellite.Node.FindAllInChildren<SpriteView>(), view => view.IsRunning);
        satellite.Position = new Vector2(6, 6);
        Game.Tick();
        // Half of 101 is 50.5: the shot rounds up to 51 and the contact down to 50, with the shot
        // landing first.
        Assert.Equal([51, 50], hits);
    }

    [Fact]
    public void OurShotsEndJustOffScreenAndTheirsMayComeFromFartherOut()
    {
        // Two units beyond the top border: too far out for our bolt, while the hostile orb is
        // still there a second later, on its way down.
        var gun = ShotRange.GunAt(5, ConfigIngameData.BorderH / 2 + 2);
        FriendlyShots.Bolt.Load(gun);
        var theirs = HostileShots.Red.Orb.Load(gun);
        theirs.Shoot(20, Vector2.Down);
        Game.Run(1);
        Assert.Same(theirs, Assert.Single(Loader.Bullets));
        Game.Run(1.5f);
        Assert.Empty(Loader.Bullets);
    }

    [Fact]
    public void ALaserBulletEndsHarmlesslyAtTheContactAfterItsLastHit()
    {
        var hits = HitsOn(Dummies.Target.Enter(0, 0));
        Look.Template(() => new LaserBullet { MaxPiercing = 3 }).Load(Gun).SetInfo(damagePercent: 0.5f, deltaHit: 0.2f);
        // Hits at about 0, 0.2 and 0.4 use up the limit of 3.
        Game.Run(0.5f);
        Assert.Equal([15, 15, 15], hits);
        // This takes in the next contact, at about 0.6, which must end the bullet without a fourth
        // hit.
        Game.Run(0.2f);
        Assert.Equal((3, 0), (hits.Count, Loader.Bullets.Count));
    }

    [Fact]
    public void APausingHomerTurnsOnTheSpotBeforeItFlies()
    {
        var target = Dummies.Target.Enter(8, 0);
        var hits = HitsOn(target);
        var bullet = Look.Template(() => new HomingBullet { IsPauseHoming = true, DelayHoming = 0.5f }).Load(Gun);
        bullet.Shoot(12, target.Node, Vector2.Up);
        Game.Run(0.45f);
        // Just before the delay of 0.5 is over it has not moved, but already faces right, towards
        // the target: rotation runs anticlockwise from up, so right is 270.
        Assert.Equal((Gun.Position, 270), (bullet.Position, MathF.Round(bullet.Node.Rotation)));
        Game.Run(1);
        Assert.Single(hits);
    }

    /// <summary>Targets in a line above the gun, and the hits on them all.</summary>
    private static List<int> Column(int count)
    {
        var hits = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Targets stand at 2, 4.5, 7 and so on, so a shot straight up meets them in turn and
            // the shared list keeps that order.
            Dummies.Target.Enter(0, 2 + 2.5f * i).CharacterHitbox.OnTakeHit += hits.Add;
        }

        return hits;
    }
}
