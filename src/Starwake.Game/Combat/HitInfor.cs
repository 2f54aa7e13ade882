namespace Starwake.Game.Combat;

/// <summary>What kind of hit landed; it picks the look of the floating number.</summary>
public enum HitType
{
    Normal,
    Crit,
    Burn,
    OneShot,
}

/// <summary>What a projectile may hit. Each stands for the collider tag of the same name.</summary>
public enum TargetType
{
    Player,
    Enemy,
    ShieldEnemy,
    ShieldShip,
    EnemyBlockPierce,
}

/// <summary>An after-effect that a hit carries, such as a burn.</summary>
public interface IEffectAttackModable
{
    /// <param name="victim">Null when what was hit is no character, such as a chest.</param>
    /// <param name="damage">The hit's damage before any critical factor.</param>
    void EffectTo(CharacterBase? victim, ObjectBase? causer, IntStat damage, Vector2 position);
}

/// <summary>Describes a hit. The attacker owns one and refills it for every hit it deals.</summary>
public sealed class HitInfor
{
    private Handle<ObjectBase> causerLife;

    public IntStat Damage { get; } = new();

    /// <summary>Held by reference, not copied.</summary>
    public IReadOnlyList<IEffectAttackModable>? Effects { get; private set; }

    public ObjectBase? Causer { get; private set; }

    /// <summary>The causer, unless it has left the field since the record was filled.</summary>
    public ObjectBase? LivingCauser => causerLife.Target;

    /// <summary>In percent.</summary>
    public int CritChance { get; private set; }

    /// <summary>The factor of a critical hit.</summary>
    public float CritDamage { get; private set; }

    public HitInfor SetInfor(
        int damageBase, IReadOnlyList<IEffectAttackModable>? effects, ObjectBase? causer, int critChance = 0, float critDamage = 0)
    {
        Damage.SetBaseValue(damageBase, reset: true);
        Effects = effects;
        Causer = causer;
        causerLife = causer;
        CritChance = critChance;
        CritDamage = critDamage;
        return this;
    }

    /// <summary>Lets go of the attacker and its after-effects, so that an idle record keeps nothing of a run that is over.</summary>
    public void Forget()
    {
        (Effects, Causer, causerLife) = (null, null, default);
    }

    /// <summary>Refills the record with a hit that has no after-effect and is never critical.</summary>
    public HitInfor Plain(int damage, ObjectBase? causer) => SetInfor(damage, null, causer);
}
