/*
 * Builds a round boss within a ring of pods that can be shot down, and holds the pod maker that
 * the Citadel uses too. Halo makes three skills and the rage first, since the pods, the iris and
 * the warning wedge watch them through delegates. Pod places and dresses a pod on the ring, then
 * RingPod gives it its trigger, move, link and health. B03Base receives both the ring node and the
 * pods on it, so the two must belong together.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses;
using Starwake.Game.Bosses.B03;
using Starwake.Game.Bosses.Shields;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Six pods at radius 4.1 stand 4.1 units apart, centre to centre. With a pod radius of 0.75
    /// that leaves about 2.6 units between neighbours to shoot through; more pods narrow it.
    /// </summary>
    private const int HaloPods = 6;
    private const float HaloRingRadius = 4.1f;

    /// <summary>
    /// A round core inside a ring of shootable pods: rings of orbs, live fences and a warned fan. In its rage the pods pulse
    /// out on lightning and the core cannot be hurt until the ship has shot every one down.
    /// </summary>
    public static BossBase Halo(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2.2f));
        // Fired from the root and not the gun, so the rings centre on the core. At heat 0 the 14
        // bullets are about 25.7 degrees apart, so a random turn of up to 30 covers a whole gap.
        var rings = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(4 + heat, 0.75f - (0.07f * heat), new StraightRound(HostileShots.Violet.Orb, 6.5f + heat, Acceler: 1))
            {
                Shape = new Ring(NumberBullet: 14 + (2 * heat), RandomAngle: new(0, 30)),
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.8f,
            DelayAfterAttack = 0.4f,
            LooksDown = true,
            FirePoint = root,
            Charge = root.AddCharge(Hue.Violet, 0.8f, size: 3),
            Muzzle = root.AddMuzzleFlash(Hue.Violet, size: 3),
            NumberPreload = 90,
        };
        var fences = new B03FenceAttack
        {
            Tuning = ByHeat(heat => new FenceVolley(2 + heat, DamageCirclePercent: 0.6f, DamageLinePercent: 0.45f, DeltaShot: 1.1f - (0.12f * heat))),
            FirePoint = gun,
            Bullet = HostileShots.Magenta.Fence,
            DelayAttack = 0.8f,
            BulletSpeed = 6.5f,
            Charge = gun.AddCharge(Hue.Magenta, 0.8f, size: 1.7f),
            Muzzle = gun.AddMuzzleFlash(Hue.Magenta, size: 1.6f),
        };
        // DelayAttack and the charge both last 1.1 seconds, and the wedge below shows while the
        // fan is charging, so this delay is also the time the player has to read the warning.
        var fan = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(2 + heat, 0.55f - (0.04f * heat), new StraightRound(HostileShots.Red.Dart, 10 + heat))
            {
                Shape = new Fan(NumberBullet: 6 + (2 * heat), SpreadAngle: 8 - (0.5f * heat)),
                DamagePercent = 0.6f,
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 1.1f,
            DelayAfterAttack = 0.3f,
            Aim = VolleyAim.FirstFacing,
            AimsExceptWhileFiring = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Red, 1.1f, size: 1.5f),
            Muzzle = gun.AddMuzzleFlash(Hue.Red, size: 1.5f),
            NumberPreload = 60,
        };
        // Made before the pods because their pulse condition captures it; the condition is read
        // later, when the fight runs.
        var rage = new B03RageAttackComponent();

        var rig = new Rig(root, "bosses/b03");
        var ring = root.AddChild("Ring");
        // The pods sit at 0, 60, 120 and so on to 300 degrees, as children of the ring, so turning
        // that one node carries them round together.
        var pods = Enumerable.Range(0, HaloPods).Select(i => Pod(rig, ring, 360f * i / HaloPods, () => rage.IsStarted)).ToArray();
        rig.Plate("body");
        rig.Part("iris")
            .Spinning(-40)
            .While(() => rings.IsInUse || fences.IsInUse || fan.IsInUse, new(Stretch: new(0.25f), Spin: -160))
            .While(() => rage.IsInUse, new(Stretch: new(0.35f), Spin: 400));
        rig.Glow(Hue.Violet, 0, width: 4.4f, rings, fences, fan);
        // The half angle is passed as a delegate over CurrentRow, not as a number, so the wedge
        // can follow the fan's current tuning.
        gun.AddChild("Wedge").Add(new WedgeWarning(() => fan.IsCharging, length: 10, () => FanHalfAngle(fan.CurrentRow))
        {
            Tint = Hue.Red.Color,
            Sorting = new(SortingLayer.Enemy, -3),
        });
        var boss = new B03Base
        {
            ShieldContainer = ring,
            Shields = pods,
            TimeStagger = 8,
            RageRotateShield = 36,
            MaxHPShieldPercent = 0.035f,
            AttackShieldPercent = 0.6f,
            AttackLightPercent = 0.5f,
            DelayMoveRage = 0.6f,
            RageArea = Area.Between(0.48f, 0.71f, 0.52f, 0.72f),
            RageFlight = new BentFlight(Speed: 6, Bend: new(0, 0), Curve.Linear),
        };
        // Phase index 2 also passes this test, so the first scar remains when the second appears.
        rig.Scar(new Vector2(-1.6f, -1.2f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(1.4f, 1.3f), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new CircleTrigger(2.4f));
        root.Add(new B03StateController());
        // Rage goes in its own place ahead of the skills, so the order of these arguments matters.
        Finish(root, boss, hp: 46000, turnRate: 4, rage, rings, fences, fan);
        return boss.WithHull(rig.Hull, radius: 2.4f).WithShield(3.6f);
    }

    /// <summary>
    /// Gives 0 when there is no volley or its shape is not a fan. Otherwise it counts steps from
    /// the middle by whole-number division: 6 bullets at 8 degrees give 3 steps and 24 degrees, 10
    /// at 7 give 35, and an odd 7 would also give 3 steps, as its middle bullet flies straight.
    /// </summary>
    private static float FanHalfAngle(Volley? volley) => volley?.Shape is Fan fan ? fan.SpreadAngle * (fan.NumberBullet / 2) : 0;

    // One shootable pod of the ring, facing out, with its link to the core and its burst as it comes back.
    private static MiniShieldBase Pod(Rig rig, Node ring, float angle, Func<bool> isPulsing)
    {
        // The position and the rotation below both use the negated angle; they must keep the same
        // sign for the pod to face out from the centre.
        var node = ring.AddChild("Pod", Vector2.Up.Rotated(-angle) * HaloRingRadius);
        node.LocalRotation = -angle;
        rig.Plate("pod", node).Node.Add(new Joint())
            .Sway(new(Stretch: new(0.06f)), timesPerSecond: 1.2f)
            .While(isPulsing, new(Stretch: new(0.2f)));
        return RingPod(node, new MiniShieldMove { LengthMove = 2.6f }, Hue.Violet, radius: 0.75f, burst: 3);
    }

    // A shootable pod on its own node, with its move, its link to its owner and its burst as it comes back.
    private static MiniShieldBase RingPod(Node node, MiniShieldMove move, Hue hue, float radius, float burst)
    {
        // One radius serves both the trigger and the hull, so the area that is hit matches the
        // hull. The move is only put on the node, not handed to MiniShieldBase; the Citadel passes
        // its own kind of move here and casts the pod's MiniShieldMove back to it.
        node.Add(new CircleTrigger(radius));
        node.Add(move);
        var shield = node.AddEnemy(
            new MiniShieldBase
            {
                LightningLine = node.AddLightningLine(hue),
                AppearEffect = node.AddParticles(Particles.Ring(burst, hue.Color), Particles.Flash(burst, hue.Pale, 0.2f)),
            },
            hp: 1000,
            atk: 60);
        return shield.WithHull(node, radius);
    }
}
