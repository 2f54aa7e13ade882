/*
 * Puts every kind in the roster, ids 1 up to KindCount, through the same checks. Theories take one
 * kind at a time, from its entry through its first hit to its death, or kill it at several moments
 * of its attack and respawn it. Facts put all kinds in the field together, to check that pauses
 * freeze them and that pushes do not keep them outside. The last test looks only at the enemy
 * data, zone by zone.
 */
using Starwake.Content.Enemies;
using Starwake.Game.Enemies;
using Starwake.Game.Enemies.Beamers;

namespace Starwake.Tests.Game.Enemies;

/// <summary>What holds for every kind of regular enemy.</summary>
public sealed class EveryKindTests : EnemyTest
{
    private static readonly EnemyType[] Tiers = [EnemyType.Normal, EnemyType.Elite, EnemyType.Champion];

    /// <summary>
    /// The test fed from this waits for an attack and casts it with AttackOf, so a kind listed here
    /// must have an AimedAttack with a charge.
    /// </summary>
    public static TheoryData<int> ArmedKinds => [.. Ids.Where(id => id is not (1 or 12))];

    public static TheoryData<int, EnemyType> KindsAndTiers
    {
        get
        {
            var all = new TheoryData<int, EnemyType>();
            foreach (var id in Ids)
            {
                Array.ForEach(Tiers, tier => all.Add(id, tier));
            }

            return all;
        }
    }

    private static IEnumerable<int> Ids => Enumerable.Range(1, EnemyRoster.KindCount);

    [Theory]
    [MemberData(nameof(KindsAndTiers))]
    public void ItEntersWarnsHurtsAndCanBeKilled(int id, EnemyType tier)
    {
        var hits = HitsOn(Ship);
        Ship.Position = new Vector2(0, -7);
        var enemy = Enter(id, tier);
        Assert.Equal(tier, enemy.Type);
        Assert.True(BorderHelper.IsOutBound(enemy.Position, 1));
        Game.RunUntil(() => !BorderHelper.IsOutBound(enemy.Position, -1), withinSeconds: 5);

        if (enemy.EnemyAttack is AimedAttack attack)
        {
            Game.RunUntil(() => attack.Charge!.IsPlaying);
            // Several attacks timed in ShooterTests spend 0.7 s before their first shot; 0.65 s
            // stops just short of that, so no bullet and no hit may exist yet.
            Game.Run(0.65f);
            Assert.Empty(hits);
            Assert.Empty(Loader.Bullets);
        }
        else
        {
            Ship.Position = enemy.Position + new Vector2(0, -0.5f);
        }

        // Rings and weaves may well miss a ship that stands still.
        if (id is 11 or 16)
        {
            Game.RunUntil(() => Loader.Bullets.Count > 0);
            Game.Run(0.5f);
            Ship.Position = Loader.Bullets[0].Position;
        }

        Game.RunUntil(() => hits.Count > 0, withinSeconds: 15);
        Assert.InRange(hits[0], 50, 220);

        // The first round kills the enemy and the second whatever its death released, such as a
        // meteor's pieces. ToList copies the list because deaths can change it during the loop.
        for (var generation = 0; generation < 2; generation++)
        {
            Loader.Enemies.ToList().ForEach(victim => victim.Hurt(victim.CharacterHealth.MaxHp));
            Game.Tick();
        }

        Assert.Empty(Loader.Enemies);
    }

    [Theory]
    [MemberData(nameof(ArmedKinds))]
    public void KilledInMidAttackItComesBackClean(int id)
    {
        Ship.ShipHitbox.InvulnerableCheat = true;
        var enemy = Enter(id, EnemyType.Champion);
        // The kills fall at four depths of the attack, from its warning to well after its first
        // shots, so that each leaves different things running.
        foreach (var secondsIn in new[] { 0.2f, 0.9f, 1.6f, 2.35f })
        {
            Ship.Position = new Vector2(0, -9);
            UntilAttacking(enemy);
            Ship.Position = new Vector2(9, -17);
            // Kind 7 ends itself with a burst, so its last wait is cut from 2.35 to 1.6 s.
            Game.Run(id == 7 ? Math.Min(secondsIn, 1.6f) : secondsIn);
            Kill(enemy);
            Assert.DoesNotContain(Loader.Bullets, bullet => bullet is BoomerangBullet);
            Loader.DespawnAllEnemyBullet();

            var grave = enemy.Position;
            Game.Tick(5);
            Assert.Equal(grave, enemy.Position);

            // The pool must return the same object, or the checks below would pass without testing
            // what the former life left behind.
            Assert.Same(enemy, Enter(id, EnemyType.Champion));
            var parts = enemy.Node.FindAllInChildren<Component>();
            while (!enemy.EnemyMove.IsEndMove)
            {
                Assert.False(enemy.EnemyAttack.IsAttacking);
                Assert.False(AttackOf(enemy).Charge!.IsPlaying);
                Assert.False(enemy.EnemyEffect.BurningEffect?.IsBurning ?? false);
                Assert.Empty(Loader.Bullets);
                // The "or" belongs to the type pattern and binds before &&, so IsRunning is asked
                // of both types.
                Assert.DoesNotContain(parts, part => part is Laser or E17BulletAttack && part.IsRunning);
                Game.Tick();
            }
        }
    }

    [Fact]
    public void APauseInMidAttackFreezesEveryKind()
    {
        Ship.ShipHitbox.InvulnerableCheat = true;
        var enemies = Ids.Select(id => Enter(id, EnemyType.Champion)).ToList();
        // Twenty pauses 0.45 s apart spread over 9 s of play, so they catch the kinds in many
        // different states.
        for (var pause = 0; pause < 20; pause++)
        {
            Game.Run(0.45f);
            Run.Pause();

            // What came due in the last tick of play may still happen in the first of the pause.
            Game.Tick(2);
            var before = Snapshot();
            Game.Tick(100);
            Assert.Equal(before, Snapshot());
            Run.Resume();
        }

        List<(Vector2, float, bool)> Snapshot() =>
            enemies.ConvertAll(enemy => (enemy.Position, MathF.Round(enemy.Node.Rotation, 2), enemy.EnemyAttack.IsAttacking));
    }

    [Fact]
    public void NoneStaysOutOfReachHoweverItIsPushed()
    {
        Ship.ShipHitbox.InvulnerableCheat = true;
        Ship.Position = new Vector2(-10, -17);
        var enemies = Ids.Select(id => Enter(id)).ToList();
        for (var round = 0; round < 4; round++)
        {
            Game.Run(0.7f);
            foreach (var enemy in Loader.Enemies)
            {
                enemy.EnemyMove.Knockback(Vector2.Zero);
            }

            Game.Run(0.4f);
            // Enemies need not be inside all at once: each is struck off when it is first seen
            // half a unit within the border, or when it is gone.
            var unseen = enemies.ToList();
            Game.RunUntil(() =>
            {
                unseen.RemoveAll(enemy => !enemy.IsInitialized || !BorderHelper.IsOutBound(enemy.Position, -0.5f));
                return unseen.Count == 0;
            }, withinSeconds: 12);
        }
    }

    [Fact]
    public void EveryZoneHasEveryKindAndAllCanBePreloaded()
    {
        var data = Assets.Current.Load<EnemyData>();
        data.PreloadEnemies(0, Ids);
        for (var zone = 0; zone < 10; zone++)
        {
            // Two ids that gave the same enemy would bring the distinct count below 17. The number
            // is written out, so it has to follow KindCount.
            Assert.All(Tiers, tier => Assert.Equal(17, Ids.Select(id => data.GetEnemy(id, tier, zone)).Distinct().Count()));
        }
    }
}
