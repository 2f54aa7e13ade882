/*
 * Describes a helper turret and the mods that improve it. The Turret entry holds the base values:
 * template, shares of the ship's attack and health, rebuild time and the area where it appears.
 * Most others are lambdas over TurretModInfo, the state of that mod, so each of them requires it.
 * Gun Link has its own type, and Bunker Shields moves the ship's shield to the turrets.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>The turret and its upgrades.</summary>
public static class TurretMods
{
    /// <summary>
    /// Used both as MaxTurretCount and as the stack limit of Battery, so that no pick is offered
    /// for a turret that would not fit. Keep both on this constant.
    /// </summary>
    private const int ExtraTurrets = 2;

    /// <summary>
    /// Damage and health upgrades add shares of the ship's values, not of the turret's. Three
    /// Turret Calibres give 0.5 + 3 × 0.3 = 140% of the ship's attack, and two Turret Armours 0.6 +
    /// 2 × 0.6 = 180% of its health. The MaxStack of 0 on Turret Autoloader is the value that
    /// StatMods calls Unlimited. Bunker Shields and the drones' Escort Shields exclude each other
    /// on both sides, as there is only one shield to give away.
    /// </summary>
    public static ModData[] All() =>
    [
        new TurretModData
        {
            // The area is given in fractions, with left 0.12 and right 0.88 mirrored around the
            // middle, so turrets have the same room on both sides.
            ModId = ModIds.Turret,
            NameMod = "Turret",
            ModDescription = "Deploys a turret with 50% of your attack. Rebuilt 8 seconds after it falls.",
            Icon = "mods/turret",
            Type = ModType.Special,
            Rarity = ModRarity.High,
            Prefab = TurretTemplate.Turret,
            PercentDamage = 0.5f,
            PercentHP = 0.6f,
            MaxTurretCount = ExtraTurrets,
            FireRate = 0.8f,
            TimeReborn = 8,
            AppearPos = Area.Between(left: 0.12f, bottom: 0.33f, right: 0.88f, top: 0.46f),
        },
        new UpgradeModData<TurretModInfo>(turrets => turrets.ChangeDamage(0.3f))
        {
            ModId = ModIds.TurretDamage,
            NameMod = "Turret Calibre",
            ModDescription = "Turrets gain another 30% of your attack.",
            Icon = "mods/turret-damage",
            MaxStack = 3,
            RequireMods = [ModIds.Turret],
        },
        new UpgradeModData<TurretModInfo>(turrets => turrets.ChangeHP(0.6f))
        {
            ModId = ModIds.TurretHp,
            NameMod = "Turret Armour",
            ModDescription = "Turrets gain another 60% of your maximum health.",
            Icon = "mods/turret-hp",
            Type = ModType.Deffense,
            MaxStack = 2,
            LevelRequire = 3,
            RequireMods = [ModIds.Turret],
        },
        new UpgradeModData<TurretModInfo>(turrets => turrets.TimeReborn.AddModifier(new(-0.5f, StatModType.PercentAdd)))
        {
            // A negative PercentAdd shortens the wait: 8 seconds become 4. A second stack of the
            // same size could bring it down to nothing, so take care before setting a MaxStack
            // here.
            ModId = ModIds.TurretCountdown,
            NameMod = "Field Engineers",
            ModDescription = "Turrets are rebuilt in half the time.",
            Icon = "mods/turret-countdown",
            Type = ModType.Utility,
            LevelRequire = 6,
            RequireMods = [ModIds.Turret],
        },
        new UpgradeModData<TurretModInfo>(turrets => turrets.ChangeFireRate(0.2f))
        {
            ModId = ModIds.TurretFireRate,
            NameMod = "Turret Autoloader",
            ModDescription = "20% less time between turret shots.",
            Icon = "mods/turret-fire-rate",
            MaxStack = 0,
            LevelRequire = 1,
            RequireMods = [ModIds.Turret],
        },
        new UpgradeModData<TurretModInfo>(turrets => turrets.AddTurret())
        {
            ModId = ModIds.TurretQuantity,
            NameMod = "Battery",
            ModDescription = "Deploys one more turret.",
            Icon = "mods/turret-quantity",
            Rarity = ModRarity.Med,
            MaxStack = ExtraTurrets,
            RequireMods = [ModIds.Turret],
        },
        new TurretPatternModData
        {
            ModId = ModIds.TurretPattern,
            NameMod = "Gun Link",
            ModDescription = "Turrets fire the same volley as your gun.",
            Icon = "mods/turret-pattern",
            Type = ModType.Special,
            Rarity = ModRarity.High,
            LevelRequire = 8,
            RequireMods = [ModIds.Turret],
        },
        new UpgradeModData<TurretModInfo>(turrets => turrets.TransferShield())
        {
            ModId = ModIds.TurretShield,
            NameMod = "Bunker Shields",
            ModDescription = "Your shield leaves you, and each turret gets a copy.",
            Icon = "mods/turret-shield",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            LevelRequire = 10,
            RequireMods = [ModIds.Turret],
            RequireBetweenMods = [ModIds.ProtectShield, ModIds.EnergyShield],
            NotContainMods = [ModIds.DroneShield],
        },
    ];
}
