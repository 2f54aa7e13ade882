namespace Starwake.Content.Combat;

/// <summary>Death explosions: a flash, a ring, fire, sparks, debris and smoke, sized to the victim.</summary>
public static class Explosions
{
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

    /// <summary>Any one-off particle effect that the run spawns, and that removes itself when it is over.</summary>
    public static Template<ParticleEmitter> Effect(string name, params ParticleRecipe[] recipes) => new(name, root =>
    {
        root.Add<EffectAutoDestroy>();
        return root.Add(new ParticleEmitter(recipes));
    });

    public static ParticleRecipe Flash(float width, Color color, float seconds = 0.16f) =>
        new("effects/flash") { Burst = 1, Life = seconds, Size = width, Growth = 0.6f, Rotation = (-25, 25), Color = color };

    /// <summary>A shock wave that swells to this width.</summary>
    public static ParticleRecipe Ring(float width, Color color, float seconds = 0.4f) =>
        new("effects/shockwave") { Burst = 1, Life = seconds, Size = width / 6, Growth = 6, FadeOut = 0.85f, Color = color };

    public static ParticleRecipe Sparks(int count, float speed, Color color) => new("effects/streak")
    {
        Burst = count,
        Speed = (speed * 0.35f, speed),
        Drag = 4.5f,
        Life = (0.25f, 0.6f),
        Size = (0.1f, 0.2f),
        Growth = 0.4f,
        Stretch = 0.06f,
        Color = Color.Lerp(color, Color.White, 0.7f),
        EndColor = color,
    };

    public static ParticleRecipe Fireballs(int count, float radius, Color color) => new("effects/fireball")
    {
        Burst = count,
        Radius = (0, radius * 0.45f),
        Speed = (radius, radius * 4),
        Drag = 5,
        Life = (0.25f, 0.5f),
        Size = (radius * 0.7f, radius * 1.1f),
        Growth = 1.7f,
        Rotation = (0, 360),
        Spin = (-90, 90),
        FadeOut = 0.85f,
        Color = color.WithAlpha(0.7f),
        EndColor = (color * color * color).WithAlpha(0.6f),
    };

    public static ParticleRecipe Debris(int count, float speed) => new("effects/debris")
    {
        Burst = count,
        Speed = (speed * 0.4f, speed),
        Drag = 2.5f,
        Gravity = new Vector2(0, -4),
        Life = (0.5f, 0.9f),
        Size = (0.3f, 0.7f),
        Rotation = (0, 360),
        Spin = (-540, 540),
        FadeOut = 0.4f,
        Additive = false,
        Color = Color.Hex(0xd8b8b0),
        EndColor = Color.Hex(0x4a5278),
    };

    private static ParticleRecipe[] Recipes(float radius, Color color)
    {
        // Big things blow up more slowly.
        var pace = MathF.Sqrt(radius);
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
            new("fx/glow") { Burst = 1, Life = 0.35f * pace, Size = radius * 6, FadeOut = 1, Color = color.WithAlpha(0.45f) },
            Debris((int)(3 + radius * 3), 6 + radius * 5) with { Size = (0.3f * pace, 0.65f * pace) },
            Fireballs(10, radius, color) with { Speed = (radius * 1.5f, radius * 5.5f), Life = (0.25f * pace, 0.5f * pace) },
            Ring(radius * 5, pale.WithAlpha(0.8f), 0.36f * pace) with { EndColor = color },
            Sparks((int)(8 + radius * 9), 10 + radius * 12, color) with { Size = (0.13f * pace, 0.26f * pace) },
            Flash(radius * 5.5f, pale, 0.15f * pace),
        ];
    }
}
