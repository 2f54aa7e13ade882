/*
 * Assembles a boss whose four attacks all fire the same dart template. The attacks are made first,
 * with tuning worked out from heat, then the boss, then the rig, whose functions watch the attacks
 * and the boss to pose the racks, spin the core and show scars. Colliders and the controller are
 * added to the root, and Finish then joins the boss, the rage and the skills.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses;
using Starwake.Game.Bosses.B06;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Shared by the stream, the ring, the laid darts and the rage, so a change of look or bullet
    /// type here reaches them all. Sizes and speeds are set by each attack instead.
    /// </summary>
    private static readonly Template<RotateFrontBullet> QuiverDart = ShotLook.Hostile(ShotShape.Dart, Hue.Red).Template<RotateFrontBullet>();

    /// <summary>
    /// A ship of dart racks: a spread stream, a turning ring of large darts about the middle of the field, and darts laid over
    /// the field and called home. In its rage it parks volleys of darts on the four edges and sends them across.
    /// </summary>
    public static BossBase Quiver(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 3));
        // Heat raises the first value faster than it cuts the second: 14 and 0.16 at heat 0, 22
        // and 0.13 at heat 2. Both rotation values are 0, so these darts do not spin although
        // BladeRound allows it.
        var stream = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(14 + (4 * heat), 0.16f - (0.015f * heat), new BladeRound(
                QuiverDart, 9 + heat, DeltaAttack: 0.1f, BulletSize: 1, RotateSpeed: 0, RotateAcceler: 0))
            {
                Shape = new Scatter(new(-22, 22)),
                DamagePercent = 0.7f,
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.8f,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Red, 0.8f, size: 1.6f),
            Muzzle = gun.AddMuzzleFlash(Hue.Red, size: 1.4f),
            NumberPreload = 40,
        };
        // More darts turn in less time as heat rises: 8 with a TimeRotation of 1.6 at heat 0, 12
        // with 1.3 at heat 2. The Ring node sits at the root's centre and is separate from the
        // gun.
        var ring = new B06RingAttack
        {
            Tuning = ByHeat(heat => new DartRing(
                DamagePercent: 1, RadiusRoundSize: 4.5f, BulletSpeed: 0.8f, DartCount: 8 + (2 * heat), TimeRotation: 1.6f - (0.15f * heat),
                Attack1Time: 1.2f, Attack2Time: 3)),
            Dart = QuiverDart,
            Ring = root.AddChild("Dart ring"),
            DelayAttack = 0.5f,
            Flight = new BentFlight(Speed: 6, Bend: new(-1.5f, 1.5f), Curve.Smooth, IsTimedStraight: true),
        };
        var laid = new B06LaidAttack
        {
            Tuning = ByHeat(heat => new LaidDarts(DamagePercent: 1, DeltaShot: 0.3f - (0.03f * heat), BulletSpeed: 0.6f, 6 + (2 * heat), 3.2f)),
            Dart = QuiverDart,
            DelayAttack = 0.6f,
            RangeSpawnBullet = Area.Between(0.12f, 0.25f, 0.88f, 0.6f),
            DistancePerBullet = 2,
            OffsetMove = -3,
        };
        // The division is done first and drops the remainder, so DartCount is 8 at heat 0 and 1
        // and 12 at heat 2. It stays a multiple of four, as many as there are edges; 2 * heat
        // would give 10 at heat 1.
        var rage = new B06RageAttackComponent
        {
            Tuning = ByHeat(heat => new EdgeVolleys(DamagePercent: 1, BulletSpeed: 8 + heat, DartCount: 8 + (4 * (heat / 2)), 3.4f)),
            Dart = QuiverDart,
            DelayAttack = 0.5f,
        };
        var boss = new BossBase();

        var rig = new Rig(root, "bosses/b06");
        rig.Flame(-3.3f);
        // The ring is watched through IsRingOut rather than IsInUse, so the racks open for the
        // ring itself and not for the whole attack.
        rig.Pair("rack", 2.3f, -0.4f, rack => rack
            .Sway(new(Turn: 2), timesPerSecond: 0.5f)
            .While(() => stream.IsInUse, new(Turn: 8))
            .While(() => ring.IsRingOut || laid.IsInUse, new(Turn: -14, Shift: new(0.3f, 0)))
            .While(() => rage.IsInUse, new(Turn: -22, Shift: new(0.4f, -0.2f)))
            .Recoiling(0.25f, stream));
        rig.Plate("body");
        // The core follows the boss's rage status while the racks and the glow follow the rage
        // attack, so the two need not start or stop together.
        rig.Part("core", y: 0.2f).Spinning(30).While(() => boss.IsInRageStatus, new(Stretch: new(0.2f), Spin: 300));
        rig.Glow(Hue.Red, 0.2f, width: 3, stream, ring, laid).While(() => rage.IsInUse, new(Stretch: new(1.2f)));
        rig.Scar(new Vector2(-2.2f, -0.8f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(1, 1.5f), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new BoxTrigger(2.8f, 6));
        root.Add(new BoxTrigger(8, 1.8f) { Offset = new Vector2(0, -0.5f) });
        root.Add(new InPlaceRageController());
        Finish(root, boss, hp: 50000, turnRate: 3, rage, stream, ring, laid);
        return boss.WithHull(rig.Hull, radius: 3).WithShield(6);
    }
}
