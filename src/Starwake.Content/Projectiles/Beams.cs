namespace Starwake.Content.Projectiles;

/// <summary>Builds beams and their warning lines. Each fires along its own node's facing.</summary>
/// <example>
/// <code>
/// var laser = root.AddLaser(Hue.Red, muzzles: new Vector2(0, 1));
/// laser.Arm = beam => beam.SetInfor(Atk, null, owner);
/// yield return Wait.For(laser.Fire(new LaserPlan { WarningTime = 1, Duration = 2, DeltaShot = 0.25f, Width = 0.8f }));
/// </code>
/// </example>
public static class Beams
{
    /// <summary>Long enough to cross the field from corner to corner.</summary>
    public const int FullLength = 44;

    // The sprite is solid over its middle half: that part is as wide as what hurts, and the rest is glow.
    private const float GlowScale = 2;

    /// <summary>A driver with a beam and a warning line at each muzzle, or at the node itself when none is given.</summary>
    public static LaserDriver AddLaser(this Node node, Hue hue, bool pierces = false, params Vector2[] muzzles)
    {
        var driver = node.Add<LaserDriver>();
        foreach (var at in muzzles.DefaultIfEmpty())
        {
            // The two share a mount, so turning a beam's parent turns its warning too.
            var mount = node.AddChild("Laser mount", at);
            driver.Beams.Add(pierces ? mount.AddPierceBeam(hue) : mount.AddBeam(hue));
            driver.Warnings.Add(mount.AddWarningLine(hue));
        }

        return driver;
    }

    /// <summary>A beam on a new child, switched off.</summary>
    public static BasicLaser AddBeam(this Node node, Hue hue, Vector2 at = default) => Hidden(node, "Beam", at).MakeBeam(hue);

    public static PierceLaser AddPierceBeam(this Node node, Hue hue, Vector2 at = default) =>
        Hidden(node, "Beam", at).MakePierceBeam(hue);

    /// <summary>Two rails with no core and no sparks, so that nobody takes it for the beam itself.</summary>
    public static BasicLaser AddWarningLine(this Node node, Hue hue, Vector2 at = default)
    {
        var line = Hidden(node, "Warning line", at);
        var warning = line.Add(new BasicLaser { Size = 0.3f, Speed = 160, LayerTarget = TargetLayers(hue) });
        warning.LaserLine = line.Add(Line(hue));
        warning.LaserLine.Sprite = "projectiles/warning";
        warning.LaserLine.Additive = true;
        return warning;
    }

    internal static BasicLaser MakeBeam(this Node node, Hue hue) =>
        node.Dress(new BasicLaser { HitEffect = node.AddEnd(hue, direction: 180, cone: 200) }, hue);

    internal static PierceLaser MakePierceBeam(this Node node, Hue hue) => node.Dress(new PierceLaser { HitEffect = hue.Graze }, hue);

    private static T Dress<T>(this Node node, T laser, Hue hue) where T : Laser
    {
        laser.LayerTarget = TargetLayers(hue);
        laser.LaserLine = node.Add(Line(hue));
        laser.LaserLine.Core = hue.IsHostile ? 0.42f : 0.32f;
        laser.MuzzleEffect = node.AddEnd(hue, direction: 0, cone: 70);
        return node.Add(laser);
    }

    // Ours are drawn slimmer than they reach, and dimmer.
    private static LineView Line(Hue hue)
    {
        var color = hue.Color.WithAlpha(hue.IsHostile ? 1 : hue.Glare);
        return new LineView
        {
            Sprite = "projectiles/beam",
            Additive = !hue.IsHostile,
            WidthScale = hue.IsHostile ? GlowScale : 0.7f * GlowScale,
            StartColor = color,
            EndColor = color,
            Sorting = new Sorting(hue.SortingLayer, -2),
        };
    }

    private static ParticleEmitter AddEnd(this Node node, Hue hue, float direction, float cone) =>
        node.AddChild("Flare").Add(new ParticleEmitter(ShotEffects.BeamEnd(hue, direction, cone))
        {
            Sorting = new Sorting(hue.IsHostile ? SortingLayer.EnemyBullet : SortingLayer.Effect, -1),
        });

    private static LayerSet TargetLayers(Hue hue) => hue.IsHostile ? GameLayer.Friends : GameLayer.Hostiles;

    private static Node Hidden(Node parent, string name, Vector2 at)
    {
        var node = parent.AddChild(name, at);
        node.SetActive(false);
        return node;
    }
}
