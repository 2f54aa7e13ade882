using Starwake.Content.Capitals;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.MB15;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Minibosses;

/// <summary>The Turrets: two laser turrets under one bar, whose guns fire in bursts with pauses between.</summary>
public sealed class TurretsTests : BattleTest
{
    private static Template<EnemyBase> Turrets => CapitalRoster.Minibosses[MinibossId.Turrets].Template;

    [Fact]
    public void EachTurretTakesHalfTheWholesHealthAndAllItsAttackAndFreesTheShipsGunsAsItComesEvenFromThePool()
    {
        for (var life = 0; life < 2; life++)
        {
            Ship.ShipAttack.ChangeStateShot(false);
            var whole = (BodiesParent)Loader.SpawnEnemy(Turrets, new Vector2(0, 8))!;
            whole.EnemyStat.MaxHP.SetBaseValue(9001);
            whole.EnemyStat.Atk.SetBaseValue(123);
            whole.Initialize();

            // No entry to wait for: the ship fires again as soon as they are set up.
            Assert.True(Ship.ShipAttack.CanShot);
            Assert.Equal((2, 9000, 9000), (whole.Bodies.Count, whole.TotalHp, whole.TotalMaxHp));
            Assert.All(whole.Bodies, static body => Assert.Equal((4500, 4500, 123), (body.CharacterHealth.MaxHp, body.CharacterHealth.CurrentHp, body.EnemyStat.Atk.Value)));

            // Spawned at whole-number points from 0 to 49, mostly off the field above and to the right, and flying in.
            Assert.All(whole.Bodies, static body =>
            {
                Assert.InRange(body.Position.X, 0, 49);
                Assert.InRange(body.Position.Y, 0, 49);
                Assert.Equal(body.Position, new Vector2(MathF.Round(body.Position.X), MathF.Round(body.Position.Y)));
                Assert.False(body.EnemyMove.IsEndMove);
            });

            // What a turret's stats carried in its last life goes with it.
            foreach (var body in whole.Bodies)
            {
                body.EnemyStat.Atk.AddModifier(new StatModifier(1, StatModType.PercentMult));
                body.EnemyStat.MaxHP.AddModifier(new StatModifier(1, StatModType.PercentMult));
            }

            Game.Run(0.5f);
            Loader.DespawnAllEnemy(cheat: true);
            Game.Run(0.5f);
        }
    }

    [Fact]
    public void ATurretBurstsHalfASecondAfterAFirstPauseThenForItsWholesLengthAfterEachPauseHurtingWithItsAttackAndFliesOnAfterEach()
    {
        Ship.MakeOnlooker();
        var whole = (BodiesParent)Duels.Enter("MB15");
        var turret = (MB15ChildBase)whole.Bodies[0];
        var guns = turret.MB15ChildAttack;
        var move = turret.MB15ChildMove;
        var entry = move.TargetPosition;
        Assert.True(guns.IsShooting);
        Assert.All(guns.Bank.Guns, static gun => Assert.True(gun.Node.IsActive));

        // Tick by tick: whether its beams are out, whether every gun was armed in that tick with the turret's attack of the
        // moment, and where each flight of the turret ended.
        var ticks = new List<(bool Beaming, bool Hurts)>();
        var landings = new List<Vector2>();
        var wasFlying = !move.IsEndMove;
        for (var tick = 0; tick < 20 * Clock.TicksPerSecond; tick++)
        {
            turret.EnemyStat.Atk.SetBaseValue(1000 + (10 * tick), reset: true);
            var atk = turret.EnemyStat.Atk.Value;
            Game.Tick();
            ticks.Add((guns.IsBeaming, guns.Bank.Guns.All(gun => gun.HitInfor.Damage.Value == atk)));
            Assert.All(guns.Bank.Guns, gun => Assert.Equal(guns.IsShooting, gun.Node.IsActive));
            if (wasFlying && move.IsEndMove)
            {
                landings.Add(turret.Position);
            }

            wasFlying = !move.IsEndMove;
        }

        var bursts = Stretches.Of(ticks.Select(static tick => tick.Beaming)).Where(static run => run.Value).ToList();
        Assert.True(bursts.Count >= 4, $"{bursts.Count} bursts");
        Assert.InRange(bursts[0].Start, 0, 2 * Clock.TicksPerSecond);
        Assert.InRange(bursts[0].Length, 30, 31);
        Assert.All(bursts.Skip(1).SkipLast(1), burst => Assert.InRange(burst.Length, guns.Bank.ShotDuration * 60, (guns.Bank.ShotDuration * 60) + 1));
        foreach (var (before, after) in bursts.Zip(bursts.Skip(1)))
        {
            var pause = (float)(after.Start - before.Start - before.Length) / Clock.TicksPerSecond;
            Assert.InRange(pause, guns.Bank.DelayAttack, guns.Bank.DelayAttack + 2 + (1f / Clock.TicksPerSecond));
        }

        // A beam steps in each tick after one that left it out. Every DeltaShot seconds of beaming, all guns hurt at once,
        // the count running on across the pauses; no other tick hurts.
        var steps = ticks.Select((tick, index) => (Beams: index > 0 && ticks[index - 1].Beaming, tick.Hurts)).ToList();
        Assert.DoesNotContain(steps, static tick => tick.Hurts && !tick.Beams);
        var beamSteps = steps.Where(static tick => tick.Beams).ToList();
        var hurts = beamSteps.Index().Where(static tick => tick.Item.Hurts).Select(static tick => tick.Index + 1).ToList();
        var every = guns.Bank.DeltaShot * Clock.TicksPerSecond;
        Assert.All(hurts.Prepend(0).Zip(hurts), step => Assert.InRange(step.Second - step.First, every, every + 1));

        // The first burst cuts its entry short, and every flight after a burst ends in its move area.
        Assert.NotEmpty(landings);
        Assert.DoesNotContain(entry, landings);
        var area = new Rect(Camera.VisibleBounds.At(move.MoveArea.PointBotLeft), Camera.VisibleBounds.At(move.MoveArea.PointTopRight));
        Assert.All(landings, landing => Assert.True(area.Grown(0.01f).Contains(landing), $"{landing} lies outside {area}."));
    }
    [Fact]
    public void ATurretTakenOffTheFieldWithoutDyingBurstsWhereItStoodAndTheOtherFightsOn()
    {
        Ship.MakeOnlooker();
        var whole = (BodiesParent)Duels.Enter("MB15");
        Game.Run(1);
        var (gone, other) = ((MB15ChildBase)whole.Bodies[0], whole.Bodies[1]);
        var (at, reach) = (gone.Position, gone.Blast.RadiusExplosion + 0.01f);
        Assert.DoesNotContain(Loader.EffectExplosions, effect => effect.Position.DistanceTo(at) <= reach);

        gone.SelfDestruction();
        Game.RunUntil(() => !Loader.Enemies.Contains(gone), withinSeconds: 1);
        Game.Run(gone.Blast.DeltaExplosion * gone.Blast.NumberExplosion);
        Assert.Contains(Loader.EffectExplosions, effect => effect.Position.DistanceTo(at) <= reach);
        Assert.Equal([other], whole.Bodies);
        Assert.Contains(whole, Loader.Enemies);
    }

    [Fact]
    public void ATurretsRingAndPlatesSwingAtOnePaceDrawnEachLifeAndTheWholeTurnsARoundASecondHandingDownItsTurnSpeed()
    {
        Ship.MakeOnlooker();
        var paces = new List<float>();
        for (var life = 0; life < 3; life++)
        {
            var whole = (BodiesParent)Duels.Enter("MB15");
            var turret = (MB15ChildBase)whole.Bodies[0];
            var swings = turret.MB15ChildAttack.RotateAnims;
            var seconds = turret.MB15ChildAttack.RotateSeconds;
            Assert.InRange(seconds, 1, 2);
            Assert.Equal(3, swings.Count);
            paces.Add(seconds);

            // The ring swings through its rest once every half of a swing; the whole turns with the clock.
            var ring = swings[0].Node;
            var (crossings, was, turned) = (new List<int>(), Signed(ring.LocalRotation), new List<float>());
            for (var tick = 1; tick <= 6 * Clock.TicksPerSecond; tick++)
            {
                var facing = whole.Node.Rotation;
                Game.Tick();
                turned.Add(Signed(whole.Node.Rotation - facing));
                var now = Signed(ring.LocalRotation);
                if (MathF.Sign(now) != MathF.Sign(was) && was != 0)
                {
                    crossings.Add(tick);
                }

                was = now;
            }

            var halfSwings = crossings.Zip(crossings.Skip(1), static (a, b) => (float)(b - a) / Clock.TicksPerSecond).Skip(1).ToList();
            Assert.NotEmpty(halfSwings);
            Assert.All(halfSwings, half => Assert.Equal(seconds / 2, half, 0.05f));
            Assert.All(turned, step => Assert.Equal(360f / Clock.TicksPerSecond, step, 0.01f));
            Assert.Equal(90, turret.MB15ChildMove.RotateSpeed);

            Loader.DespawnAllEnemy(cheat: true);
            Game.Tick(2);
        }

        Assert.True(paces.Distinct().Count() > 1, "Each life draws its pace anew.");
    }

    [Fact]
    public void ATurretIsDrawnAsWideAsAMinibossIsHitWithinItsMountRingAndFiresFromTheMuzzlesOfItsBarrels()
    {
        Ship.MakeOnlooker();
        var turret = (MB15ChildBase)((BodiesParent)Duels.Enter("MB15")).Bodies[0];
        var plates = turret.Node.FindAllInChildren<SpriteView>()
            .Where(static view => view.Sprite is { Exists: true } sprite && sprite.Name.StartsWith("minibosses/mb15-", StringComparison.Ordinal))
            .Select(view => (view.Sprite!.Name, At: PlaceOn(turret.Node, view.Node), Size: view.Sprite!.WorldSize))
            .ToList();
        var (left, right) = (plates.Min(static plate => plate.At.X - (plate.Size.X / 2)), plates.Max(static plate => plate.At.X + (plate.Size.X / 2)));
        Assert.InRange(right - left, 4, 6);

        // Its hit body lies within its mount ring, the widest of its plates.
        var ring = plates.Single(static plate => plate.Name.EndsWith("-base", StringComparison.Ordinal));
        Assert.InRange(turret.Node.Find<CircleTrigger>()!.Radius, 1, ring.Size.X / 2);

        // Each beam leaves the red muzzle that ends one of its barrels, wherever the barrels stand as they draw back.
        var muzzles = plates.Where(static plate => plate.Name.Contains("-barrel-", StringComparison.Ordinal))
            .Select(static barrel => barrel.At + new Vector2(0, barrel.Size.Y / 2)).ToList();
        Assert.Equal(2, muzzles.Count);
        Assert.All(turret.MB15ChildAttack.Bank.Guns, gun => Assert.Contains(muzzles, muzzle => muzzle.DistanceTo(gun.Node.LocalPosition) < 0.3f));
    }

    private static float Signed(float degrees) => Angles.Wrap(degrees + 180) - 180;

    private static Vector2 PlaceOn(Node root, Node node)
    {
        var at = Vector2.Zero;
        for (var step = node; step != root; step = step.Parent!)
        {
            at += step.LocalPosition;
        }

        return at;
    }
}
