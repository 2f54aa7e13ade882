/*
 * Describes the guns as mods, each tied to a ShotPatternType that decides which volley the ship
 * fires. Six differ only in id, pattern and texts, so Gun fills in what they share. The plasma gun
 * is written out because its type also carries a changed copy of the ships' gun data.
 */
namespace Starwake.Content.Ship.Mods;

/// <summary>The seven guns that a run's first pick chooses from.</summary>
public static class PatternMods
{
    /// <summary>
    /// The plasma entry copies each gun in ShipGuns.All and swaps only its BasicPattern for the
    /// twisted one. The with expression leaves the shared guns untouched, and a gun added to
    /// ShipGuns.All is picked up here by itself.
    /// </summary>
    public static PatternModData[] All() =>
    [
        Gun(ModIds.DoublePattern, ShotPatternType.Double, "double", "Twin Cannon", "Parallel shots that hit like a wall."),
        Gun(ModIds.SplitterPattern, ShotPatternType.Tripple, "splitter", "Splitter", "An even fan that sweeps the field."),
        Gun(ModIds.GatlingPattern, ShotPatternType.Gatling, "gatling", "Gatling", "A hail of light, scattered shots."),
        Gun(ModIds.ShotGunPattern, ShotPatternType.Gun, "shotgun", "Scattergun", "Slow, wide blasts, brutal up close."),
        Gun(ModIds.XPattern, ShotPatternType.X, "x", "Crossfire", "Four arms of fire that also cover your back."),
        Gun(ModIds.StrikePattern, ShotPatternType.Strike, "strike", "Siege Cannon", "One huge shell with savage critical hits."),
        new TwistedPatternModData
        {
            ModId = ModIds.PlasmaPattern,
            PatternType = ShotPatternType.Plasma,
            NameMod = "Twisted Plasma",
            ModDescription = "Weaving streams that comb a wide lane.",
            Icon = "mods/pattern-plasma",
            Type = ModType.Special,
            Rarity = ModRarity.High,
            ShipAttackTwistedComponents = [.. ShipGuns.All.Select(gun => gun with { BasicPattern = ShotPatterns.TwistedBasic })],
        },
    ];

    /// <summary>
    /// The icon argument is only the end of the path: "double" gives "mods/pattern-double". Type
    /// and rarity are fixed here, so a change to either must be repeated in the plasma entry.
    /// </summary>
    private static PatternModData Gun(int id, ShotPatternType type, string icon, string name, string description) => new()
    {
        ModId = id,
        PatternType = type,
        NameMod = name,
        ModDescription = description,
        Icon = $"mods/pattern-{icon}",
        Type = ModType.Special,
        Rarity = ModRarity.High,
    };
}
