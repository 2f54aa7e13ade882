/*
 * Bundles the explosions and camera shake of a death; Explode and Shake are separate calls, so the
 * owner, such as BossBase.FinishDying, makes both.
 */
namespace Starwake.Game.Combat;

/// <summary>How a death looks: a run of explosions, <paramref name="DeltaExplosion"/> seconds apart, and a camera shake.</summary>
public sealed record DeathBlast(
    Template<ParticleEmitter>? Explosion,
    int NumberExplosion = 1,
    float DeltaExplosion = 0,
    float RadiusExplosion = 0,
    CameraShakeType ShakeType = CameraShakeType.None)
{
    /// <summary>
    /// With no explosion template and ShakeType left at None, Preload, Explode and Shake all do
    /// nothing, so callers need no null check.
    /// </summary>
    public static DeathBlast None { get; } = new(Explosion: null);

    public void Preload() => Explosion?.RegisterPool(NumberExplosion);

    public void Explode(Vector2 position)
    {
        if (Explosion is not null)
        {
            GameLoader.Current.SpawnEffectExplosions(Explosion, position, NumberExplosion, RadiusExplosion, DeltaExplosion);
        }
    }

    public void Shake()
    {
        if (ShakeType != CameraShakeType.None)
        {
            CameraShakeManager.Instance.ShakeCamera(ShakeType);
        }
    }
}
