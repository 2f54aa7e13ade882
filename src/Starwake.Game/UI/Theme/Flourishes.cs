namespace Starwake.Game.UI.Theme;

/// <summary>The sparks and bounces of the interface. All go on while the game is paused.</summary>
public static class Flourishes
{
    /// <summary>Snaps an element to a scale and lets it settle. It ends the element's other tweens.</summary>
    public static Tween Pop(this Element element, float from, float seconds)
    {
        element.KillTweens();
        element.LocalScale = new Vector2(from);
        return element.ScaleTo(1, seconds).Eased(Ease.OutBack).InRealTime();
    }

    /// <summary>A flare and a spray of sparks from the element's pivot, reaching about <paramref name="reach"/>.</summary>
    public static ParticleEmitter AddSparkle(this Element element, Color color, float reach, Vector2 area = default) => element.AddEffect(
        new ParticleRecipe("fx/flare") { Burst = 1, Size = reach, Growth = 1.8f, Life = 0.35f, Color = color },
        new ParticleRecipe("fx/flare")
        {
            Burst = (int)((reach + area.X) / 14),
            Area = area,
            Speed = (reach, reach * 4),
            Drag = 4,
            Life = (0.4f, 0.9f),
            Size = (24, 64),
            Growth = 0.3f,
            Spin = (-200, 200),
            EndColor = color,
        });

    /// <summary>Motes that drift up through an area for as long as the element shows.</summary>
    public static T WithEmbers<T>(this T element, Color color, Vector2 area) where T : Element
    {
        element.AddEffect(new ParticleRecipe("fx/flare")
        {
            Rate = 16,
            Loop = true,
            Area = area,
            Cone = 30,
            Speed = (30, 110),
            Life = (1, 2),
            Size = (18, 54),
            FadeIn = 0.3f,
            Color = color,
        }).Playing();
        return element;
    }

    /// <summary>An effect whose recipes count in field units, as those of a battle do.</summary>
    public static ParticleEmitter AddFieldEffect(this Element element, params ParticleRecipe[] recipes)
    {
        var emitter = element.AddEffect(recipes);
        emitter.Node.LocalScale = new Vector2(Screen.PixelsPerUnit);
        return emitter;
    }

    /// <summary>An effect whose recipes count in pixels.</summary>
    public static ParticleEmitter AddEffect(this Element element, params ParticleRecipe[] recipes)
    {
        var emitter = element.AddParticles(recipes);
        emitter.RealTime = true;
        return emitter;
    }
}
