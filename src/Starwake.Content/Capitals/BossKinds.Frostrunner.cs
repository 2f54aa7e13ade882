/*
 * Builds the sleigh boss from three skills, a rage and a rig that moves with them. The seekers,
 * the ram and the star of beams go to Finish as skills, while the spiral pattern is driven by the
 * rage component through its controller. The star and the rage share one flight to the middle, so
 * a change to it alters both. Rig parts read the attacks' flags through delegates, which is why
 * the attacks are made before the parts that watch them.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B09;
using Starwake.Game.Bosses.XB01;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Beams are made once, up to this number, and the tuning asks for 3 + heat of them: heat 4
    /// needs all 7. Raise it along with the LaserCount formula.
    /// </summary>
    private const int MostStarBeams = 7;

    /// <summary>
    /// The Christmas sleigh: seeking blades, rams from the top of the field, and a turning star of beams from the middle.
    /// In its rage it spins a spiral of stars about itself, and then comes in afresh.
    /// </summary>
    public static BossBase Frostrunner(Node root)
    {
        var toTheMiddle = new BentFlight(Speed: 7, Bend: new(-1.5f, 1.5f), Curve.Smooth, IsTimedStraight: true);
        var gun = root.AddChild("Gun", new Vector2(0, 6.1f));
        var seekers = Skill(gun, Hue.Magenta, VolleyAim.Facing, heat => new Volley(3 + heat, 0.6f - (0.05f * heat), new SeekerRound(
            HostileShots.Magenta.HomingBlade, 8 + heat, DeltaAttack: 0.15f, TimeHoming: 1.2f + (0.1f * heat)))
        {
            DamagePercent = 1.1f,
        });

        var rig = new Rig(root, "bosses/xb01");
        // This component's type is a rage attack, but here it serves as an ordinary skill: it is
        // passed to Finish among the skills, after the real rage. AttackCount is capped, giving 2
        // rams at heat 0 and 3 from heat 1 up.
        var ram = new B09RageAttackComponent
        {
            Tuning = ByHeat(heat => new LaserRam(DamagePercent: 0, DeltaShot: 1, MoveSpeed: 18 + heat, AttackCount: Math.Min(2 + heat, 3), AimTime: 1)),
            Trails = [rig.Trail(Hue.Magenta, 1.4f, 0.5f, -3.1f, -3.3f), rig.Trail(Hue.Magenta, 1.4f, 0.5f, 3.1f, -3.3f)],
            ReaimTime = 0.7f,
            BurstEffect = root.AddChild("Runners", new Vector2(0, -4)).AddParticles(
                Particles.Ring(12, Hue.Magenta.Color, 0.5f), Particles.Sparks(30, 30, Color.Hex(0xdff4ff)) with { Direction = 180 }),
        };
        var star = root.AddLaser(Hue.Red, false, [.. Enumerable.Repeat(Vector2.Zero, MostStarBeams)]);
        // Beams and warnings get the same length, so that a warning line shows the full reach of
        // the beam that follows it.
        foreach (var laser in star.Beams.Concat(star.Warnings))
        {
            laser.MaxLength = Beams.FullLength;
        }

        var beams = new XB01Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new LaserStar(DamagePercent: 0.9f, Duration: 2.5f + (0.25f * heat), DeltaShot: 0.25f, LaserCount: 3 + heat)),
            Driver = star,
            AllBeams = [.. star.Beams],
            AllWarnings = [.. star.Warnings],
            DelayAttack = 1.5f,
            ToTheMiddle = toTheMiddle,
            RotateSpeed = 16,
            Radius = 0.7f,
        };
        var patternNode = root.AddChild("Pattern");
        var spiral = patternNode.Add(
            new PelkSpiralShot { BulletPrefab = HostileShots.Magenta.HellOrb, ShiftAngle = 13, BetweenDelay = 0.045f });
        // With no loop and no delay on awake, the pattern is left for the rage to start through
        // its Controller.
        var pattern = patternNode.Add(new PelkShotCtrl
        {
            ShotList = [new ShotInfo(spiral, 1)],
            Loop = false,
            StartOnAwakeDelay = null,
            AttackIndex = 0,
        });
        // At heat 0, 80 bullets at the spiral's 0.045 second spacing take 3.6 seconds; at heat 2,
        // 120 take 5.4.
        var rage = new XB01RageAttackComponent
        {
            Tuning = ByHeat(heat => new PatternRow(
                PercentDamage: 0.8f, NumberBullet: 80 + (20 * heat), new PelkFlight { Speed = 6 + (0.5f * heat), AutoReleaseTime = 5 })),
            Controller = pattern,
            ToTheMiddle = toTheMiddle,
        };
        var boss = new BossBase();

        // The lane is 9 wide against a hull box of 8, leaving half a unit to spare on either side;
        // widen it if the box grows.
        rig.Lane(Hue.Magenta, width: 9, () => ram.IsAiming);
        rig.Pair("runner", 3.1f, -0.54f, runner => runner
            .Sway(new(Shift: new(0, 0.08f)), timesPerSecond: 0.7f)
            .While(() => ram.IsInUse, new(Shift: new(0.25f, -0.2f))));
        rig.Plate("body");
        rig.Part("sack", y: -2.16f).Sway(new(Stretch: new(0.04f)), timesPerSecond: 0.5f).While(() => rage.IsInUse, new(Spin: 200));
        rig.Part("prow", y: 3.9f).While(() => ram.IsAiming, new(Shift: new(0, 0.5f))).Recoiling(0.25f, seekers);
        rig.Part("star", y: 0.8f).Spinning(20).While(() => beams.IsInUse, new(Spin: 160, Stretch: new(0.2f)));
        AddReactor(rig, boss, Hue.Magenta, y: 0.8f, seekers, ram, beams);

        // The hull from the runners' tails to their tips and the body's brow, within the ram's lane; the prow before it.
        root.Add(new BoxTrigger(8, 6.8f) { Offset = new Vector2(0, -0.5f) });
        // This box spans 2.6 to 6 in height and the hull box ends at 2.9, so they overlap and
        // leave no gap between prow and body.
        root.Add(new BoxTrigger(2.8f, 3.4f) { Offset = new Vector2(0, 4.3f) });
        root.Add(new XB01StateController());
        Finish(root, boss, hp: 48000, turnRate: 5, rage, seekers, ram, beams);
        // The ram's tuning has a DamagePercent of 0; the base value for damage by contact is set
        // here instead, once Finish has had the boss.
        boss.EnemyStat.ColliderDamage.SetBaseValue(1.1f);
        return boss.WithHull(rig.Hull, radius: 4).WithShield(7.6f);
    }
}
