/*
 * Plays the ship's equippable skills in a headless game, checking that each does its work, ends on
 * time and leaves neither objects nor changed stats behind. Most tests go through Launch, which
 * equips a skill, starts the proving ground and fills the shared skill and ship fields that the
 * later steps read. Hits are gathered in lists which targets fill while the game runs, so a test
 * places its targets first, runs the clock and then reads. The test over all skills starts its own
 * runs instead and gets a fitting proof for each from SetUpProof.
 */
using Starwake.Content.Projectiles;
using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Tests.Game.Ship;

public sealed class SkillTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);
    /// <summary>
    /// This field and the ship stay null until Launch or the test over all skills sets them, so
    /// nothing may read them or Damage before that.
    /// </summary>
    private ItemSkillData skill = null!;
    private ShipBase ship = null!;

    public static TheoryData<string> Names =>
    [
        "Laser Scan", "Gun Line", "Bomb Salvo", "Super Bomb", "Repair Field", "Unstoppable", "Overcharge", "Pulse Wave",
        "Twin Lasers", "Plasma Fork", "Hunter Beam", "Star Blade", "Seeker Rockets",
    ];

    private static SkillSystem Widget => CombatPanel.Current.SkillSystem;

    private static GameLoader Loader => GameLoader.Current;

    /// <summary>
    /// Read afresh at each use, so it follows the current attack. The cast drops the fraction to
    /// match the whole numbers that hits report: a factor of 1.5 on an attack of 25 gives 37.
    /// </summary>
    private int Damage => (int)(skill.GetStat(PercentDamage) * ship.ShipStat.Atk.Value);

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySkillWorksLeavesNothingAndWorksTheSameInTheNextRun(string name)
    {
        // Equipped once, outside the loop, so that the same skill object has to survive three
        // runs.
        skill = game.EquipSkill(name, rank: 2);

        // The first run never uses it, and its end must leave the skill as it found it.
        for (var run = 0; run < 3; run++)
        {
            game.StartRun();
            ship = game.AwaitShip();
            GameManager.Instance.StopRoutines();
            // With the ship's own gun silent, it adds no hits to those the proof looks at.
            ship.ShipAttack.ChangeStateShot(false);
            // Unstoppable refuses to start without a pattern mod, so every skill is given one.
            ship.Take(ModIds.DoublePattern);
            // Taken after the mod but before the skill is used, so a boost that outlives the run
            // shows up in the last comparison.
            var attack = ship.ShipStat.Atk.Value;

            // Soon enough that a pause left over from an earlier run would show.
            var hasWorked = SetUpProof();
            if (run > 0)
            {
                game.PressSkill();
                game.RunUntil(hasWorked, withinSeconds: 1.9f);
                // The two skills named here get their full duration to finish. The rest are cut
                // off 0.1 s after their proof, so a long one can be caught in the middle of its
                // work.
                game.Run(skill is SkillPassivePlasma or SkillOneLaserTarget ? skill.GetStat(Duration) + 0.1f : 0.1f);
            }

            GameManager.Instance.Pause();
            GameManager.Instance.QuitGame();
            Loader.DeSpawnAll();
            Assert.False(skill.CanAttack);
            Assert.Empty(SkillObjects());
            // The ship is still held here after the run has been cleared away, so its attack and
            // its bullet level can be compared with what they were before the skill.
            Assert.Equal((attack, 0), (ship.ShipStat.Atk.Value, ship.ShipAttack.CurrentLevelBulletUp));
        }
    }

    [Theory]
    [InlineData("Laser Scan", 6)]
    [InlineData("Gun Line", 12)]
    [InlineData("Bomb Salvo", 2.4f)]
    [InlineData("Repair Field", 8)]
    [InlineData("Unstoppable", 4)]
    [InlineData("Overcharge", 7)]
    public void ATimedSkillEndsByItselfAndClearsUp(string name, float seconds)
    {
        Launch(name).Take(ModIds.DoublePattern);
        game.PressSkill();
        // The two checks close in on the end: a skill of 6 s must still be on at 5.9 s and off at
        // 6.1 s. Its objects then get three more seconds to go away.
        game.Run(seconds - 0.1f);
        Assert.True(skill.CanAttack);
        game.Run(0.2f);
        Assert.False(skill.CanAttack);
        game.Run(3);
        Assert.Empty(SkillObjects());
    }

    [Fact]
    public void TheButtonRechargesOnlyDuringPlay()
    {
        Launch("Pulse Wave");
        game.PressSkill();
        game.Run(15);
        // Half is recharged after 15 s, so the whole recharge takes 30 s. The times below build on
        // that.
        Assert.Equal(0.5, Widget.CooldownFraction, 0.01);

        GameManager.Instance.Pause();
        game.Run(5);
        GameManager.Instance.Resume();
        // This bullet is the witness: Pulse Wave clears it, so while it exists no press has got
        // through.
        Loader.SpawnBullet(HostileShots.Red.Orb, new Vector2(5, 5));
        game.PressSkill();
        // Only played time counts: 15 + 14.8 = 29.8 s is just short of 30, although the 5 paused
        // seconds would have been more than enough. The next 0.3 s completes it.
        game.Run(14.8f);
        Assert.False(Widget.Button.Interactable);
        Assert.Single(Loader.Bullets);

        game.Run(0.3f);
        game.PressSkill();
        Assert.Empty(Loader.Bullets);
        game.Run(1.1f);
        Assert.Empty(SkillObjects());
    }

    [Fact]
    public void WithoutASkillThereIsNoButton()
    {
        GameResources.SkillSystemData.RemoveSkill();
        game.LaunchShip();
        Assert.False(Widget.IsRunning);
    }

    [Fact]
    public void UnstoppableNeedsAPatternProtectsToItsEndAndGivesTheRealGunBack()
    {
        Launch("Unstoppable");
        game.PressSkill();
        Assert.Contains("Skill not ready!", game.Texts());
        // A refused press must not cost a recharge, so the button stays usable.
        Assert.True(Widget.Button.Interactable);

        ship.Take(ModIds.SplitterPattern);
        game.PressSkill();
        // Taken while the skill has the gun at its own level, this upgrade has to show up on the
        // real gun once the skill ends, as level 1.
        ship.Take(ModIds.BulletUp);
        game.Run(3.9f);
        // Switching off the ordinary shield must not end the skill's protection, which has 0.1 s
        // of its 4 s left.
        ship.ShipHitbox.TurnOffProtectShield();
        Assert.True(ship.ShipHitbox.IsBlockTakeHit());

        game.Run(0.2f);
        Assert.False(ship.ShipHitbox.IsBlockTakeHit());
        Assert.Equal(1, ship.ShipAttack.CurrentLevelBulletUp);
        Assert.Equal(ship.ShipAttack.CurrentPattern.CurrentRow.DamagePercent, ship.ShipStat.DMPercent.Value);
    }

    [Fact]
    public void TheTwistedGunIsAPatternModForUnstoppable()
    {
        Launch("Unstoppable").Take(ModIds.PlasmaPattern);
        game.PressSkill();
        Assert.True(skill.CanAttack);
        Assert.DoesNotContain("Skill not ready!", game.Texts());
    }

    [Fact]
    public void OverchargeStartedTwiceDoublesOnceAndRunsFromTheSecondStart()
    {
        var attack = Launch("Overcharge").ShipStat.Atk;
        var plain = attack.Value;
        game.PressSkill();
        game.Run(5);
        // Called directly to get past the button. The first start would end at 7 s and the second
        // ends at 5 + 7 = 12 s, so the attack is still doubled at 10 s and plain again at 12.1 s.
        skill.StartAttack(ship);
        game.Run(5);
        // A second start that stacked would give four times the plain attack.
        Assert.Equal(2 * plain, attack.Value);
        Assert.Single(SkillObjects());
        game.Run(2.1f);
        Assert.Equal(plain, attack.Value);
    }

    [Fact]
    public void RepairFieldHealsOnceForEachSecond()
    {
        var health = Launch("Repair Field").ShipHealth;
        // Low health leaves room for every heal, and it is set before the counter is attached so
        // that this change is not counted.
        health.CurrentHp = 1;
        var heals = 0;
        health.OnHpChanged += (_, _) => heals++;
        game.PressSkill();
        game.Run(10);
        Assert.Equal(8, heals);
    }

    [Fact]
    public void ScanBeamsSwingAndNarrowOverTheLastFifth()
    {
        Launch("Laser Scan");
        game.PressSkill();
        var beam = Loader.Node.FindAllInChildren<Laser>().MinBy(laser => laser.Position.X)!;
        game.Run(1.4f);
        // Turn gives a signed angle from zero, so a swing to the other side reads as negative.
        Assert.Equal(-21, Angles.Turn(0, beam.Node.Rotation), 1f);
        game.Run(1.4f);
        Assert.Equal(7, Angles.Turn(0, beam.Node.Rotation), 1f);
        Assert.Equal(1, beam.PercentSize);
        // This makes 5.4 s of the skill's 6. The last fifth runs from 4.8 s to 6 s, so the beam is
        // halfway through narrowing and half its size.
        game.Run(2.6f);
        Assert.Equal(0.5, beam.PercentSize, 0.05);
    }

    [Fact]
    public void PlasmaStaysWhereEachPulseBegan()
    {
        Launch("Plasma Fork");
        var beam = Loader.Node.FindInChildren<Laser>()!;
        var start = ship.Position;
        // The ship moves after the pulse has begun. The beam must stay at the old place until the
        // next pulse, which starts from the new one.
        ship.Position = new Vector2(4, -10);
        game.Run(0.5f);
        Assert.Equal(start, beam.Position);
        game.Run(5);
        Assert.False(beam.IsRunning);
        game.Run(0.6f);
        Assert.Equal((true, 1f, ship.Position), (beam.IsRunning, beam.PercentSize, beam.Position));
    }

    [Fact]
    public void TheHunterBeamPrefersTheOldestEnemyToTheNearest()
    {
        Launch("Hunter Beam");
        // The order of creation matters: the first target is the oldest, though it stands much
        // farther from the ship.
        var (oldest, nearest) = (HitsOnTarget(-8, 12), HitsOnTarget(3, 0));
        game.Run(1);
        Assert.NotEmpty(oldest);
        Assert.Empty(nearest);
    }

    [Fact]
    public void TheBladeStrikesAsOftenAsItsCardSaysAndKnocksBack()
    {
        Launch("Star Blade");
        var place = ship.Position + new Vector2(3.5f, 0);
        var hits = HitsOnTarget(place.X, place.Y);
        var enemy = Loader.Enemies[0];
        enemy.EnemyMove.KnockbackPower = 0.1f;
        // Four of the skill's own shot intervals must give exactly four hits, whatever the
        // interval is at this rank.
        game.Run(4 * skill.GetStat(DeltaShot));
        Assert.Equal(4, hits.Count);
        Assert.True(enemy.Position.X > place.X + 0.2f);
    }

    [Theory]
    [InlineData("Twin Lasers")]
    [InlineData("Hunter Beam")]
    public void BeamsOnTheShipFireAgainAfterARevival(string name)
    {
        Launch(name).ShipHealth.CurrentHp = 0;
        game.RunUntil(() => !ship.Node.IsActive);
        GameManager.Instance.Revive();
        game.RunUntil(() => !ship.IsReviving);
        // The target is placed only after the revival, so any hit on it comes from a beam fired
        // since then.
        var hits = HitsOnTarget(0, 8);
        game.RunUntil(() => hits.Count > 0, withinSeconds: 7);
    }

    [Fact]
    public void ASalvoCutShortByTheShipsDeathIsOver()
    {
        Launch("Bomb Salvo");
        game.PressSkill();
        ship.ShipHealth.CurrentHp = 0;
        game.RunUntil(() => !ship.Node.IsActive);
        GameManager.Instance.Revive();
        // Longer than the 2.4 s that a whole salvo lasts.
        game.Run(3);
        Assert.False(skill.CanAttack);
    }

    /// <summary>Everything pooled that is on the field, but for the targets.</summary>
    private static List<string> SkillObjects() =>
    [
        .. Loader.Node.FindAllInChildren<Component>().Select(part => part.Node).Distinct()
            .Where(node => PoolManager.HasSpawned(node) && node.Template != Dummies.Target)
            .Select(node => node.Name),
    ];

    private static List<int> HitsOnTarget(float x, float y)
    {
        // The list is handed out empty and goes on filling as the target is hit, so callers must
        // run the game before reading it.
        var hits = new List<int>();
        Dummies.Target.Enter(x, y).CharacterHitbox.OnTakeHit += hits.Add;
        return hits;
    }

    private ShipBase Launch(string name)
    {
        skill = game.EquipSkill(name);
        game.StartProvingGround();
        ship = game.AwaitShip();
        ship.ShipAttack.ChangeStateShot(false);
        // These ticks let a skill that needs no press begin: the Plasma Fork test looks for its
        // beam as soon as this method returns.
        game.Tick(2);
        return ship;
    }

    /// <summary>Prepares the field for the skill, and gives the test of its promise.</summary>
    private Func<bool> SetUpProof()
    {
        // Each case changes the field now and returns a check to be called later, tick after tick,
        // once the skill is in use.
        switch (skill)
        {
            case SkillRegeneration:
                ship.ShipHealth.CurrentHp = 1;
                // From 1 HP a single heal is enough: if the share is 100 HP, 101 is more than 100.
                return () => ship.ShipHealth.CurrentHp > skill.GetStat(PercentHp) * ship.ShipHealth.MaxHp;
            case SkillUnstoppable:
                return () => ship.ShipHitbox.IsProtected && ship.ShipAttack.CurrentLevelBulletUp == ShipAttack.MaxLevelBulletUp;
            case SkillX2Damage:
                // Worked out before the skill starts, since afterwards the attack read here would
                // already be doubled.
                var doubled = 2 * ship.ShipStat.Atk.Value;
                return () => ship.ShipStat.Atk.Value == doubled;
            case SkillRemoveObstacle:
                Loader.SpawnBullet(HostileShots.Red.Orb, new Vector2(5, 5));
                Dummies.Target.Enter();
                // The enemy must still be there, so clearing the whole field would fail.
                return () => Loader.Bullets.Count == 0 && Loader.Enemies.Count == 1;
            default:
                var height = ship.Position.Y + (skill is SkillLightsaber ? 4 : 8);
                // Nine targets stand from -8.8 to 8.8, 2.2 apart, nearer to the ship for the
                // blade. ToList places them once, now; left lazy, the row would place new targets
                // at every check.
                var row = Enumerable.Range(-4, 9).Select(place => HitsOnTarget(place * 2.2f, height)).ToList();
                return () => row.Any(hits => hits.Contains(Damage));
        }
    }
}
