/*
 * Lists the upgrades that act on drones instead of on the ship's own gun. Three entries pair a
 * lambda that picks one drone stat with the modifier to add to it; health and the shield hand-over
 * have mod types of their own because they do more than change one number. All creates the entries
 * and applies nothing.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>What the drones can gain in a run.</summary>
public static class DroneMods
{
    /// <summary>
    /// The type argument has to match the value type of the stat the lambda picks: int for attack,
    /// float for fire rate and respawn time. The sign follows the stat's meaning: a rate improves
    /// with +0.8, a cooldown with -0.75, which leaves a quarter, so 20 seconds would become 5.
    /// </summary>
    public static ModData[] All() =>
    [
        new DroneStatModData<int>(stat => stat.Atk, new(1, StatModType.PercentAdd))
        {
            // PercentAdd amounts are fractions, so 1 means +100% and not one point of attack.
            ModId = ModIds.DroneDamage,
            NameMod = "Drone Firepower",
            ModDescription = "+100% base drone attack.",
            Icon = "mods/drone-damage",
            MaxStack = 3,
        },
        new DroneStatModData<float>(stat => stat.FireRate, new(0.8f, StatModType.PercentAdd))
        {
            ModId = ModIds.DroneFireRate,
            NameMod = "Drone Overclock",
            ModDescription = "+80% drone fire rate. Laser drones rest less between beams.",
            Icon = "mods/drone-fire-rate",
            MaxStack = 3,
        },
        new DroneHPModData(hp: 3000)
        {
            ModId = ModIds.DroneHp,
            NameMod = "Drone Armour",
            ModDescription = "+3,000 base drone health, and a repair of as much.",
            Icon = "mods/drone-hp",
            Type = ModType.Deffense,
            LevelRequire = 3,
        },
        new DroneStatModData<float>(stat => stat.RebornCooldown, new(-0.75f, StatModType.PercentAdd))
        {
            ModId = ModIds.DroneRespawn,
            NameMod = "Drone Foundry",
            ModDescription = "Destroyed drones return in a quarter of the time.",
            Icon = "mods/drone-respawn",
            Type = ModType.Utility,
            LevelRequire = 5,
        },
        new DroneShieldModData
        {
            ModId = ModIds.DroneShield,
            NameMod = "Escort Shields",
            ModDescription = "Your shield leaves you, and each drone gets a copy.",
            Icon = "mods/drone-shield",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            LevelRequire = 9,
            RequireBetweenMods = [ModIds.ProtectShield, ModIds.EnergyShield],
            NotContainMods = [ModIds.TurretShield],
        },
    ];
}
