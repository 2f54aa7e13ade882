/*
 * Holds one shared description for each stat, joining a saved id to a name, the event it feeds and
 * a display format. Two kinds may feed the same event, as Attack and AttackPercent do. Flat and
 * Percent settle just the format: whether a value adds or scales is chosen in GearContent, where
 * FireRate is a Percent kind yet goes through Added.
 */
namespace Starwake.Content.Account;

/// <summary>The stats that gear, slots and abilities give. Saves store their ids: never renumber one.</summary>
public static class StatKinds
{
    public static readonly StatHardData Attack = Flat(1, "Attack", StatEvent.Attack);
    public static readonly StatHardData Hp = Flat(2, "HP", StatEvent.Hp);
    public static readonly StatHardData AttackPercent = Percent(3, "Attack", StatEvent.Attack);
    public static readonly StatHardData HpPercent = Percent(4, "HP", StatEvent.Hp);
    public static readonly StatHardData FireRate = Percent(5, "Fire rate", StatEvent.AttackSpeed);
    /// <summary>
    /// Counted in whole points, 4 to 10 in the gear table, whereas Percent kinds such as CritDamage
    /// hold fractions like 0.15.
    /// </summary>
    public static readonly StatHardData CritChance = Flat(6, "Crit chance", StatEvent.CritRate, unit: "%");
    public static readonly StatHardData CritDamage = Percent(7, "Crit damage", StatEvent.CritDamage);
    public static readonly StatHardData Armour = Percent(8, "Armour", StatEvent.DamageReduction);
    public static readonly StatHardData Dodge = Flat(9, "Dodge", StatEvent.DodgeRate, unit: "%");
    public static readonly StatHardData Healing = Percent(10, "Healing", StatEvent.RecoverHP);
    public static readonly StatHardData Chips = Percent(11, "Chips found", StatEvent.Chip);
    public static readonly StatHardData Experience = Percent(12, "Battle XP", StatEvent.Exp);
    public static readonly StatHardData BulletSize = Percent(13, "Bullet size", StatEvent.BulletSize);
    public static readonly StatHardData BulletSpeed = Flat(14, "Bullet speed", StatEvent.BulletSpeed);
    public static readonly StatHardData BlastRadius = Percent(15, "Blast radius", StatEvent.BlastRadius);

    /// <summary>
    /// For slot growth, GearContent changes Special in a copy of DroneAttack and DroneHp; the copy
    /// keeps the id, and these objects stay as they are.
    /// </summary>
    public static readonly StatHardData DroneAttack = Flat(21, "Drone attack", StatEvent.DroneAttack);
    public static readonly StatHardData DroneHp = Flat(22, "Drone HP", StatEvent.DroneHp);
    public static readonly StatHardData DroneAttackPercent = Percent(23, "Drone attack", StatEvent.DroneAttack);
    public static readonly StatHardData DroneHpPercent = Percent(24, "Drone HP", StatEvent.DroneHp);
    public static readonly StatHardData DroneFireRate = Percent(25, "Drone fire rate", StatEvent.DroneFirerate);

    private static StatHardData Flat(int id, string name, StatEvent stat, string unit = "") =>
        new(id, name, stat, StatFormat.SuffixFlat, unit);

    private static StatHardData Percent(int id, string name, StatEvent stat) => new(id, name, stat, StatFormat.SuffixPercent);
}
