using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.MB01;
using Starwake.Game.Minibosses.MB09;
using Starwake.Game.Minibosses.MB16;

namespace Starwake.Content.Capitals;

/// <summary>The minibosses made of several bodies under one bar.</summary>
internal static partial class MinibossKinds
{
    private static readonly Template<EnemyBase> ShardSmall = new("MB01 shard, small", root => Shard(root, 0.55f, next: null));

    private static readonly Template<EnemyBase> ShardMedium = new("MB01 shard, medium", root => Shard(root, 0.78f, ShardSmall));

    private static readonly Template<EnemyBase> ShardLarge = new("MB01 shard, large", root => Shard(root, 1, ShardMedium));

    private static readonly Template<EnemyBase> TwinBody = new("MB09 twin", Twin);

    private static readonly Template<EnemyBase> TurretBody = new("MB15 turret", Turret);

    /// <summary>Two shielded laser turrets that share one health, each sweeping a pair of beams after the ship.</summary>
    public static MinibossBase Turrets(Node root) => Parent(
        root, TurretBody, hp: 9000, ShareHealthAndAttack, count: 2,
        static () => new(Dice.Play.Range(0, 50), Dice.Play.Range(0, 50)));

    /// <summary>A swarm of crystal shards that ram: each one killed splits in two smaller, down to the smallest.</summary>
    public static MinibossBase Shards(Node root) =>
        Parent(
            root, ShardLarge, hp: 1200, (_, body) => body.EnemyStat.MaxHP.SetBaseValue(600), count: 2,
            static () => new(Dice.Play.Range(-20, 20), Dice.Play.Range(0, 20)));

    /// <summary>Twin spinning wardens that share one health: rings of shards, each behind its own shield.</summary>
    public static MinibossBase Twins(Node root) => Parent(
        root, TwinBody, hp: 9000, (whole, body) => body.EnemyStat.MaxHP.SetBaseValue(whole.EnemyStat.MaxHP.Value / whole.Count), count: 2);

    /// <summary>Each body its share of the whole's health, and the whole's attack.</summary>
    private static void ShareHealthAndAttack(BodiesParent whole, MinibossBase body)
    {
        body.EnemyStat.MaxHP.SetBaseValue(whole.EnemyStat.MaxHP.Value / whole.Count);
        body.EnemyStat.Atk.SetBaseValue(whole.EnemyStat.Atk.Value);
    }

    private static BodiesParent Parent(
        Node root,
        Template<EnemyBase> child,
        int hp,
        Action<BodiesParent, MinibossBase> setUp,
        int count,
        Func<Vector2>? spawnPoint = null,
        bool standsAtFieldOrigin = false,
        bool preloadsBodies = false)
    {
        var parent = new BodiesParent
        {
            Child = child,
            Count = count,
            SetUpChild = setUp,
            MiniumDistance = 4,
            SpawnPoint = spawnPoint ?? (static () => new(Dice.Play.Range(0, 100), Dice.Play.Range(0, 100))),
            StandsAtFieldOrigin = standsAtFieldOrigin,
            PreloadsBodies = preloadsBodies,
            Score = hp / 100,
        };
        root.Add(new StateController<MinibossBase>(CapitalGraph.Bodiless));
        var whole = root.AddMiniboss(parent, hp, Atk);
        if (standsAtFieldOrigin)
        {
            // Each body has burst where it died: the whole, with no body, bursts nowhere, and least of all in the middle.
            whole.Blast = DeathBlast.None;
        }

        return whole;
    }

    private static MinibossBase Shard(Node root, float size, Template<EnemyBase>? next)
    {
        var body = new MB01Base
        {
            MbChild = next,
            ChildCount = next is null ? 0 : 2,
            ChildHP = next == ShardSmall ? 450 : 650,
            ChildDamage = Atk,
            CanDispatchMinibossSpawn = false,
            IdleTimeAfterAppear = 0.2f,
        };
        var rig = new Rig(root, "minibosses/mb01");
        rig.Part("spikes").Spinning(size < 1 ? 120 : 80);
        rig.Part("body").Sway(new(Stretch: new(0.05f)), timesPerSecond: 1.5f);
        rig.Hull.LocalScale = new Vector2(size);
        root.Add(new MB01Move
        {
            AppearArea = Area.Between(0.15f, 0.35f, 0.85f, 0.85f),
            AppearMoveSpeed = 6 / size,
            Paths = HostileBuilders.Loops(reach: 1),
        });
        root.Add(new StateController<MinibossBase>(CapitalGraph.Swarm));
        root.Add(new CircleTrigger(1.5f * size));
        var shard = root.AddMiniboss(body, hp: 600, Atk);
        shard.EnemyStat.ColliderDamage.SetBaseValue(1.2f);
        return shard.WithHull(rig.Hull, radius: 1.5f * size);
    }

    private static MinibossBase Turret(Node root)
    {
        var lens = new Vector2(0, 1.5f);
        var beams = new MB16Skill01AttackComponent
        {
            Driver = root.AddLaser(Hue.Red, pierces: false, lens + new Vector2(-0.35f, 0), lens + new Vector2(0.35f, 0)),
            Plan = new LaserPlan { WarningTime = 0.9f, Duration = 1.6f, DeltaShot = 0.35f, Width = 0.45f, Length = 20 },
            DamagePercent = 0.3f,
            TracksShip = true,
            EffectFire = root.AddParticles(Particles.Sparks(0, 10, Hue.Red.Color) with { Rate = 20, Loop = true }).At(lens.X, lens.Y),
            Charge = root.AddCharge(Hue.Red, 0.9f, lens, size: 1.2f),
        };
        var shield = root.Add(new PhaseShield { Phases = [0.5f] });
        var rig = new Rig(root, "minibosses/mb15");
        rig.Part("base").Spinning(25);
        rig.Part("body").While(() => beams.IsBurning, new(Shift: new(0, -0.12f)));
        rig.Glow(Hue.Red, 0, 1.5f, beams).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        var turret = Finish(root, new MinibossBase { Traits = [shield], CanDispatchMinibossSpawn = false }, new MB09Move(), hp: 4500, beams);
        turret.IdleTimeAfterAttack = 1.4f;
        return turret.WithHull(rig.Hull, radius: 1.3f).WithShield(2.4f);
    }

    private static MinibossBase Twin(Node root)
    {
        var core = root.AddChild("Core");
        var rings = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 3, DeltaShot: 0.6f, new StraightRound(HostileShots.Violet.Orb, 6.5f, Acceler: 1))
            {
                Shape = new Ring(NumberBullet: 12, RandomAngle: new(0, 29)),
                DamagePercent = 0.85f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 0.8f,
            DelayAfterAttack = 0.5f,
            LooksDown = true,
            FirePoint = core,
            Charge = core.AddCharge(Hue.Violet, 0.8f, size: 2),
            Muzzle = core.AddMuzzleFlash(Hue.Violet, size: 2),
            NumberPreload = 40,
        };
        var shield = root.Add(new PhaseShield { Phases = [0.5f] });
        var rig = new Rig(root, "minibosses/mb09");
        rig.Part("rotor").Spinning(90).While(() => rings.IsInUse, new(Spin: 240));
        rig.Part("body").While(() => shield.ActiveShield, new(Stretch: new(0.08f)));
        rig.Glow(Hue.Violet, 0, 1.8f, rings).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        var twin = Finish(root, new MinibossBase { Traits = [shield], CanDispatchMinibossSpawn = false }, new MB09Move(), hp: 4500, rings);
        twin.IdleTimeAfterAttack = 1;
        return twin.WithHull(rig.Hull, radius: 1.5f).WithShield(2.8f);
    }
}
