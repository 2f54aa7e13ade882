/*
 * Assembles one boss on the node it is given and returns it. The attacks come first, each with
 * tuning worked out from heat, then the move and the boss object, and only then the rig, because
 * its pose, glow and scar functions capture those objects and read their state later. The
 * colliders and the state controller go on the root before Finish ties the boss, its rage and its
 * skills together; the rig's hull and the shield are put on last.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses;
using Starwake.Game.Bosses.B04;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// A moth-winged carrier that opens its wings to fly: a nose laser that tracks the ship, fans of bursting mines and pairs of
    /// homing missiles. In its rage it circles a loop inside a pulsing ring of balls let out of its cage.
    /// </summary>
    public static BossBase Moth(Node root)
    {
        var nose = root.AddChild("Nose", new Vector2(0, 3.4f));
        // The first value uses whole-number division, so it rises at every second heat: 2 at heat
        // 0 and 1, then 3 at heat 2. The damage share climbs at each step, from 0.4 to 0.5 over
        // the same heats.
        var laser = new B04LaserAttack
        {
            Tuning = ByHeat(heat => new TrackingBeams(2 + (heat / 2), DeltaDamage: 0.2f, DamagePercent: 0.4f + (0.05f * heat), 1.5f)),
            Driver = nose.AddLaser(Hue.Red),
            WarningTime = 1.2f,
            LookSpeed = 2.5f,
            Radius = 1.6f,
        };
        // Heat makes the fans fuller but tighter: 4 mines with a SpreadAngle of 20 at heat 0, 6
        // mines with 16 at heat 2. The 0.8 given to AddCharge repeats DelayAttack, so change the
        // two together.
        var mines = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(2 + heat, 0.8f - (0.06f * heat), new BurstingRound(
                HostileShots.Orange.Mine, 7, Acceler: -2, TimeLife: 1.4f, Hue.Orange.Blast, Radius: 1.6f, BlastPercent: 0.55f))
            {
                Shape = new Fan(NumberBullet: 4 + heat, SpreadAngle: 20 - (2 * heat)),
                DamagePercent = 0.8f,
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.8f,
            Aim = VolleyAim.FirstFacing,
            AimsExceptWhileFiring = true,
            FirePoint = nose,
            Charge = nose.AddCharge(Hue.Orange, 0.8f, size: 1.6f),
            Muzzle = nose.AddMuzzleFlash(Hue.Orange, size: 1.6f),
            NumberPreload = 24,
        };
        // NumberBullet grows by 2 for each heat, 6, 8, 10, and so stays even, which keeps the
        // pairs whole.
        var missiles = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(1, 0.5f, new HomingRound(HostileShots.Magenta.Missile, 7, DelayHoming: 0.45f, Acceler: 1))
            {
                Shape = new Pairs(NumberBullet: 6 + (2 * heat), SpreadAngle: 16),
                DamagePercent = 0.8f,
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.8f,
            TracksShip = true,
            FirePoint = nose,
            Charge = nose.AddCharge(Hue.Magenta, 0.8f, size: 1.6f),
            Muzzle = nose.AddMuzzleFlash(Hue.Magenta, size: 1.6f),
            NumberPreload = 24,
        };
        var cage = root.AddChild("Ball container");
        var rage = new B04RageAttackComponent
        {
            Tuning = ByHeat(heat => 0.8f + (0.1f * heat)),
            Ball = HostileShots.Violet.Ball,
            BallContainer = cage,
            MaxBall = 12,
            TimeLife = 8.5f,
            StartRadius = 2,
            MaxRadius = 7,
            MinRadius = 3,
            DelayMoveBack = 0.8f,
            MoveSpeed = 3,
            RotateSpeed = 80,
        };
        // Held in a local because the wing pose below reads WingsOpen from it. The path is a
        // shallow V with equal arms, 2.4 to either side and 0.8 lower in the middle.
        var move = root.Add(new B04Move
        {
            WingSpeed = 0.35f,
            Path = new(new(2.4f, -0.8f), new(0, -1.6f), new(-2.4f, -0.8f)),
            DurationMoveInRage = 4,
        });
        var boss = new StationedBoss
        {
            DelayMoveRage = 0.6f,
            RageArea = Area.Between(0.45f, 0.62f, 0.55f, 0.66f),
            RageFlight = new BentFlight(Speed: 6, Bend: new(-1.5f, 1.5f), Curve.Smooth, IsTimedStraight: true),
        };

        var rig = new Rig(root, "bosses/b04");
        rig.Flame(-3.2f);
        // The conditions are passed as functions, since a plain bool would freeze the state that
        // the attacks have now, before the fight.
        rig.Pair("wing", 1.3f, -0.2f, wing => wing
            .Sway(new(Turn: 2), timesPerSecond: 0.5f)
            .While(() => move.WingsOpen, new(Turn: -26))
            .While(() => mines.IsInUse, new(Turn: 6))
            .While(() => rage.IsInUse, new(Turn: 10)));
        rig.Plate("body");
        rig.Part("cage", y: -0.3f)
            .Spinning(25)
            .While(() => rage.IsInUse, new(Stretch: new(0.3f), Spin: 240));
        rig.Part("gun", y: 2.6f)
            .While(() => laser.IsAiming, new(Shift: new(0, 0.15f)))
            .Recoiling(0.3f, mines, missiles);
        rig.Glow(Hue.Red, 2.8f, width: 2.4f, laser, mines, missiles).While(() => rage.IsInUse, new(Stretch: new(1.2f)));
        rig.Scar(new Vector2(-2.6f, -0.6f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(1, 1.4f), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new BoxTrigger(2.6f, 6.2f));
        root.Add(new BoxTrigger(8.6f, 1.8f) { Offset = new Vector2(0, -0.6f) });
        root.Add(new B04StateController());
        // The rage comes first, apart from the skills after it, so a new skill belongs at the end
        // of this call.
        Finish(root, boss, hp: 49000, turnRate: 3, rage, laser, mines, missiles);
        return boss.WithHull(rig.Hull, radius: 3).WithShield(6.4f);
    }
}
