/*
 * Holds the particle recipes and ready emitters that skills show at the ship, at their weapons and
 * across the field. Single effects are built from recipes that burst once; lasting auras pass
 * theirs through Steady, Pulses or Rising, which make them stream or repeat and follow the ship.
 * Aura then wraps the recipes in an emitter that plays as soon as it is enabled. SkillWeapons
 * takes Nova, Exhaust and PlasmaStream as bare recipes and adds them to its own nodes.
 */
using Starwake.Content.Projectiles;
using static Starwake.Content.Combat.Particles;

namespace Starwake.Content.Ship;

/// <summary>The particles of skills. Auras draw behind the ship, so that its core and whatever nears it stay in plain view.</summary>
internal static class SkillEffects
{
    /// <summary>
    /// These colours have to stay above the effects. Static fields are set in the order they are
    /// written, so an effect placed higher would take an unset colour.
    /// </summary>
    private static readonly Color Cyan = Hue.Cyan.Color;
    private static readonly Color Pale = Hue.Cyan.Pale;
    private static readonly Color Blue = Hue.Blue.Color;
    private static readonly Color Green = Color.Hex(0x3ddc84);
    private static readonly Color Gold = Color.Hex(0xffe066);

    /// <summary>At the ship, as a skill starts.</summary>
    public static readonly Template<ParticleEmitter> Burst = Effect(
        "Skill burst",
        Glow(Cyan.WithAlpha(0.45f), 11, 0.4f),
        Ring(12, Pale, 0.45f) with { EndColor = Cyan },
        Ring(8, Blue, 0.45f) with { Delay = 0.08f },
        Sparks(22, 30, Cyan) with { Radius = 1.2f },
        Flash(8, Pale.WithAlpha(0.7f)));

    /// <summary>Where a gun or a beam's pod comes or goes.</summary>
    public static readonly Template<ParticleEmitter> WarpIn = Effect(
        "Warp in",
        Glow(Cyan.WithAlpha(0.7f), 5, 0.4f),
        Ring(4.5f, Pale, 0.35f),
        Sparks(10, 26, Cyan) with { Cone = 8, Area = new Vector2(1.8f, 0.4f) },
        Flash(5, Pale, 0.2f));

    /// <summary>It lasts a second, and is drawn small: the skill swells it to cross the field.</summary>
    public static readonly Template<ParticleEmitter> Wave = Effect(
        "Pulse wave",
        Front("effects/shockwave", 3, Pale.WithAlpha(0.8f)),
        Front("effects/shockwave", 2.5f, Cyan.WithAlpha(0.5f)),
        Front("effects/shield-plain", 1.9f, Blue.WithAlpha(0.6f)));

    public static readonly Template<ParticleEmitter> Repair = Aura(
        "Repair aura",
        Steady(Glow(Green.WithAlpha(0.22f), 8, 0.6f), 5),
        Pulses(Ring(7, Green.WithAlpha(0.8f), 0.8f), every: 1),
        Rising("skills/parts/plus", Green, rate: 10, speed: 3));

    public static readonly Template<ParticleEmitter> Blaze = Aura(
        "Unstoppable aura",
        Steady(Glow(Gold.WithAlpha(0.25f), 9, 0.4f), 8),
        Steady(new("ui/rays") { Life = 0.8f, Size = 9, Growth = 1.3f, Rotation = (0, 360), Color = Gold.WithAlpha(0.5f) }, 4),
        Steady(Sparks(0, 16, Gold) with { Radius = 2.3f, Life = (0.2f, 0.4f) }, 60));

    /// <summary>
    /// Rings come every 0.4 seconds, 2.5 a second against one a second for Repair. The sparks live
    /// 0.14 seconds at 50 a second, so about 7 are in view at a time.
    /// </summary>
    public static readonly Template<ParticleEmitter> Surge = Aura(
        "Overcharge aura",
        Steady(Glow(Blue.WithAlpha(0.6f), 9, 0.3f), 12),
        Pulses(Ring(6.5f, Pale.WithAlpha(0.6f), 0.4f), every: 0.4f),
        Steady(new("projectiles/friendly/spark") { Life = 0.14f, Radius = (1.7f, 2.5f), Size = (1, 1.5f), Rotation = (0, 360) }, 50),
        Rising("skills/parts/chevron", Pale, rate: 16, speed: 7));

    /// <summary>The super bomb's blast, for a radius of 1.</summary>
    public static readonly ParticleRecipe[] Nova =
    [
        Glow(Blue.WithAlpha(0.6f), 3.4f, 0.9f),
        Fireballs(22, 0.32f, Cyan) with { Radius = (0.05f, 0.3f), Speed = (0.6f, 2.8f), Drag = 4, Life = (0.4f, 0.9f) },
        new("projectiles/blast") { Burst = 1, Life = 0.6f, Size = 2, Growth = 1.04f, FadeOut = 0.9f, Color = Cyan.WithAlpha(0.6f) },
        Ring(2.1f, Color.White, 0.35f),
        Ring(3.4f, Blue.WithAlpha(0.7f), 0.8f) with { Delay = 0.1f },
        Sparks(60, 7, Cyan) with { Size = (0.02f, 0.045f), Life = (0.4f, 0.9f) },
        Flash(3.4f, Pale, 0.28f),
    ];

    /// <summary>
    /// Follow and FadeIn are set after Steady because Steady writes both. Without Follow the sparks
    /// stay where they were shed and form a trail behind the moving bomb.
    /// </summary>
    public static readonly ParticleRecipe Exhaust =
        Steady(Sparks(0, 14, Cyan), 70) with { Direction = 180, Cone = 50, FadeIn = 0, Follow = false };

    /// <summary>Streaks that race out along a plasma beam.</summary>
    public static readonly ParticleRecipe PlasmaStream =
        Steady(Sparks(0, 70, Blue), 60) with { Cone = 3, Drag = 0, Area = new Vector2(1.4f, 0), Stretch = 0.04f };

    /// <summary>
    /// The order of −10 is what puts auras behind the ship, whose hull is drawn on the same layer.
    /// </summary>
    private static Template<ParticleEmitter> Aura(string name, params ParticleRecipe[] recipes) =>
        new(name, root => root.Add(new ParticleEmitter(recipes) { PlayOnEnable = true }).On(SortingLayer.Ship, -10));

    /// <summary>
    /// Burst and Life make one sprite that lasts a second. The skill that swells the wave has to
    /// fit its growth into that time.
    /// </summary>
    private static ParticleRecipe Front(Sprite sprite, float width, Color color) =>
        new(sprite) { Burst = 1, Life = 1, Size = width, FadeOut = 0.7f, Color = color, Follow = true };

    /// <summary>
    /// Turns a recipe into a constant flow. Enough copies must overlap to hide each one's fading:
    /// the rays of Blaze live 0.8 seconds at 4 a second, so about 3 show at once. It overwrites the
    /// fades and Follow, so a caller that wants others must set them on the result.
    /// </summary>
    private static ParticleRecipe Steady(ParticleRecipe recipe, float rate) =>
        recipe.Streaming(rate) with { FadeIn = 0.25f, FadeOut = 0.6f, Follow = true };

    /// <summary>
    /// Repeats the recipe's own burst by looping over a duration equal to the interval.
    /// </summary>
    private static ParticleRecipe Pulses(ParticleRecipe recipe, float every) =>
        recipe with { Duration = every, Loop = true, Follow = true };

    /// <summary>
    /// Life is worked out from speed so that a sign climbs about 2.6 units however fast it goes:
    /// 0.87 seconds at speed 3, 0.37 at speed 7. At rates of 10 and 16 that leaves roughly 9 and 6
    /// signs in view.
    /// </summary>
    private static ParticleRecipe Rising(Sprite sign, Color color, float rate, float speed) => Steady(
        new(sign) { Life = 2.6f / speed, Area = new Vector2(5, 3), Speed = speed, Cone = 0, Size = (0.6f, 1), Color = color }, rate);
}
