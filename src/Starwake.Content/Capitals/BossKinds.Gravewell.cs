using Starwake.Content.Combat;
using Starwake.Content.Enemies;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B12;
using Starwake.Game.Enemies;
using Starwake.Game.Minibosses;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// A rock with two thousandths of its hurler's health, which a moment of the ship's fire breaks. It strikes with its
    /// hurler's attack, glows through its cracks as it is worn down, and bursts when it breaks.
    /// </summary>
    private static readonly Template<B12ChildBase> Meteorite = new("B12 meteorite", root =>
    {
        var trail = root.AddTrail(Hue.Orange.Color.WithAlpha(0.5f), 1.2f, 0.35f, SortingLayer.Enemy, -2);
        var rock = root.AddSprite("bosses/b12-meteorite", SortingLayer.Enemy, 6);
        rock.Node.Add(new Body { AngularVelocity = 90 });
        var cracks = rock.Node.AddSprite("bosses/b12-meteorite-cracks", SortingLayer.Enemy, 7).Tinted(Color.White.WithAlpha(0));
        root.Add(new B12ChildMove { MoveTrail = trail, KnockbackPower = 3, KnockbackDurantion = 0.35f });
        root.Add(new StateController<EnemyAttack>(EnemyGraphs.Roam));
        var meteorite = new B12ChildBase
        {
            Type = EnemyType.Normal,
            EnableDropChip = false,
            Score = 0,
            Cracks = cracks,
            AtkShare = 1,
            HpShare = 0.002f,
            Blast = new DeathBlast(Explosions.Small),
        };
        return root.AddEnemy(meteorite, hp: 400, atk: 100).WithHull(rock.Node, radius: 0.8f);
    });

    /// <summary>Where a meteorite of the ring will hang: a ring of light, 5 units across.</summary>
    private static readonly Template<ParticleEmitter> SummonMark =
        Particles.Effect("Meteorite summons", Particles.Ring(5, Hue.Orange.Color, 0.6f), Particles.Flash(2, Hue.Orange.Pale));

    /// <summary>
    /// A rocky core that bends the field about it, with a troop of meteors for escort: laser grids, rock clusters, and rings
    /// of meteorites hurled through the ship. In its rage it withdraws behind a black hole that swallows meteorites.
    /// </summary>
    public static BossBase Gravewell(Node root)
    {
        var grids = new B12Skill1AttackComponent
        {
            Tuning = ByHeat(heat => 0.8f + (0.1f * heat)),
            DelayAttack = 0.8f,
            Bullet = Traps.Kinds[TrapKind.LaserGrid].Forms,
        };
        var clusters = new B12Skill2AttackComponent
        {
            Tuning = ByHeat(heat => new Clusters(TotalTimeAttack: 4 + heat, TimePerShot: 1.4f - (0.15f * heat))),
            DelayAttack = 0.6f,
            Bullet = Traps.Of(TrapKind.RockCluster),
        };
        var ring = new B12Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new MeteoriteRing(BulletCount: 8 + (2 * heat))),
            DelayAttack = 0.6f,
            BulletPrefab = Meteorite,
            EffectPrefab = SummonMark,
        };
        var hole = root.AddChild("Black hole");
        hole.AddSprite("bosses/b12-hole", SortingLayer.Effect, 2).Node.Add(new Body { AngularVelocity = -120 });
        var rage = new B12RageAttackComponent
        {
            Tuning = ByHeat(heat => new BlackHole(TimePerShot: 0.4f, TimeMove: 1.8f, NumberMeteorite: 6 + (2 * heat))),
            DelayAttack = 0.8f,
            Hole = hole,
            BlackHoleEffect = hole.AddParticles(Particles.Ring(7, Hue.Violet.Color, 0.8f).Streaming(2)),
            MeteoritePrefab = Meteorite,
            ToTheMiddle = new BentFlight(Speed: 6, Bend: new(-1, 1), Curve.Smooth, IsTimedStraight: true),
        };
        // Its first meteors come as long after it does as a whole group lost would take to come back.
        var escorts = new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Meteor), LimitRange = new(2, 3), DelaySpawn = 10, FirstDelay = 10 };
        var boss = new B12Base { Escorts = root.Add(escorts) };

        var rig = new Rig(root, "bosses/b12");
        rig.Pair("rock", 3.6f, 0.3f, rock => rock
            .Sway(new(Shift: new(0, 0.25f)), timesPerSecond: 0.4f)
            .While(() => ring.IsInUse, new(Shift: new(0.8f, 0)))
            .While(() => rage.IsInUse, new(Shift: new(-1.2f, 0))));
        rig.Part("ring").Spinning(-25).While(() => ring.IsInUse || rage.IsInUse, new(Spin: -180, Stretch: new(0.15f)));
        rig.Plate("body");
        AddReactor(rig, boss, Hue.Orange, y: 0, grids, clusters, ring);

        root.Add(new CircleTrigger(3));
        root.Add(new B12StateController());
        Finish(root, boss, hp: 50000, turnRate: 3, rage, grids, clusters, ring);
        return boss.WithHull(rig.Hull, radius: 3).WithShield(6.4f);
    }
}
