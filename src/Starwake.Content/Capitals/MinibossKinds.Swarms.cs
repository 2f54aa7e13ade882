using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.MB01;
using Starwake.Game.Minibosses.MB09;
using Starwake.Game.Minibosses.MB15;

namespace Starwake.Content.Capitals;

/// <summary>The minibosses made of several bodies under one bar.</summary>
internal static partial class MinibossKinds
{
    private static readonly Template<EnemyBase> ShardSmall = new("MB01 shard, small", root => Shard(root, 0.55f, next: null));

    private static readonly Template<EnemyBase> ShardMedium = new("MB01 shard, medium", root => Shard(root, 0.78f, ShardSmall));

    private static readonly Template<EnemyBase> ShardLarge = new("MB01 shard, large", root => Shard(root, 1, ShardMedium));

    private static readonly Template<EnemyBase> TwinBody = new("MB09 twin", Twin);

    private static readonly Template<EnemyBase> TurretBody = new("MB15 turret", Turret);

    // Where each turret's right gun fires from: the muzzle of its right barrel.
    private static readonly Vector2 TurretMuzzle = new(0.32f, 3.2f);

    // How far a turret's barrel reaches ahead of its middle, as it is drawn.
    private const float TurretBarrelReach = 1.97f;

    // A turret is hit within its mount ring.
    private const float TurretHullRadius = 1.8f;

    // Every burst of a turret but its first lasts so long.
    private const float TurretBurstSeconds = 1.5f;

    // The Turrets' whole turns a round in so many seconds, and hands its turn speed down to each turret.
    private const float TurretsSecondsPerTurn = 1;
    private const float TurretsRotateSpeed = 90;

    // Where each turret makes for as it flies in; its first burst cuts that flight short.
    private static readonly Area TurretEntryArea = Area.Between(0.1f, 0.62f, 0.5f, 0.85f);

    private static readonly ParticleRecipe GunGlow =
        Particles.Glow(Hue.Red.Color, 1.3f, 0.3f) with { Burst = 0, Rate = 12, Loop = true, Follow = true, FadeIn = 0.4f };

    /// <summary>
    /// Two shielded laser turrets that share one health. Each flies in from above and to the right, and fires its twin beams
    /// in bursts, flying to another place after each.
    /// </summary>
    public static MinibossBase Turrets(Node root) => Parent(
        root, TurretBody, hp: 10000, ShareTurretHealthAndAttack, count: 2,
        static () => new(Dice.Play.Range(0, 50), Dice.Play.Range(0, 50)),
        static (_, body) => ((MB15ChildBase)body).Arm(TurretBurstSeconds, BorderHelper.GetWorldPointInsideArea(TurretEntryArea), TurretsRotateSpeed),
        secondsPerTurn: TurretsSecondsPerTurn);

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

    /// <summary>Each turret its share of the whole's health, and the whole's attack, in place of what its stats held.</summary>
    private static void ShareTurretHealthAndAttack(BodiesParent whole, MinibossBase body) =>
        ((MB15ChildBase)body).SetInfo(whole.EnemyStat.MaxHP.Value / whole.Count, whole.EnemyStat.Atk.Value);

    private static BodiesParent Parent(
        Node root,
        Template<EnemyBase> child,
        int hp,
        Action<BodiesParent, MinibossBase> setUp,
        int count,
        Func<Vector2>? spawnPoint = null,
        Action<BodiesParent, MinibossBase>? start = null,
        bool standsAtFieldOrigin = false,
        bool preloadsBodies = false,
        float? secondsPerTurn = null)
    {
        var parent = new BodiesParent
        {
            Child = child,
            Count = count,
            SetUpChild = setUp,
            StartChild = start,
            MiniumDistance = 4,
            SpawnPoint = spawnPoint ?? (static () => new(Dice.Play.Range(0, 100), Dice.Play.Range(0, 100))),
            StandsAtFieldOrigin = standsAtFieldOrigin,
            PreloadsBodies = preloadsBodies,
            SecondsPerTurn = secondsPerTurn,
            Score = hp / 100,
        };
        root.Add(new StateController<MinibossBase>(CapitalGraph.Bodiless));
        var whole = root.AddMiniboss(parent, hp, Atk);

        // Each body has burst where it died: the whole, with no body of its own, bursts nowhere, wherever it stands.
        whole.Blast = DeathBlast.None;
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

    /// <summary>
    /// A turret of the Turrets: a gun house with twin barrels over a turning, armoured mount, its lens at its heart. It turns
    /// slowly, so a beam trails a ship that keeps moving; the guns glow from the moment they light, the barrels draw back and
    /// the cheek plates open as they warm up, and the beams grow from the muzzles at a pace that can be seen.
    /// </summary>
    private static MinibossBase Turret(Node root)
    {
        Laser[] guns = [root.AddBeam(Hue.Red, TurretMuzzle * new Vector2(-1, 1)), root.AddBeam(Hue.Red, TurretMuzzle)];
        foreach (var gun in guns)
        {
            gun.Size = 0.36f;
            gun.MaxLength = 26;
            gun.Speed = 16;
        }

        var attack = root.Add(new MB15ChildAttack
        {
            Bank = new(guns) { GunParticles = [.. guns.Select(static gun => gun.Node.AddParticles(GunGlow))], DeltaShot = 0.6f, DelayAttack = 2f },
        });
        var shield = root.Add(new PhaseShield { Phases = [0.5f] });
        var rig = new Rig(root, "minibosses/mb15");
        // Its ring swings to and fro as it turns, and its cheek plates with it, each life at a pace of its own.
        var swinging = new List<Joint> { rig.Part("base").Sway(new(Turn: 35), timesPerSecond: 1) };
        rig.Pair("barrel", TurretMuzzle.X, TurretMuzzle.Y - TurretBarrelReach, barrel => barrel
            .While(() => attack.Bank.IsWarmingUp, new(Shift: new(0, -0.1f)))
            .While(() => attack.IsBeaming, new(Shift: new(0, -0.16f))));
        rig.Part("body").While(() => attack.IsBeaming, new(Shift: new(0, -0.12f)));
        rig.Pair("plate", 1.25f, -0.05f, plate => swinging.Add(plate
            .Sway(new(Turn: 4), timesPerSecond: 1)
            .While(() => attack.Bank.IsWarmingUp, new(Shift: new(0.16f, 0), Turn: -6))
            .While(() => attack.IsBeaming, new(Shift: new(0.08f, -0.1f)))));
        attack.RotateAnims = swinging;

        rig.Glow(Hue.Red, 0, 2.2f)
            .While(() => attack.IsBeaming, new(Stretch: new(0.9f)))
            .While(() => shield.ActiveShield, new(Stretch: new(0.5f)));

        // Its barrels glow up again in the last moments of each pause.
        foreach (var gun in guns)
        {
            var warmUp = root.AddChild("Warm-up", gun.Node.LocalPosition)
                .AddParticles(GunGlow with { Size = 2.2f }, GunGlow with { Size = 0.8f, Color = Color.White });
            root.Add(new ParticleSwitch(warmUp, () => attack.Bank.IsWarmingUp));
        }

        var move = new MB15ChildMove { SpeedRotateLook = 1f };
        root.Add(new StateController<MinibossBase>(CapitalGraph.Turret<MinibossBase>()));
        var turret = Finish(root, new MB15ChildBase { Traits = [shield], CanDispatchMinibossSpawn = false }, move, hp: 5000);

        // Past its milestone it burns where the ship has broken its plating.
        rig.Scar(new Vector2(-0.8f, -0.7f), () => turret.CharacterHealth.GetPercentHPRemain() <= shield.Phases[0]);

        // It keeps below the miniboss bar, as every miniboss does.
        move.MoveArea = Area.Between(0.15f, 0.58f, 0.85f, 0.77f);
        move.MoveSpeed = 8;
        return turret.WithHull(rig.Hull, radius: TurretHullRadius).WithShield(3.1f);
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
