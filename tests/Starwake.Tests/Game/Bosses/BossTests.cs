/*
 * Fields bosses one at a time in a headless battle and checks the rules of their skills, rages,
 * parts and pools. A test usually brings one in with Duels.Enter, wears it down or waits until a
 * given skill is in use, then steps the clock and measures; Enraged does the first steps for
 * rages. Durations are counted in ticks, so many ranges leave a tick or two for float countdowns.
 * Game, Loader and Ship come from BattleTest, and the private helpers at the end pick out the
 * parts, shots and rocks that are in play.
 */
using Starwake.Content.Capitals;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B01;
using Starwake.Game.Bosses.B02;
using Starwake.Game.Bosses.B03;
using Starwake.Game.Bosses.B04;
using Starwake.Game.Bosses.B05;
using Starwake.Game.Bosses.B10;
using Starwake.Game.Bosses.B12;
using Starwake.Game.Bosses.B13;
using Starwake.Game.Bosses.B14;
using Starwake.Game.Bosses.B15;
using Starwake.Game.Bosses.HB01;
using Starwake.Game.Bosses.Shields;
using Starwake.Playtest.Piloting;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Bosses;

public sealed class BossTests : BattleTest
{
    public BossTests()
    {
        Ship.MakeOnlooker();
    }

    [Theory]
    [InlineData("B01", true)]
    [InlineData("B02", false)]
    public void WhenTheIdleEndsAsARageFallsDueTheKindSaysWhichComesFirst(string kind, bool attacksFirst)
    {
        var boss = (BossBase)Duels.Enter(kind);
        // Stops with no more than one tick of idle left, so the next tick ends the idle just as
        // the wear makes the rage due.
        Game.RunUntil(() => boss.IdleLeft > 0 && boss.IdleLeft <= Clock.Delta);
        boss.WearDown(0.6f);
        Game.Tick();
        // B01 starts an attack in this tick and B02 does not. A tick later both are raging, and
        // the attack that B01 had begun is dropped.
        Assert.Equal(attacksFirst, boss.BossAttack.CurrentAttack is not null);

        Game.Tick();
        Assert.True(boss.IsInEffectRage);
        Assert.Null(boss.BossAttack.CurrentAttack);
    }

    [Fact]
    public void ItDrawsAnySkillButTheLastOneFromTheFirstUseOfALifeOn()
    {
        var draws = new List<List<AttackComponent>>();
        for (var life = 0; life < 12; life++)
        {
            var boss = (BossBase)Duels.Enter("B01");
            var attack = boss.BossAttack;
            // Whatever PreAttack holds at the start of a life counts as the previous skill, so the
            // first draw of each life is checked as well.
            var previous = attack.PreAttack;
            var uses = new List<AttackComponent>();
            for (var use = 0; use < 3; use++)
            {
                attack.ChooseAttack();
                uses.Add(attack.CurrentAttack!);
                Assert.NotSame(previous, attack.CurrentAttack);
                previous = attack.CurrentAttack;
                attack.StopAttack();
            }

            // No skill follows itself, so three uses with fewer than three different skills can
            // only mean that the third is the first again. Twelve lives make it very likely that
            // at least one shows this.
            draws.Add(uses);
            Loader.DespawnAllEnemy(cheat: true);
        }

        // A life may come back to its first skill before it has shown its third.
        Assert.Contains(draws, uses => uses.Distinct().Count() < 3);
    }

    [Theory]
    [InlineData(GameMode.Conqueror, 3)]
    [InlineData(GameMode.EventBoss, 4)]
    public void TheBossEventHasItsOwnTable(GameMode mode, int seekers)
    {
        // The mode has to be set before the boss enters, since its table is chosen by mode: the
        // same skill fires three volleys in one and four in the other.
        IngameData.CurrentGameMode = mode;
        var skill = (VolleyAttack)Duels.Enter("B02").CapitalAttack.SkillAttacks[0];
        var fired = 0;
        skill.OnVolley += () => fired++;
        Game.AwaitSkill(skill);
        Game.RunUntil(() => !skill.IsInUse);

        Assert.Equal(seekers, fired);
    }

    /// <summary>
    /// The ship waits at the middle, near the left and near the right, and its step leads to x = 6,
    /// -2 and -3, away from where the charge was aimed.
    /// </summary>
    [Theory]
    [InlineData(0, -12, 6)]
    [InlineData(-9, -17, 7)]
    [InlineData(9, 0, -12)]
    public void TheLancersChargeLeavesTimeToStepAsideAndBringsItInAfresh(float x, float y, float step)
    {
        var (boss, rage) = Enraged<B01RageAttackComponent>("B01");
        var hits = 0;
        Ship.Position = new Vector2(x, y);
        Game.Run(rage.AimTime);
        // Shots fired before the charge are removed and hits are counted from here, so a hit can
        // only come from what follows the aiming.
        Loader.DespawnAllEnemyBullet();
        Ship.AddListener<OnShipHitDamage>(() => hits++);
        Game.Run(0.9f);
        // 0.9 s after the aim is over the charge has still not begun, which is the time the player
        // has for stepping aside.
        Assert.False(rage.IsCharging);

        Ship.Position += new Vector2(step, 0);
        Game.RunUntil(() => !rage.IsInUse, withinSeconds: 3);
        Assert.Equal(0, hits);
        // The rage leaves the boss above the top of the view and open to hits, ready to fly in
        // again.
        Assert.True(boss.Position.Y > CameraHelper.TopPosition.Y);
        Assert.False(boss.BossHitbox.IsInvulnerable);
    }

    [Fact]
    public void AChargeThatStopsShortOfTheBorderStillEndsTheRage()
    {
        var (boss, rage) = Enraged<B01RageAttackComponent>("B01");
        // So wide a field puts the border out of the charge's reach. A rage that waited for the
        // boss to cross it would not end.
        BorderHelper.FieldSize = new Vector2(500);
        Game.RunUntil(() => !rage.IsInUse, withinSeconds: 6);
        // The boss drops its rage status and its shield after the rage attack has ended, so one
        // more tick is given.
        Game.Tick();

        Assert.False(boss.IsInRageStatus || boss.BossHitbox.IsInvulnerable);
    }

    [Fact]
    public void TheBastionsTurretsUnfoldFireAtTheShipAndFoldAway()
    {
        var (boss, rage) = Enraged<B02RageAttackComponent>("B02");
        var row = rage.Tuning.At(1);
        Loader.DespawnAllEnemyBullet();
        Ship.Position = new Vector2(7, -10);
        // Stops 0.1 s before the first burst is due. Earlier shots were cleared, so a hostile
        // bullet here would be one that came too soon.
        Game.Run(rage.FireRate - 0.1f);
        Assert.DoesNotContain(Loader.Bullets, bullet => bullet.IsHostile);

        Game.Run(0.6f);
        var burst = Loader.Bullets.Where(bullet => bullet.IsHostile).Cast<FrontBullet>().ToList();
        // Half a second after the first volley the whole burst is in the air: every turret has
        // fired NumberShot times, each shot within 3 of the direction to the ship.
        Assert.Equal(rage.Miniguns.Length * row.NumberShot, burst.Count);
        Assert.All(burst, shot => Assert.InRange(shot.Direction.AngleTo(Ship.Position - shot.Position), 0, 3));

        // The waits add up to LifeDuration + 0.8 s: the turrets are folded but the boss is still
        // shielded. The next 0.3 s reach LifeDuration + 1.1 s, just past the rage's end.
        Game.Run(row.LifeDuration - rage.FireRate + 0.3f);
        Assert.True(boss.BossHitbox.IsInvulnerable);
        Assert.DoesNotContain(rage.Miniguns, gun => gun.Node.IsActive);
        Game.Run(0.3f);
        Assert.False(boss.BossHitbox.IsInvulnerable);
    }

    [Fact]
    public void TheBastionsBarrageBurstsOnTimeFoldsASecondBeforeItEndsAndCutShortStopsAtOnce()
    {
        var (boss, rage) = Enraged<B02RageAttackComponent>("B02");
        var row = rage.CurrentRow;
        var perTick = Clock.TicksPerSecond;
        Loader.DespawnAllEnemyBullet();

        // Tick by tick from its start: the shots fired, and whether any turret is out.
        var ticks = new List<(int Shots, bool Out)>();
        var known = new HashSet<BulletBase>();
        for (var tick = 0; rage.IsInUse; tick++)
        {
            // Counted before each tick, so entry 0 is the state at the rage's start and the index
            // of an entry is the number of ticks since then.
            ticks.Add((FreshShots(known), rage.Miniguns.Any(static gun => gun.Node.IsActive)));
            Game.Tick();
            // Doubles as the loop's limit: a rage that does not end fails here and does not hang
            // the test.
            Assert.InRange(tick, 0, (row.LifeDuration + 2) * perTick);
        }

        // A burst starts every FireRate, the first after one, in volleys from every turret DeltaShot apart.
        var volleys = ticks.Index().Where(static tick => tick.Item.Shots > 0).ToList();
        Assert.All(volleys, volley => Assert.Equal(rage.Miniguns.Length, volley.Item.Shots));
        // Cuts the volleys, in order, into groups of NumberShot. A missing or extra volley would
        // shift the later groups and break the checks on their timing.
        var bursts = volleys.Chunk(row.NumberShot).ToList();
        Assert.Equal((int)(row.LifeDuration / rage.FireRate), bursts.Count);
        foreach (var (burst, index) in bursts.Select(static (burst, index) => (burst, index)))
        {
            Assert.Equal(row.NumberShot, burst.Length);
            // Each countdown may run one tick over, so the upper bound grows with the burst. If
            // FireRate were 1 s at 60 ticks a second, the third burst would have to start between
            // ticks 179 and 184.
            Assert.InRange(burst[0].Index, ((index + 1) * rage.FireRate * perTick) - 1, ((index + 1) * (rage.FireRate * perTick + 1)) + 1);
            Assert.All(burst.Zip(burst.Skip(1)), pair => Assert.InRange(pair.Second.Index - pair.First.Index, 6, 7));
        }

        // They fold as its life runs out, and it ends a second later.
        var folded = ticks.FindIndex(static tick => !tick.Out);
        // The first entry with no turret out lies about half a second after LifeDuration, and the
        // rage itself ends a full second after it.
        Assert.InRange(folded, (row.LifeDuration + 0.5f) * perTick, (row.LifeDuration + 0.6f) * perTick + 1);
        Assert.InRange(ticks.Count, (row.LifeDuration + 1) * perTick - 1, (row.LifeDuration + 1) * perTick + 2);

        // Cut short in the middle of a burst, the next rage stows its turrets at once and fires no more.
        Game.RunUntil(() => !boss.IsInRageStatus);
        boss.WearDown(0.3f);
        Game.AwaitSkill(rage);
        // Called for its effect on known: shots already in the air are taken in, so the next count
        // above zero is the start of a new burst.
        FreshShots(known);
        Game.RunUntil(() => FreshShots(known) > 0, withinSeconds: rage.FireRate + 0.1f);
        boss.BossAttack.StopAttack();
        Assert.DoesNotContain(rage.Miniguns, static gun => gun.Node.IsActive);
        // Two seconds without a single new shot show that the rest of the burst and the later ones
        // were called off with the turrets.
        for (var tick = 0; tick < 2 * perTick; tick++)
        {
            Game.Tick();
            Assert.Equal(0, FreshShots(known));
        }
    }

    [Fact]
    public void AStepAsideAfterEachBurstGetsThroughTheBastionsLastBarrage()
    {
        var (boss, rage) = Enraged<B02RageAttackComponent>("B02");
        Game.RunUntil(() => !boss.IsInRageStatus);
        // Wearing it down again brings on a later rage, whose barrage is the one to get through.
        boss.WearDown(0.3f);
        Game.AwaitSkill(rage);
        Loader.DespawnAllEnemyBullet();
        var hits = 0;
        Ship.AddListener<OnShipHitDamage>(() => hits++);

        Ship.Position = new Vector2(-2, -12);
        // Shifts the steps to 0.6 s after each burst begins. The shots have then been aimed at the
        // old side, and the ship crosses between x = -2 and 2 before the next burst aims.
        Game.Run(0.6f);
        for (var burst = 0; burst < 7; burst++)
        {
            Game.Run(rage.FireRate);
            Ship.Position = Ship.Position with { X = -Ship.Position.X };
        }

        // The rage must be over after the seven rounds, or being unhurt would only mean that part
        // of the barrage was still to come.
        Assert.Equal((false, 0), (rage.IsInUse, hits));
    }

    [Fact]
    public void TheHalosRingComesBackWholeAWhileAfterItsLastPodFallsUnlessARageHasBroughtItBackFirst()
    {
        var boss = (B03Base)Duels.Enter("B03");
        var perTick = Clock.TicksPerSecond;
        Game.Run(1);
        ShootDownRing(boss);
        var ticks = 0;
        // CanStagger holds while the ring is down. The ticks until it clears are the measured
        // return time, which must match TimeStagger within a tick.
        for (; boss.CanStagger; ticks++)
        {
            Game.Tick();
            Assert.InRange(ticks, 0, (boss.TimeStagger + 1) * perTick);
        }

        Assert.InRange(ticks, (boss.TimeStagger * perTick) - 1, (boss.TimeStagger * perTick) + 1);
        Assert.All(boss.Shields, static pod => Assert.Equal(pod.CharacterHealth.MaxHp, pod.CharacterHealth.CurrentHp));

        // A rage brings a fallen ring back and calls its return off, which would lift the bubble from a core that cannot be hurt.
        Game.Run(1);
        ShootDownRing(boss);
        // Half of the ring's return time goes by before the rage, so the old countdown is still
        // running when the rage restores the ring.
        Game.Run(boss.TimeStagger / 2);
        boss.WearDown(0.6f);
        var rage = (B03RageAttackComponent)boss.BossAttack.RageAttack!;
        Game.AwaitSkill(rage);
        Assert.False(boss.CanStagger);
        // Passes the moment at which the cancelled return would have come. The bubble must still
        // be up and the rage still on.
        Game.Run((boss.TimeStagger / 2) + 1);
        Assert.True(rage.IsInUse);
        Assert.True(boss.BossHitbox.Shield!.Node.IsActive);

        // Shot down, the rage ends with the ring whole; down once more, it waits a whole while again.
        ShootDownRing(boss);
        Game.Tick();
        Assert.False(rage.IsInUse || boss.CanStagger);
        Game.Run(1);
        ShootDownRing(boss);
        // 0.1 s before a full TimeStagger the ring is still down and 0.1 s after it is back, so
        // nothing of the earlier countdowns shortens this one.
        Game.Run(boss.TimeStagger - 0.1f);
        Assert.True(boss.CanStagger);
        Game.Run(0.2f);
        Assert.False(boss.CanStagger);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void AHalosPodStopsAtTheEndOfEachLegOfItsPulseHoweverLongItsStepsAndThePulseGoesOn(float pace)
    {
        var boss = (B03Base)Duels.Enter("B03");
        // The places before the rage serve as the pods' homes, from which their distance is
        // measured.
        var homes = boss.Shields.Select(static pod => pod.Node.LocalPosition).ToList();
        var reach = boss.Shields[0].MiniShieldMove.LengthMove;
        boss.WearDown(0.6f);
        var rage = (B03RageAttackComponent)boss.BossAttack.RageAttack!;
        Game.AwaitSkill(rage);
        Game.RunUntil(() => rage.IsStarted);

        // At twelve times the pace a step is a whole unit, longer than a leg's end is wide: it must not carry a pod past it.
        Clock.Scale = pace;
        // Tracks the greatest distance of any pod from its home, and counts a leg each time the
        // direction flag flips.
        var (farthest, legs, outward) = (0f, 0, rage.IsShieldMoveOut);
        for (var tick = 0; tick < 4 * Clock.TicksPerSecond; tick++)
        {
            Game.Tick();
            farthest = Math.Max(farthest, boss.Shields.Select((pod, i) => Vector2.Distance(pod.Node.LocalPosition, homes[i])).Max());
            legs += rage.IsShieldMoveOut == outward ? 0 : 1;
            outward = rage.IsShieldMoveOut;
        }

        // The lower bound shows that the pods really go out to their full length, the tight upper
        // one that no long step carries them past it. Two flips mean out, back and out again.
        Assert.InRange(farthest, reach - 0.3f, reach + 0.001f);
        Assert.True(legs >= 2, $"The pods changed their way {legs} times.");
    }

    [Fact]
    public void WhenABallOfTheMothsRingIsSpentTheOthersCloseUpWithoutTheirWakesStreakingAcrossTheGap()
    {
        var (boss, _) = Enraged<B04RageAttackComponent>("B04");
        Ship.MakeOnlooker();
        var ring = Loader.Bullets.OfType<BallBullet>().Where(ball => ball.HitInfor.Causer == boss).ToList();
        Assert.True(ring.Count > 2);
        // The distance from a ball to the farthest point of its trail. A trail that streaked
        // across the gap would make this jump.
        float Span(BallBullet ball) => ball.MyTrail!.Points.Max(point => point.DistanceTo(ball.Position));

        // However far the ring swells and turns, a wake reaches no further behind its ball than in the ticks before.
        var usual = 0f;
        // A full second of undisturbed turning sets the usual length, so the later limit needs no
        // fixed number.
        for (var tick = 0; tick < Clock.TicksPerSecond; tick++)
        {
            Game.Tick();
            usual = Math.Max(usual, ring.Max(Span));
        }

        ring[0].DestroyWithEffect();
        foreach (var tick in Enumerable.Range(0, 10))
        {
            Game.Tick();
            // Closing up moves the balls a little faster than usual, for which a fifth more is
            // allowed.
            Assert.All(ring.Skip(1), ball => Assert.InRange(Span(ball), 0, usual * 1.2f));
        }
    }

    [Fact]
    public void TheMothOpensItsWingsBeforeEachFlightClosesThemAfterAndARageCallsOffAFlightTheyOpenedFor()
    {
        var boss = (BossBase)Duels.Enter("B04");
        var move = boss.Node.Get<B04Move>();
        var perTick = Clock.TicksPerSecond;
        Game.RunUntil(() => move.IsFlightPending, withinSeconds: 20);

        // Opening, then flying on open wings, then closed as the flight ends.
        var (opening, flying) = (1, 0);
        // The count starts at 1, because the wait above ended on a tick in which the flight was
        // already pending.
        for (; move.IsFlightPending; opening++)
        {
            Assert.True(move.WingsOpen && !move.IsEndMove);
            Game.Tick();
        }

        for (; move.WingsOpen; flying++)
        {
            Game.Tick();
            Assert.InRange(flying, 0, 10 * perTick);
        }

        // WingSpeed is used as a time in seconds, despite its name: the wings take that long to
        // open, within one tick.
        Assert.InRange(opening, (move.WingSpeed * perTick) - 1, (move.WingSpeed * perTick) + 1);
        Assert.True(flying > 0 && move.IsEndMove);

        // Broken while its wings open, it takes its knockback and never sets off on that flight.
        Game.RunUntil(() => move.IsFlightPending, withinSeconds: 20);
        // The rage falls due while the flight is only pending, the moment at which a flight that
        // was not called off could still start later.
        boss.WearDown(0.6f);
        Game.Tick();
        Assert.False(move.IsFlightPending || move.WingsOpen);
        // Waits longer than the wings need to open, so a flight left pending would have set off
        // and would show as open wings.
        Game.Run(move.WingSpeed + 0.1f);
        Assert.False(move.WingsOpen);

        // A flight setting off now would cut the knockback short, and the rage would never come.
        Game.AwaitSkill(boss.BossAttack.RageAttack!);
    }

    /// <summary>
    /// The pair stops only when strictly past end plus overrun in its direction. Going up to 30
    /// with an overrun of 1, 30.9 and even 31 take another step of 0.5, while 31.4 stays. Going
    /// down to 0 with none, 0 itself still steps to -0.5, and -0.4 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 1, 30.9f, 31.4f)]
    [InlineData(0, 30, 1, 31, 31.5f)]
    [InlineData(0, 30, 1, 31.4f, 31.4f)]
    [InlineData(30, 0, 0, 0.1f, -0.4f)]
    [InlineData(30, 0, 0, 0, -0.5f)]
    [InlineData(30, 0, 0, -0.4f, -0.4f)]
    public void ThePrismsPairSwingsOnUntilItLiesBeyondItsLastAngleAndTheOverrun(
        float start, float end, float overrun, float angle, float after) =>
        Assert.Equal(after, B05SwingAttack.Swing(angle, start, end, overrun, step: 0.5f), 0.0001f);

    [Fact]
    public void ThePrismsScissorsStopOnceTheyHaveCrossedAtTheMiddle()
    {
        var boss = (BossBase)Duels.Enter("B05");
        var scissors = (B05SwingAttack)boss.CapitalAttack.SkillAttacks[0];
        Game.AwaitSkill(scissors);
        Game.RunUntil(() => !scissors.IsInUse, withinSeconds: 10);

        var first = scissors.Driver.Beams[0].Node.Parent!.LocalRotation;
        // Rotations run from 0 to 360, so 359.7 is read as -0.3. The beam must have crossed zero,
        // by no more than the angle it turns in one tick.
        Assert.InRange(first > 180 ? first - 360 : first, -scissors.BulletSpeed * Clock.Delta, -0.0001f);
    }

    [Theory]
    [InlineData(GameMode.Conqueror)]
    [InlineData(GameMode.EventBoss)]
    public void ThePrismOfSingleBeamsFiresOneBeamAfterAnotherThatHitsAsItComesOnUntilItsTimeIsSpentInEveryMode(GameMode mode)
    {
        // Set before the boss is fielded, so that whatever the mode decides is already in place.
        IngameData.CurrentGameMode = mode;
        var boss = (BossBase)CapitalRoster.PrismOfSingleBeams.Field();
        var singles = Assert.IsType<B05Skill3AttackComponentOld>(boss.CapitalAttack.SkillAttacks[2]);
        var row = singles.AttackDatas[0];
        var hits = new List<long>();
        // Notes the tick of each hit, to be matched below with the ticks in which beams come on.
        Ship.AddListener<OnShipHitDamage>(() => hits.Add(Clock.Ticks));
        Game.AwaitSkill(singles);
        Game.Tick();

        var (ticks, warned, beamStarts) = (0, false, new List<long>());
        for (var phase = singles.Driver.Phase; singles.IsInUse; ticks++)
        {
            // The warning is gathered over the whole skill, since it is up only part of the time.
            // A beam counts when the phase changes to Beam, so one that stays on is counted once.
            warned |= singles.IsWarning;
            Game.Tick();
            if (singles.Driver.Phase == LaserPhase.Beam && phase != LaserPhase.Beam)
            {
                beamStarts.Add(Clock.Ticks);
            }

            phase = singles.Driver.Phase;
        }

        // Three firings of 1.8 s fill the five seconds, the last one played out.
        var cycles = (int)MathF.Ceiling(row.TotalAttackTime / row.FireRate);
        Assert.True(warned);
        Assert.Equal(cycles, beamStarts.Count);
        // Each firing's count of ticks may run one over, as any countdown of tick lengths does.
        var length = cycles * row.FireRate * Clock.TicksPerSecond;
        // With the 1.8 s and 5 s above, 5 / 1.8 rounds up to 3 firings, 3 * 1.8 s are 324 ticks,
        // and the skill may take 322 to 328.
        Assert.InRange(ticks, length - 2, length + cycles + 1);
        // The tick in which a beam comes on must itself hold a hit; one that hurt only a tick
        // later would fail.
        Assert.All(beamStarts, start => Assert.Contains(start, hits));
    }

    [Fact]
    public void TheRampartsWallStandsAtNothingLeftFallsToTheNextBlowAndGoesBackToItsPool()
    {
        var boss = (BossBase)Duels.Enter("B15");
        boss.WearDown(0.6f);
        Game.RunUntil(() => Walls().Any());
        var wall = Walls().Single();

        // A blow for exactly its full health leaves the wall at 0 and standing. It falls only when
        // a further blow takes it below.
        wall.TakeHit(new HitInfor().SetInfor(wall.MaxHp, null, Ship), wall.Position);
        Assert.True(wall.IsStanding);
        Assert.Equal(0, wall.CurrentHp);

        wall.TakeHit(new HitInfor().SetInfor(1, null, Ship), wall.Position);
        Assert.False(wall.IsStanding);
        // The fallen wall stays active for a while; Walls lists active ones, so an empty list
        // means that it has been put away.
        Game.Run(2.5f);
        Assert.Empty(Walls());

        // The next rage's wall sweeps at the pace of one leg, with nothing of the last one left running.
        Game.RunUntil(() => !boss.IsInRageStatus);
        boss.WearDown(0.3f);
        Game.RunUntil(() => Walls().Any());
        var next = Walls().Single();
        var start = next.Position.X;
        Game.Run(1);
        // One second of sweeping to the left covers about 6 units. A sweep left over from the
        // fallen wall would add to it and leave this range.
        Assert.InRange(start - next.Position.X, 5.5f, 6.5f);
    }

    [Fact]
    public void TheRampartsWallHitsAndThrowsBackAnEnemyItSweepsIntoButNeitherItsBossNorAnEnemyOnceItHasFallen()
    {
        var boss = (BossBase)Duels.Enter("B15");
        boss.WearDown(0.6f);
        Game.RunUntil(() => Walls().Any());
        var wall = Walls().Single();
        // One enemy stands in the wall's path; the other is kept 30 units higher, out of its
        // reach, until the wall has been broken.
        var (standing, fallen) = (Dummies.Sturdy(-4, wall.Position.Y), Dummies.Sturdy(-4, wall.Position.Y + 30));
        var bossHp = boss.CharacterHealth.CurrentHp;
        var start = (Standing: standing.Position, Fallen: fallen.Position);
        Game.RunUntil(() => standing.CharacterHealth.CurrentHp < standing.CharacterHealth.MaxHp, withinSeconds: 5);

        // The wall hits for one and a half times the boss's attack, cut to a whole number.
        var damage = (int)(1.5f * boss.EnemyStat.Atk.Value);
        Assert.Equal(standing.CharacterHealth.MaxHp - damage, standing.CharacterHealth.CurrentHp);
        Game.Run(0.3f);
        Assert.True(standing.Position.X < start.Standing.X, "The wall, coming from the right, throws it to the left.");

        // A wall broken on its way: the next enemy in its path is not touched, though its sweep goes on for a while.
        wall.TakeHit(new HitInfor().SetInfor(wall.MaxHp + 1, null, Ship), wall.Position);
        // Only now is the second enemy put in the path, 2 units ahead of the broken wall, and it
        // must keep its full health.
        fallen.Position = new Vector2(wall.Position.X - 2, wall.Position.Y);
        Game.Run(1);
        Assert.Equal(fallen.CharacterHealth.MaxHp, fallen.CharacterHealth.CurrentHp);
        // Compared with the health from before the sweep, so it covers the whole time in which the
        // wall was moving past its own boss.
        Assert.Equal(bossHp, boss.CharacterHealth.CurrentHp);
    }

    [Fact]
    public void APairOfDronesIsLinkedOnceBothHaveArrivedAndDiesTogether()
    {
        var boss = (BossBase)Duels.Enter("B10");
        var drones = (B10Skill3AttackComponent)boss.CapitalAttack.SkillAttacks[2];
        Game.AwaitSkill(drones);
        // Only one drone of a pair carries the lit link, so exactly one active line means that a
        // pair has met. Its holder reaches the other through Brother.
        Game.RunUntil(() => Drones().Count(drone => drone.LightningLine.IsActive) == 1, withinSeconds: 10);
        var big = Drones().Single(drone => drone.LightningLine.IsActive);
        var little = big.Brother!;
        Assert.False(little.IsBigBrother);

        // The drone without the link is killed, which must take the holder with it although the
        // holder was not hurt.
        little.Hurt(little.CharacterHealth.CurrentHp);
        Game.Run(0.2f);
        Assert.DoesNotContain(big, Loader.Enemies);
        Assert.DoesNotContain(little, Loader.Enemies);
    }

    [Fact]
    public void ADroneBackFromItsPoolStrikesAtOnceThoughItsLastLinkWentAwayInThePauseAfterAStrike()
    {
        var boss = (BossBase)Duels.Enter("B10");
        var drone = ((B10Skill3AttackComponent)boss.CapitalAttack.SkillAttacks[2]).Me;
        // The boss was needed only for its drone's template. It is removed so that it cannot add
        // hits or drones of its own.
        Loader.DespawnEnemy(boss, cheat: true);
        Ship.ShipHitbox.InvulnerableCheat = false;
        var hits = HitsOn(Ship);

        var (big, little) = (Launch(), Launch());
        var first = TicksToStrike(big, little);
        Loader.DespawnEnemy(big, cheat: true);
        // The drones are taken away just after a strike, while the link is in the pause that
        // follows one. That pause must not come back with the copy.
        Loader.DespawnEnemy(little, cheat: true);

        // The pool hands out its longest idle copy first: launch until the big brother is back.
        var launched = new List<ME03B10Base>();
        // The limit of 20 ends the loop even if the first big brother does not turn up among the
        // copies.
        while (launched.Count < 20 && !launched.Contains(big))
        {
            launched.Add(Launch());
        }

        var again = TicksToStrike(big, Launch());
        Assert.InRange(first, 1, 3);
        // Both counts start when the link goes live, so equal numbers show that the reused drone
        // waits no longer than a fresh one.
        Assert.Equal(first, again);

        ME03B10Base Launch()
        {
            var copy = Loader.SpawnEnemy(drone, Ship.Position + new Vector2(0, 8))!;
            copy.EnemyStat.Atk.SetBaseValue(40);
            copy.Initialize();
            return copy;
        }

        // Ticks from the link's going live across the ship to its strike.
        int TicksToStrike(ME03B10Base holder, ME03B10Base other)
        {
            // The ends lie 4 units to either side of the ship, so the link between them passes
            // through it.
            var (left, right) = (Ship.Position + new Vector2(-4, 0), Ship.Position + new Vector2(4, 0));
            holder.Position = left;
            other.Position = right;
            ME03B10Base.Pair(holder, other, left, right, static _ => { });
            Game.RunUntil(() => holder.LightningLine.IsActive, withinSeconds: 3);
            var (before, ticks) = (hits.Count, 0);
            // Stops after 60 ticks, so a link that does not strike gives a wrong count and no
            // endless loop.
            for (; hits.Count == before && ticks < 60; ticks++)
            {
                Game.Tick();
            }

            return ticks;
        }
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
        // A tenth of full health, struck through a target, costs the boss the same tenth. From the
        // 0.7 of WearDown it is then down to 0.6, the level that brings on its rage elsewhere, yet
        // no rage starts.
        target.TakeHit(new HitInfor().SetInfor(boss.CharacterHealth.MaxHp / 10, null, Ship), target.Position);
        Assert.Equal(before - (boss.CharacterHealth.MaxHp / 10), boss.CharacterHealth.CurrentHp);
        Assert.False(boss.IsInRageStatus);

        // One point of damage to the body itself is enough for the phase that is already due.
        boss.Hurt(1);
        Assert.True(boss.IsInRageStatus);
    }

    [Fact]
    public void TheTwinsLeaveOutOfReachAsTheirLaserTrapsBeginAndCanBeHitAsSoonAsTheyDropInFromTheirWeave()
    {
        var boss = (BossBase)Duels.Enter("B13");
        var twins = boss.Node.Get<B13Twins>();
        var (traps, weave) = (boss.CapitalAttack.SkillAttacks[0], boss.CapitalAttack.SkillAttacks[2]);
        Game.AwaitSkill(traps);
        Game.Tick();
        // The bodies cannot be hit from the skill's first tick on, before they have visibly moved
        // away.
        Assert.All(twins.Colliders, static collider => Assert.False(collider.Enabled));
        var fireX = twins.Fire.LocalPosition.X;
        Game.Run(0.3f);
        Assert.True(twins.Fire.LocalPosition.X < fireX);
        // The targets come later than the departure: 0.3 s into the skill the fire twin is moving
        // left and no target is out.
        Assert.Empty(Targets());

        Game.AwaitSkill(weave);
        // Waits for the twin to vanish first and then to return. Waiting only for it to be active
        // would be met before the weave had begun.
        Game.RunUntil(() => !twins.Fire.IsActive, withinSeconds: 10);
        Game.RunUntil(() => twins.Fire.IsActive, withinSeconds: 5);
        Assert.All(twins.Colliders, static collider => Assert.True(collider.Enabled));
        var dropping = 0;
        for (; weave.IsInUse; dropping++)
        {
            Game.Tick();
        }

        // From their return to the end of the skill the twins drop for one second, and the
        // colliders are on from the start of it.
        Assert.InRange(dropping, Clock.TicksPerSecond - 2, Clock.TicksPerSecond + 2);
    }

    [Theory]
    [InlineData("rage")]
    [InlineData("death")]
    [InlineData("removal")]
    public void BothTwinsComeHomeAndStayThereWhenTheirLaserTrapsAreCutShortByARageADeathOrARemoval(string cut)
    {
        var boss = (BossBase)Duels.Enter("B13");
        var twins = boss.Node.Get<B13Twins>();
        var (fireRest, iceRest) = (twins.FireRest, twins.IceRest);
        Game.AwaitSkill(boss.CapitalAttack.SkillAttacks[0]);
        Game.Run(2);
        // Makes sure that the cut falls while both bodies are far out, more than 10 units from
        // rest on either side. Otherwise staying home would prove nothing.
        Assert.True(twins.Fire.LocalPosition.X < fireRest.X - 10 && twins.Ice.LocalPosition.X > iceRest.X + 10);

        // A rage breaks the skill off with the boss still fighting, a death ends it by damage, and
        // a removal takes the boss away without a fight.
        switch (cut)
        {
            case "rage":
                boss.WearDown(0.6f);
                Game.RunUntil(() => boss.BossAttack.RageAttack!.IsInUse);
                break;
            case "death":
                Game.KillOff(boss);
                break;
            default:
                Loader.DespawnAllEnemy(cheat: true);
                break;
        }

        // Long enough for a flight left running to have carried a body off the field again.
        Game.Run(4);
        Assert.Equal(fireRest, twins.Fire.LocalPosition);
        Assert.Equal(iceRest, twins.Ice.LocalPosition);
        Assert.True(twins.Fire.IsSwitchedOn && twins.Ice.IsSwitchedOn);
        Assert.All(twins.Colliders, static collider => Assert.True(collider.Enabled));
    }

    [Fact]
    public void TheGravewellsFirstMeteorsComeAsLongAfterItAsALostGroupTakesToComeBack()
    {
        var boss = (BossBase)Duels.Enter("B12");
        // Nothing but the boss is on the field at 9.5 s and something is at 10.5 s, so the first
        // group comes about ten seconds after the entry.
        Game.Run(9.5f);
        Assert.DoesNotContain(Loader.Enemies, enemy => enemy != boss);

        Game.Run(1);
        Assert.Contains(Loader.Enemies, enemy => enemy != boss);
    }

    [Fact]
    public void TheGravewellsMeteoritesTakeAShareOfItsNumbersCrackUnderFireAndBurstUncountedWhenShotToNothing()
    {
        var boss = (BossBase)Duels.Enter("B12");
        var ring = (B12Skill3AttackComponent)boss.BossAttack.SkillAttacks[2];
        Game.AwaitForcedSkill(boss, ring);
        Game.RunUntil(() => Meteorites(boss).Count > 0, withinSeconds: 3);
        var rocks = Meteorites(boss);
        Assert.Equal(ring.CurrentRow.BulletCount, rocks.Count);
        var rock = rocks[0];
        // A rock's health is the boss's full health times HpShare, cut to a whole number, while
        // its attack is the boss's own unreduced.
        Assert.Equal((int)(boss.EnemyStat.MaxHP.Value * rock.HpShare), rock.CharacterHealth.MaxHp);
        Assert.Equal(boss.EnemyStat.Atk.Value, rock.EnemyStat.Atk.Value);
        // The tint's alpha is the strength of the glow in the cracks: 0 on a whole rock, above 0.9
        // with a single point of health left.
        Assert.Equal((rock.CharacterHealth.MaxHp, 0f), (rock.CharacterHealth.CurrentHp, rock.Cracks!.Tint.A));
        var deaths = 0;
        rock.OnDie += () => deaths++;

        // The ship's shots strike it as any enemy's body; worn down, it glows through its cracks.
        var bolt = ShotLook.Friendly("bolt").Template<FrontBullet>();
        var gun = ShotRange.GunAt(rock.Position.X, rock.Position.Y - 1.5f);
        bolt.Load(gun, damage: rock.CharacterHealth.MaxHp - 1).Shoot(30, Vector2.Up);
        // The shot does one less than full health. It starts 1.5 units below at speed 30, so it
        // arrives in about 0.05 s, well within the limit.
        Game.RunUntil(() => rock.CharacterHealth.CurrentHp == 1, withinSeconds: 0.5f);
        Assert.True(rock.Node.IsActive);
        Assert.True(rock.Cracks.Tint.A > 0.9f);

        // The rock has moved on since the first shot, so the gun is placed beneath it again.
        gun.Position = rock.Position - new Vector2(0, 1.5f);
        bolt.Load(gun, damage: 1).Shoot(30, Vector2.Up);
        Game.RunUntil(() => !rock.Node.IsActive, withinSeconds: 0.5f);
        Assert.Equal(1, deaths);
        // The rock does not belong to the loader's enemies: its death is reported once, but the
        // list holds the boss alone throughout. The ring goes on with one rock fewer.
        Assert.Equal([boss], Loader.Enemies);
        Assert.True(ring.IsInUse);
        Assert.Equal(ring.CurrentRow.BulletCount - 1, Meteorites(boss).Count);

        // A fresh one out of the pool is whole.
        Game.RunUntil(() => !ring.IsInUse, withinSeconds: 5);
        Assert.Empty(Meteorites(boss));
        Game.AwaitForcedSkill(boss, ring);
        Game.RunUntil(() => Meteorites(boss).Count > 0, withinSeconds: 3);
        // The second ring draws on rocks that were used in the first, so damage that was not reset
        // would show here.
        Assert.All(Meteorites(boss), static rock => Assert.Equal(rock.CharacterHealth.MaxHp, rock.CharacterHealth.CurrentHp));
    }

    [Fact]
    public void TheGravewellsRockClustersHitForTheirKindsOwnAttackThoughATrapWaveScaledTheirCopiesBefore()
    {
        var boss = (BossBase)Duels.Enter("B12");
        var clusters = boss.BossAttack.SkillAttacks.OfType<B12Skill2AttackComponent>().Single();
        // The attack is read from the prototype and not from a spawned copy, whose value a mode
        // may have scaled.
        var own = clusters.Bullet.PrototypeNode.Get<TrapStat>().AtkInit;

        // The clusters of an endless mode's tenth wave, some five hundred times as strong as their kind, leave for the pool.
        for (var i = 0; i < 12; i++)
        {
            Loader.SpawnScaledTrap([TrapKind.RockCluster], DifficultSpawnTrap.None, Vector2.Zero, scale: 1, multiplier: 512);
        }

        // Copied to a list of its own, because the loader's list is emptied by the removal that
        // follows. It is needed later to recognise the reused copies.
        var scaled = Loader.Traps.ToList();
        Assert.All(scaled, trap => Assert.Equal(own * 512, trap.TrapStat.Atk.Value));
        Loader.DespawnAllTrap();

        var placed = new Dictionary<TrapBase, (int Trap, int Hardest)>();
        Game.Ticked += () =>
        {
            foreach (var cluster in Loader.Traps.OfType<T01Base>())
            {
                // TryAdd keeps the values of the first tick in which a cluster is seen, so they
                // are those it was placed with. The strongest of its parts is noted too, as each
                // part has an attack of its own.
                placed.TryAdd(cluster, (cluster.TrapStat.Atk.Value, cluster.Parts.Max(static part => part.ObjectStat.Atk.Value)));
            }
        };
        Game.AwaitForcedSkill(boss, clusters);
        Game.RunUntil(() => !clusters.IsInUse, withinSeconds: 15);

        // At least one cluster must be a scaled copy that came back. With fresh ones only, the
        // check on the values would prove nothing.
        Assert.Contains(placed.Keys, scaled.Contains);
        Assert.All(placed.Values, hits => Assert.Equal((own, own), hits));
    }

    [Fact]
    public void AMeteoritePushedByTheShipLeavesItsThrowForGoodAndWaitsWhereThePushEndsUntilTheRingIsOver()
    {
        var boss = (BossBase)Duels.Enter("B12");
        var ring = (B12Skill3AttackComponent)boss.BossAttack.SkillAttacks[2];
        Game.AwaitForcedSkill(boss, ring);
        Game.RunUntil(() => Meteorites(boss).Count > 0, withinSeconds: 3);
        Game.Run(ring.StartAttackTime + 0.2f);
        var rock = Meteorites(boss)[0];
        // CanHasOutBorder is false while the rock follows its throw and turns true once it has
        // been pushed out of it, so it serves as the sign of the change.
        Assert.False(rock.B12ChildMove.CanHasOutBorder);

        // The ship is put half a unit below the rock, so they touch in the next tick and the push
        // goes upwards.
        var ship = rock.Position + new Vector2(0, -0.5f);
        Ship.Position = ship;
        Game.Tick();
        Assert.True(rock.B12ChildMove.CanHasOutBorder);
        Game.Run(rock.B12ChildMove.KnockbackDurantion);
        var pushedTo = rock.Node.LocalPosition;
        // The rock starts half a unit from the ship and is pushed away from it by KnockbackPower,
        // so it ends farther off than that power alone.
        Assert.True(rock.Position.DistanceTo(ship) > rock.B12ChildMove.KnockbackPower);

        Game.Run(0.8f);
        // Having left its throw, the rock must not be picked up again: it rests on the spot and
        // stays out until the ring ends and puts it away.
        Assert.Equal(pushedTo, rock.Node.LocalPosition);
        Assert.True(rock.Node.IsActive);
        Game.RunUntil(() => !ring.IsInUse, withinSeconds: 3);
        Assert.False(rock.Node.IsActive);
    }

    [Fact]
    public void AMeteoritesWakeIsItsOwnWidthTimesTheSizeThatAModeGivesIt()
    {
        var boss = (BossBase)Duels.Enter("B12");
        var rock = ((B12Skill3AttackComponent)boss.BossAttack.SkillAttacks[2]).BulletPrefab.Spawn(Loader.Node, Vector2.Zero);
        var wake = rock.B12ChildMove.MoveTrail!;
        var own = wake.WidthScale;
        rock.ChangeStatWithEventValue(1, 1, 2);
        Assert.Equal((own * 2, new Vector2(2)), (wake.WidthScale, rock.Node.LocalScale));
        // Going from size 2 back to 1 must give the first width again. A factor applied to the
        // current width would leave it doubled.
        rock.ChangeStatWithEventValue(1, 1, 1);
        Assert.Equal(own, wake.WidthScale);
    }

    [Fact]
    public void AMeteoritePushedOnItsWayToTheBlackHoleNeverFallsInAndGoesBackAsTheHoleCloses()
    {
        var boss = (BossBase)Duels.Enter("B12");
        // Waits for the boss to be idle before wearing it down, so the rage does not have to break
        // into its entry or a skill.
        Game.RunUntil(() => boss.IdleLeft > 0);
        boss.WearDown(0.6f);
        Game.RunUntil(() => boss.BossAttack.RageAttack!.IsInUse, withinSeconds: 5);
        Game.RunUntil(() => Drawn().Count > 0, withinSeconds: 10);
        var rock = Drawn()[0];
        Game.Run(0.3f);

        Ship.Position = rock.Position + new Vector2(0, -0.5f);
        Game.Tick();
        Assert.True(rock.B12ChildMove.CanHasOutBorder);
        // Half a second longer than the whole way to the hole takes, so a rock still drawn in
        // would have arrived. An unchanged scale shows that it has not begun to shrink.
        Game.Run(((B12RageAttackComponent)boss.BossAttack.RageAttack!).CurrentRow.TimeMove + 0.5f);
        Assert.True(rock.Node.IsActive);
        Assert.Equal(Vector2.One, rock.Node.LocalScale);

        Game.AwaitRageEnd(boss);
        Assert.False(rock.Node.IsActive);
        Assert.Empty(Drawn());

        // Searches below the loader's node, unlike Meteorites, which looks below the boss.
        List<B12ChildBase> Drawn() => [.. Loader.Node.FindAllInChildren<B12ChildBase>().Where(static rock => rock.Node.IsActive)];
    }

    [Fact]
    public void TheRampartGoesFromEachSkillToTheNextWithoutAPause()
    {
        var boss = (BossBase)Duels.Enter("B15");
        Game.RunUntil(() => boss.BossAttack.CurrentAttack is not null, withinSeconds: 10);
        var longest = 0;
        for (var (tick, idle) = (0, 0); tick < 20 * Clock.TicksPerSecond; tick++)
        {
            Game.Tick();
            // Counts the ticks in a row without an attack and starts over whenever there is one.
            idle = boss.BossAttack.CurrentAttack is null ? idle + 1 : 0;
            longest = Math.Max(longest, idle);
        }

        // At least one empty tick shows that the boss did change skills in the 20 seconds, and no
        // more than three that it does not pause between them.
        Assert.InRange(longest, 1, 3);
    }

    [Fact]
    public void TheCitadelsCoreIsShieldedUntilEveryPieceIsBelowNoughtAndItsBarFollowsThePieces()
    {
        var boss = (B14Base)Duels.Enter("B14");
        var reports = new List<int>();
        boss.CharacterHealth.OnHpChanged += (hp, _) => reports.Add(hp);
        // The core holds a fifth of the boss's full health, and that is where its own health
        // starts. The pieces have theirs apart, each the full value divided by the number of
        // pieces plus 2.
        var core = boss.CharacterHealth.MaxHp / 5;
        var piece = boss.Pieces[0];
        Assert.Equal(core, boss.CharacterHealth.CurrentHp);
        Assert.True(boss.BossHitbox.IsInvulnerable);
        Assert.Equal(boss.EnemyStat.MaxHP.Value / (boss.Pieces.Count + 2), piece.MaxHp);

        boss.Hurt(100);
        // While the pieces stand, damage to the core is lost entirely.
        Assert.Equal(core, boss.CharacterHealth.CurrentHp);

        // Hit for exactly what it has, a piece stands at 0, and a crit counts plain.
        piece.TakeHit(new HitInfor().SetInfor(piece.CurrentHp, null, Ship, 100, 3), piece.Position);
        Assert.Equal(0, piece.CurrentHp);
        Assert.True(piece.Node.IsActive);
        // The last health report must equal ShownHp: the bar moves with a piece although the
        // core's own health has not changed.
        Assert.Equal(boss.ShownHp, reports[^1]);
        Assert.True(boss.IsCoreShielded);

        // A phase crossed by a piece's loss shields every piece until its rage is over.
        Game.RunUntil(
            () =>
            {
                // Repeated in each check, because a rage set off on the way shields the pieces and
                // one pass may not bring them all down.
                boss.ShootDownParts();
                return !boss.IsCoreShielded;
            },
            withinSeconds: 60);
        Assert.All(boss.Pieces, static fallen => Assert.False(fallen.Node.IsActive));
        Game.AwaitRageEnd(boss);
        Assert.False(boss.BossHitbox.IsInvulnerable);
        boss.Hurt(100);
        // With the pieces gone and the rage over, the same blow that did nothing before now takes
        // its full 100.
        Assert.Equal(core - 100, boss.CharacterHealth.CurrentHp);
    }

    [Fact]
    public void APlaytestTakesTheCitadelsPiecesGoingDownForAFightGoingOnAndCallsTheRunStuckOnlyOnceTheyStop()
    {
        const float Patience = 10;
        const float Wearing = 30;
        var boss = (B14Base)Duels.Enter("B14");
        var piece = boss.Pieces[0];
        // Measured in real time, as the stuck check is expected to be, so the sum of both spans
        // can be compared directly.
        var start = Clock.RealTime;

        // Its core keeps its own health all the while.
        var sortie = new Sortie(Game, seed: 1, dodges: false)
        {
            PatienceSeconds = Patience,
            AfterTick = () =>
            {
                // One point of damage per tick for 30 seconds is the only progress there is; after
                // that nothing changes.
                if (Clock.RealTime - start < Wearing)
                {
                    piece.TakeHit(new HitInfor().SetInfor(1, null, Ship), piece.Position);
                }
            },
        };
        Assert.Throws<TimeoutException>(sortie.Play);
        // Patience must run from the last hit and not from the start: the run is called stuck
        // after 30 + 10 seconds, with a second of leeway. Counted from the start it would be 10.
        Assert.InRange(Clock.RealTime - start, Wearing + Patience, Wearing + Patience + 1);
        Assert.True(piece.CurrentHp < piece.MaxHp);
    }

    [Fact]
    public void TheCitadelsPodsHoldLiveLinksDiveInItsRageAndComeBackWholeAfterIt()
    {
        var boss = (B14Base)Duels.Enter("B14");
        var pods = boss.MiniShields;
        Game.Run(0.2f);
        Assert.All(pods, pod => Assert.Equal((int)(boss.MaxHPShieldPercent * boss.EnemyStat.MaxHP.Value), pod.CharacterHealth.MaxHp));
        Assert.All(pods, static pod => Assert.True(pod.LightningLine.IsActive));
        // Noted before the rage, so that the pods can be shown to return to exactly these places
        // afterwards.
        var places = pods.Select(static pod => pod.Node.LocalPosition).ToList();

        // One pod shot down before the rage stays down through it; the others dive at the ship.
        pods[0].Hurt(pods[0].CharacterHealth.CurrentHp);
        Game.Run(0.1f);
        Assert.True(pods[0].IsDown);
        var rage = boss.BossAttack.RageAttack!;
        // Two pieces are taken below zero to bring the rage on, since the shielded core cannot be
        // worn down directly.
        foreach (var piece in boss.Pieces.Take(2))
        {
            piece.TakeHit(new HitInfor().SetInfor(piece.CurrentHp + 1, null, Ship), piece.Position);
        }

        Game.AwaitSkill(rage);
        var dived = new HashSet<MiniShieldBase>();
        Game.RunUntil(
            () =>
            {
                // Gathered over the whole rage, so a pod counts even if its dive is over when the
                // next one begins.
                dived.UnionWith(pods.Where(static pod => pod.MiniShieldMove is B14MiniShieldMove { IsDiving: true }));
                return !rage.IsInUse;
            },
            withinSeconds: 30);
        // Every pod but the one shot down must have dived. After the rage that one is up again
        // too, and all are back in place.
        Assert.Equal(pods.Skip(1).ToHashSet(), dived);
        Assert.All(pods, pod => Assert.False(pod.IsDown));
        Assert.Equal(places, pods.Select(static pod => pod.Node.LocalPosition));
    }

    [Fact]
    public void APauseStopsTheClockOfTheCitadelsSkills()
    {
        var boss = (B14Base)Duels.Enter("B14");
        var skill = boss.BossAttack.SkillAttacks[0];
        Game.AwaitSkill(skill);
        var chosen = Clock.Time;
        Game.Run(1);
        CombatPanel.PauseRun();
        Assert.True(Game.IsOpen<PausePopup>());
        // The pause lasts longer than the skill's eight seconds, so a clock that ran on would have
        // ended it by the time play resumes.
        Game.Run(12);
        Assert.Same(skill, boss.BossAttack.CurrentAttack);

        Game.Click("RESUME");
        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
        // Clock.Time stands still in a pause, so the twelve seconds do not enter the difference
        // taken below.
        Game.RunUntil(() => !skill.IsInUse, withinSeconds: 10);

        // Eight seconds of the fight, counting the tick it was chosen in.
        Assert.Equal(8, Clock.Time - chosen + Clock.RealDelta, 0.001);
    }

    [Fact]
    public void TheCitadelsTurretWaitsToBeSetFightingThenHurtsThroughItsFirstGunAloneInPeriods()
    {
        var turret = (B14ChildBase)CapitalRoster.CitadelTurret.Enter();
        var attack = turret.B14ChildAttack;
        var ends = 0;
        turret.AddOnEndBossAttack(() => ends++);
        Game.Run(3);
        // Merely fielded, the turret keeps its guns dark; only Fight or Arm sets it going.
        Assert.False(attack.IsShooting);
        Assert.All(attack.Bank.Guns, static gun => Assert.False(gun.Node.IsActive));

        // Its guns light at once and hurt once its first aim, of up to two seconds, is over.
        attack.Fight();
        Assert.True(attack.IsShooting);
        // The first gun's damage turns from 0 to the turret's attack with its first hurting step,
        // which marks the point from which the next waits are counted.
        Game.RunUntil(() => attack.Bank.Guns[0].HitInfor.Damage.Value > 0, withinSeconds: 2.1f);
        Assert.Equal(turret.EnemyStat.Atk.Value, attack.Bank.Guns[0].HitInfor.Damage.Value);
        Game.Run(0.1f);
        Assert.True(attack.IsShooting);
        // The second gun is lit like the first but carries no damage, so the beams do not hurt
        // twice.
        Assert.Equal(0, attack.Bank.Guns[1].HitInfor.Damage.Value);

        // The first period is half a second; with no length given, every later one ends in the tick it begins, and the
        // turret flies on after each.
        Game.Run(0.3f);
        // The first hurting step comes a quarter of a second into the beam. The two waits add 0.1
        // s and 0.3 s, so this is about 0.65 s in, past the half second of the first period.
        Assert.False(attack.IsShooting);
        var (shot, flights, wasFlying) = (false, 0, false);
        for (var ticks = 0; ticks < 10 * Clock.TicksPerSecond; ticks++)
        {
            Game.Tick();
            shot |= attack.IsShooting;
            // Counts only the change from standing to flying, so a flight of many ticks is one.
            flights += !turret.EnemyMove.IsEndMove && !wasFlying ? 1 : 0;
            wasFlying = !turret.EnemyMove.IsEndMove;
        }

        Assert.False(shot);
        Assert.InRange(flights, 2, 4);

        turret.Hurt(turret.CharacterHealth.CurrentHp);
        Game.Run(0.5f);
        // The end is reported at the turret's death and only once, not after each of its periods.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheCitadelsTurretBeamsHalfASecondThenAimsThroughEachPauseAndBeamsForItsPeriodsUntilItDies()
    {
        var turret = (B14ChildBase)CapitalRoster.CitadelTurret.Enter();
        var attack = turret.B14ChildAttack;
        turret.Arm(shotSeconds: 1.5f);

        // Tick by tick: whether its beams are out, and whether its first gun took a hurting step, which alone arms it
        // with the turret's attack of that tick.
        var ticks = new List<(bool Beaming, bool Hurts)>();
        for (var tick = 0; tick < 14.5f * Clock.TicksPerSecond; tick++)
        {
            // The attack is different in every tick, so the first gun can only match it if it was
            // armed in that very tick; a value left from an earlier step does not match.
            turret.EnemyStat.Atk.SetBaseValue(1000 + (10 * tick));
            var atk = turret.EnemyStat.Atk.Value;
            Game.Tick();
            ticks.Add((attack.IsBeaming, attack.Bank.Guns[0].HitInfor.Damage.Value == atk));
            Assert.Equal(0, attack.Bank.Guns[1].HitInfor.Damage.Value);
            Assert.All(attack.Bank.Guns, gun => Assert.Equal(attack.IsShooting, gun.Node.IsActive));
        }

        // A tick takes a beam step while the beams are out after it, and in the one that puts them out.
        var steps = ticks.Select((tick, index) => (Beams: tick.Beaming || (index > 0 && ticks[index - 1].Beaming), tick.Hurts)).ToList();
        // Groups the ticks into unbroken stretches and keeps those with beams. Since the tick that
        // puts them out counts as well, a stretch is the number of beam steps taken.
        var periods = Stretches.Of(steps.Select(static tick => tick.Beams)).Where(static run => run.Value).ToList();
        Assert.True(periods.Count >= 3, $"{periods.Count} periods");
        Assert.InRange(periods[0].Start, 0, 2 * Clock.TicksPerSecond);
        // The first period lasts half a second, 30 ticks, and the next the armed 1.5 s, 90 ticks,
        // each with one tick of leeway.
        Assert.InRange(periods[0].Length, 30, 31);
        Assert.InRange(periods[1].Length, 90, 91);
        foreach (var (before, after) in periods.Zip(periods.Skip(1)))
        {
            // The ticks from the end of one period to the start of the next. It is DelayAttack
            // plus an aim of up to two seconds, as before the first period.
            var pause = (float)(after.Start - before.Start - before.Length) / Clock.TicksPerSecond;
            Assert.InRange(pause, attack.Bank.DelayAttack - (1f / Clock.TicksPerSecond), attack.Bank.DelayAttack + 2);
        }

        // A hurting step comes every quarter of a second of beaming, the count running on across the pauses.
        Assert.DoesNotContain(steps, static tick => tick.Hurts && !tick.Beams);
        var beamSteps = steps.Where(static tick => tick.Beams).ToList();
        // The pauses are taken out before counting, so the gap between two hurting steps is in
        // ticks of beaming, 15 or 16 even when a pause lies between. Numbering from 1 with a 0 in
        // front checks the first gap too.
        var hurts = beamSteps.Index().Where(static tick => tick.Item.Hurts).Select(static tick => tick.Index + 1).ToList();
        Assert.All(hurts.Prepend(0).Zip(hurts), step => Assert.InRange(step.Second - step.First, 15, 16));
        Assert.InRange(beamSteps.Count - hurts[^1], 0, 15);

        // Killed with its beams out, it leaves none; brought back from the pool, it holds fire until it is set fighting.
        Game.RunUntil(() => attack.IsBeaming, withinSeconds: 5);
        // Killed while its beams are out, the case in which a beam could be left behind.
        turret.Hurt(turret.CharacterHealth.CurrentHp);
        var lit = false;
        for (var tick = 0; tick < 3 * Clock.TicksPerSecond; tick++)
        {
            Game.Tick();
            lit |= attack.Bank.Guns.Any(static gun => gun.Node.IsActive || gun.CurLength > 0);
        }

        Assert.DoesNotContain(Loader.Enemies, static enemy => enemy is B14ChildBase);
        Assert.False(lit);
        Assert.False(attack.IsBeaming);

        var again = (B14ChildBase)CapitalRoster.CitadelTurret.Enter();
        // The pool must return the same turret, or the checks that follow would say nothing about
        // state kept from its last life.
        Assert.Same(turret, again);
        Game.Run(3);
        Assert.False(attack.IsShooting);
        Assert.All(attack.Bank.Guns, static gun => Assert.False(gun.Node.IsActive));
        again.Arm(shotSeconds: 1.5f);
        Game.RunUntil(() => attack.IsBeaming, withinSeconds: 2.1f);
        // Starts at 1 for the tick that lit the beams. The new life begins with the short period
        // of 30 ticks again, not with the armed length.
        var first = 1;
        for (; attack.IsBeaming; first++)
        {
            Game.Tick();
        }

        Assert.InRange(first, 30, 31);
    }

    /// <summary>
    /// A ship that stays in the line of fire is hit, while one that moves across it at 3 units a
    /// second stays ahead of the beams.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void TheCitadelsTurretsBarrelsGlowBeforeEachPeriodAndItsBeamsTrailAShipThatMovesOffAsTheyDo(float pace, bool isHit)
    {
        var turret = (B14ChildBase)Duels.Enter("B14T");
        var bank = turret.B14ChildAttack.Bank;
        var glows = turret.Node.FindAllInChildren<ParticleEmitter>().Where(static glow => glow.Node.Parent?.Name == "Warm-up").ToList();
        Assert.Equal(bank.Guns.Count, glows.Count);
        // Lets the first period pass, so the glow is looked at in the pause between two periods.
        Game.RunUntil(() => bank.IsBeaming, withinSeconds: 2.1f);
        Game.RunUntil(() => !bank.IsBeaming);

        // Dark through the pause but for its last moments, when every barrel glows.
        Game.RunUntil(() => glows.Any(static glow => glow.IsEmitting), withinSeconds: bank.DelayAttack + 2);
        // The glow starts with 0.6 to 0.7 s of the pause left, and in all barrels in the same
        // tick.
        Assert.InRange(bank.PauseLeft, 0.6f, 0.7f);
        Assert.All(glows, static glow => Assert.True(glow.IsEmitting));

        // From then on the ship, set in the turret's line of fire, moves across it towards the hurting gun's side.
        var hits = 0;
        Ship.AddListener<OnShipHitDamage>(() => hits++);
        // The ship is placed 14 units out along the turret's own up direction, and moves at right
        // angles to it.
        var (line, across, beamed) = (turret.Node.Up * 14, turret.Node.Up.Perpendicular, false);
        // Runs until the beams have come on and gone out again, so the hits of one whole period
        // are counted.
        for (var seconds = 0f; !beamed || bank.IsBeaming; seconds += Clock.Delta)
        {
            Ship.Position = turret.Position + line + (across * pace * seconds);
            Game.Tick();
            beamed |= bank.IsBeaming;
            Assert.All(glows, glow => Assert.False(bank.IsBeaming && glow.IsEmitting));
        }

        Assert.Equal(isHit, hits > 0);
    }

    [Fact]
    public void EachOfTheReapersFallingBombsShowsTheReachOfItsBlastFromItsFirstFrameOn()
    {
        var (_, rage) = Enraged<HB01RageAttackComponent>("HB01");
        Ship.Position = new Vector2(0, -12);
        var falling = new HashSet<BoomFrontBullet>();
        var fresh = 0;
        while (rage.IsInUse)
        {
            // Taken anew each tick. A bomb is fresh if it was not there the tick before, so one
            // that returns from the pool later is counted again.
            var now = Loader.Bullets.OfType<BoomFrontBullet>().Where(static bomb => bomb.IsHostile).ToHashSet();
            fresh += now.Count(bomb => !falling.Contains(bomb));
            foreach (var bomb in now)
            {
                var ring = bomb.Fuse!.Warning!;
                Assert.True(ring.IsRunning);
                // The ring's width, scaled to the world and divided by that of the drawn mark,
                // gives the radius it shows, which must be that of the blast. Checked in every
                // tick, it covers a bomb's first one too.
                Assert.Equal(rage.BoomRadius, ring.Width * ring.Node.Scale.X / ShotLook.MarkWidth, 3);
                Assert.Equal(bomb.Position, ring.Position);
            }

            falling = now;
            Game.Tick();
        }

        Assert.Equal(rage.CurrentRow.NumberBullet, fresh);
    }

    // The late bosses' rules that their fights alone would not show.

    private IEnumerable<B15WallShield> Walls() =>
        Loader.Node.FindAllInChildren<B15WallShield>().Where(static wall => wall.Node.IsActive);

    /// <summary>
    /// Drawn from the loader's enemies, so a drone drops out of the list as soon as it dies or is
    /// removed.
    /// </summary>
    private IEnumerable<ME03B10Base> Drones() => Loader.Enemies.OfType<ME03B10Base>();

    private IEnumerable<B13T02HitBox> Targets() =>
        Loader.Node.FindAllInChildren<B13T02HitBox>().Where(static target => target.Node.IsActive);

    private (BossBase Boss, T Rage) Enraged<T>(string kind) where T : AttackComponent
    {
        // The type asked for must be that of the kind's rage attack, or the cast below fails. The
        // rage is in use on return, and shots from before it may still be in the air.
        var boss = (BossBase)Duels.Enter(kind);
        var rage = (T)boss.BossAttack.RageAttack!;
        boss.WearDown(0.6f);
        Game.AwaitSkill(rage);
        return (boss, rage);
    }

    private void ShootDownRing(B03Base boss)
    {
        // Pods that are down already are passed over, so it also works on a ring that has lost
        // some. The ring must count as fallen at once, with no tick in between.
        foreach (var pod in boss.Shields.Where(static pod => !pod.IsDown))
        {
            pod.Hurt(pod.CharacterHealth.CurrentHp);
        }

        Assert.True(boss.CanStagger);
    }

    // The hostile shots that were not on the field when last asked.
    private int FreshShots(HashSet<BulletBase> known)
    {
        var now = Loader.Bullets.Where(static bullet => bullet.IsHostile).ToList();
        var fresh = now.Count(bullet => !known.Contains(bullet));
        // Known is replaced and not added to, so it holds just the shots of this call. A shot that
        // left and came back from the pool counts as new, provided that a call fell in between.
        known.Clear();
        known.UnionWith(now);
        return fresh;
    }

    // The ring's rocks that are out and in sight.
    private static List<B12ChildBase> Meteorites(BossBase boss) =>
        [.. boss.Node.FindAllInChildren<B12ChildBase>().Where(static rock => rock.Node.IsActive)];
}
