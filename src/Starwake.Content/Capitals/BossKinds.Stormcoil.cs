/*
 * Builds a boss that fights with lightning, and the drones it sends out. Stormcoil makes one gun
 * node that the four attacks fire from, then the attacks, then the rig, whose poses read the
 * attacks' IsInUse through lambdas and so need them declared first. StormDrone is handed to the
 * drone skill as a template, while the two lines of the rage are made at once by StormLine, along
 * with the boss. The closing calls to AddReactor and Finish add the core, the shared settings and
 * the list of attacks.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B10;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>The Stormcoil's drones, which it sends out in pairs; the skill sets their numbers from its own.</summary>
    private static readonly Template<ME03B10Base> StormDrone = new("Storm drone", root =>
    {
        // The line is drawn one step behind the Enemy layer's zero, and the hull at 8, so the
        // warning runs under the drone.
        var warning = root.AddChild("Warning").Add(new LineView
        {
            StartWidth = 0.18f,
            EndWidth = 0.18f,
            Tint = Hue.Violet.Color.WithAlpha(0.7f),
            Sorting = new(SortingLayer.Enemy, -1),
        });
        warning.Sprite = "projectiles/warning";
        var hull = root.AddSprite("bosses/b10-drone", SortingLayer.Enemy, 8);
        root.Add(new CircleTrigger(0.7f));
        // The warning view and a lightning line of the drone's own are passed in here, so each
        // drone built from the template has its own pair of them.
        var drone = root.AddEnemy(
            new ME03B10Base { LightningLine = root.AddLightningLine(Hue.Violet), WarningLine = warning, WarningTime = 1.2f, MoveSpeed = 7 },
            hp: 1000,
            atk: 50);
        return drone.WithHull(hull.Node, radius: 0.7f);
    });

    /// <summary>
    /// A coiled dynamo: seeking balls of lightning, balls that hang over the field, and pairs of drones that hold a live line
    /// between them. In its rage it takes the middle of the field between two walls of lightning.
    /// </summary>
    public static BossBase Stormcoil(Node root)
    {
        // A bare node under the root, apart from the "gun" picture that the rig adds at y 3.2.
        // Moving one does not move the other, so shift both if the barrel changes.
        var gun = root.AddChild("Gun", new Vector2(0, 4.2f));
        // Each shot is a fan of 3, so the balls number 9 at heat 0 (3 shots) and 18 at heat 3 (6
        // shots). The gap between shots falls from 0.6 to 0.45.
        var seekers = new VolleyAttack
        {
            Tuning = ByHeat(heat => new Volley(
                3 + heat, 0.6f - (0.05f * heat),
                new HomingLightningRound(HostileShots.Violet.HomingLightningBall, 7 + heat, 2, DelayHoming: 0.4f, LifeTime: 2))
            {
                Shape = new Fan(NumberBullet: 3, SpreadAngle: 30),
                DamagePercent = 0.8f,
            }),
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.8f,
            Aim = VolleyAim.FirstFacing,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Violet, 0.8f, size: 1.8f),
            Muzzle = gun.AddMuzzleFlash(Hue.Violet, size: 1.8f),
            NumberPreload = 12,
        };
        var balls = new B10Skill2AttackComponent
        {
            Tuning = ByHeat(heat => new StormBalls(
                NumberShot: 4 + heat, DamagePercent: 1, DeltaShot: 0.35f, BulletSpeed: 11, BulletAcceler: -2, LifeTime: 3 + (0.5f * heat))),
            FirePoint = gun,
            DelayAttack = 0.7f,
            Bullet = HostileShots.Violet.LightningBall,
            ZoneArea = Area.Between(0.12f, 0.2f, 0.88f, 0.6f),
            MinDistance = 4.5f,
            DeltaAttack = 0.5f,
            Charge = gun.AddCharge(Hue.Violet, 0.7f, size: 2.2f),
            Muzzle = gun.AddMuzzleFlash(Hue.Violet, size: 2),
        };
        // The cap makes the number of shots 1, 2, 3 and 3 for heat 0 to 3, so the last step of
        // heat adds none.
        var drones = new B10Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new DronePairs(
                DamageMiniEnemyPercent: 0.6f, HpMiniEnemyPercent: 0.012f, NumberShot: Math.Min(1 + heat, 3), DeltaShot: 0.8f,
                MinDistance: 5, MaxDistance: 8)),
            FirePoint = gun,
            DelayAttack = 0.5f,
            DelayAfterAttack = 1.5f,
            Me = StormDrone,
            Area = Area.Between(0.2f, 0.3f, 0.8f, 0.6f),
        };
        // The shots go from 18 to 36 while the gap stays 0.12, so more heat makes the rage longer
        // and not denser. The charge and DelayAttack are both 1 and should stay equal.
        var rage = new B10RageAttackComponent
        {
            Tuning = ByHeat(heat => new Volley(18 + (6 * heat), 0.12f, new StraightRound(HostileShots.Violet.Shard, 11, 3, 0))
            {
                Shape = new Scatter(new(-30, 30)),
                DamagePercent = 0.9f,
            }),
            FirePoint = gun,
            DelayAttack = 1,
            DelayAfterAttack = 1.2f,
            Lines = [StormLine(root), StormLine(root)],
            Charge = gun.AddCharge(Hue.Violet, 1, size: 2.4f),
            Muzzle = gun.AddMuzzleFlash(Hue.Violet, size: 1.6f),
        };
        var boss = new BossBase();

        // The prongs have one pose for the two ball skills and another for the rage; the drone
        // skill leaves them alone and speeds up the coil instead.
        var rig = new Rig(root, "bosses/b10");
        rig.Flame(-3.6f);
        rig.Pair("prong", 2.6f, 1.4f, prong => prong
            .Sway(new(Turn: 3), timesPerSecond: 0.6f)
            .While(() => seekers.IsInUse || balls.IsInUse, new(Turn: -10))
            .While(() => rage.IsInUse, new(Turn: 14)));
        rig.Plate("body");
        rig.Part("coil", y: 0.4f).Spinning(40).While(() => rage.IsInUse || drones.IsInUse, new(Spin: 300));
        rig.Part("gun", y: 3.2f).Recoiling(0.3f, seekers);
        AddReactor(rig, boss, Hue.Violet, y: -1.6f, seekers, balls, drones);

        // The two boxes form a cross: this one is the wide bar, from y -0.6 to 1.8, and the next
        // is the long body, from y -3.3 to 3.3. They overlap in the middle.
        root.Add(new BoxTrigger(7.4f, 2.4f) { Offset = new Vector2(0, 0.6f) });
        root.Add(new BoxTrigger(2.8f, 6.6f));
        root.Add(new B10StateController());
        Finish(root, boss, hp: 50000, turnRate: 4, rage, seekers, balls, drones);
        return boss.WithHull(rig.Hull, radius: 3.2f).WithShield(6.2f);
    }

    // It stays put while the boss moves: it is placed in the field at each rage.
    private static B10LightningLine StormLine(Node root)
    {
        // The component and its view share this node, so placing the node carries both. Each call
        // makes a new one, which gives the rage two walls that can stand apart.
        var node = root.AddChild("Storm line");
        return node.Add(new B10LightningLine { LightningLine = node.AddLightningLine(Hue.Violet), Length = 9, SpeedMove = 12 });
    }
}
