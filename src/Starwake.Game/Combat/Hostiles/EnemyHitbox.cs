namespace Starwake.Game.Combat.Hostiles;

/// <summary>The hit body of whatever the ship shoots at: it flashes when hit, and can fall to one super-critical shot.</summary>
public class HostileHitbox : CharacterHitbox
{
    protected virtual bool CanFallToOneShot => true;

    private EnemyEffect Effect => field ??= Get<EnemyEffect>();

    public override void TakeHitDamage(int damage, Vector2 position, ObjectBase? causer, HitType type)
    {
        base.TakeHitDamage(damage, position, causer, type);
        if (Health.CurrentHp > 0)
        {
            Effect.StartEnemyHitEffect();
        }
    }

    protected override void CaculateTakeDamageWithCritical(HitInfor hit)
    {
        if (CanFallToOneShot && hit.Causer is ShipBase ship && ship.ShipStat.CanSuperCritical())
        {
            TakeHitDamage(Health.CurrentHp, Position, hit.Causer, HitType.OneShot);
            return;
        }

        base.CaculateTakeDamageWithCritical(hit);
    }
}

/// <summary>An enemy's hit body, which also hurts the ship and its shields by touch.</summary>
public class EnemyHitbox : HostileHitbox
{
    public EnemyBase EnemyBase => field ??= Get<EnemyBase>();

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag is GameTag.Player or GameTag.ShieldShip)
        {
            var stat = EnemyBase.EnemyStat;
            other.Strike(GetHitboxInfor((int)(stat.ColliderDamage.Value * stat.Atk.Value)), Position);
        }
    }
}
