/*
 * Describes what bullets do when they hit, burn or explode, and two mods that reshape the volley
 * itself. Burn Shot and Blast Shot set the base numbers as plain data. Their upgrades receive the
 * state object of that mod, BurnShotModInfor or BlastShotModInfor, and change it in place. Wide
 * Blast has a type of its own because it serves the comets of the satellites as well.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>The mods that change what the ship's shots do.</summary>
public static class ShotMods
{
    /// <summary>
    /// An upgrade that takes a mod's state object must name that mod in RequireMods, or there may
    /// be no state to change. Wide Blast uses RequireBetweenMods instead, since either of its two
    /// sources is enough. In Focus, size is a fraction (0.15) but critical chance is in whole
    /// points (10); its 15% damage appears only in the text, so the entry does not set it.
    /// </summary>
    public static ModData[] All() =>
    [
        new BurnShotModData
        {
            // A tick every 0.5 seconds for 2 seconds makes about four ticks. A hit of 100 thus
            // burns for 80 each time, some 320 in all, which is more than the hit itself.
            ModId = ModIds.BurnShot,
            NameMod = "Burn Shot",
            ModDescription = "Hits burn for 2 seconds: 80% of the hit's damage twice a second.",
            Icon = "mods/burn-shot",
            Rarity = ModRarity.Med,
            Duration = 2,
            DeltaBurn = 0.5f,
            DamagePercent = 0.8f,
            Flames = ModEffects.Flames,
        },
        new UpgradeModData<BurnShotModInfor>(burn => burn.Duration.AddModifier(new(2, StatModType.Flat)))
        {
            // Flat seconds, with the tick interval unchanged, so longer burns mean more ticks: two
            // stacks give 2 + 2 × 2 = 6 seconds, or about twelve ticks.
            ModId = ModIds.BurnLonger,
            NameMod = "Slow Burn",
            ModDescription = "Burns last 2 seconds longer.",
            Icon = "mods/burn-longer",
            MaxStack = 2,
            LevelRequire = 2,
            RequireMods = [ModIds.BurnShot],
        },
        new UpgradeModData<BurnShotModInfor>(burn => burn.MaxBurnStack++)
        {
            ModId = ModIds.BurnStack,
            NameMod = "Inferno",
            ModDescription = "One more burn can stack on each enemy.",
            Icon = "mods/burn-stack",
            Rarity = ModRarity.Med,
            MaxStack = 2,
            RequireMods = [ModIds.BurnShot],
        },
        new UpgradeModData<BurnShotModInfor>(burn => burn.DamagePercent.AddModifier(new(0.6f, StatModType.PercentAdd)))
        {
            // A share of the burn's own 0.8 and not of the hit: one stack gives 0.8 × 1.6 = 1.28,
            // so a hit of 100 burns for 128 per tick.
            ModId = ModIds.BurnStrength,
            NameMod = "White Heat",
            ModDescription = "+60% burn damage.",
            Icon = "mods/burn-strength",
            MaxStack = 3,
            RequireMods = [ModIds.BurnShot],
        },
        new BlastShotModData
        {
            ModId = ModIds.BlastShot,
            NameMod = "Blast Shot",
            ModDescription = "20% of your hits explode for their full damage.",
            Icon = "mods/blast-shot",
            Rarity = ModRarity.Med,
            Chance = 20,
            Radius = 2.4f,
            DamagePercent = 1,
            Explosioner = ModEffects.ShotBlast,
        },
        new LargeBlastModData(new(0.3f, StatModType.PercentAdd))
        {
            ModId = ModIds.LargeBlast,
            NameMod = "Wide Blast",
            ModDescription = "Blast Shot and Comet explosions reach 30% farther.",
            Icon = "mods/large-blast",
            MaxStack = 2,
            RequireBetweenMods = [ModIds.BlastShot, ModIds.FireballSatellite],
        },
        new UpgradeModData<BlastShotModInfor>(blast => blast.DamagePercent.AddModifier(new(0.75f, StatModType.PercentAdd)))
        {
            // One stack lifts the blast from 100% to 175% of the hit's damage. The 20% chance and
            // the radius stay as they are, and comets are not affected.
            ModId = ModIds.StrongerBlast,
            NameMod = "Heavy Blast",
            ModDescription = "+75% Blast Shot damage.",
            Icon = "mods/stronger-blast",
            MaxStack = 3,
            LevelRequire = 1,
            RequireMods = [ModIds.BlastShot],
        },
        new FocusModData
        {
            ModId = ModIds.Focus,
            NameMod = "Focus",
            ModDescription = "A tighter volley: +15% damage, +15% bullet size, +10% critical chance.",
            Icon = "mods/focus",
            Type = ModType.Special,
            Rarity = ModRarity.High,
            LevelRequire = 6,
            BulletSizePercent = new(0.15f, StatModType.PercentAdd),
            BulletCritChancePercent = new(10, StatModType.Flat),
        },
        new SuperShotModData
        {
            ModId = ModIds.SuperShot,
            NameMod = "Super Shot",
            ModDescription = "Your bullets are 40% bigger and deal 35% more damage.",
            Icon = "mods/super-shot",
            Type = ModType.Special,
            Rarity = ModRarity.High,
            BulletSizePercent = new(0.4f, StatModType.PercentAdd),
            BulletDamagePercent = new(0.35f, StatModType.PercentAdd),
        },
    ];
}
