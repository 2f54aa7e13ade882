using Starwake.Content.Combat;

namespace Starwake.Content.Projectiles;

/// <summary>A colour of fire. It says whose a shot is, and gives the effects, the blast and the beams that go with it.</summary>
public sealed class Hue
{
    public static readonly Hue Red = new("red", 0xff2d55, isHostile: true);
    public static readonly Hue Magenta = new("magenta", 0xff35d0, isHostile: true);
    public static readonly Hue Orange = new("orange", 0xff7a1a, isHostile: true);
    public static readonly Hue Violet = new("violet", 0xa855ff, isHostile: true);
    public static readonly Hue Cyan = new("cyan", 0x35e0ff, isHostile: false);
    public static readonly Hue Blue = new("blue", 0x4fa0ff, isHostile: false);
    public static readonly Hue Teal = new("teal", 0x3ff0d0, isHostile: false);

    private Hue(string name, int rgb, bool isHostile)
    {
        Name = name;
        Color = Color.Hex(rgb);
        IsHostile = isHostile;
        Hit = Particles.Effect($"Hit, {name}", ShotEffects.Hit(this));
        Fizzle = Particles.Effect($"Fizzle, {name}", ShotEffects.Fizzle(this));
        Graze = Particles.Effect($"Graze, {name}", ShotEffects.Graze(this));
        Blast = new($"Blast, {name}", root => root.AddBlast(this));
        Beam = new($"Beam, {name}", root => root.MakeBeam(this));
        PierceBeam = new($"Piercing beam, {name}", root => root.MakePierceBeam(this));
    }

    public string Name { get; }

    public Color Color { get; }

    public Color Pale => Color.Lerp(Color, Color.White, 0.65f);

    public bool IsHostile { get; }

    public IReadOnlyList<TargetType> TargetTypes => IsHostile ? Targets.Friends : Targets.Hostiles;

    /// <summary>
    /// How strongly its shots, beams and effects are drawn. Ours are dimmer, so that a full build never hides what the
    /// player has to dodge.
    /// </summary>
    public float Glare => IsHostile ? 1 : 0.55f;

    /// <summary>Hostile fire draws above everything else on the field.</summary>
    public SortingLayer SortingLayer => IsHostile ? SortingLayer.EnemyBullet : SortingLayer.ShipBullet;

    /// <summary>The flash and sparks of a shot that lands.</summary>
    public Template<ParticleEmitter> Hit { get; }

    /// <summary>A shot going out harmlessly.</summary>
    public Template<ParticleEmitter> Fizzle { get; }

    /// <summary>The brief spark of something passing through.</summary>
    public Template<ParticleEmitter> Graze { get; }

    public Template<Explosioner> Blast { get; }

    /// <summary>A pooled beam. For one that is part of a craft, see <see cref="Beams"/>.</summary>
    public Template<BasicLaser> Beam { get; }

    public Template<PierceLaser> PierceBeam { get; }
}
