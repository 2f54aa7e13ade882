/*
 * Holds two of the bosses and the helpers that the builders in this class share. A builder takes
 * an empty root, makes a gun and the attacks, dresses a rig whose poses ask the attacks and the
 * boss for their state, adds triggers and a state controller, and ends with Finish, which fills in
 * the common settings and registers the boss. ByHeat turns one formula into two tables of three
 * rows, for heat 0 to 2 and for heat 1 to 3, so a formula must give sensible values for 0 to 3.
 * Skill wraps it for the plain volley attacks.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses;
using Starwake.Game.Bosses.B01;
using Starwake.Game.Bosses.B02;

namespace Starwake.Content.Capitals;

/// <summary>The bosses. Each has three phases, three skills and a rage.</summary>
internal static partial class BossKinds
{
    private const int Atk = 85;

    /// <summary>
    /// The length sets the number of rows in each tuning table, so a fourth entry would also raise
    /// the top heat from 3 to 4. C# does not fix the order in which static fields in different
    /// parts of a partial class are set, so call ByHeat from methods and not from a field's
    /// initialiser.
    /// </summary>
    private static readonly PhaseData[] Phases = [new(100), new(66), new(33)];

    /// <summary>A pointed dreadnought: aimed darts, walls of fans and saw blades. In its rage it charges through the field.</summary>
    public static BossBase Lancer(Node root)
    {
        // The shots leave from this node, which is separate from the "gun" picture the rig adds at
        // y 3.8; the recoil acts on the picture.
        var gun = root.AddChild("Gun", new Vector2(0, 5.7f));
        // From heat 0 to 3 the darts go from 10 to 22 and the gap between them from 0.2 to 0.125,
        // so the whole volley takes 2 and then 2.75.
        var darts = Skill(gun, Hue.Red, VolleyAim.AtShip, heat =>
            new Volley(
                10 + (4 * heat), 0.2f - (0.025f * heat), new StraightRound(HostileShots.Red.Dart, 19 + heat, Acceler: -9, MinSpeed: 11))
            {
                DamagePercent = 0.9f,
            });
        // Set up by hand because Skill preloads by the number of shots, while each shot here is a
        // fan of many bullets. At heat 2 that is 6 shots of 11, the 66 given below. Fans gain
        // bullets as their angle shrinks, from 7 at 18 to 13 at 13.5.
        var fans = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(4 + heat, 0.5f - (0.04f * heat), new StraightRound(HostileShots.Orange.Orb, 9 + heat))
            {
                Shape = new Fan(NumberBullet: 7 + (2 * heat), SpreadAngle: 18 - (1.5f * heat)),
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.8f,
            Aim = VolleyAim.FirstFacing,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddParticles(Particles.Ring(7, Hue.Orange.Color)),
            ChargesLate = true,
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 2),
            NumberPreload = 66,
        };
        var blades = Skill(gun, Hue.Magenta, VolleyAim.Facing, heat => new Volley(3 + heat, 0.8f - (0.08f * heat), new BladeRound(
            HostileShots.Magenta.Blade, 10 + heat, DeltaAttack: 0.12f,
            BulletSize: 1.5f + (0.15f * heat), RotateSpeed: 300, RotateAcceler: 400))
        {
            DamagePercent = 0.85f,
        });

        // The rig comes before the rage here because the rage needs the trails that the rig makes.
        var rig = new Rig(root, "bosses/b01");
        var rage = new B01RageAttackComponent
        {
            Tuning = ByHeat(heat => new DashSpeeds(MoveSpeed1: 1.5f + (0.15f * heat), MoveSpeed2: 24 + (4 * heat))),
            AimTime = 1.2f,
            DistanceMove1 = -2,
            DistanceMove2 = 60,
            BurstEffect = root.AddChild("Engines", new Vector2(0, -4.4f)).AddParticles(
                Particles.Ring(18, Hue.Orange.Color, 0.5f),
                Particles.Sparks(36, 40, Hue.Orange.Color) with { Direction = 180, Cone = 110 },
                Particles.Flash(14, Hue.Orange.Pale, 0.25f)),
            Trails = [rig.Trail(Hue.Orange, 2, 0.5f, -1.21f, -4.1f), rig.Trail(Hue.Orange, 2, 0.5f, 1.21f, -4.1f)],
        };
        var boss = new BossBase();

        // The lane shows in the part of the rage before the charge, and the long flame on the next
        // line during it, so the two do not overlap.
        rig.Lane(Hue.Red, width: 9.4f, () => rage.IsInUse && !rage.IsCharging);
        rig.Flame(-4.2f).While(() => rage.IsCharging, new(Stretch: new(0.1f, 1)));
        rig.Pair("fin", 1.71f, -2.47f, fin => fin.Sway(new(Turn: 5), timesPerSecond: 0.5f).While(() => rage.IsInUse, new(Turn: -14)));
        rig.Pair("wing", 1.59f, -0.95f, wing => wing
            .Sway(new(Turn: 2), timesPerSecond: 0.35f)
            .While(() => fans.IsInUse, new(Turn: -12))
            .While(() => blades.IsInUse, new(Turn: 7))
            .While(() => rage.IsInUse, new(Turn: -22))
            .Recoiling(0.2f, fans));
        rig.Part("gun", y: 3.8f).Recoiling(0.35f, darts, fans, blades);
        rig.Plate("body");
        AddReactor(rig, boss, Hue.Orange, y: -0.42f, darts, fans, blades);

        // Three shapes follow the outline: this circle for the middle, a bar 9 wide for the wings,
        // and a narrow box for the nose, from y 1.3 to 4.3.
        root.Add(new CircleTrigger(2));
        root.Add(new BoxTrigger(9, 2) { Offset = new Vector2(0, -1.1f) });
        root.Add(new BoxTrigger(1.4f, 3) { Offset = new Vector2(0, 2.8f) });
        root.Add(new B01StateController());
        Finish(root, boss, hp: 48000, turnRate: 4, rage, darts, fans, blades);
        boss.EnemyStat.ColliderDamage.SetBaseValue(1.5f);
        return boss.WithHull(rig.Hull, radius: 3.4f).WithShield(6.6f);
    }

    /// <summary>A broad gunship: seekers, a spray and a stream that gathers speed. In its rage it unfolds four turrets.</summary>
    public static BossBase Bastion(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 4.9f));
        var seekers = Skill(gun, Hue.Magenta, VolleyAim.Facing, heat => new Volley(3 + heat, 0.75f - (0.06f * heat), new SeekerRound(
            HostileShots.Magenta.HomingBlade, 9 + (0.5f * heat), DeltaAttack: 0.12f, TimeHoming: 1.1f + (0.1f * heat)))
        {
            DamagePercent = 1.25f,
        });
        // More shots come with shorter gaps, so the spray gets denser more than longer: 24 at 0.1
        // take 2.4, and 48 at 0.064 take about 3.1.
        var spray = Skill(gun, Hue.Violet, VolleyAim.Facing, heat => new Volley(
            24 + (8 * heat), 0.1f - (0.012f * heat), new StraightRound(HostileShots.Violet.Orb, 15, Acceler: -8, MinSpeed: 7 + heat))
        {
            Shape = new Scatter(new(-34, 34)),
            DamagePercent = 0.9f,
        });
        var stream = Skill(gun, Hue.Red, VolleyAim.Facing, heat =>
            new Volley(12 + (4 * heat), 0.18f - (0.02f * heat), new StraightRound(HostileShots.Red.Shard, 8, Acceler: 9 + (2 * heat)))
            {
                DamagePercent = 0.75f,
            });
        // This boss type carries the spot and the flight for the rage, so that the turrets unfold
        // with the boss near the middle at about 0.7 of the field's height.
        var boss = new StationedBoss
        {
            DelayMoveRage = 0.6f,
            RageArea = Area.Between(0.47f, 0.69f, 0.53f, 0.71f),
            RageFlight = new BentFlight(Speed: 5, Bend: new(-1, 1), Curve.Smooth),
        };

        var rig = new Rig(root, "bosses/b02");
        rig.Flame(-3.6f, flicker: 0.05f);
        rig.Pair("wing", 4, 0);
        rig.Part("gun", y: 3.2f).Recoiling(0.3f, seekers, spray, stream);
        rig.Plate("body");
        // Made after the rig, since each turret is mounted on its hull. The four stand in mirrored
        // pairs, at 2.96 and 4.8 to either side.
        var rage = new B02RageAttackComponent
        {
            Tuning = ByHeat(heat => new Barrage(
                LifeDuration: 5 + (1.3f * heat), 2 + heat, DeltaShot: 0.11f,
                new StraightRound(HostileShots.Orange.Dart, 12 + heat), 0.8f)),
            FireRate = 1.3f,
            Miniguns = [Turret(rig, -4.8f, -0.49f), Turret(rig, -2.96f, 0.99f), Turret(rig, 2.96f, 0.99f), Turret(rig, 4.8f, -0.49f)],
        };
        AddReactor(rig, boss, Hue.Magenta, y: -0.19f, seekers, spray, stream);

        root.Add(new BoxTrigger(11, 2.8f) { Offset = new Vector2(0, -0.4f) });
        root.Add(new BoxTrigger(2.6f, 6));
        root.Add(new B02StateController());
        Finish(root, boss, hp: 45000, turnRate: 3, rage, seekers, spray, stream);
        return boss.WithHull(rig.Hull, radius: 3.8f).WithShield(7.2f);
    }

    /// <summary>Makes both tables from one rule. Heat is the phase, and in the boss event one more.</summary>
    private static Tuning<TRow> ByHeat<TRow>(Func<int, TRow> row) =>
        new([.. Enumerable.Range(0, Phases.Length).Select(row)], [.. Enumerable.Range(1, Phases.Length).Select(row)]);

    /// <summary>
    /// Builds an attack that warns and then fires a volley; the caller supplies the colour, the aim
    /// and the formula. Bullets are preloaded for the largest number of shots in the tables, such
    /// as 22 for the Lancer's darts. That counts shots and not bullets, so it suits volleys of one
    /// bullet a shot.
    /// </summary>
    private static VolleyAttack Skill(Node gun, Hue hue, VolleyAim aim, Func<int, Volley> row)
    {
        // One constant feeds both the delay and the charge effect, which keeps the warning as long
        // as the wait.
        const float Warning = 0.8f;
        var tuning = ByHeat(row);
        return new VolleyAttack
        {
            Tuning = tuning,
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = Warning,
            Aim = aim,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(hue, Warning, size: 1.7f),
            Muzzle = gun.AddMuzzleFlash(hue, size: 1.6f),
            NumberPreload = tuning.AllRows.Max(volley => volley.NumberShot),
        };
    }

    // It races in a rage, and the hull burns worse with each phase that is lost.
    private static void AddReactor(Rig rig, BossBase boss, Hue hue, float y, params AttackComponent[] skills)
    {
        // The poses ask the boss and not the rage attack, so this works for any boss without being
        // given its rage. The boss must exist before the call.
        rig.Part("core", y: y)
            .Spinning(30)
            .Sway(new(Stretch: new(0.04f)), timesPerSecond: 1.4f)
            .While(() => boss.IsInRageStatus, new(Stretch: new(0.15f), Spin: 500));
        rig.Glow(hue, y, width: 3.6f, skills).While(() => boss.IsInRageStatus, new(Stretch: new(1.6f)));
        // One scar shows from phase index 1 and two more from index 2. The index starts at 0, so
        // an undamaged boss shows none.
        rig.Scar(new Vector2(-3.4f, -0.9f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(3.7f, -1.3f), () => boss.CurrentPhaseIndex >= 2);
        rig.Scar(new Vector2(0.6f, 2), () => boss.CurrentPhaseIndex >= 2);
    }

    /// <summary>
    /// Builds one folding turret on a mount of its own, with a hatch that gives way to the gun. The
    /// muzzle hangs from the turret and so turns and scales with it: at full size its 1.3 offset
    /// becomes 1.56.
    /// </summary>
    private static B02MiniGunComponent Turret(Rig rig, float x, float y)
    {
        const float Seconds = 0.55f;
        const float Size = 1.2f;
        var mount = rig.Hull.AddChild("Turret mount", new Vector2(x, y));
        var hatch = rig.Plate("hatch", mount).Node;
        var turret = rig.Plate("turret", mount).Node;
        var muzzle = turret.AddChild("Muzzle", new Vector2(0, 1.3f));
        // On showing, the hatch turns and shrinks in half the time the turret takes to grow; on
        // hiding, both take the full 0.55. The start values of each animation are the end values
        // of the other, so change them in pairs. The effects hang from the mount, which is not
        // scaled, so they keep their size.
        return turret.Add(new B02MiniGunComponent
        {
            FirePoint = muzzle,
            SpeedLook = 5,
            ShowAnima = new GlissaAnimation(
                Glissa.Rotate(hatch, 0, 180, Seconds / 2),
                Glissa.Scale(hatch, 1, 0, Seconds / 2),
                Glissa.Scale(turret, 0, Size, Seconds).Eased(Ease.OutBack)),
            HideAnima = new GlissaAnimation(
                Glissa.Scale(turret, Size, 0, Seconds).Eased(Ease.InBack),
                Glissa.Rotate(hatch, 180, 0, Seconds),
                Glissa.Scale(hatch, 0, 1, Seconds)),
            Muzzle = muzzle.AddMuzzleFlash(Hue.Orange, size: 0.8f),
            ShowEffect = mount.AddParticles(Particles.Ring(4.5f, Hue.Orange.Color), Particles.Sparks(10, 14, Hue.Orange.Color)),
            HideEffect = mount.AddParticles(Particles.Ring(3, Hue.Violet.Pale)),
        });
    }

    /// <summary>
    /// The form the builders use, with the shared Atk. The rage must come before the skills: all
    /// are AttackComponents, so the compiler would not notice a swap.
    /// </summary>
    private static void Finish(
        Node root, BossBase boss, int hp, float turnRate, AttackComponent rage, params AttackComponent[] skills) =>
        Finish(root, boss, hp, Atk, turnRate, rage, skills);

    private static void Finish(
        Node root, BossBase boss, int hp, int atk, float turnRate, AttackComponent rage, AttackComponent[] skills)
    {
        // Every boss finished here is handed this same array, so treat it as read-only.
        boss.Phases = Phases;
        boss.SpawnBorderType = AreaType.CenterTop;
        boss.SpawnBorderOffset = 6.5f;
        boss.IdleTimeAfterAppear = 1;
        boss.IdleTimeAfterAttack = 0.4f;
        // Whole-number division, so 48000 gives 480 and any remainder under 100 is dropped.
        boss.Score = hp / 100;
        // A kind with a move of its own adds it first.
        var move = root.Find<BossMove>() ?? root.Add(new BossMove());
        // These values are also written to a move the kind added itself, over whatever it had set,
        // so its own choices for them must come after Finish. The area for appearing lies inside
        // MoveArea, so the boss arrives where it may already roam.
        move.AppearArea = Area.Between(0.48f, 0.71f, 0.52f, 0.72f);
        move.AppearMoveSpeed = 8;
        move.AppearRandomPointMovePathValue = new(-0.4f, 0.4f);
        move.MoveArea = Area.Between(0.37f, 0.69f, 0.63f, 0.73f);
        move.MoveSpeed = 4;
        move.MinDistance = 3;
        move.MoveRandomPointMovePathValue = new(-0.8f, 0.8f);
        move.Paths = HostileBuilders.Loops(reach: 0.9f);
        move.IdleMoveSpeed = 0.7f;
        move.SpeedRotateLook = turnRate;
        move.KnockbackPower = 1.6f;
        move.KnockbackDurantion = 0.7f;
        move.KnockbackCurveMove = Recoils.Jolt;
        // Comes last, so that the phases, timings and move are in place when the boss is
        // registered with its attacks.
        root.AddBoss(boss, hp, atk, rage, skills);
    }
}
