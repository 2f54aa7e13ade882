/*
 * Describes the ring of satellites around the ship and everything that builds on it. Satellites
 * creates the ring; the other entries make it ram, dive, grow, widen, speed up or burn. All but
 * the comets work through a lambda that fetches the ship's SatelliteManager with Ring and calls
 * one method on it. The comets are a data entry with a chance, a radius and a blast template.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>The satellites and their upgrades.</summary>
public static class SatelliteMods
{
    /// <summary>
    /// RequireMods forms a tree that keeps calls in a workable order. ProtectSatellite comes first;
    /// AssaultSatellite, AutomaticSatellite, SatelliteQuantity and SatelliteRotation hang from it.
    /// SatelliteRange and FireballSatellite need AssaultSatellite, and SatelliteSpeed needs
    /// AutomaticSatellite, since it shortens the delay that mod sets. High Orbit passes an array of
    /// two steps, matching its MaxStack of 2, so change the two together.
    /// </summary>
    public static ModData[] All() =>
    [
        new UpgradeModData(ship => Ring(ship).Enable(ship, rotateSpeed: -200, distanceWithShip: 3.8f))
        {
            // The sign of rotateSpeed gives the direction and its size the speed, so the upgrade's
            // 0.4 is a share of that speed: 200 becomes 280 after one Fast Orbit, still turning
            // the same way.
            ModId = ModIds.ProtectSatellite,
            NameMod = "Satellites",
            ModDescription = "Three satellites circle you and stop enemy shots.",
            Icon = "mods/protect-satellite",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
        },
        new UpgradeModData(ship => Ring(ship).EnableAssault(1.5f))
        {
            ModId = ModIds.AssaultSatellite,
            NameMod = "Ram Satellites",
            ModDescription = "Satellites hurt the enemies they touch: +150% of your attack.",
            Icon = "mods/assault-satellite",
            MaxStack = 2,
            RequireMods = [ModIds.ProtectSatellite],
        },
        new UpgradeModData(ship => Ring(ship).EnableAutomaticSatellite(speed: 10, delayPerAttack: 1, percentDamage: 1.2f))
        {
            ModId = ModIds.AutomaticSatellite,
            NameMod = "Hunter Satellites",
            ModDescription = "Each second a satellite dives at an enemy ahead: +120% of your attack.",
            Icon = "mods/automatic-satellite",
            Rarity = ModRarity.Med,
            RequireMods = [ModIds.ProtectSatellite],
        },
        new UpgradeModData(ship => Ring(ship).EnableSatelliteQuantity())
        {
            ModId = ModIds.SatelliteQuantity,
            NameMod = "Constellation",
            ModDescription = "Six satellites instead of three.",
            Icon = "mods/satellite-quantity",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            RequireMods = [ModIds.ProtectSatellite],
        },
        new UpgradeModData(ship => Ring(ship).EnableSatelliteRange([0.25f, 0.25f]))
        {
            ModId = ModIds.SatelliteRange,
            NameMod = "High Orbit",
            ModDescription = "Satellites circle 25% farther out.",
            Icon = "mods/satellite-range",
            Type = ModType.Utility,
            MaxStack = 2,
            LevelRequire = 6,
            RequireMods = [ModIds.AssaultSatellite],
        },
        new UpgradeModData(ship => Ring(ship).ChangeRotateSpeed(0.4f))
        {
            ModId = ModIds.SatelliteRotation,
            NameMod = "Fast Orbit",
            ModDescription = "Satellites circle 40% faster.",
            Icon = "mods/satellite-rotation",
            Type = ModType.Deffense,
            MaxStack = 2,
            LevelRequire = 3,
            RequireMods = [ModIds.ProtectSatellite],
        },
        new UpgradeModData(ship => Ring(ship).ChangeAutomaticDeltaAttack(0.3f))
        {
            ModId = ModIds.SatelliteSpeed,
            NameMod = "Eager Hunters",
            ModDescription = "30% less time between satellite dives.",
            Icon = "mods/satellite-speed",
            MaxStack = 2,
            LevelRequire = 1,
            RequireMods = [ModIds.AutomaticSatellite],
        },
        new FireballSatelliteModData
        {
            ModId = ModIds.FireballSatellite,
            NameMod = "Comets",
            ModDescription = "Satellites catch fire. Half their touches explode for 200% attack.",
            Icon = "mods/fireball-satellite",
            Rarity = ModRarity.High,
            LevelRequire = 5,
            RequireMods = [ModIds.AssaultSatellite],
            Chance = 50,
            Radius = 3.5f,
            DamagePercent = 2,
            Explosioner = ModEffects.ShotBlast,
        },
    ];

    /// <summary>
    /// Every lambda goes through here when it runs, so the manager is the one of the ship passed
    /// in. It must exist even before Satellites is taken, because Enable is called on it.
    /// </summary>
    private static SatelliteManager Ring(ShipBase ship) => ship.ShipHitbox.SatelliteManager;
}
