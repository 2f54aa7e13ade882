namespace Starwake.Game.Popups.Chests;

/// <summary>The particles of a chest opening. They are white, for the emitter to tint.</summary>
internal static class Sparkles
{
    public static ParticleRecipe[] Burst =>
    [
        new("fx/glow") { Burst = 2, Size = 12, Growth = 2.6f, Life = 0.45f },
        new("fx/ring") { Burst = 1, Size = 4, Growth = 7, Life = 0.5f },
        new("fx/spark") { Burst = 50, Speed = (14, 42), Drag = 3, Life = (0.4f, 0.9f), Size = 0.45f, Stretch = 0.05f },
        new("fx/flare") { Burst = 18, Speed = (6, 22), Drag = 2.5f, Life = (0.7f, 1.3f), Size = (0.8f, 1.9f), Spin = (-120, 120) },
    ];

    /// <summary>Light drawn into the chest for some seconds before it bursts.</summary>
    public static ParticleRecipe Charge(float seconds) => new("fx/spark")
    {
        Rate = 70,
        Duration = seconds - 0.25f,
        Radius = (9, 12),
        Speed = (-26, -20),
        Life = 0.3f,
        Size = 0.3f,
        Stretch = 0.06f,
        FadeIn = 0.4f,
        FadeOut = 0.3f,
    };

    /// <summary>Stars that keep appearing around a prize of this width, in pixels.</summary>
    public static ParticleRecipe Twinkle(float pixels) => new("fx/flare")
    {
        Loop = true,
        Duration = 1,
        Rate = pixels / 35,
        Area = new Vector2(pixels / Screen.PixelsPerUnit),
        Speed = (0.2f, 0.9f),
        Life = (0.6f, 1.1f),
        Size = (0.6f, 1.4f),
        FadeIn = 0.4f,
        FadeOut = 0.5f,
        Follow = true,
    };
}
