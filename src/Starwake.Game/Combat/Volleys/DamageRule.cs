namespace Starwake.Game.Combat.Volleys;

/// <summary>How a skill's factor and its owner's attack value make a bullet's damage.</summary>
public enum DamageRule
{
    /// <summary>The attack value when the skill began, times the factor, rounded down.</summary>
    Truncated,

    /// <summary>
    /// As <see cref="Truncated"/>, then times the factor once more, rounded up: 1.5 hits for 2.25 times the attack.
    /// </summary>
    Twice,

    /// <summary>The attack value at the shot, times the factor, rounded up.</summary>
    RoundedUp,

    /// <summary>As <see cref="Truncated"/>, then times the factor once more, rounded down: 0.5 hits for a quarter.</summary>
    TwiceTruncated,
}

/// <summary>Applies a <see cref="DamageRule"/>.</summary>
public static class DamageRules
{
    /// <summary>Gives a bullet its hit, credited to the owner.</summary>
    public static void Arm(this DamageRule rule, BulletBase bullet, EnemyBase owner, int atkAtStart, float damagePercent)
    {
        var damage = rule == DamageRule.RoundedUp ? owner.EnemyStat.Atk.Value : (int)(atkAtStart * damagePercent);
        bullet.SetHitInfor(rule == DamageRule.TwiceTruncated ? (int)(damage * damagePercent) : damage, null, owner);
        if (rule is DamageRule.Twice or DamageRule.RoundedUp)
        {
            bullet.HitInfor.Damage.AddModifier(new StatModifier(damagePercent - 1, StatModType.PercentMult));
        }
    }
}
