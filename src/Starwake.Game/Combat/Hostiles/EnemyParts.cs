namespace Starwake.Game.Combat.Hostiles;

/// <summary>When and how an enemy attacks. As it stands it never does, which serves bodies that only ram.</summary>
public class EnemyAttack : CharacterAttack
{
    public EnemyBase EnemyBase => field ??= Get<EnemyBase>();

    /// <summary>The ship, while the run has one.</summary>
    public Node? Target => GameLoader.Ship?.Node;

    public bool IsAttacking { get; protected set; }

    public override void Initialize() => IsAttacking = false;

    public virtual bool CanAttack() => false;

    public void Attack()
    {
        StartAttack();
        Attacking();
    }

    public virtual void StartAttack() => IsAttacking = true;

    public virtual void EndAttack() => IsAttacking = false;

    /// <summary>Gives a bullet this enemy's attack value and credit.</summary>
    public virtual T ChangingBullet<T>(T bullet) where T : BulletBase
    {
        bullet.SetHitInfor(EnemyBase.EnemyStat.Atk.Value, null, EnemyBase, 0, 0);
        return bullet;
    }

    /// <summary>The kind's attack, which ends with <see cref="EndAttack"/>.</summary>
    protected virtual void Attacking() => EndAttack();
}

/// <summary>An enemy's numbers, and the unscaled ones from which a spawner sets them.</summary>
public class EnemyStat : CharacterStat
{
    public int MaxHPInit { get; set; } = 400;

    public int AtkInit { get; set; } = 100;

    /// <summary>The scale of its body and its shots.</summary>
    public FloatStat Size { get; } = new(1);

    public override void Destroy() => Size.SetBaseValue(1, reset: true);
}

/// <summary>How an enemy or a chest shows a hit.</summary>
public class EnemyEffect : CharacterEffect
{
    public EnemyHitEffect? EnemyHitEffect { get; set; }

    public virtual void StartEnemyHitEffect() => EnemyHitEffect?.StartEffect();
}
