/*
 * Two tables pair a name with a delegate that takes a gun node and a target node, and fires one
 * projectile when it is invoked. Building the tables spawns nothing. Each delegate goes through
 * Load, which spawns the bullet at the gun through the current GameLoader and sets its hit, then
 * adds what that kind needs and sends it off. A GameLoader must therefore be current before GunAt
 * or any delegate is called. Positions are read at the moment of the call, so place both nodes
 * first.
 */
using Starwake.Content.Projectiles;

namespace Starwake.Playtest.Rigs;

/// <summary>A typical shot of every kind of projectile, from a gun at a target, each with a hit of <see cref="Damage"/>.</summary>
public static class ShotRange
{
    /// <summary>
    /// Load uses this by default. The fence and the electric ball also receive it through their own
    /// setup calls.
    /// </summary>
    public const int Damage = 10;

    /// <summary>
    /// Entries that home are handed the target node itself, while the others get a position or
    /// direction worked out at launch. The bomb adds the same offset to its target and to its
    /// direction so that the two agree: with the gun at (1, 0) and the target at (0, -10), it is
    /// set to (2, -9) and shot along (1, -9), which leads exactly there.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Node, Node>> Hostile = new Dictionary<string, Action<Node, Node>>
    {
        ["Orb"] = Straight(HostileShots.Red.Orb),
        ["Dart"] = Straight(HostileShots.Orange.Dart),
        ["Wave"] = Straight(HostileShots.Magenta.Wave),
        ["Sine"] = (gun, at) => HostileShots.Violet.Sine.Load(gun).Shoot(12, Aim(gun, at), amplitude: 1, cycles: 1, r2l: true),
        ["Missile"] = (gun, at) => HostileShots.Orange.Missile.Load(gun).Shoot(8, at, Aim(gun, at).Rotated(12)),
        ["Bomb"] = (gun, at) => HostileShots.Orange.Bomb.Load(gun)
            .SetTarget(at.Position + new Vector2(2, 1)).SetBoomRadius(3.5f).SetMoveComplete(null, 0.6f)
            .Shoot(24, Aim(gun, at) + new Vector2(2, 1)),
        ["Mine"] = (gun, at) => HostileShots.Red.Mine.Load(gun).Shoot(12, Aim(gun, at), 0, 0, timeLife: 3),
        ["Shell"] = (gun, at) => HostileShots.Magenta.Shell.Load(gun).With(shell => shell.SetData(1.2f, null)).Shoot(at.Position),
        ["Ball"] = (gun, at) => HostileShots.Orange.Ball.Load(gun).Node.MoveTo(at.Position, 2),
        ["Blade"] = (gun, at) => HostileShots.Red.Blade.Load(gun).With(blade => blade.SetInfo(0.05f)).Shoot(10, Aim(gun, at)),
        ["Homing blade"] = (gun, at) =>
            HostileShots.Violet.HomingBlade.Load(gun).With(blade => blade.SetInfo(0.05f, 1)).Shoot(10, at, Aim(gun, at)),
        ["Boomerang"] = (gun, at) => HostileShots.Orange.Boomerang.Load(gun)
            .With(blade => blade.SetInfo(0.1f)).With(blade => blade.TransformTarget = gun).Shoot(at.Position, 12),
        ["Disc"] = (gun, at) => HostileShots.Magenta.Disc.Load(gun).Shoot(at.Position, timeLife: 2),
        ["Fence"] = (gun, at) =>
            HostileShots.Violet.Fence.Load(gun).With(fence => fence.SetInfor(Damage, Damage, null)).Shoot(10, Aim(gun, at)),
        ["Lightning ball"] = (gun, at) =>
            HostileShots.Violet.LightningBall.Load(gun).With(ball => ball.SetInfo(0.3f, 2)).Shoot(at.Position, 10),
        ["Homing lightning"] = (gun, at) => HostileShots.Magenta.HomingLightningBall.Load(gun)
            .With(ball => ball.SetLifeTimeHoming(0.8f)).Shoot(10, at, Aim(gun, at)),
        ["Electric ball"] = (gun, at) => HostileShots.Red.ElectricBall.Load(gun)
            .With(ball => ball.SetInfo(numberShot: 1, deltaShot: 0.2f, numberLine: 3, warningTime: 0.5f, Damage))
            .With(ball => ball.LineRandomArea = Around(at.Position)).Shoot(gun.Position + Vector2.Down, 10),
    };

    /// <summary>
    /// Not every entry uses the target in the same way: the rocket ignores it, and the satellite is
    /// started by SetData with no Shoot call. The seeker sets out turned by 40 from the straight
    /// line, so it has to steer to arrive. The bomb shifts target and direction alike, as the
    /// hostile one does.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Node, Node>> Friendly = new Dictionary<string, Action<Node, Node>>
    {
        ["Bolt"] = Straight(FriendlyShots.Bolt),
        ["Pellet"] = Straight(FriendlyShots.Pellet),
        ["Leech"] = Straight(FriendlyShots.Leech),
        ["Lance"] = Straight(FriendlyShots.Lance),
        ["Fading wave"] = (gun, at) => FriendlyShots.Wave.Load(gun).Shoot(24, Aim(gun, at)),
        ["Ricochet"] = Straight(FriendlyShots.Ricochet),
        ["Spark"] = Straight(FriendlyShots.Spark),
        ["Grenade"] = (gun, at) => FriendlyShots.Grenade.Load(gun).With(bomb => bomb.Fuse!.SetTimeAttackBoom(2)).Shoot(12, Aim(gun, at)),
        ["Our bomb"] = (gun, at) => FriendlyShots.Bomb.Load(gun)
            .SetTarget(at.Position + new Vector2(1, -1)).SetBoomRadius(2.5f).SetMoveComplete(null, 0.3f)
            .Shoot(16, Aim(gun, at) + new Vector2(1, -1)),
        ["Twist"] = Straight(FriendlyShots.Twist),
        ["Seeker"] = (gun, at) => FriendlyShots.Seeker.Load(gun).Shoot(12, at, Aim(gun, at).Rotated(40)),
        ["Rocket"] = (gun, _) => FriendlyShots.Rocket.Load(gun).Shoot(isLeft: true, speed: 22, offset: 1, delayAttack: 0.4f),
        ["Our blade"] = (gun, at) => FriendlyShots.Blade.Load(gun).With(blade => blade.SetInfo(0.1f)).Shoot(12, Aim(gun, at)),
        ["Satellite"] = (gun, at) => FriendlyShots.ThrownSatellite.Load(gun).SetData(at, 4, null, isFireBall: true),
    };

    /// <summary>A bullet at the gun, with its hit, yet to be shot.</summary>
    public static T Load<T>(this Template<T> template, Node gun, int damage = Damage) where T : BulletBase
    {
        var bullet = GameLoader.Current.SpawnBullet(template, gun.Position)!;
        // The hit is set before the bullet is handed back, so callers can chain straight into
        // Shoot.
        bullet.SetHitInfor(damage, null, null);
        return bullet;
    }

    public static Node GunAt(float x, float y) => GameLoader.Current.Node.AddChild("Gun", new Vector2(x, y));

    /// <summary>
    /// Returns the same bullet in its concrete type, so a setter or a property assignment can sit
    /// in the middle of a chain that ends in that type's own Shoot.
    /// </summary>
    private static T With<T>(this T bullet, Action<T> change)
    {
        change(bullet);
        return bullet;
    }

    /// <summary>
    /// The template is captured when the table is built, but a bullet is loaded from it on each
    /// call.
    /// </summary>
    private static Action<Node, Node> Straight<T>(Template<T> template) where T : FrontBullet =>
        (gun, at) => template.Load(gun).Shoot(12, Aim(gun, at));

    /// <summary>
    /// Not normalised: a gun at (0, 5) and a target at (2, -3) give (2, -8), and two nodes on one
    /// spot give zero.
    /// </summary>
    private static Vector2 Aim(Node gun, Node at) => at.Position - gun.Position;

    /// <summary>
    /// A tiny box in viewport units, which keeps a random pick inside it almost on the point. A
    /// centre of (0.5, 0.25) gives corners (0.502, 0.252) and (0.498, 0.248), the larger one first.
    /// </summary>
    private static Area Around(Vector2 point)
    {
        var centre = Camera.Main.WorldToViewport(point);
        return new Area(centre + new Vector2(0.002f), centre - new Vector2(0.002f));
    }
}
