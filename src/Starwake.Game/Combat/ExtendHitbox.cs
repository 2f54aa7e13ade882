namespace Starwake.Game.Combat;

/// <summary>An extra collider, such as a wing, that passes its hits on to the body it belongs to.</summary>
public class ExtendHitbox(CharacterHitbox characterHitbox, EnemyHitEffect? enemyHitEffect = null) : Component, IHitbox
{
    public Node Transform => characterHitbox.Transform;

    public virtual void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        characterHitbox.TakeHit(hit, position, type);
        if (characterHitbox.Health.CurrentHp > 0 && !characterHitbox.IsInvulnerable)
        {
            enemyHitEffect?.StartEffect();
        }
    }
}
