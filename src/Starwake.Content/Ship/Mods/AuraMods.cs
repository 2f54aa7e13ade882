/*
 * Builds the entries for a damaging aura: one mod switches it on, and three more require it and
 * then alter its damage, pulse interval or reach. All only describes them. Each entry holds a
 * lambda that, once given a ship, finds that ship's aura manager through Aura and calls it.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>The aura and its upgrades.</summary>
public static class AuraMods
{
    public static ModData[] All() =>
    [
        new UpgradeModData(ship => Aura(ship).EnableAuraOffense(deltaAttack: 0.8f, percentDamage: 1.5f, radius: 6.5f))
        {
            // The text is typed by hand, so change it together with the arguments above. At 100
            // attack a pulse deals 150, and three Aura Surges bring it to 420 (1.5 + 3 × 0.9).
            ModId = ModIds.OffenseAura,
            NameMod = "Shock Aura",
            ModDescription = "Strikes every enemy near you for 150% attack every 0.8 seconds.",
            Icon = "mods/offense-aura",
            Rarity = ModRarity.Med,
        },
        new UpgradeModData(ship => Aura(ship).ChangeDamage(0.9f))
        {
            ModId = ModIds.AuraDamage,
            NameMod = "Aura Surge",
            ModDescription = "Your aura deals another 90% of your attack.",
            Icon = "mods/aura-damage",
            MaxStack = 3,
            RequireMods = [ModIds.OffenseAura],
        },
        new UpgradeModData(ship => Aura(ship).ChangeDeltaShot(0.3f))
        {
            ModId = ModIds.AuraFrequency,
            NameMod = "Aura Tempo",
            ModDescription = "30% less time between aura pulses.",
            Icon = "mods/aura-frequency",
            Rarity = ModRarity.Med,
            MaxStack = 2,
            LevelRequire = 2,
            RequireMods = [ModIds.OffenseAura],
        },
        new UpgradeModData(ship => Aura(ship).ChangeRadius(0.25f))
        {
            ModId = ModIds.AuraRadius,
            NameMod = "Wide Aura",
            ModDescription = "Your aura reaches 25% farther.",
            Icon = "mods/aura-radius",
            MaxStack = 2,
            RequireMods = [ModIds.OffenseAura],
        },
    ];

    /// <summary>
    /// Looked up each time a lambda runs, without a null check, so the ship's hitbox and its aura
    /// manager must already exist.
    /// </summary>
    private static AuraOffenseManager Aura(ShipBase ship) => ship.ShipHitbox.AuraSystemManager.AuraOffenseManager;
}
