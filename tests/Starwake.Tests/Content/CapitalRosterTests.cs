/*
 * Puts each foe of Duels.Kinds into a simulated battle and checks the rules they share: its skills
 * come into use, its rages end, it stops when removed, it returns from the pool reset, and its
 * attacks can be dodged. Each theory enters its foe through Duels.Enter, then alternates between
 * running the clock through Game and forcing health down with WearDown. That order matters, as a
 * drop in health can break a phase and start a rage that needs time to play out. FightToDeath is
 * the full fight, run twice on one pooled foe.
 */
using Starwake.Playtest.Piloting;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Content;

/// <summary>What holds for every miniboss and boss of the roster.</summary>
public sealed class CapitalRosterTests : BattleTest
{
    /// <summary>
    /// In seconds. It limits both the time that no body can be hit on the screen and the time that
    /// passes without a new use of a skill.
    /// </summary>
    private const float LongestOutOfReach = 14;

    public CapitalRosterTests()
    {
        Ship.MakeOnlooker();
    }

    public static TheoryData<string> Kinds => [.. Duels.Kinds.Select(kind => kind.Name)];

    /// <summary>As a phase breaks, deep in the rage or shield, and while it dies.</summary>
    public static IEnumerable<object[]> LastMoments => Duels.Kinds.SelectMany(
        kind => (object[][])[[kind.Name, 0.6f, 0.2f], [kind.Name, 0.6f, 4f], [kind.Name, 0f, 0.1f]]);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void IsFoughtToItsDeathThroughEverySkillAndRageAndThenAgainFromThePool(string kind)
    {
        var first = Duels.Enter(kind);
        FightToDeath(first);
        Loader.DespawnAllEnemy(cheat: true);

        var second = Duels.Enter(kind);
        // The pool has to hand back the very same object, or the checks below would say nothing
        // about a foe that has already died once.
        Assert.Same(first, second);
        Assert.All(second.Node.FindAllInChildren<SpriteView>(), sprite => Assert.Equal(0, sprite.Flash));
        // A boss must come back with its shield up. A miniboss may have no shield at all, which
        // counts the same as one that is down.
        Assert.Equal(second is BossBase, second.CapitalHitbox.Shield?.Node.IsActive ?? false);
        FightToDeath(second);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void RemovedAtAnyMomentItDoesNothingMoreAndComesBackClean(string kind)
    {
        // Thirteen moments, from 0 to 15.6 s. Each pass takes the foe from the pool again, so
        // whatever the last removal left behind shows in the first assertion of the next.
        for (var seconds = 0f; seconds < 16; seconds += 1.3f)
        {
            var foe = Duels.Enter(kind);
            Assert.False(foe.CapitalAttack.IsAttacking || !foe.IsOpenToFire());
            // At most 7 s are run before the health drops and the rest after it: a removal at 9.1
            // s comes 2.1 s after the drop, and one at 5.2 s right upon it.
            Game.Run(Math.Min(seconds, 7));
            foe.WearDown(0.6f);
            Game.Run(Math.Max(0, seconds - 7));

            Loader.DespawnAllEnemy(cheat: true);
            // Shots already in the air are cleared too, so a hostile bullet found later must have
            // been fired after the removal.
            Loader.DespawnAllEnemyBullet();
            var place = foe.Position;
            Game.Run(1.2f);
            Assert.Equal(place, foe.Position);
            Assert.Null(foe.CapitalAttack.CurrentAttack);
            Assert.Empty(Loader.Enemies);
            Assert.DoesNotContain(Loader.Bullets, bullet => bullet.IsHostile);
        }
    }

    [Theory]
    [MemberData(nameof(LastMoments))]
    public void ARunThatEndsInTheThickOfTheFightLeavesNothingOutOfThePools(string kind, float share, float seconds)
    {
        var foe = Duels.Enter(kind);
        Game.Run(7);
        foe.WearDown(share);
        Game.Run(seconds);

        Run.Lose();
        Loader.DeSpawnAll();
        // Anything delayed gets 4 s to finish, or to spawn something late, before the pools are
        // counted.
        Game.Run(4);
        Assert.Empty(PoolManager.Instance.Outstanding());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void RammedPausedAndOutlivedAtRandomItKeepsAttacking(string kind)
    {
        var foe = Duels.Enter(kind);
        var lead = foe.Bodies()[0];
        // The seed is fixed, so a failure comes back with the same rolls.
        var dice = new Random(7);
        var lastSkill = lead.CapitalAttack.PreAttack;
        var sinceSkill = 0f;
        var wasAttacking = false;
        for (var step = 0; step < 240; step++)
        {
            if (step % 80 == 40)
            {
                // Steps 40, 120 and 200 bring it to shares of 0.536, 0.408 and 0.28, so the
                // disturbances also meet its later phases.
                foe.WearDown(0.6f - (0.0016f * step));
            }

            // Of twelve rolls, one pauses the run, one kills the ship, five put the ship right
            // beside the foe, and the last five change nothing.
            switch (dice.Next(12))
            {
                case 0:
                    Run.Pause();
                    Game.Run(0.5f);
                    Run.Resume();
                    break;
                case 1:
                    // The life comes before the death, so that repeated deaths do not use up the
                    // ship's lives.
                    Ship.AddLives();
                    Ship.ShipHealth.CurrentHp = 0;
                    break;
                case < 7:
                    Ship.Position = Camera.VisibleBounds.Clamp(foe.Position + Vector2.Up.Rotated(dice.Next(360)));
                    break;
            }

            Game.Run(0.3f);
            if (foe is BossBase { BossAttack.RageAttack.IsInUse: true })
            {
                foe.ShootDownParts();
            }

            // A kind with one skill repeats it: a fresh use counts as much as another skill.
            // A swarm that only rams has no skill to begin.
            var isFresh = lead.CapitalAttack.CurrentAttack is not null && !wasAttacking;
            // Time adds up only while the skill stays the same and no new use has begun. At 0.3 s
            // a step the limit is reached after 47 steps; the half second of a pause is not
            // counted.
            sinceSkill = lead.CapitalAttack.PreAttack == lastSkill && !isFresh ? sinceSkill + 0.3f : 0;
            lastSkill = lead.CapitalAttack.PreAttack;
            wasAttacking = lead.CapitalAttack.CurrentAttack is not null;
            Assert.True(sinceSkill < LongestOutOfReach || lead.CapitalAttack.SkillAttacks.Count == 0, "It has begun no other skill.");
            Assert.False(BorderHelper.IsOutBound(foe.Position, 12), "It has been pushed far off the field.");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void APilotGetsThroughEachSkillAtItsHardestWithoutAScratch(string kind)
    {
        var foe = Duels.Enter(kind);
        while (foe is BossBase { IsMaxPhase: false } boss)
        {
            // One point below the next phase's milestone is just enough to break it. The rage is
            // then waited out, so each phase is entered in turn and the pilot starts in the last
            // one.
            boss.WearDown((boss.Phases[boss.CurrentPhaseIndex + 1].HpPercentMilestone / 100) - 0.01f);
            Game.AwaitRageEnd(boss);
        }

        var pilot = new Pilot(Game, seesEveryShot: true);
        var hits = 0;
        // Only a hit whose causer leads back to this foe or its bodies is counted.
        Ship.AddListener<OnShipHitDamage>(hit => hits += foe.Behind(hit.Causer) is null ? 0 : 1);
        var undodged = foe.CapitalAttack.SkillAttacks.ToList();

        // It stops at the first clean pass of each.
        for (var use = 0; use < 16 && undodged.Count > 0; use++)
        {
            FlyWhile(() => foe.CapitalAttack.CurrentAttack is null);
            var (skill, before) = (foe.CapitalAttack.CurrentAttack!, hits);
            FlyWhile(() => skill.IsInUse);

            // Until the next skill opens fire, what is in the air is still this one's.
            FlyWhile(() => foe.CapitalAttack.CurrentAttack is null);
            // A use with a new hit leaves the skill on the list, to be tried again while any of
            // the 16 uses remain. A repeat of a skill already dodged removes nothing.
            if (hits == before)
            {
                undodged.Remove(skill);
            }
        }

        Assert.Empty(undodged);

        // A turret's bursts are its one skill; one from off the screen counts for nothing.
        if (foe.TurretGuns() is { } guns)
        {
            var isDodged = false;
            for (var burst = 0; burst < 16 && !isDodged; burst++)
            {
                FlyWhile(() => !guns.IsBeaming);
                // Whether the burst can be seen is settled as it starts, not when it ends.
                var (before, isSeen) = (hits, CameraHelper.ObjectInsideCameraView(foe.Bodies()[0].Position));
                FlyWhile(() => guns.IsBeaming);
                isDodged = isSeen && hits == before;
            }

            Assert.True(isDodged, "No burst went by without a hit.");
        }

        void FlyWhile(Func<bool> condition)
        {
            for (var ticks = 0; condition(); ticks++)
            {
                // Each wait has its own count of 30 s, so a foe that never attacks again fails the
                // test instead of hanging it.
                Assert.True(ticks < 30 * Clock.TicksPerSecond, "The fight has stalled.");
                pilot.Fly();
            }
        }
    }

    /// <summary>
    /// Wears the foe down to 0.6, 0.25 and 0 in turn, then has it killed off. Before each drop,
    /// every skill must have been seen in use and a body must be open to fire on the screen. It
    /// expects a foe that has just entered, since it counts the rages of the whole fight.
    /// </summary>
    private void FightToDeath(CapitalBase foe)
    {
        var boss = foe as BossBase;
        var outOfReach = 0f;
        var raging = 0f;
        var rages = 0;
        // Counted as they end: a kind may announce the start of one rage twice.
        Ship.AddListener<OnBossRage>(rage => rages += rage.IsStart ? 0 : 1);
        foreach (var nextShare in (float[])[0.6f, 0.25f, 0])
        {
            // Taken anew before each drop, so a skill used in an earlier stretch has to be used
            // again in this one.
            var unseen = foe.Bodies().SelectMany(body => body.CapitalAttack.SkillAttacks).ToList();
            Game.RunUntil(
                () =>
                {
                    // A rage that waits on the ship to shoot down what it carries gets its shots after a while.
                    raging = boss?.BossAttack.RageAttack?.IsInUse == true ? raging + Clock.Delta : 0;
                    if (raging > 2)
                    {
                        foe.ShootDownParts();
                    }

                    var isInReach = foe.Bodies().Any(
                        body => body.IsOpenToFire() && CameraHelper.ObjectInsideCameraView(body.Position));
                    outOfReach = isInReach ? 0 : outOfReach + Clock.Delta;
                    Assert.True(outOfReach < LongestOutOfReach, "It stays invulnerable or off the screen.");
                    // Use during a boss's rage does not count. A miniboss has no such status, so
                    // any use of its skills does.
                    unseen.RemoveAll(skill => skill.IsInUse && boss is not { IsInRageStatus: true });
                    return unseen.Count == 0 && isInReach;
                },
                withinSeconds: 150);
            foe.WearDown(nextShare);
        }

        Game.KillOff(foe);
        // One rage parts each phase from the next: a boss of three phases must have ended two, and
        // a miniboss none.
        Assert.Equal(boss is null ? 0 : boss.Phases.Count - 1, rages);
    }
}
