/*
 * Assembles a boss with three gun skills and a rage fought with a separate spinning wing. The
 * skills share one gun node, while the wing is a node of its own, so the rage can turn it without
 * turning the hull. The rig is filled in once the attacks and the boss exist, since its functions
 * capture them, and the rotor is drawn on the wing node so that it moves with the beams. Piercing
 * makes the shard templates used here and by another boss of the class.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B11;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Piercing gives the template a function, so each bullet it builds has a Pierce of its own and
    /// does not share its count with others.
    /// </summary>
    private static readonly Template<FrontBullet> PiercingShard = Piercing(HostileShots.Violet);

    /// <summary>
    /// Fired by the scatter of Reaper, so a change to Piercing alters that boss as well.
    /// </summary>
    private static readonly Template<FrontBullet> PiercingOrangeShard = Piercing(HostileShots.Orange);

    /// <summary>
    /// A swept gunship: a shell that bursts into a ring, fans of piercing shards, and a wide beam that it warns of with a
    /// blinking line. In its rage it unfolds a wing of two beams that spins about it while it creeps after the ship.
    /// </summary>
    public static BossBase Scythewing(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 4.3f));
        // ChildCount rises by 4 for each heat, 12, 16, 20, and both speeds by 1, so the parent
        // stays 2 faster than the ring it bursts into.
        var shell = new B11Skill1AttackComponent
        {
            Tuning = ByHeat(heat => new SplitShot(
                DamagePercentChild: 0.85f, DamagePercentParent: 1.1f, SpeedBulletParent: 10 + heat, SpeedBulletChild: 8 + heat,
                ChildCount: 12 + (4 * heat))),
            FirePoint = gun,
            DelayAttack = 0.8f,
            BulletParent = HostileShots.Violet.Shell,
            BulletChild = HostileShots.Violet.Orb,
            Charge = gun.AddCharge(Hue.Violet, 0.8f, size: 2),
            Muzzle = gun.AddMuzzleFlash(Hue.Violet, size: 2),
        };
        // NumberBullet comes out odd at every heat, because a doubled number plus 1 is odd: 5, 7
        // and 9 for heats 0 to 2. That leaves one shard in the middle, on the line of aim, with as
        // many on either side.
        var fans = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(3 + heat, 0.6f - (0.05f * heat), new StraightRound(PiercingShard, 13 + heat))
            {
                Shape = new Fan(NumberBullet: 1 + (2 * ((4 + (2 * heat)) / 2)), SpreadAngle: 12),
                DamagePercent = 0.95f,
            }),
            DamageRule = DamageRule.TwiceTruncated,
            DelayAttack = 0.7f,
            Aim = VolleyAim.AtShip,
            TracksShip = true,
            ScalesWithBody = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Magenta, 0.7f, size: 1.6f),
            Muzzle = gun.AddMuzzleFlash(Hue.Magenta, size: 1.6f),
            NumberPreload = 40,
        };
        // Duration goes from 1.6 to 2 and BulletLength from 30 to 42 over heats 0 to 2.
        // BulletEffect holds three effects in order of phase, with rings of 4, 6 and 8, so a
        // further phase needs a longer range. The charge lasts as long as DelayAttack, 1.4.
        var beam = new B11Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new WarnedBeam(
                DamagePercent: 1.4f, Duration: 1.6f + (0.2f * heat), DeltaShot: 0.2f, BulletLength: 30 + (6 * heat))),
            Driver = gun.AddLaser(Hue.Violet),
            DelayAttack = 1.4f,
            Radius = 2.2f,
            BulletEffect = [.. Enumerable.Range(0, 3).Select(phase => gun.AddParticles(
                Particles.Ring(4 + (2 * phase), Hue.Violet.Color), Particles.Sparks(16 + (8 * phase), 24, Hue.Violet.Pale)))],
            Charge = gun.AddCharge(Hue.Violet, 1.4f, size: 2.2f),
        };

        var rig = new Rig(root, "bosses/b11");
        var wing = root.AddChild("Wing");
        var wingBeams = wing.AddLaser(Hue.Magenta, false, new Vector2(0, 1.4f), new Vector2(0, -1.4f));
        // Turns the mount of the second beam so that the two point away from each other. Index 1
        // is the muzzle at -1.4, so swapping the muzzles above would make both beams fire inwards
        // across the hub.
        wingBeams.Beams[1].Node.Parent!.LocalRotation = 180;
        foreach (var wingBeam in wingBeams.Beams)
        {
            wingBeam.MaxLength = 5;
            wingBeam.Size = 1.2f;
        }

        // Duration is 6, 7 and 8 for heats 0 to 2. Wing and Beams must belong together: the beams
        // hang on the node that the attack spins, and would stand still on any other.
        var rage = new B11RageAttackComponent
        {
            Tuning = ByHeat(heat => new WingSpin(DamagePercent: 0.8f, Duration: 6 + heat, DeltaShot: 0.2f)),
            Wing = wing,
            Beams = wingBeams,
            DelayAttack = 1.2f,
            SmoothSpeed = 0.006f,
            AppearWingLeftEffect = root.AddChild("Left wing", new Vector2(-3.2f, 0)).AddParticles(
                Particles.Ring(5, Hue.Magenta.Color, 1.1f), Particles.Sparks(14, 12, Hue.Magenta.Pale)),
            AppearWingRightEffect = root.AddChild("Right wing", new Vector2(3.2f, 0)).AddParticles(
                Particles.Ring(5, Hue.Magenta.Color, 1.1f), Particles.Sparks(14, 12, Hue.Magenta.Pale)),
        };
        var boss = new BossBase();

        rig.Flame(-3.4f);
        rig.Pair("wing", 2.9f, -0.6f, part => part
            .Sway(new(Turn: 3), timesPerSecond: 0.4f)
            .While(() => rage.IsInUse, new(Turn: -16, Shift: new(0.4f, 0)))
            .While(() => beam.IsInUse, new(Turn: 9))
            .Recoiling(0.2f, fans));
        rig.Plate("body");
        rig.Part("gun", y: 3.1f).Recoiling(0.3f, fans).While(() => beam.IsInUse, new(Shift: new(0, 0.4f)));
        AddReactor(rig, boss, Hue.Violet, y: -0.3f, shell, fans, beam);
        // The plate goes on the wing node instead of the hull, so it spins with the beams. The
        // joint is added by hand to give this plate a sway.
        rig.Plate("rotor", wing).Node.Add(new Joint()).Sway(new(Stretch: new(0.08f)), timesPerSecond: 3);

        root.Add(new BoxTrigger(10, 1.8f) { Offset = new Vector2(0, -0.6f) });
        root.Add(new BoxTrigger(2.8f, 6.5f) { Offset = new Vector2(0, 0.4f) });
        root.Add(new B11StateController());
        // The rage leads and the skills follow in the same order as in the reactor above, which is
        // given the skills alone.
        Finish(root, boss, hp: 54000, turnRate: 5, rage, shell, fans, beam);
        return boss.WithHull(rig.Hull, radius: 3.4f).WithShield(6.6f);
    }

    /// <summary>A shard that flies on through three victims.</summary>
    private static Template<FrontBullet> Piercing(HostileShots shots) =>
        shots.Look(ShotShape.Shard).Template(() => new FrontBullet { Pierce = new Pierce { MaxPiercing = 3 } });
}
