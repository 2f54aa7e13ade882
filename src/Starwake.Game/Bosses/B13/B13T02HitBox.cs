namespace Starwake.Game.Bosses.B13;

/// <summary>
/// A target at an end of a laser trap, standing in for the bodies while they are away: what strikes it comes off the boss's
/// health, with no crit and no check of its phase, which the next blow on a body makes.
/// </summary>
public sealed class B13T02HitBox : Component, IHitbox
{
    private Handle<BossBase> owner;

    Node IHitbox.Transform => Node;

    public void SetOwner(BossBase boss) => owner = boss;

    public void TakeHit(HitInfor? hit, Vector2 position, HitType type = HitType.Normal)
    {
        if (hit is not null && owner.Target is { } boss)
        {
            var damage = hit.Damage.Value;
            boss.CharacterHealth.AddHp(-damage, showEffect: false);
            TextShowupManager.Instance.ShowHitText(HitType.Normal, damage, Position, prefix: " ");
            boss.EnemyEffect.EnemyHitEffect?.StartEffect();
        }
    }
}
