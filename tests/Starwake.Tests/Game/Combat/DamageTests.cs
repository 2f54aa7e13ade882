/*
 * Follows a hit from the hitbox to its results: lost health, floating text, credit for kills,
 * burns, shields and knockback. Most tests enter a dummy, strike it through Hurt or TakeHit, and
 * compare the list kept by HitsOn or the health that is left. Enemies come back from a pool, so
 * several tests enter a second one to prove that nothing of the first life clings to it. Small
 * private classes at the end stand in for attackers, effects and shield carriers, and only record
 * what they are told.
 */
namespace Starwake.Tests.Game.Combat;

public sealed class DamageTests : BattleTest
{
    /// <summary>
    /// The crit makes 7 × 1.5 = 10.5, which is taken and shown as 11, while the effect is handed
    /// the 7 from before the crit.
    /// </summary>
    [Fact]
    public void ACritRoundsUpButItsAfterEffectsSeeThePlainDamage()
    {
        var enemy = Dummies.Target.Enter();
        var effect = new NotingEffect();

        enemy.CharacterHitbox.TakeHit(new HitInfor().SetInfor(7, [effect], Ship, 100, 1.5f), Vector2.Zero);

        Assert.Equal(Dummies.Hp - 11, enemy.CharacterHealth.CurrentHp);
        Assert.Equal((enemy, 7), effect.Seen);
        Assert.Equal(["11"], FloatingTexts);
        Game.Run(1);
        Assert.Empty(FloatingTexts);
    }

    [Fact]
    public void AHitAllocatesNothingOnceThePoolsAreWarm()
    {
        var hitbox = Dummies.Target.Enter().CharacterHitbox;
        var hit = new HitInfor().SetInfor(1, null, Ship, 20, 2);
        // Only TakeHit lies between the two readings; what the ticks in between allocate is not
        // counted.
        long Barrage()
        {
            var allocated = 0L;
            for (var tick = 0; tick < 200; tick++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                hitbox.TakeHit(hit, Vector2.Zero);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                Game.Tick(3);
            }

            return allocated;
        }

        // The first barrage fills the pools and its result is dropped; the second must then
        // allocate nothing at all.
        Barrage();

        Assert.Equal(0, Barrage());
    }

    [Fact]
    public void OnlyTheShipsOwnCritKillsOutrightAndNeverACapitalShip()
    {
        Ship.ShipStat.SetSuperCriticalStatus(true, 1);
        var (enemy, other, miniboss, boss) =
            (Dummies.Target.Enter(), Dummies.Target.Enter(), Dummies.Miniboss.Enter(), Dummies.Boss.Enter());

        // Each spared body loses 10 × 2 = 20: the first because its causer is not the ship, the
        // other two because of their rank. The enemy that is to die goes last, since it is the
        // causer of the first hit.
        other.Hurt(10, causer: enemy, crit: 2);
        miniboss.Hurt(10, Ship, crit: 2);
        boss.Hurt(10, Ship, crit: 2);
        enemy.Hurt(10, Ship, crit: 2);

        Assert.True(enemy.IsDie());
        Assert.All<EnemyBase>([other, miniboss, boss], spared => Assert.Equal(Dummies.Hp - 20, spared.CharacterHealth.CurrentHp));
    }

    [Fact]
    public void DeathCreditsTheLastAttackerAndEachEarlierOneOnceThenLeavesACleanBody()
    {
        var (first, last) = (Scene.Add("First").Add<Attacker>(), Scene.Add("Last").Add<Attacker>());
        var enemy = Dummies.Target.Enter();
        var deaths = 0;
        enemy.OnDie += () => deaths++;

        // The first attacker strikes twice but earns one assist, and the last one gets the kill
        // without an assist for its own earlier hit.
        enemy.Hurt(1, first);
        enemy.Hurt(1, last);
        enemy.Hurt(1, first);
        enemy.Hurt(5000, last);
        Game.Tick();
        Assert.Empty(Loader.Enemies);
        Assert.NotEmpty(Loader.EffectExplosions);

        // The same body returns and is killed with no causer. Had its list of attackers or its
        // OnDie listener outlived the first death, the counts below would be higher.
        Assert.Same(enemy, Dummies.Target.Enter());
        Assert.Equal(Dummies.Hp, enemy.CharacterHealth.CurrentHp);
        enemy.Hurt(5000);
        Game.Run(2);

        Assert.Equal((0, 1, 1, 0, 1), (first.Kills, first.Assists, last.Kills, last.Assists, deaths));
        Assert.Empty(Loader.EffectExplosions);
    }

    /// <summary>
    /// Thirty ticks fall just short of 0.51 seconds and the thirty-first passes it. In the first
    /// row no tick runs before the blocked hit, and a single one ends the protection.
    /// </summary>
    [Theory]
    [InlineData(Clock.RealDelta, 1)] // Lands on exactly 0.
    [InlineData(0.51f, 31)]
    public void ATimedInvulnerabilityBlocksHitsUntilItRunsOut(float seconds, int ticks)
    {
        var enemy = Dummies.Target.Enter();
        var hits = HitsOn(enemy);
        enemy.CharacterHitbox.TurnOnInvulnerable(seconds);

        Game.Tick(ticks - 1);
        enemy.Hurt(1);
        Game.Tick();
        enemy.Hurt(2);

        Assert.Equal([2], hits);
    }

    /// <summary>
    /// Each hit has its own damage, so the one number in the list tells which got through: 1 fell
    /// in the pause, 2 under the lock, 3 after both.
    /// </summary>
    [Fact]
    public void NoHitCountsWhilePausedOrUnderALockedInvulnerability()
    {
        var enemy = Dummies.Target.Enter();
        var (hitbox, hits) = (enemy.CharacterHitbox, HitsOn(enemy));

        Run.Pause();
        enemy.Hurt(1);
        Run.Resume();
        hitbox.TurnOnInvulnerable(CharacterHitbox.UntilTurnedOff);
        // While the lock is set, TurnOffInvulnerable has no effect; the same call works once the
        // lock is lifted. The three seconds between show that this protection does not run out by
        // itself.
        hitbox.IsLockTurnOffShield = true;
        hitbox.TurnOffInvulnerable();
        Game.Run(3);
        enemy.Hurt(2);
        hitbox.IsLockTurnOffShield = false;
        hitbox.TurnOffInvulnerable();
        enemy.Hurt(3);

        Assert.Equal([3], hits);
    }

    /// <summary>
    /// With a maximum of 95, setting 500 gives 95. Minus 10% is -9.5, applied and shown as -9,
    /// which leaves 86; plus 10% shows 10, though only 9 fit below the maximum.
    /// </summary>
    [Fact]
    public void HealthIsClampedButItsTextShowsWhatWasAskedFor()
    {
        var enemy = Dummies.Target.Enter();
        enemy.ChangedStatWithMultipler(1, 95, 1);
        var health = enemy.CharacterHealth;
        health.CurrentHp = 500;

        health.AddHpByPercent(-0.1f);
        Assert.Equal(86, health.CurrentHp);
        health.AddHpByPercent(0.1f);
        Assert.Equal(95, health.CurrentHp);
        health.AddHp(-5);

        Assert.Equal([" -9", "+ 10", " 5"], FloatingTexts);
    }

    /// <summary>
    /// Two hits of 10 come from one stack and two of 20 from two. A third stack would give 30, and
    /// the 99 of the later burns is never used.
    /// </summary>
    [Fact]
    public void ABurnStacksUpToItsLimitAtTheFirstOnesDamageAndEndsWithItsVictim()
    {
        var enemy = Dummies.Target.Enter();
        var hits = HitsOn(enemy);
        void Ignite(int damage) =>
            enemy.CharacterSkill.AddCountdownEffect(new BurnEffect(enemy, null, 1.2f, 0.5f, damage, maxStack: 2));

        Ignite(10);
        Game.Run(0.7f);
        Ignite(99);
        Ignite(99);
        Game.Run(3);
        Assert.Equal([10, 10, 20, 20], hits);

        Ignite(10);
        enemy.SelfDestruction();
        // The burning victim is gone, and the body entered in its place must carry no effect over.
        Assert.Empty(Dummies.Target.Enter().CharacterSkill.CountdownEffects);
    }

    /// <summary>
    /// The two start 0.5 apart and end 2.5 apart, so the ram opens the gap by 2. It also counts
    /// once for each side within the 0.4 seconds.
    /// </summary>
    [Fact]
    public void RammingHurtsBothAndPushesTheEnemyAway()
    {
        var enemy = Dummies.Target.Enter(Ship.Position.X, Ship.Position.Y + 0.5f);
        enemy.ChangedStatWithMultipler(1.5f);
        enemy.ChangeStatWithEventValue(1.1f, 1, 1);
        var (taken, dealt) = (HitsOn(Ship), HitsOn(enemy));

        Game.Run(0.4f);

        Assert.Equal([166], taken);
        Assert.Single(dealt);
        Assert.Equal(2.5f, enemy.Position.Y - Ship.Position.Y, 0.01f);
    }

    [Fact]
    public void AShieldCycleKeepsTurningWhileNobodyCarriesIt()
    {
        var carrier = new Carrier();
        var effect = new CarriedShieldEffect(CarriedShieldEffect.TurretShieldId, [], isProtectShield: true, 2, 5, 0, 0);
        Ship.ShipSkill.AddSelfEffect(effect);

        // The effect runs for 7.5 seconds with an empty carrier list before it gets one. The
        // carrier is then bare at 9.5 seconds and shielded at 14.5, so its state follows a cycle
        // that was already under way.
        Game.Run(7.5f);
        effect.Carriers = [carrier];
        effect.Shield(carrier);
        Game.Run(2);
        Assert.False(carrier.IsShielded);
        Game.Run(5);
        Assert.True(carrier.IsShielded);
    }

    private sealed class Attacker : ObjectBase
    {
        public int Kills { get; private set; }

        public int Assists { get; private set; }

        public override void Killing(CharacterBase victim) => Kills++;

        public override void Assising(CharacterBase victim) => Assists++;
    }

    /// <summary>
    /// Keeps only the latest call, and reads the damage at once as a plain number.
    /// </summary>
    private sealed class NotingEffect : IEffectAttackModable
    {
        public (CharacterBase?, int) Seen { get; private set; }

        public void EffectTo(CharacterBase? victim, ObjectBase? causer, IntStat damage, Vector2 position) =>
            Seen = (victim, damage.Value);
    }

    /// <summary>
    /// Remembers whether the last call turned the shield on or off, whatever values came with it.
    /// </summary>
    private sealed class Carrier : IShieldCarrier
    {
        public bool IsShielded { get; private set; }

        public void TurnOnShield(bool isProtectShield, int hp, float dodgeRate, float timeReborn) => IsShielded = true;

        public void TurnOffShield(bool isProtectShield) => IsShielded = false;

        public void EnableReflexShield(float percentDamage)
        {
        }
    }
}
