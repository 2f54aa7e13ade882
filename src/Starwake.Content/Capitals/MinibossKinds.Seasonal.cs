using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.HMB02;
using Starwake.Game.Minibosses.MB09;
using Starwake.Game.Minibosses.MB14;
using Starwake.Game.Minibosses.XMB02;

namespace Starwake.Content.Capitals;

/// <summary>The minibosses of the autumn and winter events.</summary>
internal static partial class MinibossKinds
{
    private static readonly Template<EnemyBase> GourdBody = new("HMB01 gourd", Gourd);

    private static readonly Template<EnemyBase> SleighBody = new("XMB01 sleigh", Sleigh);

    /// <summary>Two grinning gourds that share one health and spit aimed bursts of seeds.</summary>
    public static MinibossBase Gourds(Node root) =>
        Parent(root, GourdBody, hp: 9000, ShareHealthAndAttack, count: 2, standsAtFieldOrigin: true);

    /// <summary>Two sleighs that share one health and ram across the field, again and again from the top. Their bodies wait in their pool from before the run.</summary>
    public static MinibossBase Sleighs(Node root) =>
        Parent(root, SleighBody, hp: 9000, ShareHealthAndAttack, count: 2, standsAtFieldOrigin: true, preloadsBodies: true);

    /// <summary>A lantern of dry leaves: a shielded hull that throws V-shaped volleys of embers at the ship.</summary>
    public static MinibossBase Lantern(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2));
        var embers = new HMB02Skill01AttackComponent
        {
            FirePoint = gun,
            Bullet = HostileShots.Orange.Orb,
            DelayAttack = 0.7f,
            NumberShot = 5,
            DeltaShot = 0.5f,
            BulletCount = 6,
            DistanceBase = 0.4f,
            Distance = 0.55f,
            DistanceY = 0.4f,
            BulletSpeed = 14,
            AccelerBullet = -6,
            MinSpeedBullet = 7,
            DamagePercent = 0.85f,
            Charge = gun.AddCharge(Hue.Orange, 0.7f, size: 1.5f),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.6f),
            NumberPreload = 36,
        };
        var shield = root.Add(new PhaseShield { Phases = [0.6f, 0.3f] });
        var rig = new Rig(root, "minibosses/hmb02");
        rig.Flame(-1.7f);
        rig.Pair("leaf", 0.9f, 0.2f, leaf => leaf
            .Sway(new(Turn: 6), timesPerSecond: 0.5f)
            .While(() => embers.IsInUse, new(Turn: -12)));
        rig.Part("body").Sway(new(Stretch: new(0.03f)), timesPerSecond: 1);
        rig.Glow(Hue.Orange, 0.1f, 2, embers).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        root.Add(new CircleTrigger(1.6f));
        return Finish(root, new MinibossBase { Traits = [shield] }, new CapitalMove(), hp: 10000, embers)
            .WithHull(rig.Hull, radius: 1.6f)
            .WithShield(3.2f);
    }

    /// <summary>A snow star: it dashes to the middle, shows a star of warning lines, then spins a star of beams.</summary>
    public static MinibossBase Snowstar(Node root)
    {
        var star = root.AddChild("Star");
        var beams = new XMB02Skill01AttackComponent
        {
            Driver = star.AddLaser(Hue.Magenta, pierces: false, [.. Enumerable.Repeat(Vector2.Zero, 6)]),
            Plan = new LaserPlan { WarningTime = 1.3f, Duration = 3, DeltaShot = 0.3f, Width = 0.55f, Length = 22, WarningMaxStack = 4 },
            Dash = new BentFlight(9, new(-2, 2), Curve.Smooth, IsTimedStraight: true),
            DamagePercent = 0.4f,
            RotateSpeed = 28,
        };
        var shield = root.Add(new PhaseShield { Phases = [0.55f, 0.25f] });
        var rig = new Rig(root, "minibosses/xmb02");
        rig.Flame(-1.6f);
        rig.Part("crystal").Spinning(20).While(() => beams.IsBurning, new(Spin: 60));
        rig.Part("body").While(() => beams.IsInUse, new(Stretch: new(0.05f)));
        rig.Glow(Hue.Magenta, 0, 2.2f, beams).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        root.Add(new CircleTrigger(1.6f));
        var snowstar = Finish(root, new MinibossBase { Traits = [shield] }, new CapitalMove(), hp: 11000, beams);
        snowstar.IdleTimeAfterAttack = 1.2f;
        return snowstar.WithHull(rig.Hull, radius: 1.6f).WithShield(3.2f);
    }

    // Each gourd is drawn at this scale, so that one of the pair is as large as any other miniboss. Its hit body, its shield and
    // its mouth grow with it, since the gourd is round and every shot that meets it should tell; its seeds keep their size.
    private const float GourdScale = 1.6f;

    private static MinibossBase Gourd(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 1.4f * GourdScale));
        var seeds = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 3, DeltaShot: 0.5f, new StraightRound(HostileShots.Orange.Dart, 11, SpeedJitter: 3))
            {
                Shape = new Scatter(new(-14, 14), NumberBullet: 4),
                DamagePercent = 0.8f,
            },
            DamageRule = DamageRule.TwiceTruncated,
            DelayAttack = 0.5f,
            TracksShip = true,
            Aim = VolleyAim.FirstAtShip,
            ScalesWithBody = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Orange, 0.5f, size: 1.3f * GourdScale),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.4f * GourdScale),
            NumberPreload = 20,
        };
        var shield = root.Add(new PhaseShield { Phases = [0.5f] });
        var rig = new Rig(root, "minibosses/hmb01");
        rig.Part("stalk", y: 0.9f).Sway(new(Turn: 8), timesPerSecond: 0.8f).While(() => seeds.IsInUse, new(Turn: -20));
        rig.Part("body").Recoiling(0.12f, seeds);
        rig.Glow(Hue.Orange, 0, 1.6f, seeds).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        rig.Hull.LocalScale = new Vector2(GourdScale);
        var gourd = Finish(root, new MinibossBase { Traits = [shield], CanDispatchMinibossSpawn = false, IsMainBoss = false }, new MB09Move(), hp: 4500, seeds);
        return gourd.WithHull(rig.Hull, radius: 1.3f * GourdScale).WithShield(2.4f * GourdScale);
    }

    // Each sleigh is drawn at this scale, so that one of the pair is as wide as any other miniboss; its hit body keeps its size.
    private const float SleighScale = 1.3f;

    private static MinibossBase Sleigh(Node root)
    {
        var dash = root.Add(new MB14SpecialAttackComponent
        {
            MoveSpeed = 20,
            AttackCount = 2,
            AimTime = 1.2f,
            Trail = root.AddParticles(Particles.Fireballs(0, 0.7f, Hue.Magenta.Pale) with
            {
                Rate = 36,
                Loop = true,
                Speed = (2, 5),
                Direction = 180,
                Cone = 40,
            }).At(0, -1.3f * SleighScale),
        });
        var shield = root.Add(new PhaseShield { Phases = [0.5f] });
        var rig = new Rig(root, "minibosses/xmb01");
        rig.Lane(Hue.Magenta, width: 2.6f, () => dash.IsAiming);
        rig.Pair("runner", 0.7f, 0, runner => runner.While(() => dash.IsCharging, new(Shift: new(0.12f, 0))));
        rig.Part("body").While(() => dash.IsAiming, new(Stretch: new(0.06f)));
        rig.Glow(Hue.Magenta, 0, 1.6f, dash).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        rig.Hull.LocalScale = new Vector2(SleighScale);
        var sleigh = Finish(root, new MinibossBase { Traits = [shield], CanDispatchMinibossSpawn = false, IsMainBoss = false }, new MB09Move(), hp: 4500, dash);
        sleigh.EnemyStat.ColliderDamage.SetBaseValue(1);
        return sleigh.WithHull(rig.Hull, radius: 1.3f).WithShield(2.4f);
    }
}
