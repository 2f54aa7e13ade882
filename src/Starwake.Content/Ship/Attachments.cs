using Starwake.Content.Combat;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Ship;

/// <summary>Builds what mods switch on round the ship and its companions: shields, the aura, the satellites and the wall.</summary>
public static class Attachments
{
    private const int Satellites = 6;
    private const float WallWidth = 6;

    private static readonly Color EnergyGreen = Color.Hex(0x5cf5c0);

    private static readonly Template<LightningLineBolt> StrikeBack = new("Strike-back bolt", root =>
    {
        root.Add(new AutoDestroy { TimeLife = 0.1f });
        return root.AddBolts(new LightningLineBolt(), Hue.Cyan, width: 0.45f);
    });

    public static Template<WallShieldManager> Wall { get; } = new("Wall shield", BuildWall);

    /// <param name="radius">The protect bubble's. The energy shield lies just inside, so it is spared while both are up.</param>
    public static ShieldSet AddShields(this Node owner, float radius)
    {
        var energy = owner.AddBubble(
            new EnergyShieldManager(owner), Bubbles.Plain, radius * 0.86f, GameTag.ShieldShip, EnergyGreen);
        Dress(energy, energy.Node.FindInChildren<SpriteView>()!, EnergyGreen, radius);
        return new ShieldSet(
            owner.AddBubble(new ProtectShieldManager(owner), Bubbles.Friendly, radius, GameTag.ShieldShip),
            energy,
            owner.Add(new ReflectiveShieldManager(StrikeBack)));
    }

    /// <summary>Every other satellite waits for the quantity mod.</summary>
    public static SatelliteManager AddSatelliteRing(this Node ship)
    {
        var ring = ship.AddChild("Satellites");
        ring.SetActive(false);
        var satellites = new ShipSatellite[Satellites];
        for (var i = 0; i < Satellites; i++)
        {
            satellites[i] = ring.AddSatellite(Vector2.Up.Rotated(360f / Satellites * i));
            satellites[i].Node.SetActive(i % 2 == 0);
        }

        return ring.Add(new SatelliteManager(satellites));
    }

    public static AuraSystemManager AddAura(this Node ship)
    {
        var aura = Rammable(ship, "Aura");

        // Under the enemies and their shots, since it covers much of the field.
        aura.AddSprite("effects/aura", SortingLayer.Default, width: 2.1f).Node.Add(new AutoRotate(18));
        var pulse = aura.AddParticles(Particles.Ring(2.1f, Hue.Blue.Color.WithAlpha(0.55f), 0.3f) with { Follow = true });
        var circle = aura.Add(new AuraOffenseManager(aura.Get<Trigger>(), pulse.On(SortingLayer.Default)));
        return ship.Add(new AuraSystemManager(circle));
    }

    /// <summary>A bar on the field, below the hostile shots.</summary>
    public static T AddBar<T>(this Node owner, T bar, float pixels, float y) where T : ProgressBar
    {
        bar.AtLeast(width: pixels).Wide(pixels);
        return owner.AddChild("Bar", new Vector2(0, y)).AddFieldUi(bar, new Sorting(SortingLayer.Effect, 5));
    }

    private static WallShieldManager BuildWall(Node root)
    {
        root.Tag = GameTag.ShieldShip;
        root.Layer = GameLayer.ShipShield;
        var plates = root.AddSprite("effects/wall", SortingLayer.Ship, order: -5);
        var wall = new WallShieldManager
        {
            ShieldCollider = root.Add(new BoxTrigger(WallWidth, 0.9f)),
            Bar = root.AddBar(new ProgressBar(BarColor.Cyan, 12), pixels: 150, y: -1),
            ShowAnimation = () => Unfold(plates, 0, 1, Ease.OutBack),
            HideAnimation = () => Unfold(plates, 1, 0, Ease.OutQuad),
        };
        Dress(root.Add(wall), plates, Hue.Cyan.Color, radius: 2);
        return wall;
    }

    private static Tween Unfold(SpriteView plates, float from, float to, Ease ease)
    {
        plates.Node.LocalScale = new Vector2(from, 1);
        return plates.Node.ScaleTo(new Vector2(to, 1), 0.25f).Eased(ease);
    }

    /// <summary>Makes a shield flash when it is hit and shatter when it goes, and gives it its blast.</summary>
    private static void Dress(BreakableShield shield, SpriteView icon, Color color, float radius)
    {
        shield.Icon = icon;
        shield.HitFlash = icon.Node.Add(new FlashEffect(icon) { Strength = 0.7f });
        shield.HideEffect = shield.Node.AddParticles(ModEffects.Shards(color, radius));
        var blast = Rammable(shield.Node, "Blast");
        shield.ExplosionBullet = blast.Add(new ShieldBlast<EnemyBase>(blast.AddParticles(ModEffects.ShieldBlast)));
    }

    /// <summary>A circle of radius 1, switched off, that enemies ram and their shots never meet.</summary>
    private static Node Rammable(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name) { Tag = GameTag.ShieldShip, Layer = GameLayer.Effect });
        node.SetActive(false);
        node.Add(new CircleTrigger(1) { Sweeps = false });
        return node;
    }
}
