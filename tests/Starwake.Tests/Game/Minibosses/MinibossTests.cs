/*
 * Checks minibosses one trait or attack at a time, with the ship made an onlooker so that it does
 * not disturb the fight. Some tests build a small miniboss from a template to isolate a trait; the
 * others enter a real one by its code and bring it to a state with WearDown, which sets its health
 * to a share of the maximum. Several kill it in the middle of something and enter it again, since
 * the pool returns the same object and leftovers would show. The second class starts whole game
 * modes, because what becomes of a leader's escorts depends on the mode.
 */
using Starwake.Content.Combat;
using Starwake.Content.Enemies;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.MB03;
using Starwake.Game.Minibosses.MB12;
using Starwake.Game.Minibosses.MB14;
using Starwake.Game.Modes.Infinity;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Minibosses;

public sealed class MinibossTests : BattleTest
{
    public MinibossTests()
    {
        Ship.MakeOnlooker();
    }

    /// <summary>
    /// The list is built anew at each call, so Escort[0] after a kill is an escort that is still
    /// alive.
    /// </summary>
    private List<EnemyBase> Escort => [.. Loader.Enemies.Where(enemy => enemy is not MinibossBase)];

    [Fact]
    public void ASecondLossBringsTheEscortsRefillForwardAndNoneComesWithTheLeadersDeath()
    {
        var leader = new Template<MinibossBase>("Leader", root =>
        {
            var escorts = root.Add(new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Gunner), LimitRange = new(3, 3), DelaySpawn = 6 });
            root.Add(new StateController<MinibossBase>(CapitalGraph.Miniboss));
            // The long idle time keeps the leader from attacking while the escorts are timed.
            var miniboss = new MinibossBase { Traits = [escorts], IdleTimeAfterAppear = 100 };
            return root.AddMiniboss(miniboss, hp: 1000, atk: 1);
        }).Enter();
        Game.Tick();
        Assert.Equal(3, Escort.Count);
        Assert.DoesNotContain(Escort, escort => escort.CanDropChip);

        Escort[0].Hurt(9999);
        Game.Run(1);
        Escort[0].Hurt(9999);
        // The first loss alone would bring the refill 6 s later. With a second loss at 1 s it
        // comes about 5 s after the first: one escort is left at 4.9 s, and three are there at 5.1
        // s.
        Game.Run(3.9f);
        Assert.Single(Escort);
        Game.Run(0.2f);
        Assert.Equal(3, Escort.Count);

        Escort[0].Hurt(9999);
        // The refill is due at 6 s, so the leader dies just before it, and the two escorts left
        // must stay two.
        Game.Run(5.9f);
        leader.Hurt(9999);
        Game.Run(1);
        Assert.Equal(2, Escort.Count);
    }

    [Fact]
    public void ASpecialDueAtAnyShareOfHealthWaitsForTheFirstHit()
    {
        var foe = new Template<MinibossBase>("Hothead", root =>
        {
            // A share of 1 makes the special due at full health, before anything has hit the
            // miniboss.
            var trigger = root.Add(new SpecialAtHealth { PercentAttackSpecial = 1 });
            root.Add(new StateController<MinibossBase>(CapitalGraph.Miniboss));
            return root.AddMiniboss(new MinibossBase { Traits = [trigger], IdleTimeAfterAppear = 100 }, hp: 1000, atk: 1);
        }).Enter();
        Game.Tick(3);
        Assert.False(foe.IsSpecialState);

        foe.Hurt(1);
        Game.Tick();
        Assert.True(foe.IsSpecialState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void KilledOnItsWayInItStillFreesTheShipsGuns(int ticks)
    {
        var ram = Duels.Enter("MB03");
        Game.Tick(ticks);
        ram.WearDown(0);
        Game.Tick(2);

        Assert.True(Ship.ShipAttack.CanShot);
        // Killed before its first tick, the ram is gone two ticks later; killed after 20 ticks,
        // something is still in the loader by then. The guns must be free in both cases.
        Assert.Equal(ticks > 0, Loader.Enemies.Count > 0);
    }

    [Fact]
    public void ThePhaseShieldRisesBelowAMilestoneAndProtectsASecondLongerThanItShows()
    {
        var warden = Duels.Enter("MB05");
        var shield = warden.Node.Get<PhaseShield>();
        // This puts health exactly on the milestone, which does not raise the shield yet; the
        // single point of damage below does.
        warden.WearDown(shield.Phases[0]);
        Game.Tick();
        Assert.False(shield.ActiveShield);

        warden.Hurt(1);
        Game.Run(4.9f);
        Assert.True(shield.ActiveShield);
        Game.Run(0.9f);
        // At 5.8 s the shield no longer shows but still protects. By 6.1 s the protection has
        // ended too.
        Assert.Equal((false, true), (shield.ActiveShield, warden.CharacterHitbox.IsInvulnerable));
        Game.Run(0.3f);
        Assert.False(warden.CharacterHitbox.IsInvulnerable);

        // Killed with a milestone still ahead.
        warden.WearDown(0);
        Game.Tick(2);
        // The same warden returns from the pool and must not bring back a shield or its
        // protection.
        Assert.Same(warden, Duels.Enter("MB05"));
        Game.Tick();
        Assert.False(shield.ActiveShield || warden.CapitalHitbox.Shield!.Node.IsActive || warden.CharacterHitbox.IsInvulnerable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRamsChargeIsAnnouncedAndItsStreamFollowsAHitOrADropFromTheTop(bool dodges)
    {
        var ram = Duels.Enter("MB03");
        var dash = ram.Node.Get<MB03Skill01AttackComponent>();
        Game.AwaitSkill(dash);
        Game.AwaitSkill(dash);
        Assert.True(ram.Node.FindInChildren<RamWarning>()!.IsShown);

        Ship.Position += new Vector2(dodges ? 5 : 0, 0);
        Game.RunUntil(() => !dash.IsInUse, withinSeconds: 4);
        Assert.IsType<VolleyAttack>(ram.CapitalAttack.CurrentAttack);
        // After a hit the stream starts from where the ram is. After a miss the ram first drops in
        // again at the middle of the view, four fifths of the way up, so only then is it near that
        // point.
        Assert.Equal(dodges, ram.Position.DistanceTo(CameraHelper.View.At(new Vector2(0.5f, 0.8f))) < 0.5f);
    }

    [Fact]
    public void TheRamsStreamLightsTheLineItComesDownFromItsChargeToItsLastShot()
    {
        var ram = Duels.Enter("MB03");
        var stream = ram.CapitalAttack.SkillAttacks.OfType<VolleyAttack>().Single();
        // The ram carries more than one warning; the narrowest is the one that marks the stream.
        var lane = ram.Node.FindAllInChildren<RamWarning>().MinBy(static lane => lane.Width)!;
        Game.AwaitSkill(stream);
        Game.Tick();

        // Every shot of the stream leaves down the lane, which stays lit until the last has been fired. The ram drifts as it
        // fires, and the lane with it, so it shows where the next shot will come.
        var shots = new HashSet<BulletBase>();
        while (stream.IsInUse)
        {
            Assert.True(lane.IsShown);
            // Add returns true only for a bullet not seen before, so each shot is measured just
            // once, in the tick it appears.
            foreach (var shot in Loader.Bullets.Where(bullet => bullet.HitInfor.Causer == ram && shots.Add(bullet)))
            {
                var offset = shot.Position - lane.Node.Position;
                // The dot product with the lane's perpendicular gives the sideways distance from
                // its middle line. A lane 2 units wide allows 0.5.
                Assert.InRange(MathF.Abs(Vector2.Dot(lane.Node.Up.Perpendicular, offset)), 0, lane.Width / 4);
            }

            Game.Tick();
        }

        Assert.Equal(stream.Tuning.At(0).NumberShot, shots.Count);
        Game.Run(0.2f);
        Assert.False(lane.IsShown);
    }

    [Fact]
    public void EveryBombOfTheBombardsRainBurstsAtItsPointEvenTheFarthest()
    {
        // Out of the rain, so that no bomb goes off on the ship on its way.
        Ship.Position = CameraHelper.View.At(new Vector2(0.03f, 0.03f));
        var bombard = Duels.Enter("MB17");
        var rain = bombard.CapitalAttack.SkillAttacks.OfType<VolleyAttack>().Single();
        var round = (BombRound)rain.Tuning.At(0).Round;
        // The targets are given as shares of the view, so they are turned into field positions;
        // the extra unit allows for bombs that end slightly off their point.
        var area = new Rect(CameraHelper.View.At(round.Targets.PointBotLeft), CameraHelper.View.At(round.Targets.PointTopRight)).Grown(1);

        // Each bomb flies from the mortar to a point of the area, some more than 21 units off, where a bomb that slowed with no
        // floor used to stall and fall back, and ends in its blast there.
        // Bombs come back from their pool, so a throw is told by the bombs that were not out in the tick before.
        var (thrown, ends, flying) = (0, new List<(float Flown, Vector2 At, bool Blasts)>(), new HashSet<BoomFrontBullet>());
        // The loop goes on until 30 throws have been followed and each of them has ended.
        for (var tick = 0; thrown < 5 * 6 || thrown > ends.Count; tick++)
        {
            Assert.True(tick < 60 * Clock.TicksPerSecond, $"{thrown - ends.Count} of {thrown} bombs still out after a minute");
            Game.Tick();
            var now = Loader.Bullets.OfType<BoomFrontBullet>().Where(bomb => bomb.HitInfor.Causer == bombard).ToHashSet();
            // TakeWhile reads thrown again for each bomb, as the loop body raises it. With 29
            // counted and three new bombs in one tick, only the first is followed.
            foreach (var bomb in now.Where(bomb => !flying.Contains(bomb)).TakeWhile(_ => thrown < 5 * 6))
            {
                var from = bomb.Position;
                // The start is captured for this throw, and the blast is looked up at the moment
                // the bomb ends, at exactly the same position.
                bomb.OnDestroy += at => ends.Add((from.DistanceTo(at), at, Loader.Explosioners.Any(blast => blast.Position == at)));
                thrown++;
            }

            flying = now;
        }

        Assert.All(ends, end => Assert.True(end.Blasts && area.Contains(end.At), $"A bomb ended at {end.At}, blast {end.Blasts}, outside {area}."));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(21)]
    [InlineData(24)]
    [InlineData(28)]
    [InlineData(32)]
    public void ABombardsBombSlowsButReachesAPointAsFarAsItsAreaCanBe(float distance)
    {
        // Its first speed and slowing alone would stop it some 21 units out.
        var bombard = Duels.Enter("MB17");
        var round = (BombRound)bombard.CapitalAttack.SkillAttacks.OfType<VolleyAttack>().Single().Tuning.At(0).Round;
        // The bombard is removed so that it throws no bombs of its own; its round still supplies
        // the values for the throw made by hand.
        bombard.WearDown(0);
        Game.Tick(2);
        Ship.Position = new Vector2(12, -14);
        var (from, point) = (new Vector2(-8, 14), new Vector2(-8, 14 - distance));
        var bomb = Loader.SpawnBullet(round.Bullet, from)!;
        bomb.SetHitInfor(1, null, null);
        bomb.SetMoveComplete(bomb.WarningEffect, round.WarningTime).SetTarget(point).SetBoomRadius(round.BoomRadius);
        // The minimum speed carries the bomb over the longer distances: slowing stops there
        // instead of bringing it to rest on the way.
        bomb.Shoot(round.BulletSpeed, point - from, round.Acceler, round.MinSpeed);
        var end = (Vector2?)null;
        bomb.OnDestroy += at => end = at;

        Game.RunUntil(() => end is not null, withinSeconds: 15);
        Assert.True(end!.Value.DistanceTo(point) < 1, $"It ended at {end}, {end.Value.DistanceTo(point):0.0} from its point.");
        Assert.Contains(Loader.Explosioners, blast => blast.Position == end);
    }

    [Fact]
    public void TheWeaversBeamIsOutOnlyWhileItChargesAndGoesOffBetweenItsCharges()
    {
        var weaver = (MinibossBase)Duels.Enter("MB14");
        var special = (MB14SpecialAttackComponent)weaver.Node.Get<MinibossAttack>().SpecialAttack!;
        var beam = special.Beam!;
        Game.Run(2);
        // Three tenths of its health is low enough to make the special due.
        weaver.WearDown(0.3f);
        Game.RunUntil(() => special.IsInUse, withinSeconds: 10);

        // Tick by tick through the whole special: the beam's node is out exactly while a charge is under way.
        var (charges, wasCharging, ticks) = (0, false, 0);
        while (special.IsInUse)
        {
            Assert.True(++ticks < 30 * Clock.TicksPerSecond, "The special never ended.");
            Game.Tick();
            Assert.Equal(special.IsCharging, beam.Node.IsActive);
            // Only the change from not charging to charging counts: off, on, on, off, on makes two
            // charges.
            charges += special.IsCharging && !wasCharging ? 1 : 0;
            wasCharging = special.IsCharging;
        }

        Assert.Equal(special.AttackCount, charges);
        Assert.False(beam.Node.IsActive);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.6f)]
    public void AHitThatKillsTheWeaverAcrossItsThresholdKillsItWithoutACharge(float from)
    {
        var weaver = (MinibossBase)Duels.Enter("MB14");
        var special = weaver.Node.Get<MinibossAttack>().SpecialAttack!;
        Game.Run(2);
        weaver.WearDown(from);
        Game.Tick(2);
        Assert.False(special.IsInUse);

        // One blow takes the weaver from above a threshold to zero, so the special falls due and
        // the death happens in the same hit. Death must win.
        weaver.Hurt(weaver.CharacterHealth.CurrentHp);
        for (var tick = 0; tick < Clock.TicksPerSecond; tick++)
        {
            Game.Tick();
            Assert.False(special.IsInUse);
        }

        Assert.DoesNotContain(weaver, Loader.Enemies);
        Assert.False(((MB14SpecialAttackComponent)special).Beam!.Node.IsActive);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(37)]
    public void TheDartwheelsDartsHitForItsAttackTimesTheirShare(int atk)
    {
        var wheel = Duels.Enter("MB12");
        var ring = wheel.CapitalAttack.SkillAttacks.OfType<MB12Skill02AttackComponent>().Single();
        // The attack is set before the ring starts, so that the darts carry the new value.
        wheel.EnemyStat.Atk.SetBaseValue(atk, reset: true);
        Game.AwaitSkill(ring);
        Game.RunUntil(() => ring.IsRinging, withinSeconds: 10);

        // Share and attack are multiplied before the cut to a whole number: a share below 1 still hurts.
        var darts = Loader.Bullets.OfType<RotateFrontBullet>().Where(dart => dart.HitInfor.Causer == wheel).ToList();
        Assert.NotEmpty(darts);
        // With a share of 0.3, an attack of 37 gives 11.1 and so 11 damage; cutting the share
        // first would give 0.
        Assert.All(darts, dart => Assert.Equal((int)(atk * ring.DamagePercent), dart.HitInfor.Damage.Value));
        // The range rules out a share that rounds to nothing and one that deals the full attack.
        Assert.InRange((int)(atk * ring.DamagePercent), 1, atk - 1);
    }

    [Fact]
    public void KilledWhileDroppingInTheRamStartsNoFurtherAttack()
    {
        var ram = Duels.Enter("MB03");
        var dash = ram.Node.Get<MB03Skill01AttackComponent>();
        Game.AwaitSkill(dash);
        Ship.Position += new Vector2(6, 0);
        // In use but no longer charging is the time when the ram has missed and is dropping in
        // from the top.
        Game.RunUntil(() => dash.IsInUse && !dash.IsCharging);
        ram.WearDown(0);
        Game.Tick(2);

        Assert.Same(ram, Duels.Enter("MB03"));
        // An attack left over from the former life would begin during this time, while the new one
        // is still entering.
        Game.Run(1.2f);
        Assert.False(ram.CapitalAttack.IsAttacking);
    }
}

/// <summary>In a run of a mode whose own waves have been stopped.</summary>
public sealed class EscortsAfterTheirLeaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each one gets its own game, which Dispose
    /// ends.
    /// </summary>
    private readonly HeadlessGame game = new(account: Account.PastTutorials);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(GameMode.Infinity, "MB16", true)]
    [InlineData(GameMode.Infinity, "MB17", true)]
    [InlineData(GameMode.Infinity, "MB03", false)]
    [InlineData(GameMode.Conqueror, "MB16", false)]
    [InlineData(GameMode.Conqueror, "MB17", false)]
    public void TheLanceAndTheBombardTakeTheirEscortsWithThemOnlyInTheEndlessMode(GameMode mode, string code, bool clears)
    {
        var run = game.StartMode(mode);
        switch (run.GameController)
        {
            case InfinityController endless:
                // The endless mode creates its spawner some time after the start, and the waves
                // are ended only once it exists.
                game.RunUntil(() => endless.Spawner is not null);
                endless.EndWaves();
                break;
            case WaveController waves:
                waves.Halt();
                break;
        }

        // Whatever the mode has already spawned is cleared, so that everything besides the leader
        // counts as an escort.
        run.GameLoader.DespawnAllEnemy(cheat: true);
        run.GameLoader.Ship!.MakeOnlooker();
        var leader = Duels.Enter(code);
        game.Tick();
        var escorts = run.GameLoader.Enemies.Where(enemy => enemy != leader).ToList();
        Assert.NotEmpty(escorts);
        var score = (run.GameController as InfinityController)?.CurrentScore;

        leader.WearDown(0);
        game.Tick(2);
        // Where the escorts stay, the same ones must remain, in the same order; where they go with
        // their leader, nothing may be left.
        Assert.Equal(clears ? [] : escorts, run.GameLoader.Enemies);
        if (run.GameController is InfinityController scored)
        {
            // Only the leader's own removal has scored: as much again as one more report of it brings.
            var byTheDeath = scored.CurrentScore - score;
            // If the death brought 500 points, this further report must bring 500 as well. Had the
            // escorts scored when they were removed, the death would have brought more than one
            // report does.
            scored.RemoveEnemy(new EnemyInfo(leader.Score));
            Assert.Equal(byTheDeath, scored.CurrentScore - score - byTheDeath);
        }
    }
}
