using static Starwake.Content.Combat.Particles;

namespace Starwake.Content.Projectiles;

/// <summary>The particles of muzzles, hits, beams and blasts.</summary>
public static class ShotEffects
{
    /// <summary>A flare along the muzzle's facing, to play at each shot.</summary>
    public static ParticleEmitter AddMuzzleFlash(this Node node, Hue hue, Vector2 at = default, float size = 1) =>
        node.AddChild("Muzzle flash", at).Add(new ParticleEmitter(
            Glow(hue.Color, 2.6f * size, 0.16f) with { Follow = true },
            new("projectiles/muzzle") { Burst = 1, Life = 0.1f, Size = 1.7f * size, Growth = 0.6f, Color = hue.Pale, Follow = true },
            Sparks(3, 16 * size, hue.Color) with { Cone = 50, Life = (0.1f, 0.22f) })
        { Alpha = hue.Glare });

    /// <summary>Sparks drawn into a swelling glow, to play for the seconds before an attack.</summary>
    public static ParticleEmitter AddCharge(this Node node, Hue hue, float seconds, Vector2 at = default, float size = 1) =>
        node.AddChild("Charge", at).Add(new ParticleEmitter(
            Glow(hue.Color, size, seconds) with { Growth = 3.5f, FadeIn = 0.5f, FadeOut = 0.1f, Follow = true },
            Glow(Color.White, 0.3f * size, seconds) with { Growth = 4, FadeIn = 0.5f, FadeOut = 0.1f, Follow = true },
            new("effects/streak")
            {
                Rate = 60,
                Duration = Math.Max(0.05f, seconds - 0.2f),
                Life = 0.2f,
                Radius = 1.9f * size,
                Speed = -8 * size,
                Size = 0.13f,
                Stretch = 0.06f,
                FadeIn = 0.4f,
                FadeOut = 0.2f,
                Color = hue.Pale,
                Follow = true,
            })
        { Alpha = hue.Glare });

    /// <summary>Makes the root a blast of radius 1, whose bright rim stops exactly at its reach.</summary>
    public static Explosioner AddBlast(this Node root, Hue hue)
    {
        root.Layer = hue.IsHostile ? GameLayer.Hazard : GameLayer.Effect;
        root.Add(new CircleTrigger(1) { Sweeps = false });

        // Ours go off several times a second, so their glow is fainter still and stays within the reach.
        var particles = new ParticleEmitter(
            hue.IsHostile ? Glow(hue.Color.WithAlpha(0.7f), 3.2f, 0.35f) : Glow(hue.Color.WithAlpha(0.35f), 2.2f, 0.35f),
            Fireballs(12, 0.5f, hue.Color.WithAlpha(0.8f)) with { Radius = (0.1f, 0.4f), Speed = (0.8f, 2) },
            new("projectiles/blast") { Burst = 1, Life = 0.32f, Size = 2, Growth = 1.06f, FadeOut = 0.8f, Color = hue.Color },
            Ring(2.1f, hue.Pale, 0.22f),
            Sparks(12, 6, hue.Color) with { Size = (0.04f, 0.08f), Life = (0.2f, 0.45f) },
            Flash(2.2f, hue.Pale, 0.14f));
        particles.Alpha = hue.Glare;
        return root.Add(new Explosioner { TargetTypes = hue.TargetTypes, Explosion = root.Add(particles) });
    }

    /// <summary>Ours land by the dozen on one target, so they are smaller and throw fewer sparks.</summary>
    internal static ParticleRecipe[] Hit(Hue hue)
    {
        var (size, sparks) = hue.IsHostile ? (1.5f, 5) : (0.8f, 3);
        return Dimmed(
            hue,
            Glow(hue.Color.WithAlpha(0.6f), 2.3f * size, 0.18f),
            Ring(1.9f * size, hue.Color.WithAlpha(0.7f), 0.18f),
            Sparks(sparks, 17 * size, hue.Color) with { Life = (0.14f, 0.3f), Size = (0.13f, 0.2f) },
            Flash(1.7f * size, hue.Pale, 0.1f));
    }

    internal static ParticleRecipe[] Fizzle(Hue hue) => Dimmed(hue, Glow(hue.Color, 2.4f, 0.25f), Ring(2.6f, hue.Color, 0.3f));

    internal static ParticleRecipe[] Graze(Hue hue) =>
        Dimmed(hue, Flash(2, hue.Pale.WithAlpha(0.6f), 0.07f), Sparks(1, 16, hue.Color) with { Life = 0.16f });

    /// <summary>
    /// The flicker at either end of a beam of width 1; the sparks fly within a cone about a direction. Ours burn on a target for
    /// seconds at a time, so their flicker is half the size and leaves the target in sight.
    /// </summary>
    internal static ParticleRecipe[] BeamEnd(Hue hue, float direction, float cone)
    {
        var size = hue.IsHostile ? 1 : 0.5f;
        return Dimmed(
            hue,
            Looping(Glow(hue.Color.WithAlpha(0.6f), 4.6f * size, 0.12f), 30),
            Looping(Sparks(0, 20 * size, hue.Color), 45) with { Direction = direction, Cone = cone, Life = (0.12f, 0.3f) },
            Looping(Flash(4 * size, hue.Pale, 0.08f), 30));
    }

    private static ParticleRecipe[] Dimmed(Hue hue, params ParticleRecipe[] recipes) =>
        [.. recipes.Select(recipe => recipe with
        {
            Color = recipe.Color.WithAlpha(recipe.Color.A * hue.Glare),
            EndColor = recipe.EndColor?.WithAlpha(recipe.EndColor.Value.A * hue.Glare),
        })];

    private static ParticleRecipe Looping(ParticleRecipe recipe, float rate) =>
        recipe.Streaming(rate) with { Follow = true };
}
