/*
 * Makes explosion templates from a radius and a colour. Of passes both to Recipes, which scales
 * sizes, counts, speeds and lifetimes, and wraps the result with Particles.Effect so that the
 * spawned effect removes itself.
 */
using static Starwake.Content.Combat.Particles;

namespace Starwake.Content.Combat;

/// <summary>Death explosions: a flash, a ring, fire, sparks, debris and smoke, sized to the victim.</summary>
public static class Explosions
{
    /// <summary>
    /// Must stay above the templates: static fields are set in textual order, and Of reads the
    /// colour at once.
    /// </summary>
    public static readonly Color Fire = Color.Hex(0xff8a2b);

    public static readonly Template<ParticleEmitter> Tiny = Of("Tiny explosion", 0.6f, Fire);
    public static readonly Template<ParticleEmitter> Small = Of("Small explosion", 1.1f, Fire);
    public static readonly Template<ParticleEmitter> Medium = Of("Medium explosion", 1.6f, Fire);
    public static readonly Template<ParticleEmitter> Large = Of("Large explosion", 2.4f, Fire);
    public static readonly Template<ParticleEmitter> Huge = Of("Huge explosion", 4, Fire);

    /// <summary>For our side.</summary>
    public static readonly Template<ParticleEmitter> Cool = Of("Cool explosion", 1.6f, Color.Hex(0x35b8ff));

    public static readonly Template<ParticleEmitter> Gold = Of("Gold explosion", 1.5f, Color.Hex(0xffd23f));

    /// <summary>An explosion for a body of this radius.</summary>
    public static Template<ParticleEmitter> Of(string name, float radius, Color color) => Effect(name, Recipes(radius, color));

    /// <summary>
    /// Counts and speeds rise in a straight line with the radius, lifetimes with its square root.
    /// Radius 4 gives 44 sparks and a 0.3 second flash; radius 0.6 gives 13 sparks and about 0.12
    /// seconds. The first Fireballs entry is the smoke: dark, delayed and not additive. Smoke and
    /// debris keep their fixed colours whatever colour is passed.
    /// </summary>
    private static ParticleRecipe[] Recipes(float radius, Color color)
    {
        // Big things blow up more slowly.
        var pace = MathF.Sqrt(radius);
        // Ring and flash start 65% of the way to white; the ring then ends on the full colour.
        var pale = Color.Lerp(color, Color.White, 0.65f);
        return
        [
            Fireballs(4, radius, color) with
            {
                Delay = 0.08f,
                Life = (0.5f * pace, 0.8f * pace),
                Growth = 2.3f,
                Gravity = new Vector2(0, -3),
                FadeIn = 0.2f,
                Additive = false,
                Color = Color.Hex(0x4a3550, 0.5f),
                EndColor = Color.Hex(0x1d2140, 0.5f),
            },
            Glow(color.WithAlpha(0.45f), radius * 6, 0.35f * pace),
            Debris((int)(3 + radius * 3), 6 + radius * 5) with { Size = (0.3f * pace, 0.65f * pace) },
            Fireballs(10, radius, color) with { Speed = (radius * 1.5f, radius * 5.5f), Life = (0.25f * pace, 0.5f * pace) },
            Ring(radius * 5, pale.WithAlpha(0.8f), 0.36f * pace) with { EndColor = color },
            Sparks((int)(8 + radius * 9), 10 + radius * 12, color) with { Size = (0.13f * pace, 0.26f * pace) },
            Flash(radius * 5.5f, pale, 0.15f * pace),
        ];
    }
}
