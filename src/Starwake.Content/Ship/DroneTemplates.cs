/*
 * Builds the drones' templates, which Of hands out by number. Drone assembles what they share,
 * from hull and stats to shields and bars, and calls an arm function for the weapon: Gun for
 * bullets, Prism and Watcher for lasers, Buzzsaw for blades. An arm gets both root and hull, so it
 * can choose whether its parts turn with the hull.
 */
using Starwake.Content.Projectiles;
using Starwake.Game.Ship.Drones;

namespace Starwake.Content.Ship;

/// <summary>
/// The six drones as they fly. Damage, health and fire rate come from their gear; their guns run twice a tick, so the times
/// of the guns here pass at double speed. The window after a hit does not.
/// </summary>
public static class DroneTemplates
{
    private const float Radius = 0.5f;

    private static readonly Vector2 Nose = new(0, 0.85f);

    private static readonly Template<FrontBullet> Bolt = (ShotLook.Friendly("bolt", hue: Hue.Blue) with { Scale = 0.75f })
        .Template<FrontBullet>();

    /// <summary>
    /// Having a spin spares the drawing the slimming of friendly shots, so it keeps its full width.
    /// </summary>
    private static readonly Template<Drone2Bullet> Shell = (ShotLook.Friendly("bomb", 0.36f, Hue.Blue) with { Spin = 120, Trail = 0.2f })
        .Template(() => new Drone2Bullet(ModEffects.ShellBlast));

    private static readonly Template<AlternateBullet> Needle = (ShotLook.Friendly("lance", hue: Hue.Blue) with { Scale = 0.6f })
        .Template(() => new AlternateBullet
        {
            Pierce = new Pierce { MaxPiercing = 2, BlockTypes = [TargetType.EnemyBlockPierce], HitEffect = Hue.Blue.Graze },
        });

    /// <summary>
    /// At the guns' double speed the warning of 1 lasts half a second and the beam's 2.4 lasts 1.2
    /// seconds.
    /// </summary>
    private static readonly LaserPlan Warned = new()
    {
        WarningTime = 1,
        Duration = 2.4f,
        DeltaShot = 0.2f,
        Length = 20,
        WarningWidth = 0.15f,
        WarningNarrows = false,
        BlinkRunsOn = true,
    };

    /// <summary>
    /// Keep these in order: Of looks a drone up by position, while the number given to Drone only
    /// picks its name and hull sprite. Of(3) reads index 2; a number outside 1 to 6 throws.
    /// </summary>
    private static readonly Template<DroneBase>[] All =
    [
        Drone(1, (root, _) => Gun(root, Bolt, speed: 14, Nose)),
        Drone(2, (root, _) => Gun(root, Shell, speed: 5, Nose)),
        Drone(3, (root, _) => Prism(root)),
        Drone(4, (root, _) => Gun(root, Needle, speed: 16, Nose with { X = -0.45f }, Nose with { X = 0.45f })),
        Drone(5, Buzzsaw),
        Drone(6, Watcher),
    ];

    /// <param name="number">From 1.</param>
    public static Template<DroneBase> Of(int number) => All[number - 1];

    /// <param name="arm">Makes the weapon, given the root and the hull.</param>
    private static Template<DroneBase> Drone(int number, Func<Node, Node, DroneAttack> arm) => new($"Drone{number}", root =>
    {
        var hull = root.AddSprite($"gear/field-drone-{number}", SortingLayer.Ship, order: -4);
        root.Add<DroneStat>();
        root.Add(arm(root, hull.Node));
        root.Add(new DroneMove { SmoothSpeed = 0.2f });
        root.Add<DroneHealth>();
        var drone = new DroneBase { Shields = root.AddShields(radius: 1.4f), AppearEffect = root.AddParticles(ModEffects.Appear) };
        // Comes after the stats, weapon, movement and health, which AddCompanion needs on the root
        // already.
        root.AddCompanion(drone, [hull], Radius, hitWindow: 2);
        // The rows sit above the centre by the radius plus an offset: health at 0.5 + 0.8 = 1.3,
        // energy at 0.5 + 1.06 = 1.56.
        root.Add(new DroneHeathBar(drone, root.AddHealthRow(Radius), root.AddEnergyRow(Radius)));
        return drone;
    });

    private static DroneGun Gun(Node root, Template bullet, float speed, params Vector2[] muzzles) => new()
    {
        Bullet = bullet,
        BulletSpeed = speed,
        Muzzles = [.. muzzles.Select(at => root.AddMuzzleFlash(Hue.Blue, at, size: 0.45f))],
    };

    private static Drone3AttackComponent Prism(Node root) =>
        new() { Driver = root.AddLaser(Hue.Cyan, muzzles: Nose), Plan = Warned, Width = 0.5f };

    private static Drone5AttackComponent Buzzsaw(Node root, Node hull)
    {
        // The spin goes on the hull, while the muzzle below hangs on the root and keeps its place
        // at the nose.
        hull.Add(new AutoRotate(240));
        return new Drone5AttackComponent
        {
            Bullet = FriendlyShots.Blade,
            BulletSpeed = 4,
            DeltaAttack = 0.12f,
            BulletSize = 0.8f,
            Muzzles = [root.AddMuzzleFlash(Hue.Cyan, Nose, size: 0.5f)],
        };
    }

    // The whole hull turns with the beam.
    private static Drone6AttackComponent Watcher(Node root, Node hull)
    {
        var driver = hull.AddLaser(Hue.Teal, muzzles: Nose);
        driver.Warnings.Clear();
        // Relies on AddLaser having made at least one beam; with none, the index throws.
        driver.Beams[0].MaxSize = 0.5f;
        // The with copies the plan, so the shorter warning leaves drone 3's untouched.
        return new Drone6AttackComponent { Driver = driver, Plan = Warned with { WarningTime = 0.5f }, Width = 0.2f };
    }
}
