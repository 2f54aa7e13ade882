namespace Starwake.Game.Combat.Visuals;

/// <summary>What a body shows when it is hit and survives: a white flash and a spreading echo of its shape.</summary>
public class EnemyHitEffect(FlashEffect? whiteEffect, SpreadEnemyHitEffect? spreadHitEffect = null)
{
    public virtual void StartEffect()
    {
        spreadHitEffect?.StartSpread();
        whiteEffect?.StartEffect();
    }
}

/// <summary>An echo that swells out of a sprite and fades. It belongs on a child of that sprite's node.</summary>
public sealed class SpreadEnemyHitEffect(SpriteView source) : View
{
    private float remaining;

    public float Duration { get; init; } = 0.22f;

    public float ScaleEndValue { get; init; } = 1.3f;

    /// <summary>An echo is left to finish, so that rapid fire reads as a pulse.</summary>
    public void StartSpread()
    {
        if (remaining <= 0)
        {
            remaining = Duration;
        }
    }

    protected override void OnTick() => remaining -= Clock.Delta;

    protected override void OnDisabled() => remaining = 0;

    protected override void Draw(DrawList list)
    {
        if (remaining > 0 && source.Sprite is { } sprite)
        {
            var left = remaining / Duration;
            var size = source.Size * float.Lerp(1, ScaleEndValue, Ease.OutQuad.At(1 - left));
            var paint = new Paint(Tint.WithAlpha(Alpha * left), Additive: true, Flash: 1);
            list.Sprite(sprite, Rect.Centered(source.Offset, size), Node.Pose.Matrix, paint);
        }
    }
}
