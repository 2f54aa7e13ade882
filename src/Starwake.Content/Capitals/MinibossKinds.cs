/*
 * Builds single-bodied minibosses, one factory method each, on the root node it is given. A
 * factory makes its guns and skills, draws a hull with Rig, and ties parts to skills through
 * lambdas and events, so the hull shows which attack is under way. It then calls Finish, which
 * writes the shared timings and movement, adds a default state graph if the root has none, and
 * registers the miniboss with its health, attack and skills. What a miniboss needs different from
 * those defaults is set on the result afterwards, and WithHull comes last or just before
 * WithShield. The swarm bodies reuse Finish and the same attack value.
 */
using Starwake.Content.Combat;
using Starwake.Content.Enemies;
using Starwake.Content.Projectiles;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.MB02;
using Starwake.Game.Minibosses.MB03;
using Starwake.Game.Minibosses.MB14;

namespace Starwake.Content.Capitals;

/// <summary>The minibosses. Each has two skills, which it uses in turn.</summary>
internal static partial class MinibossKinds
{
    /// <summary>
    /// Parent, Shard and Finish all register with this value, so changing it shifts every miniboss
    /// at once. To tune one weapon, change its DamagePercent instead.
    /// </summary>
    private const int Atk = 90;

    /// <summary>A clawed gunboat, and the first that a player meets: darts that slow as they come, and a wide, slow fan.</summary>
    public static MinibossBase Pincer(Node root)
    {
        // The shots, the charge and the muzzle flash all use this node, so changing its offset
        // moves the three together.
        var gun = root.AddChild("Gun", new Vector2(0, 2.28f));
        // The charge is given the same 0.6 as DelayAttack, so that the build-up fills the wait
        // before the first shot. The other skills with a charge keep the same match; change both
        // numbers together. Nine shots 0.14 apart leave 8 x 0.14 = 1.12 between the first and the
        // last.
        var stream = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 9, DeltaShot: 0.14f, new StraightRound(HostileShots.Red.Dart, 22, Acceler: -14, MinSpeed: 9))
            {
                DamagePercent = 0.9f,
            },
            DamageRule = DamageRule.Truncated,
            DelayAttack = 0.6f,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Red, 0.6f),
            Muzzle = gun.AddMuzzleFlash(Hue.Red),
        };
        // NumberPreload is the whole attack: 4 volleys of 7 bullets make 28. Raise it along with
        // either count.
        var fan = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 4, DeltaShot: 0.5f, new StraightRound(HostileShots.Orange.Orb, 13, Acceler: -5, MinSpeed: 8))
            {
                Shape = new Fan(NumberBullet: 7, SpreadAngle: 14),
            },
            DamageRule = DamageRule.Truncated,
            DelayAttack = 0.7f,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Orange, 0.7f, size: 1.3f),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.5f),
            NumberPreload = 28,
        };

        // Rig hands out a rising sorting order with each part, so the calls below run from back to
        // front: flame, claws, body, glow. Reordering them changes what covers what.
        var rig = new Rig(root, "minibosses/mb02");
        rig.Flame(-1.86f);
        // The stances are written for the right claw; the left one stands at -1.18 and is marked
        // as mirrored. The claws turn one way for the stream and further the other way for the
        // fan, so their pose tells the two attacks apart. Only the fan kicks them back.
        rig.Pair("claw", 1.18f, -0.3f, claw => claw
            .Sway(new(Turn: 4), timesPerSecond: 0.7f)
            .While(() => stream.IsInUse, new(Turn: 9))
            .While(() => fan.IsInUse, new(Turn: -24))
            .Recoiling(0.2f, fan));
        rig.Part("body").Recoiling(0.12f, stream, fan);
        rig.Glow(Hue.Orange, -0.04f, 2.2f, stream, fan);
        root.Add(new CircleTrigger(1.7f));
        // The circle covers the body; this box reaches 2.3 to each side of the middle, out over
        // the claws, which are set at 1.18.
        root.Add(new BoxTrigger(4.6f, 1.2f) { Offset = new Vector2(0, 0.2f) });
        return Finish(root, new MB02Base(), new CapitalMove(), hp: 10000, stream, fan).WithHull(rig.Hull, radius: 1.7f);
    }

    /// <summary>A horned charger with an escort: it rams, drops back in from above, and fires down the line it faces.</summary>
    public static MinibossBase Ram(Node root)
    {
        // The rig comes before the skills here because the dash needs the trail that the rig
        // makes.
        var rig = new Rig(root, "minibosses/mb03");
        var gun = root.AddChild("Gun", new Vector2(0, 2.58f));
        // One trail is shared by the dash and, as MoveTrail, by the movement below. It has a fixed
        // sorting order, so making it early does not push the hull's parts up.
        var wake = rig.Trail(Hue.Orange, width: 2, seconds: 0.35f, 0, -2.2f);
        var dash = new MB03Skill01AttackComponent { AimTime = 0.4f, Trails = [wake] };
        var stream = new VolleyAttack
        {
            Tuning = new Volley(
                NumberShot: 7, DeltaShot: 0.18f, new StraightRound(HostileShots.Orange.BigOrb, 15))
            { DamagePercent = 1.1f },
            DamageRule = DamageRule.Truncated,
            DelayAttack = 0.6f,
            ScalesWithBody = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Orange, 0.6f, size: 1.3f),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.4f),
            NumberPreload = 10,
        };
        // Kept in a variable because it is used twice more: its launch event moves the bays, and
        // Finish receives it as a trait.
        var escorts = root.Add(new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Gunner), LimitRange = new(2, 3), DelaySpawn = 9 });

        // The marked lane is 3.6 wide against a hull 3.2 across (radius 1.6), so it shows slightly
        // more than the body will sweep.
        rig.Lane(Hue.Orange, width: 3.6f, () => dash.IsDue);

        // The line that the stream comes down, from its charge to its last shot: after a ram it may open from close by, or from
        // beside the field.
        rig.Lane(Hue.Orange, width: 1.2f, () => stream.IsInUse);
        rig.Flame(-2.05f).While(() => dash.IsCharging, new(Stretch: new(0.15f, 0.8f)));
        // Pair runs this once for each side, so each bay subscribes its own handler and both slide
        // outwards at every launch.
        rig.Pair("bay", 1.21f, -0.83f, bay => escorts.OnLaunch += () => bay.Kick(new(Shift: new(0.3f, 0))));
        rig.Part("body").Recoiling(0.1f, stream);
        rig.Part("prow").While(() => dash.IsDue, new(Shift: new(0, -0.35f))).Recoiling(0.25f, stream);
        rig.Glow(Hue.Orange, -0.65f, 2, dash, stream).While(() => dash.IsDue, new(Stretch: new(1.4f)));

        // It rebounds far enough for the stream that follows a ram to be dodged.
        var move =
            new MB03Move { MoveTrail = wake, KnockbackPower = 6, KnockbackDurantion = 0.5f, KnockbackCurveMove = Recoils.Jolt };
        var ram = Finish(root, new MinibossBase { Traits = [escorts] }, move, hp: 9000, dash, stream);
        // This must follow Finish, which writes 0.6 here and would overwrite an earlier value.
        ram.IdleTimeAfterAttack = 1.6f;
        ram.EnemyStat.ColliderDamage.SetBaseValue(1.3f);
        return ram.WithHull(rig.Hull, radius: 1.6f);
    }

    /// <summary>A ring that shields itself twice, looses seekers and follows the ship with a stream.</summary>
    public static MinibossBase Warden(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2.05f));
        var seekers = Seekers(gun);
        var stream = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 10, DeltaShot: 0.2f, new StraightRound(HostileShots.Violet.Shard, 8, Acceler: 7))
            {
                DamagePercent = 0.95f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 0.6f,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Violet, 0.6f),
            Muzzle = gun.AddMuzzleFlash(Hue.Violet),
        };
        // The phases are fractions of health left, in falling order: of 7500, the marks fall at
        // 4875 and 2250. The same instance drives the ring's stance and goes to Finish as a trait.
        var shield = root.Add(new PhaseShield { Phases = [0.65f, 0.3f] });

        var rig = new Rig(root, "minibosses/mb05");
        rig.Flame(-1.59f);
        rig.Part("ring").Spinning(40).While(() => shield.ActiveShield, new(Stretch: new(0.1f), Spin: 260));
        rig.Pair("pod", 1.14f, 0, pod => pod.While(() => seekers.IsInUse, new(Shift: new(0.25f, 0.1f))).Recoiling(0.35f, seekers));
        rig.Part("body").Recoiling(0.1f, stream);
        rig.Glow(Hue.Magenta, 0.04f, 2.2f, seekers, stream);
        return Finish(root, new MinibossBase { Traits = [shield] }, new CapitalMove(), hp: 7500, seekers, stream)
            .WithHull(rig.Hull, radius: 2.2f)
            .WithShield(3.5f);
    }

    /// <summary>A bristling gunner: a spray that follows the ship, and dense fans that it announces by spreading its wings.</summary>
    public static MinibossBase Fantail(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2.28f));
        var spray = new VolleyAttack
        {
            Tuning = new Volley(
                NumberShot: 22, DeltaShot: 0.1f, new StraightRound(HostileShots.Magenta.Star, 16, Acceler: -7, MinSpeed: 9))
            {
                Shape = new Scatter(new(-20, 20)),
                DamagePercent = 0.9f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 0.6f,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Magenta, 0.6f),
            Muzzle = gun.AddMuzzleFlash(Hue.Magenta),
            NumberPreload = 24,
        };
        // This fan has no charge effect, so the wings' stance and the swelling glow are what
        // announce it. Preloading covers 4 volleys of 11, or 44 bullets.
        var fan = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 4, DeltaShot: 0.55f, new StraightRound(HostileShots.Red.Shard, 10))
            {
                Shape = new Fan(NumberBullet: 11, SpreadAngle: 11),
            },
            DamageRule = DamageRule.Truncated,
            DelayAttack = 0.7f,
            FirePoint = gun,
            Muzzle = gun.AddMuzzleFlash(Hue.Red, size: 1.7f),
            NumberPreload = 44,
        };

        var rig = new Rig(root, "minibosses/mb06");
        rig.Flame(-1.9f);
        rig.Pair("wing", 0.57f, -0.68f, wing => wing
            .Sway(new(Turn: 3), timesPerSecond: 0.9f)
            .While(() => fan.IsInUse, new(Turn: -20, Stretch: new(0.15f)))
            .Recoiling(0.25f, fan));
        rig.Part("body").Recoiling(0.08f, spray, fan);
        rig.Glow(Hue.Orange, -0.38f, 2.2f, spray, fan);
        root.Add(new CircleTrigger(1.7f));
        root.Add(new BoxTrigger(4.6f, 1.2f) { Offset = new Vector2(0, -0.4f) });
        return Finish(root, new MinibossBase(), new CapitalMove(), hp: 11000, spray, fan).WithHull(rig.Hull, radius: 1.7f);
    }

    /// <summary>
    /// A weaver with a forked lance: columns of swaying shots and lightning fences, and once badly hurt, charges across the
    /// field behind its lance's beam.
    /// </summary>
    public static MinibossBase Weaver(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2.3f));
        var columns = new MB14Skill01AttackComponent
        {
            FirePoint = gun,
            Bullet = HostileShots.Magenta.Sine,
            DelayAttack = 0.8f,
            NumberShot = 5,
            DeltaShot = 0.5f,
            NumberBullet = 3,
            Distance = 1.3f,
            BulletSpeed = 7,
            AmplitudeRange = new(0.4f, 0.8f),
            CycleRange = new(0.5f, 0.9f),
            DamagePercent = 0.8f,
            Charge = gun.AddCharge(Hue.Magenta, 0.8f, size: 1.4f),
        };
        var fences = Fences(gun, HostileShots.Violet, deltaShot: 0.8f, speed: 8);
        var lance = root.AddChild("Lance", new Vector2(0, 2.1f));
        // AimTime and the charge on the lance are both 1.3, so the build-up lasts as long as the
        // aiming; keep them equal.
        var special = root.Add(new MB14SpecialAttackComponent
        {
            Beam = lance.AddBeam(Hue.Magenta),
            BeamLength = 5,
            DamagePercent = 0.6f,
            DeltaShot = 0.25f,
            MoveSpeed = 26,
            AttackCount = 3,
            AimTime = 1.3f,
            Trail = root.AddParticles(Particles.Fireballs(0, 0.9f, Hue.Magenta.Color) with
            {
                Rate = 40,
                Loop = true,
                Speed = (2, 6),
                Direction = 180,
                Cone = 30,
            }).At(0, -1.8f),
            EffectCondense = lance.AddCharge(Hue.Magenta, 1.3f, size: 2),
            BurstEffect = root.AddChild("Burst", new Vector2(0, -1.6f)).AddParticles(Particles.Ring(12, Hue.Magenta.Color, 0.4f)),
        });
        root.Add(new MinibossAttack { SpecialAttack = special });
        // This has to be added before Finish, which would otherwise find no controller and install
        // the ordinary graph. The special is held by MinibossAttack and is not among the skills
        // given to Finish, so it takes no part in their turns.
        root.Add(new StateController<MinibossBase>(CapitalGraph.MinibossWithSpecial));

        var rig = new Rig(root, "minibosses/mb14");
        rig.Lane(Hue.Magenta, width: 3, () => special.IsAiming);
        rig.Flame(-1.9f).While(() => special.IsCharging, new(Stretch: new(0.2f, 1.2f)));
        rig.Pair("fork", 0.55f, 0.9f, fork => fork
            .Sway(new(Turn: 3), timesPerSecond: 0.7f)
            .While(() => columns.IsInUse, new(Turn: 12))
            .While(() => special.IsInUse, new(Turn: -14, Shift: new(-0.1f, 0.3f))));
        rig.Part("body").While(() => fences.IsInUse, new(Stretch: new(0.06f)));
        rig.Glow(Hue.Magenta, 0, 2, columns, fences, special);
        root.Add(new CircleTrigger(1.4f));
        // With 16000 health, 0.35 puts the mark at 5600.
        var trigger = root.Add(new SpecialAtHealth { PercentAttackSpecial = 0.35f });
        var weaver = Finish(root, new MinibossBase { Traits = [trigger] }, new MB14Move(), hp: 16000, columns, fences);
        return weaver.WithHull(rig.Hull, radius: 1.4f);
    }

    /// <summary>Three lightning fences, each a pair of balls joined by a live line, at the ship.</summary>
    private static VolleyAttack Fences(Node gun, HostileShots shots, float deltaShot, float speed) => new()
    {
        Tuning = new Volley(NumberShot: 3, deltaShot, new LightningRound(shots.Fence, speed, LinePercent: 0.3f))
        {
            DamagePercent = 0.7f,
        },
        DamageRule = DamageRule.Truncated,
        DelayAttack = 0.8f,
        TracksShip = true,
        FirePoint = gun,
        Charge = gun.AddCharge(shots.Hue, 0.8f, size: 1.4f),
        Muzzle = gun.AddMuzzleFlash(shots.Hue, size: 1.5f),
        NumberPreload = 4,
    };

    /// <summary>Three blades that chase the ship for a while, one after another.</summary>
    private static VolleyAttack Seekers(Node gun) => new()
    {
        Tuning = new Volley(3, DeltaShot: 0.7f, new SeekerRound(HostileShots.Magenta.HomingBlade, 9, DeltaAttack: 0.12f, TimeHoming: 1.3f))
        {
            DamagePercent = 1.1f,
        },
        DamageRule = DamageRule.Twice,
        DelayAttack = 0.7f,
        TracksShip = true,
        FirePoint = gun,
        Charge = gun.AddCharge(Hue.Magenta, 0.7f, size: 1.3f),
        Muzzle = gun.AddMuzzleFlash(Hue.Magenta, size: 1.6f),
        NumberPreload = 4,
    };

    /// <summary>
    /// Overwrites the fields below on both objects passed in, so a caller's own values for them
    /// must be set after this returns, as Turret does with its MoveArea. Fields not named here,
    /// such as Traits or MoveTrail, keep what the caller gave. The skills may be left out, as
    /// Turret does.
    /// </summary>
    private static MinibossBase Finish(Node root, MinibossBase miniboss, CapitalMove move, int hp, params AttackComponent[] skills)
    {
        miniboss.SpawnBorderType = AreaType.RandomTop;
        miniboss.SpawnBorderOffset = 3.5f;
        miniboss.IdleTimeAfterAppear = 0.9f;
        miniboss.IdleTimeAfterAttack = 0.6f;
        // Whole-number division: 7500 health scores 75, and anything under 100 would score
        // nothing.
        miniboss.Score = hp / 100;
        move.AppearArea = Area.Between(0.35f, 0.72f, 0.65f, 0.78f);
        move.AppearMoveSpeed = 9;
        // The upper edge of 0.77 keeps it below the miniboss bar while it moves about.
        move.MoveArea = Area.Between(0.24f, 0.64f, 0.76f, 0.77f);
        move.MoveSpeed = 6;
        move.Paths = HostileBuilders.Loops(reach: 1.5f);
        move.IdleMoveSpeed = 1.1f;
        root.Add(move);
        // A controller already on the root wins, which is how Weaver and Turret bring their own
        // graphs. One added after this call would stand beside the default instead of replacing
        // it.
        if (root.Find<StateController<MinibossBase>>() is null)
        {
            root.Add(new StateController<MinibossBase>(CapitalGraph.Miniboss));
        }

        return root.AddMiniboss(miniboss, hp, Atk, skills);
    }
}
