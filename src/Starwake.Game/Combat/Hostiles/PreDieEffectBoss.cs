/*
 * Plays a boss's dying shudder as one tween: StartEffect notes where the body rests and starts the
 * emitters, Show jolts and whitens the body as progress runs from 0 to 1, and Settle undoes it all
 * when the tween is killed.
 */
namespace Starwake.Game.Combat.Hostiles;

/// <summary>A boss's death throes: it shudders and whitens while explosions crawl over it, one emitter for each body.</summary>
public sealed class PreDieEffectBoss(Node body, params ParticleEmitter[] particles) : Component
{
    private const float Shudder = 0.25f;

    private Tween? throes;
    private Vector2 rest;

    public float Duration { get; init; } = 2;

    private List<SpriteView> Sprites => field ??= body.FindAllInChildren<SpriteView>();

    public void StartEffect(Action onComplete)
    {
        // An earlier run is killed first, so that Settle puts the body back before its rest
        // position is read again.
        StopEffect();
        rest = body.LocalPosition;
        foreach (var emitter in particles)
        {
            emitter.Play();
        }

        throes = Tween.Value(Node, 0, 1, Duration, Show).Eased(Ease.Linear).Then(onComplete).WhenKilled(Settle);
    }

    /// <summary>Ends the throes without their completion.</summary>
    public void StopEffect() => throes?.Kill();

    private void Show(float progress)
    {
        // Offsets start from the rest position and so don't add up; their scale grows from 0.25 *
        // 0.4 = 0.1 to 0.25 * 1.4 = 0.35.
        body.LocalPosition = rest + Dice.Cosmetic.InDisc() * (Shudder * (0.4f + progress));
        Whiten(Ease.InCubic.At(progress));
    }

    private void Settle()
    {
        body.LocalPosition = rest;
        Whiten(0);
        foreach (var emitter in particles)
        {
            emitter.Stop(clear: true);
        }
    }

    private void Whiten(float flash)
    {
        foreach (var sprite in Sprites)
        {
            sprite.Flash = flash;
        }
    }
}
