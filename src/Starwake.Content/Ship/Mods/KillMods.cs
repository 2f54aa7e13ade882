/*
 * Defines the mods that answer a kill with shards, an explosion, fire or a repair, and one that
 * repairs on a level-up. Most entries are plain data: a chance, a size and a damage or heal share,
 * plus the template or effect to spawn. Charged Shrapnel differs, as it calls the state object of
 * Shrapnel and so requires that mod. The visuals come from ModEffects, except for the shard, which
 * is built here.
 */
using Starwake.Content.Projectiles;

namespace Starwake.Content.Ship.Mods;

/// <summary>The mods that feed on kills and level-ups.</summary>
public static class KillMods
{
    /// <summary>
    /// The look is scaled first and the template then made from that scaled copy, hence the
    /// parentheses. It is built once and shared by the entries of every call to All.
    /// </summary>
    private static readonly Template<FrontBullet> Shard =
        (ShotLook.Friendly("spark", 0.25f, Hue.Teal) with { Scale = 0.75f }).Template<FrontBullet>();

    /// <summary>
    /// Units differ between fields: Chance counts in whole percent (60 is 60%), while the damage,
    /// leech and heal values are fractions (1.5 is 150%, 0.005 is 0.5%). With a hull of 2,000,
    /// Salvage therefore repairs 10 per kill.
    /// </summary>
    public static ModData[] All() =>
    [
        new DeadSpreadModData
        {
            // If all 8 shards hit, one spray deals 8 × 150% = 1,200% bullet damage.
            ModId = ModIds.DeadSpread,
            NameMod = "Shrapnel",
            ModDescription = "60% of your kills spray 8 shards, each with 150% bullet damage.",
            Icon = "mods/dead-spread",
            Rarity = ModRarity.Med,
            Chance = 60,
            Bullet = Shard,
            BulletSpeed = 12,
            BulletAcceler = 16,
            NumberDirection = 8,
            DamagePercent = 1.5f,
        },
        new UpgradeModData<DeadSpreadModInfo>(spray => spray.UpgradeSuperBullet())
        {
            ModId = ModIds.SpreadEffect,
            NameMod = "Charged Shrapnel",
            ModDescription = "Shrapnel gains your critical hits and all your shot mods.",
            Icon = "mods/spread-effect",
            LevelRequire = 5,
            RequireMods = [ModIds.DeadSpread],
        },
        new DeathExplosionModData
        {
            ModId = ModIds.DeathExplosion,
            NameMod = "Chain Reaction",
            ModDescription = "Half your kills explode for 400% bullet damage.",
            Icon = "mods/death-explosion",
            Rarity = ModRarity.Med,
            LevelRequire = 1,
            Chance = 50,
            Explosioner = ModEffects.WreckBlast,
            Radius = 4.5f,
            DamagePercent = 4,
        },
        new DeathBurnModData
        {
            ModId = ModIds.DeathBurn,
            NameMod = "Wildfire",
            ModDescription = "Every kill sets the enemies around it alight.",
            Icon = "mods/death-burn",
            Rarity = ModRarity.Med,
            LevelRequire = 3,
            RequireMods = [ModIds.BurnShot],
            Chance = 100,
            Radius = 6,
            Flare = ModEffects.Wildfire,
        },
        new LifeLeechModData
        {
            ModId = ModIds.LifeLeech,
            NameMod = "Salvage",
            ModDescription = "Every kill repairs 0.5% of your hull.",
            Icon = "mods/life-leech",
            Type = ModType.Deffense,
            Rarity = ModRarity.Med,
            LevelRequire = 2,
            HpPercent = 0.005f,
        },
        new LevelupHealModData
        {
            ModId = ModIds.LevelupHeal,
            NameMod = "Second Wind",
            ModDescription = "Every level-up repairs 10% of your hull.",
            Icon = "mods/levelup-heal",
            Type = ModType.Deffense,
            HealPercent = 0.1f,
        },
    ];
}
