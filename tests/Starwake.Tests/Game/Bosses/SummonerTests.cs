/*
 * Fights the Summoner through its ring of guards, its pair skills and its rage, timing each return
 * and dive against the boss's own delays. The constructor enters the boss and waits for the ring,
 * so each test of the first class starts with guards that can move. Kill and Out do the shared
 * work of felling a guard and collecting the minions on the field, and both advance the game's
 * clock. The score test stands in its own class because it needs the endless run rather than the
 * proving ground.
 */
using Starwake.Game.Bosses.B08;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Bosses;

/// <summary>The Summoner's ring of guards, its summoned minions and the healers of its rage.</summary>
public sealed class SummonerTests : BattleTest
{
    private readonly B08Base boss;

    public SummonerTests()
    {
        Ship.MakeOnlooker();
        boss = (B08Base)Duels.Enter("B08");
        Game.RunUntil(() => boss.Guards.All(static guard => guard.CanMove));
    }

    [Fact]
    public void FallenGuardsComeBackOneAtATimeInRingOrderAndAllTogetherOnceNoneIsLeft()
    {
        var guards = boss.Guards;
        var delay = boss.DelaySpawn[0];
        // Guard 3 falls a second before guard 1, yet guard 1 stands earlier in the ring and should
        // be the one to return first.
        Kill(guards[3]);
        var waited = 0f;
        Game.Run(1);
        Kill(guards[1]);

        // The wait runs from the first fall, whatever falls after it; then the first down in the ring is back, alone.
        var (down, back) = (new List<MESpecialB08Base>(), new List<MESpecialB08Base>());
        Game.RunUntil(
            () =>
            {
                waited += Clock.Delta;
                // A guard is back when it was down at the last look and is not now. Both sides are
                // finished lists, since a lazy query would read the present state twice.
                var wasDown = down;
                down = [.. guards.Where(static guard => guard.IsDown)];
                back = [.. wasDown.Except(down)];
                return back.Count > 0;
            },
            withinSeconds: delay + 1);
        // The added 1 is the second run between the two kills; the tick spent inside the second
        // Kill is not counted and falls within the tolerance.
        Assert.InRange(waited + 1, delay - 0.05f, delay + 0.05f);
        // The guard that has returned still counts as a candidate here, so the first in ring order
        // is picked as it was just before the return.
        Assert.Equal(guards.First(guard => guard.IsDown || back.Contains(guard)), Assert.Single(back));

        foreach (var guard in guards.Where(static guard => !guard.IsDown))
        {
            Kill(guard);
        }

        // The wait stops on the first tick with any guard back, so a full ring at that moment
        // proves that they came together.
        Game.RunUntil(() => !boss.NoMiniEnemy, withinSeconds: delay + 1);
        Assert.True(boss.HasFullMiniEnemy);
        Assert.All(guards, guard => Assert.Equal(guard.EnemyStat.MaxHP.Value, guard.CharacterHealth.CurrentHp));
        Assert.All(guards, guard => Assert.Equal(boss.MeContainer, guard.Node.Parent));
    }

    [Fact]
    public void AGuardDivesEveryFewSecondsAndARingThatComesBackWholeWaitsTheFullTimeBeforeItsNextDive()
    {
        // The tick of each dive's start, counted from now.
        var (dives, tick) = (new List<int>(), 0);
        var diving = new HashSet<MESpecialB08Base>();
        // Runs the given ticks and notes the tick on which each dive begins. The set remembers who
        // is already diving, so a dive lasting many ticks is noted once, and a guard that lands or
        // falls can be noted again.
        void Watch(int ticks)
        {
            for (var end = tick + ticks; tick < end; tick++)
            {
                Game.Tick();
                foreach (var guard in boss.Guards)
                {
                    if (!guard.IsMoveToTarget || guard.IsDown)
                    {
                        diving.Remove(guard);
                    }
                    else if (diving.Add(guard))
                    {
                        dives.Add(tick);
                    }
                }
            }
        }

        var perTick = Clock.TicksPerSecond;
        Watch((int)(3.5f * boss.DelayMove * perTick));
        // Three and a half waits hold at least three dives. Without this check, too few dives
        // would leave no gaps to compare and the next assertion would pass on nothing.
        Assert.True(dives.Count >= 3, $"{dives.Count} dives");
        Assert.All(dives.Zip(dives.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, boss.DelayMove * perTick - 1, boss.DelayMove * perTick + 1));

        // Wiped out just after a dive, the ring comes back whole and waits out a whole wait again.
        Game.RunUntil(() => boss.Guards.Any(static guard => guard.IsMoveToTarget && !guard.IsDown), withinSeconds: boss.DelayMove + 0.1f);
        foreach (var guard in boss.Guards.Where(static guard => !guard.IsDown))
        {
            Kill(guard);
        }

        (dives, tick) = ([], 0);
        // A guard left in the set from the earlier dive would have its next one missed.
        diving.Clear();
        Game.RunUntil(() => boss.HasFullMiniEnemy, withinSeconds: boss.DelaySpawn[0] + 0.1f);
        Watch((int)((boss.DelayMove + 1) * perTick));
        // Tick 0 is the first after the ring is whole, so a wait of N ticks reads as N - 1, the
        // middle of the range. An old countdown running on would bring the dive sooner.
        Assert.InRange(Assert.Single(dives), boss.DelayMove * perTick - 2, boss.DelayMove * perTick);
    }

    [Fact]
    public void ADiveDiesWithItsGuardSoThatAComebackStaysInItsPlaceAndTheRageHidesGuardsWithoutABurst()
    {
        Game.RunUntil(() => boss.Guards.Any(static guard => guard.IsMoveToTarget && !guard.IsDown), withinSeconds: 10);
        var diver = boss.Guards.First(static guard => guard.IsMoveToTarget);
        // The guard has to be well on its way, so that its fall cuts a movement short.
        Game.Run(0.3f);
        diver.Hurt(diver.CharacterHealth.CurrentHp);
        Game.Tick();
        Assert.True(diver.IsDown);
        Assert.False(diver.Node.IsTweening);

        Game.RunUntil(() => !diver.IsDown, withinSeconds: boss.DelaySpawn[0] + 1);
        var place = diver.Node.LocalPosition;
        // A second of standing still shows that the old dive does not carry the returned guard
        // off.
        Game.Run(1);
        Assert.Equal(place, diver.Node.LocalPosition);
        Assert.False(diver.IsMoveToTarget);

        // In the rage every guard is hidden at once, a diving one too, with no shot fired.
        Game.RunUntil(() => boss.Guards.Any(static guard => guard.IsMoveToTarget && !guard.IsDown), withinSeconds: 10);
        // With the field cleared just before the rage, any hostile bullet found one tick later
        // would come from the hiding.
        Loader.DespawnAllEnemyBullet();
        boss.WearDown(0.6f);
        Game.Tick();
        Assert.All(boss.Guards, guard => Assert.True(guard.IsDown && !guard.Node.IsActive && !guard.Node.IsTweening));
        Assert.DoesNotContain(Loader.Bullets, static bullet => bullet.IsHostile);
    }

    [Fact]
    public void TheRageHealsTheBossUpToItsFullHealthAndEndsOnlyWithItsLastHealerAndTheGuardsReturnTogetherAfterIt()
    {
        boss.WearDown(0.65f);
        // The first step stops short of the rage and this twentieth of full health carries the
        // boss over its threshold.
        boss.Hurt(boss.CharacterHealth.MaxHp / 20);
        var rage = (B08RageAttackComponent)boss.BossAttack.RageAttack!;
        Game.RunUntil(() => rage.IsInUse);
        // The copy keeps the order and the last healer at hand while they are killed below.
        var healers = rage.Healers.ToList();
        Assert.Equal(rage.NumberEnemy, healers.Count);

        // As the ring rises, the first healer stands on its right and the rest follow counter-clockwise, evenly, each facing
        // the boss.
        var (ring, step) = (rage.EnemyContainer, 360f / rage.NumberEnemy);
        // With four healers the step would be 90 degrees, placing them at right, up, left and
        // down. Facing the boss means that a healer's up direction cancels its outward direction:
        // the one on the right must point left, and the sum is zero.
        Assert.All(healers.Index(), healer =>
        {
            var at = healer.Item.Node.LocalPosition;
            Assert.InRange(at.DistanceTo(Vector2.Right.Rotated(step * healer.Index) * rage.Radius), 0, 0.01f);
            Assert.InRange((Vector2.Up.Rotated(healer.Item.Node.LocalRotation) + (at / at.Length())).Length(), 0, 0.01f);
        });

        // Hurt by nothing, mended to no more than its full health.
        var hp = boss.CharacterHealth.CurrentHp;
        boss.Hurt(hp / 2);
        Assert.Equal(hp, boss.CharacterHealth.CurrentHp);
        Game.Run(2);
        Assert.True(boss.CharacterHealth.CurrentHp > hp);
        // Ten short of full, two seconds of healing must stop at the maximum.
        boss.CharacterHealth.CurrentHp = boss.CharacterHealth.MaxHp - 10;
        Game.Run(2);
        Assert.Equal(boss.CharacterHealth.MaxHp, boss.CharacterHealth.CurrentHp);

        foreach (var healer in healers.SkipLast(1))
        {
            healer.Hurt(healer.CharacterHealth.CurrentHp);
        }

        Game.Run(1);
        Assert.True(rage.IsInUse && boss.CharacterHitbox.IsInvulnerable);
        Assert.True(boss.NoMiniEnemy);
        healers[^1].Hurt(healers[^1].CharacterHealth.CurrentHp);
        Game.Run(0.1f);
        Assert.False(boss.IsInRageStatus || boss.CharacterHitbox.IsInvulnerable);

        // With the 0.1 seconds already run, this stands 0.2 before the end of the wait, and the
        // next 0.5 brings it 0.3 past. The wait after a rage is the second entry of DelaySpawn,
        // not the first.
        Game.Run(boss.DelaySpawn[1] - 0.3f);
        Assert.True(boss.NoMiniEnemy);
        Game.Run(0.5f);
        Assert.True(boss.HasFullMiniEnemy);
    }

    [Fact]
    public void APairLastsUntilItsSecondMinionHasReportedDoneOrDead()
    {
        var gunners = boss.BossAttack.SkillAttacks.OfType<B08PairAttack>().First();
        Game.AwaitSkill(gunners);
        var pair = Out<ME02B08Base>();
        Assert.Equal(2, pair.Count);

        // One death alone must not end the skill; the second gunner then finishes in its own time.
        // In the second round both die at once, and one tick is enough.
        pair[0].Hurt(pair[0].CharacterHealth.CurrentHp);
        Game.Tick();
        Assert.True(gunners.IsInUse);
        Game.RunUntil(() => !gunners.IsInUse, withinSeconds: 15);
        Assert.DoesNotContain(Loader.Node.FindAllInChildren<ME02B08Base>(), static gunner => gunner.Node.IsActive);

        Game.AwaitSkill(gunners);
        pair = Out<ME02B08Base>();
        pair.ForEach(static gunner => gunner.Hurt(gunner.CharacterHealth.CurrentHp));
        Game.Tick();
        Assert.False(gunners.IsInUse);
    }

    [Fact]
    public void ABursterKilledMidBurnWarnsAfreshAndHurtsNothingWhileItWarnsOnItsNextUse()
    {
        var bursters = boss.BossAttack.SkillAttacks.OfType<B08PairAttack>().Last();
        Game.AwaitSkill(bursters);
        var first = Out<ME03B08Base>();
        Game.RunUntil(() => first[0].Lasers.Phase == LaserPhase.Beam, withinSeconds: 10);
        first.ForEach(static burster => burster.Hurt(burster.CharacterHealth.CurrentHp));

        Game.AwaitSkill(bursters);
        var again = Out<ME03B08Base>();
        // At least one burster has to be a reused one, or the test would say nothing about what a
        // killed burster keeps.
        Assert.Contains(again, first.Contains);
        Game.RunUntil(() => again[0].Lasers.Phase == LaserPhase.Warning, withinSeconds: 10);
        Assert.All(again.SelectMany(static burster => burster.Lasers.Beams), static beam => Assert.False(beam.Node.IsActive));
        Game.RunUntil(() => again[0].Lasers.Phase != LaserPhase.Warning, withinSeconds: 5);
        Assert.True(bursters.IsInUse);
    }

    [Fact]
    public void TakenOffTheFieldItTakesEveryGuardAndMinionBackToItsPool()
    {
        Game.AwaitSkill(boss.BossAttack.SkillAttacks[0]);
        // One guard is down and the others stand, so both kinds must go back to the pool.
        Kill(boss.Guards[0]);
        var minions = Loader.Node.FindAllInChildren<B08Minion>().Where(static minion => minion.Node.IsActive).ToList();
        var guards = boss.Guards.ToList();
        Assert.NotEmpty(minions);

        Loader.DespawnAllEnemy(cheat: true);
        Assert.All(guards, guard => Assert.False(PoolManager.HasSpawned(guard.Node)));
        Assert.All(minions, minion => Assert.False(PoolManager.HasSpawned(minion.Node)));
    }

    [Fact]
    public void DataThatWouldLeaveARageOrABurstWithoutAnEndIsRefused()
    {
        // A rage ends with its last healer, so one with no healers could not end. The nulls only
        // fill the other members; Assert.Throws wants this exact exception type, so a complaint
        // about a null would fail the test.
        Assert.Throws<ArgumentOutOfRangeException>(static () => new B08RageAttackComponent
        {
            Tuning = new HealerRow(0.01f, 0.01f),
            MiniEnemyPrefab = null!,
            NumberEnemy = 0,
            EnemyContainer = null!,
            Radius = 1,
            RotateSpeed = 0,
        });
        Assert.Throws<ArgumentOutOfRangeException>(static () => new ME03B08Base { Lasers = null!, WarningTime = 1, DeltaShot = 0 });
    }

    /// <summary>
    /// Waits for the first minion of the type to be ready and returns those ready on that same
    /// tick. Inactive ones found in the tree are passed over, as they are not in play.
    /// </summary>
    private List<T> Out<T>() where T : B08Minion
    {
        Game.RunUntil(() => Loader.Node.FindAllInChildren<T>().Any(static minion => minion.Node.IsActive && minion.IsInitialized));
        return [.. Loader.Node.FindAllInChildren<T>().Where(static minion => minion.Node.IsActive && minion.IsInitialized)];
    }

    /// <summary>
    /// Deals exactly the health left and spends one tick, which tests that count time must allow
    /// for.
    /// </summary>
    private void Kill(MESpecialB08Base guard)
    {
        guard.Hurt(guard.CharacterHealth.CurrentHp);
        Game.Tick();
        Assert.True(guard.IsDown);
    }
}

/// <summary>In the endless run, where every reported removal scores.</summary>
public sealed class SummonerScoreTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void OnlyTheBossScoresWhenItLeavesNotItsGuardsNorItsMinions()
    {
        var run = (Starwake.Game.Modes.Infinity.InfinityController)game.StartMode(GameMode.Infinity).GameController;
        game.RunUntil(() => run.Spawner is not null);
        // No wave may add enemies, and those already out are removed before the score is read, so
        // that the boss's party is all that can change it.
        run.EndWaves();
        var loader = GameManager.Instance.GameLoader;
        loader.DespawnAllEnemy(cheat: true);
        var boss = (B08Base)Duels.Enter("B08");
        game.AwaitSkill(boss.BossAttack.SkillAttacks[1]);
        game.Run(0.5f);
        Assert.Contains(loader.Node.FindAllInChildren<B08Minion>(), static minion => minion.Node.IsActive);
        var before = run.CurrentScore;
        loader.DespawnEnemy(boss, cheat: false);
        var scored = run.CurrentScore - before;

        // What one reported removal of the boss is worth.
        run.RemoveEnemy(new EnemyInfo(boss.Score));
        // The second gain must equal the first. If the boss is worth 500, the score rises by 500
        // and then 500 again; a guard or minion that scored would make the first gain larger.
        Assert.Equal(scored, run.CurrentScore - before - scored);
        Assert.True(scored > 0);
    }
}
