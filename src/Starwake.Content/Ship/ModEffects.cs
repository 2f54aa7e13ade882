using Starwake.Content.Combat;
using Starwake.Content.Projectiles;

namespace Starwake.Content.Ship;

/// <summary>The particles and blasts of mods and companions. A full build sets off many at once, so all are thin.</summary>
internal static class ModEffects
{
    public static readonly Template<Explosioner> ShotBlast = Blast(Hue.Cyan, alpha: 0.16f);
    public static readonly Template<Explosioner> WreckBlast = Blast(Hue.Teal, alpha: 0.35f);
    public static readonly Template<Explosioner> ShellBlast = Blast(Hue.Blue, alpha: 0.3f, seconds: 0.5f);

    public static readonly Template<ParticleEmitter> Flames = Particles.Effect("Burn", Tongue with
    {
        Burst = 2,
        Rate = 14,
        Duration = 0.45f,
        Area = new Vector2(1.5f, 0.9f),
        Speed = (1.5f, 3),
        Cone = 20,
        Size = (0.6f, 1),
    });

    /// <summary>For a radius of 1.</summary>
    public static readonly Template<ParticleEmitter> Wildfire = Particles.Effect(
        "Wildfire",
        Particles.Ring(2.1f, Hue.Cyan.Pale.WithAlpha(0.3f), 0.35f),
        Tongue with { Burst = 12, Speed = (3.2f, 4.2f), Drag = 4, Size = (0.1f, 0.14f), Color = Color.White.WithAlpha(0.7f) });

    /// <summary>For a radius of 1; it lingers for the second in which it hurts.</summary>
    public static readonly ParticleRecipe[] ShieldBlast =
    [
        new("projectiles/blast") { Burst = 1, Life = 0.95f, Size = 2, Color = Hue.Cyan.Color.WithAlpha(0.55f), Follow = true },
        Particles.Ring(2.1f, Hue.Cyan.Pale, 0.3f) with { Follow = true },
        Particles.Sparks(24, 5, Hue.Cyan.Color) with { Size = (0.03f, 0.05f) },
        Particles.Flash(1.4f, Hue.Cyan.Pale),
    ];

    /// <summary>A drone or a turret warping in.</summary>
    public static readonly ParticleRecipe[] Appear =
    [
        Particles.Ring(5, Hue.Cyan.Color, 0.45f) with { Follow = true },
        Particles.Sparks(12, 12, Hue.Cyan.Color) with { Life = (0.2f, 0.45f) },
        Particles.Flash(4.5f, Hue.Cyan.Pale, 0.25f) with { Follow = true },
    ];

    // Fire is the one warm thing of ours, so it keeps a flame's shape that no shot has.
    private static ParticleRecipe Tongue =>
        new("effects/flame") { Life = (0.3f, 0.5f), Growth = 0.4f, FadeIn = 0.15f, FadeOut = 0.5f, Additive = false };

    public static ParticleRecipe Shards(Color color, float radius) => new("fx/shard")
    {
        Burst = 18,
        Radius = (radius * 0.5f, radius),
        Speed = (3, 9),
        Drag = 3,
        Life = (0.35f, 0.6f),
        Size = (0.25f, 0.55f),
        Rotation = (0, 360),
        Spin = (-400, 400),
        Color = color,
    };

    // Under the enemies: a dozen at once on a boss would bleach it, and hide the signs of its next attack.
    private static Template<Explosioner> Blast(Hue hue, float alpha, float seconds = 0.15f) =>
        hue.Blast.Variant($"Faint blast, {hue.Name}", blast =>
        {
            blast.Explosion!.On(SortingLayer.Default).Alpha = alpha;
            blast.LifeTime = seconds;
        });
}
