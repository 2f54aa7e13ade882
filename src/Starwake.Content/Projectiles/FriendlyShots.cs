/*
 * Defines the friendly projectiles as shared templates, each joining a ShotLook, which sets the
 * drawing, to a bullet component, which sets the behaviour. Where a bullet needs settings of its
 * own, the template takes a factory that creates it. AddSatellite and AddOrb build the orbiting
 * satellite, which carries the ThrownSatellite template and shares its looks.
 */
namespace Starwake.Content.Projectiles;

/// <summary>
/// Ready-made projectiles of our side, for drones, turrets, skills and mods. Make others with <see cref="ShotLook"/>.
/// </summary>
public static class FriendlyShots
{
    /// <summary>
    /// Static fields are set in the order they are written, so this stands above Spark, whose
    /// factory refers to it.
    /// </summary>
    public static readonly Template<Ship07LightningLineBolt> Chain =
        new("Chain lightning", root => root.AddBolts(new Ship07LightningLineBolt { HitEffect = Hue.Blue.Hit }, Hue.Blue));

    public static readonly Template<FrontBullet> Bolt = ShotLook.Friendly("bolt").Template<FrontBullet>();

    public static readonly Template<AlternateBullet> Pellet = ShotLook.Friendly("pellet", 0.14f).Template<AlternateBullet>();

    public static readonly Template<FrontBullet> Leech =
        ShotLook.Friendly("leech", hue: Hue.Teal).Template(() => new FrontBullet { Lifesteal = true });

    /// <summary>
    /// Names EnemyBlockPierce as a target type that blocks its piercing, whereas Wave names none.
    /// </summary>
    public static readonly Template<FrontBullet> Lance = ShotLook.Friendly("lance", 0.16f, Hue.Blue).Template(() => new FrontBullet
    {
        Pierce = new Pierce { ReducePiercingPercent = 0.2f, BlockTypes = [TargetType.EnemyBlockPierce], HitEffect = Hue.Blue.Graze },
    });

    /// <summary>Goes through everything, and fades.</summary>
    public static readonly Template<FrontBullet> Wave = ShotLook.Friendly("wave", 0.4f).Template(() => new FrontBullet
    {
        Pierce = new Pierce { TimeFade = 0.5f, StartFadeAt = 1, HitEffect = Hue.Cyan.Graze },
    });

    public static readonly Template<FrontBullet> Ricochet =
        (ShotLook.Friendly("pellet") with { Trail = 0.12f }).Template(() => new FrontBullet { Bounce = new Bounce { BounceMax = 2 } });

    public static readonly Template<FrontBullet> Spark = ShotLook.Friendly("spark", hue: Hue.Blue)
        .Template(() => new FrontBullet { Bounce = new Bounce { BounceMax = 3, LightningLineBolt = Chain } });

    /// <summary>It flies once its fuse's timer is set.</summary>
    public static readonly Template<FrontBullet> Grenade =
        BombLook.Template(() => new FrontBullet { Fuse = new Fuse(Hue.Blue.Blast) });

    /// <summary>
    /// Grenade's look at one and a half times the scale. Here too the fuse is given only its blast,
    /// not a timer.
    /// </summary>
    public static readonly Template<BoomFrontBullet> Bomb =
        (BombLook with { Scale = 1.5f }).Template(() => new BoomFrontBullet { Fuse = new Fuse(Hue.Blue.Blast) });

    public static readonly Template<SinFrontBullet> Twist =
        (ShotLook.Friendly("twist", hue: Hue.Blue) with { Trail = 0.15f }).Template<SinFrontBullet>();

    public static readonly Template<HomingBullet> Seeker =
        (ShotLook.Friendly("seeker") with { Trail = 0.15f }).Template(() => new HomingBullet { Turn = 60, DelayHoming = 0.1f });

    public static readonly Template<RocketBullet> Rocket =
        (ShotLook.Friendly("rocket") with { Trail = 0.3f }).Template<RocketBullet>();

    public static readonly Template<RotateFrontBullet> Blade =
        (ShotLook.Friendly("blade", 0.8f) with { Spin = 800 }).Template<RotateFrontBullet>();

    public static readonly Template<AutomaticSatelliteBullet> ThrownSatellite = new("Thrown satellite", root =>
        (OrbLook with { Trail = 0.15f }).Dress(root, new AutomaticSatelliteBullet { FireBall = AddOrb(root, FireballLook) }));

    /// <summary>
    /// This look and the two below are computed on each read. As static fields they would still be
    /// unset when the templates above them are initialised.
    /// </summary>
    private static ShotLook BombLook => ShotLook.Friendly("bomb", 0.3f, Hue.Blue) with { Spin = 300 };

    private static ShotLook OrbLook => ShotLook.Friendly("satellite", 0.42f) with { Spin = 200 };

    private static ShotLook FireballLook => ShotLook.Friendly("fireball", 0.42f) with { Spin = 500 };

    /// <summary>A satellite on a new child, at its place on the unit circle. Hostile shots end on it.</summary>
    public static ShipSatellite AddSatellite(this Node orbit, Vector2 at)
    {
        // The trigger goes on this node and takes its radius from OrbLook, so the area that stops
        // shots follows the look of the orb.
        var node =
            orbit.AddChild(new Node("Satellite") { Layer = GameLayer.ShipShield, Tag = GameTag.ShieldShip, LocalPosition = at });
        node.Add(new CircleTrigger(OrbLook.Radius));
        var fireball = AddOrb(node, FireballLook);
        // The fireball starts switched off, leaving the plain orb on show; ShipSatellite is given
        // both.
        fireball.SetActive(false);
        return node.Add(new ShipSatellite(AddOrb(node, OrbLook), fireball, ThrownSatellite));
    }

    /// <summary>
    /// Only the sprite comes from the look here, so the spin is added by hand, on the sprite's own
    /// node. The sign is turned round: a Spin of 200 becomes an angular velocity of -200.
    /// </summary>
    private static Node AddOrb(Node node, ShotLook look)
    {
        var orb = look.AddSprite(node).Node;
        orb.Add(new Body { AngularVelocity = -look.Spin });
        return orb;
    }
}
