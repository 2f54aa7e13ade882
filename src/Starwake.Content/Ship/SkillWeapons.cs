/*
 * Builds the templates for what skills fire or place: beams, a gun, a blade, bombs and a rocket.
 * The beams all pass through Tuned, which gives them their width, length and drawing order.
 * Projectiles are dressed by a ShotLook, and the two bombs carry a fuse that names the blast they
 * leave. Particles come from SkillEffects, so the look of a blast or trail is changed there and
 * its place on the weapon here.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Ship;

/// <summary>The beams, guns, blade, bombs and rockets of skills. What is always on is the slimmest and dimmest.</summary>
internal static class SkillWeapons
{
    private static readonly Template<FrontBullet> GunShot =
        (ShotLook.Friendly("bolt", 0.24f) with { Scale = 1.2f, Trail = 0.12f }).Template<FrontBullet>();

    /// <summary>
    /// Nova is drawn for a radius of 1 and stands in for the recipes that AddBlast set up. The
    /// camera shake belongs to the blast and not to the bomb, so it comes with the explosion.
    /// </summary>
    private static readonly Template<Explosioner> SuperBlast = new("Super blast", root =>
    {
        root.Add(new ShakeOnSpawn(CameraShakeType.Strong));
        var blast = root.AddBlast(Hue.Cyan);
        blast.Explosion!.Recipes = SkillEffects.Nova;
        blast.Explosion.Alpha = 1;
        return blast;
    });

    public static readonly Template<Laser> ScanBeam = new("Scan beam", root =>
    {
        root.AddSprite("skills/parts/pod", SortingLayer.ShipBullet, order: 1, at: new Vector2(0, -0.5f));
        return Tuned(root.MakeBeam(Hue.Cyan), 0.8f);
    });

    public static readonly Template<Laser> TwinBeam = new("Twin beam", root => Tuned(root.MakePierceBeam(Hue.Teal), 0.26f));

    /// <summary>
    /// The spin is added to the node of the plasma sprite, while the stream and the beam are added
    /// to the root.
    /// </summary>
    public static readonly Template<Laser> PlasmaBeam = new("Plasma beam", root =>
    {
        root.AddSprite("projectiles/friendly/plasma", SortingLayer.ShipBullet, width: 2.6f).Node.Add(new AutoRotate(300, 500));
        root.AddParticles(SkillEffects.PlasmaStream).On(SortingLayer.ShipBullet).Playing();
        return Tuned(root.MakePierceBeam(Hue.Blue), 1.1f);
    });

    public static readonly Template<OneLaserTarget> Hunter = new("Hunter beam", root =>
    {
        // One point serves both the lens and the start of the beam, so the two cannot drift apart
        // when it is moved.
        var lens = new Vector2(0, 1.85f);
        root.AddSprite("skills/parts/lens", SortingLayer.Ship, order: -1, at: lens);
        return root.Add(new OneLaserTarget(Tuned(root.AddBeam(Hue.Cyan, lens), 0.5f)));
    });

    public static readonly Template<MachineGun> Gun = new("Line gun", root =>
    {
        root.AddSprite("skills/parts/gun-base", SortingLayer.ShipBullet, order: 1);
        // Only the gun's node is handed over as the swivel, and the muzzle flash is attached to
        // it. The flash therefore turns with the barrel, 1.8 units ahead, while the base is left
        // alone.
        var swivel = root.AddSprite("skills/parts/gun", SortingLayer.ShipBullet, order: 2).Node;
        return root.Add(new MachineGun
        {
            BulletPrefab = GunShot,
            Swivel = swivel,
            Muzzle = swivel.AddMuzzleFlash(Hue.Cyan, new Vector2(0, 1.8f)),
            SpawnEffect = SkillEffects.WarpIn,
        });
    });

    /// <summary>
    /// The box has to follow the sprite's size by hand: nothing ties 0.7 by 9.2 to the drawing.
    /// </summary>
    public static readonly Template<Lightsaber> Blade = new("Star blade", root =>
    {
        root.Layer = GameLayer.Effect;
        root.Add(new BoxTrigger(0.7f, 9.2f) { Sweeps = false });
        root.AddSprite("skills/parts/blade", SortingLayer.ShipBullet);
        return root.Add<Lightsaber>();
    });

    public static readonly Template<BoomFrontBullet> SalvoBomb =
        (new ShotLook("skills/parts/bomb", Hue.Blue, 0.6f) { Spin = 300, Trail = 0.25f })
        .Template(() => new BoomFrontBullet { Fuse = new Fuse(Hue.Blue.Blast) });

    /// <summary>
    /// The exhaust is placed 1.3 units behind the middle and one step lower in order, so it comes
    /// out from under the warhead.
    /// </summary>
    public static readonly Template<BoomFrontBullet> SuperBomb = new("Super bomb", root =>
    {
        root.AddParticles(SkillEffects.Exhaust).At(0, -1.3f).On(SortingLayer.ShipBullet, -1).Playing();
        var look = new ShotLook("skills/parts/warhead", Hue.Cyan, 0.9f) { Trail = 0.4f };
        return look.Dress(root, new BoomFrontBullet { Fuse = new Fuse(SuperBlast) });
    });

    public static readonly Template<RocketBullet> Rocket =
        (ShotLook.Friendly("rocket") with { Scale = 1.4f, Trail = 0.35f }).Template<RocketBullet>();

    /// <summary>
    /// Changes the beam it is given and returns the same one, which lets templates return the call
    /// directly. A beam may lack a muzzle effect, and then only width and length are set.
    /// </summary>
    private static Laser Tuned(Laser beam, float width)
    {
        // Behind whatever fires it: the flare of a wide beam would hide the ship.
        beam.MuzzleEffect?.On(SortingLayer.ShipBullet, -1);
        beam.Size = width;
        beam.MaxLength = Beams.FullLength;
        return beam;
    }
}
