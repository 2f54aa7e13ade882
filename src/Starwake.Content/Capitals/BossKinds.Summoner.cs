/*
 * Builds a boss that fires nothing itself and sends out minions instead, together with the
 * templates for those minions. Summoner passes one template to each of its three skills, one to
 * the rage, and SummonerGuard to B08Base, which keeps the ring of guards. The templates share a
 * plan: pictures under a hull node, a round trigger on the root, and an enemy component that is
 * given its animations and effects. The boss is created before the rig because the scars read its
 * phase, and the attacks because the poses read their IsInUse. AddReactor is not used here: the
 * hive, the glow and the scars are set up in Summoner.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses;
using Starwake.Game.Bosses.B08;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Less the guard's hull radius of 0.7, this leaves 5.5, well clear of the boss's own hull of
    /// 3.6. Keep it so if either size changes.
    /// </summary>
    private const float GuardRingRadius = 6.2f;
    /// <summary>
    /// Only 0.4 wider than the guards' ring, which is less than the 0.7 hull radius of either
    /// minion, so the two rings run over nearly the same track.
    /// </summary>
    private const float HealerRingRadius = 6.6f;

    /// <summary>A guard of the Summoner's ring: it dives at the ship, flashes as it nears, and bursts into two rings of orbs.</summary>
    private static readonly Template<MESpecialB08Base> SummonerGuard = new("Summoner guard", root =>
    {
        // The entrance scales this node from 0 to 1, and the plate and glow hang from it, so they
        // grow together. The trigger sits on the root and keeps its radius of 0.7 throughout.
        var hull = root.AddChild("Hull");
        var plate = hull.AddSprite("bosses/b08-guard", SortingLayer.Enemy, 7);
        hull.AddGlow(Hue.Magenta.Color.WithAlpha(0.5f), 1.6f, SortingLayer.Enemy, 6);
        root.Add(new CircleTrigger(0.7f));
        // The flash is given the plate alone, so the glow behind it is not part of the effect.
        var guard = root.AddEnemy(
            new MESpecialB08Base
            {
                ShowAnima = new GlissaAnimation(Glissa.Scale(hull, 0, 1, 0.45f).Eased(Ease.OutBack)),
                ShowEffect = root.AddParticles(Particles.Ring(2.4f, Hue.Magenta.Color), Particles.Flash(1.6f, Hue.Magenta.Pale)),
                FlashAnimation = hull.Add(new FlashEffect([plate]) { Strength = 1, Duration = 0.35f }),
                Bullet = new StraightRound(HostileShots.Magenta.Orb, 6.5f, Acceler: 1),
                NumberBullet = 10,
                MoveSpeed = 11,
                MoveRandomPointMovePathValue = new(-3, 3),
            },
            hp: 600,
            atk: 60);
        return guard.WithHull(hull, radius: 0.7f);
    });

    /// <summary>Skill 1's minion: a saucer that sweeps the top of the field inside a circle that grows and starts again.</summary>
    private static readonly Template<ME01Base> SummonerSweeper = new("Summoner sweeper", root =>
    {
        var hull = root.AddChild("Hull");
        hull.AddSprite("bosses/b08-sweeper", SortingLayer.Enemy, 7).Node.Add(new Body { AngularVelocity = 160 });
        // The circle is a node of its own on the Hazard layer, with a trigger apart from the 0.8
        // one on the saucer. It hangs from the root and not from the hull, so the hull's entrance
        // scaling and the saucer's spin leave it alone.
        var circle = root.AddChild("Circle");
        circle.Layer = GameLayer.Hazard;
        var ring = circle.AddSprite("bosses/b08-circle", SortingLayer.Enemy, -2);
        circle.Add(new CircleTrigger(0.95f));
        root.Add(new CircleTrigger(0.8f));
        // The two top areas mirror each other about the middle of the field: 0.08 to 0.22 on the
        // left, 0.78 to 0.92 on the right. Move them as a pair.
        var sweeper = root.AddEnemy(
            new ME01Base
            {
                ShowAnima = new GlissaAnimation(Glissa.Scale(hull, 0, 1, 0.5f).Eased(Ease.OutBack)),
                ShowEffect = root.AddParticles(Particles.Ring(3, Hue.Orange.Color), Particles.Flash(2, Hue.Orange.Pale)),
                TopLeftArea = Area.Between(0.08f, 0.72f, 0.22f, 0.84f),
                TopRightArea = Area.Between(0.78f, 0.72f, 0.92f, 0.84f),
                MidArea = Area.Between(0.38f, 0.36f, 0.62f, 0.46f),
                MoveDuration = 6,
                MoveEase = Ease.InOutSine,
                CircleAttack = circle,
                CircleSprites = [ring],
                Circle = circle.Add(new ME01Circle()),
                MaxRadius = 3.4f,
                RadiateDuration = 1.3f,
                DeltaAttack = 0.35f,
            },
            hp: 1500,
            atk: 60);
        return sweeper.WithHull(hull, radius: 0.8f);
    });

    /// <summary>Skill 2's minion: a spinner with three guns, which warns along them as it turns upright and then fires as it spins.</summary>
    private static readonly Template<B08PostedMinion> SummonerGunner = new("Summoner gunner", root =>
    {
        var hull = root.AddChild("Hull");
        hull.AddSprite("bosses/b08-gunner", SortingLayer.Enemy, 7);
        // The muzzles lie about 0.9 from the centre, a third of a turn apart: one above, one low
        // on the right, one low on the left. Their order matters, as the loop below gives each its
        // angle by index.
        var guns = root.AddLaser(Hue.Red, muzzles: [new Vector2(0, 0.9f), new Vector2(0.78f, -0.45f), new Vector2(-0.78f, -0.45f)]);
        // Turns the beams to 0, 120 and 240 degrees to go with the three muzzles; with four
        // muzzles the step would have to be 90. The turn is put on each beam's parent, which must
        // exist, since the ! only silences the compiler and a null would throw.
        for (var i = 0; i < guns.Beams.Count; i++)
        {
            guns.Beams[i].Node.Parent!.LocalRotation = 120 * i;
        }

        root.Add(new CircleTrigger(0.85f));
        // The template is typed by B08PostedMinion, as the burster's is, so that one class,
        // B08PairAttack, can send out either kind.
        var gunner = root.AddEnemy(
            new ME02B08Base
            {
                ShowAnima = new GlissaAnimation(Glissa.Scale(hull, 0, 1, 0.4f).Eased(Ease.OutBack)),
                ShowEffect = root.AddParticles(Particles.Ring(3, Hue.Red.Color), Particles.Flash(2, Hue.Red.Pale)),
                Guns = guns,
                GunParticles = [root.AddParticles(Particles.Sparks(0, 10, Hue.Red.Color).Streaming(24))],
                MoveTime = 3.5f,
                MoveRandomPointMovePathValue = new(-2, 2),
                DelayShot = 1.2f,
                DeltaShot = 0.3f,
                GunWidth = 0.6f,
                GunLength = 11,
            },
            hp: 1500,
            atk: 40);
        return gunner.WithHull(hull, radius: 0.85f);
    });

    /// <summary>Skill 3's minion: a mine that warns along lines spread all round it, and then burns beams down them.</summary>
    private static readonly Template<B08PostedMinion> SummonerBurster = new("Summoner burster", root =>
    {
        var hull = root.AddChild("Hull");
        hull.AddSprite("bosses/b08-burster", SortingLayer.Enemy, 7).Node.Add(new Body { AngularVelocity = -60 });
        // The three beams start from the centre and get no angles here, unlike the gunner's; the
        // template hands the whole laser to ME03B08Base along with its radius and length.
        var lasers = root.AddLaser(Hue.Violet, muzzles: [default, default, default]);
        root.Add(new CircleTrigger(0.8f));
        var burster = root.AddEnemy(
            new ME03B08Base
            {
                ShowAnima = new GlissaAnimation(Glissa.Scale(hull, 0, 1, 0.4f).Eased(Ease.OutBack)),
                ShowEffect = root.AddParticles(Particles.Ring(3, Hue.Violet.Color), Particles.Flash(2, Hue.Violet.Pale)),
                Lasers = lasers,
                MoveTime = 3.5f,
                MoveRandomPointMovePathValue = new(-2, 2),
                WarningTime = 1.3f,
                DeltaShot = 0.3f,
                Radius = 0.8f,
                WarnignRadius = 0.8f,
                Length = 14,
                TimeOffLaserPercent = 0.6f,
                RandomRadius = new(0.8f, 1.25f),
            },
            hp: 1500,
            atk: 40);
        return burster.WithHull(hull, radius: 0.8f);
    });

    /// <summary>The rage's healer: a lantern that holds a flickering line to the boss and mends it until it is shot down.</summary>
    private static readonly Template<MERageB08Base> SummonerHealer = new("Summoner healer", root =>
    {
        var hull = root.AddChild("Hull");
        hull.AddSprite("bosses/b08-healer", SortingLayer.Enemy, 7);
        var line = root.AddChild("Heal line").Add(new LineView
        {
            Sprite = "projectiles/beam",
            Additive = true,
            StartColor = Color.Hex(0xc6ff4d, 0.8f),
            EndColor = Color.Hex(0xffd166, 0.5f),
            Sorting = new(SortingLayer.Enemy, -3),
        });
        // The healing is a component beside the enemy one, and it is given the line view made
        // above. The enemy's attack is 0.
        root.Add(new MERageB08Attack { DeltaHealTime = 1.5f, LineEffect = line, LineSize = 0.35f });
        root.Add(new CircleTrigger(0.7f));
        return root.AddEnemy(new MERageB08Base(), hp: 1000, atk: 0).WithHull(hull, radius: 0.7f);
    });

    /// <summary>
    /// An unarmed carrier with a hive at its heart, in a turning ring of guards that dive at the ship: a saucer that sweeps the
    /// top of the field in a growing circle, two spinning gunners, two mines that burst into beams. In its rage it faces down
    /// behind a ring of healers, and cannot be hurt until the ship has shot every one of them down.
    /// </summary>
    public static BossBase Summoner(Node root)
    {
        // The damage rises from 0.8 at heat 0 to 1.1 at heat 3, while the life share stays at
        // 0.02. Duration is left to the row's default, where the two pair skills set it.
        var sweep = new B08Skill1AttackComponent
        {
            Tuning = ByHeat(heat => new SummonRow(DamagePercent: 0.8f + (0.1f * heat), HpPercent: 0.02f)),
            MiniEnemyPrefab = SummonerSweeper,
        };
        // Over heat 0 to 3 the damage goes from 0.3 to 0.42 and the duration from 2.5 to 3.7. The
        // left and right areas mirror each other about 0.5.
        var gunners = new B08PairAttack
        {
            Tuning = ByHeat(heat => new SummonRow(DamagePercent: 0.3f + (0.04f * heat), HpPercent: 0.015f, Duration: 2.5f + (0.4f * heat))),
            MiniEnemyPrefab = SummonerGunner,
            LeftArea = Area.Between(0.14f, 0.46f, 0.3f, 0.6f),
            RightArea = Area.Between(0.7f, 0.46f, 0.86f, 0.6f),
            RotateSpeed = 24,
            NumberPreload = 4,
        };
        // These hit harder than the gunners but for a shorter time: damage 0.6 to 0.84 and
        // duration 1.4 to 2.15. No RotateSpeed is given, as the mine's picture has a spin of its
        // own.
        var bursters = new B08PairAttack
        {
            Tuning = ByHeat(heat => new SummonRow(DamagePercent: 0.6f + (0.08f * heat), HpPercent: 0.015f, Duration: 1.4f + (0.25f * heat))),
            MiniEnemyPrefab = SummonerBurster,
            LeftArea = Area.Between(0.12f, 0.3f, 0.32f, 0.5f),
            RightArea = Area.Between(0.68f, 0.3f, 0.88f, 0.5f),
            NumberPreload = 4,
        };
        // The healers get their own container, apart from the guards' one, so the rings can turn
        // at their own speeds, 28 and 40.
        var halo = root.AddChild("Healer ring");
        var rage = new B08RageAttackComponent
        {
            Tuning = ByHeat(heat => new HealerRow(HpPercent: 0.016f + (0.002f * heat), HealPercent: 0.008f)),
            MiniEnemyPrefab = SummonerHealer,
            NumberEnemy = 5,
            EnemyContainer = halo,
            Radius = HealerRingRadius,
            RotateSpeed = 28,
        };
        // DelaySpawn has as many entries as Phases, and they fall from 6 to 4. If a phase is
        // added, add a delay too.
        var boss = new B08Base
        {
            MiniEnemyPrefab = SummonerGuard,
            MeContainer = root.AddChild("Guard ring"),
            NumberEnemy = 6,
            Radius = GuardRingRadius,
            DelaySpawn = [6, 5, 4],
            DelayMove = 3.2f,
            HpPercent = 0.012f,
            AtkPercent = 0.7f,
            RotateSpeed = 40,
        };

        var rig = new Rig(root, "bosses/b08");
        rig.Flame(-3.6f);
        rig.Pair("bay", 4.3f, -0.1f, bay => bay
            .Sway(new(Turn: 3), timesPerSecond: 0.5f)
            .While(() => sweep.IsInUse || gunners.IsInUse || bursters.IsInUse, new(Shift: new(0.5f, 0), Turn: -18))
            .While(() => rage.IsInUse, new(Shift: new(-0.3f, 0), Turn: 8)));
        rig.Plate("body");
        // The hive spins at 20 when idle and is given 120 in the skills. The rage's value is
        // negative, so it pulls the spin the other way.
        rig.Part("hive")
            .Spinning(20)
            .Sway(new(Stretch: new(0.05f)), timesPerSecond: 1.2f)
            .While(() => sweep.IsInUse || gunners.IsInUse || bursters.IsInUse, new(Stretch: new(0.18f), Spin: 120))
            .While(() => rage.IsInUse, new(Stretch: new(0.3f), Spin: -260));
        rig.Glow(Hue.Magenta, 0, width: 4.4f, sweep, gunners, bursters).While(() => rage.IsInUse, new(Stretch: new(1.4f)));
        // The lambdas look up the phase whenever they are called, so the scars follow the fight:
        // this one from the second phase on, the next from the third.
        rig.Scar(new Vector2(-3.1f, -1.4f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(2.8f, 1.5f), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new BoxTrigger(8.4f, 3.2f) { Offset = new Vector2(0, 0.2f) });
        root.Add(new CircleTrigger(2.4f));
        root.Add(new InPlaceRageController());
        // The rage goes in ahead of the skills, as Finish expects; the guards' ring is not listed,
        // since it belongs to the boss component and is not an attack.
        Finish(root, boss, hp: 48000, turnRate: 3, rage, sweep, gunners, bursters);
        return boss.WithHull(rig.Hull, radius: 3.6f).WithShield(5.4f);
    }
}
