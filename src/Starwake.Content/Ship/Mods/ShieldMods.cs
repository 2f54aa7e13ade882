/*
 * Describes the ship's shields: a timed pulse, an energy shield with health, a wall that moves on
 * its own, and the mods that strengthen them. Pulse and energy shields are added to ShipSkill as
 * self effects, while the wall hangs on the ship's hitbox. Upgrades find their target again
 * through Bubble or Wall when they run, and do nothing if it is missing.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>The four shields and their upgrades.</summary>
public static class ShieldMods
{
    /// <summary>
    /// ProtectShield and EnergyShield exclude each other, and each names the other in
    /// NotContainMods, so the order of picking does not matter. Backlash lists both in
    /// RequireBetweenMods, which therefore has to mean any one of them; put in RequireMods, the
    /// pair could not be met.
    /// </summary>
    public static ModData[] All() =>
    [
        new UpgradeModData(ship => ship.ShipSkill.AddSelfEffect(new ShieldEffect(ship, shieldDurantion: 3, shieldCountdown: 9)))
        {
            // These two numbers are the base for Long Pulse and Quick Pulse. With both at their
            // two stacks, the shield lasts 3 + 2 × 1 = 5 seconds and recharges in 9 - 2 × 1.5 = 6.
            ModId = ModIds.ProtectShield,
            NameMod = "Pulse Shield",
            ModDescription = "Nothing can hurt you for 3 seconds. Recharges in 9.",
            Icon = "mods/protect-shiled",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            NotContainMods = [ModIds.EnergyShield],
        },
        new UpgradeModData(ship => Bubble(ship)?.ShieldDurantion.AddModifier(new(1, StatModType.Flat)))
        {
            // Ruled out once the shield has been handed to drones or turrets, because the ship
            // then no longer carries the effect that this changes.
            ModId = ModIds.ShieldDuration,
            NameMod = "Long Pulse",
            ModDescription = "Your pulse shield lasts 1 second longer.",
            Icon = "mods/shield-duration",
            Type = ModType.Deffense,
            MaxStack = 2,
            RequireMods = [ModIds.ProtectShield],
            NotContainMods = [ModIds.DroneShield, ModIds.TurretShield],
        },
        new UpgradeModData(ship => Bubble(ship)?.ShieldCountdown.AddModifier(new(-1.5f, StatModType.Flat)))
        {
            // The modifier is negative and flat, so each stack takes whole seconds off. Raising
            // MaxStack or the amount brings the countdown closer to zero: six stacks would use up
            // all 9 seconds.
            ModId = ModIds.ShieldCountdown,
            NameMod = "Quick Pulse",
            ModDescription = "Your pulse shield recharges 1.5 seconds sooner.",
            Icon = "mods/shield-countdown",
            Type = ModType.Deffense,
            MaxStack = 2,
            LevelRequire = 2,
            RequireMods = [ModIds.ProtectShield],
            NotContainMods = [ModIds.DroneShield, ModIds.TurretShield],
        },
        new UpgradeModData(ship => ship.ShipSkill.AddSelfEffect(new EnergyShieldEffect(ship, hp: 1000, dodgeRate: 0, timeReborn: 10)))
        {
            // The pulse upgrades do not reach this shield, as both require ProtectShield, which
            // this mod excludes.
            ModId = ModIds.EnergyShield,
            NameMod = "Energy Shield",
            ModDescription = "Soaks 1,000 damage, then regrows in 10 seconds.",
            Icon = "mods/energy-shield",
            Type = ModType.Deffense,
            Rarity = ModRarity.High,
            NotContainMods = [ModIds.ProtectShield],
        },
        new ReflectiveShieldModData
        {
            ModId = ModIds.ReflectiveShield,
            NameMod = "Backlash",
            ModDescription = "Your shield strikes attackers back for 200% of their own attack.",
            Icon = "mods/reflective-shield",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            LevelRequire = 2,
            RequireBetweenMods = [ModIds.ProtectShield, ModIds.EnergyShield],
            PercentDamage = 2,
        },
        new WallShieldModData
        {
            ModId = ModIds.WallShield,
            NameMod = "Barrier Wall",
            ModDescription = "A sweeping wall rams enemies and soaks 1,000 damage. Regrows in 10 s.",
            Icon = "mods/wall-shield",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            LevelRequire = 4,
            Wall = Attachments.Wall,
            Speed = 4,
            PosSpawn = 0.55f,
        },
        new UpgradeModData(ship => Wall(ship)?.MaxHP.AddModifier(new(1000, StatModType.Flat)))
        {
            // Adds to the maximum only, which is why the text promises the extra health when the
            // wall regrows and not at once. Three stacks add 3,000.
            ModId = ModIds.ShieldHp,
            NameMod = "Thick Wall",
            ModDescription = "Your wall regrows with 1,000 more health.",
            Icon = "mods/shield-hp",
            Type = ModType.Deffense,
            MaxStack = 3,
            LevelRequire = 4,
            RequireMods = [ModIds.WallShield],
        },
        new UpgradeModData(ship => Wall(ship)?.SetActionOnDie(blastDamage: 6 * ship.ShipStat.Atk.Value, radius: 7))
        {
            ModId = ModIds.ShieldBlow,
            NameMod = "Wall Charge",
            ModDescription = "Your wall explodes for 600% attack when it breaks.",
            Icon = "mods/shield-blow",
            Rarity = ModRarity.Med,
            LevelRequire = 7,
            RequireMods = [ModIds.WallShield],
        },
        new UpgradeModData(ship => Wall(ship)?.ExplosionBullet.Radius.AddModifier(new(0.3f, StatModType.PercentAdd)))
        {
            // Builds on the radius of 7 that Wall Charge passes in, so one stack gives 9.1. The
            // null check covers the wall alone; its ExplosionBullet is used directly.
            ModId = ModIds.ShieldBlowAoe,
            NameMod = "Wide Charge",
            ModDescription = "Your wall's explosion reaches 30% farther.",
            Icon = "mods/shield-blow-aoe",
            MaxStack = 2,
            LevelRequire = 7,
            RequireMods = [ModIds.ShieldBlow],
        },
        new UpgradeModData(ship => Wall(ship)?.ExplosionBullet.Damage.AddModifier(new(0.75f, StatModType.PercentAdd)))
        {
            // Scales the damage that Wall Charge works out as 6 × attack when its lambda runs: at
            // 100 attack, 600 becomes 1,050. By then it is a plain number, so attack gained later
            // does not change what was passed.
            ModId = ModIds.ShieldBlowDamage,
            NameMod = "Heavy Charge",
            ModDescription = "Your wall's explosion deals 75% more damage.",
            Icon = "mods/shield-blow-damage",
            MaxStack = 2,
            LevelRequire = 7,
            RequireMods = [ModIds.ShieldBlow],
        },
    ];

    /// <summary>
    /// Null when the ship has no such effect. Callers use ?., which then skips the whole call,
    /// including the creation of the modifier.
    /// </summary>
    private static ShieldEffect? Bubble(ShipBase ship) => ship.ShipSkill.GetSelfEffect<ShieldEffect>();

    /// <summary>
    /// Null while the ship has no wall. As the arguments after ?. are skipped too, Wall Charge does
    /// not read the attack stat in that case.
    /// </summary>
    private static WallShieldManager? Wall(ShipBase ship) => ship.ShipHitbox.WallShieldManager;
}
