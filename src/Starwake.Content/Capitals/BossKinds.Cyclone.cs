/*
 * Builds a warping rotor boss: gun nodes first, then the attacks that fire from them, then the rig
 * whose parts follow those attacks, and last the triggers and controllers. ByHeat works out the
 * attack figures from the heat, so a change to a formula shifts the whole range of difficulty. The
 * rig holds no state of the fight itself: its conditions are delegates that read flags such as
 * IsInUse on the attacks and the phase on the boss. Finish then receives the boss with its rage
 * and skills.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B07;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// The guns' angles are worked out from this count, so a change keeps them evenly spaced.
    /// </summary>
    private const int CycloneGuns = 6;

    /// <summary>Flares where the Cyclone leaves and arrives as it warps.</summary>
    private static readonly Template<ParticleEmitter> WarpFlare = Particles.Effect(
        "Warp flare",
        Particles.Ring(7, Hue.Magenta.Color, 0.5f),
        Particles.Flash(6, Hue.Magenta.Pale, 0.3f),
        Particles.Sparks(24, 20, Hue.Magenta.Color));

    private static readonly Template<ParticleEmitter> HomingFlash = Particles.Effect(
        "Homing flash", Particles.Flash(2.4f, Hue.Orange.Pale, 0.25f), Particles.Ring(2.6f, Hue.Orange.Color, 0.3f));

    /// <summary>
    /// A rotor ship that warps after each attack: weaving rows, rings from three guns and homing pairs. In its rage it turns on
    /// the spot while six outward guns fire, sweeping streams round the field.
    /// </summary>
    public static BossBase Cyclone(Node root)
    {
        var centre = root.AddChild("Gun", new Vector2(0, 2.6f));
        var (left, right) = (root.AddChild("Left gun", new Vector2(-2.9f, 0.9f)), root.AddChild("Right gun", new Vector2(2.9f, 0.9f)));
        // Six guns stand 60 degrees apart, starting at 30: 30, 90, 150 and so on to 330. Position
        // and rotation use the same angle, so that a gun's own up points away from the hull;
        // change one without the other and the streams no longer leave straight outwards.
        var outward = Enumerable.Range(0, CycloneGuns).Select(i =>
        {
            var angle = (360f * i / CycloneGuns) + 30;
            var gun = root.AddChild("Outward gun", Vector2.Up.Rotated(angle) * 2.4f);
            gun.LocalRotation = angle;
            return gun;
        }).ToArray();

        var rows = new B07SineAttack
        {
            Tuning = ByHeat(heat => new SineRows(4 + heat, 0.8f, 0.65f - (0.05f * heat), 6 + (0.5f * heat), NumberBullet: 4)),
            FirePoint = centre,
            Bullet = HostileShots.Magenta.Sine,
            DelayAttack = 0.8f,
            Distance = 1.2f,
            AmplitudeRange = new(0.5f, 1.1f),
            CycleRange = new(0.6f, 1),
            Charge = centre.AddCharge(Hue.Magenta, 0.8f, size: 1.6f),
            Muzzle = centre.AddMuzzleFlash(Hue.Magenta, size: 1.5f),
        };
        // At heat 0 a ring has 10 bullets 36 degrees apart, so a random turn of up to 36 degrees
        // can put the gaps anywhere. The charge lasts 0.8 seconds to match DelayAttack; change the
        // two together.
        var rings = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(3 + heat, 0.85f - (0.08f * heat), new StraightRound(HostileShots.Violet.Orb, 6 + (0.5f * heat), 0.5f))
            {
                Shape = new Ring(NumberBullet: 10 + (2 * heat), RandomAngle: new(0, 36)),
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.8f,
            LooksDown = true,
            FirePoint = centre,
            MoreFirePoints = [left, right],
            Charge = root.AddCharge(Hue.Violet, 0.8f, size: 3),
            Muzzle = centre.AddMuzzleFlash(Hue.Violet, size: 1.6f),
            NumberPreload = 100,
        };
        // The count grows by two per heat, 4, 6, 8, so it stays even and splits into whole pairs
        // between the left and right guns.
        var homing = new B07HomingAttack
        {
            Tuning = ByHeat(heat => new HomingPairs(
                4 + (2 * heat), DeltaShot: 0.4f - (0.03f * heat), DamagePercent: 0.8f, BulletSpeed: 7.5f, BulletAcceler: 1.5f,
                DelayHoming: 0.35f, TimeLife: 1.1f + (0.1f * heat), TimeDelayPerAttack: 0.3f)),
            FirePointLeft = left,
            FirePointRight = right,
            Bullet = HostileShots.Orange.Missile,
            AppearEffect = HomingFlash,
            DelayAttack = 0.6f,
        };
        // More heat packs the shots closer without much change in length: 13 shots 0.19 seconds
        // apart take about 2.5 seconds at heat 0, and 17 shots 0.16 apart about 2.7 at heat 2.
        var rage = new B07RageAttackComponent
        {
            Tuning = ByHeat(heat => new TurningStreams(
                NumberTurn: 2, DeltaTurn: 0.5f, NumberShot: 13 + (2 * heat), DeltaShot: 0.19f - (0.015f * heat), DamagePercent: 0.9f,
                new StraightRound(HostileShots.Orange.Dart, 8 + (0.5f * heat)))),
            FirePoints = outward,
            DelayAttack = 0.6f,
        };
        // Created before the rig because the scars' conditions below capture it.
        var boss = new BossBase();

        var rig = new Rig(root, "bosses/b07");
        rig.Part("rotor")
            .Spinning(45)
            .While(() => rows.IsInUse || rings.IsInUse || homing.IsInUse, new(Spin: 160))
            .While(() => rage.IsInUse, new(Spin: 520, Stretch: new(0.06f)));
        rig.Flame(-2.6f);
        // The pods share the 2.9 offset of the left and right guns, so move both together or the
        // shots leave beside the pods.
        rig.Pair("pod", 2.9f, 0.4f, pod => pod
            .Sway(new(Shift: new(0, 0.06f)), timesPerSecond: 0.8f)
            .While(() => homing.IsInUse, new(Shift: new(0.25f, 0.1f)))
            .While(() => rings.IsInUse, new(Turn: -8)));
        rig.Plate("body");
        // The hub turns against the rotor. It follows EnableRotate rather than IsInUse, so it
        // speeds up with the turning itself and not with the whole rage.
        rig.Part("hub").Spinning(-60).While(() => rage.EnableRotate, new(Stretch: new(0.2f), Spin: -300));
        rig.Glow(Hue.Magenta, 0.4f, width: 3.4f, rows, rings, homing).While(() => rage.IsInUse, new(Stretch: new(1.2f)));
        // The test is "at least", so this scar stays when the second one joins it at phase index
        // 2.
        rig.Scar(new Vector2(-1.3f, -1), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(1.5f, 1), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new CircleTrigger(2.2f));
        // The circle reaches only 2.2 units out, short of the pods at 2.9. This box runs from -3.5
        // to 3.5 across and takes them in.
        root.Add(new BoxTrigger(7, 1.4f) { Offset = new Vector2(0, 0.4f) });
        root.Add(new B07StateController());
        root.Add(new B07Move { AppearEffect = WarpFlare, DisappearEffect = WarpFlare, WarpSeconds = 0.7f });
        // The attacks are not added to the root above; they go in through this call, so a new
        // skill has to be listed here as well as in the glow.
        Finish(root, boss, hp: 48000, turnRate: 3, rage, rows, rings, homing);
        return boss.WithHull(rig.Hull, radius: 2.6f).WithShield(5.4f);
    }
}
