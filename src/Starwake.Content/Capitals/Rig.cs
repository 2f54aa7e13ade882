using Starwake.Content.Combat;
using Starwake.Content.Modes;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Capitals;

/// <summary>Builds a capital ship's hull from the drawings that share a name, back to front in the order of the calls.</summary>
internal sealed class Rig(Node root, string art)
{
    // Above ordinary enemies.
    private int order = 10;

    public Node Hull { get; } = root.AddChild("Hull");

    public SpriteView Plate(string part, Node? parent = null, Vector2 at = default)
    {
        var drawing = $"{art}-{part}";
        var plate = (parent ?? Hull).AddSprite(drawing, SortingLayer.Enemy, order++, at: at);
        plate.Node.Add(Livery.ByZone(plate, Array.ConvertAll(ZonePlans.All, zone => zone.Paint(drawing))));
        return plate;
    }

    public Joint Part(string part, float x = 0, float y = 0) =>
        Plate(part, at: new Vector2(x, y)).Node.Add(new Joint { IsMirrored = x < 0 });

    /// <summary>A left and a right part, set up alike; write their stances for the right one.</summary>
    public void Pair(string part, float x, float y, Action<Joint>? setUp = null)
    {
        Joint[] joints = [Part($"{part}-left", -x, y), Part($"{part}-right", x, y)];
        Array.ForEach(joints, joint => setUp?.Invoke(joint));
    }

    public Joint Flame(float y, float flicker = 0.12f) => Part("flame", y: y).Sway(new(Stretch: new(0, flicker)), timesPerSecond: 9);

    /// <summary>A throbbing light over the reactor, which swells while a skill is in use: the first sign of any attack.</summary>
    public Joint Glow(Hue hue, float y, float width, params AttackComponent[] skills) =>
        Hull.AddGlow(hue.Color.WithAlpha(0.55f), width, SortingLayer.Enemy, order++, new Vector2(0, y)).Node.Add(new Joint())
            .Sway(new(Stretch: new(0.12f)), timesPerSecond: 1.4f)
            .While(() => Array.Exists(skills, static skill => skill.IsInUse), new(Stretch: new(0.9f)));

    public HideTrail Trail(Hue hue, float width, float seconds, float x, float y) =>
        HideTrail.Of(root.AddTrail(hue.Color.WithAlpha(0.6f), width, seconds, SortingLayer.Enemy, -2, new Vector2(x, y)));

    /// <summary>A breach that burns and smokes.</summary>
    public void Scar(Vector2 at, Func<bool> isOpen)
    {
        var fire = Particles.Fireballs(0, 0.95f, Explosions.Fire).Streaming(28) with { Gravity = new(0, 7) };
        var smoke = fire with
        {
            Rate = 12,
            Life = (0.7f, 1.1f),
            Growth = 3,
            FadeIn = 0.2f,
            Additive = false,
            Color = Color.Hex(0x2a2038, 0.7f),
            EndColor = Color.Hex(0x4a4668, 0.4f),
        };
        var sparks = Particles.Sparks(0, 12, Explosions.Fire).Streaming(8);
        var breach = Hull.AddChild("Breach", at);
        breach.Add(new ParticleSwitch(breach.AddParticles(smoke, fire, sparks), isOpen));
    }

    /// <summary>The wedge that a fan is about to fill, from its gun.</summary>
    public void Wedge(Hue hue, Node gun, float halfAngle, float length, Func<bool> isDue) =>
        gun.AddChild("Wedge").Add(new WedgeWarning(isDue, length, () => halfAngle) { Tint = hue.Color, Sorting = new(SortingLayer.Enemy, -3) });

    public void Lane(Hue hue, float width, Func<bool> isDue) =>
        root.AddChild("Lane").Add(new RamWarning(isDue, width) { Tint = hue.Color, Sorting = new(SortingLayer.Enemy, -3) });
}

/// <summary>How hulls and their parts give way to a blow.</summary>
internal static class Recoils
{
    /// <summary>Sudden, then dying away.</summary>
    public static readonly Curve Jolt = new(new CurveKey(0, 0, SlopeOut: 3), new CurveKey(1, 1));

    /// <summary>Kicks the part backwards at each volley of these guns.</summary>
    public static Joint Recoiling(this Joint joint, float distance, params VolleyAttack[] guns)
    {
        foreach (var gun in guns)
        {
            gun.OnVolley += () => joint.Kick(new Stance(Shift: new Vector2(0, -distance)));
        }

        return joint;
    }
}
