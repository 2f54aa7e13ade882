/*
 * Builds a boss of two bodies, one of fire and one of ice, that hang from one hull and count as
 * one enemy. Solstice makes the rig and the bodies first, because guns and attacks are tied to
 * them, then the four attacks, and then the moving plates, whose poses ask those attacks whether
 * they are in use. One B13Twins object is shared by the laser traps and the weaving pair, and the
 * traps take TwinTarget as the template for their lenses.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B09;
using Starwake.Game.Bosses.B13;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Used with both signs for the bodies under the hull and again for the triggers on the root.
    /// The triggers do not hang from the bodies, so both places must use the same number. With a
    /// radius of 2.1, each trigger reaches from 0.8 to 5.0 off the middle, which leaves a gap 1.6
    /// wide.
    /// </summary>
    private const float TwinSpacing = 2.9f;

    /// <summary>A lens at an end of a laser trap, which the ship can shoot while the twins are away.</summary>
    private static readonly Template<B13T02HitBox> TwinTarget = new("Twin target", root =>
    {
        root.Layer = GameLayer.Enemy;
        root.Tag = GameTag.Enemy;
        root.Add(new CircleTrigger(0.7f));
        // The spin goes on the sprite's own node, so the picture turns and the root does not.
        root.AddSprite("bosses/b13-target", SortingLayer.Enemy, 20).Node.Add(new Body { AngularVelocity = 90 });
        return root.Add(new B13T02HitBox());
    });

    /// <summary>
    /// Twin bodies of fire and of ice that share one life: laser traps to shoot at while they are away, booms from both,
    /// and a weaving pair from above the field. In its rage clusters of fire and ice cross the field.
    /// </summary>
    public static BossBase Solstice(Node root)
    {
        var rig = new Rig(root, "bosses/b13");
        var fire = rig.Hull.AddChild("Fire body", new Vector2(-TwinSpacing, 0));
        var ice = rig.Hull.AddChild("Ice body", new Vector2(TwinSpacing, 0));
        var twins = root.Add(new B13Twins
        {
            Fire = fire,
            Ice = ice,
            Colliders =
            [
                root.Add(new CircleTrigger(2.1f) { Offset = new Vector2(-TwinSpacing, 0) }),
                root.Add(new CircleTrigger(2.1f) { Offset = new Vector2(TwinSpacing, 0) }),
            ],
        });
        var fireGun = fire.AddChild("Gun", new Vector2(0, 2));
        var iceGun = ice.AddChild("Gun", new Vector2(0, 2));
        // The count is capped: heat 0 gives 1, and heat 1, 2 and 3 give 2, while the damage goes
        // on rising from 0.9 to 1.2.
        var traps = new B13Skill1AttackComponent
        {
            Tuning = ByHeat(heat => new LaserTraps(AttackCount: Math.Min(1 + heat, 2), DamagePercent: 0.9f + (0.1f * heat))),
            Twins = twins,
            DelayAttack = 0.6f,
            Bullet = Traps.Kinds[TrapKind.LaserGrid].Forms,
            Target = TwinTarget,
        };
        // The two areas meet at 0.5 across the field, so each body throws into its own half. The
        // charge runs for the same 0.6 as DelayAttack; change the two together.
        var booms = new B09Skill2AttackComponent
        {
            Tuning = ByHeat(heat => new BombField(
                BoomCount: 3 + heat, BulletSpeed: 0.6f, ExplosionTime: 2, BlastRadius: 2.3f, DamagePercent: 1, DamageExplosionPercent: 1)),
            Throwers =
            [
                new BombThrower(fireGun, HostileShots.Orange.Mine, Hue.Orange.Blast, Area.Between(0.1f, 0.15f, 0.5f, 0.6f)),
                new BombThrower(iceGun, HostileShots.Violet.Mine, Hue.Violet.Blast, Area.Between(0.5f, 0.15f, 0.9f, 0.6f)),
            ],
            Mark = BlastMark,
            DelayAttack = 0.6f,
            TimePerShot = 0.8f,
            DistancePerBullet = 4,
            Charge = root.AddCharge(Hue.Orange, 0.6f, size: 2),
        };
        var weave = new B13Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new WeavingPair(SpeedBullet: 12 + heat, Amplitude: 1.5f, Cycle: 0.8f)),
            Twins = twins,
            FirePoint = root.AddChild("Weave point", new Vector2(0, 1)),
            Bullet = HostileShots.Orange.Sine,
        };
        // Each step of heat lengthens the rage and closes the gap between shots: 5 and 1.2 at heat
        // 0, 8 and 0.75 at heat 3. Both bullets are one kind of trap, and the enemy type picks the
        // form.
        var rage = new B13RageAttackComponent
        {
            Tuning = ByHeat(heat => new TwinClusters(TotalTimeAttack: 5 + heat, TimePerShot: 1.2f - (0.15f * heat), DamagePercent: 1)),
            DelayAttack = 0.6f,
            FireBullet = Traps.Of(TrapKind.RockCluster, EnemyType.Normal),
            IceBullet = Traps.Of(TrapKind.RockCluster, EnemyType.Elite),
            ToTheMiddle = new BentFlight(Speed: 6, Bend: new(-1, 1), Curve.Smooth, IsTimedStraight: true),
        };
        var boss = new BossBase();

        rig.Part("bridge").Sway(new(Stretch: new(0.2f, 0)), timesPerSecond: 1.5f).While(() => traps.IsInUse, new(Stretch: new(-1, 0)));
        // The string is also the start of the picture names, such as "fire-body" and "ice-crest",
        // and it chooses the rates, so that the twins do not move in step.
        foreach (var (body, part) in (ValueTuple<Node, string>[])[(fire, "fire"), (ice, "ice")])
        {
            rig.Plate($"{part}-body", body).Node.Add(new Joint())
                .Sway(new(Shift: new(0, 0.2f)), timesPerSecond: part == "fire" ? 0.6f : 0.5f)
                .While(() => booms.IsInUse, new(Stretch: new(0.1f)));
            rig.Plate($"{part}-crest", body, new Vector2(0, -1.6f)).Node.Add(new Joint())
                .Sway(new(Turn: 8), timesPerSecond: part == "fire" ? 1.6f : 0.7f)
                .While(() => rage.IsInUse, new(Stretch: new(0.3f)));
        }

        AddReactor(rig, boss, Hue.Orange, y: 0, traps, booms, weave);
        root.Add(new B13StateController());
        Finish(root, boss, hp: 50000, turnRate: 4, rage, traps, booms, weave);
        return boss.WithHull(rig.Hull, radius: 2.1f).WithShield(6.6f);
    }
}
