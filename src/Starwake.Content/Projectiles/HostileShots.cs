/*
 * Builds a set of hostile projectile templates for each of four hues. The private constructor does
 * the work: Look gives a shape its sprite, trigger radius, spin and trail, a with expression may
 * alter a copy, and Template pairs the result with a bullet class. Lightning shots go further:
 * Lightning.Fence assembles its own nodes, and Crackling adds a corona to a plasma ball. Templates
 * are made once per set and kept, because a template's identity keys its pool.
 */
namespace Starwake.Content.Projectiles;

/// <summary>
/// Ready-made hostile projectiles in one colour, as in <c>HostileShots.Red.Orb</c>. Make others with <see cref="ShotLook"/>.
/// </summary>
public sealed class HostileShots
{
    /// <summary>Marks a place that is about to be struck.</summary>
    public static readonly Template<SpriteView> TargetMark = new("Target mark", root =>
    {
        root.Add(new Body { AngularVelocity = 120 });
        return root.Add(new SpriteView { Sprite = "projectiles/target", Sorting = SortingLayer.Effect });
    });

    public static readonly HostileShots Red = new(Hue.Red);
    public static readonly HostileShots Magenta = new(Hue.Magenta);
    public static readonly HostileShots Orange = new(Hue.Orange);
    public static readonly HostileShots Violet = new(Hue.Violet);

    private HostileShots(Hue hue)
    {
        // Must come before the first Look, which reads this property: ShotLook.Hostile takes the
        // hue's name for the sprite path and would throw on null.
        Hue = hue;
        var orb = Look(ShotShape.Orb);
        var plasma = Look(ShotShape.Plasma);
        // Made once here and not inside the ElectricBall lambda, so that this set's electric balls
        // share one template and hence one pool.
        var stroke = Lightning.Stroke(hue);

        Orb = orb.Template<FrontBullet>();
        // Scale widens the trigger too: 0.3 * 1.7 = 0.51. The with makes a copy, so Sine and
        // HellOrb still start from the plain orb. Orb and BigOrb get the same template name; only
        // identity tells them apart.
        BigOrb = (orb with { Scale = 1.7f }).Template<FrontBullet>();
        Dart = Look(ShotShape.Dart).Template<FrontBullet>();
        Shard = Look(ShotShape.Shard).Template<FrontBullet>();
        Star = Look(ShotShape.Star).Template<FrontBullet>();
        Wave = Look(ShotShape.Wave).Template<FrontBullet>();
        Sine = (orb with { Trail = 0.3f }).Template<SinBullet>();
        Missile = Look(ShotShape.Missile).Template(() => new HomingBullet { Turn = 20, DelayHoming = 0.4f, TimeHoming = 1.4f });
        // The lambda gives each bullet its own Fuse, because Dress stores that bullet's blast mark
        // in it; a shared one would point at the mark made last.
        Bomb = Look(ShotShape.Bomb).Template(() => new BoomFrontBullet { Fuse = new Fuse(hue.Blast), RotateAccelerSpeed = 120 });
        Mine = Look(ShotShape.Bomb).Template<AutoExplosionBullet>();
        Shell = plasma.Template<SpreadBullet>();
        Ball = (plasma with { Scale = 0.8f, Trail = 0.25f }).Template<BallBullet>();
        Blade = Look(ShotShape.Blade).Template<RotateFrontBullet>();
        HomingBlade = Look(ShotShape.Blade).Template(() => new RotateHomingBullet { Turn = 10 });
        Boomerang = Look(ShotShape.Boomerang).Template<BoomerangBullet>();
        Disc = Look(ShotShape.Disc).Template<RotateFrontTargetBullet>();
        Fence = Lightning.Fence(hue, span: 5);
        // The corona's radius repeats the trigger's, 0.7 * 1.5 = 1.05. It is not derived from the
        // look, so change it together with Scale.
        LightningBall = Crackling((plasma with { Scale = 1.5f }).Template<B10LightningBallBullet>(), radius: 1.05f);
        HomingLightningBall = Crackling(plasma.Template(() => new LightningBallHomingBullet { Turn = 9, TimeHoming = 2.5f }), 0.7f);
        ElectricBall = Crackling(plasma.Template(() => new B10ElectricBallBullet(stroke, TargetMark)), radius: 0.7f);
        HellOrb = orb.Template<PelkBullet>();
        HellDart = Look(ShotShape.Dart).Template<PelkBullet>();
        HellShard = Look(ShotShape.Shard).Template<PelkBullet>();
    }

    public Hue Hue { get; }

    public Template<FrontBullet> Orb { get; }

    public Template<FrontBullet> BigOrb { get; }

    public Template<FrontBullet> Dart { get; }

    public Template<FrontBullet> Shard { get; }

    public Template<FrontBullet> Star { get; }

    public Template<FrontBullet> Wave { get; }

    public Template<SinBullet> Sine { get; }

    public Template<HomingBullet> Missile { get; }

    public Template<BoomFrontBullet> Bomb { get; }

    public Template<AutoExplosionBullet> Mine { get; }

    public Template<SpreadBullet> Shell { get; }

    public Template<BallBullet> Ball { get; }

    public Template<RotateFrontBullet> Blade { get; }

    public Template<RotateHomingBullet> HomingBlade { get; }

    public Template<BoomerangBullet> Boomerang { get; }

    public Template<RotateFrontTargetBullet> Disc { get; }

    public Template<LineLightningBullet> Fence { get; }

    public Template<B10LightningBallBullet> LightningBall { get; }

    public Template<LightningBallHomingBullet> HomingLightningBall { get; }

    public Template<B10ElectricBallBullet> ElectricBall { get; }

    /// <summary>For the bullet-hell patterns, as are the next two.</summary>
    public Template<PelkBullet> HellOrb { get; }

    public Template<PelkBullet> HellDart { get; }

    public Template<PelkBullet> HellShard { get; }

    public ShotLook Look(ShotShape shape) => ShotLook.Hostile(shape, Hue);

    /// <summary>
    /// The variant keeps the ball's name and hangs the corona on the bullet's own node, so the two
    /// move together.
    /// </summary>
    private Template<T> Crackling<T>(Template<T> ball, float radius) where T : BulletBase =>
        ball.Variant(ball.Name, bullet => bullet.Node.AddCorona(Hue, radius));
}
