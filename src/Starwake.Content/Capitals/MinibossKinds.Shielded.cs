/*
 * Builds three minibosses whose PhaseShield rises as their health falls past set fractions. Each
 * builder makes two attacks and the shield first, because the rig's poses and glow read their
 * state through lambdas, and then passes them to Finish. The shield goes in through Traits and the
 * attacks as the last arguments. The hull and the shield's size are set on the ship that Finish
 * returns.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.MB12;

namespace Starwake.Content.Capitals;

/// <summary>The minibosses that shield themselves at milestones of their health.</summary>
internal static partial class MinibossKinds
{
    /// <summary>A crowned diadem: it turns its face down to throw rings of shards all about it, and looses the warden's seekers.</summary>
    public static MinibossBase Diadem(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 1.9f));
        // The core sits at the root's own centre, so the rings open evenly around the hull, while
        // the seekers leave from the gun at the front.
        var core = root.AddChild("Core");
        // Sixteen shards in a full circle stand 22.5 degrees apart. The random turn of 0 to 22
        // covers nearly one whole gap, so the openings shift from ring to ring and no spot stays
        // clear throughout. Four rings of 16 make 64 shards, the number made ready.
        var rings = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 4, DeltaShot: 0.55f, new StraightRound(HostileShots.Violet.Shard, 7, Acceler: 1.5f))
            {
                Shape = new Ring(NumberBullet: 16, RandomAngle: new(0, 22)),
                DamagePercent = 0.85f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 0.8f,
            DelayAfterAttack = 0.3f,
            LooksDown = true,
            FirePoint = core,
            Charge = core.AddCharge(Hue.Violet, 0.8f, size: 2.2f),
            Muzzle = core.AddMuzzleFlash(Hue.Violet, size: 2.4f),
            NumberPreload = 64,
        };
        var seekers = Seekers(gun);
        // The fractions are of full health: with 9000 hit points the shield is due at 5400 and
        // again at 2250.
        var shield = root.Add(new PhaseShield { Phases = [0.6f, 0.25f] });

        var rig = new Rig(root, "minibosses/mb07");
        rig.Flame(-1.6f);
        // Both spins have the same sign, so the crown speeds up for the rings without reversing.
        rig.Part("crown").Spinning(-30).While(() => rings.IsInUse, new(Spin: -200, Stretch: new(0.08f)));
        rig.Pair("horn", 0.8f, 0.9f, horn => horn
            .Sway(new(Turn: 4), timesPerSecond: 0.6f)
            .While(() => seekers.IsInUse, new(Turn: -16))
            .Recoiling(0.25f, seekers));
        rig.Part("body").Recoiling(0.1f, seekers);
        // The glow swells for as long as the shield is active, whichever attack is running, so the
        // player can see when shots are being held off.
        rig.Glow(Hue.Violet, 0, 2.4f, rings, seekers).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        return Finish(root, new MinibossBase { Traits = [shield] }, new CapitalMove(), hp: 9000, rings, seekers)
            .WithHull(rig.Hull, radius: 1.9f)
            .WithShield(3.3f);
    }

    /// <summary>
    /// A petard with charged coils: spreads of shells that burst where they end, and lightning fences that follow the ship.
    /// </summary>
    public static MinibossBase Petard(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2));
        // A shell leaves at 9 and loses 3 a second, so when its 1.5 seconds are up it moves at 4.5
        // and has flown about 10 units. That is where it bursts, so speed, braking and life
        // together set the reach. One attack uses 3 * 4 = 12 of the 16 shells made ready.
        var shells = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 3, DeltaShot: 0.7f, new BurstingRound(
                HostileShots.Red.Mine, 9, Acceler: -3, TimeLife: 1.5f, Hue.Red.Blast, Radius: 1.3f, BlastPercent: 0.7f))
            {
                Shape = new Fan(NumberBullet: 4, SpreadAngle: 22),
                DamagePercent = 0.8f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 0.8f,
            AimsExceptWhileFiring = true,
            Aim = VolleyAim.FirstFacing,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Red, 0.8f, size: 1.4f),
            Muzzle = gun.AddMuzzleFlash(Hue.Red, size: 1.6f),
            NumberPreload = 16,
        };
        // These are the Herald's fences in another colour, slightly faster and closer together.
        var fences = Fences(gun, HostileShots.Magenta, deltaShot: 0.8f, speed: 7.5f);
        var shield = root.Add(new PhaseShield { Phases = [0.5f] });

        var rig = new Rig(root, "minibosses/mb10");
        rig.Flame(-1.8f);
        // The coils swell for the fences but turn back only while the shells charge, so that pose
        // ends when the first spread leaves.
        rig.Pair("coil", 1.05f, -0.1f, coil => coil
            .Sway(new(Stretch: new(0.04f)), timesPerSecond: 2)
            .While(() => fences.IsInUse, new(Stretch: new(0.15f), Turn: 8))
            .While(() => shells.IsCharging, new(Turn: -10)));
        rig.Part("body").Recoiling(0.2f, shells);
        rig.Glow(Hue.Red, -0.1f, 2.2f, shells, fences).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        root.Add(new CircleTrigger(1.7f));
        return Finish(root, new MinibossBase { Traits = [shield] }, new CapitalMove(), hp: 9500, shells, fences)
            .WithHull(rig.Hull, radius: 1.7f)
            .WithShield(3.4f);
    }

    /// <summary>
    /// A dart wheel that shields itself for long: a spray of saw blades that follows the ship, and from the middle of the field a
    /// ring of darts that it throws out, spins and pulls back in.
    /// </summary>
    public static MinibossBase Dartwheel(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2.1f));
        // Twenty single blades 0.12 apart make a spray of about 2.3 seconds. Each takes its own
        // angle within 18 degrees of the nose, which keeps following the ship. The 22 made ready
        // cover one spray.
        var spray = new VolleyAttack
        {
            Tuning = new Volley(
                NumberShot: 20, DeltaShot: 0.12f,
                new BladeRound(HostileShots.Orange.Blade, 10, DeltaAttack: 0.1f, BulletSize: 0.9f, RotateSpeed: 420, RotateAcceler: 0))
            {
                Shape = new Scatter(new(-18, 18)),
                DamagePercent = 0.75f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 0.7f,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Orange, 0.7f),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange),
            NumberPreload = 22,
        };
        // The Dash carries the ship to its place before the ring opens. The charge matches
        // DelayAttack at 0.6 seconds, and the two should change together.
        var ring = new MB12Skill02AttackComponent
        {
            Dart = HostileShots.Red.Blade,
            Dash = new BentFlight(9, new(-2, 2), Curve.Smooth, IsTimedStraight: true),
            DelayAttack = 0.6f,
            FirePoint = new Vector2(0, 0.8f),
            RadiusRoundSize = 4,
            OutTime = 1.1f,
            DartCount = 8,
            TimeRotation = 1.6f,
            Attack1Time = 1.2f,
            Attack2Time = 2.4f,
            TimeRevoke = 0.9f,
            DamagePercent = 0.8f,
            Charge = root.AddCharge(Hue.Red, 0.6f, size: 2.4f),
        };
        // There is one milestone, at 5225 of 9500 hit points, and this is the one ship here that
        // sets the shield's life itself, to 10, instead of keeping the default.
        var shield = root.Add(new PhaseShield { Phases = [0.55f], ShieldTimeLife = 10 });

        var rig = new Rig(root, "minibosses/mb12");
        rig.Flame(-1.7f);
        // The wheel follows IsRinging, not IsInUse, so it races only while the darts are out and
        // keeps its idle turn during the dash.
        rig.Part("wheel").Spinning(60).While(() => ring.IsRinging, new(Spin: 300));
        rig.Pair("blade", 0.9f, 0.5f, blade => blade
            .Sway(new(Turn: 3), timesPerSecond: 0.8f)
            .While(() => spray.IsInUse, new(Turn: -14))
            .Recoiling(0.12f, spray));
        rig.Part("body").Recoiling(0.06f, spray);
        rig.Glow(Hue.Red, 0, 2.2f, spray, ring).While(() => shield.ActiveShield, new(Stretch: new(0.5f)));
        root.Add(new CircleTrigger(1.7f));
        return Finish(root, new MinibossBase { Traits = [shield] }, new CapitalMove(), hp: 9500, spray, ring)
            .WithHull(rig.Hull, radius: 1.7f)
            .WithShield(3.4f);
    }
}
