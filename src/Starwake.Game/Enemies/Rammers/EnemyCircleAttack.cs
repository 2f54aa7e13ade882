namespace Starwake.Game.Enemies.Rammers;

/// <summary>An extra area of an enemy that hurts the ship by touch, for the whole attack value. Shields do not feel it.</summary>
public sealed class EnemyCircleAttack(EnemyBase owner) : Component
{
    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag == GameTag.Player)
        {
            other.Strike(owner.EnemyHitbox.GetHitboxInfor(owner.EnemyStat.Atk.Value), Position);
        }
    }
}
