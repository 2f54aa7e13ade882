/*
 * Assembles a boss that fights with its gun, with bombs and with its own body. The mark template
 * is shared by the bombs and the charges to show where a blast will land. The rig is made early
 * because the rage needs trails from it, but its parts are added only after the rage and the boss
 * exist, since their functions capture both. Colliders and controller follow, then Finish, and
 * last the damage of the hull's touch.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B09;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>Marks where a blast will strike, at radius 1: scale it to the blast.</summary>
    private static readonly Template<SpriteView> BlastMark = new("Blast mark", root =>
    {
        // The turn is only for show. The sprite below is 2 wide, the diameter of a circle of
        // radius 1, so scaling the node by a BlastRadius of 2.3 draws a mark 4.6 wide, the true
        // size of the blast.
        root.Add(new Body { AngularVelocity = 60 });
        return root.Add(new SpriteView
        {
            Sprite = "projectiles/blast-mark",
            Width = 2,
            Tint = Hue.Orange.Color.WithAlpha(0.8f),
            Sorting = SortingLayer.Effect,
        });
    });

    /// <summary>
    /// A horned ram: a stream that slows and fades, a field of bombs, and charges that burst where they stop. In its rage it
    /// lights three beams along its prow and rams the field from top to bottom, again and again.
    /// </summary>
    public static BossBase Ramhorn(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 5.4f));
        // The darts start at 15 + heat and lose speed, and MinSpeed keeps them from dropping under
        // 2, so a late dart still crosses the field slowly.
        var stream = new B09Skill1AttackComponent
        {
            Tuning = ByHeat(heat => new Volley(
                10 + (3 * heat), 0.18f - (0.02f * heat), new StraightRound(HostileShots.Red.Dart, 15 + heat, -1, MinSpeed: 2))
            {
                DamagePercent = 0.8f,
            }),
            FirePoint = gun,
            DelayAttack = 0.8f,
            Charge = gun.AddCharge(Hue.Red, 0.8f, size: 1.6f),
            Muzzle = gun.AddMuzzleFlash(Hue.Red, size: 1.5f),
        };
        // Heat squeezes the player from both sides: ExplosionTime falls from 2.2 to 1.9 between
        // heat 0 and 2 while BlastRadius grows from 2.3 to 2.7. The charge effect lasts the same
        // 0.7 as DelayAttack, so keep the two equal.
        var bombs = new B09Skill2AttackComponent
        {
            Tuning = ByHeat(heat => new BombField(
                BoomCount: 5 + heat, BulletSpeed: 1, ExplosionTime: 2.2f - (0.15f * heat), BlastRadius: 2.3f + (0.2f * heat),
                DamagePercent: 1, DamageExplosionPercent: 0.9f)),
            Throwers = [new BombThrower(root, HostileShots.Orange.Mine, Hue.Orange.Blast, Area.Between(0.12f, 0.12f, 0.88f, 0.6f))],
            Mark = BlastMark,
            DelayAttack = 0.7f,
            TimePerShot = 0.45f,
            DistancePerBullet = 4,
            Charge = gun.AddCharge(Hue.Orange, 0.7f, size: 1.8f),
        };
        // AttackCount is 1, 2 and 3 for heats 0 to 2 and is held at 3 beyond that, while MoveSpeed
        // goes on rising by 2 for each heat.
        var charges = new B09Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new Charges(
                AttackCount: Math.Min(1 + heat, 3), DelayPerAttack: 0.8f, MoveSpeed: 20 + (2 * heat), BackardSpeed: 14,
                TimeBackward: 0.45f, TimeAttackBoom: 0.3f, BlastRadius: 3.2f, DamagePercent: 0.7f)),
            DelayAttack = 0.5f,
            Burst = Hue.Red.Blast,
            Mark = BlastMark,
            CondenseBoom = root.AddParticles(Particles.Ring(7, Hue.Red.Color, 0.5f)),
            EffectBoom = root.AddParticles(
                Particles.Ring(8, Hue.Red.Color), Particles.Sparks(30, 30, Hue.Red.Color), Particles.Flash(9, Hue.Red.Pale)),
        };

        // Made before the rage, whose Trails come from this rig, so it cannot move down to the
        // other rig lines; those in turn need the rage and must stay below it.
        var rig = new Rig(root, "bosses/b09");
        var beams = root.AddLaser(Hue.Red, false, new Vector2(-2.05f, 2.2f), new Vector2(0, 5.4f), new Vector2(2.05f, 2.2f));
        // Lengths are paired with beams in the order of the muzzles above: 3 for the left, 5 for
        // the middle, 3 for the right. Zip stops at the shorter list, so a fourth muzzle without a
        // fourth length would be skipped here.
        foreach (var (beam, length) in beams.Beams.Zip((int[])[3, 5, 3]))
        {
            beam.MaxLength = length;
            beam.Size = 0.9f;
        }

        // AttackCount gives 2, 3 and 4 rams over heats 0 to 2, and MoveSpeed goes from 17 to 21.
        // The burst sits at the stern and points backwards, while the condensing ring gathers at
        // the gun.
        var rage = new B09RageAttackComponent
        {
            Tuning = ByHeat(heat => new LaserRam(
                DamagePercent: 0.5f, DeltaShot: 0.2f, MoveSpeed: 17 + (2 * heat), AttackCount: 2 + heat, AimTime: 1.3f)),
            Beams = beams,
            Trails =
            [
                rig.Trail(Hue.Red, 2.4f, 0.45f, -1.3f, -3.6f), rig.Trail(Hue.Red, 2.4f, 0.45f, 1.3f, -3.6f),
                rig.Trail(Hue.Orange, 3, 0.3f, 0, -4),
            ],
            BurstEffect = root.AddChild("Engines", new Vector2(0, -4)).AddParticles(
                Particles.Ring(16, Hue.Red.Color, 0.5f),
                Particles.Sparks(36, 40, Hue.Orange.Color) with { Direction = 180, Cone = 110 }),
            EffectCondense = gun.AddParticles(Particles.Ring(5, Hue.Red.Color, 0.6f).Streaming(3)),
        };
        var boss = new BossBase();

        // One lane serves both the rage and the charges, as each sends the hull down the field.
        // Its width of 9.6 is a little more than the widest collider, 9, so the lit strip covers
        // the whole hull.
        rig.Lane(Hue.Red, width: 9.6f, () => rage.IsAiming || charges.IsDue);
        rig.Flame(-3.9f).While(() => rage.IsInUse, new(Stretch: new(0.2f, 1.2f)));
        rig.Pair("fin", 3, -2.6f, fin => fin
            .Sway(new(Turn: 4), timesPerSecond: 0.45f)
            .While(() => rage.IsInUse, new(Turn: -18)));
        rig.Plate("body");
        rig.Pair("emitter", 2.05f, 1.3f, emitter => emitter
            .While(() => rage.IsInUse, new(Shift: new(0, 0.5f)))
            .While(() => stream.IsInUse, new(Turn: 10)));
        rig.Part("prow", y: 2.9f)
            .While(() => charges.IsDue || rage.IsAiming, new(Shift: new(0, 0.6f)))
            .While(() => bombs.IsInUse, new(Shift: new(0, -0.3f)));
        // Only the three skills are passed on; the rage shows itself through the flame, the fins
        // and the prow instead.
        AddReactor(rig, boss, Hue.Red, y: -0.2f, stream, bombs, charges);

        root.Add(new BoxTrigger(9, 2.2f) { Offset = new Vector2(0, 0.3f) });
        root.Add(new BoxTrigger(2.6f, 7) { Offset = new Vector2(0, 1.2f) });
        root.Add(new B09StateController());
        Finish(root, boss, hp: 52000, turnRate: 5, rage, stream, bombs, charges);
        // Set after Finish, so that this value stands whatever Finish has given the boss.
        boss.EnemyStat.ColliderDamage.SetBaseValue(0.8f);
        return boss.WithHull(rig.Hull, radius: 3.6f).WithShield(6.8f);
    }
}
