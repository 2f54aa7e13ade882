/*
 * Describes the mods that raise the ship's attack, fire rate, critical hits, health, healing and
 * bullet speed, along with a few special ones such as Overheat and Extra Life. Simple boosts are
 * StatUpModData entries: a lambda picks the stat and a modifier says how much to add. Where more
 * has to happen, as with health that is also filled, the entry uses a type of its own. All returns
 * the list in a fixed order, and the first seven entries have a special role.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>The mods that change the ship's own numbers. Scripted offers need the first seven on a new account.</summary>
public static class StatMods
{
    /// <summary>
    /// Zero lifts the limit on stacks. It has to be written out, because an entry that leaves
    /// MaxStack unset gets the default of ModData instead.
    /// </summary>
    private const int Unlimited = 0;

    /// <summary>
    /// None of the first seven sets LevelRequire or RequireMods, which lets a new account get them;
    /// keep it so, and add new mods after them. Flat and PercentAdd amounts read differently: +0.2
    /// PercentAdd turns 100 attack into 120, while critical chance counts in whole points, so 20 is
    /// +20%. Rail Boost is flat, so slow bullets gain most: 18 is two thirds of 27 but one third of
    /// 54. The 5% of Sniper and the doubling of Overheat stand only in the texts; editing those
    /// does not change the effect.
    /// </summary>
    public static ModData[] All() =>
    [
        new BulletUpModData
        {
            // The stack limit comes from the gun's own highest volley level, so that picks and
            // levels run out together. Raise it in ShipAttack and not here.
            ModId = ModIds.BulletUp,
            NameMod = "Bullet Up",
            ModDescription = "Your gun fires a bigger, stronger volley.",
            Icon = "mods/bullet-up",
            Type = ModType.Special,
            Rarity = ModRarity.High,
            MaxStack = ShipAttack.MaxLevelBulletUp,
        },
        new StatUpModData<int>(stat => stat.Atk, new(0.2f, StatModType.PercentAdd))
        {
            ModId = ModIds.AttackUp,
            NameMod = "Attack Up",
            ModDescription = "+20% attack.",
            Icon = "mods/attack-up",
            MaxStack = Unlimited,
        },
        new StatUpModData<float>(stat => stat.AtkSpeed, new(0.18f, StatModType.PercentAdd))
        {
            ModId = ModIds.AttackSpeedUp,
            NameMod = "Rapid Fire",
            ModDescription = "+18% fire rate.",
            Icon = "mods/attack-speed-up",
            MaxStack = Unlimited,
        },
        new StatUpModData<int>(stat => stat.CritChance, new(20, StatModType.Flat))
        {
            ModId = ModIds.CriticalStrike,
            NameMod = "Critical Strike",
            ModDescription = "+20% chance of a critical hit.",
            Icon = "mods/critical-strike",
            Rarity = ModRarity.Med,
            MaxStack = 3,
        },
        new StatUpModData<float>(stat => stat.CritDamage, new(1, StatModType.Flat))
        {
            ModId = ModIds.CriticalDamage,
            NameMod = "Critical Damage",
            ModDescription = "Critical hits deal +100% damage.",
            Icon = "mods/critical-damage",
            MaxStack = Unlimited,
        },
        new MaxHpUpModData
        {
            ModId = ModIds.MaxHpUp,
            NameMod = "Hull Plating",
            ModDescription = "+20% maximum health, filled at once.",
            Icon = "mods/max-hp-up",
            Type = ModType.Deffense,
            MaxStack = Unlimited,
            MaxHp = new(0.2f, StatModType.PercentAdd),
        },
        new StatUpModData<float>(stat => stat.HealingEffect, new(0.4f, StatModType.Flat))
        {
            ModId = ModIds.MoreHealing,
            NameMod = "Repair Crew",
            ModDescription = "Every heal restores 40% more.",
            Icon = "mods/more-healing",
            Type = ModType.Deffense,
            MaxStack = Unlimited,
        },
        new StatUpModData<float>(stat => stat.BulletSpeed, new(18, StatModType.Flat))
        {
            ModId = ModIds.SpeedUp,
            NameMod = "Rail Boost",
            ModDescription = "Your bullets fly a third to two thirds faster.",
            Icon = "mods/speed-up",
            Type = ModType.Utility,
        },
        new RegenerationModData
        {
            ModId = ModIds.Regeneration,
            NameMod = "Nanobots",
            ModDescription = "Repairs 2% of your hull every 12 seconds.",
            Icon = "mods/regeneration",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            MaxStack = Unlimited,
            PercentHeal = 0.02f,
            TimeDuration = 12,
        },
        new OverheatModData
        {
            ModId = ModIds.Overheat,
            NameMod = "Overheat",
            ModDescription = "The less health you have, the harder you hit: up to double.",
            Icon = "mods/overheat",
            Rarity = ModRarity.Med,
            LevelRequire = 2,
        },
        new SniperModData
        {
            ModId = ModIds.Sniper,
            NameMod = "Sniper",
            ModDescription = "Critical hits have a 5% chance to destroy a regular enemy.",
            Icon = "mods/sniper",
            Rarity = ModRarity.Med,
            MaxStack = 3,
            LevelRequire = 4,
            RequireMods = [ModIds.CriticalStrike],
        },
        new ExtraLifeModData
        {
            ModId = ModIds.ExtraLife,
            NameMod = "Extra Life",
            ModDescription = "Come back once, at full health.",
            Icon = "mods/extra-life",
            Type = ModType.Special,
            Rarity = ModRarity.High,
            LevelRequire = 3,
        },
    ];
}
