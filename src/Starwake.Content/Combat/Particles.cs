/*
 * Supplies the basic particle recipes and Effect, which bundles several into a self-removing
 * template. The factories return bursts, which callers reshape using with expressions. Traps and
 * HostileBuilders pass a count of 0 to drop the burst and then set a rate, turning the same recipe
 * into a stream.
 */
namespace Starwake.Content.Combat;

/// <summary>The particles that most effects of the field are mixed from.</summary>
public static class Particles
{
    /// <summary>Any one-off particle effect that the run spawns, and that removes itself when it is over.</summary>
    public static Template<ParticleEmitter> Effect(string name, params ParticleRecipe[] recipes) => new(name, root =>
    {
        root.Add<EffectAutoDestroy>();
        return root.Add(new ParticleEmitter(recipes));
    });

    public static ParticleRecipe Glow(Color color, float width, float seconds) =>
        new("fx/glow") { Burst = 1, Life = seconds, Size = width, FadeOut = 1, Color = color };

    /// <summary>
    /// Growth multiplies the starting size, as in Ring, which starts at a sixth and grows sixfold.
    /// At 0.6 a flash shrinks instead: width 5 ends at 3.
    /// </summary>
    public static ParticleRecipe Flash(float width, Color color, float seconds = 0.16f) =>
        new("effects/flash") { Burst = 1, Life = seconds, Size = width, Growth = 0.6f, Rotation = (-25, 25), Color = color };

    /// <summary>A shock wave that swells to this width.</summary>
    public static ParticleRecipe Ring(float width, Color color, float seconds = 0.4f) =>
        new("effects/shockwave") { Burst = 1, Life = seconds, Size = width / 6, Growth = 6, FadeOut = 0.85f, Color = color };

    /// <summary>
    /// The given speed is the upper limit: 10 yields sparks from 3.5 to 10, which drag then slows.
    /// </summary>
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

    /// <summary>
    /// Multiplying the colour by itself twice darkens its weaker channels most: 0.5 falls to 0.125
    /// while 1 stays 1, so the fire deepens as it dies.
    /// </summary>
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

    /// <summary>
    /// Additive is off because added light could not show the dark end colour.
    /// </summary>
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
}
