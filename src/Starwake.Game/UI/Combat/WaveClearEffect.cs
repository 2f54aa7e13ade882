/*
 * Builds two emitters and a word once, then fires them together on each Play; between showings the
 * word stays in place at zero alpha.
 */
namespace Starwake.Game.UI.Combat;

/// <summary>The cheer for a cleared wave: a word in a spray of sparks, while streaks rush down the screen.</summary>
internal sealed class WaveClearEffect : Widget
{
    private readonly Element word = Layered(Halo(Palette.Accent, 900, 300), Headline("CLEAR!").Tinted(Palette.Accent)).Faded(0);
    private readonly ParticleEmitter streaks;
    private readonly ParticleEmitter sparkle;

    public WaveClearEffect()
        : base(Layered())
    {
        // With no cone the streaks run parallel, and at 1800 to 3000 over a life of 0.4 s they
        // cover 720 to 1200.
        streaks = Element.AddEffect(new ParticleRecipe("fx/spark")
        {
            Rate = 70,
            Duration = 0.9f,
            Area = Screen.Size,
            Direction = 180,
            Cone = 0,
            Speed = (1800, 3000),
            Stretch = 0.12f,
            Size = (6, 12),
            Life = 0.4f,
            FadeIn = 0.3f,
            Color = Palette.Accent.WithAlpha(0.5f),
        });
        sparkle = Element.AddSparkle(Palette.Accent, 300, new Vector2(360, 40));
        Element.Append(word);
    }

    public void Play()
    {
        streaks.Play();
        sparkle.Play();
        // Set outright, because the previous showing faded it to 0.
        word.Alpha = 1;
        word.Pop(0.3f, 0.3f);
        // After a wait of 1 s the fade takes 0.35 s, so the word is gone 1.35 s after Play.
        word.FadeTo(0, 0.35f).Delayed(1).InRealTime();
    }
}
