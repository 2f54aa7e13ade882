/*
 * Assembles each player ship as a template: node, triggers, components, effects and engines. All
 * is made from ShipGuns.All, and each entry defers to Build, which reads the gun and nozzle of the
 * same index when the template is built. Build creates the parts that others refer to first, then
 * hands them on: the fire point and muzzle particles go to the weapon, and the muzzles go on to
 * the skin as well. Guns and nozzles must stay in step, since a gun without a nozzle at its index
 * would fail in Build.
 */
using Starwake.Content.Combat;

namespace Starwake.Content.Ship;

/// <summary>The nine ships as they fly. They share one frame, and differ in their guns and in where their engines sit.</summary>
public static class ShipTemplates
{
    /// <summary>The width of the drawing's square; the hull itself spans about 3.4 units of it.</summary>
    private const float ArtWidth = 4;

    /// <summary>
    /// 4 / 360 makes 90 pixels one unit, so a nozzle 36 pixels off centre sits 0.4 units to the
    /// side.
    /// </summary>
    private const float UnitsPerArtPixel = ArtWidth / 360;

    /// <summary>The right engine's nozzle in each ship's drawing, in pixels from its centre with y down.</summary>
    private static readonly Vector2[] Nozzles =
        [new(36, 128), new(36, 134), new(26, 128), new(26, 132), new(22, 118), new(28, 126), new(28, 128), new(28, 134), new(22, 124)];

    private static readonly ParticleRecipe MuzzleGlow = new("fx/glow")
    {
        Burst = 1,
        Life = 0.1f,
        Size = 2.6f,
        Color = Color.White.WithAlpha(0.55f),
        Follow = true,
    };

    /// <summary>
    /// Copies Burst and Follow from MuzzleGlow, so a change there reaches this one too. It has to
    /// stay below MuzzleGlow, because static fields are set in the order they are written.
    /// </summary>
    private static readonly ParticleRecipe MuzzleFlare = MuzzleGlow with
    {
        Sprite = "projectiles/muzzle",
        Life = 0.11f,
        Size = (1.7f, 2.1f),
        Growth = 0.6f,
        Color = Color.White,
    };

    private static readonly ParticleRecipe Embers = new("fx/dot")
    {
        Rate = 24,
        Duration = 1,
        Loop = true,
        Life = (0.25f, 0.45f),
        Speed = (7, 11),
        Direction = 180,
        Cone = 14,
        Size = (0.12f, 0.22f),
        Growth = 0.3f,
    };

    /// <summary>
    /// The negative speed draws the sparks inward. At 12 units a second for 0.28 seconds a spark
    /// covers 3.36 of the 3.6 units, so it dies just short of the centre.
    /// </summary>
    private static readonly ParticleRecipe Implosion = new("fx/spark")
    {
        Rate = 50,
        Duration = 1,
        Life = 0.28f,
        Radius = 3.6f,
        Speed = -12,
        Size = 0.22f,
        Stretch = 0.07f,
        FadeIn = 0.4f,
        FadeOut = 0.2f,
        Color = Color.Hex(0xbff6ff),
        Follow = true,
    };

    /// <summary>
    /// The names count from 1 and the indexes from 0, so Of(1) returns the template named Ship1. An
    /// id below 1 or past the last ship throws.
    /// </summary>
    private static readonly Template<ShipBase>[] All =
        [.. ShipGuns.All.Select((gun, index) => new Template<ShipBase>($"Ship{index + 1}", root => Build(root, gun, Nozzles[index])))];

    /// <param name="id">The ship's number, from 1.</param>
    public static Template<ShipBase> Of(int id) => All[id - 1];

    private static ShipBase Build(Node root, ShipAttackComponent gun, Vector2 nozzle)
    {
        root.Tag = GameTag.Player;
        root.Layer = GameLayer.Ship;

        // A flick of the mouse may carry the core across a shot; only what it lands on counts.
        root.Add(new CircleTrigger(0.36f) { Sweeps = false });

        var hull = root.AddSprite("ships/ship-1-0", SortingLayer.Ship, width: ArtWidth);
        var firePoint = root.AddChild("Fire point", new Vector2(0, 1.7f));
        var ship = root.Add(new ShipBase
        {
            DroneLeftPos = root.AddChild("Left drone", new Vector2(-2.7f, -0.7f)),
            DroneRightPos = root.AddChild("Right drone", new Vector2(2.7f, -0.7f)),
            ShipTopTrans = root.AddChild("Top", new Vector2(0, 2.6f)),
            ShipHealthPoint = Core(root),
            Blast = DeathBlasts.Ship,
        });
        root.Add<ShipStat>().BlockProbibility.SetBaseValue(25);
        // Kept in a variable because its two muzzle emitters are also handed to the skin below.
        var weapon = root.Add(new ShipAttack
        {
            StartAttackComponent = gun,
            FirePoint = firePoint,
            MuzzleL = firePoint.AddParticles(MuzzleGlow, MuzzleFlare),
            MuzzleR = firePoint.AddParticles(MuzzleGlow, MuzzleFlare),
        });
        root.Add(Steering());
        root.Add(new ShipHitbox
        {
            Shields = root.AddShields(radius: 2.3f),
            SatelliteManager = root.AddSatelliteRing(),
            AuraSystemManager = root.AddAura(),
        });
        root.Add<ShipHealth>();
        root.Add<ShipSkill>();
        root.Add<ShipLevel>();
        root.Add(Skin(hull, nozzle, [weapon.MuzzleL, weapon.MuzzleR]));
        root.Add(new ShipPreDieEffect { Hull = hull, Implosion = root.AddParticles(Implosion) });
        root.Add(new StateController<ShipBase>(ShipStates.Graph));

        // Picking up items needs a layer of its own, and a layer belongs to a node, so the wide
        // trigger sits on a child. The item hitbox there gets the ship passed in, as it is not on
        // the ship's node.
        var collector = root.AddChild("Collector");
        collector.Layer = GameLayer.Collector;
        collector.Add(new CircleTrigger(2));
        collector.Add(new ItemShipHitbox(ship));
        return ship;
    }

    // Even next to its target the ship covers 0.8 units a tick, so it sits on the pointer; the field takes a third of a second.
    private static ShipMove Steering() => new()
    {
        StepMoveRange = new(48, 66),
        StepMoveAutoRange = new(30, 60),
        DistanceConfigSqr = 9,
        TargetMoveOffsetRange = new(1.2f, 1.5f),
        AppearDurantion = 1,
        AppearCurve = new Curve(new CurveKey(0, 0, SlopeOut: 2.6f), new CurveKey(1, 1)),
    };

    /// <summary>
    /// Draws the core as a stack: the glow lowest, a dark disc on it and a smaller pale disc on
    /// top. The dark one shows as a rim (0.5 − 0.34) / 2 = 0.08 units wide. The node returned
    /// becomes the ship's health point.
    /// </summary>
    private static Node Core(Node root)
    {
        var core = root.AddChild("Core");
        core.AddGlow(Color.Hex(0x35e0ff, 0.8f), 1.2f, SortingLayer.Ship, order: 2);
        core.AddSprite("fx/disc", SortingLayer.Ship, order: 3, width: 0.5f).Tinted(Color.Hex(0x070b1c));
        core.AddSprite("fx/disc", SortingLayer.Ship, order: 4, width: 0.34f).Tinted(Color.Hex(0xb6fbff));
        return core;
    }

    /// <summary>
    /// Adds to the list it is given and passes that same list on. The two muzzles come first, then
    /// a glow, embers and the outer tongue for each engine, eight views in all. The inner tongue is
    /// left out, so it is not among the views that ShipSkin gets as Glows.
    /// </summary>
    private static ShipSkin Skin(SpriteView hull, Vector2 nozzle, List<View> glows)
    {
        List<Node> flames = [];
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            // The drawing counts y downwards and the field upwards, hence the minus; the 4 lifts
            // the flame that many pixels into the nozzle. For (36, 128) this gives x = ±0.4 and y
            // = −124 / 90, about −1.38.
            var engine = hull.Node.AddChild("Engine", new Vector2(side * nozzle.X, 4 - nozzle.Y) * UnitsPerArtPixel);
            var flame = engine.AddChild("Flame");
            glows.Add(engine.AddGlow(Color.White.WithAlpha(0.6f), 1.7f, SortingLayer.Ship, order: -3, at: new Vector2(0, -0.25f)));
            glows.Add(engine.AddParticles(Embers).On(SortingLayer.Ship, -3).Playing());
            glows.Add(Tongue(flame, width: 0.7f, order: -2));
            Tongue(flame, width: 0.4f, order: -1);
            flames.Add(flame);
        }

        return new ShipSkin { ShipIcon = hull, Flames = flames, Glows = glows };
    }

    private static SpriteView Tongue(Node flame, float width, int order)
    {
        // Must match the proportions of the flame sprite, or the flame's top edge leaves the
        // nozzle.
        const float lengthPerWidth = 2.75f;
        // Sprites are placed by their middle, so this moves the flame down by half its length and
        // its top stays at the node's origin. A width of 0.7 gives a length of 1.925 and a middle
        // at −0.9625. Scaling the node then stretches the flame away from the nozzle.
        var middle = new Vector2(0, -width * lengthPerWidth / 2);
        return flame.AddSprite("ships/flame", SortingLayer.Ship, order, width, middle).Glowing(Color.White);
    }
}
